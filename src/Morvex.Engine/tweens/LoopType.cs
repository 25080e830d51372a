namespace Morvex.Engine;

public enum LoopType
{
    /// <summary>Each loop jumps back to the start.</summary>
    Restart,

    /// <summary>Every second loop runs backwards.</summary>
    Yoyo,
}
