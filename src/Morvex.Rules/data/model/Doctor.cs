namespace zudeviduduvoze.morvex.meta;

/// <summary>
/// A doctor card joined with what decides its progress: the record of the player or of an opponent, or the roster row of
/// a mission's bot. A doctor whom the player has not recruited has neither.
/// </summary>
public sealed partial class Doctor
{
    public const int GearSlotCount = 6;

    /// <summary>A doctor of the player's collection. Without a record it is locked, and shows its abilities at level 1.</summary>
    public Doctor(CardData doctorData, DoctorDataState? doctorDataState)
    {
        DoctorData = doctorData;
        DoctorDataState = doctorDataState;
        RefreshAbilities();
    }

    /// <summary>A mission's bot.</summary>
    public Doctor(CardData doctorData, MissionDataDoctorItem botDataItem)
    {
        DoctorData = doctorData;
        MissionDataDoctorItem = botDataItem;
        RefreshAbilities();
    }

    /// <summary>The doctor of a record. It has no abilities until <see cref="RefreshAbilities"/>, which writes to the record.</summary>
    /// <exception cref="GameDataException">No card has the record's id; <see cref="FromState"/> tolerates that.</exception>
    public Doctor(DoctorDataState state)
    {
        DoctorData = CardData.Require(state.ObjectId);
        DoctorDataState = state;
    }

    public CardData DoctorData { get; }

    /// <summary>Shared with the player's records, so a change there shows here at once, except in the stats.</summary>
    public DoctorDataState? DoctorDataState { get; private set; }

    public MissionDataDoctorItem? MissionDataDoctorItem { get; }

    public IReadOnlyList<DoctorAbility> Abilities { get; private set; } = [];

    public string DoctorId => DoctorData.Name;

    public string DisplayName => ResourceManager.GetValue($"Doctor.{DoctorId}.Name");

    public int CurrentLevel => DoctorDataState?.LevelId ?? Math.Max(0, MissionDataDoctorItem?.Level ?? 0);

    public bool Locked => CurrentLevel == 0;

    public int CurrentXp
    {
        get => DoctorDataState?.CurrentXp ?? 0;
        set
        {
            if (DoctorDataState is { } state)
                state.CurrentXp = value;
        }
    }

    public int StarRank => DoctorDataState?.StarRank ?? Math.Max(0, MissionDataDoctorItem?.StarRank ?? 0);

    public DoctorStarRankData? CurrentStarRank => StarRank >= 1 ? DoctorStarRankData.GetRankData(StarRank) : null;

    /// <summary>The rank to buy next, which for a locked doctor is the one it is recruited at; null at the top rank.</summary>
    public DoctorStarRankData? NextStarRank =>
        DoctorStarRankData.FindRankData(DoctorDataState is null ? DoctorData.StartAtRank : StarRank + 1);

    public ConsumableCost UnlockCost => DoctorStarRankData.GetRecursiveVirtualCost(this, DoctorData.StartAtRank);

    public bool CanUnlock => CanBeUnlockedBy(GameData.Current.MetaDataState);

    /// <summary>The doctor of a record that may come from other game data; null, and logged, when its card is unknown.</summary>
    public static Doctor? FromState(DoctorDataState state)
    {
        if (CardData.GetByName(state.ObjectId) is not null)
            return new Doctor(state);

        RulesLog.Warning($"Skipping the record of unknown doctor '{state.ObjectId}'.");
        return null;
    }

    public bool CanBeUnlockedBy(MetaDataState state) =>
        state.GetDoctorById(DoctorId) is null && state.Consumables.CheckBalances(UnlockCost.ConsumableCostItems);

    public bool HasTag(string tag) => DoctorData.Tags.Any(own => own.TagName == tag);

    public List<DoctorTag> GetDoctorTagsByType(TagType tag) => [.. DoctorData.Tags.Where(own => own.TagType == tag)];

    public Doctor CreateNew() => new(DoctorData, DoctorDataState);

    /// <summary>Binds the doctor to a record, as when it is recruited. The stats stay until <see cref="RefreshStats"/>.</summary>
    public void LoadFromState(DoctorDataState doctorDataState)
    {
        DoctorDataState = doctorDataState;
        RefreshAbilities();
    }

    /// <summary>Rebuilds <see cref="Abilities"/>. An ability that the record lacks is added to it at level 0.</summary>
    public void RefreshAbilities()
    {
        if (DoctorDataState is { } state)
            Abilities =
            [
                .. DoctorData.Abilities.Select(ability => new DoctorAbility(ability, this, EntryOf(ability, state))),
            ];
        else if (MissionDataDoctorItem is { } bot)
            Abilities = [.. BotAbilities(bot.Ability1Level, bot.Ability2Level, bot.Ability3Level)];
        else
            Abilities = [.. DoctorData.Abilities.Select(ability => new DoctorAbility(ability, this))];
    }

    public override string ToString() => DoctorId;

    private IEnumerable<DoctorAbility> BotAbilities(params int[] levels) =>
        levels
            .Index()
            .Where(slot => slot.Item > 0)
            .Select(slot => new DoctorAbility(DoctorData.Abilities[slot.Index], this, slot.Item));

    private static MetaObjectDataState EntryOf(AbilityData ability, DoctorDataState state)
    {
        if (state.Abilities.SingleOrDefault(entry => entry.ObjectId == ability.Name) is { } known)
            return known;

        var added = new MetaObjectDataState { ObjectId = ability.Name, LevelId = 0 };
        state.Abilities.Add(added);
        return added;
    }
}
