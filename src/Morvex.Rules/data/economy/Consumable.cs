namespace zudeviduduvoze.morvex.data.meta;

/// <summary>Anything the player holds an amount of: a currency, pack, shard, fragment, attempt or piece of gear.</summary>
public sealed class Consumable : DataRecord
{
    private static readonly TableIndex<Consumable, string> ByName = new(row => row.Name);

    /// <summary>The key under which balances, costs and results name the consumable.</summary>
    public string Name { get; set; } = "";
    public string? Tag { get; set; }
    public int TagLevel { get; set; }

    /// <summary>For a pack, the consumable that it stands for.</summary>
    public string? DerivedName { get; set; }

    /// <summary>What one pack is worth in <see cref="DerivedConsumable"/>.</summary>
    public int DerivedAmount { get; set; }
    public int ConsumableCost_Id { get; set; }

    /// <summary>Matches <see cref="ConsumableRarity.RarityId"/>, not that table's key.</summary>
    public int RarityId { get; set; }

    /// <summary>The gold charged for each pack used in training.</summary>
    public int GoldCost { get; set; }
    public string? ImageName { get; set; }

    /// <summary>Whether it is shown as gear.</summary>
    public bool ShowInFrame { get; set; }

    /// <summary>The unit price in gold in the main supply shop; 0 when not sold for gold.</summary>
    public int SoftCost { get; set; }

    /// <summary>The unit price in gems in the main supply shop, which wins over the gold price.</summary>
    public int HardCost { get; set; }
    public int BlitzCost { get; set; }
    public int ArenaCost { get; set; }

    public bool IsShard => Name.Contains(ConsumableNames.Shard, StringComparison.Ordinal);

    public ConsumableRarity Rarity => field ??= ConsumableRarity.Get(RarityId);

    public Consumable? DerivedConsumable => string.IsNullOrEmpty(DerivedName) ? null : field ??= GetByName(DerivedName);

    /// <summary>The recipe, when the consumable can be crafted.</summary>
    public ConsumableCost? Cost =>
        ConsumableCost_Id > 0 ? field ??= Table<ConsumableCost>.Get(ConsumableCost_Id) : null;

    public string DisplayName => ResourceManager.GetValue($"Consumable.{Name}.Name");

    public static Consumable? GetByName(string name) => ByName.Find(name);

    /// <summary>A consumable that the game cannot do without.</summary>
    /// <exception cref="GameDataException">There is none of this name.</exception>
    public static Consumable Require(string name) => ByName.Get(name);

    public static Consumable? GetById(int id) => Table<Consumable>.Find(id);

    public string GetImageName() => string.IsNullOrEmpty(ImageName) ? Name : ImageName;

    public override string ToString() => Name;
}
