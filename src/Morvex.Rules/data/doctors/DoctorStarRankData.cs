namespace zudeviduduvoze.morvex.data.meta;

/// <summary>One of the star ranks that all doctors share.</summary>
public sealed class DoctorStarRankData : DataRecord
{
    private static readonly TableIndex<DoctorStarRankData, int> ByRank = new(row => row.StarRank);

    public int StarRank { get; set; }
    public int ShardRequired { get; set; }
    public int SoftCurrencyRequired { get; set; }

    /// <summary>The factor on the upgradable stats of a doctor at this rank.</summary>
    public float StatModifier { get; set; }

    public static int MaxRank => Table<DoctorStarRankData>.Rows.Max(row => row.StarRank);

    /// <exception cref="GameDataException">There is no such rank.</exception>
    public static DoctorStarRankData GetRankData(int rank) => ByRank.Get(rank);

    public static DoctorStarRankData? FindRankData(int rank) => ByRank.Find(rank);

    /// <summary>The price of this rank for a doctor: shards first, then gold.</summary>
    public ConsumableCost GetVirtualCost(CardData card) => CostOf(card, ShardRequired, SoftCurrencyRequired);

    /// <summary>The summed price of ranks 1 to <paramref name="starAt"/>: shards first, then gold.</summary>
    public static ConsumableCost GetRecursiveVirtualCost(Doctor doctor, int starAt)
    {
        if (starAt < 1)
            return new ConsumableCost();

        var ranks = Enumerable.Range(1, starAt).Select(GetRankData).ToList();
        return CostOf(
            doctor.DoctorData,
            ranks.Sum(rank => rank.ShardRequired),
            ranks.Sum(rank => rank.SoftCurrencyRequired)
        );
    }

    private static ConsumableCost CostOf(CardData card, int shards, int gold) =>
        ConsumableCost.Of(
            (Consumable.Require(ConsumableNames.ShardOf(card.Name)), shards),
            (Consumable.Require(ConsumableNames.Gold), gold)
        );
}
