/*
 * Describes the blitz events, their score multipliers and their prizes, as read from the blitz
 * source. Prizes are set per event type, not per event, so events of one type share them.
 */
namespace Morvex.Content.Data;

public sealed class BlitzSource
{
    public required Dictionary<string, Blitz> Events { get; init; }
    public required MultiplierLadder Multipliers { get; init; }
    public required Dictionary<BlitzEventType, Prizes> Rewards { get; init; }

    /// <summary>
    /// Its times come from Scheduled: Day 7 with Days 3 starts a week into the calendar and ends as
    /// day 10 begins.
    /// </summary>
    public sealed class Blitz : Scheduled
    {
        public string? Featuring { get; init; }
    }

    public sealed class MultiplierLadder
    {
        public required int Tiers { get; init; }
        public required float PerTier { get; init; }
        public required float PerWin { get; init; }
    }

    public sealed class Prizes
    {
        /// <summary>By score.</summary>
        public required SortedDictionary<int, Goods> Milestones { get; init; }

        /// <summary>By the last rank of each band.</summary>
        public required SortedDictionary<int, Goods> Ranks { get; init; }
    }
}
