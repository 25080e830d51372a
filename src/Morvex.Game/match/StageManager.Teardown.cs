namespace zudeviduduvoze.morvex.stage;

// The teardown after a match: what is pending is dropped and every per-match object let go, so that the next match on
// this scene starts clean.
public sealed partial class StageManager
{
    private bool isDisposing;

    /// <summary>Tears the match down, so that the next one on this scene starts clean.</summary>
    /// <param name="disposeBody">Also lets go of the patient's body and the music.</param>
    public void Dispose(bool disposeBody)
    {
        if (isDisposing)
            return;

        isDisposing = true;
        end.Leave();
        // The body's load outlives the scenes, so a body still on its way would arrive for a match that is gone.
        if (waitsForBody)
        {
            StopWaitingForBody();
            BodyAnimation.CancelLoad();
        }
        CancelPendingTurns();
        // The effects drop their own pending steps, so that none of them reaches into the next match.
        AbilityManager?.StopAll();
        doctorsStageManager.SystemTurnAnimation?.Stop();
        // What others left pending runs now, against a match that is over and so answers nothing.
        GameManager.Existing?.FinishAllDelayedTweens();
        DetachAbilityHandlers();
        StopRunningViews();
        if (disposeBody)
        {
            AnatomyManager.Body?.Destroy();
            AnatomyManager.Body = null;
            SoundManager.instance?.StopSound(Music);
            SoundManager.instance?.StopSound(Music_Emergency);
            Music = null;
        }
        SetAutoMode(false);
        HealthConditionPanel?.Dispose();
        doctorsStageManager.Dispose();
        foreach (var bar in StagePanel?.StageHud.AnatomyPanel?.allSystemBar ?? [])
        {
            bar.BuffPanel?.TurnBasedObject = null;
            bar.SetEnable(true);
        }
        StagePanel?.Dispose();
        if (StageTurnManager is { } turns)
        {
            turns.OnTurnBasedObjectReady -= StageTurnManager_OnSquadMemberReady;
            turns.Dispose();
            StageTurnManager = null;
        }
        StageEventManager?.StopListening();
        if (stage is { } ended)
        {
            ended.OnStageEvent -= Stage_OnStageEvent;
            ended.Dispose();
        }
        StopUpdateRoutine();
        AnatomyManager.AvailableSystems.Clear();
        if (MessageManager.Existing is { } messages)
        {
            messages.OnMessageOpen -= MessageOpen;
            messages.OnMessageClose -= MessageClose;
            messages.OnTickerOpen -= OnTickerShow;
        }
        SoundManager.instance?.StopAllSounds();

        stage = null;
        (CurrentSquadMember, PrototypeTestDisease, PrototypeTestDiseaseNode, currentStageAbility) = (
            null,
            null,
            null,
            null
        );
        CurrentAbilities.Clear();
        CurrentAbilitiesAvailabilityState = [];
        (IsInAbilityTurn, isCurrentUserTurn, LastTimeUserTurn, UserWon) = (false, false, false, false);
        UpdateStageEmergencyMode(false, playEmergencyStart: false);
        chargeUpTime = FirstChargeUpTime;
        Switches = new();
        HealthConditionNodeBase2D.UseGaugeMode = true;
        DontResumeStage = false;
        isDisposing = false;
    }

    /// <summary>Drops every continuation of the turn loop that is still waiting.</summary>
    private void CancelPendingTurns()
    {
        Loop.Drop();
        pendingUnshownAction?.Kill();
        pendingUnshownAction = null;
        doctorsStageManager.CancelPending();
    }

    /// <summary>Unhooks the views still playing, so that a match left in mid-ability changes nothing after.</summary>
    private void StopRunningViews()
    {
        foreach (var (view, (landed, completed)) in runningViews)
        {
            view.OnAbilityDamageReady -= landed;
            view.OnAbilityCompleted -= completed;
            view.Stop();
        }
        runningViews.Clear();
    }
}
