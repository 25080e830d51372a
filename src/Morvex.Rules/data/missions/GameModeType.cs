/*
 * Tells the game modes apart; a value never assigned reads as Undefined.
 */
namespace zudeviduduvoze.morvex.data.meta;

public enum GameModeType
{
    Undefined = 0,
    Campaign = 1,
    Arena = 2,
    Blitz = 3,
    ExternalMission = 4,
}
