namespace Morvex.Engine;

/// <summary>A line of a laid-out text: its characters, its width without trailing blanks, and where it stands.</summary>
/// <param name="Baseline">From the top of the text down.</param>
/// <param name="RightToLeft">Whether its paragraph runs right to left, and so starts on the right.</param>
internal readonly record struct TextLine(
    int First,
    int End,
    float Width,
    float Baseline,
    float Bottom,
    bool RightToLeft = false
);
