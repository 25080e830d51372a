namespace zudeviduduvoze.morvex.data.meta;

/// <summary>A campaign mission, or the stage that a challenge or event mission plays.</summary>
public sealed class MissionData : DataRecord, IMission
{
    private static readonly TableIndex<MissionData, string> ByMissionId = new(row => row.MissionId);
    private static readonly TableIndex<MissionDataDoctorItem, int> RosterByMission = new(row => row.MissionData_Id);

    public int RewardData_Id { get; set; }

    /// <summary>Matches <see cref="CampaignData.CampaignId"/>; below 0 for the stage of a challenge or an event.</summary>
    public int CampaignId { get; set; }
    public int ChapterId { get; set; }
    public int Number { get; set; }

    /// <summary>The id of the mission that must be won first.</summary>
    public string? Prerequisite { get; set; }
    public string? Name { get; set; }
    public MissionObjectiveType ObjectiveType { get; set; }
    public string? ObjectiveParams { get; set; }

    /// <summary>On a campaign's first mission, the commander level that opens the campaign.</summary>
    public int PlayerLevelRequired { get; set; }
    public MissionDataBioMapConfig MissionDataBioMapConfig { get; set; }
    public MissionDataBodyType BodyType { get; set; }
    public MissionType MissionType { get; set; }
    public int EnergyCost { get; set; }

    /// <summary>Campaign, chapter and number, as in "1.2.3".</summary>
    public string MissionId => FormattableString.Invariant($"{CampaignId}.{ChapterId}.{Number}");

    public IReadOnlyList<MissionDialogData> MissionDialogs => MissionDialogData.Of(MissionId);

    public RewardData? RewardData => Table<RewardData>.Find(RewardData_Id);

    /// <summary>The opponents and allies, in the order in which they are set up.</summary>
    public IReadOnlyList<MissionDataDoctorItem> MissionDataDoctorItem => RosterByMission.All(Id);

    public ConsumableCost? MissionCost =>
        EnergyCost > 0 ? ConsumableCost.Of(Consumable.Require(ConsumableNames.Energy), EnergyCost) : null;

    /// <summary>A mission won once and never again cannot be won automatically either.</summary>
    public bool AutoWinEnabled => !IsPlayedOnce;

    /// <summary>
    /// The first campaign teaches the game: each of its missions is won once, free of energy, and then steps aside for
    /// good. Played again, or won automatically, it would pay its rewards for nothing.
    /// </summary>
    public bool IsPlayedOnce => CampaignId == TutorialCampaignId;

    /// <summary>The campaign that the tutorials play.</summary>
    public const int TutorialCampaignId = 0;

    /// <summary>The campaign mission that must be won first, if there is one.</summary>
    public MissionData? PrerequisiteData => GetCampaignMission(Prerequisite);

    /// <summary>The campaign mission with this id. The stages of challenges and events are not found.</summary>
    public static MissionData? GetCampaignMission(string? missionId) =>
        ByMissionId.Find(missionId ?? "") is { CampaignId: >= 0 } mission ? mission : null;

    public MissionData GetMissionData() => this;

    /// <inheritdoc cref="RewardData.Roll"/>
    public List<RewardDataItem> GetReward(bool isFirtsTime) => RewardData?.Roll(isFirtsTime) ?? [];
}
