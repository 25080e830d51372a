namespace zudeviduduvoze.morvex.data.meta;

/// <summary>One ability of a doctor.</summary>
public sealed class AbilityData : DataRecord
{
    private static readonly TableIndex<AbilityDataLevel, int> LevelsByAbility = new(row => row.AbilityData_Id);

    public int CardsData_Id { get; set; }

    /// <summary>The ability id, used in the player's records, the cost rows and the texts.</summary>
    public string Name { get; set; } = "";

    public IReadOnlyList<AbilityDataLevel> AbilityLevelsData =>
        field ??= [.. LevelsByAbility.All(Id).OrderBy(level => level.Level)];
}
