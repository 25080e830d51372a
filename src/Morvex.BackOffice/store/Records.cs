using System.Text;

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

    public string? Read(string accountId, string key)
    {
        if (Players.TryReadPending(accountId, key, out string? saved))
            return saved;
        var read = store.Prepared(
            "SELECT value FROM records WHERE account = $account AND key = $key",
            "$account",
            "$key"
        );
        read.Parameters[0].Value = accountId;
        read.Parameters[1].Value = key;
        return read.ExecuteScalar() as string;
    }

    public T? Read<T>(string accountId, string key)
        where T : class => Read(accountId, key) is { } json ? RecordJson.Read<T>(json) : null;

    /// <summary>Whoever writes a player's records makes the kept copy out of date.</summary>
    public void Write(string accountId, string key, string value)
    {
        if (!Players.TakeWrite(accountId, key, value))
            WriteNow(accountId, key, value);
    }

    internal void WriteNow(string accountId, string key, string value) =>
        WriteNow(accountId, key, Encoding.UTF8.GetBytes(value));

    /// <summary>Writes a text that is in UTF-8 already, as records are made, and as the store keeps them.</summary>
    internal void WriteNow(string accountId, string key, ReadOnlySpan<byte> value)
    {
        var write = store.PreparedUtf8(
            """
            INSERT INTO records VALUES (?1, ?2, ?3)
            ON CONFLICT DO UPDATE SET value = excluded.value WHERE value <> excluded.value
            """
        );
        write.Run(Encoding.UTF8.GetBytes(accountId), Encoding.UTF8.GetBytes(key), value);
    }
}
