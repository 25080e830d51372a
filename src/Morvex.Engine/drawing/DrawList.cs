using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Morvex.Engine;

/// <summary>One frame as textured quads in screen pixels, merged into as few batches as order and clipping allow.</summary>
public sealed class DrawList(Atlas atlas)
{
    /// <summary>The tone of a quad in its own colours: neither greyed nor brightened.</summary>
    private static readonly uint Untoned = Pack(new Vector4(0, 127f / 255, 0, 0));

    private readonly PaintOrder<IDrawable> order = new();
    private readonly List<DrawBatch> batches = [];
    private readonly Texture spot = SoftSpot.CreateTexture();
    private Vertex[] vertices = new Vertex[4096];
    private int quadCount;
    private PaintState state;
    private Matrix3x2 placement;
    private Camera? view;
    private bool isPlaced;

    /// <summary>The group alpha of the component being drawn. Quads are faded by it.</summary>
    public float Alpha => state.Alpha;

    /// <summary>The clip of the component being drawn. Quads are cut by it.</summary>
    public Clip Clip => state.Clip;

    public TextureRegion White => atlas.White;

    /// <summary>Four for each quad: bottom left, top left, top right, bottom right.</summary>
    public ReadOnlySpan<Vertex> Vertices => vertices.AsSpan(0, quadCount * 4);

    public ReadOnlySpan<DrawBatch> Batches => CollectionsMarshal.AsSpan(batches);

    public FigureQueue Figures { get; } = new();

    internal Atlas Atlas => atlas;

    /// <summary>Replaces the list with the current world as it stands.</summary>
    public void Build()
    {
        atlas.Trim();
        batches.Clear();
        Figures.Clear();
        quadCount = 0;

        Layout.Update();
        var entries = order.Collect(skipTransparent: true);
        var first = Math.Max(0, entries.Length - 1);
        while (
            first > 0
            && !(
                entries[first].Item is Backdrop backdrop
                && !entries[first].State.IsPlaced
                && backdrop.HidesAll(entries[first].State)
            )
        )
            first--;

        // Beneath a cover, the pictures to draw afresh are spread over frames.
        var beneath = BeneathCover(entries, first);
        for (var index = first; index < entries.Length; index++)
        {
            ref readonly var entry = ref entries[index];
            atlas.SpreadsDrawing = index < beneath;
            state = entry.State;
            isPlaced = state.IsPlaced;
            if (isPlaced)
            {
                view = order.ViewOf(state);
                placement = view.Placement;
            }
            if (!state.Clip.Bounds.IsEmpty)
                Guard.Run(static call => call.Item.Draw(call.List), (entry.Item, List: this));
        }
        atlas.SpreadsDrawing = false;
    }

    // The index of the first entry of the cover, the entries before which it hides; none without a cover shown.
    private static int BeneathCover(ReadOnlySpan<PaintOrder<IDrawable>.Entry> entries, int first)
    {
        if (World.Current.Display.Cover is not { IsActiveInHierarchy: true } cover)
            return first;
        for (var index = first; index < entries.Length; index++)
            if (entries[index].Node.IsWithin(cover))
                return index;
        return first;
    }

    /// <summary>A picture drawn at about the given size in pixels. Of the shapes only the spot has a region; the rest give white.</summary>
    public TextureRegion Region(Sprite sprite, Vector2 pixelSize) =>
        ReferenceEquals(sprite, Shape.Spot)
            ? spot.Whole
            : (sprite as Picture)?.Region(atlas, pixelSize, roughly: true) ?? White;

    /// <summary>Adds a quad from its bottom left, top left, top right and bottom right corners.</summary>
    public void Quad(
        in TextureRegion region,
        Vector2 a,
        Vector2 b,
        Vector2 c,
        Vector2 d,
        Color color,
        BlendMode blend = BlendMode.Normal
    ) =>
        Quad(
            region,
            new(a, Vector2.Zero, color),
            new(b, Vector2.UnitY, color),
            new(c, Vector2.One, color),
            new(d, Vector2.UnitX, color),
            blend
        );

    public void Quad(
        in TextureRegion region,
        in DrawCorner a,
        in DrawCorner b,
        in DrawCorner c,
        in DrawCorner d,
        BlendMode blend = BlendMode.Normal
    )
    {
        var (tint, tone) = (Tint(Color.White, blend), Tone(0));
        var target = Reserve(region.Texture, 1, tone);
        ReadOnlySpan<DrawCorner> corners = [a, b, c, d];
        for (var index = 0; index < corners.Length; index++)
        {
            ref readonly var corner = ref corners[index];
            target[index] = new Vertex
            {
                Position = isPlaced ? Vector2.Transform(corner.Position, placement) : corner.Position,
                TextureCoordinate = region.At(corner.Point),
                Color = Pack(corner.Color.Premultiplied() * tint),
                Tone = tone,
            };
        }
    }

    /// <summary>Has the host blur the frame so far into a texture, before it draws what follows.</summary>
    internal void Blur(Texture texture, float radius) =>
        batches.Add(new DrawBatch(texture, PlacedClip, quadCount, 0, new BlurRequest(radius)));

    /// <summary>Has the host copy the frame so far into a texture, scaled to its size, before it draws what follows.</summary>
    internal void Copy(Texture texture) => batches.Add(new DrawBatch(texture, Clip, quadCount, 0, new BlurRequest(0)));

    internal void Add(QuadMesh mesh, in Matrix3x2 toScreen, Color color, float greyscale, BlendMode blend)
    {
        var (tint, tone) = (Tint(color, blend), Tone(greyscale));
        var placed = isPlaced ? toScreen * placement : toScreen;
        var textures = mesh.Textures;
        for (int first = 0, end = 0; first < textures.Length; first = end)
        {
            while (end < textures.Length && end - first < DrawBatch.MaxQuads && textures[end] == textures[first])
                end++;

            var source = mesh.Vertices[(first * 4)..(end * 4)];
            var target = Reserve(textures[first], end - first, tone);
            for (var index = 0; index < source.Length; index++)
            {
                ref readonly var from = ref source[index];
                ref var to = ref target[index];
                to.Position = Vector2.Transform(from.Position, placed);
                to.TextureCoordinate = from.TextureCoordinate;
                to.Color = Pack(from.Color * tint);
                to.Tone = tone;
            }
        }
    }

    private static uint Pack(Vector4 color)
    {
        var scaled = Vector128.ClampNative(color.AsVector128(), Vector128<float>.Zero, Vector128<float>.One) * 255;
        var channels = Vector128.ConvertToInt32Native(scaled + Vector128.Create(0.5f)).AsByte();
        return Vector128.Shuffle(channels, Vector128.Create(0x0C080400).AsByte()).AsUInt32().ToScalar();
    }

    private Vector4 Tint(Color color, BlendMode blend) =>
        color.Premultiplied() * Alpha * new Vector4(1, 1, 1, blend == BlendMode.Additive ? 0 : 1);

    private uint Tone(float greyscale) =>
        Pack(new Vector4(Math.Max(greyscale, state.Greyscale), state.Brightness * 127 / 255, 0, 0));

    /// <summary>The clip as it falls on the screen, in the viewport of the scene drawn.</summary>
    private Clip PlacedClip
    {
        get
        {
            if (!isPlaced)
                return Clip;

            var (placed, clip) = (view!, Clip);
            return new Clip(
                placed.Place(clip.Bounds),
                clip.Rounded == default ? default : placed.Place(clip.Rounded),
                clip.Radius * placed.Viewport.Height
            );
        }
    }

    private Span<Vertex> Reserve(Texture texture, int quads, uint tone)
    {
        var clip = PlacedClip;
        if (
            Batches is not [.., var last]
            || last.Texture != texture
            || last.Clip != clip
            || last.QuadCount + quads > DrawBatch.MaxQuads
        )
        {
            batches.Add(new DrawBatch(texture, clip, quadCount, 0));
            texture.LastDrawn = Time.Frame;
        }
        ref var batch = ref CollectionsMarshal.AsSpan(batches)[^1];
        batch.QuadCount += quads;
        batch.IsToned |= tone != Untoned;

        quadCount += quads;
        if (vertices.Length < quadCount * 4)
            Array.Resize(ref vertices, quadCount * 8);
        return vertices.AsSpan((quadCount - quads) * 4, quads * 4);
    }
}
