/*
 * Tells what kind of source an IRewardObject is; campaign missions report Mission.
 */
namespace zudeviduduvoze.morvex.data.meta;

public enum RewardObjectType
{
    Undefined = 0,
    Mission = 1,
    Kit = 2,
    Supplie = 3,
    Blitz = 4,
    Event = 5,
    Challenge = 6,
}
