namespace zudeviduduvoze.morvex.data.meta;

/// <summary>What a player's stage history says about one mission, and which of its records that takes.</summary>
public static class MissionHistory
{
    /// <summary><see cref="StageScore.Undefined"/> for a mission that has never been played.</summary>
    public static StageScore GetBestScore(this IMission mission, CampaignDataState state) =>
        Scores(mission.MissionId, state).DefaultIfEmpty(StageScore.Undefined).Max();

    /// <summary>
    /// The mission's wins. A history that has let go of old records keeps at least max(<see cref="ExternalMissionBase.Replayable"/>,
    /// 1) of them, when there were as many: all that the rules compare this with.
    /// </summary>
    public static int GetCompletionCount(this IMission mission, CampaignDataState state) =>
        Scores(mission.MissionId, state).Count(score => score > StageScore.Undefined);

    /// <summary>Adds a finished mission, and lets go of the records that no rule reads any more.</summary>
    public static void Record(this CampaignDataState state, StageHistory finished)
    {
        state.StageHistory.Add(finished);
        state.Forget();
    }

    /// <inheritdoc cref="Forget(List{StageHistory}, Func{string, int})"/>
    public static void Forget(this CampaignDataState state) => Forget(state.StageHistory, WinsReadOfGameData());

    /// <summary>
    /// Keeps, of each mission's records in their order, the first, which the daily objectives read; its newest wins, as
    /// many as <paramref name="winsRead"/> gives for its id and at least one, which its completion count is compared with; and each whose
    /// score is above every newer one's, so that its best score holds even once an event's round has dropped the
    /// records before it. So a history holds a few records a mission, however long the player has played, and every
    /// rule answers on it as on the whole.
    /// </summary>
    public static void Forget(List<StageHistory> history, Func<string, int> winsRead)
    {
        var newer = new Dictionary<string, Newer>();
        var keep = new bool[history.Count];
        for (int index = history.Count - 1; index >= 0; index--)
        {
            var entry = history[index];
            if (!newer.TryGetValue(entry.StageId, out var after))
                newer[entry.StageId] = after = new Newer(Math.Max(1, winsRead(entry.StageId)));
            bool win = entry.Score > StageScore.Undefined;
            bool best = after.Best is not { } newerBest || entry.Score > newerBest;
            keep[index] = best || (win && after.Wins < after.WinsRead);
            after.Best = best ? entry.Score : after.Best;
            after.Wins += win ? 1 : 0;
        }

        HashSet<string> seen = [];
        int kept = 0;
        for (int index = 0; index < history.Count; index++)
            if (seen.Add(history[index].StageId) | keep[index])
                history[kept++] = history[index];
        history.RemoveRange(kept, history.Count - kept);
    }

    /// <summary>The wins that the rules compare a mission's completion count with: its limit, or 1 for none.</summary>
    private static Func<string, int> WinsReadOfGameData()
    {
        var limits = new Dictionary<string, int>();
        foreach (
            var mission in Table<ChallengeDataItem>.Rows.Concat<ExternalMissionBase>(Table<OfflineEventDataItem>.Rows)
        )
            limits[mission.MissionId] = Math.Max(limits.GetValueOrDefault(mission.MissionId), mission.Replayable);
        return missionId => limits.GetValueOrDefault(missionId);
    }

    private static IEnumerable<StageScore> Scores(string missionId, CampaignDataState state) =>
        state.StageHistory.Where(entry => entry.StageId == missionId).Select(entry => entry.Score);

    /// <summary>What the records newer than the one at hand hold, for one mission.</summary>
    private sealed class Newer(int winsRead)
    {
        public int WinsRead { get; } = winsRead;

        public int Wins { get; set; }

        public StageScore? Best { get; set; }
    }
}
