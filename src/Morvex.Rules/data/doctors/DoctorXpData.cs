namespace zudeviduduvoze.morvex.data.meta;

/// <summary>One step of the experience ladder that all doctors share.</summary>
public sealed class DoctorXpData : DataRecord
{
    private static readonly TableIndex<DoctorXpData, int> ByLevel = new(row => row.LevelId);

    public int LevelId { get; set; }

    /// <summary>The experience to spend to get here from the level below.</summary>
    public int XpRequired { get; set; }

    public static DoctorXpData? GetByLevel(int level) => ByLevel.Find(level);

    /// <summary>The dearest step that this much experience pays for.</summary>
    public static DoctorXpData GetPlayerLevelData(int currentXp) =>
        Table<DoctorXpData>.Rows.Where(row => row.XpRequired <= currentXp).MaxBy(row => row.XpRequired)
        ?? throw new GameDataException($"Table {nameof(DoctorXpData)} has no level for {currentXp} experience.");

    public DoctorXpData? GetNextLevel() => Table<DoctorXpData>.After(this);
}
