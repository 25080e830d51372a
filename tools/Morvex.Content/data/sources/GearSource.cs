namespace Morvex.Content.Data;

public sealed class GearSource
{
    public required Dictionary<string, Stat> Kinds { get; init; }

    /// <summary>The kinds in a tier's slots, by role.</summary>
    public required Dictionary<string, List<string>> Slots { get; init; }
    public required List<Tier> Tiers { get; init; }

    public static string PieceName(string kind, int tier) => $"{kind}{tier}";

    public sealed class Tier
    {
        public required string Rarity { get; init; }

        /// <summary>The doctor level from which its pieces can be worn.</summary>
        public required int Level { get; init; }
        public required float Bonus { get; init; }
        public required float Boost { get; init; }
        public required int Gold { get; init; }
        public required Goods Recipe { get; init; }
        public bool Refit { get; init; }
    }
}
