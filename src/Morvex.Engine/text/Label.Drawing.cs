namespace Morvex.Engine;

public sealed partial class Label
{
    /// <summary>Small text is placed to a third of a pixel, which keeps its spacing even.</summary>
    private const int ShiftsPerPixel = 3;
    private const float LargestShiftedSize = 44;

    /// <summary>The colour of the text outside colour tags. Its alpha fades everything, effects and pictures too.</summary>
    public override Color Color
    {
        get;
        set
        {
            if (field.WithAlpha(1) != value.WithAlpha(1))
                InvalidateMesh();
            field = value;
        }
    } = Color.White;

    /// <summary>A line around the letters; none while it is clear.</summary>
    public Color OutlineColor
    {
        get;
        set => SetMeshProperty(ref field, value);
    }

    public float OutlineWidth
    {
        get;
        set => SetMeshProperty(ref field, value);
    } = 2;

    /// <summary>A soft shadow below the letters; none while it is clear.</summary>
    public Color UnderlayColor
    {
        get;
        set => SetMeshProperty(ref field, value);
    }

    /// <summary>Light around the letters; none while it is clear.</summary>
    public Color GlowColor
    {
        get;
        set => SetMeshProperty(ref field, value);
    }

    /// <summary>
    /// Moves each drawn character as one piece, to bend the text: it is given where the character stands and gives
    /// the transformation of it, in the label's units. Null draws the text straight. Set it again to redraw.
    /// </summary>
    public Func<CharacterPlace, Matrix3x2>? Warp
    {
        get;
        set
        {
            field = value;
            InvalidateMesh();
        }
    }

    /// <summary>
    /// For an input field: how far the line is moved left, in place of the alignment. What leaves the rectangle is then
    /// not drawn.
    /// </summary>
    internal float? Scroll
    {
        get;
        set => SetMeshProperty(ref field, value);
    }

    /// <summary>The laid-out characters, in the order they are written in.</summary>
    internal ReadOnlySpan<TextCharacter> Characters => Arranged().Characters;

    internal ReadOnlySpan<TextLine> Lines => Arranged().Lines;

    private protected override Color Tint => Color.White.WithAlpha(Color.A);

    private protected override Rect Reach
    {
        get
        {
            var spill = Vector2.Max(Arranged().Size - Node.Size, Vector2.Zero) + new Vector2(Size / 2);
            return new Padding(-spill.X, -spill.Y).Shrink(Node.Rect);
        }
    }

    /// <summary>Where a line begins, from the rectangle's left side.</summary>
    internal float LineStart(in TextLine line) =>
        Scroll is { } scroll ? -scroll : Aligned(line.Width, line.RightToLeft);

    /// <summary>Where the alignment puts a line of that width; see <see cref="AlignsByDirection"/>.</summary>
    internal float Aligned(float width, bool rightToLeft)
    {
        var lead = Align.Lead(0);
        return (Node.Size.X - width) * (rightToLeft && AlignsByDirection ? 1 - lead : lead);
    }

    private protected override void Build(QuadMesh quads)
    {
        var size = Size * Arranged().Shrink * quads.Scale;
        var outline = OutlineColor.A > 0 ? OutlineWidth * quads.Scale : 0;
        if (GlowColor.A > 0)
            AddLayer(quads, GlowColor, grow: outline + size / 24, blur: size / 6);
        if (UnderlayColor.A > 0)
            AddLayer(quads, UnderlayColor, grow: outline, blur: size / 20, drop: Math.Max(1, MathF.Round(size / 14)));
        if (outline > 0)
            AddLayer(quads, OutlineColor, grow: outline);
        AddLayer(quads, effect: null);
    }

    /// <summary>Adds every glyph once: in the colour of an effect or, without one, as the face of the text.</summary>
    private void AddLayer(QuadMesh quads, Color? effect, float grow = 0, float blur = 0, float drop = 0)
    {
        var top = quads.Units.Y - (quads.Units.Y - layout.Size.Y) * Align.Lead(1);
        var (left, right) = Warp is null ? (0, 0) : Extent();
        foreach (var line in layout.Lines)
        {
            var baseline = MathF.Round((top - line.Baseline) * quads.Scale) - drop;
            for (var index = line.First; index < line.End; index++)
            {
                var character = layout.Characters[index];
                var x = LineStart(line) + character.X;
                if (character.IsBlank || (Scroll is not null && (x < -1 || x + character.Advance > quads.Units.X + 1)))
                    continue;

                var pen = new Vector2(x * quads.Scale, baseline + MathF.Round(character.Raise * quads.Scale));
                var fade = index < fades.Count ? fades[index] : 1;
                if (fade <= 0)
                    continue;

                var first = quads.Textures.Length;
                if (character.Sprite is null)
                {
                    var color = effect ?? character.Style.Color ?? Color.WithAlpha(1);
                    AddGlyph(quads, character, pen, color.WithAlpha(color.A * fade), grow, blur);
                }
                else if (effect is null && character.Sprite is Picture picture)
                    AddPicture(quads, picture, character.Style with { Alpha = character.Style.Alpha * fade }, pen);

                if (Warp is { } warp && quads.Textures.Length > first)
                {
                    var place = new CharacterPlace(new(x + character.Advance / 2, top - line.Baseline), left, right);
                    var (toUnits, toPixels) = (
                        Matrix3x2.CreateScale(1 / quads.Scale),
                        Matrix3x2.CreateScale(quads.Scale)
                    );
                    quads.Transform(first, toUnits * warp(place) * toPixels);
                }
            }
        }
    }

    /// <summary>Where the drawn characters begin and end, from the rectangle's left side.</summary>
    private (float Left, float Right) Extent()
    {
        var (left, right) = (float.MaxValue, float.MinValue);
        foreach (var line in layout.Lines)
        {
            for (var index = line.First; index < line.End; index++)
            {
                var character = layout.Characters[index];
                if (character.IsBlank)
                    continue;
                var x = LineStart(line) + character.X;
                (left, right) = (Math.Min(left, x), Math.Max(right, x + character.Advance));
            }
        }
        return left > right ? (0, 0) : (left, right);
    }

    private void AddGlyph(QuadMesh quads, in TextCharacter character, Vector2 pen, Color color, float grow, float blur)
    {
        var style = character.Style;
        var size = Quarters(style.Size * layout.Shrink * quads.Scale);
        var steps = size <= LargestShiftedSize && blur == 0 ? ShiftsPerPixel : 1;
        var step = (int)MathF.Round(pen.X * steps);
        var shift = (step % steps + steps) % steps;
        var request = new GlyphRequest(
            character.Face ?? Font.Of(style.Weight),
            character.Glyph,
            size,
            style.Italic,
            (float)shift / steps,
            Quarters(grow),
            Quarters(blur)
        );
        if (quads.Atlas.Get(request) is not { } glyph)
            return;

        var min = new Vector2((step - shift) / steps, pen.Y) + glyph.Offset;
        quads.Add(glyph.Region, min, min + glyph.Size, color.Premultiplied() * style.Alpha);

        static float Quarters(float pixels) => MathF.Round(pixels * 4) / 4;
    }

    private void AddPicture(QuadMesh quads, Picture picture, TextStyle style, Vector2 pen)
    {
        const float MiddleOfCapitals = 0.364f;
        var em = style.Size * layout.Shrink * quads.Scale;
        var size = picture.Fit(new Vector2(em * TextLayout.PictureSize));
        var center = pen + new Vector2(TextLayout.PictureSize / 2, MiddleOfCapitals) * em;
        var first = quads.Textures.Length;
        picture.Build(quads, Vector2.Round(center - size / 2), size);
        quads.Tint(first, new Vector4(style.Alpha));
    }
}
