/*
 * Pairs the common opponent data with its matchmaking entry, whose Id registers the match.
 */
namespace zudeviduduvoze.morvex.meta;

public sealed class BlitzOpponentInfo : OpponentInfoBase
{
    public required BlitzMatchmakingResult BlitzMatchmakingResult { get; init; }
}
