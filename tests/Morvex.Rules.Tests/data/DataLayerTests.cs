/*
 * Tests how the data layer opens a database file, refuses a bad one, caches its rows and drops
 * them on a reload. TestGameData collects rows and writes them to a file of its own; OpenAfter and
 * Change then damage or edit that file with plain SQL. DataLayer.Instance is shared by the whole
 * process, so a test must open its own file before it reads a table. Several tests edit the file
 * behind the layer's back to tell cached rows from freshly read ones.
 */
using Microsoft.Data.Sqlite;

namespace Morvex.Rules.Tests;

public sealed class DataLayerTests : IDisposable
{
    private readonly TestGameData data = new();

    public void Dispose() => data.Dispose();

    [Fact]
    public void ColumnsAreMatchedByNameAndRowsComeByKey()
    {
        // Adds a column that the class lacks, drops one, and inserts key 7 before key 3. Rows must
        // still load, come back as 3 then 7, and show NULL as 0.
        OpenAfter(
            """
            ALTER TABLE KitDataItem ADD Unknown TEXT;
            ALTER TABLE KitDataItem DROP KitData_Id;
            INSERT INTO KitDataItem (Id, SlotId, Weight, Unknown) VALUES (7, NULL, 0.25, 'x'), (3, 2, NULL, NULL);
            """
        );

        Assert.Equal(
            [(3, 2, 0f), (7, 0, 0.25f)],
            Table<KitDataItem>.Rows.Select(row => (row.Id, row.SlotId, row.Weight))
        );
        // The same instance twice shows that the table is read once and then kept.
        Assert.Same(Table<KitDataItem>.Rows, Table<KitDataItem>.Rows);
    }

    [Theory]
    [InlineData("DROP TABLE ShopKit", "ShopKit")]
    [InlineData("DELETE FROM DataVersion", "DataVersion")]
    public void AnIncompleteFileIsRefusedByTable(string damage, string table)
    {
        Assert.Contains(table, Assert.Throws<GameDataException>(() => OpenAfter(damage)).Message);
        // A refused file must not leave a half-open connection behind.
        Assert.Null(DataLayer.Instance.Connection);
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("not a database")]
    [InlineData("cut short")]
    public void AnUnreadableFileIsRefusedByName(string damage)
    {
        data.Save(data.FilePath);
        if (damage == "missing")
            File.Delete(data.FilePath);
        else
            File.WriteAllBytes(
                data.FilePath,
                damage == "cut short" ? File.ReadAllBytes(data.FilePath)[..^9000] : new byte[5000]
            );

        Assert.Contains(
            data.FilePath,
            Assert.Throws<GameDataException>(() => DataLayer.Instance.Init(data.FilePath)).Message
        );
        Assert.Null(DataLayer.Instance.Connection);
        // Asking about the same bad file answers false, where opening it throws.
        Assert.False(DataLayer.TestDatabase(data.FilePath));
    }

    [Fact]
    public void AReloadForgetsTablesAndLookups()
    {
        var gold = data.Item("Gold");
        data.Open();
        // Fills the lookup by name, so that there is something for the reload to forget.
        Assert.NotNull(Consumable.GetByName("Gold"));

        DataLayer.Kill();
        // Once the layer is closed, even a name found a moment ago must throw and not be served
        // from memory.
        Assert.Throws<GameDataException>(() => Consumable.GetByName("Gold"));

        gold.Name = "Lead";
        data.Open();
        // A lookup that survived the reload would still find the old name here.
        Assert.Null(Consumable.GetByName("Gold"));
    }

    [Fact]
    public void ThreadsThatRaceGetTheSameRows()
    {
        data.AddReward((data.Item("Gold"), 5));
        data.Open();

        // Nothing is loaded beforehand, so the parallel calls compete to build the table, the
        // reward's items and the link to the consumable.
        var found = Enumerable
            .Range(0, 64)
            .AsParallel()
            .Select(_ => Table<RewardData>.Get(1).RewardItems[0].Consumable);

        Assert.Single(found.Distinct());
    }

    [Fact]
    public async Task TablesReadAheadAreTheOnesRequestsGet()
    {
        data.Item("Gold");
        data.Open();
        await DataLayer.Instance.ReadAhead();

        // Read ahead, the rows are those of the file as it was.
        Change(data.FilePath, "UPDATE Consumable SET Name = 'Lead'");
        // Still Gold although the file now says Lead, so the rows came from the earlier read and
        // not from this request.
        Assert.Equal("Gold", Table<Consumable>.Rows.Single().Name);
        Assert.Same(Table<Consumable>.Rows, Table<Consumable>.Rows);
    }

    [Fact]
    public async Task ReadingAheadStopsAtAnotherFileAndLeavesAFaultToItsRequest()
    {
        data.Item("Gold");
        data.Open();
        // Deliberately not awaited yet, so that the switch to the other file can happen while the
        // first is still being read.
        var ahead = DataLayer.Instance.ReadAhead();

        using var other = new TestGameData();
        other.Item("Lead");
        other.Save(other.FilePath);
        // The value exceeds the largest int, 2147483647, so this row cannot be read into SlotId.
        Change(other.FilePath, "INSERT INTO KitDataItem (Id, SlotId) VALUES (1, 99999999999)");
        DataLayer.Instance.Init(other.FilePath);
        await ahead;
        // Meets the unreadable table but must not throw; the fault surfaces below, when the table
        // is asked for.
        await DataLayer.Instance.ReadAhead();

        Assert.Equal("Lead", Table<Consumable>.Rows.Single().Name);
        Assert.Contains("KitDataItem", Assert.Throws<GameDataException>(() => Table<KitDataItem>.Rows).Message);
    }

    [Fact]
    public void EachMatchGetsItsOwnConditions()
    {
        var flu = data.Add(new HealthConditionData { Name = "Flu" });
        data.Add(new AnatomyPointsData { Id = flu.Id, InitNervous = -2 });
        data.Open();

        // Changes the points of one returned copy. A second call must still total -2, the stored
        // value, or one match would alter the next.
        DataLayer.Instance.GetHealthConditionsInfo().Single().AnatomyPoints!.UpdateInitPoints(new AnatomyPoints(9));

        Assert.Equal(
            -2,
            DataLayer.Instance.GetHealthConditionsInfo().Single().AnatomyPoints!.GetInitAnatomyPoints().Total
        );
    }

    /// <summary>
    /// The number is both the result of a repeated update and the count of conditions then stored:
    /// 1 in power mode, 0 otherwise.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void ConditionsAreEditedInPowerModeOnly(bool powerMode, int stored)
    {
        var cough = data.Add(new SymptomData { Name = "Cough" });
        data.Save(data.FilePath);
        var layer = DataLayer.Instance;
        layer.Init(data.FilePath, powerMode);
        var flu = new HealthConditionData
        {
            Name = "Flu",
            AnatomyPoints = new() { InitRenal = 1 },
        };
        flu.AddSymptom(cough, SymptomSeverity.Mild, primary: true);

        layer.UpdateCondition(flu);
        // The second update of the same condition must replace its symptom and not add another,
        // which Single checks below.
        Assert.Equal(stored, layer.UpdateCondition(flu));

        Assert.Equal(
            Enumerable.Repeat("*Cough [Mild]", stored),
            layer.GetHealthConditionsInfo().Select(row => $"{row.HealthConditionSymptomsData.Single()}")
        );
        layer.DeleteCondition(flu);
        // Deleting a condition has to clear its dependent symptom and anatomy rows as well,
        // leaving no orphans.
        Assert.Empty(Table<HealthConditionSymptomsData>.Rows);
        Assert.Empty(Table<AnatomyPointsData>.Rows);
    }

    /// <summary>
    /// Saves a sound file first, then applies the SQL, then opens it, so that the layer meets the
    /// change on its first read.
    /// </summary>
    private void OpenAfter(string sql)
    {
        data.Save(data.FilePath);
        Change(data.FilePath, sql);
        DataLayer.Instance.Init(data.FilePath);
    }

    private static void Change(string file, string sql)
    {
        // Without pooling, disposing the connection releases the file at once, so it can be
        // opened, replaced or deleted straight afterwards.
        using var connection = new SqliteConnection($"Data Source={file};Pooling=False");
        connection.Open();
        new SqliteCommand(sql, connection).ExecuteNonQuery();
    }
}
