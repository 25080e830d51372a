/*
 * Starts the game at a given window size, walks to a screen and checks that SmallLabels(18)
 * reports no label there; several tests also check that no label overflows its box. The Screens
 * table gives each case an account, a way to reach the screen and a piece of node path that limits
 * which labels count. The theory over ScreenNames looks its row up by key, starts the game with
 * that account, runs the way there and then checks the labels. The private static methods are
 * those ways, and each ends with a wait so that the screen can settle before its labels are read.
 */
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
        // Collects findings rather than asserting at once, so that one failure names the small
        // labels of all three places.
        void Look(string where) =>
            small.AddRange(
                game.SmallLabels(18).Select(found => $"{where}: \"{found.Label.PlainText}\" at {found.Pixels} px")
            );

        // The campaign button can be clicked only once the home screen is ready; the further
        // second lets it settle before the labels are read.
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

        // The same text at the same size in the same place is reported once.
        Assert.True(small.Count == 0, string.Join(Environment.NewLine, small.Distinct()));
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    public void TheGearScreensCardsOfTheDoctorsWhoNeedAPieceAreDrawnSmallerButTheirTextIsNot(int width, int height)
    {
        // Both doctors are at gear tier 4, and the test needs at least one of them to get a card
        // on the gear screen.
        var account = AccountSetup.PastTutorials with
        {
            Doctors = [new("GloriaCross", Level: 30, GearTier: 4), new("DrLewis", Level: 12, GearTier: 4)],
        };
        using var game = GameDriver.Start(account, new GameOptions { Size = (width, height) });
        HomeScreens.OpenDoctor(game, "GloriaCross");
        game.Click("GearSlot1");
        game.Until(() => HomescreenManager.Instance!.CurrentScreen == ScreenName.Gear);
        game.Wait(0.5f);

        var cards = game.Labels.Where(label =>
            label.Node.Path.Contains("GearScreen/Body/Doctors", StringComparison.Ordinal)
        );
        // Without this check the test would pass on a screen that drew no cards. The two checks
        // after it cover all labels of the scene, not just the cards.
        Assert.NotEmpty(cards);
        var small = game.SmallLabels(18).Select(found => $"\"{found.Label.PlainText}\" at {found.Pixels} px");
        Assert.Empty(small);
        Assert.Empty(game.OverflowingLabels.Select(label => label.PlainText));
    }

    /// <summary>
    /// Screens whose boxes held their text at 16:9 only, each with the account that shows it, the way there and the part
    /// of the scene to look at.
    /// </summary>
    private static readonly Dictionary<string, (AccountSetup Account, Action<GameDriver> Reach, string Part)> Screens =
        new()
        {
            ["the top bar's full energy"] = (AccountSetup.AtLevel(1), _ => { }, "TopBar/Right"),
            ["a challenge's locked missions"] = (
                Home.Player(level: 12, won: "1.1.4"),
                game => Open(game, "ChallengesButton", "ChallengeScreen/NavigateButton"),
                "ChallengeItemScreen/ContentList"
            ),
            ["an event's rewards and locked missions"] = (
                Home.Player(level: 12, won: "1.1.4"),
                game => Open(game, "EventsButton", "EventScreen/NavigateButton"),
                "EventItemScreen/ContentList"
            ),
            ["a blitz event's milestones"] = (
                Home.Player(level: 14, won: "1.1.4"),
                OpenMilestones,
                "BlitzRewardScreen"
            ),
            ["a kit's prize of the longest name"] = (
                AccountSetup.PastTutorials with
                {
                    Level = 16,
                    Balances = new() { ["CashKit-Fragment"] = 2000 },
                },
                OpenKit,
                "OrbChamberScreen/WorldSpaceCanvas"
            ),
            ["the arena's opponents"] = (Arena.Player(), OpenOpponents, "ArenaOpponentSelectScreen/Body"),
            ["a doctor's traits"] = (
                AccountSetup.PastTutorials,
                game => HomeScreens.OpenDoctor(game, "Saltsman"),
                "DoctorScreen/LeftPanel"
            ),
            ["a kit's odds"] = (AccountSetup.PastTutorials with { Level = 16 }, OpenOdds, "KitInfoPanel/Window"),
            ["a recruit's abilities"] = (
                AccountSetup.PastTutorials with
                {
                    Doctors = [new("EggheadGregg")],
                    Balances = new() { ["Gold"] = 10_000, ["GloriaCross-Shard"] = 50 },
                },
                Recruit,
                "LevelUpPanel/Window"
            ),
            ["the settings panel's accounts"] = (
                AccountSetup.PastTutorials,
                game => Open(game, "TopBar/SettingsButton"),
                "PanelGeneralSettings/Accounts"
            ),
            ["an event ticker"] = (AccountSetup.PastTutorials, ShowTicker, "MessageManager/EventTicker"),
            ["a tooltip"] = (AccountSetup.PastTutorials, ShowTooltip, "MessageManager/TooltipSimple"),
        };

    /// <summary>
    /// The theory receives only the keys, so a new row in Screens becomes a case without further
    /// change.
    /// </summary>
    public static TheoryData<string> ScreenNames => [.. Screens.Keys];

    [Theory]
    [MemberData(nameof(ScreenNames))]
    public void OnA4By3ScreenTheTextOfEachScreenKeepsTheSmallestSizeAndFitsItsBox(string screen)
    {
        // The key comes from the same dictionary, so the lookup can't miss.
        var (account, reach, part) = Screens[screen];
        using var game = Home.Start(account, new GameOptions { Size = (1024, 768) });
        game.Wait(1);
        reach(game);

        // Matches any label whose path contains the row's part, with case mattering; renaming a
        // node on that path breaks the match.
        bool InPart(Label label) => label.Node.Path.Contains(part, StringComparison.Ordinal);
        // Guards against a way that ends on the wrong screen: with no label in the part, the
        // checks below would pass on nothing.
        Assert.Contains(game.Labels, InPart);
        var small = game.SmallLabels(18).Where(found => InPart(found.Label));
        Assert.Empty(small.Select(found => $"\"{found.Label.PlainText}\" at {found.Pixels} px"));
        Assert.Empty(game.OverflowingLabels.Where(InPart).Select(label => label.PlainText));
    }

    [Fact]
    public void ATopBarCounterWidensOnlyAsFarAsItsAmountNeeds()
    {
        using var game = Home.Start(AccountSetup.AtLevel(1), new GameOptions { Size = (1280, 720) });
        // Counters that aren't shown are left out. Two shown counters of one type would make
        // ToDictionary throw.
        var widths = HomescreenManager
            .Instance!.AllConsumableOnTopBar.Where(counter => counter.Node.IsActiveInHierarchy)
            .ToDictionary(counter => counter.ConsumableType, counter => counter.Node.Size.X);

        // Gold and gems keep the common width of 236, while energy must be wider than that but by
        // no more than 24.
        Assert.Equal(236, widths[ConsumableType.Gold]);
        Assert.Equal(236, widths[ConsumableType.Gems]);
        Assert.InRange(widths[ConsumableType.Energy], 237, 260);
        var energy = HomescreenManager.Instance.AllConsumableOnTopBar.Single(counter =>
            counter.ConsumableType == ConsumableType.Energy
        );
        // Equal sizes mean that the counter grew to hold its amount and the text was not shrunk to
        // fit.
        Assert.Equal(energy.ConsumableAmountText.FontSize, energy.ConsumableAmountText.DrawnSize);
    }

    /// <summary>
    /// For screens that are one click away from the home screen.
    /// </summary>
    private static void Open(GameDriver game, string button)
    {
        game.Click(button);
        game.Wait(1);
    }

    private static void ShowTicker(GameDriver game)
    {
        // Handed straight to the message manager, so the ticker shows without any event having to
        // run.
        MessageManager.Instance.AddMessage(
            new Message
            {
                StyleName = MessageStyles.EventTicker,
                Title = "Flu season",
                Description = "Respiratory diseases hit harder.",
                Icon = "Icons/Virus",
            }
        );
        game.Wait(1);
    }

    /// <summary>
    /// The tooltip hangs on the campaign button, so the home screen must be the one showing when
    /// this runs.
    /// </summary>
    private static void ShowTooltip(GameDriver game)
    {
        MessageManager.Instance.AddMessage(
            new MessageTooltip
            {
                StyleName = MessageStyles.TooltipSimple,
                Anchor = game.Find("MainScreen/Menu/Content/CampaignButton"),
                ToolTipPosition = QLTooltipPosition.BottomMiddle,
                Title = "Did you know?",
                Description = "Capture a disease and it strikes your rival once, on its body system's next turn.",
            }
        );
        game.Wait(1);
    }

    /// <summary>
    /// For screens two clicks away. The wait between them is needed because the card belongs to the
    /// screen that the tile opens.
    /// </summary>
    private static void Open(GameDriver game, string tile, string card)
    {
        game.Click(tile);
        game.Wait(1);
        game.Click(card);
        game.Wait(1);
    }

    /// <summary>The milestones of the live round, which every day has, from its opponent screen.</summary>
    private static void OpenMilestones(GameDriver game)
    {
        game.OpenLiveMilestones();
        game.Wait(1);
    }

    // A kit's draw is random, so the middle prize is shown again as the shard of the longest name.
    private static void OpenKit(GameDriver game)
    {
        game.OpenKit("CashKit");
        var longest = Consumable.Require("RobertaSludge-Shard");
        // Index 1 is the middle prize, so the opened kit must have filled at least two slots.
        OrbChamberScreen.Instance.RewardListItems[1].Show(RewardDataItem.Of(longest, 10));
        game.Wait(0.5f);
    }

    private static void OpenOpponents(GameDriver game)
    {
        // The opponents are reached from the hub, so the order of these two calls matters.
        game.OpenHub();
        game.OpenOpponents();
        game.Wait(1);
    }

    private static void OpenOdds(GameDriver game)
    {
        game.OpenShop("KitsButton");
        game.Click("KitListItem/InfoButton");
        game.Wait(1);
        // Unfolds a row of the panel, so that the odds inside it are drawn and measured too.
        game.Click("KitInfoPanelSubCategoryRow");
        game.Wait(0.5f);
    }

    /// <summary>
    /// Works only with an account that lacks GloriaCross but can pay for her, which is why its row
    /// in Screens owns another doctor, gold and 50 of her shards.
    /// </summary>
    private static void Recruit(GameDriver game)
    {
        HomeScreens.OpenDoctor(game, "GloriaCross");
        game.Click("RecruitButton");
        game.Until(() => game.ShowsText("Recruited!"));
        // The abilities are looked for in the level-up panel, which needs this longer wait after
        // the message appears.
        game.Wait(2.5f);
    }

    [Fact]
    public void TheHomeTilesOfAYoungCommanderSayWhenTheyUnlockInReadableTextOnA4By3Screen()
    {
        // Level 5 leaves four tiles of the home screen locked, as the count below requires.
        var account = AccountSetup.PastTutorials with { Level = 5 };
        using var game = GameDriver.Start(account, new GameOptions { Size = (1024, 768) });
        game.Until(() => game.CanClick("MainScreen/Menu/Content/CampaignButton"));
        game.Wait(1);

        static bool OnATile(Label label) => label.Node.Path.Contains("LockedPanel", StringComparison.Ordinal);
        // The exact count also keeps the size check from passing on an empty set; a change to what
        // unlocks by level 5 will show up here first.
        Assert.Equal(4, game.Labels.Count(OnATile));
        var small = game.SmallLabels(18).Where(found => OnATile(found.Label));
        Assert.Empty(small.Select(found => $"\"{found.Label.PlainText}\" at {found.Pixels} px"));
    }
}
