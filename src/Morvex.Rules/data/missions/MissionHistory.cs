namespace zudeviduduvoze.morvex.data.meta;

/// <summary>What a player's stage history says about one mission.</summary>
public static class MissionHistory
{
    /// <summary><see cref="StageScore.Undefined"/> for a mission that has never been played.</summary>
    public static StageScore GetBestScore(this IMission mission, CampaignDataState state) =>
        Scores(mission.MissionId, state).DefaultIfEmpty(StageScore.Undefined).Max();

    public static int GetCompletionCount(this IMission mission, CampaignDataState state) =>
        Scores(mission.MissionId, state).Count(score => score > StageScore.Undefined);

    private static IEnumerable<StageScore> Scores(string missionId, CampaignDataState state) =>
        state.StageHistory.Where(entry => entry.StageId == missionId).Select(entry => entry.Score);
}
