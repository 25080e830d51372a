namespace zudeviduduvoze.morvex.meta;

/// <summary>A campaign mission with the player's progress in it, which is read from the records on every call.</summary>
public sealed class Mission(MissionData missionData) : IRewardObject, IRequireSquad
{
    public MissionData MissionData { get; } = missionData;

    public CampaignData Campaign => CampaignData.Get(MissionData.CampaignId);

    /// <summary>The mission of the meta model that must be won first.</summary>
    public Mission? Prerequesiste =>
        MissionData.PrerequisiteData is { } required
            ? MetaManager.Instance?.Missions.FirstOrDefault(mission => mission.MissionData == required)
            : null;

    public StageScore BestScore => MissionData.GetBestScore(GameData.Current.CampaignDataState);

    public bool IsAvailable => IsAvailableTo(GameData.Current.MetaDataState, GameData.Current.CampaignDataState);

    /// <inheritdoc cref="IsCompletedBy"/>
    public bool IsCompleted => IsCompletedBy(GameData.Current.CampaignDataState);

    public RewardObjectType RewardObjectType => RewardObjectType.Mission;

    /// <summary>
    /// The reward's items, without the first-time ones once the mission has a result; nothing once it is won and can
    /// never be played again, so that it is not offered as a place to earn anything.
    /// </summary>
    public IReadOnlyList<RewardDataItem> PotentialRewards =>
        IsSpent
            ? []
            :
            [
                .. (MissionData.RewardData?.RewardItems ?? []).Where(item =>
                    !item.FirstTimeOnly || BestScore == StageScore.Undefined
                ),
            ];

    /// <inheritdoc cref="CanPlayBy"/>
    public bool CanPlay => CanPlayBy(GameData.Current.MetaDataState, GameData.Current.CampaignDataState);

    /// <inheritdoc cref="IsSpentBy"/>
    public bool IsSpent => IsSpentBy(GameData.Current.CampaignDataState);

    /// <inheritdoc cref="CanAutoWinBy"/>
    public bool CanAutoWin => CanAutoWinBy(GameData.Current.MetaDataState, GameData.Current.CampaignDataState);

    /// <summary>Missions that can be won automatically come first.</summary>
    public int ZOrder => BestScore == StageScore.Star_3 ? 0 : 1000;

    public string SquadId => Campaign.SquadId;

    public int SlotCount => Campaign.SlotCount;

    public IReadOnlyList<DoctorTagRequirement> TagsRequirement => Campaign.TagsRequirement;

    /// <summary>
    /// Whether the mission can be played: its campaign is open to the player, as the campaign list shows it, and the
    /// mission before it is won.
    /// </summary>
    public bool IsAvailableTo(MetaDataState player, CampaignDataState state) =>
        !Campaign.IsLockedFor(player, state)
        && (MissionData.PrerequisiteData is not { } required || required.GetBestScore(state) > StageScore.Undefined);

    /// <summary>Whether the mission can be started: it is available, and not a mission played once that is won.</summary>
    public bool CanPlayBy(MetaDataState player, CampaignDataState state) =>
        IsAvailableTo(player, state) && !IsSpentBy(state);

    /// <summary>Whether the mission can be won automatically: it is available, won with three stars, and may be.</summary>
    public bool CanAutoWinBy(MetaDataState player, CampaignDataState state) =>
        MissionData.AutoWinEnabled
        && MissionData.GetBestScore(state) == StageScore.Star_3
        && IsAvailableTo(player, state);

    /// <summary>Whether the mission no longer holds a campaign back: it is won, or it has no prerequisite itself.</summary>
    public bool IsCompletedBy(CampaignDataState state) =>
        MissionData.PrerequisiteData is null || MissionData.GetBestScore(state) > StageScore.Undefined;

    /// <summary>Whether the mission is one played once, and is won: it can be neither fought nor won automatically.</summary>
    public bool IsSpentBy(CampaignDataState state) =>
        MissionData.IsPlayedOnce && MissionData.GetBestScore(state) > StageScore.Undefined;
}
