namespace zudeviduduvoze.morvex.tutorials;

// What the stage tutorials share around their steps: reaching into the match, locking its controls and giving them
// back, and waiting on real time, which runs on while a paused match stands still.
public abstract partial class TutorialStageBase
{
    private readonly List<Tween> waits = [];
    private readonly List<Action> unhooks = [];

    /// <summary>The player's acting doctor, with the ability buttons.</summary>
    protected static StackUICharacterSelectedPanel UserPanel =>
        Hud.CardsPanel.GetSelectedPanelById(DoctorsStageManager.CONTAINER_ID_USER);

    protected static SystemTurnAnimation SystemTurns => Stage.doctorsStageManager.SystemTurnAnimation!;

    /// <summary>Whether the steps built last are still the ones the manager runs.</summary>
    protected bool IsRunning => tutorial is { } steps && TutorialManager.Instance?.tutorial == steps;

    /// <summary>
    /// Takes the loop's next step, in place of any continuation that the match has on its way: the turn engine's step, or
    /// the presentation of the actor it named last when that still waits.
    /// </summary>
    protected static void Run() => StageManager.Instance?.RunNow();

    /// <summary>The one condition of the match with that name.</summary>
    protected static Disease Disease(string name) =>
        Stage.Stage!.HealthConditionDictionary.Conditions.OfType<Disease>().Single(disease => disease.Name == name);

    /// <summary>Selects a disease on the map, even when it is selected already.</summary>
    protected static void Select(string name)
    {
        if (Stage is { StageIsOver: false, Stage: not null })
            Stage.HealthConditionPanel?.SetSelectedDisease(Disease(name), force: true);
    }

    protected static SystemBar Bar(SystemName system) =>
        Hud.AnatomyPanel!.allSystemBar.Single(bar => bar.Name == system);

    protected static HealthConditionSystemBase? MapGroup(SystemName system) =>
        Stage.HealthConditionPanel?.Biomap.AllSystems.SingleOrDefault(group => group.SystemName == system);

    /// <summary>Ends the step that is shown, as the player's doing what it asked.</summary>
    protected void CloseCurrentStep()
    {
        if (IsRunning && TutorialManager.Instance is { } manager)
            manager.OnTooltipButtonClicked(manager.CurrentTutorialStep, true);
    }

    /// <summary>Shows the step that waits to be shown.</summary>
    protected void ShowCurrentStep()
    {
        if (IsRunning)
            tutorial!.ProcessNextStep(true);
    }

    /// <summary>Runs after a while of real time, unless the tutorial has been left meanwhile.</summary>
    protected void Later(float seconds, Action call)
    {
        var steps = tutorial;
        waits.Add(
            Tweens.DelayedCall(
                seconds,
                () =>
                {
                    if (tutorial == steps && IsRunning)
                        call();
                },
                unscaled: true
            )
        );
    }

    /// <summary>As <see cref="Later"/>, and then a frame more.</summary>
    protected void LaterFrame(float seconds, Action call)
    {
        var steps = tutorial;
        if (TutorialManager.Instance is { } host)
            waits.Add(
                Utils.DelayedCallWaitFrame(
                    seconds,
                    () =>
                    {
                        if (tutorial == steps && IsRunning)
                            call();
                    },
                    host,
                    ignoreTimeScale: true
                )
            );
    }

    /// <summary>
    /// Hides the speed, automatic-play and settings buttons and takes the pointer from the display, the map and the
    /// menu, so that only what a step lifts can be touched.
    /// </summary>
    protected static void LockStageControls()
    {
        ShowMenu(false);
        SetStageInput(false);
        Hud.ButtonMenu.ReceivesInput = false;
    }

    /// <summary>Gives the player the display and the map again.</summary>
    protected static void SetStageInput(bool enabled)
    {
        Hud.Raycaster.ReceivesInput = enabled;
        if (Stage.HealthConditionPanel?.Node.Get<Canvas>() is { } map)
            map.ReceivesInput = enabled;
    }

    protected static void ShowMenu(bool shown)
    {
        foreach (var button in new[] { Hud.FastForwardButton, Hud.AutoButton, Hud.SettingButton })
            button.Node.SetActive(shown);
        Hud.FastForwardButton.ButtonText?.Node.SetActive(shown);
        Hud.AutoButton.ButtonText?.Node.SetActive(shown);
    }

    /// <summary>Puts back every control and rule that a stage tutorial may have changed.</summary>
    protected void RestoreStage()
    {
        if (StageManager.Instance is not { } controller)
            return;
        (controller.DoBuff, controller.StageManagerRunWhenTurnFinish, controller.DoChainLightning) = (true, true, true);
        (controller.ForceChainLightning, controller.DoDiseaseActivation) = (false, true);
        if (controller.StagePanel is null)
            return;
        ShowMenu(true);
        SetStageInput(true);
        Hud.ButtonMenu.ReceivesInput = true;
    }

    /// <summary>The body systems' speeds in the tutorial missions that let the match run by itself.</summary>
    protected static readonly (SystemName System, int Speed)[] TutorialSystemSpeeds =
    [
        (SystemName.Circulatory, 70),
        (SystemName.Respiratory, 80),
        (SystemName.Nervous, 50),
        (SystemName.Digestive, 35),
    ];

    /// <summary>Gives the body systems in play their turns at these speeds, each from an empty meter.</summary>
    protected static void AddSystemTurns(params (SystemName System, int Speed)[] speeds)
    {
        if (Stage is not { Stage: { } match, StageTurnManager: { } turns })
            return;
        var available = match.GetAnatomyManager().AvailableSystems;
        foreach (var (system, speed) in speeds)
            if (available.Contains(system))
                turns.AddSystemTurn(new SystemTurn(match, system, speed, 0));
    }

    /// <summary>Leaves the match as its end panel's button would.</summary>
    protected static void FinishStage()
    {
        if (MessageManager.Existing?.CurrentMessages.FirstOrDefault() is { } endPanel)
            Stage.StageFinish(endPanel, "");
        else
            Stage.StageFinishReady(retry: false);
    }

    /// <summary>Starts a fresh step list, and lets go of what an earlier one of this script left waiting.</summary>
    protected Tutorial NewTutorial()
    {
        StopWaiting();
        ReleaseSpeakers();
        var steps = new Tutorial();
        steps.OnTutorialFinished += (_, _) => Forget(steps);
        tutorial = steps;
        return steps;
    }

    /// <summary>Records the tutorial as done; the match calls this when the won mission's reward arrives.</summary>
    protected static void Record(string tutorialId) =>
        GameData.Current.MetaDataState.SettingState.SetTutorialProgress(tutorialId, true);

    /// <summary>Whether the tutorial is recorded as done.</summary>
    protected static bool IsDone(string tutorialId) =>
        GameData.Current.MetaDataState.SettingState.GetTutorialProgress(tutorialId);

    /// <summary>Whether the match about to start is this campaign-0 mission.</summary>
    protected static bool IsTutorialMission(int chapter, params int[] numbers) =>
        GameManager.Existing?.StageOptions?.CurrentMission is { Campaign.CampaignId: 0, MissionData: var data }
        && data.ChapterId == chapter
        && numbers.Contains(data.Number);

    protected static StackInfo Card(string doctorId) =>
        DoctorsBridge.GetCardInfoFromDoctor(MetaManager.Current.GetDoctorById(doctorId));

    /// <summary>Lets go of a speaker's figure.</summary>
    private static void Release(StackInfo? card)
    {
        if (card is not null)
            Singleton<DoctorsBridge>.Value?.RemoveDoctor(card, destroy: true, removeCount: true);
    }

    /// <summary>Runs once, at the end of the next doctor's turn.</summary>
    protected void OnNextTurnFinish(Action body)
    {
        var controller = Stage;
        Once(handler => controller.OnTurnFinish += handler, handler => controller.OnTurnFinish -= handler, body);
    }

    /// <summary>Runs once, when the next body-system turn's presentation is over.</summary>
    protected void OnNextAnimationFinish(Action body)
    {
        var animation = SystemTurns;
        Once(
            handler => animation.OnAnimationFinish += handler,
            handler => animation.OnAnimationFinish -= handler,
            body
        );
    }

    /// <summary>Subscribes a listener that removes itself when it fires, and is removed if the tutorial ends first.</summary>
    protected void Once(Action<Action> subscribe, Action<Action> unsubscribe, Action body)
    {
        var steps = tutorial;
        Action? handler = null;
        Action unhook = () => unsubscribe(handler!);
        handler = () =>
        {
            unsubscribe(handler!);
            unhooks.Remove(unhook);
            if (tutorial == steps && IsRunning)
                body();
        };
        unhooks.Add(unhook);
        subscribe(handler);
    }

    /// <summary>Drops what the script waits for. Runs when its tutorial ends, or is left when the match is.</summary>
    protected virtual void Forget(Tutorial steps)
    {
        if (steps != tutorial)
            return;
        StopWaiting();
        OpponentAttackName.Clear();
        (currentTopSquads, RunAfterOpponentAttack) = (null, true);
        clickedBar?.OnClick -= TutorialStageBase_OnClick;
        clickedAbility?.OnAbilityClicked -= AbilityClicked;
        (clickedBar, clickedAbility) = (null, null);
        ReleaseSpeakers();
        RestoreStage();
    }

    private void StopWaiting()
    {
        foreach (var wait in waits)
            wait.Kill();
        waits.Clear();
        foreach (var unhook in unhooks.ToList())
            unhook();
        unhooks.Clear();
    }
}
