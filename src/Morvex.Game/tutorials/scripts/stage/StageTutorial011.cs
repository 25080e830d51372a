namespace zudeviduduvoze.morvex.tutorials;

/// <summary>
/// The guided match of the first chapter's first mission: the nervous system joins the patient, then the turn order,
/// picking and hitting a disease, the rivals' answer, a body system's turn, and the tap-and-hold preview of an
/// advanced ability. Then the match is the player's, and Dr. Lewis has the last word when it ends.
/// </summary>
public sealed partial class StageTutorial011 : TutorialStageBase, ITutorial
{
    public const string TutorialID = "S011";

    private const string Texts = "Tutorial.StageTutorial011.";
    private const float ReleaseWait = 0.25f;
    private const float ButtonsBackWait = 0.5f;
    private const float AfterSystemTurn = 0.75f;

    /// <summary>The doctors that the script plays, in the order they take the field.</summary>
    private static readonly string[] Squad = ["DrLewis", "SuperBenjamin", "GloriaCross"];

    private StackUICharacterAbilityButton? heldButton;

    public string TutorialId => TutorialID;

    public bool CheckTrigger(TutorialTrigger trigger) =>
        trigger == TutorialTrigger.StartStage && IsTutorialMission(1, 1) && !IsDone(TutorialID);

    public Tutorial CreateTutorial(List<TutorialObject> tutorialObjects)
    {
        var steps = NewTutorial();
        EndWithStage();
        var lewis = Speaker("DrLewis");
        SetStageTutorialSetting();
        AddSteps(steps, tutorialObjects, lewis);
        LoadSpeakers();
        return steps;
    }

    /// <summary>
    /// The squad the script is written for, at the speeds of new recruits, whatever the player has changed since; so
    /// that a second attempt after a lost one takes its turns in the same order.
    /// </summary>
    public override void CreateSquadMember(Squad squad)
    {
        var doctors = Squad.Select(id => GameData.Current.MetaDataState.GetDoctor(id)).OfType<Doctor>().ToList();
        if (doctors.Count == 0)
            return;
        squad.Members.Clear();
        foreach (var doctor in doctors)
        {
            var member = squad.AddMember(MetaManager.Current.GetDoctorById(doctor.DoctorId));
            if (member.Doctor.GetPassiveAttributesForLevel(1) is { } recruit)
                member.Speed = (int)recruit.Speed.Value;
        }
    }

    public override void SetSystemsSpeed() => AddSystemTurns((SystemName.Circulatory, 78), (SystemName.Nervous, 102));

    /// <summary>The won mission's reward has arrived.</summary>
    public override void TutorialFinish() => Record(TutorialID);

    private void SetStageTutorialSetting()
    {
        LockStageControls();
        Stage.StageManagerRunWhenTurnFinish = false;
        (Stage.DoChainLightning, Stage.DoBuff) = (true, true);
        Stage.DoAutomaticTurnManager = false;
        HideSystem(SystemName.Nervous);
        GameManager.Instance.StageOptions?.IsInTutorial = true;
    }

    protected override void Begin()
    {
        base.Begin();
        ShowCurrentStep();
    }

    private void StageRun(TutorialStep step) => Run();

    private void AskClickDisease(TutorialStep step)
    {
        if (
            step.TutorialObject is not TutorialObject { ObjectToMoveInCanvas: [var first, ..] }
            || first.Get<HealthConditionNodeBase2D>() is not { } node
        )
            return;
        Once(handler => node.OnClick += handler, handler => node.OnClick -= handler, CloseCurrentStep);
    }

    private void EnemyAttackAlzheimer(TutorialStep step)
    {
        Stage.doctorsStageManager.LastUserSelectedDisease = Stage.HealthConditionPanel?.Biomap.AllNodes.Single(node =>
            node.HealthCondition?.Name == "Nervous breakdown"
        );
        OpponentAttackName.AddRange(["Alzheimer", "Nervous breakdown"]);
        RunAfterOpponentAttack = true;
        OnNextTurnFinish(TurnFinishedAndOpponentAttack);
    }

    private void TapAndHoldWaitSpecial(TutorialStep step)
    {
        heldButton = UserPanel.AllAbilities[1];
        heldButton.OnAbilityHold += AbilityHolded;
        heldButton.AbilityAvailable = false;
    }

    private void AbilityHolded(StackUICharacterAbilityButton abilityButton, bool isClicked)
    {
        if (isClicked)
        {
            CloseCurrentStep();
            return;
        }
        Log.Info("IS HOLD FINISH");
        abilityButton.OnAbilityHold -= AbilityHolded;
        heldButton = null;
        Log.Info("GO NEXT STEP IF HOLDED");
        LaterFrame(
            ReleaseWait,
            () =>
            {
                ShowCurrentStep();
                LaterFrame(ButtonsBackWait, () => SetAbilitiesAvailable(true));
            }
        );
    }

    private static void SetAbilitiesAvailable(bool available)
    {
        UserPanel.AllAbilities[0].AbilityAvailable = available;
        UserPanel.AllAbilities[1].AbilityAvailable = available;
    }

    private void NextTooltopAfterDiseaseTurn(TutorialStep step) => OnNextTurnFinish(TurnFinished);

    // The body system's turn after the advanced ability runs by itself, and the next words wait for its end.
    private void TurnFinished()
    {
        (Stage.StageManagerRunWhenTurnFinish, Stage.DoAutomaticTurnManager) = (true, true);
        Run();
        var animation = SystemTurns;
        Once(
            handler => animation.OnAnimationFinishBeforeBodyBack += handler,
            handler => animation.OnAnimationFinishBeforeBodyBack -= handler,
            () =>
            {
                Stage.DoAutomaticTurnManager = false;
                Later(AfterSystemTurn, ShowCurrentStep);
            }
        );
    }

    private void GiveBackUserControl(TutorialStep step)
    {
        SetStageInput(true);
        (Stage.StageManagerRunWhenTurnFinish, Stage.DoAutomaticTurnManager) = (true, true);
        var controller = Stage;
        Once(
            handler => controller.OnEndStagePanelShown += handler,
            handler => controller.OnEndStagePanelShown -= handler,
            EndStageTurn
        );
        controller.ReOrderTimeline();
        Run();
    }

    private void EndStageTurn() => ShowCurrentStep();

    private void TutorialFinish(TutorialStep step)
    {
        if (LoadingScreen.Existing is { } loading)
            loading.NextLoadingScreenHintName = LoadingScreenHintName.ComboHint;
        FinishStage();
    }

    protected override void Forget(Tutorial steps)
    {
        if (steps != tutorial)
            return;
        base.Forget(steps);
        heldButton?.OnAbilityHold -= AbilityHolded;
        heldButton = null;
        if (StageManager.Instance?.StagePanel is not null)
            SetAbilitiesAvailable(true);
    }
}
