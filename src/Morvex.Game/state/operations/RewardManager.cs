/*
 * Turns each reward request into a back-office call and handles the replies in one place. The
 * public methods differ only in the call they build; Send passes it to PlayFabManager with
 * GetRewardForMission_Callback as the reply handler, so that handler serves objectives, level-ups
 * and blitz milestones as well as missions. The handler checks the reply, applies the result to
 * the player's consumables and the campaign record, and only then invokes the caller's callback.
 */
namespace zudeviduduvoze.morvex.meta.state;

/// <summary>
/// Asks the back office for rewards. What it grants is applied to the record before the callback runs; when the call
/// fails, the game is blocked and the callback never runs.
/// </summary>
public static class RewardManager
{
    /// <summary>Announces a mission that is about to start, and pays its cost.</summary>
    public static void RegisterMissionRequest(
        MetaDataState state,
        IMission mission,
        Action<MissionRewardRequestResult> callback
    ) => Send(state, Call(BackOfficeMethods.RegisterMissionRequest).With("missionId", mission.MissionId), callback);

    public static void GetRewardForMission(
        MetaDataState state,
        IMission mission,
        int count,
        StageScore stageScore,
        bool autoWin,
        Action<MissionRewardRequestResult> callback
    )
    {
        // The score travels as its number, so renumbering the StageScore members changes what the
        // back office receives.
        var call = Call(BackOfficeMethods.GetRewardForMission)
            .With("missionId", mission.MissionId)
            .With("count", count)
            .With("stageScore", (int)stageScore)
            .With("autoWin", autoWin);
        Send(state, call, callback);

        // Objectives are counted here rather than in the reply handler, so the count does not
        // depend on the callback running. A mission without mission data counts for none, and a
        // score above zero is passed on as true.
        if (mission.GetMissionData() is { } played)
            state.ObjectiveState.RegisterMissionBasedObjectives(played, stageScore > 0, autoWin, count);
    }

    public static void GetRewardForObjective(
        MetaDataState state,
        DailyObjectiveType objectiveId,
        Action<MissionRewardRequestResult> callback
    ) => Send(state, Call(BackOfficeMethods.GetRewardForObjective).With("objectiveId", $"{objectiveId}"), callback);

    public static void GetRewardForPlayerLevelUp(
        MetaDataState state,
        int levelId,
        Action<MissionRewardRequestResult> callback
    ) => Send(state, Call(BackOfficeMethods.GetRewardForPlayerLevelUp).With("levelId", levelId), callback);

    public static void GetRewardForBlitzMilestone(
        MetaDataState state,
        string eventId,
        int milestoneId,
        Action<MissionRewardRequestResult> callback
    ) =>
        Send(
            state,
            Call(BackOfficeMethods.GetRewardForBlitzMilestone)
                .With("eventId", eventId)
                .With("milestoneId", milestoneId),
            callback
        );

    private static CloudScriptMethod Call(string method) => new(method, allowRetry: false);

    private static void Send(
        MetaDataState state,
        CloudScriptMethod call,
        Action<MissionRewardRequestResult> callback
    ) =>
        PlayFabManager.Instance.InvokeBackOffice(
            call,
            (reply, _) => GetRewardForMission_Callback(reply, state, callback)
        );

    private static void GetRewardForMission_Callback(
        CloudScriptResponse reply,
        MetaDataState state,
        Action<MissionRewardRequestResult> callback
    )
    {
        // A reply passes two tests: its code must be Success and its JSON must be readable. With
        // Success but missing or unreadable JSON, answered stays true, and that selects the
        // mismatch report below.
        bool answered = reply.ResponseCode == ResponseCode.Success;
        string? json = reply.Params.GetValueOrDefault(MissionRewardRequestResult.ReplyKey);
        if (!answered || !RecordJson.TryRead(json, out MissionRewardRequestResult? result))
        {
            Log.Warning("GetRewardForMission ERROR");
            // Any other code has blocked the game already; without this the screen would wait for ever.
            if (answered)
                PlayFabManager.Instance.RaiseDataMismatch(OnDataMissMatchDetectedEventType.BackofficeError);
            return;
        }

        // State changes come before the callback, so a screen that redraws from it already sees
        // the new balances and stage history.
        result.ApplyTo(state.Consumables);
        if (result.StageHistory is { } finished)
            GameData.Current.CampaignDataState.Record(finished);
        callback(result);
    }
}
