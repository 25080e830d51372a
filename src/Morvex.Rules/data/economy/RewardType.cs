/*
 * Labels a reward row with the kind of source it belongs to; drawing the items in RewardData does
 * not depend on it.
 */
namespace zudeviduduvoze.morvex.data.meta;

public enum RewardType
{
    Undefined = 0,
    MissionReward = 1,
    Orb = 2,
    ArenaReward = 3,
    BlitzMilestoneReward = 4,
    ShopItem = 5,
    DailyObjective = 6,
    Challenges = 7,
    OfflineEvent = 8,
    PlayerLevelUp = 9,
}
