using Microsoft.Data.Sqlite;

namespace zudeviduduvoze.morvex.data;

/// <summary>Gathers rows in memory and writes them as a complete game-data file.</summary>
public class GameDataBuilder
{
    private readonly Dictionary<Type, List<DataRecord>> tables = MetaSchema.AllTypes.ToDictionary(
        type => type,
        _ => new List<DataRecord>()
    );

    /// <summary>Starts from the rows of an existing file.</summary>
    public static GameDataBuilder Load(string path)
    {
        var builder = new GameDataBuilder();
        using var connection = Sqlite.Open(path, SqliteOpenMode.ReadOnly);
        foreach (var (type, rows) in builder.tables)
            rows.AddRange(TableMap.Of(type).ReadAll(connection));
        return builder;
    }

    /// <summary>The rows so far. Their links cannot be followed, as those look into the open <see cref="DataLayer"/>.</summary>
    public IEnumerable<T> Rows<T>()
        where T : DataRecord => tables[typeof(T)].Cast<T>();

    /// <summary>Adds a row, giving it the key after that of the last row unless it has one.</summary>
    public T Add<T>(T row)
        where T : DataRecord
    {
        var rows = tables[row.GetType()];
        if (row.Id == 0)
            row.Id = rows is [.., var last] ? last.Id + 1 : 1;
        rows.Add(row);
        return row;
    }

    /// <summary>Adds a row of values, starting at Val1.</summary>
    public MetaAttributes AddAttributes(params ReadOnlySpan<float> values) => Add(MetaAttributes.Of(values));

    public ConsumableCost AddCost(params IEnumerable<(Consumable Consumable, int Amount)> items)
    {
        var cost = Add(new ConsumableCost());
        foreach (var (consumable, amount) in items)
            Add(
                new ConsumableCostItem
                {
                    ConsumableCost_Id = cost.Id,
                    ConsumableId = consumable.Id,
                    Ammount = amount,
                }
            );
        return cost;
    }

    /// <summary>Adds a reward whose items all drop every time.</summary>
    public RewardData AddReward(params IEnumerable<(Consumable Consumable, int Amount)> items)
    {
        var reward = Add(new RewardData());
        foreach (var (consumable, amount) in items)
            Add(
                new RewardDataItem
                {
                    Reward_Id = reward.Id,
                    Consumable_Id = consumable.Id,
                    Amount = amount,
                    DropRate = 100,
                }
            );
        return reward;
    }

    /// <summary>Writes every table, empty ones too, in place of any file at the path. Equal rows give equal bytes.</summary>
    public void Save(string path)
    {
        string unfinished = path + ".tmp";
        File.Delete(unfinished);
        using (var connection = Sqlite.Open(unfinished, SqliteOpenMode.ReadWriteCreate))
        {
            connection.Execute("PRAGMA synchronous = OFF; BEGIN");
            foreach (var type in MetaSchema.AllTypes)
            {
                TableMap.Of(type).CreateTable(connection);
                TableMap.Of(type).Write(connection, tables[type]);
            }
            connection.Execute("COMMIT");
        }
        File.Move(unfinished, path, overwrite: true);
    }
}
