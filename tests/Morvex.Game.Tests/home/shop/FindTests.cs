/*
 * Exercises the find screen, which lists the missions and kits that give an item and compares what
 * is held with what is needed. A test starts a game with chosen balances, opens the screen through
 * Find or through the game's own buttons, and reads the rows and texts. MissionRow takes the first
 * row with an active play footer, so it needs a find screen that is already open and skips kit
 * rows and locked missions. The Home property hides the helper class of that name, which is why
 * player setups say Tests.Home.
 */
namespace Morvex.Game.Tests;

public sealed class FindTests
{
    private static HomescreenManager Home => HomescreenManager.Instance!;

    [Fact]
    public void A_mission_row_leads_with_the_item_and_its_progress_and_auto_wins_only_at_three_stars()
    {
        using var game = GameDriver.Start(Tests.Home.Player(level: 16, won: "1.1.4", new() { ["Saline"] = 3 }));
        var saline = Consumable.Require("Saline");
        Find(game, saline, 40);

        var rows = game.FindAll<FindScreenListItem>().ToList();
        // The list stops at 20 rows: 25 places would give 20 rows, 7 places give 7.
        Assert.Equal(MetaManager.Current.LocateConsumable(saline).Take(20).Count(), rows.Count);
        var missionRow = MissionRow(game);
        // The item looked for has to lead the rewards, whatever else the mission pays.
        var first = missionRow.RewardListContent.Items[0].Node.Require<RewardListItem>();
        Assert.Equal(saline, first.RewardDataItem!.Consumable);
        Assert.Equal("3/40", first.ProgressText.Text);

        var won = MetaManager.Current.Missions.Single(mission => mission.MissionData.MissionId == "1.1.4");
        // Binds the row on screen to a mission won with three stars, so the test does not depend
        // on such a mission being listed for this item.
        missionRow.UpdateInfo(won, saline, 40);
        Assert.True(missionRow.AutoWinButton.IsEnabled);
        Assert.All(missionRow.ScorePanel, star => Assert.True(star.IsActive));
        Assert.False(game.Shows("CannotFindText"));
    }

    // The first campaign's missions cost nothing; offered again, they would pay their rewards over and over.
    [Fact]
    public void A_first_campaign_mission_once_won_is_no_place_to_find_anything()
    {
        using var game = ShopJourney.Start([]);
        var gauze = Consumable.Require("Gauze");
        var firstDay = MetaManager.Current.Missions.Single(mission => mission.MissionData.MissionId == "0.1.3");
        // A precondition: the account starts with this mission already won at three stars, so its
        // absence below is not for want of a win.
        Assert.Equal(StageScore.Star_3, firstDay.BestScore);
        Find(game, gauze, 2);

        var rows = game.FindAll<FindScreenListItem>().ToList();
        // An empty list would pass the next check without proving anything.
        Assert.NotEmpty(rows);
        Assert.DoesNotContain(rows, row => row.TitleText.Text.Contains("FIRST DAY", StringComparison.Ordinal));
        Assert.False(firstDay.CanPlay);
        Assert.False(firstDay.CanAutoWin);
    }

    [Fact]
    public void What_is_held_of_the_item_follows_the_balance_while_the_screen_is_shown()
    {
        using var game = GameDriver.Start(Tests.Home.Player(level: 16, won: "1.1.4", new() { ["Saline"] = 3 }));
        var saline = Consumable.Require("Saline");
        Find(game, saline, 40);
        Assert.True(game.ShowsText("You have 3 of the 40 you need"));

        // Changed behind the open screen, without setting the item again; two steps must be enough
        // for the texts to follow.
        game.Player.Consumables.SetConsumableAmount(saline, 96);
        game.Step(2);
        Assert.True(game.ShowsText("You have 96, enough for the 40 you need"));
        // The row is looked up again, so the check holds whether the screen updates its rows or
        // rebuilds them.
        var first = MissionRow(game).RewardListContent.Items[0].Node.Require<RewardListItem>();
        // The held amount is not capped at the 40 needed.
        Assert.Equal("96/40", first.ProgressText.Text);
    }

    // The top bar's counter asks for no amount: the screen says what is held, and each reward its own amount.
    [Fact]
    public void Gems_looked_for_from_the_top_bar_show_each_missions_gems_as_it_pays_them()
    {
        using var game = ShopJourney.Start(new() { ["Gems"] = 1950 });
        var gems = Consumable.Require("Gems");
        var counter = Home.AllConsumableOnTopBar.Single(each => each.Consumable == gems);
        game.Click(counter.Node);
        game.AwaitScreen(ScreenName.Find);

        var first = MissionRow(game).RewardListContent.Items[0].Node.Require<RewardListItem>();
        Assert.Equal(gems, first.RewardDataItem!.Consumable);
        // With no amount asked for, there is no progress to show and the reward's text falls back
        // to the plain amount it pays.
        Assert.False(first.ProgressText.Node.IsActive);
        Assert.Equal(MorvexUtils.FormatNumber(first.RewardDataItem.Amount), first.Text);
        // This is what the held/needed form would give for 1950 gems and a need of zero.
        Assert.False(game.ShowsText("1950/0"));
    }

    // The prompt says what is missing; the screen counts what is held against the price.
    [Fact]
    public void A_price_that_the_player_cannot_pay_is_found_as_the_whole_price()
    {
        using var game = ShopJourney.Start(new() { ["Gems"] = 10 });
        var gems = Consumable.Require("Gems");
        // With 10 gems against a price of 25 the check fails and opens the prompt, whose find
        // button is pressed next.
        Assert.False(ShopScreen.Instance.CheckBalanceWithPrompt(gems, 25));
        game.Until(() => game.ShowsKey("Homescreen.Meta.Find"));
        game.ClickText(Ui.Text("Homescreen.Meta.Find"));
        game.AwaitScreen(ScreenName.Find);
        // The need is the full 25, not the 15 that are missing; counting 10 held against 15 would
        // understate it.
        Assert.True(game.ShowsText("You have 10 of the 25 you need"));
    }

    [Fact]
    public void A_kit_row_goes_to_the_kits_page_of_its_shop_and_an_item_found_nowhere_says_so()
    {
        using var game = ShopJourney.Start([]);
        Find(game, Consumable.Require("Crystal"), 5);
        // An active KitPanel marks a kit row, as an active PlayFooter marks a mission that can be
        // played.
        var kitRow = game.FindAll<FindScreenListItem>().First(row => row.KitPanel.IsActive);
        game.Click(kitRow.NavigateButton.Node);
        game.Wait(1);
        Assert.Equal(ScreenName.Shop, Home.CurrentScreen);
        Assert.Equal(ShopItemType.Orbs, ShopScreen.Instance.ShopCategoryType);

        // Having no place is not enough: an item that refills daily gets a different message, so
        // it is ruled out here.
        var nowhere = Table<Consumable>.Rows.First(item =>
            MetaManager.Current.LocateConsumable(item).Count == 0 && MetaDataState.DailyRefillOf(item) is null
        );
        // The kit row has led to the shop, so the navigation must start from there and not from
        // the main screen.
        Find(game, nowhere, 1, from: ShopScreen.Instance);
        Assert.True(game.Shows("CannotFindText"));
        Assert.True(game.ShowsText("Check back after the next update"));
        // The rows of the earlier search for crystals must be gone too.
        Assert.Empty(game.FindAll<FindScreenListItem>());
    }

    [Fact]
    public void Attempts_found_nowhere_say_that_they_refill_every_day()
    {
        using var game = ShopJourney.Start([]);
        var attempts = Table<ChallengeData>.Rows[0].AttemptConsumable!;
        // A precondition: if some place gave attempts, the screen would list it instead of the
        // refill message.
        Assert.Empty(MetaManager.Current.LocateConsumable(attempts));
        Find(game, attempts, 1);
        Assert.True(game.Shows("CannotFindText"));
        Assert.True(game.ShowsText($"{attempts.DisplayName} refill to 3 every day"));
        Assert.False(game.ShowsText("next update"));
    }

    // The Night Ward opens at commander level 10, whatever its prerequisite mission says.
    [Theory]
    [InlineData(2, true)]
    [InlineData(10, false)]
    public void A_campaign_that_the_campaign_list_keeps_locked_cannot_be_played_from_a_row(int level, bool locked)
    {
        using var game = ShopJourney.Start([], level);
        Assert.Equal(locked, CampaignData.Get(2).IsLocked);
        Find(game, Consumable.Require("Toothterror-Shard"), 10);

        // The campaign's title alone would match several of its missions, so the subtitle narrows
        // it to one row.
        var first = game.FindAll<FindScreenListItem>()
            .Single(row => row.TitleText.Text == "THE NIGHT WARD" && row.SubTitleText.Text == "CHAPTER 1 · MISSION 1");
        // Lock and play footer exclude each other: level 2 shows the lock only, level 10 the
        // footer only.
        Assert.Equal(locked, first.LockedIcon.IsActive);
        Assert.Equal(!locked, first.PlayFooter.IsActive);
        if (locked)
            Assert.False(first.NavigateButton.IsEnabled);
    }

    [Fact]
    public void Playing_from_a_row_without_energy_opens_the_refill_and_goes_nowhere()
    {
        using var game = ShopJourney.Start([]);
        // Emptied after the start, so energy is the one thing that keeps the mission from being
        // played.
        game.Player.Consumables.SetConsumableAmount(MetaManager.Current.Energy, 0);
        Find(game, Consumable.Require("Saline"), 10);
        var missionRow = MissionRow(game);
        game.Click(missionRow.PlayButton.Node);
        game.Until(() => game.Shows("EnergyRefillPanel"));
        // The refill opens over the find screen; the squad screen must not be reached.
        Assert.Equal(ScreenName.Find, Home.CurrentScreen);
    }

    [Fact]
    public void Playing_a_mission_from_a_row_makes_its_campaign_the_squad_screens_game_mode()
    {
        using var game = ShopJourney.Start([]);
        var selector = CampaignSquadSelectorScreen.Instance!;
        // A challenge played before must not be what the squad screen registers and charges for.
        selector.CurrentGameMode = Table<ChallengeDataItem>.Rows[0];
        Find(game, Consumable.Require("Saline"), 10);

        var missionRow = MissionRow(game);
        game.Click(missionRow.PlayButton.Node);
        game.Wait(0.5f);
        Assert.Equal(ScreenName.CampaignSquadSelector, Home.CurrentScreen);
        var mission = GameManager.Instance.StageOptions!.CurrentMission!;
        // The very campaign object of the chosen mission has to replace the challenge set above.
        Assert.Same(mission.Campaign, selector.CurrentGameMode);
    }

    /// <summary>Opens the find screen for that many of an item, as a screen's "find" button does.</summary>
    /// <param name="from">The screen it is opened from; the main screen when null.</param>
    private static void Find(GameDriver game, Consumable item, int amount, ScreenBase? from = null)
    {
        // Set before the navigation, so that the screen already knows its item when it comes up.
        FindScreen.Instance.SetFindItem(item, amount);
        Home.NavigationChanged(from ?? MainScreen.Instance, ScreenName.Find, 0);
        game.Wait(0.5f);
    }

    /// <summary>The first row that leads to a mission.</summary>
    private static FindScreenListItem MissionRow(GameDriver game) =>
        game.FindAll<FindScreenListItem>().First(row => row.PlayFooter.IsActive);
}
