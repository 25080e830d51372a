/*
 * Compiles the competitive side of the game data from the blitz and arena sources. Run adds the
 * blitz events, then the prizes shared by events of one type, then the multiplier table, and ends
 * with the arena brackets. Events and prizes are joined only by BlitzEventType, so an event
 * carries no prizes of its own. Tiers and milestones are numbered from 1 in the order in which the
 * sources yield them.
 */
using zudeviduduvoze.morvex.meta.state;

namespace Morvex.Content.Data;

/// <summary>The blitz events with their rewards and multipliers, and the arena's brackets.</summary>
internal sealed class CompetitionCompiler(CompiledData data) : TableCompiler(data)
{
    public override void Run()
    {
        var (_, blitz, file) = Sources.Blitz;
        foreach (var (id, source) in blitz.Events)
            AddBlitz(id, source, file["events"][id]);
        foreach (var (type, prizes) in blitz.Rewards)
            AddPrizes(type, prizes, file["rewards"][type]);
        AddMultipliers(blitz.Multipliers, file["multipliers"]);

        // The tier number comes from the position alone; the ranks are not sorted or compared
        // here, so the source order decides it.
        foreach (var (i, (rank, goods)) in Sources.Arena.Value.Index())
        {
            var field = Sources.Arena.Field[rank];
            Data.Add(
                new ArenaRewardData
                {
                    RewardTier = i + 1,
                    RankRequired = rank,
                    RewardData_Id = AddReward(RewardType.ArenaReward, goods, field),
                },
                field
            );
        }
    }

    private void AddBlitz(string id, BlitzSource.Blitz source, SourceField field)
    {
        // Only checks that the featured doctor has a card, so the cards must have been added
        // before.
        if (source.Featuring is { } doctor)
            Data.Named<CardData>(doctor, field["featuring"]);

        // The type follows from whether a doctor is featured, and it selects the set of prizes
        // that applies.
        var type = source.Featuring is null ? BlitzEventType.BlitzOrb : BlitzEventType.BlitzShard;
        if (!Sources.Blitz.Value.Rewards.ContainsKey(type))
            Data.Fault(field, $"has no rewards, as there are none for {type}");

        // The slot name is set on the row that AddEvent returns, as it is particular to blitz
        // events.
        AddEvent(id, EventType.Blitz, source, field).StatisticSlots = $"Blitz_{id}";
        Data.Add(
            new BlitzData
            {
                EventId = id,
                FeaturedDoctor = source.Featuring,
                BlitzEventType = type,
            },
            field
        );
    }

    /// <summary>
    /// Writes two separate ladders for one event type: milestones reached by score, and ranks,
    /// where the key is the lowest placing that still earns the goods (MaxRank).
    /// </summary>
    private void AddPrizes(BlitzEventType type, BlitzSource.Prizes prizes, SourceField field)
    {
        foreach (var (i, (score, goods)) in prizes.Milestones.Index())
        {
            int reward = AddReward(RewardType.BlitzMilestoneReward, goods, field["milestones"][score]);
            Data.Add(
                new BlitzMilestoneData
                {
                    BlitzEventType = type,
                    Milestone = i + 1,
                    Threshold = score,
                    RewardData_Id = reward,
                },
                field
            );
        }

        foreach (var (i, (rank, goods)) in prizes.Ranks.Index())
        {
            // Rank prizes are filed under the same reward type as the milestones.
            int reward = AddReward(RewardType.BlitzMilestoneReward, goods, field["ranks"][rank]);
            Data.Add(
                new BlitzRankRewards
                {
                    BlitzEventType = type,
                    RewardTier = i + 1,
                    MaxRank = rank,
                    RewardData_Id = reward,
                },
                field
            );
        }
    }

    /// <summary>
    /// Fills a complete grid of tiers and win streaks. Streaks run from 0 to one below the upgrade
    /// threshold, so a threshold of 3 gives streaks 0, 1 and 2 in each tier. With fewer than 1 tier
    /// the loop adds nothing.
    /// </summary>
    private void AddMultipliers(BlitzSource.MultiplierLadder ladder, SourceField field)
    {
        if (ladder.Tiers < 1)
            Data.Fault(field["tiers"], "must be at least 1");

        for (int tier = 1; tier <= ladder.Tiers; tier++)
        {
            for (int streak = 0; streak < BlitzTier.TierUpgradeThreshold; streak++)
            {
                // Tier 1 without a streak gives exactly 1. With 0.5 per tier and 0.1 per win, tier
                // 3 at streak 2 gives 1 + 2 * 0.5 + 2 * 0.1 = 2.2.
                float points = MathF.Round(1 + (tier - 1) * ladder.PerTier + streak * ladder.PerWin, 2);
                Data.Add(
                    new BlitzMultiplierData
                    {
                        Tier = tier,
                        WinStreak = streak,
                        PointMultiplier = points,
                        EnemyMultiplier = 1,
                    },
                    field
                );
            }
        }
    }
}
