/*
 * Sorts boosters into the groups that BoosterDictionary.FindByType matches; explicit numbers keep
 * values fixed if members move.
 */
namespace zudeviduduvoze.morvex.boosters;

public enum BoosterType
{
    Undefined = 0,
    KillEconomy = 1,
    KillDisease = 2,
    KillRiskFactors = 3,
    KillRecovery = 4,
    KillEnvironement = 5,
    CureEconomy = 6,
    CureDisease = 7,
    CureLifestyles = 8,
    CureRecovery = 9,
    CureEnvironement = 10,
    KillCheats = 11,
    CureCheats = 12,
}
