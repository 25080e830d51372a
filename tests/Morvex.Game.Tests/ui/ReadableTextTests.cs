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

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    public void TheGearScreensCardsOfTheDoctorsWhoNeedAPieceAreDrawnSmallerButTheirTextIsNot(int width, int height)
    {
        var account = AccountSetup.PastTutorials with
        {
            Doctors = [new("GloriaCross", Level: 30, GearTier: 4), new("DrLewis", Level: 12, GearTier: 4)],
        };
        using var game = GameDriver.Start(account, new GameOptions { Size = (width, height) });
        var home = HomescreenManager.Instance!;
        home.NavigationChanged(home.GetScreenByName(home.CurrentScreen), ScreenName.Doctors, 0);
        game.Wait(0.5f);
        game.Click("DoctorContainer_GLORIACROSS");
        game.Until(() => home.CurrentScreen == ScreenName.Doctor);
        game.Wait(1);
        game.Click("GearSlot1");
        game.Until(() => home.CurrentScreen == ScreenName.Gear);
        game.Wait(0.5f);

        var cards = game.Labels.Where(label =>
            label.Node.Path.Contains("GearScreen/Body/Doctors", StringComparison.Ordinal)
        );
        Assert.NotEmpty(cards);
        var small = game.SmallLabels(18).Select(found => $"\"{found.Label.PlainText}\" at {found.Pixels} px");
        Assert.Empty(small);
        Assert.Empty(game.OverflowingLabels.Select(label => label.PlainText));
    }

    [Fact]
    public void TheHomeTilesOfAYoungCommanderSayWhenTheyUnlockInReadableTextOnA4By3Screen()
    {
        var account = AccountSetup.PastTutorials with { Level = 5 };
        using var game = GameDriver.Start(account, new GameOptions { Size = (1024, 768) });
        game.Until(() => game.CanClick("MainScreen/Menu/Content/CampaignButton"));
        game.Wait(1);

        static bool OnATile(Label label) => label.Node.Path.Contains("LockedPanel", StringComparison.Ordinal);
        Assert.Equal(4, game.Labels.Count(OnATile));
        var small = game.SmallLabels(18).Where(found => OnATile(found.Label));
        Assert.Empty(small.Select(found => $"\"{found.Label.PlainText}\" at {found.Pixels} px"));
    }
}
