namespace zudeviduduvoze.morvex.tutorials;

/// <summary>
/// The first home tutorial: the welcome kit opened in the orb chamber, the doctor in it recruited, a look at the daily
/// objectives, and the first campaign mission started with a squad of three. It keeps two notes of its progress, so
/// that a player who leaves half-way picks up where the kit or the recruit left off.
/// </summary>
public sealed class HomescreenTutorial1 : HomeTutorialBase
{
    public const string TutorialID = "HS1";
    public const string OrbChamberBoxOpen = "HS1-1";
    public const string RecruitGloriacross = "HS1-2";

    private const string FirstStageTutorial = "S1";
    private const string KitName = "GloriaKit";
    private const string Recruit = "GloriaCross";
    private const float CollectDelay = 2.5f;
    private const float LevelUpSettle = 2.5f;
    private const int LevelUpFrames = 4;
    private const float RetryDelay = 0.5f;
    private const float MainMenuDelay = 0.4f;
    private static readonly string[] TutorialSquad = ["DrLewis", "SuperBenjamin"];

    /// <summary>The narrator, on a card of the tutorial's own.</summary>
    public StackInfo? DrLewis { get; private set; }

    /// <summary>The speaker of her own line, on a card of the tutorial's own.</summary>
    public StackInfo? GloriaCross { get; private set; }

    /// <summary>The card the doctor screens show her on.</summary>
    public StackInfo? GloriaCrossOriginal { get; private set; }

    public override string TutorialId => TutorialID;

    private static Doctor Gloria => MetaManager.Current.GetDoctorById(Recruit);

    public override bool CheckTrigger(TutorialTrigger trigger) => IsDue(trigger, FirstStageTutorial);

    public override void TutorialFinish()
    {
        base.TutorialFinish();
        Record(TutorialID);
        DoctorsBridge.Instance.RemoveDoctor(DrLewis, destroy: true, removeCount: true);
        DoctorsBridge.Instance.RemoveDoctor(GloriaCross, destroy: true, removeCount: true);
    }

    protected override void BuildSteps(Tutorial steps)
    {
        DrLewis = FreshCard("DrLewis");
        GloriaCross = FreshCard(Recruit);
        GloriaCrossOriginal = DoctorsBridge.Instance.AllDoctorCardInfo.Single(card => card.CardId == Recruit);

        // What already happened is not asked for again, even when the note of it was lost on the way.
        var kit = KitData.GetByName(KitName);
        if (kit is null || kit.GetNumberOfKitsOwned().KitOwned == 0)
            Record(OrbChamberBoxOpen);
        if (!Gloria.Locked)
            Record(RecruitGloriacross);
        bool opened = IsDone(OrbChamberBoxOpen);
        // She decides, not the note: one written while the recruit was lost would leave the squad a doctor short.
        bool recruited = !Gloria.Locked;

        if (!opened)
        {
            (Options.GotoScreen, Options.ComeFromStage) = (ScreenName.OrbChamber, true);
            OrbChamberScreen.Instance.CurrentKitData = kit;
            Add(steps, Dialog("DrLewis1", DrLewis, 0), OrbChamberOpenReady);
            Add(steps, Arrow("OpenKit", "OpenKit", 0));
            var collect = Arrow("KitCollect", "OpenKit", 0);
            collect.Automatic = false;
            Add(steps, collect, OrbChamberCollectReady, OrbChamberCollectDismiss);
            if (!recruited)
                Add(steps, Arrow("LevelUpContinue", "LevelUpContinue", 1), LevelUpContinueButtonReady);
        }
        else if (!recruited && Gloria.CanBeUnlockedBy(Player))
        {
            SetGloriaCrossInDoctorScreen();
            (Options.GotoScreen, Options.ComeFromStage) = (ScreenName.Doctor, true);
            OnNextNavigation(RecruitOnArrival);
            var levelUp = Arrow("LevelUpContinue", "LevelUpContinue", 2);
            levelUp.Automatic = false;
            Add(steps, levelUp, LevelUpContinueButtonReady);
        }

        var gloria = Dialog("GloriaCross1", GloriaCross, 0);
        (gloria.BackImagePath, gloria.RemoveLeftCharacter) = ("Images/Hospital", false);
        Add(steps, gloria);
        Add(steps, Arrow("DailyObjective", "DailyObjective", 0.25f), DailyObjectiveReady);
        Add(steps, Arrow("DailyObjectiveGo", "DailyObjectiveGo", 0), DailyObjectiveGoReady);
        Add(steps, Arrow("CampaignFightButton", "CampaignScreenFightButton", 0.25f), CampaignScreenReady);
        Add(steps, Dialog("DrLewis3", DrLewis, 0.25f), dismiss: AddGloriaCrossSquad);
        Add(steps, Arrow("GloriaCrossSquad", "GloriaCrossSquad", 0.25f), ButtonStepReady);
        Add(
            steps,
            Arrow("CampaignSquadSelectorScreen.ReadyButton", "CampaignSquadSelectorReadyButton", 0.1f),
            CampaignSquadSelectorScreenReady
        );
        WaitForStart([DrLewis, GloriaCross, GloriaCrossOriginal]);
    }

    // The doctor screens' own card was lent for the start only: its figure stays, the use is given back.
    protected override void DoctorReady(List<StackInfo> doctorsLoaded) =>
        DoctorsBridge.Instance.RemoveDoctor(GloriaCrossOriginal, destroy: false, removeCount: true);

    private void OrbChamberOpenReady(TutorialStep step)
    {
        OrbChamberScreen.Instance.CurrentKitData = KitData.GetByName(KitName);
        OrbChamberScreen.Instance.OnPurchaseKitCompleted += PurchaseKitClicked;
    }

    // Only a kit that really opened moves the tutorial on; after a refusal the player may press Open again.
    private void PurchaseKitClicked()
    {
        var chamber = OrbChamberScreen.Instance;
        chamber.OnPurchaseKitCompleted -= PurchaseKitClicked;
        if (!IsRunning)
            return;
        if (!chamber.LastPurchaseSucceeded)
        {
            chamber.OnPurchaseKitCompleted += PurchaseKitClicked;
            return;
        }
        CloseCurrentStep();
        Record(OrbChamberBoxOpen);
        After(CollectDelay, ShowWaitingStep);
    }

    private void OrbChamberCollectReady(TutorialStep step) =>
        OnNextClick(OrbChamberScreen.Instance.OpenKitButton, _ => CloseCurrentStep());

    private void OrbChamberCollectDismiss(TutorialStep step)
    {
        var chamber = Home.GetScreenByName(ScreenName.OrbChamber);
        if (!Gloria.CanBeUnlockedBy(Player))
        {
            Home.NavigationChanged(chamber, ScreenName.Main, 0);
            return;
        }
        SetGloriaCrossInDoctorScreen();
        Home.NavigationChanged(chamber, ScreenName.Doctor, 0);
        RecruitGloria();
    }

    // The note follows the recruit only once she is on the roll: a new day may restart the game on the way to her
    // screen, and the next start must then recruit her again rather than go on without her.
    private void RecruitGloria()
    {
        DoctorScreen.UnlockDoctor(0);
        if (!Gloria.Locked)
            Record(RecruitGloriacross);
    }

    private void SetGloriaCrossInDoctorScreen() => Options.CurrentDoctor = GloriaCrossOriginal!.CardObject as Doctor;

    // Arrived on her doctor screen after a restart: she is recruited at once, and Continue is pointed at once the
    // celebration has played.
    private void RecruitOnArrival()
    {
        var host = TutorialManager.Instance!;
        Utils.DelayedCallWaitFrame(LevelUpSettle, WaitNextLevelContinue, host, ignoreTimeScale: false, LevelUpFrames);
        RecruitGloria();
    }

    private void WaitNextLevelContinue()
    {
        if (!IsRunning)
            return;
        if (!tutorial!.IsStarted)
        {
            After(RetryDelay, WaitNextLevelContinue);
            return;
        }
        tutorial.FindById("LevelUpContinue").Execute();
    }

    private void LevelUpContinueButtonReady(TutorialStep step) =>
        LevelUpContinueReady(
            step,
            () =>
            {
                CloseCurrentStep();
                After(MainMenuDelay, LeaveDoctorForMainMenu);
            }
        );

    private void DailyObjectiveReady(TutorialStep step)
    {
        ObjectiveScreen.Instance!.DailyObjectiveAvailabilityType = DailyObjectiveAvailabilityType.Tutorial;
        OnNextClick(Screen<MainScreen>(ScreenName.Main).DailyObjectiveButton, _ => CloseCurrentStep());
    }

    private void DailyObjectiveGoReady(TutorialStep step) =>
        OnNextClick(ObjectiveScreen.Instance!.ClaimButton, DailyObjectiveGoClicked);

    // The tutorial picks the first campaign itself and goes straight to its missions.
    private void DailyObjectiveGoClicked(GenericButton button)
    {
        CloseCurrentStep();
        var campaign = MetaManager.Current.GetCampaignById(0);
        (Options.CurrentCampaign, Options.GameMode) = (campaign, campaign);
        Home.NavigationChanged(Home.GetScreenByName(ScreenName.CampaignList), ScreenName.Campaign, 0);
    }

    private void CampaignScreenReady(TutorialStep step)
    {
        if (Options.GameMode is { } mode)
            Player.SaveSquad(mode, TutorialSquad, 1, localOnly: false);
        OnNextClick(Screen<CampaignScreen>(ScreenName.Campaign).FightButton, _ => CloseCurrentStep());
    }

    // Whoever heads the list of doctors to add is the one the arrow shows.
    private void AddGloriaCrossSquad(TutorialStep step)
    {
        var selector = Screen<CampaignSquadSelectorScreen>(ScreenName.CampaignSquadSelector).SquadSelector;
        if (
            tutorial!.FindById("GloriaCrossSquad").TutorialObject is TutorialObject target
            && selector.AllDoctorsInList.FirstOrDefault() is { } card
        )
            HomeTutorialObjects.Aim(target, card.Holder.Node);
    }

    private void CampaignSquadSelectorScreenReady(TutorialStep step) =>
        OnNextClick(
            Screen<CampaignSquadSelectorScreen>(ScreenName.CampaignSquadSelector).ReadyButton,
            SquadSelectorReadyButtonClicked
        );

    private void SquadSelectorReadyButtonClicked(GenericButton button)
    {
        DoctorScreen.LevelUpPanel.Continue.Node.SetActive(true);
        LoadingScreen.Instance.NextLoadingScreenHintName = LoadingScreenHintName.DamageReputationHint;
        CloseCurrentStep();
        TutorialFinish();
        tutorial!.Finish();
    }
}
