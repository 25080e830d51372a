namespace zudeviduduvoze.morvex.tutorials;

/// <summary>
/// The last home tutorial: Dr. Lewis shows recruiting. From the main menu to the roster, to Egghead Gregg, whose
/// shards the last mission paid, through his recruitment and back to the menu. Once it is noted as done, the player's
/// tutorials count as completed.
/// </summary>
public sealed class HomescreenTutorial5 : HomeTutorialBase
{
    public const string TutorialID = "HS5";

    private const string PreviousStageTutorial = "S014";
    private const string Recruit = "EggheadGregg";
    private const float BackDelay = 0.25f;

    /// <summary>The narrator, on a card of the tutorial's own.</summary>
    public StackInfo? DrLewis { get; private set; }

    public override string TutorialId => TutorialID;

    public override bool CheckTrigger(TutorialTrigger trigger) => IsDue(trigger, PreviousStageTutorial);

    public override void TutorialFinish() => FinishReleasing(DrLewis);

    protected override void BuildSteps(Tutorial steps)
    {
        DrLewis = FreshCard("DrLewis");
        (Options.GotoScreen, Options.ComeFromStage) = (ScreenName.Main, true);

        Add(steps, Dialog("DrLewis1", DrLewis, 0));
        Add(steps, Dialog("DrLewis2", DrLewis, 0));
        // A recruit made before the player left is not asked for again: the lesson is over once he is in.
        if (Player.GetDoctorById(Recruit) is null)
        {
            Add(steps, Arrow("DoctorButton", "DoctorButton", 0.25f), ButtonStepReady, SetEggHeadGreggInDoctorsScreen);
            Add(steps, Note("EggheadGregg", "EggheadGregg", "RecruitEggHeadGregg", 0.75f), ButtonStepReady);
            Add(steps, Arrow("RecruitButton", "RecruitButton", 0.5f), ButtonStepReady);
            Add(steps, Arrow("Continue after upgrade doctor", "LevelUpContinue", 0.5f, 1), WaitLevelUpClick);
        }
        else
            Record(TutorialID);
        Add(steps, Dialog("DrLewis3", DrLewis, 2));
        Add(steps, Dialog("DrLewis4", DrLewis, 0.1f), dismiss: BackHomescreen);
        Add(steps, Dialog("DrLewis5", DrLewis, 0.1f, automatic: false), dismiss: Finish);
        WaitForStart([DrLewis]);
    }

    // The roster's card of Egghead Gregg is what the next step lifts and waits for.
    private void SetEggHeadGreggInDoctorsScreen(TutorialStep step) => AimAtRosterCard("EggheadGregg", Recruit);

    // The tutorial counts as done as soon as the recruit is celebrated.
    private void WaitLevelUpClick(TutorialStep step)
    {
        Record(TutorialID);
        var panel = Screen<DoctorScreen>(ScreenName.Doctor).LevelUpPanel;
        if (panel.CanvasGroup.BlocksRaycasts)
            OnNextClick(panel.Continue, _ => CloseCurrentStep());
        else
            Skip(step);
    }

    private void BackHomescreen(TutorialStep step)
    {
        CloseCurrentStep();
        After(
            BackDelay,
            () =>
            {
                if (Home.CurrentScreen == ScreenName.Main)
                {
                    ShowWaitingStep();
                    return;
                }
                OnNextNavigation(ShowWaitingStep);
                Home.NavigationChanged(Home.GetScreenByName(Home.CurrentScreen), ScreenName.Main, 0);
            }
        );
    }

    private void Finish(TutorialStep step) => TutorialFinish();
}
