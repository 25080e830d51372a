/*
 * Names the group of players set on an event row, Undefined when the row sets none.
 */
namespace zudeviduduvoze.morvex.data.meta;

public enum PlayerSegment
{
    Undefined = 0,
    AllPlayers = 1,
    NewPlayers = 2,
}
