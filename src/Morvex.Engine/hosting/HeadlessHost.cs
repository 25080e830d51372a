namespace Morvex.Engine;

/// <summary>
/// A host without a window or a clock of its own. It is stepped by hand, takes its input from
/// <see cref="World.Input"/>, and lays out and hit-tests exactly as the window does.
/// </summary>
public sealed class HeadlessHost(WorldOptions options) : Host(options)
{
    public override void Step(float seconds = FrameSeconds)
    {
        base.Step(seconds);
        World.Display.Captures.Clear();
        World.Display.CubeRenders.Clear();
    }
}
