/*
 * Selects what a mission's objective is; a MissionData that sets none has EliminateAll.
 */
namespace zudeviduduvoze.morvex.data.meta;

public enum MissionObjectiveType
{
    EliminateAll = 0,
    Control = 1,
}
