/*
 * Decides which progress an objective reads: rows with the same value share one count and one
 * claimed flag, while CompleteAllObjectives takes its target from the other rows instead of
 * CountRequired.
 */
namespace zudeviduduvoze.morvex.data.meta;

/// <summary>What an objective counts.</summary>
public enum DailyObjectiveType
{
    Undefined = 0,
    LifeCampaign = 1,
    DeathCampaign = 2,
    CampaignMissions = 3,
    AutoWin = 4,
    CompleteChallenges = 5,
    TrainCharacter = 6,
    EquipGear = 7,
    SupplyPurchases = 8,
    BlitzBattles = 9,
    OpenKits = 10,
    ArenaBattles = 11,
    CompleteAllObjectives = 12,
    LifeCampaignTutorial = 13,
    LifeCampaignTutorial2 = 14,
}
