/*
 * Carries an opponent together with the matchmaking result that named it.
 */
namespace zudeviduduvoze.morvex.meta;

public sealed class ArenaOpponentInfo : OpponentInfoBase
{
    public required ArenaMatchmakingResult ArenaMatchmakingResult { get; set; }
}
