namespace zudeviduduvoze.morvex.data.meta;

/// <summary>One commander level.</summary>
public sealed class PlayerLevelData : DataRecord
{
    public int LevelId { get; set; }

    /// <summary>The total player experience at which the level is reached.</summary>
    public int XpRequired { get; set; }
    public int EnergyCap { get; set; }
    public int RewardData_Id { get; set; }

    public RewardData? Rewards => Table<RewardData>.FindLinked(RewardData_Id);

    /// <summary>The highest level that this much experience reaches.</summary>
    public static PlayerLevelData GetPlayerLevelData(int currentXp) =>
        Table<PlayerLevelData>.Rows.Where(row => row.XpRequired <= currentXp).MaxBy(row => row.XpRequired)
        ?? throw new GameDataException($"Table {nameof(PlayerLevelData)} has no level for {currentXp} experience.");

    public PlayerLevelData? GetNextLevel() => Table<PlayerLevelData>.After(this);
}
