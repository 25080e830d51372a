using Dapper;

namespace Morvex.BackOffice;

/// <summary>Named statistics, ranked from the highest value down. Of equal values, the one reached first leads.</summary>
public sealed class Leaderboards
{
    private readonly Store store;

    internal Leaderboards(Store store) => this.store = store;

    public void SetValue(string statistic, string accountId, int value, DateTime now) =>
        store.Sql.Execute(
            """
            INSERT INTO statistics VALUES (@statistic, @accountId, @value, @now)
            ON CONFLICT DO UPDATE SET value = excluded.value, reached = excluded.reached WHERE value <> excluded.value
            """,
            new
            {
                statistic,
                accountId,
                value,
                now = now.Ticks,
            }
        );

    /// <summary>Null for a player who is not on the board.</summary>
    public LeaderboardEntry? Find(string statistic, string accountId) =>
        Around(statistic, accountId, count: 1).FirstOrDefault();

    /// <param name="first">The position to start at, counted from 0.</param>
    public List<LeaderboardEntry> Range(string statistic, int first, int count) =>
        [
            .. store
                .Sql.Query<(string Account, string? Name, int Value)>(
                    """
                    SELECT account, display_name, value FROM statistics JOIN accounts ON id = account
                    WHERE name = @statistic ORDER BY value DESC, reached, account LIMIT @count OFFSET @first
                    """,
                    new
                    {
                        statistic,
                        first,
                        count,
                    }
                )
                .Select((row, index) => new LeaderboardEntry(row.Account, row.Name, first + index, row.Value)),
        ];

    /// <summary>The entries with the player's as near their middle as the top allows; none for a player not on the board.</summary>
    public List<LeaderboardEntry> Around(string statistic, string accountId, int count)
    {
        int? position = store.Sql.ExecuteScalar<int?>(
            """
            SELECT (SELECT COUNT(*) FROM statistics other WHERE other.name = own.name
                AND (-other.value, other.reached, other.account) < (-own.value, own.reached, own.account))
            FROM statistics own WHERE name = @statistic AND account = @accountId
            """,
            new { statistic, accountId }
        );
        return position is { } own ? Range(statistic, Math.Max(0, own - count / 2), count) : [];
    }

    public int Count(string statistic) =>
        store.Sql.ExecuteScalar<int>("SELECT COUNT(*) FROM statistics WHERE name = @statistic", new { statistic });

    /// <summary>The lowest value on the board; null for an empty board.</summary>
    public int? Lowest(string statistic) =>
        store.Sql.ExecuteScalar<int?>("SELECT MIN(value) FROM statistics WHERE name = @statistic", new { statistic });

    /// <summary>Everyone on the board, from the first place down.</summary>
    public List<LeaderboardEntry> All(string statistic) => Range(statistic, 0, int.MaxValue);

    /// <summary>Up to <paramref name="count"/> entries on each side of a value, nearest first, leaving one account out.</summary>
    public List<LeaderboardEntry> Nearest(string statistic, int value, int count, string exceptAccountId) =>
        [
            .. store
                .Sql.Query<(string Account, string? Name, int Value)>(
                    """
                    SELECT * FROM (SELECT account, display_name, value FROM statistics JOIN accounts ON id = account
                        WHERE name = @statistic AND value >= @value AND account <> @exceptAccountId
                        ORDER BY value LIMIT @count)
                    UNION ALL
                    SELECT * FROM (SELECT account, display_name, value FROM statistics JOIN accounts ON id = account
                        WHERE name = @statistic AND value < @value AND account <> @exceptAccountId
                        ORDER BY value DESC LIMIT @count)
                    """,
                    new
                    {
                        statistic,
                        value,
                        count,
                        exceptAccountId,
                    }
                )
                .OrderBy(row => Math.Abs((long)row.Value - value))
                .Select(row => new LeaderboardEntry(row.Account, row.Name, -1, row.Value)),
        ];
}
