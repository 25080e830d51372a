/*
 * Checks two separate services. Currencies collect pending changes that are later committed or
 * rolled back, and a manager passes their change events on. The table generator turns a record
 * type's fields and properties into a CREATE TABLE text, which is compared literally for one small
 * type and then run in an in-memory SQLite database for the whole schema. The private types at the
 * end exist for their shape, so the order, kind and attributes of their members are part of the
 * expected results.
 */
using Microsoft.Data.Sqlite;
using zudeviduduvoze.commonscripts.shop;
using zudeviduduvoze.commonscripts.sqlite;

namespace Morvex.Rules.Tests;

/// <summary>The currencies with pending changes, and the table text made from record types.</summary>
public sealed class DormantServicesTests
{
    private enum Kind
    {
        Plain,
    }

    /// <summary>
    /// Both changes raise an event, which makes two. The commit row sees one more over its commit
    /// and the closing rollback, and the other row sees two more over its two rollbacks. The totals
    /// are 100 + 20 - 5 = 115, or 100 again.
    /// </summary>
    [Theory]
    [InlineData(true, 115, 3)]
    [InlineData(false, 100, 4)]
    public void ACurrencyKeepsOrTakesBackItsPendingChanges(bool commit, int total, int events)
    {
        // The starting total is set before the handler is attached, so it does not count among the
        // events.
        var currency = new Currency(7) { Total = 100 };
        var raised = 0;
        currency.OnValueChanged += _ => raised++;

        currency.AddTransaction(20);
        currency.AddTransaction(-5);
        if (commit)
            currency.Commit();
        else
            currency.Rollback();
        // A rollback after a commit has nothing left to take back.
        currency.Rollback();

        Assert.Equal((total, events), (currency.Total, raised));
        // Unlike a change through a transaction or the Total setter, this sets the total without
        // raising the event.
        currency.UpdateTotal(3);
        Assert.Equal((3, events), (currency.Total, raised));
        // The total is 3 here, so adding the largest int goes past the range. The sum must throw
        // and not wrap round to a negative balance.
        Assert.Throws<OverflowException>(() => currency.AddTransaction(int.MaxValue));
    }

    [Fact]
    public void TheManagerPassesOnChangesAndAnEmptyOneHasNothing()
    {
        using var manager = new CurrencyManager([1, 2]);
        List<int> changed = [];
        manager.OnCurrencyChanged += currency => changed.Add(currency.Id);
        manager.Init();
        manager[2]!.AddTransaction(5);
        manager[1]!.Total = 9;
        // The ids come in the order of the changes, not in the order the currencies were given. A
        // pending change and a directly set total are both passed on.
        Assert.Equal([2, 1], changed);
        Assert.Null(manager[3]);

        using var empty = new CurrencyManager([]);
        empty.Init();
        // The using statement disposes the manager again at the end of the method, so Dispose has
        // to stand being called twice.
        empty.Dispose();
        Assert.Null(empty.Currencies);
        Assert.Null(empty[1]);
    }

    [Fact]
    public void ARecordTypeGivesItsTableTextWithAColumnForEachMember()
    {
        var text = new TableClassCodeFirstGenerator(typeof(Item)).CreateTableScript();
        // The generator ends its lines in the platform's own style, so the expected text is put
        // together with the same value.
        var nl = Environment.NewLine;
        Assert.Equal(
            "CREATE TABLE \"Item\""
                + nl
                + "("
                + nl
                + "\t 'Id'\tINTEGER NOT NULL PRIMARY KEY AUTOINCREMENT UNIQUE,"
                + nl
                + "\t 'Name'\tTEXT,"
                + nl
                + "\t 'Kind' INTEGER NOT NULL DEFAULT 0,"
                + nl
                + "\t 'Level' INTEGER NOT NULL DEFAULT 0 NOT NULL DEFAULT 0"
                + nl
                + ");"
                + nl,
            text
        );
    }

    [Fact]
    public void ColumnsFollowTheOrderTheMembersAreWrittenIn()
    {
        // Reflection returns fields and properties as separate lists, so the generator has to
        // merge them back into written order. Members of the base class come first, and the
        // overridden Extra appears once, in its base position, not again before Last.
        Assert.Equal(
            ["Id", "Seen", "Open", "Name", "Label", "Count", "Extra", "Last"],
            new TableClassCodeFirstGenerator(typeof(MixedHeir)).Fields.Select(field => field.Key.Name)
        );
    }

    [Fact]
    public void EveryGameDataRecordAndOneNamedLikeAKeywordMakeTheirTables()
    {
        // An in-memory database lasts as long as its connection is open, so all the tables are
        // created over this single connection.
        using var connection = new SqliteConnection("Data Source=:memory:");
        connection.Open();
        // Order is a reserved word in SQL, so its script parses only if the generator puts the
        // table name in quotes.
        foreach (var type in MetaSchema.AllTypes.Append(typeof(Order)))
        {
            var generator = new TableClassCodeFirstGenerator(type);
            using var create = connection.CreateCommand();
            create.CommandText = generator.CreateTableScript();
            create.ExecuteNonQuery();

            using var columns = connection.CreateCommand();
            // SQLite lists the columns in table order, so the comparison checks their order as
            // well as their names.
            columns.CommandText = $"SELECT name FROM pragma_table_info('{type.Name}')";
            using var reader = columns.ExecuteReader();
            List<string> names = [];
            while (reader.Read())
                names.Add(reader.GetString(0));
            Assert.Equal(generator.Fields.Select(field => field.Key.Name), names);
        }
    }

    private sealed class Item
    {
        public int Id { get; set; }
        public string Name { get; set; } = "";
        public Kind Kind { get; set; }

        /// <summary>
        /// The attribute adds its own default clause after the one the enum type already brings,
        /// which is why the expected line for Level has the clause twice.
        /// </summary>
        [DefaultZero]
        public Kind Level { get; set; }

        /// <summary>
        /// The attribute keeps this property out of the table, so the expected text ends with
        /// Level.
        /// </summary>
        [IgnoreCodeFirst]
        public string Note { get; set; } = "";
    }

#pragma warning disable CA1051, CS0649 // A record that mixes fields and properties, read only for its shape.
    /// <summary>
    /// Fields and properties alternate here on purpose. Sorting or grouping them would change the
    /// column order that the test expects and weaken what it proves.
    /// </summary>
    private class Mixed
    {
        public int Id;

        public bool Seen { get; set; }

        public bool Open;

        public string Name { get; set; } = "";

        public string Label => Name;

        public int Count;

        public virtual int Extra { get; set; }
    }

    private sealed class MixedHeir : Mixed
    {
        public override int Extra { get; set; }

        public int Last;
    }
#pragma warning restore CA1051, CS0649

    private sealed class Order
    {
        public int Id { get; set; }
        public DateTime Placed { get; set; }
    }
}
