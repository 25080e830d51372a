/*
 * Tells the two arena squads apart; ArenaSquad ends its ids with these names.
 */
namespace zudeviduduvoze.morvex.meta;

public enum ArenaSquadType
{
    Offense = 0,
    Defense = 1,
}
