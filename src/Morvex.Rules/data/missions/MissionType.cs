/*
 * Sorts MissionData rows by kind of mission; one that sets none counts as Campaign.
 */
namespace zudeviduduvoze.morvex.data.meta;

public enum MissionType
{
    Campaign = 0,
    Challenge = 1,
    OfflineEvent = 2,
}
