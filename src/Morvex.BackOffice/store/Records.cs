using Dapper;

namespace Morvex.BackOffice;

/// <summary>The texts kept for each account, by key.</summary>
public sealed class Records
{
    private readonly Store store;

    internal Records(Store store) => this.store = store;

    public string? Read(string accountId, string key) =>
        store.Sql.ExecuteScalar<string>(
            "SELECT value FROM records WHERE account = @accountId AND key = @key",
            new { accountId, key }
        );

    public T? Read<T>(string accountId, string key)
        where T : class => Read(accountId, key) is { } json ? RecordJson.Read<T>(json) : null;

    public void Write(string accountId, string key, string value) =>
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
