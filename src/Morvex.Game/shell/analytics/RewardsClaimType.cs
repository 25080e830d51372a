/*
 * Member names are sent as the type of rewards_claim events.
 */
namespace zudeviduduvoze.morvex.analytics;

public enum RewardsClaimType
{
    Undefined,
    Arena,
    BlitzMilestone,
    BlitzRank,
    DailyObjective,
    CustomerSupport,
}
