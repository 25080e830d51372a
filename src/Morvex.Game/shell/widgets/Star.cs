namespace zudeviduduvoze.morvex.ui;

/// <summary>One star or medal of a row, with a picture for lit and one for dim.</summary>
public sealed class Star : Component
{
    private const float LandingScale = 1.75f;

    public required Image StarOn { get; init; }
    public required Image StarOff { get; init; }

    public void SetLit(bool lit)
    {
        StarOn.KillTweens();
        StarOn.Node.KillTweens();
        StarOn.Node.Scaled(1);
        (StarOn.Alpha, StarOn.Enabled, StarOff.Enabled) = (1, lit, !lit);
    }

    /// <summary>Drops the lit picture onto the dim one after a delay.</summary>
    public void Land(float delay, float seconds)
    {
        SetLit(true);
        (StarOn.Alpha, StarOff.Enabled) = (0, true);
        StarOn.TweenAlpha(1, seconds / 4).SetDelay(delay);
        StarOn.Node.Scaled(LandingScale).TweenScale(1, seconds).SetDelay(delay);
    }
}
