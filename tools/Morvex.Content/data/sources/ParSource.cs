namespace Morvex.Content.Data;

/// <summary>The squad that a player is expected to have at each level.</summary>
public sealed class ParSource
{
    public required int SquadSize { get; init; }
    public required Curve Rank { get; init; }
    public required Curve GearTier { get; init; }
    public required Curve AbilityLevel { get; init; }

    /// <summary>The roster row of a doctor who is exactly up to the standard of a level.</summary>
    public MissionDataDoctorItem DoctorAt(string doctorId, int level, ProgressionSource.AbilityLadder abilities)
    {
        var row = MissionDataDoctorItem.CreateGenericBotItem(doctorId);
        row.Level = level;
        row.StarRank = Rank.StepAt(level);
        row.GearTier = GearTier.StepAt(level);
        (row.Ability1Level, row.Ability2Level, row.Ability3Level) = (LevelOfSlot(0), LevelOfSlot(1), LevelOfSlot(2));
        return row;

        int LevelOfSlot(int slot) =>
            abilities.Learn.ElementAtOrDefault(slot) is { } step
            && step.GearTier <= row.GearTier
            && step.DoctorLevel <= level
                ? AbilityLevel.StepAt(level)
                : 0;
    }
}
