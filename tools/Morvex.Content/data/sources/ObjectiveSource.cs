namespace Morvex.Content.Data;

public sealed class ObjectiveSource
{
    public bool Tutorial { get; init; }
    public int Count { get; init; }

    /// <summary>The commander level from which it is offered.</summary>
    public int Level { get; init; }

    /// <summary>The mission that must be won before it is offered.</summary>
    public string? After { get; init; }
    public required Goods Gives { get; init; }
}
