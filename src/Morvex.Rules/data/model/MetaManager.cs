namespace zudeviduduvoze.morvex.meta;

/// <summary>The loaded game data joined with the local player's records: doctors, missions and where things are earned.</summary>
public sealed class MetaManager
{
    private MetaManager(MetaDataState state)
    {
        Doctors = [.. Table<CardData>.Rows.Select(card => new Doctor(card, state.GetDoctorById(card.Name)))];
        Missions = [.. Table<MissionData>.Rows.Where(row => row.CampaignId >= 0).Select(row => new Mission(row))];
        AllRewardObjects =
        [
            .. Missions,
            .. Table<ShopKit>.Rows,
            ShopSuppliesInfo.Instance,
            .. BlitzData.GetLiveEvents(),
        ];
    }

    /// <summary>Null before <see cref="Init"/> and after <see cref="Kill"/>.</summary>
    public static MetaManager? Instance { get; private set; }

    /// <summary>The instance, for code that only runs once the game data is ready.</summary>
    public static MetaManager Current =>
        Instance ?? throw new InvalidOperationException("The meta model has not been built yet.");

    /// <summary>A doctor for every card, recruited or not.</summary>
    public IReadOnlyList<Doctor> Doctors { get; }

    /// <summary>The missions of all campaigns.</summary>
    public IReadOnlyList<Mission> Missions { get; }

    /// <summary>The reward sources known when the model was built.</summary>
    public IReadOnlyList<IRewardObject> AllRewardObjects { get; }

    public IReadOnlyList<CampaignData> Campaigns => Table<CampaignData>.Rows;

    public Consumable Gold => Consumable.Require(ConsumableNames.Gold);

    public Consumable XP => Consumable.Require(ConsumableNames.Xp);

    public Consumable Energy => Consumable.Require(ConsumableNames.Energy);

    /// <summary>Builds the model from the open game data and the current records, and brings the supply rotation up to date.</summary>
    public static void Init()
    {
        var state = GameData.Current.MetaDataState;
        var manager = new MetaManager(state);
        GameData.Current.OfferDataState.RefreshSupplyDataState(
            new ShopSupplyTimeInfo(state, ServerClock.UtcNow),
            force: false
        );
        Instance = manager;
    }

    public static void Kill() => Instance = null;

    public CampaignData? GetCampaignById(int id) => CampaignData.Find(id);

    /// <exception cref="GameDataException">No card has this id.</exception>
    public Doctor GetDoctorById(string id)
    {
        var card = CardData.Require(id);
        return Doctors.First(doctor => doctor.DoctorData == card);
    }

    /// <summary>Where a consumable can be earned, the most convenient place first.</summary>
    public List<IRewardObject> LocateConsumable(Consumable consumable) =>
        [
            .. AllRewardObjects
                .Where(source => source.PotentialRewards.Any(item => item.Consumable_Id == consumable.Id))
                .OrderByDescending(source => source.IsAvailable)
                .ThenBy(source => source.ZOrder),
        ];

    /// <summary>The recruited doctors whose current gear tier still takes the consumable.</summary>
    public List<Doctor> GetDoctorsNeedingConsumable(Consumable consumable) =>
        [.. Doctors.Where(doctor => !doctor.Locked && doctor.NeedsForGear(consumable))];
}
