/*
 * Gives the compilers their shared way from written sources to linked rows. A derived class
 * implements Run, reads from Sources and adds to Data. Goods pass through Resolve, which checks
 * amounts and turns names into consumables; Certain and DropsAt make unsaved reward items of them,
 * and AddReward saves those under a new reward. Callers store the key that it returns in their own
 * rows.
 */
namespace Morvex.Content.Data;

/// <summary>Turns one part of the sources into rows.</summary>
internal abstract class TableCompiler(CompiledData data)
{
    protected CompiledData Data { get; } = data;

    protected DataSources Sources => Data.Sources;

    public abstract void Run();

    protected Consumable Item(string name, SourceField field) => Data.Named<Consumable>(name, field);

    protected List<(Consumable Consumable, int Amount)> Resolve(Goods goods, SourceField field)
    {
        // Amounts of the whole set are checked before any name is looked up, and each one below 1
        // is reported at its own entry.
        foreach (var (name, _) in goods.Where(entry => entry.Value < 1))
            Data.Fault(field[name], "must be at least 1");
        return [.. goods.Select(entry => (Item(entry.Key, field[entry.Key]), entry.Value))];
    }

    /// <summary>A price in one currency; a blank one when none is given.</summary>
    protected (Consumable Currency, int Amount) Price(Goods price, SourceField field)
    {
        if (price.Count > 1)
            Data.Fault(field, "must be in one currency");
        // The first entry is the price. With no entries the fallback gives a new, unsaved
        // Consumable and amount 0, so callers can read an Id without a null check.
        return Resolve(price, field).FirstOrDefault((new Consumable(), 0));
    }

    /// <summary>
    /// Names are resolved at the call, but the rows are made anew on every enumeration. A caller
    /// that changes them must first put them in a list.
    /// </summary>
    protected IEnumerable<RewardDataItem> Certain(Goods goods, SourceField field, bool firstWin = false) =>
        Resolve(goods, field).Select(entry => Drop(entry.Consumable, entry.Amount, firstWin: firstWin));

    /// <summary>
    /// Each drop is paired with its position before filtering, so that lookups point to the right
    /// entry and names are looked up even at levels where the drop is left out. An amount curve
    /// with points at 5 and 10 yields nothing at level 4 and a row at levels 5 to 10. The work is
    /// done only on enumeration.
    /// </summary>
    protected IEnumerable<RewardDataItem> DropsAt(int level, List<DropSource> drops, SourceField field) =>
        drops
            .Select((drop, i) => (Source: drop, Consumable: Item(drop.Item, field.At(i)["item"])))
            .Where(drop => drop.Source.Amount.Covers(level))
            .Select(drop =>
                Drop(drop.Consumable, drop.Source.Amount.AmountAt(level), drop.Source.Chance, drop.Source.FirstWin)
            );

    protected static RewardDataItem Drop(Consumable consumable, int amount, int chance = 100, bool firstWin = false) =>
        new()
        {
            Consumable_Id = consumable.Id,
            Amount = amount,
            DropRate = chance,
            FirstTimeOnly = firstWin,
        };

    /// <inheritdoc cref="AddReward(RewardType, IEnumerable{RewardDataItem}, SourceField)"/>
    protected int AddReward(RewardType type, Goods goods, SourceField field) =>
        AddReward(type, Certain(goods, field), field);

    /// <summary>Adds a reward, with items that differ only in amount made one, and returns its key.</summary>
    protected int AddReward(RewardType type, IEnumerable<RewardDataItem> items, SourceField field)
    {
        // The reward goes in first because its items need its Id. With no items, a reward row is
        // still added and its key returned.
        var reward = Data.Add(new RewardData { RewardType = type }, field);
        // Guaranteed entries of 5 and 3 of one consumable become a single row of 8, while a
        // different drop rate or first-win flag keeps them apart.
        foreach (var alike in items.GroupBy(item => (item.Consumable_Id, item.DropRate, item.FirstTimeOnly)))
        {
            // The first item of the group is reused and changed in place, so any other value, such
            // as SkuId, is taken from it alone.
            var item = alike.First();
            item.Amount = alike.Sum(each => each.Amount);
            item.Reward_Id = reward.Id;
            Data.Add(item, field);
        }
        return reward.Id;
    }

    /// <summary>
    /// The id is both the row's EventId and the name it is registered under. The times are the
    /// texts that Scheduled works out from its day and length.
    /// </summary>
    protected EventData AddEvent(string id, EventType type, Scheduled schedule, SourceField field) =>
        Data.Add(
            new EventData
            {
                EventId = id,
                EventType = type,
                StartTimeString = schedule.StartText,
                EndTimeString = schedule.EndText,
                PlayerSegment = PlayerSegment.AllPlayers,
            },
            field,
            id
        );

    /// <summary>Adds a row of the six growing stats, followed by any further values, and returns its key.</summary>
    protected int AddStats(Func<Stat, float> valueOf, params ReadOnlySpan<float> more) =>
        Data.Tables.AddAttributes([.. Enum.GetValues<Stat>().Select(valueOf), .. more]).Id;
}
