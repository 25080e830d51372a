using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Morvex.BackOffice;

/// <summary>
/// A statement prepared once on the store's connection, whose parameters are bound as texts already in UTF-8, the form
/// the store keeps them in: a record of many kilobytes is neither turned into UTF-16 nor copied into a new array to be
/// bound.
/// </summary>
internal sealed class Utf8Statement : IDisposable
{
    private readonly sqlite3 db;
    private readonly sqlite3_stmt statement;

    public Utf8Statement(SqliteConnection connection, string text)
    {
        db = connection.Handle ?? throw new InvalidOperationException("The store's connection is not open.");
        SqliteException.ThrowExceptionForRC(raw.sqlite3_prepare_v2(db, text, out statement), db);
    }

    /// <summary>Runs the statement with its parameters in their order, each a text in UTF-8.</summary>
    /// <exception cref="SqliteException">The store refused it, as for a full disk.</exception>
    public void Run(ReadOnlySpan<byte> first, ReadOnlySpan<byte> second, ReadOnlySpan<byte> third)
    {
        try
        {
            Bind(1, first);
            Bind(2, second);
            Bind(3, third);
            int result = raw.sqlite3_step(statement);
            if (result != raw.SQLITE_DONE)
                SqliteException.ThrowExceptionForRC(result, db);
        }
        finally
        {
            raw.sqlite3_reset(statement);
            raw.sqlite3_clear_bindings(statement);
        }
    }

    public void Dispose() => statement.Dispose();

    private void Bind(int index, ReadOnlySpan<byte> text) =>
        SqliteException.ThrowExceptionForRC(raw.sqlite3_bind_text(statement, index, text), db);
}
