namespace zudeviduduvoze.morvex.data.meta;

/// <summary>One level of an ability.</summary>
public sealed class AbilityDataLevel : DataRecord
{
    private static readonly TableIndex<AbilityActionData, int> ActionsByLevel = new(row => row.AbilityDataLevel_Id);

    public int AbilityData_Id { get; set; }
    public int ConsumableCost_Id { get; set; }
    public int Level { get; set; }

    /// <summary>The energy that the ability needs before it can be used.</summary>
    public int TurnRequired { get; set; }

    /// <summary>The energy that it starts a match with.</summary>
    public int TurnStart { get; set; }

    public AbilityDataCost? AbilityDataCost =>
        field ??= AbilityDataCost.Find(Table<AbilityData>.Get(AbilityData_Id).Name, Level);

    public ConsumableCost? Cost => AbilityDataCost?.Cost;

    /// <summary>The steps in the order in which they run, and by which texts and conditions count them.</summary>
    public IReadOnlyList<AbilityActionData> AbilityActions => field ??= ActionsByLevel.All(Id);
}
