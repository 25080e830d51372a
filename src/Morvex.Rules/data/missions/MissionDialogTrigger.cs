/*
 * Ties a dialog line to its moment; the member names enter ResxKeyName.
 */
namespace zudeviduduvoze.morvex.data.meta;

public enum MissionDialogTrigger
{
    MissionSelect = 0,
    MissionLoad = 1,
    MissionEnd = 2,
}
