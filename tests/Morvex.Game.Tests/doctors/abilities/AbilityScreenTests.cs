/*
 * Tests the ability screen, where a doctor's ability is raised a level for gold and research
 * notes. Most tests build an account through Account, open the screen through Open and compare the
 * button, the texts and the balances. Raising GloriaCross's second ability to level 2 costs 1,000
 * gold and 3 notes and needs doctor level 8, and the accounts are chosen around those numbers.
 * LevelOf reads the level from the player's data and not from the screen.
 */
namespace Morvex.Game.Tests;

public sealed class AbilityScreenTests
{
    [Fact]
    public void BuyingTheNextLevelChargesItsPriceOnceCelebratesAndIsKeptAcrossARestart()
    {
        using var game = GameDriver.Start(Account(level: 30, notes: 5, gold: 2500));
        var ability = Open(game, "GloriaCross", 1);
        // The id is kept because it can still be looked up after the relaunch, when the level is
        // read from the newly loaded player.
        string abilityId = ability.AbilityId;
        Assert.Equal("UPGRADE TO LEVEL 2", game.TextOf("Detail/Title"));
        Assert.Equal("1000", game.TextOf("AbilityUpgradeButton/ResourcesAmount"));

        game.Click("AbilityUpgradeButton");
        // The button is off directly after the purchase, though gold for this price remains, so a
        // further tap cannot count as a second one.
        Assert.False(game.CanClick("AbilityUpgradeButton"));
        Assert.True(game.Shows("Flash/Text"));
        Assert.False(game.Shows("Ability/Picture/Lock"));

        Assert.Equal(2, LevelOf(game, abilityId));
        // 2,500 - 1,000 leaves 1,500 gold, and 5 - 3 leaves 2 notes.
        Assert.Equal(1500, game.Balance("Gold"));
        Assert.Equal(2, game.Balance("ResearchNotes"));
        Assert.StartsWith("UPGRADE TO LEVEL 3", game.TextOf("Detail/Title"));

        game.Wait(2);
        Assert.False(game.Shows("Flash/Text"));
        game.Flush();
        game.Relaunch();
        Assert.Equal(2, LevelOf(game, abilityId));
        Assert.Equal(1500, game.Balance("Gold"));
    }

    // A purchase leaves the button FIND, for a level whose notes are short, or UPGRADE for the level after: taps that go
    // on were meant for the first purchase, so they buy nothing more and do not lead away. The button takes a tap again
    // a double click's time after the last one, and not before.
    [Theory]
    [InlineData(5, 0, 2, 0.3f, "FIND")]
    [InlineData(5, 0, 3, 0.3f, "FIND")]
    [InlineData(5, 0, 8, 0.45f, "FIND")]
    [InlineData(11, 2, 3, 0.3f, "UPGRADE")]
    public void QuickTapsOnUpgradeBuyOneLevelAndTakeNoPressOfWhatFollows(
        int notes,
        int papers,
        int times,
        float interval,
        string next
    )
    {
        // Gold is plentiful, so notes and papers decide what follows. From 5 notes 2 are left, too
        // few for level 3, and the button says FIND. From 11 notes 8 are left, which with the 2
        // papers is enough for UPGRADE.
        using var game = GameDriver.Start(Account(level: 30, notes, gold: 100000, papers));
        var ability = Open(game, "GloriaCross", 1);

        game.Tap(game.Find("AbilityUpgradeButton"), times, interval);
        var lastTap = Time.UnscaledNow;
        game.Until(() => game.CanClick("AbilityUpgradeButton"));
        // The wait is measured from the last tap and not from the purchase, so tapping on keeps
        // the button off. Eight taps 0.45 seconds apart span over three seconds and still buy one
        // level. The margins allow for the length of a frame.
        Assert.InRange(Time.UnscaledNow - lastTap, Input.DoubleClickSeconds - 0.02, Input.DoubleClickSeconds + 0.06);
        Assert.Equal(2, LevelOf(game, ability.AbilityId));
        Assert.Equal(ScreenName.Ability, HomescreenManager.Instance!.CurrentScreen);
        Assert.Equal(next, game.TextOf("AbilityUpgradeButton/Text"));

        // One more click shows that the button really works again and does what its text says.
        game.Click("AbilityUpgradeButton");
        if (next == "FIND")
            game.Until(() => HomescreenManager.Instance!.CurrentScreen == ScreenName.Find);
        else
            Assert.Equal(3, LevelOf(game, ability.AbilityId));
    }

    [Fact]
    public void AtTheLastLevelNothingIsOfferedAndTheLastLevelShowsAsOwned()
    {
        using var game = GameDriver.Start(Account(level: 60, notes: 50, gold: 100000));
        var doctor = game.Doctor("GloriaCross");
        doctor.RefreshAbilities();
        var ability = doctor.Abilities[1];
        // The level is written straight into the player's data. Levels count from 1, so the number
        // of levels is also the last one. This has to happen before the screen opens and reads it.
        game.Player.GetDoctorById("GloriaCross")!.GetAbility(ability.AbilityId)!.LevelId = ability
            .AbilityData
            .AbilityLevelsData
            .Count;
        Open(game, "GloriaCross", 1);

        Assert.False(game.Shows("AbilityUpgradeButton"));
        Assert.True(game.Shows("Owned/Tick"));
        Assert.Equal(
            ability.AbilityData.AbilityLevelsData.Count,
            game.FindAll<AbilityLevelItem>().Count(row => row.Unlocked.Node.IsActive)
        );
    }

    [Theory]
    [InlineData(30, 0, 2500, "FIND", true)]
    [InlineData(30, 5, 0, "UPGRADE", true)]
    [InlineData(5, 5, 2500, "UPGRADE", false)]
    public void TheButtonSaysWhatIsMissing(int level, int notes, int gold, string text, bool enabled)
    {
        // Missing notes change the text to FIND. Missing gold leaves UPGRADE clickable, since the
        // click then leads to the shop. A doctor below level 8 turns the button off, and the title
        // gives the reason.
        using var game = GameDriver.Start(Account(level, notes, gold));
        Open(game, "GloriaCross", 1);

        Assert.Equal(text, game.TextOf("AbilityUpgradeButton/Text"));
        Assert.Equal(enabled, game.CanClick("AbilityUpgradeButton"));
        Assert.Equal(level < 8, game.TextOf("Detail/Title").Contains("NEEDS DOCTOR LEVEL 8", StringComparison.Ordinal));
    }

    [Fact]
    public void ShortGoldLeadsToTheShopAndBuysNothing()
    {
        using var game = GameDriver.Start(Account(level: 30, notes: 5, gold: 0));
        var ability = Open(game, "GloriaCross", 1);
        // Read before the click, so that the check afterwards is of no change and not of a fixed
        // level.
        int level = LevelOf(game, ability.AbilityId);

        game.Click("AbilityUpgradeButton");
        HomeScreens.FollowGoldShortfall(game);
        Assert.Equal(level, LevelOf(game, ability.AbilityId));
        Assert.Equal(5, game.Balance("ResearchNotes"));
    }

    [Fact]
    public void AShortConsumableLeadsToWhereItCanBeFound()
    {
        using var game = GameDriver.Start(Account(level: 30, notes: 1, gold: 2500));
        Open(game, "GloriaCross", 1);

        game.Click("AbilityUpgradeButton");
        game.Until(() => HomescreenManager.Instance!.CurrentScreen == ScreenName.Find);
        // The quantity is the full price of 3 notes, although the player already has 1.
        Assert.Equal(
            ("ResearchNotes", 3),
            (FindScreen.Instance.currentFindItem?.Name, FindScreen.Instance.quantityNeeded)
        );
        Assert.Equal(2500, game.Balance("Gold"));
    }

    [Fact]
    public void ALockedDoctorShowsEveryLevelLockedAndHowTheAbilityIsLearned()
    {
        using var game = GameDriver.Start(Account(level: 30, notes: 5, gold: 2500));
        // A doctor without a state is one the player has not recruited. DrLewis is not in the
        // account, so the doctor and its ability are put into the stage options by hand before the
        // screen is opened.
        var stranger = new Doctor(CardData.Require("DrLewis"), doctorDataState: null);
        var options = GameManager.Instance.StageOptions!;
        (options.CurrentDoctor, options.CurrentDoctorAbility) = (stranger, stranger.Abilities[0]);
        game.Open(ScreenName.Ability);

        Assert.All(game.FindAll<AbilityLevelItem>(), row => Assert.True(row.Locked.Node.IsActive));
        // First also fails when there are no rows, a case that Assert.All above would let pass.
        Assert.True(game.FindAll<AbilityLevelItem>().First().Selected.Node.IsActive);
        Assert.Equal(
            Ui.Text("Homescreen.Ability.UpgradeAbility.DoctorNotRecruited").ToUpperInvariant(),
            game.TextOf("Detail/Message")
        );
        Assert.False(game.Shows("Detail/Consumable/Picture"));
        Assert.True(game.Shows("Ability/Picture/Lock"));
        Assert.False(game.Shows("Ability/Level"));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void TheChargeShowsOnlyForAnAbilityThatNeedsOne(int index, bool charged)
    {
        using var game = GameDriver.Start(Account(level: 30, notes: 5, gold: 2500));
        Open(game, "GloriaCross", index);

        Assert.Equal(charged, game.Shows("Match/Charge"));
    }

    /// <summary>
    /// Looks the doctor up anew at each call, so it also holds after a relaunch. It expects
    /// GloriaCross to be owned and to have the ability.
    /// </summary>
    private static int LevelOf(GameDriver game, string abilityId) =>
        game.Player.GetDoctorById("GloriaCross")!.GetAbility(abilityId)!.LevelId;

    /// <summary>
    /// Takes an index from 0, as the Abilities list does, and turns it into the place from 1 that
    /// OpenAbility expects: index 1 clicks Ability2.
    /// </summary>
    private static DoctorAbility Open(GameDriver game, string doctorId, int index) =>
        game.OpenAbility(doctorId, index + 1);

    private static AccountSetup Account(int level, int notes, int gold, int papers = 0) =>
        AccountSetup.PastTutorials with
        {
            Doctors = [new("GloriaCross", Level: level), new("EggheadGregg")],
            Balances = new()
            {
                ["ResearchNotes"] = notes,
                ["Gold"] = gold,
                ["ResearchPaper"] = papers,
            },
        };
}
