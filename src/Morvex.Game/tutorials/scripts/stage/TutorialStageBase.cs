namespace zudeviduduvoze.morvex.tutorials;

/// <summary>
/// The base of the stage tutorials: the match operations that their steps run when they are shown or dismissed.
/// A step's callback gets the step, which these operations ignore. Every listener that one of them adds removes itself
/// when it fires, so that each waits for exactly one event.
/// </summary>
public abstract partial class TutorialStageBase : TutorialBase
{
    private const float OpponentPlayDelay = 1;
    private const float NervousAppearDelay = 0.25f;
    private const float AbilityCooldownShown = 50;
    private const float SystemFade = 1;
    private const float AnimationListenDelay = 0.75f;
    private const float SquadCardSpeed = 0.25f;

    private SystemBar? clickedBar;
    private StackUICharacterAbilityButton? clickedAbility;

    /// <summary>The diseases that the computer opponent is made to play against, first name first.</summary>
    protected List<string> OpponentAttackName { get; } = [];

    /// <summary>After the opponent's forced turn, run the turn engine on before the next step shows.</summary>
    protected bool RunAfterOpponentAttack { get; set; } = true;

    /// <summary>The player's cards that <see cref="SetSquadOnTop"/> lit.</summary>
    protected List<StackUIBase>? currentTopSquads { get; set; }

    protected static StageManager Stage => StageManager.Instance!;

    protected static StageHud Hud => Stage.StagePanel!.StageHud;

    protected void PauseStage(TutorialStep step) => Stage.PauseStage(pauseBodyAnimation: true);

    protected void ResumeStage(TutorialStep step) => Stage.ResumeStage();

    protected void AddCirculatorySystemClick(TutorialStep step)
    {
        clickedBar = Bar(SystemName.Circulatory);
        clickedBar.OnClick += TutorialStageBase_OnClick;
    }

    protected void TutorialStageBase_OnClick(Node g)
    {
        clickedBar?.OnClick -= TutorialStageBase_OnClick;
        clickedBar = null;
        Select("High cholesterol");
        CloseCurrentStep();
    }

    protected void AddBasicAbilityClick(TutorialStep step) => WaitForAbilityClick(0);

    protected void AddAdvancedAbilityClick(TutorialStep step) => WaitForAbilityClick(1);

    protected void AbilityClicked(StackUICharacterAbilityButton abilityButton, bool isClicked)
    {
        Log.Info("Tutorial Ability Clicked");
        abilityButton.OnAbilityClicked -= AbilityClicked;
        if (clickedAbility == abilityButton)
            clickedAbility = null;
        CloseCurrentStep();
    }

    protected void SetSquadOnTop(TutorialStep step)
    {
        currentTopSquads = Hud.CardsPanel.CurrentCardsByContainerId(DoctorsStageManager.CONTAINER_ID_USER);
        foreach (var card in currentTopSquads)
            card.UpdateState(CardState.Available, SquadCardSpeed);
    }

    protected void SetSquadBack(TutorialStep step)
    {
        if (currentTopSquads is null)
            return;
        foreach (var card in currentTopSquads)
            card.UpdateState(CardState.Unavailable, SquadCardSpeed);
        currentTopSquads = null;
    }

    /// <summary>At the end of the turn under way, the computer plays the next named disease; then the step shows.</summary>
    protected void TurnFinishedAndOpponentAttack()
    {
        Run();
        if (OpponentAttackName.Count == 0)
            return;
        var name = OpponentAttackName[0];
        OpponentAttackName.RemoveAt(0);
        Later(OpponentPlayDelay, () => OpponentPlays(name));
        OnNextTurnFinish(() =>
        {
            if (!RunAfterOpponentAttack)
                ShowCurrentStep();
            else if (OpponentAttackName.Count > 0)
                TurnFinishedAndOpponentAttack();
            else
            {
                Run();
                ShowCurrentStep();
            }
        });
    }

    protected void AppearRespiratory(TutorialStep step) =>
        Later(
            0,
            () =>
            {
                ShowSystem(SystemName.Respiratory);
                Stage.HealthConditionPanel?.SetSelectedSystem(SystemName.Respiratory);
            }
        );

    protected void AppearNervous(TutorialStep step)
    {
        foreach (var card in Hud.CardsPanel.CurrentCards.Where(card => card.StackInfo.CardType == "Ability"))
            card.UpdateCooldown(AbilityCooldownShown, 0.1f);
        Later(
            NervousAppearDelay,
            () =>
            {
                ShowSystem(SystemName.Nervous);
                Stage.HealthConditionPanel?.SetSelectedSystem(SystemName.Nervous);
                Select("Alzheimer");
            }
        );
    }

    /// <summary>Makes a body system's bar and its diseases invisible, for a tutorial that brings it in later.</summary>
    public void HideSystem(SystemName systemName)
    {
        var bar = Bar(systemName);
        bar.Node.GetOrAdd<CanvasGroup>().Alpha = 0;
        bar.LeftDamage.Node.SetActive(false);
        bar.RightDamage.Node.SetActive(false);
        if (MapGroup(systemName) is { } group)
            group.Node.GetOrAdd<CanvasGroup>().Alpha = 0;
    }

    /// <summary>Fades a hidden body system in, on the match's time.</summary>
    public void ShowSystem(SystemName systemName)
    {
        var bar = Bar(systemName);
        bar.Node.GetOrAdd<CanvasGroup>().TweenAlpha(1, SystemFade);
        foreach (var label in new[] { bar.LeftDamage, bar.RightDamage })
        {
            label.Node.SetActive(true);
            label.Alpha = 0;
            label.TweenAlpha(1, SystemFade);
        }
        MapGroup(systemName)?.Node.GetOrAdd<CanvasGroup>().TweenAlpha(1, SystemFade);
    }

    protected void NextTooltipAfterSystemTurn(TutorialStep step) => OnNextTurnFinish(TurnFinishedForSystemTurn);

    protected void NextTooltipAfterSystemTurnWithAuto(TutorialStep step) =>
        OnNextTurnFinish(TurnFinishedForSystemTurnWithAuto);

    protected void SystemTurnFinish() => ShowCurrentStep();

    protected void SystemTurnFinishWithStageRun()
    {
        Run();
        if (Stage.StageTurnManager is { IsUserTurn: false } || Stage.CurrentSquadMember is null)
        {
            ShowOnUserTurn();
            return;
        }
        Select("Alzheimer");
        ShowCurrentStep();
    }

    // Another turn came due before the player's doctor, as it does for a squad smaller than the one the script counts
    // on: the match plays on by itself, and the step waits for the player's doctor, whose abilities it points at.
    private void ShowOnUserTurn()
    {
        var controller = Stage;
        (controller.StageManagerRunWhenTurnFinish, controller.DoAutomaticTurnManager) = (true, true);
        Once(
            handler => controller.OnUserTurnReady += handler,
            handler => controller.OnUserTurnReady -= handler,
            () =>
            {
                (controller.StageManagerRunWhenTurnFinish, controller.DoAutomaticTurnManager) = (false, false);
                Select("Alzheimer");
                ShowCurrentStep();
            }
        );
    }

    protected void SystemTurnBetweenFinish()
    {
        OnNextAnimationFinish(SystemTurnFinish);
        SystemTurns.HitSystemLatest();
    }

    private void TurnFinishedForSystemTurn()
    {
        Run();
        OnNextAnimationFinish(SystemTurnFinish);
    }

    private void TurnFinishedForSystemTurnWithAuto()
    {
        LaterFrame(AnimationListenDelay, () => OnNextAnimationFinish(SystemTurnFinishWithStageRun));
        Run();
    }

    private void WaitForAbilityClick(int index)
    {
        var button = UserPanel.AllAbilities[index];
        clickedAbility = button;
        button.OnAbilityClicked += AbilityClicked;
    }

    private void OpponentPlays(string diseaseName)
    {
        if (Stage is not { StageIsOver: false, Stage: { } match } controller)
            return;
        if (controller.StageTurnManager?.CurrentTurnBasedObject is SquadMember member)
            match.AiCardPlayer.AiPathFinding.PlayTurn(member, Disease(diseaseName));
    }
}
