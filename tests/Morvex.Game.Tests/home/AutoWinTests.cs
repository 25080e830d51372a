namespace Morvex.Game.Tests;

/// <summary>Winning a mission already won with three medals, from the campaign screen.</summary>
public sealed class AutoWinTests : IDisposable
{
    private GameDriver game = Home.Start();

    public void Dispose() => game.Dispose();

    private static AutoWinPanel Panel => CampaignScreen.Instance!.AutoWinPanel;

    private void OpenOnWonMission(int energy = 108)
    {
        if (energy != 108)
        {
            game.Dispose();
            game = Home.Start(Home.Player(level: 9, won: "1.1.4", new() { ["Energy"] = energy }));
        }
        game.OpenCampaign("General Hospital");
        game.Click("CampaignScreen/Mission4");
        game.Click("CampaignScreen/AutoWin");
        game.Until(() => game.CanClick("AutoWinPanel/Button1X"));
    }

    [Fact]
    public void EachChoicePaysOnceAndShowsOnlyItsOwnRewards()
    {
        OpenOnWonMission();
        Assert.Equal(
            ["6", "18", "60"],
            new[] { Panel.Button1X, Panel.Button3X, Panel.Button10X }.Select(button => button.ResourcesAmount.Text)
        );
        int energy = game.Balance("Energy");

        // Two presses in one frame, and then every choice is off until the answer.
        Panel.Button1X.ButtonClicked();
        Panel.Button1X.ButtonClicked();
        Assert.False(game.CanClick("AutoWinPanel/Button1X"));
        Assert.False(game.CanClick("AutoWinPanel/Button3X"));
        game.Until(() => game.CanClick("AutoWinPanel/Button3X"));
        Assert.Equal(energy - 6, game.Balance("Energy"));
        int firstRewards = Panel.RewardItemContainer.Children.Count(child => child.IsActive);
        Assert.True(firstRewards > 0);

        game.Click("AutoWinPanel/Button3X");
        game.Until(() => game.CanClick("AutoWinPanel/Button3X"));
        Assert.Equal(energy - 24, game.Balance("Energy"));
        Assert.InRange(Panel.RewardItemContainer.Children.Count(child => child.IsActive), 1, 40);

        game.Click("AutoWinPanel/CloseButton");
        game.Until(() => !game.Shows("AutoWinPanel"));
        Assert.Equal(ScreenName.Campaign, Home.Manager.CurrentScreen);
    }

    // The choices are off from a press until 0.4 s after the reply, and then take taps again: a player's quick taps run
    // the choice twice, and the panel shows the loot of the second run in place of the first.
    [Fact]
    public void QuickTapsOnAChoiceRunItAgainOnceItIsBackAndShowOnlyTheLastLoot()
    {
        OpenOnWonMission();
        Assert.Equal(108, game.Balance("Energy"));

        game.Tap(Panel.Button3X.Node, 5, interval: 0.15f);
        game.Until(() => game.CanClick("AutoWinPanel/Button3X"));
        Assert.Equal(72, game.Balance("Energy"));
        var shown = Panel
            .RewardItemContainer.Children.Where(child => child.IsActive)
            .Select(child => child.Require<RewardListItem>().RewardDataItem!.Consumable.Name)
            .ToList();
        Assert.NotEmpty(shown);
        Assert.Equal(shown.Distinct(), shown);
    }

    // The choices come back 0.4 s after the reply, before a double click's time is up: a double click on ×1 whose taps
    // are further apart than that runs it twice, and one whose taps come sooner runs it once.
    [Theory]
    [InlineData(0.3f, 1)]
    [InlineData(0.38f, 1)]
    [InlineData(0.45f, 2)]
    public void ADoubleClickOnOnceRunsItTwiceOnlyWhenItsTapsComeAfterTheChoicesAreBack(float interval, int runs)
    {
        OpenOnWonMission();
        Assert.True(interval < Input.DoubleClickSeconds);

        game.Tap(Panel.Button1X.Node, 2, interval);
        game.Until(() => game.CanClick("AutoWinPanel/Button1X"));
        Assert.Equal(108 - 6 * runs, game.Balance("Energy"));
    }

    // The level-up popup's continue button lies over the choices: a hurried second tap must not spend again.
    [Fact]
    public void TheTapsThatCloseALevelUpOverThePanelRunNoChoice()
    {
        game.Dispose();
        game = Home.Start(AccountSetup.AtLevel(5, "1.1.4") with { Balances = new() { ["PlayerXp"] = 1050 } });
        OpenOnWonMission();
        var autoWins = game.Player.ObjectiveState.GetObjectiveDataItem(DailyObjectiveType.AutoWin);
        game.Click("AutoWinPanel/Button1X");
        game.Until(() => game.ShowsText("Commander level 6") && game.CanClick("CommanderLevelUpgradePanel/Continue"));
        Assert.Equal(1, autoWins.Count);

        // Taps on the choice as the popup goes: each that reaches it finds it off.
        var three = Screen.RectOf(Panel.Button3X.Node);
        game.Click("CommanderLevelUpgradePanel/Continue");
        game.ClickAt(three.PointAt(new(0.3f, 0.5f)));
        game.Wait(0.35f);
        game.ClickAt(three.PointAt(new(0.5f, 0.5f)));
        game.Wait(0.35f);
        game.ClickAt(three.PointAt(new(0.7f, 0.5f)));
        // Off, and seen to be off, for a while after the popup has gone.
        Assert.False(Panel.Button3X.IsEnabled);
        game.Wait(0.5f);
        Assert.Equal(1, autoWins.Count);

        // Once the popup is gone, the choices take taps again.
        game.Until(() => game.CanClick("AutoWinPanel/Button3X"));
        game.Click("AutoWinPanel/Button3X");
        game.Until(() => autoWins.Count == 4);
    }

    [Fact]
    public void ShortOfEnergyNothingIsAskedAndThePlayerIsTold()
    {
        OpenOnWonMission(energy: 50);
        game.Click("AutoWinPanel/Button10X");
        game.Step(5);
        Assert.Equal(50, game.Balance("Energy"));
        game.Until(() => game.ShowsText("Out of energy"));
        Assert.True(Panel.Button1X.IsEnabled);
    }

    [Fact]
    public void ARefusedAutoWinSaysSoAndShowsNoWin()
    {
        OpenOnWonMission();
        Panel.OnServerRewardsReceived(
            new MissionRewardRequestResult
            {
                Result = GenericRequestRewardResultType.Error,
                Rewards = [new("Gold", 100)],
            },
            GameManager.Instance.StageOptions!.CurrentMission!.MissionData,
            1
        );
        game.Step(2);
        Assert.True(game.ShowsText("Something went wrong"));
        Assert.DoesNotContain(Panel.RewardItemContainer.Children, child => child.IsActive);
        Assert.True(Panel.Button1X.IsEnabled);
    }
}
