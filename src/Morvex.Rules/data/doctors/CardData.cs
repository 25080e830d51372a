namespace zudeviduduvoze.morvex.data.meta;

/// <summary>The static side of a doctor.</summary>
public sealed class CardData : DataRecord
{
    private static readonly TableIndex<CardData, string> ByName = new(row => row.Name);
    private static readonly TableIndex<CardDataLevel, int> LevelsByCard = new(row => row.CardsData_Id);
    private static readonly TableIndex<AbilityData, int> AbilitiesByCard = new(row => row.CardsData_Id);
    private static readonly TableIndex<GearSlotData, int> SlotsByCard = new(row => row.Card_Id);

    /// <summary>The doctor id, used in records, rosters, texts and pictures.</summary>
    public string Name { get; set; } = "";
    public int ObjectId { get; set; }
    public AlignmentType AlignmentType { get; set; }

    /// <summary>The star rank at which the doctor is recruited.</summary>
    public int StartAtRank { get; set; }

    /// <summary>Whether the roster lists the doctor.</summary>
    public bool Visible { get; set; }

    /// <summary>The keys of the doctor's tags, separated by semicolons.</summary>
    public string TagsArray { get; set; } = "";

    public IReadOnlyList<DoctorTag> Tags =>
        field ??= [
            .. TagsArray
                .Split(';')
                .Select(part =>
                    int.TryParse(part, System.Globalization.CultureInfo.InvariantCulture, out int id)
                        ? DoctorTag.Get(id)
                        : null
                )
                .OfType<DoctorTag>(),
        ];

    public IReadOnlyList<CardDataLevel> LevelsData =>
        field ??= [.. LevelsByCard.All(Id).OrderBy(level => level.LevelId)];

    /// <summary>The abilities in the order of their slots.</summary>
    public IReadOnlyList<AbilityData> Abilities => field ??= AbilitiesByCard.All(Id);

    public IReadOnlyList<GearSlotData> GearSlotData => field ??= SlotsByCard.All(Id);

    public static CardData? GetByName(string doctorId) => ByName.Find(doctorId);

    /// <exception cref="GameDataException">No card has this name.</exception>
    public static CardData Require(string doctorId) => ByName.Get(doctorId);

    public GearSlotData? GetGearSlot(int tier, int slot) =>
        GearSlotData.SingleOrDefault(row => row.Tier == tier && row.Slot == slot);

    public override string ToString() => Name;
}
