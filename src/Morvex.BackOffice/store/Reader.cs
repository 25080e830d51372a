using Dapper;
using Microsoft.Data.Sqlite;

namespace Morvex.BackOffice;

/// <summary>
/// What a request that changes nothing may see: sessions and leaderboards, on a read-only connection of its own.
/// Each read sees one committed state of the store from its start to its end.
/// </summary>
internal sealed class Reader : IDisposable
{
    private readonly SqliteConnection sql;

    internal Reader(SqliteConnection sql)
    {
        this.sql = sql;
        Accounts = new Accounts(sql);
        Leaderboards = new Leaderboards(sql);
    }

    /// <summary>The time the read started.</summary>
    public DateTime Now { get; private set; }

    public Accounts Accounts { get; }

    public Leaderboards Leaderboards { get; }

    public void Dispose() => sql.Dispose();

    internal T Read<T>(Func<Reader, T> work, DateTime now)
    {
        Now = now;
        sql.Execute("BEGIN DEFERRED");
        try
        {
            return work(this);
        }
        finally
        {
            if (SQLitePCL.raw.sqlite3_get_autocommit(sql.Handle) == 0)
                sql.Execute("COMMIT");
        }
    }
}
