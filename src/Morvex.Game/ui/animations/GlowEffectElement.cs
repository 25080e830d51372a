namespace zudeviduduvoze.commonscripts.animations;

/// <summary>An image or a material that pulses between a rest colour and a glow colour.</summary>
/// <param name="element">The node that is shown while it pulses.</param>
public sealed class GlowEffectElement(Node element)
{
    private Tween? glowTween;

    public Node Element => element;

    public Image? GlowImage { get; init; }

    public Material? GlowMaterial { get; init; }

    public string ShaderColorName { get; init; } = "_Color";

    /// <summary>A number property of the material that follows the colour's alpha, when <see cref="UseNumeric"/> is set.</summary>
    public string ShaderAlphaName { get; init; } = "_Alpha";

    public bool UseNumeric { get; init; }

    public float NumericMultiplication { get; init; } = 1;

    /// <summary>The seconds of half a pulse at the start of the step's range. With 0 the glow is steady.</summary>
    public float GlowStartSpeed { get; init; }

    /// <summary>The same at the end of the range.</summary>
    public float GlowEndSpeed { get; init; }

    /// <summary>The rest colour over the step's range.</summary>
    public required Gradient Color { get; init; }

    /// <summary>The glow colour over the range. Without it, the pulse fades the rest colour out.</summary>
    public Gradient? GlowColor { get; init; }

    /// <summary>Pulses until stopped. Each cycle takes its colours and pace from where the value stands at its start.</summary>
    internal void Pulse(Func<float> percent)
    {
        var half = Math.Max(0, float.Lerp(GlowStartSpeed, GlowEndSpeed, percent()));
        var rest = Color.Evaluate(percent());
        var glow = GlowColor?.Evaluate(percent()) ?? (half > 0 ? rest.WithAlpha(0) : rest);
        if (half == 0)
        {
            Show(glow);
            return;
        }

        glowTween = Tweens
            .Sequence()
            .Append(Tweens.To(Shown, Show, rest, half))
            .Append(Tweens.To(Shown, Show, glow, half))
            .SetTarget(element)
            .OnComplete(() => Pulse(percent));
    }

    internal void Stop() => glowTween?.Kill();

    private Color Shown() => GlowImage?.Color ?? GlowMaterial?.GetColor(ShaderColorName) ?? default;

    private void Show(Color color)
    {
        GlowImage?.Color = color;
        GlowMaterial?.SetColor(ShaderColorName, color);
        if (UseNumeric)
            GlowMaterial?.SetFloat(ShaderAlphaName, color.A * NumericMultiplication);
    }
}
