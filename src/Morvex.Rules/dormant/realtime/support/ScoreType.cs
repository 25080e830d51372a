/*
 * Labels the source of a ScoreEntry; ScoreInfo sums entries whatever their label.
 */
namespace zudeviduduvoze.morvex.stage;

public enum ScoreType
{
    TimeBonus,
    BioPoints,
    UnspentBioPoints,
    KillRecoveryScore,
    DiagnosisEffiency,
    DiseaseTreated,
    LethalBonus,
    BoosterBonus,
    HealthBonus,
}
