namespace Morvex.Game.Tests;

public sealed class FindTests
{
    private static HomescreenManager Home => HomescreenManager.Instance!;

    [Fact]
    public void A_mission_row_leads_with_the_item_and_its_progress_and_auto_wins_only_at_three_stars()
    {
        using var game = ShopJourney.Start(new() { ["Saline"] = 3 });
        var saline = Consumable.Require("Saline");
        Find(game, saline, 40);

        var rows = game.FindAll<FindScreenListItem>().ToList();
        Assert.Equal(MetaManager.Current.LocateConsumable(saline).Take(20).Count(), rows.Count);
        var missionRow = MissionRow(game);
        var first = missionRow.RewardListContent.Items[0].Node.Require<RewardListItem>();
        Assert.Equal(saline, first.RewardDataItem!.Consumable);
        Assert.Equal("3/40", first.ProgressText.Text);

        var won = MetaManager.Current.Missions.Single(mission => mission.MissionData.MissionId == "0.1.4");
        missionRow.UpdateInfo(won, saline, 40);
        Assert.True(missionRow.AutoWinButton.IsEnabled);
        Assert.All(missionRow.ScorePanel, star => Assert.True(star.IsActive));
        Assert.False(game.Shows("CannotFindText"));
    }

    [Fact]
    public void A_kit_row_goes_to_the_kits_page_of_its_shop_and_an_item_found_nowhere_says_so()
    {
        using var game = ShopJourney.Start([]);
        Find(game, Consumable.Require("Crystal"), 5);
        var kitRow = game.FindAll<FindScreenListItem>().First(row => row.KitPanel.IsActive);
        game.Click(kitRow.NavigateButton.Node);
        game.Wait(1);
        Assert.Equal(ScreenName.Shop, Home.CurrentScreen);
        Assert.Equal(ShopItemType.Orbs, ShopScreen.Instance.ShopCategoryType);

        var nowhere = Table<Consumable>.Rows.First(item =>
            MetaManager.Current.LocateConsumable(item).Count == 0 && MetaDataState.DailyRefillOf(item) is null
        );
        Find(game, nowhere, 1, from: ShopScreen.Instance);
        Assert.True(game.Shows("CannotFindText"));
        Assert.True(game.ShowsText("Check back after the next update"));
        Assert.Empty(game.FindAll<FindScreenListItem>());
    }

    [Fact]
    public void Attempts_found_nowhere_say_that_they_refill_every_day()
    {
        using var game = ShopJourney.Start([]);
        var attempts = Table<ChallengeData>.Rows[0].AttemptConsumable!;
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

        var first = game.FindAll<FindScreenListItem>()
            .Single(row => row.TitleText.Text == "THE NIGHT WARD" && row.SubTitleText.Text == "CHAPTER 1 · MISSION 1");
        Assert.Equal(locked, first.LockedIcon.IsActive);
        Assert.Equal(!locked, first.PlayFooter.IsActive);
        if (locked)
            Assert.False(first.NavigateButton.IsEnabled);
    }

    [Fact]
    public void Playing_from_a_row_without_energy_opens_the_refill_and_goes_nowhere()
    {
        using var game = ShopJourney.Start([]);
        game.Player.Consumables.SetConsumableAmount(MetaManager.Current.Energy, 0);
        Find(game, Consumable.Require("Saline"), 10);
        var missionRow = MissionRow(game);
        game.Click(missionRow.PlayButton.Node);
        game.Until(() => game.Shows("EnergyRefillPanel"));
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
        Assert.Same(mission.Campaign, selector.CurrentGameMode);
    }

    /// <summary>Opens the find screen for that many of an item, as a screen's "find" button does.</summary>
    /// <param name="from">The screen it is opened from; the main screen when null.</param>
    private static void Find(GameDriver game, Consumable item, int amount, ScreenBase? from = null)
    {
        FindScreen.Instance.SetFindItem(item, amount);
        Home.NavigationChanged(from ?? MainScreen.Instance, ScreenName.Find, 0);
        game.Wait(0.5f);
    }

    /// <summary>The first row that leads to a mission.</summary>
    private static FindScreenListItem MissionRow(GameDriver game) =>
        game.FindAll<FindScreenListItem>().First(row => row.PlayFooter.IsActive);
}
