namespace zudeviduduvoze.morvex.meta.state;

/// <summary>The daily objective counters. The game and the back office each count for themselves.</summary>
public sealed class ObjectiveState
{
    private static readonly DailyObjectiveType[] Kinds = Enum.GetValues<DailyObjectiveType>();

    public List<ObjectiveStateItem> AllObjectiveStateItem { get; set; } = [];

    /// <summary>Starts all counters afresh when asked to, or when the list is not one counter per kind.</summary>
    public void CreateDefaultVariableCostValues(bool reset)
    {
        if (reset || AllObjectiveStateItem.Count != Kinds.Length)
            AllObjectiveStateItem = [.. Kinds.Select(kind => new ObjectiveStateItem { Id = kind })];
    }

    public ObjectiveStateItem GetObjectiveDataItem(DailyObjectiveType type)
    {
        CreateDefaultVariableCostValues(reset: false);
        return AllObjectiveStateItem.Single(counter => counter.Id == type);
    }

    public void RegisterObjective(DailyObjectiveType type, int count) => GetObjectiveDataItem(type).Count += count;

    /// <summary>Counts <paramref name="count"/> plays of a mission. Offline events count towards nothing.</summary>
    public void RegisterMissionBasedObjectives(MissionData mission, bool userWon, bool autoWin, int count)
    {
        if (mission.MissionType is not (MissionType.Campaign or MissionType.Challenge))
            return;

        if (!autoWin && mission is { CampaignId: 0, ChapterId: >= 1 })
        {
            RegisterObjective(DailyObjectiveType.LifeCampaignTutorial, 1);
            if (mission.Number >= 3)
                RegisterObjective(DailyObjectiveType.LifeCampaignTutorial2, 1);
        }
        if (mission.CampaignId is 1 or 4)
            RegisterObjective(DailyObjectiveType.LifeCampaign, count);
        if (mission.CampaignId is 2)
            RegisterObjective(DailyObjectiveType.DeathCampaign, count);
        if (userWon && mission.MissionType == MissionType.Campaign)
            RegisterObjective(DailyObjectiveType.CampaignMissions, count);
        if (userWon && mission.MissionType == MissionType.Challenge)
            RegisterObjective(DailyObjectiveType.CompleteChallenges, count);
        if (autoWin)
            RegisterObjective(DailyObjectiveType.AutoWin, count);
    }
}
