namespace Morvex.Engine;

/// <summary>Lines children up from the top down; see <see cref="LinearGroup"/> for how they are sized.</summary>
public sealed class Column(float spacing = 0, Align align = Align.Top) : LinearGroup(1, spacing, align);
