namespace Morvex.Engine;

/// <summary>Lines children up from left to right; see <see cref="LinearGroup"/> for how they are sized.</summary>
public sealed class Row(float spacing = 0, Align align = Align.Left) : LinearGroup(0, spacing, align);
