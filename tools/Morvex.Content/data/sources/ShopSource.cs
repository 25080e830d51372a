namespace Morvex.Content.Data;

public sealed class ShopSource
{
    public required Dictionary<ShopType, List<Goods>> Supplies { get; init; }
    public required Dictionary<VariableCostDataType, RisingPrice> Prices { get; init; }
    public required Dictionary<string, Offer> Offers { get; init; }

    public sealed class RisingPrice
    {
        public required string Currency { get; init; }

        /// <summary>What a player pays in who is short of the currency.</summary>
        public string? Otherwise { get; init; }
        public required List<int> Amounts { get; init; }
    }

    public sealed class Offer : Scheduled
    {
        /// <summary>In one currency.</summary>
        public required Goods Price { get; init; }
        public required Goods Gives { get; init; }
        public int Limit { get; init; }
        public DisplayTagType Badge { get; init; }

        /// <summary>The time between its popups on the main screen; it never pops up when not given.</summary>
        public int PopupHours { get; init; }
    }
}
