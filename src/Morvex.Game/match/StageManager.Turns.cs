using zudeviduduvoze.morvex.healthconditions;
using zudeviduduvoze.morvex.stage.ability;

namespace zudeviduduvoze.morvex.stage;

// The turn loop: each actor that the turn engine names is presented, a doctor's chosen ability is run with its
// charge-up, and the loop goes on a moment after. Every step of the loop is taken through RunNow, at once or by
// ScheduleRun, and every continuation of it is held by the loop's TurnLoop, so that only one step is ever on its way and
// none passes over an actor that has not been presented.
public sealed partial class StageManager
{
    private const float TurnReadyDelay = 0.1f;
    private const float AutoPlayDelay = 0.1f;
    private const float ComputerPlayDelay = 0.5f;
    private const float NextTurnDelay = 0.5f;
    private const float AbilityEventDelay = 0.01f;
    private const float UnshownActionTime = 1;
    private const float PlayAbilityDelay = 0.25f;
    private const float FirstChargeUpTime = 1.3f;
    private const float CoverDepth = -250;
    private const float CoverAlpha = 0.8f;

    private float chargeUpTime = FirstChargeUpTime;
    private bool isCurrentUserTurn;
    private StageAbility? currentStageAbility;

    /// <summary>The ability under way, from its execution to its end.</summary>
    public StageAbility? PlayingAbility => currentStageAbility;
    private Action<StageAbility>? lastStartedEvent;
    private Action<StageAbility>? lastCompletedEvent;
    private TurnLoop? loop;
    private Tween? pendingUnshownAction;

    /// <summary>The continuations of the turn loop.</summary>
    public TurnLoop Loop => loop ??= new(this, () => StageIsOver ? null : StageTurnManager, PresentTurn);

    /// <summary>Counts the doctor turns presented, so that each is completed once, however many ask.</summary>
    private int turnToken;
    private int completedTurnToken = -1;

    /// <summary>Whether the current doctor turn is the player's and still waits for a choice.</summary>
    public bool IsAwaitingUserChoice => isCurrentUserTurn && !IsInAbilityTurn && currentStageAbility is null;

    /// <summary>
    /// Takes the loop's next step, as <see cref="RunNow"/> does, after a delay of game time, and then runs
    /// <paramref name="after"/>. A newer request replaces a pending one and keeps what was to follow it, and none runs once
    /// the match is over, so the loop never forks.
    /// </summary>
    public void ScheduleRun(float delay, Action? after = null) => Loop.ScheduleRun(delay, after);

    /// <summary>
    /// Names the next actor at once, in place of the request pending, if any; false once the match is over. An actor
    /// named that still waits to be presented is presented now instead, so that no turn is stepped past unseen. Whoever
    /// runs the loop, the match or a tutorial that drives it, runs it here.
    /// </summary>
    public bool RunNow() => Loop.RunNow();

    /// <summary>
    /// As <see cref="ScheduleRun"/>, on behalf of the turn of <paramref name="ended"/>: nothing once the loop has stepped
    /// past that turn, as a tutorial may while a system's turn still plays.
    /// </summary>
    public void ScheduleRunAfter(TurnBasedObject ended, float delay) => Loop.ScheduleRunAfter(ended, delay);

    /// <summary>Shows the next actors in the timeline, as the turn engine foresees them.</summary>
    public void ReOrderTimeline()
    {
        if (StageTurnManager is not { } turns || StagePanel?.StageHud.CardsPanel is not { } cards)
            return;

        var upcoming = turns.ExecuteSimulation(cards.Timeline.MaxNumOfItems);
        cards.OrderTimeline(upcoming.Select((copy, order) => TimelineEntry(copy.Object, order)));
    }

    /// <summary>
    /// Runs an ability that the player or the computer has chosen for a doctor. While one plays, from its charge-up to
    /// its end, no other starts beside it and the same one does not start again.
    /// </summary>
    public void ExecuteAbilityAction(SquadMember member, StageAbility stageAbility)
    {
        if (StageIsOver || IsInAbilityTurn)
            return;

        DetachAbilityHandlers();
        lastStartedEvent = ability => StageAbility_OnStageAbilityStarted(ability, member);
        lastCompletedEvent = ability => StageAbility_OnStageAbilityCompleted(ability, member);
        currentStageAbility = stageAbility;
        stageAbility.OnStageAbilityCompleted += lastCompletedEvent;
        stageAbility.OnStageAbilityStarted += lastStartedEvent;
        stageAbility.Execute();
    }

    public void StageAbility_OnStageAbilityStarted(StageAbility stageAbility, SquadMember member)
    {
        if (lastStartedEvent is not null)
            stageAbility.OnStageAbilityStarted -= lastStartedEvent;
        SetStageClickAvailability(false);
        IsInAbilityTurn = true;
        AfterAbilityEvent(() => PresentAbilityStart(stageAbility, member));
    }

    /// <summary>Ends a doctor's turn after its ability, or with none when there was nothing to target.</summary>
    public void StageAbility_OnStageAbilityCompleted(StageAbility? stageAbility, SquadMember? member)
    {
        if (stageAbility is not null && lastCompletedEvent is not null)
            stageAbility.OnStageAbilityCompleted -= lastCompletedEvent;
        int token = turnToken;
        AfterAbilityEvent(() =>
        {
            if (completedTurnToken == token || token != turnToken)
                return;
            completedTurnToken = token;
            PresentAbilityCompleted(member);
        });
    }

    /// <summary>Opens the target overlay for an ability; the answer goes onto its actions.</summary>
    public void AskforUserInput(StageAbility stageAbility, StageAbilityInputType inputType, bool isAutoExecute)
    {
        Log.Info("Create User Input");
        StagePanel?.StageHud.UserInputPanel?.CreateUserInputPanel(stageAbility, inputType, isAutoExecute, false);
    }

    /// <summary>
    /// Has an action's view play it and apply each result as it lands. With no view the results land at once, through
    /// the same calls, and the action ends a second later, whatever the match speed or a pause.
    /// </summary>
    public void PresentAction(StageAbilityAction action)
    {
        var scriptName = action.GetType().FullName ?? action.GetType().Name;
        if (AbilityManager?.GetAbilityUIById(scriptName) is not { } view)
        {
            ApplyResult(action, null);
            pendingUnshownAction = Tweens.DelayedCall(
                UnshownActionTime,
                () =>
                {
                    pendingUnshownAction = null;
                    action.AbilityExecutionCompleted();
                },
                unscaled: true
            );
            return;
        }

        void Landed(ResultBase? result) => ApplyResult(action, result);
        void Completed()
        {
            view.OnAbilityDamageReady -= Landed;
            view.OnAbilityCompleted -= Completed;
            runningViews.Remove(view);
            action.AbilityExecutionCompleted();
        }
        view.OnAbilityDamageReady += Landed;
        view.OnAbilityCompleted += Completed;
        runningViews[view] = (Landed, Completed);
        view.Execute(action);
    }

    /// <summary>Switches the player's touch on the match on or off.</summary>
    public void SetStageClickAvailability(bool available)
    {
        IsStageClickAvailable = available;
        if (!DoAutomaticTurnManager)
            return;

        if (StagePanel is { } hud)
            hud.StageHud.Raycaster.ReceivesInput = available;
        if (HealthConditionPanel?.Node.Get<Canvas>() is { } map)
            map.ReceivesInput = available;
    }

    private readonly Dictionary<AbilityEffectBase, (Action<ResultBase?> Landed, Action Completed)> runningViews = [];

    private void ApplyResult(StageAbilityAction action, ResultBase? result)
    {
        action.Ability_Execute(result);
        HealthConditionPanel?.UpdateAllConditions(1, false);
    }

    private StackId TimelineEntry(TurnBasedObject actor, int order) =>
        actor switch
        {
            SquadMember member => new StackId(
                member.Doctor.DoctorId,
                member.Squad == stage?.Squad
                    ? DoctorsStageManager.CONTAINER_ID_USER
                    : DoctorsStageManager.CONTAINER_ID_AI,
                member.Doctor,
                order
            ),
            SystemTurn system => new StackId(
                $"{system.System}",
                DoctorsStageManager.CONTAINER_ID_SYSTEM,
                system.System,
                order
            ),
            _ => new StackId("", DoctorsStageManager.CONTAINER_ID_SYSTEM, null, order),
        };

    private void StageTurnManager_OnSquadMemberReady(TurnBasedObject actor) => Loop.Named(actor, TurnReadyDelay);

    private void PresentTurn(TurnBasedObject actor)
    {
        if (StageIsOver || stage is not { } current || StageTurnManager is not { } turns)
            return;

        OnTurnPresented?.Invoke(actor);
        isCurrentUserTurn = false;
        AnatomyManager.ManualUpdate();
        HealthConditionPanel?.UpdateAllConditions(1, false);
        CurrentAbilities.Clear();
        CurrentAbilitiesAvailabilityState = [];
        StagePanel?.UpdateSystemBarAvailability();
        StagePanel?.StageHud.StageTopPanel?.SetTurn(actor, turns.IsUserTurn);
        doctorsStageManager.UpdateCooldownForItems();
        StagePanel?.ManualUpdate();

        if (actor is SystemTurn systemTurn)
        {
            SetStageClickAvailability(false);
            Log.Info("SystemTurn Ready");
            doctorsStageManager.SystemTurn(systemTurn);
            return;
        }
        if (actor is not SquadMember member)
            return;

        Log.Info("SquadMember Ready");
        turnToken++;
        CurrentSquadMember = member;
        bool isUser = turns.IsUserTurn;
        IStagePlayer source = isUser ? current : current.AiCardPlayer;
        // An ability fixes at its making which questions it will ask, and it asks only a player.
        if (isUser)
            current.StagePlayerType = IsAutoMode ? StagePlayerType.Bot : StagePlayerType.Player;
        // An ability whose rows are faulty is left out, and so can be neither clicked nor chosen.
        foreach (var ability in member.Doctor.Abilities)
            if (ability.TryCreateStageAbility(source, member, forceLevel: 0) is { } stageAbility)
                CurrentAbilities.Add(stageAbility);

        var container = isUser ? DoctorsStageManager.CONTAINER_ID_USER : DoctorsStageManager.CONTAINER_ID_AI;
        doctorsStageManager.SetDoctorAvailable(member.Doctor, container);
        if (SelectedPanel(container)?.PowerUpAnchorPoint.Node is { } anchor)
            AbilityManager?.TrailEffectManager?.ResetTrail(
                anchor.Position,
                isUser ? AbilityZone.DoctorBottomLeft : AbilityZone.DoctorBottomRight
            );

        if (isUser)
            OpenUserTurn(current, member);
        else
            OpenComputerTurn(current, member);
        StagePanel?.StageHud.TurnPanel?.Animate(
            member.Doctor.DisplayName,
            isUser ? TurnPanelDirection.Left : TurnPanelDirection.Right
        );
    }

    private void OpenUserTurn(Stage current, SquadMember member)
    {
        isCurrentUserTurn = LastTimeUserTurn = true;
        OnUserTurnReady?.Invoke();
        Log.Info("USER TURN");
        SoundManager.Play("HealthConditionPanel_ShowCondition");
        if (IsAutoMode)
        {
            HandOverToAutoPlay(current, member);
        }
        else
        {
            SetStageClickAvailability(true);
            // A turn with nothing that can be played would wait for ever.
            if (TurnRules.MustPass(current, CurrentAbilities))
                doctorsStageManager.PassTurnLater();
        }
    }

    private void OpenComputerTurn(Stage current, SquadMember member)
    {
        SetStageClickAvailability(false);
        Log.Info("AI TURN");
        LastTimeUserTurn = false;
        if (DoAutomaticTurnManager)
            PlayForComputer(current.AiCardPlayer.AiPathFinding, member, ComputerPlayDelay);
    }

    /// <summary>Lets the player's own path finder play a turn that still awaits the player's choice.</summary>
    private void HandOverToAutoPlay(Stage current, SquadMember member)
    {
        SetStageClickAvailability(false);
        current.StagePlayerType = StagePlayerType.Bot;
        PlayForComputer(current.AiPathFinding, member, AutoPlayDelay);
    }

    private void PlayForComputer(AiPathFinding pathFinding, SquadMember member, float delay) =>
        Loop.PlayLater(
            delay,
            () =>
            {
                if (StageIsOver || CurrentSquadMember != member || currentStageAbility is not null)
                    return;
                // A developer's choice for the computer's turn stands for its own, unless it cannot be played.
                if (
                    pathFinding == stage?.AiCardPlayer.AiPathFinding
                    && AbilityDevPanel.Instance is { IsOpponentChosen: true } developer
                    && developer.PlayAbility(false)
                )
                    return;
                pathFinding.PlayTurn(member);
            }
        );

    private void PresentAbilityStart(StageAbility stageAbility, SquadMember member)
    {
        if (StageIsOver || currentStageAbility != stageAbility)
            return;

        var doctor = member.Doctor;
        bool isUser = StageTurnManager?.IsUserTurn == true;
        var container = isUser ? DoctorsStageManager.CONTAINER_ID_USER : DoctorsStageManager.CONTAINER_ID_AI;
        var icon = GameManager.Instance.GetDoctorAbilityIcon(doctor.DoctorId, stageAbility.DoctorAbility.AbilityId);
        var anchor = SelectedPanel(container)?.PowerUpAnchorPoint;
        // By the doctor's own list, so that an ability the computer built for itself gets its trails too.
        var trail = (AbilityTrailType)(IndexOf(doctor.Abilities, stageAbility.DoctorAbility) + 1);
        if (AbilityManager is { } effects)
            chargeUpTime =
                effects
                    .ShowChargeup(
                        Origins.Of(doctor),
                        trail,
                        isUser,
                        anchor?.Node.Position ?? Vector3.Zero,
                        chargeUpTime,
                        icon
                    )
                    ?.Time
                ?? chargeUpTime;
        AbilityTrailType = trail;
        ShowCover();

        Utils.DelayedCallWaitFrame(
            PlayAbilityDelay,
            () => StagePanel?.StageHud.CardsPanel?.PlayAbility(container, stageAbility.DoctorAbility.AbilityId),
            this,
            ignoreTimeScale: false
        );
        Delay(
            Math.Max(chargeUpTime - 0.1f, 0),
            () =>
            {
                if (!StageIsOver && currentStageAbility == stageAbility)
                    stageAbility.ExecuteCurrent();
            }
        );
        OnUserTurnStart?.Invoke();
    }

    private void PresentAbilityCompleted(SquadMember? member)
    {
        if (StageIsOver)
            return;

        Log.Info("StageAbility_OnStageAbilityCompleted");
        DetachAbilityHandlers();
        (IsInAbilityTurn, currentStageAbility, isCurrentUserTurn) = (false, null, false);
        bool isUser = StageTurnManager?.IsUserTurn == true;
        var container = isUser ? DoctorsStageManager.CONTAINER_ID_USER : DoctorsStageManager.CONTAINER_ID_AI;
        if (StagePanel?.StageHud.CardsPanel is { } cards && member is not null)
        {
            if (cards.CurrentCards.Find(card => card.StackInfo.CardObject == member.Doctor) is { } card)
                cards.SetCardAvailable(card.StackInfo, false, 0.25f);
            else
                Log.Warning($"No card of {member.Doctor.DoctorId} to grey out.");
        }

        doctorsStageManager.UpdateCooldownForItems();
        AnatomyManager.ManualUpdate();
        HealthConditionPanel?.UpdateAllConditions(1, false);
        // Whatever the ability's display showed, the bars show what the next strikes deal once the turn is over.
        StagePanel?.ManualUpdate();
        if (StageManagerRunWhenTurnFinish)
            ScheduleRun(NextTurnDelay);
        ReOrderTimeline();
        OnTurnFinish?.Invoke();
    }

    /// <summary>The ability's events are answered a moment later, once the frame that raised them is over.</summary>
    private void AfterAbilityEvent(Action present) =>
        Utils.DelayedCallWaitFrame(AbilityEventDelay, present, this, ignoreTimeScale: true, numOfFrame: 2);

    private void ShowCover()
    {
        if (StagePanel?.StageHud.CurvedCanvasHiddingImage is not { } cover)
            return;

        var place = cover.Node.LocalPosition;
        cover.Node.LocalPosition = place with { Z = CoverDepth };
        cover.KillTweens();
        cover.Node.SetActive(true);
        cover.Color = cover.Color.WithAlpha(0);
        float fade = 0.25f * chargeUpTime;
        cover.TweenAlpha(CoverAlpha, fade);
        cover.TweenAlpha(0, fade).SetDelay(0.75f * chargeUpTime).OnComplete(() => cover.Node.SetActive(false));
    }

    private void DetachAbilityHandlers()
    {
        if (currentStageAbility is { } ability)
        {
            if (lastStartedEvent is not null)
                ability.OnStageAbilityStarted -= lastStartedEvent;
            if (lastCompletedEvent is not null)
                ability.OnStageAbilityCompleted -= lastCompletedEvent;
        }
        (lastStartedEvent, lastCompletedEvent) = (null, null);
    }

    private static int IndexOf(IReadOnlyList<DoctorAbility> abilities, DoctorAbility ability)
    {
        for (int i = 0; i < abilities.Count; i++)
            if (abilities[i] == ability)
                return i;
        return -1;
    }

    private StackUICharacterSelectedPanel? SelectedPanel(string containerId) =>
        StagePanel?.StageHud.CardsPanel?.CharacterSelectedPanel.FirstOrDefault(panel =>
            panel.ContainerId == containerId
        );
}
