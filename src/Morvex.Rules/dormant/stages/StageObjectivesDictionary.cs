/*
 * Tells which unit each selectable objective expects for its arguments, as a fixed list to search
 * by objective.
 */
namespace zudeviduduvoze.morvex.stage.stagebuilder;

/// <summary>The objectives that a stage definition can choose from.</summary>
public static class StageObjectivesDictionary
{
    /// <summary>
    /// Undefined and the three Cure objectives ending in InLessThan have no entry, so a search must
    /// allow for no match. An omitted argument stays Undefined, as for KillRace.
    /// </summary>
    public static IReadOnlyList<StageObjectiveInfo> Dictionary { get; } =
    [
        new(StageConfigObjectiveType.CureDiagnosisXDiseases, StageArgumentType.ItemCount),
        new(StageConfigObjectiveType.CureReachFullRecovery),
        new(StageConfigObjectiveType.CureTreatXDiseases, StageArgumentType.ItemCount),
        new(StageConfigObjectiveType.KillRace),
        new(StageConfigObjectiveType.KillTerminateAllSystems),
        new(StageConfigObjectiveType.KillTerminateAllSystemsInLessThan, StageArgumentType.Days),
        new(StageConfigObjectiveType.KillTerminateVictim),
        new(StageConfigObjectiveType.KillTerminateVictimInLessThan, StageArgumentType.Days),
        new(StageConfigObjectiveType.KillUpgradeDiseasesAmmount, StageArgumentType.ItemCount),
    ];
}
