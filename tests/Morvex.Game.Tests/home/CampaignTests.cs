namespace Morvex.Game.Tests;

/// <summary>From the campaign list to Ready, against the real back office.</summary>
public sealed class CampaignTests : IDisposable
{
    private GameDriver game = Home.Start();

    public void Dispose() => game.Dispose();

    private static CampaignScreen Screen => CampaignScreen.Instance!;

    [Fact]
    public void ReadyPaysTheMissionOnceAndStartsTheMatch()
    {
        game.OpenCampaign("General Hospital");
        // The campaign opens on the last mission that can be played: the one after the last won.
        Assert.Equal("1.1.5", GameManager.Instance.StageOptions!.CurrentMission!.MissionData.MissionId);
        int energy = game.Balance("Energy");

        game.Click("FightButton");
        game.AwaitScreen(ScreenName.CampaignSquadSelector);
        Assert.Same(
            GameManager.Instance.StageOptions!.CurrentCampaign,
            CampaignSquadSelectorScreen.Instance!.CurrentGameMode
        );
        // Two presses in one frame, as a fast double click lands.
        var selector = CampaignSquadSelectorScreen.Instance!;
        selector.ReadyButton.ButtonClicked();
        selector.ReadyButton.ButtonClicked();
        game.Step();
        Assert.False(game.CanClick("ReadyButton"));

        game.Until(() => LoadingScreen.Instance.LoadingIsActive);
        Assert.Equal(energy - 6, game.Balance("Energy"));
        Assert.Contains(ScreenName.CampaignSquadSelector, Home.Manager.HistoryOfNavigation);
    }

    // A match is not resumed: a game that ends in the middle of one starts at home, and the match has cost what it
    // cost once, however many launches follow.
    [Fact]
    public void AGameKilledInAPaidMatchStartsAtHomeHavingPaidOnce()
    {
        game.OpenCampaign("General Hospital");
        int energy = game.Balance("Energy");
        game.Click("FightButton");
        game.AwaitScreen(ScreenName.CampaignSquadSelector);
        game.Until(() => game.CanClick("ReadyButton"));
        game.Click("ReadyButton");
        game.WaitForScene(MorvexSceneManager.MatchScene);
        game.Until(() => zudeviduduvoze.morvex.stage.StageManager.Instance?.IsAwaitingUserChoice == true, 30);

        game.Relaunch(killed: true);
        Assert.Equal(MorvexSceneManager.HomeScene, game.Scene);
        Assert.Equal(energy - 6, game.Balance("Energy"));
        game.Relaunch();
        Assert.Equal((MorvexSceneManager.HomeScene, energy - 6), (game.Scene, game.Balance("Energy")));
    }

    [Fact]
    public void ARefusedRegistrationLeavesReadyToTryAgain()
    {
        game.OpenCampaign("General Hospital");
        game.Click("FightButton");
        game.AwaitScreen(ScreenName.CampaignSquadSelector);
        var selector = CampaignSquadSelectorScreen.Instance!;
        selector.ReadyButton.SetEnable(false);

        selector.OnMissionRequuestSucessfull(
            new MissionRewardRequestResult { Result = GenericRequestRewardResultType.Error }
        );
        game.Step(2);

        Assert.False(LoadingScreen.Instance.LoadingIsActive);
        Assert.Equal(ScreenName.CampaignSquadSelector, Home.Manager.CurrentScreen);
        Assert.True(game.ShowsText("Something went wrong"));
    }

    [Fact]
    public void LockedChaptersAndMissionsShowButCannotBeFought()
    {
        game.OpenCampaign("General Hospital");
        var chapters = Screen.ChapterItemContainer.GetAllInChildren<ChapterListItem>();
        Assert.Equal(6, chapters.Count);
        Assert.Equal([true, false, false, false, false, false], chapters.Select(chapter => chapter.IsEnabled));

        game.Click(chapters[2].Node);
        var shown = Screen.AllMissionListItem.Where(item => item.Node.IsActive).ToList();
        Assert.Equal(6, shown.Count);
        Assert.False(Screen.AllMissionListItem[6].Node.IsActive);
        Assert.All(shown, item => Assert.True(item.Lock.IsActive));
        // A mission is named by its place on the chapter's road, as a player counts them, not by its id.
        Assert.Equal(["1", "2", "3", "4", "5", "6"], shown.Select(item => item.Text));
        Assert.False(Screen.FightButton.IsEnabled);
        Assert.False(Screen.AutoWin.IsEnabled);
    }

    // The first win's experience comes beside the experience of every win: the two look alike but for the first's mark.
    [Fact]
    public void AFirstWinsRewardIsMarkedBesideTheSameItemOfEveryWin()
    {
        game.Dispose();
        game = Home.Start(Home.Player(level: 9, won: "1.1.4", []));
        game.OpenCampaign("General Hospital");
        var experience = Screen
            .RewardItemContainer.GetAllInChildren<RewardListItem>()
            .Where(entry => entry.RewardDataItem?.Consumable.Name == "PlayerXp")
            .ToList();
        Assert.Equal(2, experience.Count);
        Assert.Equal([false, true], experience.Select(entry => Driver.IsShown(entry.OnlyOnce)).Order());
    }

    [Theory]
    [InlineData(5, false)]
    [InlineData(6, true)]
    public void FightNeedsTheMissionsEnergy(int energy, bool canFight)
    {
        game.Dispose();
        game = Home.Start(Home.Player(level: 9, won: "1.1.4", new() { ["Energy"] = energy }));
        game.OpenCampaign("General Hospital");
        Assert.Equal(canFight, Screen.FightButton.IsEnabled);
    }

    [Fact]
    public void ALockedCampaignSaysWhatOpensIt()
    {
        game.Click("CampaignButton");
        game.AwaitScreen(ScreenName.CampaignList);
        var locked = game.FindAll("CampaignListItem")
            .Single(node => node.GetAllInChildren<Label>().Any(label => label.Text == "Intensive Care"));
        game.Click(locked.FindDescendant("GoButton")!);
        game.Until(() => game.ShowsText("Intensive Care") && MessageManager.Instance.CurrentMessages.Count > 0);
        Assert.Equal(ScreenName.CampaignList, Home.Manager.CurrentScreen);
    }

    // The first campaign's missions are won once each; the screen says so rather than only greying its buttons.
    [Fact]
    public void AFirstCampaignMissionOnceWonSaysItIsCompletedAndCannotBeFought()
    {
        game.Dispose();
        game = Home.Start(Home.Player(level: 2, won: "0.1.3"));
        game.OpenCampaign("First Day");
        var completed = Ui.Text("Homescreen.ExternalMission.MaxCompletionCountReached");
        Assert.Equal("0.1.4", GameManager.Instance.StageOptions!.CurrentMission!.MissionData.MissionId);
        Assert.True(Screen.FightButton.IsEnabled);
        Assert.False(game.ShowsText(completed));

        game.Click(Screen.AllMissionListItem.Single(item => item.Mission?.MissionData.MissionId == "0.1.3").Node);
        game.Step(2);
        Assert.False(Screen.FightButton.IsEnabled);
        Assert.False(Screen.AutoWin.IsEnabled);
        Assert.True(game.ShowsText(completed));

        game.Click(Screen.AllMissionListItem.Single(item => item.Mission?.MissionData.MissionId == "0.1.4").Node);
        game.Step(2);
        Assert.False(game.ShowsText(completed));
    }

    [Fact]
    public void TheFirstCampaignStepsAsideOnlyWhenASecondOneHasOpened()
    {
        game.Click("CampaignButton");
        game.AwaitScreen(ScreenName.CampaignList);
        var list = (CampaignListScreen)Home.Manager.GetScreenByName(ScreenName.CampaignList)!;
        Assert.False(list.AllCampaigns[0].Node.IsActive);
        Assert.True(list.AllCampaigns[1].Node.IsActive);

        // A list of one campaign has no second one to look at.
        list.AllCampaigns[0].Node.SetActive(true);
        list.AllCampaigns.RemoveRange(1, list.AllCampaigns.Count - 1);
        list.Appear(0);
        Assert.True(list.AllCampaigns[0].Node.IsActive);
    }
}
