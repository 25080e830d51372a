/*
 * Describes the consumables: those listed by name in Items, and three kinds with a required entry
 * of their own. All share the Item shape, in which every value may be left out.
 */
namespace Morvex.Content.Data;

public sealed class ConsumablesSource
{
    /// <summary>From the commonest up.</summary>
    public required List<string> Rarities { get; init; }

    /// <summary>What every doctor's shards are like.</summary>
    public required Item Shard { get; init; }
    public required Item Fragment { get; init; }
    public required Item Attempt { get; init; }
    public required Dictionary<string, Item> Items { get; init; }

    public sealed class Item
    {
        public string? Rarity { get; init; }
        public string? Image { get; init; }
        public bool Gear { get; init; }

        /// <summary>For an experience pack, what it is worth.</summary>
        public int Xp { get; init; }
        public int TrainingGold { get; init; }
        /// <summary>
        /// Starts as an empty set of prices, so an item written without any reads as 0 in each
        /// currency and not as null.
        /// </summary>
        public Prices Price { get; init; } = new();
    }

    public sealed class Prices
    {
        public int Gold { get; init; }
        public int Gems { get; init; }
        public int Blitz { get; init; }
        public int Arena { get; init; }
    }
}
