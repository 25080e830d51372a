namespace zudeviduduvoze.morvex.data.meta;

/// <summary>The price and the requirements of one level of an ability.</summary>
public sealed class AbilityDataCost : DataRecord
{
    private static readonly TableIndex<AbilityDataCost, (string, int)> ByAbilityLevel = new(row =>
        (row.AbilityName, row.Level)
    );

    public int ConsumableCost_Id { get; set; }
    public string AbilityName { get; set; } = "";
    public int Level { get; set; }
    public int DoctorLevelRequired { get; set; }
    public int GearTierRequired { get; set; }

    /// <summary>What the ability adds to its doctor's power while it is at this level.</summary>
    public int Power { get; set; }

    public ConsumableCost? Cost =>
        ConsumableCost_Id > 0 ? field ??= Table<ConsumableCost>.Get(ConsumableCost_Id) : null;

    public static AbilityDataCost? Find(string abilityName, int level) => ByAbilityLevel.Find((abilityName, level));
}
