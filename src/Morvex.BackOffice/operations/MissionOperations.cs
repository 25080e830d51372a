/*
 * Takes a mission from its start to its payout. Register charges the cost and stores the mission
 * in Campaign.CurrentMatch; Finish later pays only for that same mission and clears it. Automatic
 * wins skip Register, so they check access and charge the cost themselves. Both kinds of win end
 * in PayOut, which rolls the rewards and records the win. Register throws on a refusal, which
 * undoes the whole request, while Finish returns null for one.
 */
namespace Morvex.BackOffice;

/// <summary>Missions are paid for when registered and pay out once when won. The game never reports a loss.</summary>
internal static class MissionOperations
{
    private const int MaxAutoWins = 10;

    public static MissionRewardRequestResult Register(Call call)
    {
        var mission = MissionGates.Find(call.Text("missionId")) ?? throw call.Mismatch("No such mission.");

        // Start-up sends a player back into an unfinished tutorial, whatever has been won or spent.
        bool isTutorial = MissionGates.IsTutorial(mission) && !call.State.IsTutorialCompleted;
        var cost = isTutorial ? null : mission.MissionCost;
        if (!isTutorial && !MissionGates.IsOpen(mission, call.Player, call.Now, wins: 1))
            throw call.Mismatch("The mission is not open.");
        if (!call.Player.CanAfford(cost))
            throw call.Mismatch("The mission is not affordable.");

        // EndMatch compares against this id, so registering a different mission gives up the
        // payout of the earlier one.
        call.Player.Campaign.CurrentMatch = mission.MissionId;
        call.Player.Campaign.CurrentMatchStart = call.Now;
        return call.Player.Grant(rewards: null, cost);
    }

    public static MissionRewardRequestResult? Finish(Call call)
    {
        // Arguments are read before the mission is looked up, so a count of 0 or 11 throws even
        // for an unknown mission. The score must be in range for an automatic win too, though it
        // is not used there.
        int count = call.Number("count", 1, MaxAutoWins);
        var score = (StageScore)call.Number("stageScore", (int)StageScore.Failed, (int)StageScore.Star_3);
        bool autoWin = call.Flag("autoWin");
        if (MissionGates.Find(call.Text("missionId")) is not { } mission)
            return null;

        var result = autoWin ? WinAutomatically(call, mission, count) : EndMatch(call, mission, count, score);
        // A declined finish counts towards no objective. A finish without a win does count, and is
        // told apart by its missing StageHistory.
        if (result is not null && mission.GetMissionData() is { } played)
            call.State.ObjectiveState.RegisterMissionBasedObjectives(
                played,
                result.StageHistory is not null,
                autoWin,
                count
            );
        return result;
    }

    private static MissionRewardRequestResult? EndMatch(Call call, IMission mission, int count, StageScore score)
    {
        if (count != 1 || call.Player.Campaign.CurrentMatch != mission.MissionId)
            return null;
        // Cleared before the payout, whatever the score, so a second finish for the same
        // registration returns null.
        call.Player.Campaign.CurrentMatch = null;
        return score > 0 ? PayOut(call, mission, count, score, cost: null) : call.Player.Grant(rewards: null);
    }

    private static MissionRewardRequestResult? WinAutomatically(Call call, IMission mission, int count)
    {
        var perPlay = mission.MissionCost?.ConsumableCostItems ?? [];
        // The cost covers all the plays at once: 6 energy a play and a count of 3 make 18, and
        // CanAfford below tests that total.
        var cost = ConsumableCost.Of(perPlay.Select(item => (item.Consumable, item.Ammount * count)));
        // For an external mission the whole count must fit the replay limit: with Replayable 5 and
        // 3 completions, a count of 2 passes and 3 is declined.
        bool allowed =
            mission.AutoWinEnabled
            && mission.GetBestScore(call.Player.Campaign) == StageScore.Star_3
            && MissionGates.IsOpen(mission, call.Player, call.Now, wins: count)
            && call.Player.CanAfford(cost);
        return allowed ? PayOut(call, mission, count, StageScore.Star_3, cost) : null;
    }

    private static MissionRewardRequestResult PayOut(
        Call call,
        IMission mission,
        int wins,
        StageScore score,
        ConsumableCost? cost
    )
    {
        var campaign = call.Player.Campaign;
        var reward = mission is ExternalMissionBase external ? external.Rewards : mission.GetMissionData()?.RewardData;
        // Must be read before Record below adds this win to the campaign.
        bool isFirst = mission.GetCompletionCount(campaign) == 0;
        // Only the first of several wins can roll as a first completion. Amounts of one consumable
        // are merged, so rolls of 5, 5 and 7 become a single entry of 17. The query is lazy and
        // runs once, inside Grant; enumerating it again would roll again.
        var drops = Enumerable
            .Range(0, wins)
            .SelectMany(win => reward?.Roll(isFirst && win == 0) ?? [])
            .GroupBy(
                item => item.Consumable,
                (consumable, items) => RewardDataItem.Of(consumable, items.Sum(item => item.Amount))
            );

        var result = call.Player.Grant(drops, cost);
        result.StageHistory = new StageHistory
        {
            StageId = mission.MissionId,
            UserWon = true,
            Score = score,
            Date = ServerClock.ToUnixSeconds(call.Now),
        };
        campaign.Record(result.StageHistory);
        return result;
    }
}
