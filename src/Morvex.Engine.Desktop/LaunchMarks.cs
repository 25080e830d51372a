using System.Diagnostics;

namespace Morvex.Engine.Desktop;

/// <summary>
/// When a desktop host's launch began, when the SVG reader's preparation was last set going, and when the launch asked
/// the system for its window, each on the <see cref="Stopwatch"/>'s clock.
/// </summary>
public readonly record struct LaunchMarks(long Begun, long VectorsPrepared, long WindowOpened)
{
    /// <summary>Whether this launch set the reader's preparation going before it asked for the window, to run alongside.</summary>
    public bool PreparesVectorsFirst => Begun <= VectorsPrepared && VectorsPrepared < WindowOpened;
}
