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
        """
            CREATE INDEX accounts_by_name ON accounts (display_name COLLATE NOCASE);
            """,
        """
            CREATE TABLE chat_lines (
                id INTEGER PRIMARY KEY AUTOINCREMENT, channel TEXT NOT NULL, sender_id TEXT NOT NULL,
                sender TEXT NOT NULL, text TEXT NOT NULL);
            """,
    ];

    /// <summary>What to undo in memory if the transaction under way, or its step, is rolled back; latest last.</summary>
    private readonly List<Action> undo = [];

    /// <summary>Statements run with every request, each prepared once.</summary>
    private readonly Dictionary<string, SqliteCommand> prepared = [];

    private readonly Dictionary<string, Utf8Statement> preparedUtf8 = [];

    private Checkpoints? checkpoints;

    /// <summary>The journal, opened once something has been committed to it, to be flushed to disk.</summary>
    private FileStream? journal;

    private readonly string journalPath;

    /// <summary>The store's file, opened by the first copy of the journal into it, to be flushed to disk after each.</summary>
    private FileStream? storeFile;

    private readonly string storePath;

    private long commits;
    private long flushed;

    private Store(SqliteConnection connection, string path)
    {
        Sql = connection;
        storePath = path;
        journalPath = path + "-wal";
    }

    public SqliteConnection Sql { get; }

    /// <summary>How many transactions have been committed since the store was opened.</summary>
    public long Commits => Interlocked.Read(ref commits);

    /// <summary>How many of <see cref="Commits"/> are on disk: those committed before the last flush began.</summary>
    public long Flushed => Interlocked.Read(ref flushed);

    /// <summary>Whether a transaction is under way on the connection.</summary>
    public bool IsInTransaction => SQLitePCL.raw.sqlite3_get_autocommit(Sql.Handle) == 0;

    /// <summary>Raised inside each transaction, once its work is done and before it commits.</summary>
    public event Action? Committing;

    /// <summary>
    /// Makes the store if there is none, readable by its owner alone. One that cannot be used is left as it is, and so
    /// is an empty one beside other files, since a store is never empty once made: something has wiped it.
    /// </summary>
    /// <exception cref="IOException">The file is damaged, emptied, or comes from a newer version.</exception>
    public static Store Open(string path)
    {
        var file = new FileInfo(path);
        if (file is { Exists: true, Length: 0 })
        {
            if (HasCompany(file))
                throw new IOException(
                    $"The store {path} is empty, though its folder holds other files: it has been wiped."
                );
            file.Delete();
        }
        if (!File.Exists(path))
        {
            try
            {
                Create(path);
            }
            catch (SqliteException error)
            {
                throw new IOException($"The store {path} cannot be made: {error.Message}", error);
            }
        }

        var store = new Store(Connect(path), path);
        try
        {
            store.Prepare(path);
            store.checkpoints = new Checkpoints(path, store.FlushStoreFile);
            return store;
        }
        catch (Exception error) when (error is SqliteException or IOException)
        {
            store.Dispose();
            throw error as IOException ?? new IOException($"The store {path} is damaged: {error.Message}", error);
        }
    }

    /// <summary>Builds the new store under another name and then gives it its own, so that no empty store is ever left.</summary>
    private static void Create(string path)
    {
        string building = path + ".new";
        foreach (string leftover in new[] { building, building + "-journal", building + "-wal", building + "-shm" })
            File.Delete(leftover);
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        // It holds every player's records. On Windows the folder's own rights keep it private.
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        new FileStream(building, options).Dispose();

        using (var store = new Store(Connect(building), building))
            store.Prepare(building);
        File.Move(building, path);
    }

    /// <summary>Whether the folder holds anything but the store and the lock of the server now opening it.</summary>
    private static bool HasCompany(FileInfo store) =>
        store
            .Directory?.EnumerateFileSystemInfos()
            .Any(entry => entry.Name != store.Name && entry.Extension != FolderLock.Extension)
        ?? false;

    /// <summary>A connection that opens on first use and, not being pooled, lets go of the file when disposed.</summary>
    public static SqliteConnection Connect(string path) =>
        new(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ConnectionString);

    /// <summary>
    /// Returns once the work's changes are committed: every later reader sees them, and a process that dies keeps
    /// them, but they are on disk only once <see cref="Flush"/> has run after this returned.
    /// </summary>
    public void InTransaction(Action work)
    {
        Sql.Execute("BEGIN IMMEDIATE");
        undo.Clear();
        try
        {
            work();
            Committing?.Invoke();
            Sql.Execute("COMMIT");
            Interlocked.Increment(ref commits);
            undo.Clear();
            checkpoints?.Wake();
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

    /// <summary>
    /// Puts every transaction committed before the call on disk. One thread at a time, which may be another than the
    /// one that writes, while it writes: the journal is flushed as it stands, and what is added meanwhile waits for the
    /// next flush.
    /// </summary>
    /// <exception cref="IOException">The disk would not take it.</exception>
    public void Flush()
    {
        long committed = Commits;
        if (committed == Flushed)
            return;
        // SQLite writes a commit to the journal and leaves it to the system; the journal is flushed here, off the
        // thread that writes, so that the next requests run while the disk takes the last ones. The journal is never
        // closed until the store is: closing a handle of a file lets go of the locks that SQLite holds on it.
        journal ??= OpenToFlush(journalPath);
        journal.Flush(flushToDisk: true);
        long before;
        do before = Flushed;
        while (before < committed && Interlocked.CompareExchange(ref flushed, committed, before) != before);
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

    /// <summary>A statement to run often with texts in UTF-8, as its parameters are numbered in <paramref name="text"/>.</summary>
    public Utf8Statement PreparedUtf8(string text)
    {
        if (!preparedUtf8.TryGetValue(text, out var statement))
            preparedUtf8[text] = statement = new Utf8Statement(Sql, text);
        return statement;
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
        checkpoints?.Dispose();
        foreach (var command in prepared.Values)
            command.Dispose();
        foreach (var statement in preparedUtf8.Values)
            statement.Dispose();
        Sql.Dispose();
        journal?.Dispose();
        storeFile?.Dispose();
    }

    /// <summary>
    /// Puts the store's file on disk: what the journal's copies wrote into it. Kept open, as the journal is, until the
    /// store is closed, and only by the thread that copies.
    /// </summary>
    private void FlushStoreFile()
    {
        storeFile ??= OpenToFlush(storePath);
        storeFile.Flush(flushToDisk: true);
    }

    /// <summary>A handle of one of SQLite's files that only flushes it, sharing it with SQLite's own handles.</summary>
    private static FileStream OpenToFlush(string path) =>
        new(path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite | FileShare.Delete, bufferSize: 0);

    private void Prepare(string path)
    {
        Sql.Open();
        if (Sql.ExecuteScalar<string>("PRAGMA quick_check(1)") is var finding and not "ok")
            throw new IOException($"The store {path} is damaged: {finding}");
        int version = Sql.ExecuteScalar<int>("PRAGMA user_version");
        if (version > Migrations.Length)
            throw new IOException($"The store {path} was written by a newer version of Morvex.");

        Sql.Execute(
            $"PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL; PRAGMA temp_store = MEMORY; PRAGMA cache_size = -262144; PRAGMA wal_autocheckpoint = {Checkpoints.MaxJournalPages}"
        );
        for (; version < Migrations.Length; version++)
            InTransaction(() => Sql.Execute($"{Migrations[version]} PRAGMA user_version = {version + 1}"));
        Flush();
    }

    /// <summary>
    /// Copies what the journal holds into the store, on a connection and a thread of its own, a moment after each
    /// commit, and puts what it copied on disk. Done by the connection that writes, it would hold up every request
    /// waiting behind the commit that filled the journal, for as long as it takes to write and flush the store.
    /// </summary>
    /// <remarks>
    /// SQLite flushes the store only after a copy that took the whole journal, which under a steady stream of writes only
    /// the writer's own copy does; the system may keep the rest in its cache for minutes. The writer's copy then flushed
    /// every page copied since its last, up to the whole store, and held the queue for 30 to 55 ms at 5,000 requests a second.
    /// </remarks>
    private sealed class Checkpoints : IDisposable
    {
        /// <summary>
        /// A journal this long (256 MB) is copied by the writer itself, after its commit. This thread copies as the
        /// journal grows, so little is left to copy then; but the journal is begun anew only once a copy has taken all of
        /// it and no write came in the meantime, which under a steady stream of writes only the writer's own copy sees.
        /// Left to grow, the journal's index grows with it, and every read of a page looks through it. At 5,000 requests
        /// a second this fills in some five seconds, where 16,384 pages filled in a little over one.
        /// </summary>
        public const int MaxJournalPages = 65536;

        /// <summary>How often at most, so that a busy server copies many commits at a time.</summary>
        private static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(50);

        private readonly SemaphoreSlim woken = new(0, 1);
        private readonly CancellationTokenSource stop = new();
        private readonly Thread thread;
        private readonly string path;
        private readonly Action flushStore;

        /// <param name="flushStore">Puts the store's file on disk.</param>
        public Checkpoints(string path, Action flushStore)
        {
            this.path = path;
            this.flushStore = flushStore;
            thread = new Thread(Run) { Name = "Store checkpoints", IsBackground = true };
            thread.Start();
        }

        public void Wake()
        {
            if (woken.CurrentCount == 0)
            {
                try
                {
                    woken.Release();
                }
                catch (SemaphoreFullException) { }
            }
        }

        public void Dispose()
        {
            stop.Cancel();
            thread.Join();
            stop.Dispose();
            woken.Dispose();
        }

        private void Run()
        {
            using var sql = Connect(path);
            try
            {
                while (!stop.IsCancellationRequested)
                {
                    woken.Wait(stop.Token);
                    try
                    {
                        if (sql.State != System.Data.ConnectionState.Open)
                            sql.Open();
                        // Takes no lock that the writer or the readers wait for.
                        sql.Execute("PRAGMA wal_checkpoint(PASSIVE)");
                        flushStore();
                    }
                    catch (Exception error) when (error is SqliteException or IOException)
                    {
                        // Left to the next one, or to the writer: the journal keeps every commit until it is copied.
                    }
                    stop.Token.WaitHandle.WaitOne(Pause);
                }
            }
            catch (OperationCanceledException) { }
        }
    }
}
