using Microsoft.Data.Sqlite;

namespace Morvex.BackOffice;

/// <summary>
/// Read-only connections to the store, for requests that change nothing. The store's journal lets them read while the
/// queue writes, so a read never waits for a write, and sees every write that was answered before it started.
/// </summary>
internal sealed class Readers : IDisposable
{
    /// <summary>Connections kept open between reads; a burst beyond them opens more, closed again after.</summary>
    private static readonly int MaxIdle = Environment.ProcessorCount;

    private readonly Stack<Reader> idle = [];
    private readonly string connectionString;
    private readonly TimeProvider clock;
    private bool disposed;

    internal Readers(string path, TimeProvider clock)
    {
        connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadOnly,
            Pooling = false,
        }.ConnectionString;
        this.clock = clock;
    }

    /// <summary>Runs the work on a connection no other thread is using; many can run at once.</summary>
    public T Read<T>(Func<Reader, T> work)
    {
        var reader = Take();
        try
        {
            return reader.Read(work, clock.GetUtcNow().UtcDateTime);
        }
        finally
        {
            Give(reader);
        }
    }

    public void Dispose()
    {
        lock (idle)
        {
            disposed = true;
            while (idle.TryPop(out var reader))
                reader.Dispose();
        }
    }

    private Reader Take()
    {
        lock (idle)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            if (idle.TryPop(out var kept))
                return kept;
        }
        var connection = new SqliteConnection(connectionString);
        connection.Open();
        return new Reader(connection);
    }

    private void Give(Reader reader)
    {
        lock (idle)
        {
            if (!disposed && idle.Count < MaxIdle)
            {
                idle.Push(reader);
                return;
            }
        }
        reader.Dispose();
    }
}
