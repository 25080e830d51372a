namespace Morvex.Game.Tests;

/// <summary>Whatever a player does in the middle of a stage tutorial, the tutorials lead on to their end.</summary>
public sealed class TutorialResumeTests
{
    [Theory]
    [InlineData("S1", "AdvancedDisease", 500)]
    [InlineData("S1", "UserReputation", 500)]
    [InlineData("S011", "Tap and hold advanced ability", 300)]
    public void AGameClosedMidTutorialStartsItAgainAndPaysOnce(string id, string leftAt, int gold)
    {
        var account = id == "S1" ? new AccountSetup() : GuidedMatchTutorialTests.AfterFirstHomeTutorial;
        using var game = GameDriver.Start(account);
        var before = game.Balance("Gold");
        game.WalkTutorials(until: () => TutorialManager.Instance?.CurrentTutorialStep?.StepId == leftAt);
        game.Flush();

        game.Relaunch();
        Assert.Equal(MorvexSceneManager.MatchScene, game.Scene);
        Assert.Equal(id, TutorialManager.Instance!.CurrentTutorial?.TutorialId);
        var shown = new List<string>();
        game.WalkTutorial(id, step => shown.Add(step.StepId!));
        game.Flush();

        Assert.True(game.Player.SettingState.GetTutorialProgress(id));
        Assert.Equal(id == "S1" ? "DrLewisWithExplanation" : "GoodWorkSoFar", shown[0]);
        Assert.Equal(before + gold, game.Balance("Gold"));
    }

    [Theory]
    [InlineData("S1", null, "0.0.2", "HS1")]
    [InlineData("S013", "0.1.2", "0.1.3", "HS4")]
    [InlineData("S014", "0.1.3", "0.1.4", "HS5")]
    public void AWinWhoseRewardReplyIsLostIsRecordedAtTheNextStartAndPaidOnce(
        string id,
        string? lastWon,
        string missionId,
        string next
    )
    {
        using var game = GameDriver.Start(
            lastWon is null ? new AccountSetup() : FreeMatchTutorialTests.Before(id, lastWon)
        );
        var before = game.Balance("Gold");
        var controller = zudeviduduvoze.morvex.stage.StageManager.Instance!;
        var dropped = false;
        void LoseTheReply()
        {
            controller.OnEndStagePanelShown -= LoseTheReply;
            BackEndClient.Instance.DropPendingReplies();
            dropped = true;
        }
        controller.OnEndStagePanelShown += LoseTheReply;
        game.WalkTutorials(until: () => dropped);
        Assert.True(BackEndClient.Instance.WaitUntilIdle(TimeSpan.FromSeconds(10)));
        Assert.False(game.Player.SettingState.GetTutorialProgress(id));

        game.Relaunch();
        game.Flush();

        Assert.Equal(MorvexSceneManager.HomeScene, game.Scene);
        Assert.True(game.Player.SettingState.GetTutorialProgress(id));
        Assert.Single(GameData.Current.CampaignDataState.StageHistory, entry => entry.StageId == missionId);
        var paid = game.Balance("Gold");
        Assert.True(paid > before);
        game.Until(() => TutorialManager.Instance?.CurrentTutorial?.TutorialId == next, 10);

        game.Relaunch();
        Assert.True(game.Player.SettingState.GetTutorialProgress(id));
        Assert.Equal(paid, game.Balance("Gold"));
    }

    [Fact]
    public void AGameClosedAfterGivingUpTheChaptersLastMissionStartsAtHome()
    {
        using var game = GameDriver.Start(FreeMatchTutorialTests.Before("S014", "0.1.3"));
        game.WalkTutorials(until: () =>
            game.Scene == MorvexSceneManager.MatchScene && game.CanClick("ButtonMenu/SettingButton")
        );
        game.Click("ButtonMenu/SettingButton");
        game.Click("MainMenu");
        game.ClickText(Ui.Text("Button.Yes").ToUpperInvariant());
        game.Until(() => game.ShowsText(Ui.Text("Stage.EndPanel.Defeat.Title")), 10);
        game.Flush();

        game.Relaunch();

        Assert.Equal(MorvexSceneManager.HomeScene, game.Scene);
        Assert.False(game.Player.SettingState.GetTutorialProgress("S014"));
    }

    // A match given up stays so: Escape no longer opens its settings. A match begun again all the same in the two
    // seconds before the defeat's panel, as a restart called at once does, must not be ended by that panel.
    [Fact]
    public void AGuidedMatchRestartedJustAfterItWasGivenUpPlaysOnWithoutThePanelOfTheOneGivenUp()
    {
        using var game = GameDriver.Start(FreeMatchTutorialTests.Before("S013", "0.1.2"));
        game.WalkTutorials(until: () => game.CanClick("ButtonMenu/SettingButton"));
        var controller = StageManager.Instance!;
        var panels = 0;
        controller.OnEndStagePanelShown += () => panels++;

        game.Click("ButtonMenu/SettingButton");
        game.Click("MainMenu");
        game.ClickText(Ui.Text("Button.Yes").ToUpperInvariant());
        game.Press(Key.Escape);
        game.Step(2);
        Assert.False(SettingsPanel.Instance.IsSettingPanelOpen);
        controller.RestartStage();
        game.Until(() => controller.Stage is { StageTurnManager.TotalTurnCount: 0 } && !controller.StageIsOver, 10);
        game.Wait(3);

        Assert.Equal(0, panels);
        Assert.False(controller.StageIsOver);
        Assert.Equal("S013", TutorialManager.Instance!.CurrentTutorial?.TutorialId);
    }

    /// <summary>
    /// The frames from a give-up after which a restart tears the match down just as its defeat panel is due: the panel
    /// comes 2 s and two frames after the give-up, the teardown 0.5 s after the restart.
    /// </summary>
    private static readonly int TeardownMeetsPanel = (int)MathF.Round((2 - 0.5f) / Host.FrameSeconds);

    // Around the edges: a teardown just before the panel opens, and just after; a restart through the last half second
    // before the panel, up to the frame its delay ends, and in the frames that it waits after.
    [Theory]
    [InlineData(-2)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(20)]
    [InlineData(29)]
    [InlineData(30)]
    public void AGivenUpMatchBegunAgainAtAnyFrameBeforeItsPanelPlaysOnWithoutIt(int framesPast)
    {
        using var game = GameDriver.Start(FreeMatchTutorialTests.Before("S013", "0.1.2"));
        game.WalkTutorials(until: () => game.CanClick("ButtonMenu/SettingButton"));
        var controller = StageManager.Instance!;
        long gaveUpAt = 0;
        SettingsPanel.Existing!.OnQuitStage += () => gaveUpAt = Time.Frame;

        game.Click("ButtonMenu/SettingButton");
        game.Click("MainMenu");
        game.ClickText(Ui.Text("Button.Yes").ToUpperInvariant());
        game.Step((int)(gaveUpAt + TeardownMeetsPanel + framesPast - Time.Frame));
        controller.RestartStage();
        game.Until(() => controller.Stage is { StageTurnManager.TotalTurnCount: 0 } && !controller.StageIsOver, 10);
        game.Wait(3);

        Assert.False(game.ShowsText(Ui.Text("Stage.EndPanel.Defeat.Title")));
        Assert.False(controller.StageIsOver);
        Assert.Equal("S013", TutorialManager.Instance!.CurrentTutorial?.TutorialId);
    }

    // The shade of a step fades out over a moment; a restart stops every fade, and the shade must not stay over home.
    [Fact]
    public void ARestartDuringAShadedStepOfAFreeMatchLeavesHomeOpenToClicks()
    {
        using var game = GameDriver.Start(FreeMatchTutorialTests.Before("S013", "0.1.2"));
        game.WalkTutorials(until: () =>
            TutorialManager.Instance?.CurrentTutorialStep?.StepId == "RespiratorySystemAppear"
        );
        game.Until(() => TutorialManager.Instance!.Back.Node.IsActive);

        MorvexSceneManager.RestartApplication();
        game.Until(() => GameManager.Existing is null, 5);
        game.WaitForScene(MorvexSceneManager.HomeScene);

        Assert.False(TutorialManager.Instance!.Back.Node.IsActive);
        game.Until(() => game.CanClick("CampaignButton"), 10);
    }

    // The dialog fades out over a moment too, and covers the whole screen while it does: a restart while a doctor talks,
    // or just after the tap that ends the talk, leaves nothing of it.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARestartWhileADoctorTalksLeavesHomeOpenToClicks(bool tapped)
    {
        using var game = GameDriver.Start(FreeMatchTutorialTests.Before("S013", "0.1.2"));
        game.WalkTutorials(until: () => TutorialManager.Instance?.CurrentTutorialStep?.StepId == "NewSystem");
        var dialog = TutorialManager.Instance!.DialogPanel;
        game.Until(() => dialog.IsDialogOpen && dialog.DialogCanvas.Alpha == 1);
        if (tapped)
        {
            // Taps count half a second after the line shows.
            game.Wait(0.5f);
            game.Click(dialog.Node);
            Assert.True(dialog is { IsDialogOpen: false, Node.IsActive: true });
        }

        MorvexSceneManager.RestartApplication();
        game.Until(() => GameManager.Existing is null, 5);
        game.WaitForScene(MorvexSceneManager.HomeScene);

        Assert.False(dialog.Node.IsActive);
        game.Until(() => game.CanClick("CampaignButton"), 10);
    }

    [Fact]
    public void QuittingAGuidedMatchLosesItAndLeadsBackToTheMissionUntilItIsWon()
    {
        using var game = GameDriver.Start(FreeMatchTutorialTests.Before("S013", "0.1.2"));
        game.WalkTutorials(until: () => game.CanClick("ButtonMenu/SettingButton"));

        game.Click("ButtonMenu/SettingButton");
        game.Click("MainMenu");
        game.ClickText(Ui.Text("Button.Yes").ToUpperInvariant());
        game.Until(() => game.ShowsText(Ui.Text("Stage.EndPanel.Defeat.Title")), 10);
        var shown = new List<string>();
        game.WalkTutorial("S013", step => shown.Add(step.StepId!));

        Assert.True(game.Player.SettingState.GetTutorialProgress("S013"));
        // The closing words after the defeat, and the whole tutorial again for the win.
        Assert.Equal(["DrLewis Scalpet", "NewSystem", "RespiratorySystemAppear", "DrLewis Scalpet"], shown);
        Assert.Equal(MorvexSceneManager.HomeScene, game.Scene);
    }
}
