/*
 * Selects a message's wording: its own texts for Undefined and Support, resource strings for
 * ArenaReward and BlitzReward, otherwise empty text.
 */
namespace zudeviduduvoze.morvex.meta.state;

public enum StateInboxMessageType
{
    Undefined,
    ArenaReward,
    BlitzMilestoneReward,
    BlitzReward,
    RaidReward,
    Support,
}
