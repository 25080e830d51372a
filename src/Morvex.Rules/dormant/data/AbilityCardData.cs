/*
 * Holds one row of card settings as plain settable properties, without checking any range. Text
 * columns start as empty strings, and the enum columns shown here start at 0, which reads as
 * Undefined for rarity, ability and category. ToString gives the card id.
 */
namespace zudeviduduvoze.morvex.data;

/// <summary>A card of the earlier card design. A game-data file need not have this table.</summary>
public sealed class AbilityCardData : DataRecord
{
    public string CardId { get; set; } = "";
    public StageMode TargetStageMode { get; set; }
    public CardRarityType Rarity { get; set; }
    public CardAbilityType AbilityType { get; set; }
    public CardCategoryType CategoryType { get; set; }
    public float BasePassiveValue { get; set; }
    public float BaseAbilityValue { get; set; }
    public int BaseEnergyCost { get; set; }
    public int BaseWeight { get; set; }
    public int BaseCooldown { get; set; }
    public int BaseInterval { get; set; }
    public int MaxExecutionCount { get; set; }
    public string ScriptName { get; set; } = "";
    public string Arguments { get; set; } = "";

    public override string ToString() => CardId;
}
