namespace Morvex.Engine;

/// <summary>Shows a picture or a shape, multiplied by its colour. Without a sprite it is a plain rectangle.</summary>
public sealed class Image : Graphic
{
    // Made when it is first asked for; until then the image is drawn as the default material would draw it.
    private Material? material;

    public Image()
        : base(raycastTarget: true) { }

    public Image(Sprite? sprite)
        : this() => Sprite = sprite;

    public Image(Color color)
        : this() => Color = color;

    public Image(Sprite? sprite, Color color)
        : this(sprite) => Color = color;

    public Sprite? Sprite
    {
        get;
        set => SetMeshProperty(ref field, value);
    }

    /// <summary>Whether a picture is fitted into the rectangle instead of stretched. Nine-slices always stretch.</summary>
    public bool PreserveAspect
    {
        get;
        set => SetMeshProperty(ref field, value);
    } = true;

    /// <summary>Whether a picture grows until it fills the rectangle, and is cropped evenly, instead of being fitted.</summary>
    public bool Covers
    {
        get;
        set => SetMeshProperty(ref field, value);
    }

    public ImageFill Fill
    {
        get;
        set => SetMeshProperty(ref field, value);
    }

    /// <summary>How much of the image shows, from 0 to 1.</summary>
    public float FillAmount
    {
        get;
        set => SetMeshProperty(ref field, float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1));
    } = 1;

    /// <summary>Where a radial fill starts, in degrees clockwise from the top.</summary>
    public float FillOrigin
    {
        get;
        set => SetMeshProperty(ref field, value);
    }

    /// <summary>What the image is drawn with: its "_Color" multiplies the image's colour. By default, one of its own.</summary>
    public Material Material
    {
        get => material ??= new Material(Shader.Interface);
        set => material = value;
    }

    private protected override Color Tint => material is null ? Color : Color * material.GetColor("_Color");

    private protected override bool Abuts => Sprite is null or Shape { Radius: 0 };

    private protected override Rect Reach => ((Padding)(-Sprite?.Overhang ?? 0)).Shrink(Node.Rect);

    private protected override void Build(QuadMesh quads)
    {
        if (FillAmount <= 0 || quads.Units.X <= 0 || quads.Units.Y <= 0)
            return;

        var size = Sprite switch
        {
            Picture { IsSliced: false } picture when Covers => picture.Cover(quads.Size),
            Picture { IsSliced: false } picture when PreserveAspect => picture.Fit(quads.Size),
            _ => quads.Size,
        };
        var area = new Rect(Vector2.Round((quads.Size - size) / 2), size);
        var box = new Rect(Vector2.Zero, quads.Size);
        if (Sprite is Picture art)
            art.Build(quads, area.Min, area.Size, shown: box);
        else
            (Sprite ?? Shape.Rectangle).Build(quads, area.Min, area.Size);
        if (FillAmount < 1)
            CutToFill(quads, Covers ? box : area);
    }

    private void CutToFill(QuadMesh quads, Rect area)
    {
        var (origin, sweep) = (float.DegreesToRadians(90 - FillOrigin), FillAmount * MathF.Tau);
        var filled = area.Size * FillAmount;
        switch (Fill)
        {
            case ImageFill.FromLeft or ImageFill.FromBottom:
                quads.KeepSide(area.Min + filled, Fill == ImageFill.FromLeft ? -Vector2.UnitX : -Vector2.UnitY);
                break;
            case ImageFill.FromRight or ImageFill.FromTop:
                quads.KeepSide(area.Max - filled, Fill == ImageFill.FromRight ? Vector2.UnitX : Vector2.UnitY);
                break;
            case ImageFill.Clockwise:
                quads.KeepSlice(area.Center, origin - sweep, origin);
                break;
            case ImageFill.Anticlockwise:
                quads.KeepSlice(area.Center, origin, origin + sweep);
                break;
        }
    }
}
