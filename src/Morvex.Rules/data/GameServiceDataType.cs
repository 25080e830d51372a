/*
 * Tells achievement rows from leaderboard rows; Undefined as a lookup argument matches both.
 */
namespace zudeviduduvoze.morvex.data;

public enum GameServiceDataType
{
    Undefined = 0,
    Achievement = 1,
    Leaderboard = 2,
}
