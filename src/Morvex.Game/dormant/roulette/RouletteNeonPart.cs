namespace zudeviduduvoze.commonscript.roulette;

/// <summary>One light of the ring: an off look, and an on look laid over it that fades in and out.</summary>
public sealed class RouletteNeonPart : Component
{
    public required Image LightOff { get; init; }

    public required Image LightOn { get; init; }

    /// <summary>The on look's fade under way, if any.</summary>
    public Tween? lightTween { get; private set; }

    /// <summary>Turns the hue of both looks of this light by some degrees, for a ring of two colours.</summary>
    public void ShiftHue(float hue)
    {
        LightOff.Color = Shifted(LightOff.Color, hue);
        LightOn.Color = Shifted(LightOn.Color, hue);
    }

    public void Light(float speed, bool on)
    {
        lightTween?.Kill();
        // On real time, as the cycles are, so that the ring shines on while the game is paused.
        lightTween = LightOn.TweenAlpha(on ? 1 : 0, speed).SetEase(Ease.Linear).SetUnscaled();
    }

    protected override void OnCreate() => LightOn.Color = LightOn.Color.WithAlpha(0);

    // Turns the colour about the grey axis by the hue's degrees, keeping its lightness.
    private static Color Shifted(Color color, float hue)
    {
        var (cos, sin) = MathF.SinCos(float.DegreesToRadians(hue)) is var (s, c) ? (c, s) : default;
        var (same, cross) = ((1 - cos) / 3, MathF.Sqrt(1 / 3f) * sin);
        float Mix(float a, float b, float c) =>
            Math.Clamp(a * (cos + same) + b * (same - cross) + c * (same + cross), 0, 1);
        return new Color(
            Mix(color.R, color.G, color.B),
            Mix(color.G, color.B, color.R),
            Mix(color.B, color.R, color.G),
            color.A
        );
    }
}
