namespace zudeviduduvoze.morvex.cards;

/// <summary>Something the player collects, counted by an entry of the player's collection.</summary>
public interface ICollectable
{
    string ItemId { get; }

    int CollectedCount { get; }

    bool Unlocked { get; }

    CollectableType CollectableType { get; }
}

/// <summary>How many of one collectable the player holds.</summary>
public sealed class CollectableDataEntry
{
    public string ItemId { get; set; } = "";

    public int Count { get; set; }
}
