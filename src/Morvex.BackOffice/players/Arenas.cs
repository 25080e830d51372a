using Dapper;

namespace Morvex.BackOffice;

/// <summary>
/// The arenas: leaderboards of a few hundred places, where a higher value is a better place. Each opens full of rivals,
/// and people join at the bottom. A win against someone placed higher swaps the two places.
/// </summary>
internal static class Arenas
{
    private const string NamePrefix = "Arena_";

    /// <summary>The player's arena; one with room is joined, or opened, the first time.</summary>
    public static string Join(Office office, string accountId)
    {
        string arena = Of(office, accountId) ?? Open(office);
        if (office.Leaderboards.Find(arena, accountId) is null)
        {
            office.Leaderboards.SetValue(arena, accountId, (office.Leaderboards.Lowest(arena) ?? 0) - 1, office.Now);
            office.Records.Write(accountId, MetaStateSettings.DataKey_CurrentArena, arena);
            office.Store.Sql.Execute("UPDATE arenas SET people = people + 1 WHERE name = @arena", new { arena });
        }
        return arena;
    }

    public static string? Of(Office office, string accountId) =>
        office.Records.Read(accountId, MetaStateSettings.DataKey_CurrentArena);

    public static List<string> All(Office office) => [.. office.Store.Sql.Query<string>("SELECT name FROM arenas")];

    /// <summary>Takes the loser's place if it was the better one, and gives the winner's to the loser.</summary>
    public static void Swap(Office office, string arena, string winner, string loser)
    {
        var (won, lost) = (office.Leaderboards.Find(arena, winner), office.Leaderboards.Find(arena, loser));
        if (won is null || lost is null || lost.Position >= won.Position)
            return;

        office.Leaderboards.SetValue(arena, winner, lost.Value, office.Now);
        office.Leaderboards.SetValue(arena, loser, won.Value, office.Now);
    }

    private static string Open(Office office)
    {
        int people = MetaStateSettings.ArenaPlayerLimit - Rivals.Count;
        string? open = office.Store.Sql.ExecuteScalar<string?>(
            "SELECT name FROM arenas WHERE people < @people ORDER BY rowid LIMIT 1",
            new { people }
        );
        if (open is not null)
            return open;

        string arena = NamePrefix + (office.Store.Sql.ExecuteScalar<int>("SELECT COUNT(*) FROM arenas") + 1);
        office.Store.Sql.Execute("INSERT INTO arenas VALUES (@arena, 0)", new { arena });
        Rivals.Seat(office, arena, (place, _) => Rivals.Count - place);
        return arena;
    }
}
