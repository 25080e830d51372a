/*
 * Gives a mission's body type; a MissionData that sets none has Male.
 */
namespace zudeviduduvoze.morvex.data.meta;

public enum MissionDataBodyType
{
    Male = 0,
    Female = 1,
}
