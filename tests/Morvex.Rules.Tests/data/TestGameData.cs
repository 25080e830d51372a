namespace Morvex.Rules.Tests;

/// <summary>A throw-away game-data file: add rows, then <see cref="Open"/> it as the current game data.</summary>
public class TestGameData : GameDataBuilder, IDisposable
{
    public TestGameData() => Add(new DataVersion { Version = 1 });

    public string FilePath { get; } =
        System.IO.Path.Combine(System.IO.Path.GetTempPath(), $"morvex-{Guid.NewGuid():N}.db");

    /// <summary>The consumable of this name, added on first use.</summary>
    public Consumable Item(string name) =>
        Rows<Consumable>().FirstOrDefault(row => row.Name == name) ?? Add(new Consumable { Name = name });

    /// <summary>Writes the rows so far and opens them. Read rows back through the tables, not from what Add returned.</summary>
    public void Open()
    {
        DataLayer.Kill();
        Save(FilePath);
        DataLayer.Instance.Init(FilePath);
    }

    public void Dispose()
    {
        MetaManager.Kill();
        DataLayer.Kill();
        File.Delete(FilePath);
        GC.SuppressFinalize(this);
    }
}
