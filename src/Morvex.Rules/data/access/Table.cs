namespace zudeviduduvoze.morvex.data;

/// <summary>Lookups by key in the open game data.</summary>
public static class Table<T>
    where T : DataRecord, new()
{
    private static readonly TableIndex<T, int> ById = new(row => row.Id);

    /// <summary>Every row, by ascending key.</summary>
    public static IReadOnlyList<T> Rows => DataLayer.Instance.GetTable<T>();

    public static T? Find(int id) => ById.Find(id);

    /// <exception cref="GameDataException">No row has this key.</exception>
    public static T Get(int id) => ById.Get(id);

    /// <summary>Follows a link in which 0 or less means "none".</summary>
    public static T? FindLinked(int id) => id > 0 ? Find(id) : null;

    /// <summary>The row that follows this one, or null after the last.</summary>
    public static T? After(T row) => Rows.SkipWhile(other => other != row).Skip(1).FirstOrDefault();
}
