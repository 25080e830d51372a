using Dapper;
using Microsoft.Data.Sqlite;

namespace Morvex.BackOffice;

/// <summary>The SQLite file that holds every account.</summary>
internal sealed class Store : IDisposable
{
    public const string FileName = "store.db";

    /// <summary>Each takes the file from one version to the next. Append to change the layout; never edit a released one.</summary>
    private static readonly string[] Migrations =
    [
        """
            CREATE TABLE accounts (id TEXT PRIMARY KEY, display_name TEXT);
            CREATE TABLE identities (
                kind INTEGER, key_hash TEXT, secret_hash TEXT NOT NULL, account TEXT NOT NULL REFERENCES accounts,
                PRIMARY KEY (kind, key_hash));
            CREATE TABLE sessions (
                token_hash TEXT PRIMARY KEY, account TEXT NOT NULL REFERENCES accounts, expires INTEGER NOT NULL,
                device_hash TEXT);
            CREATE INDEX sessions_by_account ON sessions (account);
            CREATE TABLE records (
                account TEXT REFERENCES accounts, key TEXT, value TEXT NOT NULL, PRIMARY KEY (account, key));
            CREATE TABLE statistics (
                name TEXT, account TEXT REFERENCES accounts, value INTEGER NOT NULL, reached INTEGER NOT NULL,
                PRIMARY KEY (name, account));
            CREATE INDEX statistics_by_rank ON statistics (name, value DESC, reached, account);
            CREATE TABLE publications (name TEXT PRIMARY KEY, fingerprint TEXT NOT NULL, version INTEGER NOT NULL);
            """,
        """
            CREATE TABLE rivals (account TEXT PRIMARY KEY REFERENCES accounts);
            CREATE TABLE duties (name TEXT PRIMARY KEY);
            CREATE TABLE arenas (name TEXT PRIMARY KEY, people INTEGER NOT NULL);
            CREATE INDEX statistics_by_value ON statistics (name, value);
            """,
    ];

    /// <summary>What to undo in memory if the transaction under way, or its step, is rolled back; latest last.</summary>
    private readonly List<Action> undo = [];

    /// <summary>Statements run with every request, each prepared once.</summary>
    private readonly Dictionary<string, SqliteCommand> prepared = [];

    private Store(SqliteConnection connection) => Sql = connection;

    public SqliteConnection Sql { get; }

    /// <summary>Whether a transaction is under way on the connection.</summary>
    public bool IsInTransaction => SQLitePCL.raw.sqlite3_get_autocommit(Sql.Handle) == 0;

    /// <summary>Raised inside each transaction, once its work is done and before it commits.</summary>
    public event Action? Committing;

    /// <summary>Makes the store if there is none. One that cannot be used is left as it is.</summary>
    /// <exception cref="IOException">The file is damaged, or comes from a newer version.</exception>
    public static Store Open(string path)
    {
        var store = new Store(Connect(path));
        try
        {
            store.Prepare(path);
            return store;
        }
        catch (Exception error) when (error is SqliteException or IOException)
        {
            store.Dispose();
            throw error as IOException ?? new IOException($"The store {path} is damaged: {error.Message}", error);
        }
    }

    /// <summary>A connection that opens on first use and, not being pooled, lets go of the file when disposed.</summary>
    public static SqliteConnection Connect(string path) =>
        new(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ConnectionString);

    /// <summary>Returns once the work's changes are on disk.</summary>
    public void InTransaction(Action work)
    {
        Sql.Execute("BEGIN IMMEDIATE");
        undo.Clear();
        try
        {
            work();
            Committing?.Invoke();
            Sql.Execute("COMMIT");
            undo.Clear();
        }
        catch
        {
            Undo(0);
            // After some failures, such as a full disk, SQLite has rolled back already.
            if (IsInTransaction)
                Sql.Execute("ROLLBACK");
            throw;
        }
    }

    /// <summary>Runs one step of a transaction. If it throws, its changes alone are undone and the exception is returned.</summary>
    public Exception? TryStep(Action step)
    {
        int mark = undo.Count;
        Prepared("SAVEPOINT step").ExecuteNonQuery();
        try
        {
            step();
            Prepared("RELEASE step").ExecuteNonQuery();
            return null;
        }
        catch (Exception error)
        {
            Sql.Execute("ROLLBACK TO step; RELEASE step");
            Undo(mark);
            return error;
        }
    }

    /// <summary>A statement to run often, with parameters named as in <paramref name="text"/>; one at a time.</summary>
    public SqliteCommand Prepared(string text, params string[] parameters)
    {
        if (prepared.TryGetValue(text, out var command))
            return command;
        command = Sql.CreateCommand();
        command.CommandText = text;
        foreach (string name in parameters)
            command.Parameters.Add(new SqliteParameter { ParameterName = name });
        prepared[text] = command;
        return command;
    }

    /// <summary>Has the action run if the transaction under way, or the step in it, is rolled back.</summary>
    public void OnUndo(Action action)
    {
        if (IsInTransaction)
            undo.Add(action);
    }

    private void Undo(int mark)
    {
        for (int index = undo.Count - 1; index >= mark; index--)
            undo[index]();
        undo.RemoveRange(mark, undo.Count - mark);
    }

    public void Dispose()
    {
        foreach (var command in prepared.Values)
            command.Dispose();
        Sql.Dispose();
    }

    private void Prepare(string path)
    {
        Sql.Open();
        if (Sql.ExecuteScalar<string>("PRAGMA quick_check(1)") is var finding and not "ok")
            throw new IOException($"The store {path} is damaged: {finding}");
        int version = Sql.ExecuteScalar<int>("PRAGMA user_version");
        if (version > Migrations.Length)
            throw new IOException($"The store {path} was written by a newer version of Morvex.");

        Sql.Execute(
            "PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL; PRAGMA temp_store = MEMORY; PRAGMA cache_size = -262144; PRAGMA wal_autocheckpoint = 16384"
        );
        for (; version < Migrations.Length; version++)
            InTransaction(() => Sql.Execute($"{Migrations[version]} PRAGMA user_version = {version + 1}"));
    }
}
