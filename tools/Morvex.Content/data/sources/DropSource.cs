namespace Morvex.Content.Data;

/// <summary>One item of a reward that grows with a level. It is left out at levels outside its curve.</summary>
public sealed class DropSource
{
    public required string Item { get; init; }
    public required Curve Amount { get; init; }
    public int Chance { get; init; } = 100;
    public bool FirstWin { get; init; }
}
