using Dapper;

namespace Morvex.BackOffice;

/// <summary>The texts kept for each account, by key.</summary>
public sealed class Records
{
    private readonly Store store;

    internal Records(Store store)
    {
        this.store = store;
        Players = new PlayerCache(store, this);
    }

    internal PlayerCache Players { get; }

    public string? Read(string accountId, string key) =>
        Players.TryReadPending(accountId, key, out string? saved)
            ? saved
            : store.Sql.ExecuteScalar<string>(
                "SELECT value FROM records WHERE account = @accountId AND key = @key",
                new { accountId, key }
            );

    public T? Read<T>(string accountId, string key)
        where T : class => Read(accountId, key) is { } json ? RecordJson.Read<T>(json) : null;

    /// <summary>Whoever writes a player's records makes the kept copy out of date.</summary>
    public void Write(string accountId, string key, string value)
    {
        if (!Players.TakeWrite(accountId, key, value))
            WriteNow(accountId, key, value);
    }

    internal void WriteNow(string accountId, string key, string value) =>
        store.Sql.Execute(
            """
            INSERT INTO records VALUES (@accountId, @key, @value)
            ON CONFLICT DO UPDATE SET value = excluded.value WHERE value <> excluded.value
            """,
            new
            {
                accountId,
                key,
                value,
            }
        );
}
