namespace Morvex.Game.Tests;

/// <summary>Daily objectives, done for real and claimed from their screen.</summary>
public sealed class ObjectiveTests : IDisposable
{
    private GameDriver game = Home.Start();

    public void Dispose() => game.Dispose();

    private static ObjectiveScreen Screen => ObjectiveScreen.Instance!;

    private static List<ObjectiveListItem> Rows() =>
        [
            .. Screen
                .ContentList.Items.Select(item => item.Node.Require<ObjectiveListItem>())
                .Where(row => row.Node.IsActive),
        ];

    /// <summary>Three automatic wins, which finish the objective that counts them.</summary>
    private void AutoWinThrice()
    {
        game.OpenCampaign("General Hospital");
        game.Click("CampaignScreen/Mission4");
        game.Click("CampaignScreen/AutoWin");
        game.Click("AutoWinPanel/Button3X");
        game.Until(() => game.CanClick("AutoWinPanel/Button3X"));
        game.Click("AutoWinPanel/CloseButton");
        game.Click("TopBar/HomeButton");
        game.AwaitScreen(ScreenName.Main);
    }

    [Fact]
    public void AFinishedObjectiveComesFirstAndIsClaimedOnce()
    {
        Assert.False(game.Shows("DailyObjectiveButton/Notification"));
        AutoWinThrice();
        game.Until(() => game.TextOf("DailyObjectiveButton/Notification/Count") == "1");

        game.Click("DailyObjectiveButton");
        game.AwaitScreen(ScreenName.Objective);
        Assert.Equal("Leave It to the Interns", Rows()[0].TitleText.Text);
        Assert.True(Rows()[0].ImageCompleted.IsActive);
        // Auto-wins count as campaign wins too.
        Assert.Equal("3/5", Rows()[1].CountText.Text);
        Assert.Equal("Claim", Screen.ClaimButton.Text);
        var reward = Rows()[0].DailyObjectiveData!.Rewards!.RewardItems[0];
        int held = game.Balance(reward.Consumable.Name);

        // The selection moves while the claim is on its way: the claimed objective is still the one asked for.
        Screen.OnClaimButtonClicked(Screen.ClaimButton);
        Screen.SetSelected(Rows()[1]);
        game.Until(() => Rows().All(row => row.TitleText.Text != "Leave It to the Interns"));
        Assert.True(game.Player.ObjectiveState.GetObjectiveDataItem(DailyObjectiveType.AutoWin).Claimed);
        Assert.False(game.Player.ObjectiveState.GetObjectiveDataItem(DailyObjectiveType.LifeCampaign).Claimed);
        Assert.Equal(
            1,
            game.Player.ObjectiveState.GetObjectiveDataItem(DailyObjectiveType.CompleteAllObjectives).Count
        );
        Assert.Equal(held + reward.Amount, game.Balance(reward.Consumable.Name));
        Assert.Equal("Go", Screen.ClaimButton.Text);
    }

    // Claim stands for the objective selected. Its reply selects the next, so a double click's second press, once the
    // reply is in, claims nothing; a player tapping along at a steady pace claims one after another all the same.
    [Fact]
    public void QuickTapsOnClaimClaimEachObjectiveOnceInTurn()
    {
        game.Dispose();
        game = Home.Start(
            Home.Player(level: 20, won: "1.1.4") with
            {
                Objectives = new()
                {
                    ["LifeCampaign"] = 5,
                    ["TrainCharacter"] = 1,
                    ["EquipGear"] = 1,
                },
            }
        );
        game.Click("DailyObjectiveButton");
        game.AwaitScreen(ScreenName.Objective);
        var claimed = () => Table<DailyObjectiveData>.Rows.Count(objective => objective.IsClaimed);
        var claim = Screen.ClaimButton;
        Assert.Equal(0, claimed());

        var firstTap = Time.UnscaledNow;
        game.Click(claim.Node);
        game.Until(() => claimed() == 1 && claim.ButtonComponent.IsInteractable);
        Assert.InRange(Time.UnscaledNow - firstTap, 0, 0.3);
        game.Press(Key.Mouse0);
        game.Wait(0.5f);
        Assert.Equal(1, claimed());

        game.Tap(claim.Node, 6, interval: 0.3f);
        game.Until(() => claimed() == 3);
        Assert.Equal("Go", claim.Text);
    }

    [Theory]
    [InlineData("Morning Rounds", ScreenName.CampaignList)]
    [InlineData("Difficult Cases", ScreenName.Challenge)]
    [InlineData("Continuing Education", ScreenName.Doctors)]
    [InlineData("Exploratory Surgery", ScreenName.Shop)]
    public void GoLeadsToWhereAnObjectiveIsDone(string objective, ScreenName target)
    {
        game.Click("DailyObjectiveButton");
        game.AwaitScreen(ScreenName.Objective);
        game.ClickText(objective);
        game.Click("ClaimButton");
        game.AwaitScreen(target);
    }
}
