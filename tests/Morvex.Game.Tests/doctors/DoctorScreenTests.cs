/*
 * Drives the doctor's screen in a running game, from recruiting and ranking up to the power
 * count-up and the ways on to training, abilities and gear. Each test starts its own GameDriver,
 * with an account of its own where balances or ranks matter, and reaches the screen through the
 * roster. Checks are made on both sides: what the screen shows, and what the player's balances and
 * doctors hold. Where a test changes a doctor or a balance behind the screen's back, it calls
 * SetCurrentDoctor to have the screen drawn again.
 */
namespace Morvex.Game.Tests;

public sealed class DoctorScreenTests
{
    [Fact]
    public void RecruitingAndRankingUpChargeThePriceShownOnceAndSurviveARestart()
    {
        using var game = GameDriver.Start(
            AccountSetup.PastTutorials with
            {
                Balances = new() { ["Gold"] = 10_000, ["Saltsman-Shard"] = 25 },
            }
        );
        HomeScreens.OpenDoctor(game, "Saltsman");
        Assert.Equal("RECRUIT 500", Shown(game, "RecruitButton"));
        Assert.True(game.Shows("DoctorScreen/Stat7"));

        game.Click("RecruitButton");
        game.Step();
        Assert.False(game.CanClick("RecruitButton"));
        Assert.True(game.ShowsText("Recruited!"));
        HomeScreens.Continue(game);
        // Recruiting took 500 gold and 10 shards: 10,000 - 500 = 9,500 and 25 - 10 = 15.
        Assert.Equal((9_500, 15), (game.Balance("Gold"), game.Balance("Saltsman-Shard")));

        Assert.Equal("RANK UP 2,000", Shown(game, "RecruitButton"));
        // The point is taken once, so that both clicks land on the same spot whatever the first
        // one changes on the screen. The balances checked after the panel closes show that the
        // pair was charged as one.
        var rankUp = Screen.RectOf(game.Find("RecruitButton")).Center;
        game.ClickAt(rankUp);
        game.ClickAt(rankUp);
        game.Wait(2);
        Assert.True(game.Shows("LevelUpPanel/Attribute1/NewValue"));
        Assert.False(
            game.Shows("LevelUpPanel/Attribute7"),
            "Speed does not grow with the rank, so it is not celebrated."
        );
        HomeScreens.Continue(game);
        // One rank cost 2,000 gold and 15 shards, which leaves 7,500 and 0. A second charge would
        // have left 5,500 gold. With no shards left the button turns to FIND.
        Assert.Equal((7_500, 0), (game.Balance("Gold"), game.Balance("Saltsman-Shard")));
        Assert.Equal("FIND", Shown(game, "RecruitButton"));

        // Pending saves are written out first, because what is checked after the relaunch has to
        // come from storage.
        game.Flush();
        game.Relaunch();
        Assert.Equal((7_500, 0), (game.Balance("Gold"), game.Balance("Saltsman-Shard")));
        Assert.Equal(2, game.Player.GetDoctorById("Saltsman")!.StarRank);
        HomeScreens.OpenDoctor(game, "Saltsman");
        // The rank went up to 2, but the level is a separate number and is still 1.
        Assert.Equal("1", game.TextOf("LeftPanel/Level/Number"));
    }

    [Fact]
    public void AtTheEndsTheScreenHoldsTopRankShowsMaxMissingGoldLeadsToTheShopAndMissingShardsToFinding()
    {
        // GloriaCross stands at the top rank. DrLewis and Saltsman have just the shards their next
        // step costs, 15 and 10, so 100 gold is what holds them back.
        using var game = GameDriver.Start(
            AccountSetup.PastTutorials with
            {
                Doctors = [new("GloriaCross", Level: 60, StarRank: 7), new("DrLewis", Level: 3)],
                Balances = new()
                {
                    ["Gold"] = 100,
                    ["GloriaCross-Shard"] = 500,
                    ["DrLewis-Shard"] = 15,
                    ["Saltsman-Shard"] = 10,
                },
            }
        );
        var screen = HomeScreens.OpenDoctor(game, "GloriaCross");
        Assert.False(game.Shows("RecruitButton"));
        Assert.Equal("MAX", game.TextOf("RightPanel/Shards/Count"));
        Assert.Equal("MAX", game.TextOf("LeftPanel/Experience/Xp"));
        Assert.False(game.Shows("StudyButton/Notification"));

        HomeScreens.OpenDoctor(game, "DrLewis");
        Assert.Equal("RANK UP 2,000", Shown(game, "RecruitButton"));

        // The price that cannot be paid is not paid in part: the click leads to where gold is sold.
        game.Click("RecruitButton");
        HomeScreens.FollowGoldShortfall(game);
        Assert.Equal(
            (100, 15, 1),
            (game.Balance("Gold"), game.Balance("DrLewis-Shard"), game.Player.GetDoctorById("DrLewis")!.StarRank)
        );

        HomeScreens.OpenDoctor(game, "Saltsman");
        game.Click("RecruitButton");
        HomeScreens.FollowGoldShortfall(game);
        Assert.Null(game.Player.GetDoctorById("Saltsman"));
        Assert.Equal(10, game.Balance("Saltsman-Shard"));

        HomeScreens.OpenDoctor(game, "DrLewis");
        // Now the shards fall short as well as the gold, and the missing shards decide where the
        // click leads. The balance is changed directly, so the screen, which is the same object
        // that showed GloriaCross before, has to be drawn again.
        game.Player.Consumables.SetConsumableAmount(Consumable.Require("DrLewis-Shard"), 3);
        screen.SetCurrentDoctor();
        game.Click("RecruitButton");
        game.Until(() => HomescreenManager.Instance!.CurrentScreen == ScreenName.Find);
        // The quantity asked for is the whole price of 15, not the 12 that are missing.
        Assert.Equal(
            ("DrLewis-Shard", 15),
            (FindScreen.Instance.currentFindItem?.Name, FindScreen.Instance.quantityNeeded)
        );
        Assert.Equal(100, game.Balance("Gold"));
    }

    [Fact]
    public void ADoctorWithoutAMasteryShowsNoneRatherThanThePreviousDoctors()
    {
        using var game = GameDriver.Start();
        var screen = HomeScreens.OpenDoctor(game, "GloriaCross");
        Assert.True(game.Shows("LeftPanel/Mastery"));

        var doctor = screen.currentDoctor!;
        // A mastery whose value is 1 counts as none. Setting them all to 1 and drawing the same
        // doctor again shows that the panel, visible a moment ago, is taken away.
        foreach (var mastery in doctor.PassiveAttributes.Masteries.Values)
            mastery.Value = 1;
        screen.SetCurrentDoctor();
        Assert.False(game.Shows("LeftPanel/Mastery"));
        doctor.RefreshStats();
    }

    [Fact]
    public void AfterAnEquipThePowerCountsUpFromTheOldOnceAndTheBonusesFloatUp()
    {
        using var game = GameDriver.Start();
        var doctor = MetaManager.Current.GetDoctorById("GloriaCross");
        var options = GameManager.Instance.StageOptions!;
        var power = doctor.PassiveAttributes.GetPower();
        // Sets by hand what an equip leaves for the screen: a last power 40 below the present one,
        // to count up from, and the gear slot concerned. Both must be in place before the doctor's
        // screen opens.
        options.Animate_DoctorLastPower = power - 40;
        options.CurrentGear = doctor.GearSlotsData.First(row => row.Tier == doctor.GearTier);

        // OpenDoctor is not used here because it waits a full second after the screen appears, and
        // the count has to be caught half a second in.
        HomeScreens.Open<DoctorsScreen>(game, ScreenName.Doctors);
        game.Click("DoctorContainer_GLORIACROSS");
        game.Until(() => HomescreenManager.Instance!.CurrentScreen == ScreenName.Doctor);
        game.Wait(0.5f);
        Assert.True(game.Shows("RightPanel/Gains"));
        Assert.NotEqual(Utils.FormatNumber(power), game.TextOf("LeftPanel/PowerValue/Value"));
        game.Wait(2.5f);
        Assert.Equal(Utils.FormatNumber(power), game.TextOf("LeftPanel/PowerValue/Value"));
        Assert.False(game.Shows("RightPanel/Gains"));
        // The screen sets the last power back to -1 when it has used it, so the next visit has
        // nothing to count up from.
        Assert.Equal(-1, options.Animate_DoctorLastPower);
    }

    [Fact]
    public void TheScreenLeadsToTrainingToAnAbilityAndToAGearSlot()
    {
        using var game = GameDriver.Start();
        var home = HomescreenManager.Instance!;
        var options = GameManager.Instance.StageOptions!;
        var screen = HomeScreens.OpenDoctor(game, "GloriaCross");

        game.Click("AbilityPanel/Ability2");
        game.Until(() => home.CurrentScreen == ScreenName.Ability);
        // The names on the screen count from 1 and the lists from 0: Ability2 is Abilities[1], and
        // GearSlot3 below is slot 2.
        Assert.Same(screen.currentDoctor!.Abilities[1], options.CurrentDoctorAbility);

        HomeScreens.OpenDoctor(game, "GloriaCross");
        game.Click("GearSlot3");
        game.Until(() => home.CurrentScreen == ScreenName.Gear);
        Assert.Equal((screen.currentDoctor.GearTier, 2), (options.CurrentGear!.Tier, options.CurrentGear.Slot));

        HomeScreens.OpenDoctor(game, "GloriaCross");
        game.Click("StudyButton");
        game.Until(() => home.CurrentScreen == ScreenName.DoctorUpgradeLevel);
    }

    /// <summary>
    /// Joins the labels that are visible under the path, in the order found, with a space between.
    /// A button with a word and a price reads as "RECRUIT 500", and one whose price is hidden as
    /// plain "FIND".
    /// </summary>
    private static string Shown(GameDriver game, string path) =>
        string.Join(
            " ",
            game.Find(path)
                .GetAllInChildren<Label>()
                .Where(label => Driver.IsShown(label.Node))
                .Select(label => label.PlainText)
        );
}
