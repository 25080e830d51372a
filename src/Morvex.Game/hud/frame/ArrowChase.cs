namespace zudeviduduvoze.morvex.stage;

/// <summary>
/// A chase of arrows that light one after the other toward a target. Each step runs on unscaled time, as the chase's
/// restart does, so that it goes on in a pause instead of heaping up tweens that the pause holds still. A step overlaps
/// the end of the one before it, and so the steps never cancel each other; only stopping does.
/// </summary>
public static class ArrowChase
{
    /// <summary>Turns the arrows to a colour, the first at once and each next one <paramref name="step"/> later.</summary>
    /// <param name="arrows">From the one farthest from the target to the one nearest it.</param>
    public static void Step(IReadOnlyList<Graphic> arrows, Color color, float step)
    {
        for (int i = 0; i < arrows.Count; i++)
            arrows[i].TweenColor(color, step).SetDelay(i * step).SetUnscaled();
    }

    /// <summary>Stops the chase: every arrow turns to a colour together, and no earlier step lights one again.</summary>
    public static void Stop(IEnumerable<Graphic> arrows, Color color, float seconds)
    {
        foreach (var arrow in arrows)
        {
            arrow.KillTweens();
            arrow.TweenColor(color, seconds).SetUnscaled();
        }
    }
}
