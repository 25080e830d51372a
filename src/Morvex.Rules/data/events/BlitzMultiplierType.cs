/*
 * Tags blitz events and multiplier rows; the multiplier lookup itself goes by tier and win streak.
 */
namespace zudeviduduvoze.morvex.data.meta;

public enum BlitzMultiplierType
{
    Default = 0,
}
