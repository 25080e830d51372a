using Dapper;
using Microsoft.Data.Sqlite;

namespace Morvex.BackOffice;

/// <summary>
/// Keeps events and offers coming. They are written for one cycle of four weeks, with absolute dates; the published
/// game data carries each one's current or next round instead. One that lasts longer than a cycle keeps its dates.
/// </summary>
internal static class Calendar
{
    private static readonly TimeSpan Cycle = TimeSpan.FromDays(28);

    /// <summary>How long a round keeps its dates once over, so that its results can still be seen and claimed.</summary>
    private static readonly TimeSpan Afterglow = TimeSpan.FromDays(4);

    /// <summary>Moves the dates in a copy of the game data. Gives a text that differs whenever the outcome does.</summary>
    public static string MoveTo(DateTime day, SqliteConnection gameData)
    {
        List<long> moves = [];
        gameData.Execute("BEGIN IMMEDIATE");
        foreach (string table in (string[])[nameof(EventData), nameof(ShopOffer)])
        {
            var rows = gameData.Query<(int, string, string)>($"SELECT Id, StartTimeString, EndTimeString FROM {table}");
            foreach (var (id, startText, endText) in rows)
            {
                var (start, end) = (DataTime.Parse(startText), DataTime.Parse(endText));
                long cycles = end - start > Cycle ? 0 : (long)Math.Floor((day - Afterglow - end) / Cycle) + 1;
                moves.Add(cycles);
                gameData.Execute(
                    $"UPDATE {table} SET StartTimeString = @start, EndTimeString = @end WHERE Id = @id",
                    new { id, start = DataTime.Format(start + cycles * Cycle), end = DataTime.Format(end + cycles * Cycle) }
                );
            }
        }

        // Each round of an event has a leaderboard of its own.
        gameData.Execute(
            """
            UPDATE EventData SET StatisticSlots = StatisticSlots || '_' || substr(StartTimeString, 1, 10)
            WHERE StatisticSlots <> '';
            COMMIT
            """
        );
        return string.Join(',', moves);
    }

    /// <summary>
    /// Forgets what a player did in earlier rounds, so that each round starts afresh, and the purchases and missions
    /// that the rules no longer read, so that a record does not grow with the time played.
    /// </summary>
    public static void ForgetEarlierRounds(Player player, DateTime now)
    {
        player.State.ShopState.Forget(new ShopSupplyTimeInfo(player.State, now).LastRefreshTime);
        player.State.BlitzDataState.BlitzEventState.RemoveAll(standing =>
            EventData.Find(standing.EventId) is not { } round || standing.DateCreated < round.StartTime
        );

        foreach (var round in Table<EventData>.Rows)
        {
            long start = ServerClock.ToUnixSeconds(round.StartTime);
            foreach (var mission in OfflineEventDataItem.Of(round.EventId))
                player.Campaign.StageHistory.RemoveAll(win => win.StageId == mission.MissionId && win.Date < start);
        }
        player.Campaign.Forget();

        var offerStarts = Table<ShopOffer>.Rows.ToLookup(offer => offer.InternalId, offer => offer.StartTime);
        player.State.ShopState.AllTransactions.RemoveAll(purchase =>
            purchase is { ShopType: ShopItemType.Offers, InternalId: { } id }
            && offerStarts[id].All(start => purchase.DateTime < start)
        );
    }
}
