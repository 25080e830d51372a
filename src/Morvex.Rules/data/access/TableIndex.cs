namespace zudeviduduvoze.morvex.data;

/// <summary>Finds the rows of a table by a column. Texts are compared exactly. It is rebuilt for each loaded game data.</summary>
internal sealed class TableIndex<T, TKey>(Func<T, TKey> keyOf)
    where T : DataRecord, new()
    where TKey : notnull
{
    private Snapshot? snapshot;

    /// <summary>The matching rows in table order.</summary>
    public IReadOnlyList<T> All(TKey key)
    {
        var rows = Table<T>.Rows;
        var current = snapshot;
        if (current is null || current.Rows != rows)
            snapshot = current = new(
                rows,
                rows.GroupBy(keyOf).ToDictionary(group => group.Key, group => group.ToArray())
            );
        return current.ByKey.GetValueOrDefault(key, []);
    }

    /// <exception cref="GameDataException">Several rows match.</exception>
    public T? Find(TKey key) =>
        All(key) switch
        {
            [] => null,
            [var row] => row,
            _ => throw new GameDataException($"Table {typeof(T).Name} has several rows for '{key}'."),
        };

    /// <exception cref="GameDataException">No row matches, or several do.</exception>
    public T Get(TKey key) =>
        Find(key) ?? throw new GameDataException($"Table {typeof(T).Name} has no row for '{key}'.");

    private sealed record Snapshot(IReadOnlyList<T> Rows, Dictionary<TKey, T[]> ByKey);
}
