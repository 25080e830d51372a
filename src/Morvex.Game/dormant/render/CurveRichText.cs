namespace zudeviduduvoze.commonscripts.effects;

/// <summary>
/// Bends its label along <see cref="VertexCurve"/>: across the text's width the curve gives each letter's lift, times
/// <see cref="CurveScale"/> tens of units, and each letter turns with the slope there.
/// </summary>
public sealed class CurveRichText : Component
{
    private const float Step = 0.0001f;
    private const float Redraw = 0.025f;

    public Label? m_TextComponent { get; private set; }

    public Curve VertexCurve { get; set; } = new((0, 0), (0.25f, 2), (0.5f, 0), (0.75f, 2), (1, 0));

    public float AngleMultiplier { get; set; } = 1;

    public float SpeedMultiplier { get; set; } = 1;

    public float CurveScale { get; set; } = 1;

    public static Curve CopyAnimationCurve(Curve curve) => new([.. curve.Keys]);

    /// <summary>The transformation of a letter of the text, lifted by the curve at its place and turned with its slope.</summary>
    public static Matrix3x2 Bend(CharacterPlace place, Curve curve, float scale)
    {
        var (offset, minX, width) = (place.Baseline, place.TextLeft, place.TextRight - place.TextLeft);
        var x0 = width > 0 ? (offset.X - minX) / width : 0;
        var x1 = x0 + Step;
        var (y0, y1) = (curve.At(x0) * scale, curve.At(x1) * scale);
        var tangent = Vector2.Normalize(new Vector2(minX + width * x1, y1) - new Vector2(offset.X, y0));
        var angle = MathF.Acos(Math.Clamp(Vector2.Dot(Vector2.UnitX, tangent), -1, 1)) * 57.29578f;
        if (tangent.Y <= 0)
            angle = 360 - angle;
        return Matrix3x2.CreateTranslation(-offset)
            * Matrix3x2.CreateRotation(float.DegreesToRadians(angle))
            * Matrix3x2.CreateTranslation(0, y0)
            * Matrix3x2.CreateTranslation(offset);
    }

    /// <summary>Keeps the label bent, and bends it anew whenever the scale or the curve's second key changes.</summary>
    public IEnumerator<Wait> WarpText()
    {
        if (m_TextComponent is not { } label)
            yield break;

        CurveScale *= 10;
        var (scale, curve) = (CurveScale, CopyAnimationCurve(VertexCurve));
        label.Warp = place => Bend(place, VertexCurve, CurveScale);
        while (true)
        {
            if (CurveScale == scale && SecondKey(VertexCurve).Equals(SecondKey(curve)))
            {
                yield return Wait.NextFrame;
                continue;
            }

            (scale, curve) = (CurveScale, CopyAnimationCurve(VertexCurve));
            label.Warp = place => Bend(place, VertexCurve, CurveScale);
            yield return Wait.Seconds(Redraw);
        }
    }

    protected override void OnCreate() => m_TextComponent = Node.Get<Label>();

    protected override void OnFirstUpdate() => StartRoutine(WarpText());

    private static float SecondKey(Curve curve) => curve.Keys.Count > 1 ? curve.Keys[1].Value : float.NaN;
}
