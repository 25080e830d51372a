namespace zudeviduduvoze.morvex.data;

/// <summary>A doctor of the earlier card design. A game-data file need not have this table.</summary>
public sealed class DoctorData_DEPRECATED : DataRecord
{
    private static readonly TableIndex<CardData, int> CardsByObjectId = new(row => row.ObjectId);

    public string CardId { get; set; } = "";
    public StageMode TargetStageMode { get; set; }
    public CardRarityType Rarity { get; set; }
    public CardCategoryType CategoryType { get; set; }
    public string ScriptName { get; set; } = "";

    public CardData CardData => CardsByObjectId.Get(Id);

    public override string ToString() => CardId;
}
