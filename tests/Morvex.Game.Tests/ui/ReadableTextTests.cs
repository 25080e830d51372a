namespace Morvex.Game.Tests;

/// <summary>On a screen narrower than 16:9, which shows more of the canvas than its height, text stays readable.</summary>
public sealed class ReadableTextTests
{
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    public void NoTextOnTheHomeScreensOrInAMatchIsSmallerThanEighteenUnitsOfAFullHdScreen(int width, int height)
    {
        using var game = GameDriver.Start(AccountSetup.Levelled, new GameOptions { Size = (width, height) });
        var small = new List<string>();
        void Look(string where) =>
            small.AddRange(
                game.SmallLabels(18).Select(found => $"{where}: \"{found.Label.PlainText}\" at {found.Pixels} px")
            );

        game.Until(() => game.CanClick("MainScreen/Menu/Content/CampaignButton"));
        game.Wait(1);
        Look("home");
        game.Click("MainScreen/DailyObjectiveButton");
        game.Wait(1);
        Look("objectives");
        game.Click("TopBar/HomeButton");
        game.StartMissionAtPlayerTurn("1.1.5");
        game.Wait(1);
        Look("match");

        Assert.True(small.Count == 0, string.Join(Environment.NewLine, small.Distinct()));
    }
}
