/*
 * Pays out daily objectives, player levels and blitz milestones that are earned but not yet
 * claimed. Each method checks the claim against the player's state, marks it as claimed, and then
 * grants the rewards through Player.Grant. A null is returned before the mark is set, and
 * Operations turns it into an empty result for the game.
 */
namespace Morvex.BackOffice;

/// <summary>Rewards that are earned by other play and then claimed, once each. Null declines the claim.</summary>
internal static class ClaimOperations
{
    public static MissionRewardRequestResult? Objective(Call call)
    {
        string type = call.Text("objectiveId");
        var objectives = call.State.ObjectiveState;
        var earned = Table<DailyObjectiveData>.Rows.FirstOrDefault(row =>
            $"{row.ObjectiveType}" == type && row.CanBeClaimedBy(call.State, call.Player.Campaign)
        );
        // A missing counter and one already claimed both fail this pattern, so a repeated claim is
        // declined.
        if (earned is null || objectives.GetObjectiveDataItem(earned.ObjectiveType) is not { Claimed: false } counter)
            return null;

        counter.Claimed = true;
        objectives.RegisterObjective(DailyObjectiveType.CompleteAllObjectives, 1);
        return call.Player.Grant(earned.Rewards?.RewardItems);
    }

    public static MissionRewardRequestResult? PlayerLevel(Call call)
    {
        int level = call.Number("levelId", min: 1);
        if (level != call.State.MustShowPlayerLevelUpgrade())
            return null;

        call.State.LastPlayerLevelClaimed = level;
        // A level without a row, or a row without rewards, grants an empty list, because Grants.Of
        // reads null as none.
        return call.Player.Grant(
            Table<PlayerLevelData>.Rows.FirstOrDefault(row => row.LevelId == level)?.Rewards?.RewardItems
        );
    }

    public static MissionRewardRequestResult? BlitzMilestone(Call call)
    {
        var (eventId, number) = (call.Text("eventId"), call.Number("milestoneId"));
        var standing = call.State.BlitzDataState.BlitzEventState.Find(state => state.EventId == eventId);
        if (standing?.BlitzData is not { } blitz || standing.MilestonesClaimed.Contains(number))
            return null;

        // A player without a leaderboard entry scores 0. Against a threshold of 500, a score of
        // 499 is declined and 500 pays.
        int score = call.Office.Leaderboards.Find(blitz.ScoreStatsName, call.Player.AccountId)?.Value ?? 0;
        if (
            blitz.MilestoneData.FirstOrDefault(row => row.Milestone == number && row.Threshold <= score)
            is not { } milestone
        )
            return null;

        standing.MilestonesClaimed.Add(number);
        return call.Player.Grant(milestone.Rewards);
    }
}
