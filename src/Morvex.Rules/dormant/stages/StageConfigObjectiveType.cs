/*
 * Kill goals are numbered from 100 and Cure goals from 200; saved stage definitions hold the
 * number and run results the name, so both must stay fixed.
 */
namespace zudeviduduvoze.morvex.stage.stagebuilder;

public enum StageConfigObjectiveType
{
    Undefined = 0,
    KillTerminateVictim = 100,
    KillTerminateAllSystems = 101,
    KillTerminateVictimInLessThan = 102,
    KillTerminateAllSystemsInLessThan = 103,
    KillRace = 104,
    KillUpgradeDiseasesAmmount = 105,
    CureReachFullRecovery = 200,
    CureTreatXDiseases = 201,
    CureDiagnosisXDiseases = 202,
    CureTreatXDiseasesInLessThan = 203,
    CureDiagnosisXDiseasesInLessThan = 204,
    CureReachFullRecoveryInLessThan = 205,
}
