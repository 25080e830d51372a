namespace Morvex.Game.Tests;

/// <summary>Daily objectives, done for real and claimed from their screen.</summary>
public sealed class ObjectiveTests : IDisposable
{
    private readonly GameDriver game = Home.Start();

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
