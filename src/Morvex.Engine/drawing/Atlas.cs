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

    private readonly IRasterizer rasterizer;
    private readonly List<AtlasPage> pages = [];
    private readonly List<Texture> textures = [];
    private readonly Dictionary<GlyphRequest, AtlasGlyph?> glyphs = [];
    private readonly Dictionary<(PictureFile, int, int), TextureRegion?> pictures = [];
    private readonly Dictionary<ShapeMask, TextureRegion> masks = [];

    // The textures that are written over again and again, such as a video's, each under what shows it.
    private readonly Dictionary<object, Texture> replaced = [];

    // The textures of single pictures and masks, each with the key that it is found by.
    private readonly Dictionary<Texture, object> alone = [];
    private long texels;
    private long budget = LeastBudget;
    private bool justEmptied;
    private long lastTrim;

    public Atlas(IRasterizer rasterizer)
    {
        this.rasterizer = rasterizer;
        White = AddWhite();
    }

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
    /// Lets go of what has long been unseen, and starts afresh when sizes that are no longer shown have piled up.
    /// Called between frames.
    /// </summary>
    internal void Trim()
    {
        ReleaseUnseen(before: Time.Frame - FramesUnseen);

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

    internal TextureRegion? Get(PictureFile picture, int width, int height)
    {
        if (pictures.TryGetValue((picture, width, height), out var region))
            return region;

        if (rasterizer.Draw(picture, width, height) is { } bitmap)
            region = Add(bitmap, key: (picture, width, height));
        return pictures[(picture, width, height)] = region;
    }

    /// <summary>The picture's pixels at the given size, which the caller takes; null when it cannot be decoded.</summary>
    internal Bitmap? Rasterize(PictureFile picture, int width, int height) => rasterizer.Draw(picture, width, height);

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
            else if (key is ValueTuple<PictureFile, int, int> picture)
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
}
