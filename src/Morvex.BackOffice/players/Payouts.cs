/*
 * Gathers what is due as named duties, each with the action that pays it, drops those already done
 * and pays the rest in one transaction. Arena duties go by day, blitz duties by event. Both
 * payments walk a leaderboard, skip the rivals and mail each remaining place the rewards of its
 * rank, if it has any.
 */
using System.Globalization;

namespace Morvex.BackOffice;

/// <summary>
/// The arena's daily payout and the blitz events' rank rewards, sent as mail once each. They are paid by the first
/// request after they fall due, so a server that was down pays on its return.
/// </summary>
internal static class Payouts
{
    /// <summary>A server away for longer than this pays the days it missed up to this many, and no more.</summary>
    private const int DaysCaughtUp = 7;

    public static void CatchUp(Office office)
    {
        List<(string Name, Action Pay)> due = [];
        var lastPayout = office.Now.Date.AddHours(MetaStateSettings.ArenaUtcTimeRefreshHour);
        // Before today's hour the last payout was yesterday's: with an hour of 20, a request at
        // 09:00 on the 5th counts from 20:00 on the 4th.
        if (lastPayout > office.Now)
            lastPayout = lastPayout.AddDays(-1);
        for (int daysAgo = DaysCaughtUp - 1; daysAgo >= 0; daysAgo--)
        {
            var instant = lastPayout.AddDays(-daysAgo);
            // The date in the name makes each day its own duty; with another format, days already
            // paid would be paid again.
            due.Add(($"ArenaPayout:{instant:yyyy-MM-dd}", () => PayArenas(office, instant)));
        }
        foreach (var blitz in Table<BlitzData>.Rows)
        {
            if (blitz.EventData is { } round && round.EndTime <= office.Now)
                due.Add(($"BlitzRanks:{blitz.ScoreStatsName}", () => PayBlitz(office, blitz)));
        }

        due.RemoveAll(duty => office.Duties.IsDone(duty.Name));
        if (due.Count == 0)
            return;
        try
        {
            office.Store.InTransaction(() =>
            {
                foreach (var (name, pay) in due)
                {
                    office.Duties.Take(name);
                    pay();
                }
            });
        }
        catch
        {
            // All the names due are forgotten, even those not reached, so that a later request
            // tries them again.
            office.Duties.Forget(due.Select(duty => duty.Name));
            throw;
        }
    }

    private static void PayArenas(Office office, DateTime instant)
    {
        foreach (string arena in Arenas.All(office))
        {
            // Days missed are paid by the places held now, not those held at the instant.
            foreach (var entry in office.Leaderboards.All(arena))
            {
                int rank = entry.Position + 1;
                if (
                    Rivals.IsRival(office, entry.AccountId)
                    || ArenaRewardData.GetPlayerLevelData(rank)?.RewardData?.RewardItems is not { Count: > 0 } rewards
                )
                    continue;

                // Dated by the payout, so its seven days run from then: the oldest day caught up
                // has at most one day left. A larger DaysCaughtUp would send mail already expired.
                var notice = Mailbox.Notice(
                    StateInboxMessageType.ArenaReward,
                    instant,
                    new Dictionary<string, string>
                    {
                        ["Rank"] = rank.ToString(CultureInfo.InvariantCulture),
                        ["Rewards"] = Mailbox.Rewards(rewards),
                    }
                );
                Mailbox.Send(office, entry.AccountId, notice);
            }
        }
    }

    private static void PayBlitz(Office office, BlitzData blitz)
    {
        foreach (var entry in office.Leaderboards.All(blitz.ScoreStatsName))
        {
            if (Rivals.IsRival(office, entry.AccountId))
                continue;

            int rank = entry.Position + 1;
            // The first row that reaches the rank wins, so rows must ascend by MaxRank: with 1, 10
            // and 50, rank 7 takes the second and rank 51 gets nothing.
            if (blitz.RankData.FirstOrDefault(row => rank <= row.MaxRank) is not { Rewards.Count: > 0 } prize)
                continue;
            var notice = Mailbox.Notice(
                StateInboxMessageType.BlitzReward,
                office.Now,
                new Dictionary<string, string>
                {
                    ["Rank"] = rank.ToString(CultureInfo.InvariantCulture),
                    ["EventId"] = blitz.EventId,
                    ["Rewards"] = Mailbox.Rewards(prize.Rewards),
                }
            );
            Mailbox.Send(office, entry.AccountId, notice);
        }
    }
}
