namespace Morvex.Content.Data;

public sealed class KitsSource
{
    public required Dictionary<string, Kit> Kits { get; init; }
    public required Dictionary<string, List<Prize>> Loot { get; init; }

    public sealed class Kit
    {
        public required CrateColor Color { get; init; }

        /// <summary>The shop that lists it, if any does.</summary>
        public ShopType? Shop { get; init; }
        public required int Fragments { get; init; }

        /// <summary>In one currency; none for a kit that only fragments open.</summary>
        public Goods Price { get; init; } = [];

        /// <summary>For each slot, the weights of its loot tables.</summary>
        public required List<Dictionary<string, float>> Slots { get; init; }
    }

    public sealed class Prize
    {
        public required string Item { get; init; }
        public required int Amount { get; init; }
        public float Weight { get; init; } = 1;
    }

    /// <summary>The crates that the opening screen can show.</summary>
    public enum CrateColor
    {
        Blue,
        Gold,
        Red,
        Purple,
        Green,
    }
}
