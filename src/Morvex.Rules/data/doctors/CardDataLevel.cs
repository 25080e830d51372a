namespace zudeviduduvoze.morvex.data.meta;

/// <summary>One level of a doctor.</summary>
public sealed class CardDataLevel : DataRecord
{
    public int CardsData_Id { get; set; }
    public int MetaAttributes_Id { get; set; }
    public int ConsumableCost_Id { get; set; }
    public int LevelId { get; set; }

    /// <summary>The experience that it takes to get here from the level below; without items when the ladder has no such level.</summary>
    public ConsumableCost Cost =>
        field ??= DoctorXpData.GetByLevel(LevelId) is { } step
            ? ConsumableCost.Of(Consumable.Require(ConsumableNames.Xp), step.XpRequired)
            : new ConsumableCost();

    public MetaAttributes LevelAttributes => field ??= Table<MetaAttributes>.Get(MetaAttributes_Id);
}
