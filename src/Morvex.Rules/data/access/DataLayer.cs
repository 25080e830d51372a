using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;

namespace zudeviduduvoze.morvex.data;

/// <summary>
/// The one access point to the static game data. Each table is read whole on first request and kept until
/// <see cref="Kill"/>. Any number of threads may read an open layer.
/// </summary>
public sealed partial class DataLayer
{
    private static DataLayer? dataLayer;

    private readonly ConcurrentDictionary<Type, object> cachedObjects = new();
    private readonly Lock connectionLock = new();
    private int requestsWaiting;

    // Opened for writing as well: only then do the editing operations write.
    private bool powerUser;

    private DataLayer() { }

    /// <summary>The current layer; a new, unopened one at the start and after <see cref="Kill"/>.</summary>
    public static DataLayer Instance => LazyInitializer.EnsureInitialized(ref dataLayer, () => new DataLayer());

    /// <summary>Set exactly while the game data is open.</summary>
    public SqliteConnection? Connection { get; private set; }

    /// <summary>The version of the open file.</summary>
    public DataVersion DataVersion => GetTable<DataVersion>()[0];

    /// <summary>Opens a file in place of any that is open.</summary>
    /// <param name="powerMode">Opens it for writing as well, to edit health conditions.</param>
    /// <exception cref="GameDataException">The file is missing, damaged or incomplete. The layer is left closed.</exception>
    public void Init(string database, bool powerMode = false)
    {
        lock (connectionLock)
        {
            Close();
            Connection = OpenChecked(database, powerMode ? SqliteOpenMode.ReadWrite : SqliteOpenMode.ReadOnly);
            powerUser = powerMode;
        }
    }

    /// <summary>Whether <see cref="Init"/> would accept the file.</summary>
    public static bool TestDatabase(string databasePath)
    {
        try
        {
            OpenChecked(databasePath, SqliteOpenMode.ReadOnly).Dispose();
            return true;
        }
        catch (GameDataException)
        {
            return false;
        }
    }

    /// <summary>Every row of a table by ascending key; the same list on every call.</summary>
    /// <exception cref="GameDataException">The layer is not open, or the table cannot be read.</exception>
    public IReadOnlyList<T> GetTable<T>()
        where T : DataRecord, new()
    {
        if (cachedObjects.TryGetValue(typeof(T), out object? rows))
            return (T[])rows;

        // A thread reading ahead gives way to a request.
        Interlocked.Increment(ref requestsWaiting);
        lock (connectionLock)
        {
            Interlocked.Decrement(ref requestsWaiting);
            return (T[])cachedObjects.GetOrAdd(typeof(T), ReadTable);
        }
    }

    /// <summary>
    /// Reads every table not read yet on a worker thread, in the order of the schema, so that the screens that open
    /// first find their rows waiting. A request for a table meanwhile waits at most for the one being read. It stops
    /// once this file is closed or another is opened, and at a table that cannot be read, whose own request then says
    /// why.
    /// </summary>
    public Task ReadAhead()
    {
        var file = Connection;
        return Task.Run(() =>
        {
            foreach (var type in MetaSchema.AllTypes)
            {
                while (Volatile.Read(ref requestsWaiting) > 0)
                    Thread.Sleep(1);
                lock (connectionLock)
                {
                    if (file is null || Connection != file)
                        return;
                    try
                    {
                        cachedObjects.GetOrAdd(type, ReadTable);
                    }
                    catch (GameDataException)
                    {
                        return;
                    }
                }
            }
        });
    }

    public IReadOnlyList<GameServiceData> GetGameServiceData() => GetTable<GameServiceData>();

    public void FlushCache() => cachedObjects.Clear();

    /// <summary>Closes the file and forgets everything read from it.</summary>
    public static void Kill()
    {
        if (Interlocked.Exchange(ref dataLayer, null) is not { } layer)
            return;
        lock (layer.connectionLock)
            layer.Close();
    }

    private void Close()
    {
        Connection?.Dispose();
        Connection = null;
        powerUser = false;
        FlushCache();
    }

    /// <summary>The rows of a table, in an array of its own record type.</summary>
    private Array ReadTable(Type table)
    {
        if (Connection is null)
            throw new GameDataException($"Table {table.Name} was asked for while no game data is open.");

        try
        {
            var rows = TableMap.Of(table).ReadAll(Connection);
            var typed = Array.CreateInstance(table, rows.Count);
            ((System.Collections.ICollection)rows).CopyTo(typed, 0);
            return typed;
        }
        catch (Exception error) when (error is SqliteException or OverflowException)
        {
            throw new GameDataException(
                $"Table {table.Name} of '{Connection.DataSource}' cannot be read: {error.Message}",
                error
            );
        }
    }

    private static SqliteConnection OpenChecked(string path, SqliteOpenMode mode)
    {
        SqliteConnection? connection = null;
        try
        {
            connection = Sqlite.Open(path, mode);
            if (FindFault(connection) is not { } fault)
                return connection;

            connection.Dispose();
            throw new GameDataException($"The game data '{path}' {fault}.");
        }
        catch (SqliteException error)
        {
            connection?.Dispose();
            throw new GameDataException($"The game data '{path}' cannot be opened: {error.Message}", error);
        }
    }

    private static string? FindFault(SqliteConnection connection)
    {
        if (connection.QueryTexts("PRAGMA quick_check(1)") is not ["ok"])
            return "is damaged";

        var tables = connection.QueryTexts("SELECT name FROM sqlite_master WHERE type = 'table'");
        if (MetaSchema.AllTypes.FirstOrDefault(type => !tables.Contains(type.Name)) is { } missing)
            return $"has no table {missing.Name}";

        return TableMap.Of(typeof(DataVersion)).ReadAll(connection) is [] ? "has no row in table DataVersion" : null;
    }
}
