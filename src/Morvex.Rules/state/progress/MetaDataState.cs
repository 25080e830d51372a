using System.Text.Json.Serialization;

namespace zudeviduduvoze.morvex.meta.state;

/// <summary>
/// A player's progress. The back office owns it; the game reads it at start-up, changes its copy in place and reports
/// each change as a call of its own.
/// </summary>
public sealed partial class MetaDataState
{
    private List<Doctor>? doctorCache;

    /// <summary>When the account was made. The shop's supply windows count from here.</summary>
    public DateTime CreationDate { get; set; } = ServerClock.DeviceUtcNow;

    public string? ProfileName { get; set; }

    public string? UniqueId { get; set; }

    /// <summary>The back office's time when it handed out this copy.</summary>
    public DateTime ServerDateTime { get; set; }

    public ConsumableState Consumables { get; set; } = new();

    public List<DoctorDataState> DoctorDataState { get; set; } = [];

    public List<SquadState> Squads { get; set; } = [];

    public InternalDataState InternalDataState { get; set; } = new();

    public BlitzDataState BlitzDataState { get; set; } = new();

    public ShopState ShopState { get; set; } = new();

    public ObjectiveState ObjectiveState { get; set; } = new();

    public MetaTimeZone MetaTimeZone { get; set; }

    public SettingState SettingState { get; set; } = new();

    public DateTime NextDailyReset { get; set; }

    public int LastPlayerLevelClaimed { get; set; } = 1;

    public bool IsTutorialCompleted => SettingState.GetTutorialProgress(MetaStateSettings.FinalTutorialStep);

    [JsonIgnore]
    public PlayerLevelData PlayerLevel =>
        PlayerLevelData.GetPlayerLevelData(Consumables.GetConsumableAmount(MetaStateSettings.PlayerXpId));

    public int GetLastPlayerLevelClaimed() => Math.Max(1, LastPlayerLevelClaimed);

    /// <summary>The next player level whose reward is still to be claimed, or 0 when there is none.</summary>
    public int MustShowPlayerLevelUpgrade()
    {
        int last = GetLastPlayerLevelClaimed();
        return last < PlayerLevel.LevelId ? last + 1 : 0;
    }

    public DoctorDataState? GetDoctorById(string doctorId) =>
        DoctorDataState.Find(doctor => doctor?.ObjectId == doctorId);

    /// <summary>
    /// The owned doctors, built on first use and kept until <see cref="RefreshDoctorCache"/>. A doctor that the game
    /// data does not know, as another player's record may hold, is left out.
    /// </summary>
    public List<Doctor> GetDoctorsFromState() => doctorCache ??= BuildDoctors();

    public void RefreshDoctorCache() => doctorCache = BuildDoctors();

    public Doctor? GetDoctor(string id) => GetDoctorsFromState().Find(doctor => doctor.DoctorId == id);

    public string ToJson() => RecordJson.Write(this);

    private List<Doctor> BuildDoctors() =>
        [.. DoctorDataState.OfType<DoctorDataState>().Select(Doctor.FromState).OfType<Doctor>()];
}
