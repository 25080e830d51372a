/*
 * Drives the training screen, where a player picks a level with the steppers or the slider and
 * pays with experience packs and gold. The tests start a game from an account, open a doctor, and
 * compare the chosen level with the texts, buttons and balances. Three bounds meet in the choice:
 * the doctor's own level below, and above it maxXpLevel, which the packs pay for, and maxLevel,
 * which follows the commander's level.
 */
namespace Morvex.Game.Tests;

public sealed class TrainingScreenTests
{
    [Fact]
    public void TrainingTwoLevelsSpendsThePacksAndGoldShownOnceAndIsKeptAcrossARestart()
    {
        using var game = GameDriver.Start(Account(level: 4, gold: 500));
        Open(game, "EggheadGregg");

        game.Click("AddLvlButton");
        game.Click("AddLvlButton");
        var screen = Screen(game);
        Assert.Equal(6, screen.currentLevelUpgrade);
        // The cost and the used packs are taken down before applying, to be held against what is
        // really charged.
        int gold = screen.totalCostAsGold;
        Assert.True(gold > 0);
        Assert.Equal(MorvexUtils.FormatNumber(gold), game.TextOf("DoctorUpgradeApplyButton/ResourcesAmount"));
        var used = game.FindAll<XpPackButton>().Where(pack => pack.Node.Parent?.Parent?.Name == "Used").ToList();
        Assert.NotEmpty(used);

        // A pack's balance counts in experience.
        int packs = game.Balance("XP-Pack1") + game.Balance("XP-Pack2");
        game.Click("DoctorUpgradeApplyButton");
        // The button is dead straight after the click, so the two levels cannot be paid for twice.
        Assert.False(game.CanClick("DoctorUpgradeApplyButton"));

        Assert.Equal(6, game.Doctor("EggheadGregg").CurrentLevel);
        Assert.Equal(500 - gold, game.Balance("Gold"));
        int spentXp = packs - (game.Balance("XP-Pack1") + game.Balance("XP-Pack2"));
        // The number of each used pack times the experience one is worth must add up to the drop
        // in the two balances.
        Assert.Equal(
            spentXp,
            used.Sum(pack => (int)pack.PackAmount * Consumable.Require(pack.ButtonId!).DerivedAmount)
        );

        game.Flush();
        game.Relaunch();
        Assert.Equal(6, game.Doctor("EggheadGregg").CurrentLevel);
        Assert.Equal(500 - gold, game.Balance("Gold"));
    }

    [Fact]
    public void GoingUpAndBackShowsTheScreenAsItOpened()
    {
        using var game = GameDriver.Start(Account(level: 4, gold: 500));
        Open(game, "EggheadGregg");
        // The snapshot holds plain values and no live nodes, so the later comparison is with the
        // screen as it was now.
        var before = Snapshot(game);

        // The steppers take each click of a quick pair.
        game.DoubleClick("AddLvlButton");
        Assert.Equal(6, Screen(game).currentLevelUpgrade);
        // The quick pair led from 4 to 6; two steps back end at 4, the doctor's own level, where
        // nothing is left to remove or to buy.
        game.Click("RemoveLevel");
        game.Click("RemoveLevel");

        Assert.Equal(before, Snapshot(game));
        Assert.False(game.CanClick("DoctorUpgradeApplyButton"));
        Assert.False(game.CanClick("RemoveLevel"));
    }

    [Fact]
    public void DraggingPastWhatTheExperiencePaysForStopsAtTheLastAffordableLevel()
    {
        using var game = GameDriver.Start(Account(level: 4, gold: 500));
        Open(game, "EggheadGregg");
        var screen = Screen(game);

        game.Drag("LevelSlider/Handle", new Vector2(2000, 0));

        // This guards the test itself: if the packs could pay for maxLevel, stopping there would
        // prove nothing about experience.
        Assert.True(screen.maxXpLevel < screen.maxLevel);
        Assert.Equal(screen.maxXpLevel, screen.currentLevelUpgrade);
        // The knob stays where it was let go; the level chosen, its texts and its cost are what the packs pay for.
        Assert.Equal(screen.LevelSlider.MaxValue, screen.LevelSlider.Value);
        Assert.Equal($"{screen.maxXpLevel}", game.TextOf("Chosen"));
        Assert.False(game.CanClick("AddLvlButton"));
        Assert.True(game.CanClick("DoctorUpgradeApplyButton"));
    }

    [Theory]
    [InlineData(0.3f)]
    [InlineData(2f)]
    public void TheKnobDragsFromTheDoctorsOwnLevelOnAFreshScreen(float seconds)
    {
        var account = AccountSetup.PastTutorials with
        {
            Level = 8,
            Doctors = [new("GloriaCross", Level: 1)],
            Balances = new() { ["XP-Pack2"] = 20, ["Gold"] = 5000 },
        };
        using var game = GameDriver.Start(account, new GameOptions { Size = (2560, 1080) });
        Open(game, "GloriaCross");
        var screen = Screen(game);
        // Makes sure the packs pay for levels above the first, so that a knob that fails to move
        // cannot be put down to them.
        Assert.True(screen.maxXpLevel > 2);

        // At the doctor's own level the knob stands half off the left end of the track: a player presses it anywhere.
        var knob = Morvex.Engine.Screen.RectOf(game.Find("LevelSlider/Handle"));
        game.DragFrom(knob.PointAt(new Vector2(0.25f, 0.3f)), new Vector2(200, 0), seconds);

        Assert.True(screen.currentLevelUpgrade > 1);
        Assert.Equal($"{screen.currentLevelUpgrade}", game.TextOf("Chosen"));
    }

    [Fact]
    public void ShortGoldKeepsThePriceAndLeadsToTheShop()
    {
        using var game = GameDriver.Start(Account(level: 4, gold: 0));
        Open(game, "EggheadGregg");

        game.Click("AddLvlButton");

        // The next level keeps its price with no gold in hand, and the button stays live so that
        // the press can lead to the shop. Nothing is trained on the way.
        Assert.NotEqual("0", game.TextOf("DoctorUpgradeApplyButton/ResourcesAmount"));
        game.Click("DoctorUpgradeApplyButton");
        HomeScreens.FollowGoldShortfall(game);
        Assert.Equal(4, game.Doctor("EggheadGregg").CurrentLevel);
        Assert.Equal(0, game.Balance("Gold"));
    }

    [Fact]
    public void APackThePlayerHoldsNoneOfLeadsToWhereItIsEarned()
    {
        using var game = GameDriver.Start(Account(level: 4, gold: 500));
        Open(game, "EggheadGregg");
        // Packs lie in two lists, told apart by the name two nodes up: Stock for those held, Used
        // for those the chosen level takes.
        var stock = game.FindAll<XpPackButton>().Where(pack => pack.Node.Parent?.Parent?.Name == "Stock").ToList();

        // The held pack is pressed first, as pressing an empty one leaves the screen. Five steps
        // give an unwanted change of screen time to show.
        game.Click(stock.First(pack => game.Balance(pack.ButtonId!) > 0).Node);
        game.Step(5);
        Assert.Equal(ScreenName.DoctorUpgradeLevel, HomescreenManager.Instance!.CurrentScreen);

        var none = stock.First(pack => game.Balance(pack.ButtonId!) == 0);
        game.Click(none.Node);
        game.AwaitScreen(ScreenName.Find);
        Assert.Equal(none.ButtonId, FindScreen.Instance.currentFindItem?.Name);
    }

    [Fact]
    public void ALowCommanderStillTrainsToLevelThreeAndTheTopLevelShowsMax()
    {
        var account = AccountSetup.PastTutorials with
        {
            Level = 1,
            Doctors = [new("EggheadGregg", Level: 1), new("GloriaCross", Level: 60)],
            Balances = new() { ["XP-Pack4"] = 50, ["Gold"] = 100000 },
        };
        using var game = GameDriver.Start(account);
        Open(game, "EggheadGregg");
        // A commander at level 1 still allows 3, so two steps from level 1 use up the range.
        Assert.Equal(3, Screen(game).maxLevel);
        game.Click("AddLvlButton");
        game.Click("AddLvlButton");
        Assert.False(game.CanClick("AddLvlButton"));
        // The cap is the commander's level, which the doctor's own star rank does not lift: the screen says what does.
        Assert.Contains("COMMANDER LEVEL", Screen(game).SliderTitle.Text, StringComparison.Ordinal);
        Assert.Contains("MISSIONS", Screen(game).SliderTitle.Text, StringComparison.Ordinal);

        // Levels count from one, so the number of level rows is the highest level. It is set
        // before the screen opens, for the screen to open on it.
        int top = game.Doctor("GloriaCross").DoctorData.LevelsData.Count;
        game.Player.GetDoctorById("GloriaCross")!.LevelId = top;
        Open(game, "GloriaCross");
        Assert.Equal("MAX", game.TextOf("Progress/Value"));
        Assert.False(game.CanClick("AddLvlButton"));
    }

    /// <summary>
    /// The doctor's 40 stands above what a commander at 30 allows, so it serves as both ends of the
    /// range and a drag has nowhere to go.
    /// </summary>
    [Fact]
    public void ADoctorAboveTheCommandersCapShowsItsOwnLevelAsTheHighest()
    {
        var account = AccountSetup.PastTutorials with
        {
            Level = 30,
            Doctors = [new("GloriaCross", Level: 40)],
            Balances = new() { ["XP-Pack4"] = 50, ["Gold"] = 100000 },
        };
        using var game = GameDriver.Start(account);
        Open(game, "GloriaCross");

        Assert.Equal("40 / 40", game.TextOf("Header/Level"));
        Assert.Equal(("40", "40"), (game.TextOf("Choice/Min"), game.TextOf("Choice/Max")));
        Assert.Contains("COMMANDER LEVEL", Screen(game).SliderTitle.Text, StringComparison.Ordinal);
        game.Drag("LevelSlider/Handle", new Vector2(400, 0));
        Assert.Equal("40", game.TextOf("Chosen"));
        Assert.False(game.CanClick("AddLvlButton"));
        Assert.False(game.CanClick("DoctorUpgradeApplyButton"));
    }

    /// <summary>
    /// Gathers what a change of level alters on the screen. The stock amounts are joined in the
    /// order found, so packs that swap places would count as a difference too.
    /// </summary>
    private static (string Level, string Progress, string Stock, bool UsedShown, string Gold) Snapshot(
        GameDriver game
    ) =>
        (
            game.TextOf("Header/Level"),
            game.TextOf("Progress/Value"),
            string.Join(
                ",",
                game.FindAll<XpPackButton>()
                    .Where(pack => pack.Node.Parent?.Parent?.Name == "Stock")
                    .Select(pack => pack.PackAmount)
            ),
            game.FindAll<XpPackButton>().Any(pack => pack.Node.Parent?.Parent?.Name == "Used"),
            game.TextOf("DoctorUpgradeApplyButton/ResourcesAmount")
        );

    private static DoctorUpgradeLevelScreen Screen(GameDriver game) => game.Find<DoctorUpgradeLevelScreen>();

    private static void Open(GameDriver game, string doctorId) => game.OpenTraining(doctorId);

    /// <summary>
    /// The tests lean on these packs: they must carry a doctor from level 4 to 6 yet fall short of
    /// maxLevel, and the kinds not listed must stay at none.
    /// </summary>
    private static AccountSetup Account(int level, int gold) =>
        AccountSetup.PastTutorials with
        {
            Level = 12,
            Doctors = [new("EggheadGregg", Level: level), new("GloriaCross")],
            Balances = new()
            {
                ["XP-Pack1"] = 14,
                ["XP-Pack2"] = 3,
                ["Gold"] = gold,
            },
        };
}
