using System.Collections.Concurrent;

namespace Morvex.Engine;

/// <summary>Keeps every glyph, picture and shape mask at each size it was needed, packed into few textures.</summary>
public sealed class Atlas
{
    // Four megabytes a page. A page is resident in full from the moment it is made, however little it holds, and goes
    // only when nothing on it has been drawn for a while, so small pages hold little that no screen shows.
    private const int PageSize = 1024;
    private const int LargestPacked = 512;

    // Some 64 MB, which under software OpenGL is the process's own memory.
    private const long LeastBudget = 16_000_000;

    // Five seconds. A picture too large to pack, such as a screen's backdrop, has a texture of its own, which goes as
    // soon as it has not been drawn for this long, and so does a page none of whose regions has: a screen left behind
    // would otherwise keep its largest pictures, and the pages filled while it was shown.
    private const long FramesUnseen = 300;

    // A picture drawn on another thread comes in over a fifth of a second, as a screen fades in, rather than at once.
    private const float RevealSeconds = 0.2f;

    // What a frame spends at most on drawing pictures for the first time beneath a cover, which hides them meanwhile: a
    // third of a frame at the rate aimed at, which a loading screen lowers.
    private static TimeSpan SpreadBudget => TimeSpan.FromSeconds(1.0 / (3 * Application.TargetFrameRate));

    // A picture being drawn on another thread that no frame has asked for in this many is no longer wanted.
    private const long BuildsUnasked = 2;

    // A large SVG picture is drawn a strip of some megabyte at a time, and each strip goes into its place in the
    // texture as soon as it is drawn: no bitmap of the whole picture is ever made, and the layers and blurs that its
    // drawing takes are cut to the strip too. A strip of a megabyte or more is mapped on its own, and so goes back to
    // the system as soon as it is uploaded.
    private const int BandBytes = 1 << 20;

    // The strips of a picture drawn on another thread that wait for a frame to upload them, the one being drawn
    // included: past them the thread waits.
    private const int BandsAhead = 2;

    // Two pictures at a time: the drawing is spread over more cores than one, and the bitmaps drawn and not yet
    // uploaded stay few, as the software renderer's threads need the other cores and the memory counts.
    private static readonly TaskScheduler Aside = new ConcurrentExclusiveSchedulerPair(
        TaskScheduler.Default,
        maxConcurrencyLevel: 2
    ).ConcurrentScheduler;

    private readonly IRasterizer rasterizer;
    private readonly List<AtlasPage> pages = [];
    private readonly List<Texture> textures = [];
    private readonly Dictionary<GlyphRequest, AtlasGlyph?> glyphs = [];
    private readonly Dictionary<(PictureFile, PictureCut), TextureRegion?> pictures = [];

    // The pictures being drawn on other threads, and those that came in lately, each with when it came in.
    private readonly Dictionary<(PictureFile, PictureCut), Drawing> drawing = [];
    private readonly Dictionary<(PictureFile, PictureCut), double> revealed = [];

    // Drawings that are no longer wanted and have yet to end: their strips are let go as they come.
    private readonly List<Drawing> stopped = [];
    private readonly Dictionary<ShapeMask, TextureRegion> masks = [];

    // The textures that are written over again and again, such as a video's, each under what shows it.
    private readonly Dictionary<object, Texture> replaced = [];

    // The textures of single pictures and masks, each with the key that it is found by.
    private readonly Dictionary<Texture, object> alone = [];
    private TimeSpan spentOnPictures;
    private long texels;
    private long budget = LeastBudget;
    private bool justEmptied;
    private long lastTrim;
    private long builds;

    public Atlas(IRasterizer rasterizer)
    {
        this.rasterizer = rasterizer;
        White = AddWhite();
    }

    /// <summary>Whether a picture is being drawn on another thread.</summary>
    internal bool IsDrawingAside => drawing.Values.Any(pending => !pending.Task.IsCompleted);

    /// <summary>Raised for each texture that the atlas lets go of.</summary>
    public event Action<Texture>? OnReleased;

    /// <summary>
    /// Raised for each texture just written to, so that a host can apply the pixels at once rather than when the
    /// texture is next drawn: a new screen's pictures would otherwise all be held twice, as bitmaps and as textures.
    /// </summary>
    public event Action<Texture>? OnWritten;

    /// <summary>A region that is plain white throughout.</summary>
    public TextureRegion White { get; private set; }

    /// <summary>
    /// Whether pictures too large to pack are drawn on other threads: a frame that first shows one goes on without
    /// it, and it comes in, fading, a few frames later. Each takes a quarter to half a second to draw at a large
    /// window's size, which on the main thread would stall the frame.
    /// </summary>
    public bool DrawsLargePicturesAside { get; init; }

    /// <summary>
    /// Whether the frames built now show every picture in full, drawing or waiting for what they need: a capture of
    /// the screen must not catch a picture on its way.
    /// </summary>
    public bool ShowsAllNow { get; set; }

    /// <summary>
    /// Whether what is drawn now lies beneath a cover (<see cref="Display.Cover"/>): a picture to be drawn for the first
    /// time once the frame has spent its budget on others has no region yet, and is asked for again in the next.
    /// </summary>
    internal bool SpreadsDrawing { get; set; }

    /// <summary>
    /// Lets go of what has long been unseen, and starts afresh when sizes that are no longer shown have piled up.
    /// Called between frames.
    /// </summary>
    internal void Trim()
    {
        builds++;
        spentOnPictures = TimeSpan.Zero;

        // What has long been unseen goes before the strips drawn since the last frame come in, and so, where a new
        // texture would pass the budget, does what the last frame did not draw (see Take): the driver holds a texture
        // in full from the moment it is made, so the pictures of a screen left behind would otherwise be held beside
        // the new screen's, if only for a moment.
        ReleaseUnseen(before: Time.Frame - FramesUnseen);
        TakeDrawn();

        // Over the budget, the textures that the last frame did not draw go first, which may spare the rest.
        if (texels > budget)
            ReleaseUnseen(before: lastTrim);
        lastTrim = Time.Frame;

        // What one frame needs must fit with room to spare, or the atlas would be emptied on every frame. The room is
        // the same at any size of window: a large one needs more for what it shows, not for what it once showed.
        if (justEmptied)
            budget = Math.Max(LeastBudget, texels + LeastBudget / 2);
        justEmptied = texels > budget;
        if (!justEmptied)
            return;

        foreach (var pending in drawing.Values)
            Stop(pending);
        drawing.Clear();
        foreach (var texture in textures)
        {
            texture.Release();
            OnReleased?.Invoke(texture);
        }
        textures.Clear();
        alone.Clear();
        pages.Clear();
        glyphs.Clear();
        pictures.Clear();
        revealed.Clear();
        masks.Clear();
        replaced.Clear();
        texels = 0;
        White = AddWhite();
    }

    internal AtlasGlyph? Get(GlyphRequest request)
    {
        if (glyphs.TryGetValue(request, out var glyph))
            return glyph;

        if (rasterizer.Draw(request) is var (bitmap, left, top))
            glyph = new AtlasGlyph(Add(bitmap), new(left, top - bitmap.Height), new(bitmap.Width, bitmap.Height));
        return glyphs[request] = glyph;
    }

    /// <summary>The picture, or the part of it that the cut keeps, drawn now if it has not been.</summary>
    internal TextureRegion? Get(PictureFile picture, PictureCut cut)
    {
        var key = (picture, cut);
        if (pictures.TryGetValue(key, out var region))
            return region;

        // One on its way on another thread is drawn here afresh. Waiting for it could mean waiting for the pictures
        // ahead of it, which wait for a frame to take their strips.
        if (drawing.Remove(key, out var pending))
            Stop(pending);
        if (Math.Max(cut.PartWidth, cut.PartHeight) > LargestPacked)
            return pictures[key] = DrawInBands(picture, cut, key);

        var bitmap = rasterizer.Draw(picture, cut);
        return pictures[key] = bitmap is null ? null : Add(bitmap, key);
    }

    /// <summary>
    /// The picture, or the part of it that the cut keeps, as far as it is shown yet. A large one is drawn on another
    /// thread when <see cref="DrawsLargePicturesAside"/> is set. Until it is drawn, the same part drawn at another size
    /// stands in for it, stretched, as a picture that grows or shrinks is; with none there is no region, and for a
    /// moment after the picture is drawn its <paramref name="opacity"/> grows from 0 to 1. Null with an opacity of 1
    /// when the picture cannot be drawn.
    /// </summary>
    /// <param name="isFinal">Whether the region and its opacity stay as they are, or are to be asked for again.</param>
    internal TextureRegion? Show(PictureFile picture, PictureCut cut, out float opacity, out bool isFinal)
    {
        var key = (picture, cut);
        (opacity, isFinal) = (1, true);
        if (pictures.TryGetValue(key, out var region))
        {
            if (!ShowsAllNow && revealed.TryGetValue(key, out var since))
                opacity = Math.Clamp((float)(Time.UnscaledNow - since) / RevealSeconds, 0, 1);
            isFinal = opacity >= 1;
            return region;
        }

        var isSmall = Math.Max(cut.PartWidth, cut.PartHeight) <= LargestPacked;
        if (isSmall && SpreadsDrawing && !ShowsAllNow)
        {
            if (spentOnPictures >= SpreadBudget)
            {
                (opacity, isFinal) = (0, false);
                return null;
            }
            var started = System.Diagnostics.Stopwatch.GetTimestamp();
            region = Get(picture, cut);
            spentOnPictures += System.Diagnostics.Stopwatch.GetElapsedTime(started);
            return region;
        }
        if (ShowsAllNow || !DrawsLargePicturesAside || isSmall)
            return Get(picture, cut);

        if (!drawing.TryGetValue(key, out var pending))
            drawing[key] = pending = DrawAside(picture, cut);
        pending.LastAsked = builds;
        region = StandIn(picture, cut);
        pending.HasStandIn |= region is not null;
        (opacity, isFinal) = (region is null ? 0 : 1, false);
        return region;
    }

    /// <summary>The picture's pixels, which the caller takes; null when it cannot be decoded.</summary>
    internal Bitmap? Rasterize(PictureFile picture, PictureCut cut) => rasterizer.Draw(picture, cut);

    /// <summary>Stops the pictures being drawn on other threads, waits for them, and lets their pixels go.</summary>
    public void StopDrawing()
    {
        foreach (var pending in drawing.Values)
            Stop(pending);
        drawing.Clear();
        foreach (var pending in stopped)
        {
            try
            {
                pending.Task.Wait();
            }
            catch (AggregateException)
            {
                // Ended, which is all that is waited for here.
            }
            Take(pending);
        }
        stopped.Clear();
    }

    /// <summary>
    /// Puts the bitmap, which the atlas takes, in the texture that <paramref name="owner"/> writes over with each of
    /// its pictures. It goes, as a single picture does, once it has not been drawn for a while.
    /// </summary>
    internal TextureRegion Replace(object owner, Bitmap bitmap)
    {
        if (
            replaced.TryGetValue(owner, out var texture)
            && (texture.Width, texture.Height) != (bitmap.Width, bitmap.Height)
        )
        {
            alone.Remove(texture);
            replaced.Remove(owner);
            Release(texture);
        }
        if (!replaced.TryGetValue(owner, out texture))
        {
            texture = replaced[owner] = AddTexture(bitmap.Width, bitmap.Height);
            alone[texture] = owner;
        }

        texture.Write(0, 0, bitmap);
        OnWritten?.Invoke(texture);
        return texture.Whole;
    }

    internal TextureRegion Get(ShapeMask mask) =>
        masks.TryGetValue(mask, out var region) ? region : masks[mask] = Add(mask.Draw(), key: mask);

    /// <summary>Lets go of the single textures and the pages last drawn before a frame, and of what was in them.</summary>
    private void ReleaseUnseen(long before)
    {
        foreach (var (texture, key) in alone)
        {
            if (texture.LastDrawn >= before)
                continue;

            alone.Remove(texture);
            if (key is ShapeMask mask)
                masks.Remove(mask);
            else if (key is ValueTuple<PictureFile, PictureCut> picture)
                pictures.Remove(picture);
            else
                replaced.Remove(key);
            Release(texture);
        }

        // The page that holds white is drawn from nearly every frame, and white must stay where it is.
        var hasReleasedPage = false;
        for (var index = pages.Count - 1; index >= 0; index--)
        {
            var texture = pages[index].Texture;
            if (texture.LastDrawn >= before || texture == White.Texture)
                continue;

            pages.RemoveAt(index);
            Release(texture);
            hasReleasedPage = true;
        }
        if (!hasReleasedPage)
            return;

        foreach (var (request, glyph) in glyphs)
        {
            if (glyph?.Region.Texture.IsReleased == true)
                glyphs.Remove(request);
        }
        foreach (var (key, region) in pictures)
        {
            if (region?.Texture.IsReleased == true)
                pictures.Remove(key);
        }
        foreach (var (mask, region) in masks)
        {
            if (region.Texture.IsReleased)
                masks.Remove(mask);
        }
    }

    /// <summary>How many rows a strip of the part has: an SVG picture's are some megabyte, a bitmap picture is one.</summary>
    private static int BandRows(PictureFile picture, PictureCut cut) =>
        picture.IsVector ? Math.Max(1, (BandBytes + cut.PartWidth * 4 - 1) / (cut.PartWidth * 4)) : cut.PartHeight;

    /// <summary>Draws a large picture strip by strip into a texture of its own, each uploaded as it is drawn.</summary>
    private TextureRegion? DrawInBands(PictureFile picture, PictureCut cut, (PictureFile, PictureCut) key)
    {
        Texture? texture = null;
        foreach (var band in cut.Bands(BandRows(picture, cut)))
        {
            if (rasterizer.Draw(picture, band) is not { } bitmap)
            {
                if (texture is not null)
                    Release(texture);
                return null;
            }
            texture = WriteBand(texture, cut, band, bitmap);
        }
        return Complete(texture!, key);
    }

    /// <summary>Puts a strip, which the texture takes, in its place, and makes the texture first if need be.</summary>
    private Texture WriteBand(Texture? texture, PictureCut cut, PictureCut band, Bitmap bitmap)
    {
        texture ??= AddTexture(cut.PartWidth, cut.PartHeight);
        texture.Write(0, band.Top - cut.Top, bitmap);
        OnWritten?.Invoke(texture);
        return texture;
    }

    /// <summary>A picture's own texture, drawn in full, to be found by its key and to go once it is unseen.</summary>
    private TextureRegion Complete(Texture texture, object key)
    {
        texture.LastDrawn = Time.Frame;
        alone[texture] = key;
        return texture.Whole;
    }

    private Drawing DrawAside(PictureFile picture, PictureCut cut)
    {
        var pending = new Drawing(cut) { LastAsked = builds };
        pending.Task = Task.Factory.StartNew(
            () => DrawBands(picture, pending),
            CancellationToken.None,
            TaskCreationOptions.None,
            Aside
        );
        return pending;
    }

    /// <summary>
    /// On a drawing thread: draws the strips of a picture one after another, for a frame to upload, and stops as soon
    /// as the picture is no longer wanted or a strip cannot be drawn.
    /// </summary>
    private void DrawBands(PictureFile picture, Drawing pending)
    {
        foreach (var band in pending.Cut.Bands(BandRows(picture, pending.Cut)))
        {
            pending.Room.Wait();
            if (pending.IsStopped || !IsWanted(pending))
                return;

            Bitmap? bitmap;
            try
            {
                bitmap = rasterizer.Draw(picture, band);
            }
            catch (Exception exception) when (exception is not OutOfMemoryException)
            {
                Log.Warning($"A picture could not be drawn: {exception.Message}");
                bitmap = null;
            }
            pending.Bands.Enqueue((band, bitmap));
            if (bitmap is null)
                return;
        }
    }

    /// <summary>
    /// Uploads the strips that a drawing thread has drawn since the last frame, and lets it draw more. Before a picture's
    /// texture is made, the textures that the last frame did not draw go if the new one would pass the budget, as they
    /// would once the frame's strips were in.
    /// </summary>
    private void Take(Drawing pending)
    {
        while (pending.Bands.TryDequeue(out var drawn))
        {
            pending.Room.Release();
            if (drawn.Bitmap is null)
                pending.HasFailed = true;
            else if (pending.IsStopped || !IsWanted(pending))
            {
                // A screen left behind: the rest is not drawn, and nothing of it goes to the GPU.
                pending.IsStopped = true;
                drawn.Bitmap.Dispose();
            }
            else
            {
                if (pending.Texture is null && texels + (long)pending.Cut.PartWidth * pending.Cut.PartHeight > budget)
                    ReleaseUnseen(before: lastTrim);
                pending.Texture = WriteBand(pending.Texture, pending.Cut, drawn.Band, drawn.Bitmap);
                pending.Rows += drawn.Bitmap.Height;
            }
        }
    }

    /// <summary>Tells a drawing thread to stop, and lets go of what it has drawn; it ends in its own time.</summary>
    private void Stop(Drawing pending)
    {
        pending.IsStopped = true;
        pending.Room.Release();
        if (pending.Texture is { } texture)
            Release(texture);
        pending.Texture = null;
        stopped.Add(pending);
    }

    /// <summary>Whether a frame has lately asked for the picture: one whose screen has gone is not drawn or kept.</summary>
    private bool IsWanted(Drawing pending) =>
        Volatile.Read(ref pending.LastAsked) >= Volatile.Read(ref builds) - BuildsUnasked;

    /// <summary>
    /// Uploads the strips drawn on other threads since the last frame, and puts the pictures drawn in full in place, to
    /// be revealed from now on.
    /// </summary>
    private void TakeDrawn()
    {
        foreach (var (key, pending) in drawing)
        {
            var hasEnded = pending.Task.IsCompleted;
            Take(pending);
            if (!hasEnded)
                continue;

            drawing.Remove(key);
            pending.Task.GetAwaiter().GetResult();
            var isWhole = !pending.HasFailed && pending.Rows == pending.Cut.PartHeight;
            if (!isWhole || !IsWanted(pending))
            {
                if (pending.Texture is { } texture)
                    Release(texture);

                // A picture that cannot be drawn is not asked for again; one that was let go of is, when it is shown.
                if (pending.HasFailed && IsWanted(pending))
                    pictures[key] = null;
                continue;
            }
            pictures[key] = Complete(pending.Texture!, key);
            if (!pending.HasStandIn)
                revealed[key] = Time.UnscaledNow;
        }

        for (var index = stopped.Count - 1; index >= 0; index--)
        {
            var hasEnded = stopped[index].Task.IsCompleted;
            Take(stopped[index]);
            if (hasEnded)
                stopped.RemoveAt(index);
        }

        foreach (var (key, since) in revealed)
        {
            if (Time.UnscaledNow - since >= RevealSeconds)
                revealed.Remove(key);
        }
    }

    /// <summary>
    /// The sharpest drawing of the same part of the picture at another size, if one is at hand that is at least half
    /// as large: a small copy shown elsewhere, an icon of it say, would be a blur at the size asked for.
    /// </summary>
    private TextureRegion? StandIn(PictureFile picture, PictureCut cut)
    {
        var (best, width) = ((TextureRegion?)null, 0);
        foreach (var ((file, other), region) in pictures)
        {
            if (
                file == picture
                && region is { } drawn
                && other.Width > width
                && other.Width * 2 >= cut.Width
                && IsSamePart(other, cut)
            )
                (best, width) = (drawn, other.Width);
        }
        return best;

        static bool IsSamePart(PictureCut a, PictureCut b) =>
            Close(a.Left, a.Width, b.Left, b.Width)
            && Close(a.PartWidth, a.Width, b.PartWidth, b.Width)
            && Close(a.Top, a.Height, b.Top, b.Height)
            && Close(a.PartHeight, a.Height, b.PartHeight, b.Height);

        static bool Close(int a, int of, int b, int ofOther) => Math.Abs((float)a / of - (float)b / ofOther) < 0.01f;
    }

    private void Release(Texture texture)
    {
        texels -= (long)texture.Width * texture.Height;
        textures.Remove(texture);
        texture.Release();
        OnReleased?.Invoke(texture);
    }

    private TextureRegion AddWhite() => Add(Bitmap.FromCoverage(1, 1, (_, _) => 1));

    /// <summary>Places the bitmap, which the atlas takes.</summary>
    /// <param name="key">What the region is found by, so that a texture of its own can go once it is unseen.</param>
    private TextureRegion Add(Bitmap bitmap, object? key = null)
    {
        if (Math.Max(bitmap.Width, bitmap.Height) > LargestPacked)
        {
            var own = AddTexture(bitmap.Width, bitmap.Height);
            own.Write(0, 0, bitmap);
            OnWritten?.Invoke(own);
            if (key is not null)
                alone[own] = key;
            return own.Whole;
        }

        var padded = bitmap.Extruded();
        bitmap.Dispose();
        var (texture, x, y) = Reserve(padded.Width, padded.Height);
        texture.Write(x, y, padded);
        OnWritten?.Invoke(texture);
        return new TextureRegion(
            texture,
            new Vector2(x + 1, y + 1 + bitmap.Height) / PageSize,
            new Vector2(x + 1 + bitmap.Width, y + 1) / PageSize
        );
    }

    private (Texture Texture, int X, int Y) Reserve(int width, int height)
    {
        for (var index = 0; ; index++)
        {
            if (index == pages.Count)
                pages.Add(new AtlasPage(AddTexture(PageSize, PageSize)));
            if (pages[index].Reserve(width, height) is var (x, y))
                return (pages[index].Texture, x, y);
        }
    }

    private Texture AddTexture(int width, int height)
    {
        texels += width * height;
        textures.Add(new Texture(width, height) { LastDrawn = Time.Frame });
        return textures[^1];
    }

    /// <summary>A picture on its way from another thread, strip by strip.</summary>
    private sealed class Drawing(PictureCut cut)
    {
        public readonly PictureCut Cut = cut;

        // The strips drawn and not yet uploaded, and room for as many more as may wait: the drawing thread takes a
        // place before it draws one, and the main thread gives it back when it has uploaded one.
        public readonly ConcurrentQueue<(PictureCut Band, Bitmap? Bitmap)> Bands = new();
        public readonly SemaphoreSlim Room = new(BandsAhead);

        public Task Task = null!;

        // The build that last asked for it. Written on the main thread, read on the one that draws it.
        public long LastAsked;

        // Set on the main thread when it is no longer wanted, read on the one that draws it.
        public volatile bool IsStopped;

        // Whether another drawing of it was shown while it was drawn, so that it takes that one's place at once.
        public bool HasStandIn;

        // On the main thread: the texture that its strips go into, how many rows are in it, and whether a strip could
        // not be drawn.
        public Texture? Texture;
        public int Rows;
        public bool HasFailed;
    }
}
