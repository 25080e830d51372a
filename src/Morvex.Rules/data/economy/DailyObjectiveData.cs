namespace zudeviduduvoze.morvex.data.meta;

/// <summary>A daily objective. The player's progress is kept for each <see cref="ObjectiveType"/>, not for each row.</summary>
public sealed class DailyObjectiveData : DataRecord
{
    public string ObjectiveId { get; set; } = "";
    public int CountRequired { get; set; }
    public DailyObjectiveType ObjectiveType { get; set; }
    public DailyObjectiveAvailabilityType DailyObjectiveAvailabilityType { get; set; }
    public int RewardData_Id { get; set; }
    public int LevelRequired { get; set; }

    /// <summary>A mission that must have been won before the objective is offered.</summary>
    public string? MissionRequired { get; set; }

    public RewardData? Rewards => Table<RewardData>.FindLinked(RewardData_Id);

    public bool IsAvailable => IsObjectiveAvailable(GameData.Current.MetaDataState, GameData.Current.CampaignDataState);

    public bool IsClaimed => GameData.Current.MetaDataState.ObjectiveState.GetObjectiveDataItem(ObjectiveType).Claimed;

    /// <inheritdoc cref="CanBeClaimedBy"/>
    public bool CanBeClaimed => CanBeClaimedBy(GameData.Current.MetaDataState, GameData.Current.CampaignDataState);

    public bool IsObjectiveAvailable(MetaDataState metaDataState, CampaignDataState campaignDataState)
    {
        if (LevelRequired > 0 && metaDataState.PlayerLevel.LevelId < LevelRequired)
            return false;
        return string.IsNullOrEmpty(MissionRequired)
            || campaignDataState.StageHistory.FirstOrDefault(entry => entry.StageId == MissionRequired)
                is { Score: > StageScore.Undefined };
    }

    /// <summary>Whether the objective is offered and its count is reached, claimed already or not.</summary>
    public bool CanBeClaimedBy(MetaDataState metaDataState, CampaignDataState campaignDataState) =>
        metaDataState.ObjectiveState.GetObjectiveDataItem(ObjectiveType).Count
            >= GetCountRequired(metaDataState, campaignDataState)
        && IsObjectiveAvailable(metaDataState, campaignDataState);

    public int GetCountRequired() =>
        GetCountRequired(GameData.Current.MetaDataState, GameData.Current.CampaignDataState);

    /// <summary>For "complete all objectives", the number of other everyday objectives on offer.</summary>
    public int GetCountRequired(MetaDataState metaDataState, CampaignDataState campaignDataState) =>
        ObjectiveType != DailyObjectiveType.CompleteAllObjectives
            ? CountRequired
            : Table<DailyObjectiveData>.Rows.Count(row =>
                row.ObjectiveType != DailyObjectiveType.CompleteAllObjectives
                && row.DailyObjectiveAvailabilityType == DailyObjectiveAvailabilityType.Default
                && row.IsObjectiveAvailable(metaDataState, campaignDataState)
            );
}
