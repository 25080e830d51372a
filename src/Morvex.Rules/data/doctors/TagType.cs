/*
 * Sorts doctor tags into kinds; an unset DoctorTag.TagType is Undefined.
 */
namespace zudeviduduvoze.morvex.data.meta;

public enum TagType
{
    Undefined = 0,
    Alignment = 1,
    Faction = 2,
    Role = 3,
    Origin = 4,
    Practice = 5,
    Extra = 6,
}
