using Dapper;
using Microsoft.Data.Sqlite;

namespace Morvex.BackOffice;

/// <summary>Named statistics, ranked from the highest value down. Of equal values, the one reached first leads.</summary>
public sealed class Leaderboards
{
    private readonly SqliteConnection sql;

    internal Leaderboards(SqliteConnection sql) => this.sql = sql;

    public void SetValue(string statistic, string accountId, int value, DateTime now) =>
        sql.Execute(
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
            .. sql.Query<(string Account, string? Name, int Value)>(
                    """
                    SELECT ranked.account, display_name, ranked.value
                    FROM (SELECT account, value, reached FROM statistics WHERE name = @statistic
                        ORDER BY value DESC, reached, account LIMIT @count OFFSET @first) ranked
                    JOIN accounts ON id = ranked.account ORDER BY ranked.value DESC, ranked.reached, ranked.account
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
        var own = sql.QueryFirstOrDefault<(int Value, long Reached)?>(
            "SELECT value, reached FROM statistics WHERE name = @statistic AND account = @accountId",
            new { statistic, accountId }
        );
        if (own is not { } mine)
            return [];

        // Counting and stepping by value walk the value index alone, which keeps a large board quick.
        var parameters = new
        {
            statistic,
            accountId,
            value = mine.Value,
            reached = mine.Reached,
            half = count / 2,
            count,
        };
        int position = sql.ExecuteScalar<int>(
            $"""
            SELECT (SELECT COUNT(*) FROM statistics WHERE name = @statistic AND value > @value)
                + (SELECT COUNT(*) FROM statistics WHERE name = @statistic AND value = @value AND {Ahead})
            """,
            parameters
        );
        var above = sql.Query<(string Account, string? Name, int Value)>(
                $"""
                SELECT account, display_name, value FROM statistics JOIN accounts ON id = account
                WHERE name = @statistic AND value >= @value AND {Ahead}
                ORDER BY value, reached DESC, account DESC LIMIT @half
                """,
                parameters
            )
            .Reverse()
            .ToList();
        var rest = sql.Query<(string Account, string? Name, int Value)>(
            $"""
            SELECT account, display_name, value FROM statistics JOIN accounts ON id = account
            WHERE name = @statistic AND value <= @value AND NOT {Ahead}
            ORDER BY value DESC, reached, account LIMIT @count
            """,
            parameters
        );
        return
        [
            .. above
                .Concat(rest)
                .Take(count)
                .Select(
                    (row, index) =>
                        new LeaderboardEntry(row.Account, row.Name, position - above.Count + index, row.Value)
                ),
        ];
    }

    /// <summary>Placed before the player whose value and time are the parameters: a higher value, or the same one earlier.</summary>
    private const string Ahead =
        "(value > @value OR value = @value AND (reached < @reached OR reached = @reached AND account < @accountId))";

    /// <summary>The lowest value on the board; null for an empty board.</summary>
    public int? Lowest(string statistic) =>
        sql.ExecuteScalar<int?>("SELECT MIN(value) FROM statistics WHERE name = @statistic", new { statistic });

    /// <summary>Everyone on the board, from the first place down.</summary>
    public List<LeaderboardEntry> All(string statistic) => Range(statistic, 0, int.MaxValue);

    /// <summary>Up to <paramref name="count"/> entries on each side of a value, nearest first, leaving one account out.</summary>
    public List<LeaderboardEntry> Nearest(string statistic, int value, int count, string exceptAccountId) =>
        [
            .. sql.Query<(string Account, string? Name, int Value)>(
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
