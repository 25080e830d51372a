/*
 * Moves the match on for the steps: a method runs a turn or picks a disease, then leaves a
 * callback for the end of a turn or an animation, and that callback usually shows the next step.
 * ApplySwitches has turned off the automatic turns, so a path that loses its Run or its
 * ShowCurrentStep leaves the tutorial standing still. LoadMission2 rebuilds the stage behind the
 * dialogs, and two flags hold the second mission back until both are done.
 */
namespace zudeviduduvoze.morvex.tutorials;

// What the first tutorial's steps run: each moves the turn engine on by exactly the turn the next step expects.
public sealed partial class StageTutorial1
{
    private void RunStageAndSelectHighCholesterol(TutorialStep step)
    {
        // Undoes SetSquadOnTop after the squad highlight. The second mission's OpponentReputation
        // step also ends here without having raised the squad, so this call has to work in both
        // cases.
        SetSquadBack(step);
        Run();
        Select("High cholesterol");
    }

    private void NextTooltopAfterDiseaseTurn(TutorialStep step) => OnNextTurnFinish(ShowCurrentStep);

    private void SelectAginaAndStageTurnRun(TutorialStep step)
    {
        Run();
        Select("Agina");
    }

    private void OpponentAttackAgina(TutorialStep step)
    {
        Later(OpponentWait, () => ComputerPlays("Agina"));
        // Registered at once, while the computer's move is still half a second away, so the turn
        // that ends is the rival's.
        OnNextTurnFinish(() =>
        {
            Run();
            Later(OpponentWait, ShowCurrentStep);
        });
    }

    private void NextTooltopAfterDiseaseTurnBrainAneurysm(TutorialStep step) =>
        OnNextTurnFinish(() =>
            Later(
                ShortWait,
                () =>
                {
                    // The disease is selected and the turn run before the step appears, so the
                    // player's next click already has its target.
                    Select("Brain aneurysm");
                    Run();
                    ShowCurrentStep();
                }
            )
        );

    private void OpponentAttackBrainAneurysm(TutorialStep step) => QueueOpponentAttack("Brain aneurysm");

    private void EnemyAttackBrainAneurysm(TutorialStep step) => QueueOpponentAttack("Brain aneurysm");

    private void EnemyAttackAgina(TutorialStep step) => QueueOpponentAttack("Agina");

    private void QueueOpponentAttack(string disease)
    {
        OpponentAttackName.Add(disease);
        RunAfterOpponentAttack = true;
        OnNextTurnFinish(TurnFinishedAndOpponentAttack);
    }

    private void ComputerPlays(string disease)
    {
        // Half a second has passed since this was scheduled, so the state is checked again:
        // nothing is played if the stage is over, the match is gone or the current turn belongs to
        // a body system.
        if (
            Stage is
            { StageIsOver: false, Stage: { } match, StageTurnManager.CurrentTurnBasedObject: SquadMember member }
        )
            match.AiCardPlayer.AiPathFinding.PlayTurn(member, Disease(disease));
    }

    // Behind the dialogs, the first match makes way for the second in the same scene.
    private void LoadMission2(TutorialStep step)
    {
        var controller = Stage;
        controller.Dispose(disposeBody: false);
        var campaign = MetaManager.Current.GetCampaignById(0);
        var mission = MetaManager.Current.Missions.Single(each =>
            each.MissionData is { CampaignId: 0, ChapterId: 0, Number: 2 }
        );
        var options = new UserStageOptions
        {
            PatientName = "",
            StageId = StageId.Undefined,
            BodyPath = UserStageOptions.DefaultBodyPath,
            Gender = GenderType.Male,
            IsInTutorial = true,
        };
        options.SetMission(mission);
        (options.CurrentCampaign, options.GameMode, options.CurentChapter) = (campaign, campaign, 0);
        // MissionNumber reads these options, so they must be in place before StageReady: from here
        // on the squad and system speeds follow the branch for mission 2.
        GameManager.Instance.StageOptions = options;
        RewardManager.RegisterMissionRequest(
            GameData.Current.MetaDataState,
            mission.MissionData,
            OnMissionRequuestSucessfull
        );

        // Taking the match down gave back the rules' defaults; the script still runs every turn.
        ApplySwitches();
        // Subscribed before StageReady is called, so the event is caught even if it is raised
        // during that call.
        Once(
            handler => controller.OnStageReady += handler,
            handler => controller.OnStageReady -= handler,
            Mission2Loaded
        );
        controller.StageReady(null);
    }

    private static void OnMissionRequuestSucessfull(MissionRewardRequestResult result) { }

    /// <summary>
    /// Loading and reading can end in either order, and whichever comes second starts the mission.
    /// If the player dismisses the last dialog first, only mission2Ready is set, and this method
    /// then begins the mission.
    /// </summary>
    private void Mission2Loaded()
    {
        mission2Loaded = true;
        if (mission2Ready)
            BeginMission2();
    }

    private void StartMission2(TutorialStep step)
    {
        mission2Ready = true;
        if (mission2Loaded)
            BeginMission2();
    }

    private void BeginMission2()
    {
        TutorialManager.Instance?.DialogPanel.HideDialogPanel();
        Later(ShortWait, ShowCurrentStep);
    }

    private void ResumeStageAndWaitSystemTurn(TutorialStep step)
    {
        Stage.ResumeStage();
        var animation = SystemTurns;
        Once(
            handler => animation.OnAnimationBetweenFinish += handler,
            handler => animation.OnAnimationBetweenFinish -= handler,
            ShowCurrentStep
        );
    }

    private void CureDiseaseBioPointDismissAndFinishSystemRun(TutorialStep step)
    {
        var animation = SystemTurns;
        Once(
            handler => animation.OnAnimationFinishBeforeBodyBack += handler,
            handler => animation.OnAnimationFinishBeforeBodyBack -= handler,
            () =>
            {
                // Holds the body animation too, so the scene stays still while YourBioPoints is
                // read.
                Stage.PauseStage(pauseBodyAnimation: true);
                ShowCurrentStep();
            }
        );
        animation.HitSystemLatest();
    }

    private void RunStageAndSelectBrainAneurysm(TutorialStep step)
    {
        // The wait is set up before the stage resumes, since resuming is what lets the animation
        // reach its end. The next turn then runs 0.1 later.
        OnNextAnimationFinish(() =>
            LaterFrame(
                SystemTurnRunDelay,
                () =>
                {
                    Run();
                    Select("Brain aneurysm");
                }
            )
        );
        Stage.ResumeStage();
    }

    private void EndStageTutorial1(TutorialStep step) =>
        OnNextTurnFinish(() =>
        {
            Run();
            OnNextAnimationFinish(() =>
            {
                // The win is set by the script, whatever the score, and before StageOver so that
                // the stage closes with that result.
                Stage.UserWon = true;
                Stage.StageOver();
                Later(ShortWait, ShowCurrentStep);
            });
        });

    private void LoadHomescreen(TutorialStep step) => FinishStage();

    protected override void StageFinished()
    {
        if (LoadingScreen.Existing is { } loading)
            loading.NextLoadingScreenHintName = LoadingScreenHintName.DamageReputationHint;
    }

    protected override void Forget(Tutorial steps)
    {
        // Speakers are cleared only for the current run; forgetting an older run's steps must not
        // take them from a newer one.
        if (steps == tutorial)
            (DrLewis, Hamstain) = (null, null);
        base.Forget(steps);
    }
}
