namespace zudeviduduvoze.morvex.stage.effects;

/// <summary>
/// Plays a body system's turn: both sides' held diseases on it strike, the heavier first, while the screen dims, the
/// bar lifts, the patient turns to the viewer, the diseases light up one by one along a lightning path and a
/// defibrillator jolt lands on the side that is hit. The strikes reach the match before they are shown; the turn loop
/// goes on at the end. Its presentation of one strike also shows a single disease striking out of turn.
/// </summary>
public sealed partial class SystemTurnAnimation : Component
{
    private const float BannerTime = 0.75f;
    private const float BodyBackTime = 0.75f;

    private readonly AnatomyPoints playerPoints = new();
    private readonly AnatomyPoints aiPoints = new();
    private SystemExchange? exchange;
    private readonly EffectRun run = new();

    /// <summary>Raised when a system's turn has been shown, before the patient moves back.</summary>
    public event Action? OnAnimationFinishBeforeBodyBack;

    /// <summary>Raised when everything is back in place.</summary>
    public event Action? OnAnimationFinish;

    /// <summary>Raised between the two strikes when a tutorial drives the turn.</summary>
    public event Action? OnAnimationBetweenFinish;

    public required LightningBolt LightningCure { get; init; }

    public required LightningBolt LightningKill { get; init; }

    public required AbilityTrail CureTrails { get; init; }

    public required AbilityTrail KillTrails { get; init; }

    /// <summary>The screen that dims behind a system's turn.</summary>
    public required Image Dimming { get; init; }

    /// <summary>What is lifted over the dimming goes here.</summary>
    public required Node TopCanvas { get; init; }

    /// <summary>Shaken at each jolt.</summary>
    public IReadOnlyList<Node> ShakeScreenObject { get; init; } = [];

    /// <summary>How far the shaken objects jolt, in their own units.</summary>
    public float ShakeStrength { get; init; } = 14;

    public float ShakeDegrees { get; init; } = 1.2f;

    /// <summary>Time for each disease along the path.</summary>
    public float timePerDisease { get; init; } = 0.3f;

    /// <summary>The time that each side's strike is given.</summary>
    public float timeBetweenAttack { get; init; } = 3;

    public bool UserShootFirst { get; private set; }

    public SystemTurn? CurrentSystemTurn { get; private set; }

    /// <summary>The running schedule of the current turn, in seconds.</summary>
    public float WaitTime { get; set; }

    public Tween? SystemNextTurnTween { get; private set; }

    private IEffectStage? Stage => EffectManager.Instance?.Stage;

    /// <summary>How long a strike of so many diseases is shown; a strike out of turn is shown shorter.</summary>
    public float GetWaitTime(bool isUserTurn, int numOfDisease, bool isCompleteSystemAnimation) =>
        timePerDisease * numOfDisease + timeBetweenAttack - (isCompleteSystemAnimation ? 0 : 1.5f);

    /// <summary>Starts a body system's turn.</summary>
    public void SystemTurn(SystemTurn systemTurn)
    {
        if (Stage is not { } stage)
            return;

        var system = systemTurn.System;
        if (SystemExchange.Plan(stage.Stage, systemTurn) is null)
        {
            stage.StartSystemHit(system);
            stage.SystemHit(system, updateUser: true, updateOpponent: true, userRatio: 0);
            stage.EndSystemHit(system);
            stage.ScheduleRun(0.5f, systemTurn);
            stage.ReOrderTimeline();
            return;
        }

        stage.ResetAllSelectedBiomapNode();
        if (system is SystemName.Circulatory or SystemName.Respiratory or SystemName.Nervous or SystemName.Digestive)
            stage.ShowSystemBanner(system);
        if (stage.CurrentOverSystem != system)
            stage.SetSelectedSystem(system);
        Later(BannerTime, () => SystemTurnReady(systemTurn));
    }

    /// <summary>Lands both strikes on the match, and schedules how they are shown.</summary>
    public void SystemTurnReady(SystemTurn systemTurn)
    {
        if (Stage is not { } stage)
            return;

        var system = systemTurn.System;
        WaitTime = 1;
        CurrentSystemTurn = systemTurn;
        exchange = SystemExchange.Plan(stage.Stage, systemTurn);
        if (exchange is null)
        {
            stage.ScheduleRun(0.1f, systemTurn);
            stage.ReOrderTimeline();
            return;
        }

        SetPoints(playerPoints, system, -exchange.UserDamage);
        SetPoints(aiPoints, system, -exchange.OpponentDamage);
        Log.Info($"SYSTEM TURN {system} // AI {-exchange.OpponentDamage} - PLAYER {-exchange.UserDamage}");
        UserShootFirst = exchange.UserShootFirst;
        stage.StartSystemHit(system);

        bool secondDue = exchange.StrikeFirst();
        Present(UserShootFirst, systemTurn, WaitTime);
        WaitTime += timeBetweenAttack + timePerDisease * exchange.StrikingDiseases(UserShootFirst).Count;
        if (secondDue)
        {
            if (stage.DoAutomaticTurnManager)
            {
                exchange.StrikeSecond();
                Present(!UserShootFirst, systemTurn, WaitTime);
            }
            else
            {
                Later(WaitTime, () => OnAnimationBetweenFinish?.Invoke());
            }
            WaitTime += timeBetweenAttack + timePerDisease * exchange.StrikingDiseases(!UserShootFirst).Count;
        }
        if (stage.DoAutomaticTurnManager || !secondDue)
            ScheduleFinish(systemTurn, WaitTime);

        PlaceBody(systemTurn, 1);
        SetSystemIconOver(system, true);
    }

    /// <summary>The second strike of a turn that a tutorial drives, once it asks for it.</summary>
    public void HitSystemLatest()
    {
        if (Stage is not { } stage || CurrentSystemTurn is not { } systemTurn || exchange is null)
            return;

        exchange.StrikeSecond();
        WaitTime = 0;
        Present(!UserShootFirst, systemTurn, 0);
        WaitTime = timeBetweenAttack + timePerDisease * exchange.StrikingDiseases(!UserShootFirst).Count;
        ScheduleFinish(systemTurn, WaitTime);
    }

    /// <summary>Ends a system's turn: the screen clears, the patient moves back, and the turn loop goes on.</summary>
    public void SystemTurnFinish(SystemTurn? systemTurn, SystemName system)
    {
        RemovePlaceholders();
        if (Stage is { } stage)
        {
            Effects?.StopAnimation(stage.GetSystemBar(system), AbilityAnimationType.ChargeUpBlue);
            if (systemTurn is not null)
                stage.EndSystemHit(systemTurn.System);
        }
        Dimming.TweenAlpha(0, timePerDisease);
        if (systemTurn is not null)
            PlaceBodyBack(BodyBackTime);
        Later(BodyBackTime, () => SystemTurnFinishReady(systemTurn));
        OnAnimationFinishBeforeBodyBack?.Invoke();
    }

    /// <summary>Ends a strike out of turn: only the turn under way, if any, goes on.</summary>
    public void SystemTurnFinish(SystemName system) =>
        SystemTurnFinish(
            CurrentSystemTurn,
            system == SystemName.Undefined ? CurrentSystemTurn?.System ?? system : system
        );

    public void SystemTurnFinishReady(SystemTurn? systemTurn)
    {
        PutBarBack();
        Dimming.Node.SetActive(false);
        // The strip moves past the system's turn even when a tutorial, which runs the turns itself, holds the next.
        if (systemTurn is not null && Stage is { } stage)
        {
            stage.ReOrderTimeline();
            if (stage.DoAutomaticTurnManager)
            {
                Log.Info("SYSTEMTURNFINISHREADY CALL RUN");
                stage.ScheduleRun(0, systemTurn);
            }
        }
        CurrentSystemTurn = null;
        OnAnimationFinish?.Invoke();
    }

    /// <summary>Drops the turn under way: its pending steps and its end, and puts everything back.</summary>
    public void Stop()
    {
        run.End();
        SystemNextTurnTween?.Kill();
        SystemNextTurnTween = null;
        (CurrentSystemTurn, exchange) = (null, null);
        RemoveDiseaseFromFront();
        RemovePlaceholders();
        PutBarBack();
        Dimming.KillTweens();
        Dimming.Node.SetActive(false);
    }

    /// <summary>The match is over: everything goes back, the patient too.</summary>
    public void Dispose()
    {
        Stop();
        PlaceBodyBack(0);
    }

    private static EffectManager? Effects => EffectManager.Instance;

    private static void SetPoints(AnatomyPoints points, SystemName system, float value)
    {
        foreach (var name in Enum.GetValues<SystemName>())
            points.UpdateValueBySystem(name, 0);
        points.UpdateValueBySystem(system, value);
    }

    private static bool IsHeldBy(IEffectStage stage, Disease disease, bool user) =>
        stage.Stage.ConditionManager.ActiveDisease.TryGetValue(disease, out var holder)
        && holder == (user ? stage.Stage : stage.Stage.Opponent);

    // Only the diseases that deal the strike light up, each with its part of what the other side loses: a disease that
    // struck on an earlier turn stays held but is spent.
    private void Present(bool userTurn, SystemTurn systemTurn, float delay)
    {
        var planned = exchange!;
        Later(
            delay,
            () =>
                AnimateSystemTurn(
                    userTurn,
                    planned.StrikingDiseases(userTurn),
                    systemTurn.System,
                    systemTurn,
                    planned.StrikeOf(userTurn)
                )
        );
    }

    private void ScheduleFinish(SystemTurn systemTurn, float delay)
    {
        SystemNextTurnTween = Utils.DelayedCallWaitFrame(
            delay,
            run.Guard(() => SystemTurnFinish(systemTurn, systemTurn.System)),
            this,
            ignoreTimeScale: false
        );
    }

    /// <summary>A step of the turn under way on game time; dropped once the turn is stopped.</summary>
    private void Later(float delay, Action step) => EffectTime.After(this, delay, run.Guard(step));
}
