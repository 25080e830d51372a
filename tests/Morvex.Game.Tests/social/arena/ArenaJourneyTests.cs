/*
 * Follows a commander through the arena: finding an opponent, fighting, saving squads, buying
 * attempts and waiting. The tests move between screens with Arena's helpers and check the labels
 * and prices on opponent rows against the player's state. A row can be in one of three conditions:
 * ready to fight, waiting after a recent match, or without tokens and counting down to the payout.
 * Tests reach them through the starting tokens, the last match's time and the server's clock.
 */
using System.Globalization;

namespace Morvex.Game.Tests;

/// <summary>A commander's way through the arena by mouse alone, against the real back office and its rivals.</summary>
public sealed class ArenaJourneyTests
{
    /// <summary>
    /// Looked up at each use and not kept in a static field, so the text is asked for while a
    /// test's game is running.
    /// </summary>
    private static string Battle => Ui.Text("Homescreen.Meta.Battle");

    [Fact]
    public void AWonBattleTakesTheOpponentsPlaceAndStartsTheWait()
    {
        using var game = Home.Start(Arena.Player(tokens: 3));
        var hub = game.OpenHub();
        int rankBefore = ArenaInfo.Instance.CurrentRank;
        Assert.False(hub.CongratsPanel.IsActive);
        Assert.Matches(@"\d+h \d+m \d+s", hub.PayoutTime.Text);

        var list = game.OpenOpponents();
        var rows = list.Shown().ToList();
        Assert.Equal(rankBefore.ToString(CultureInfo.CurrentCulture), list.RankText.Text);
        // The lowest-ranked opponent comes first, and every one can be fought at once.
        var ranks = rows.Select(row => row.CurrentArenaOpponentInfo!.ArenaMatchmakingResult.Position).ToList();
        // A higher position is a worse place, so descending order puts the weakest-placed opponent
        // on top.
        Assert.Equal(ranks.OrderDescending(), ranks);
        Assert.All(rows, row => Assert.Equal(Battle, row.Button.Text));
        Assert.All(rows, row => Assert.True(row.SquadList.Items.Count > 0));
        Assert.True(ranks.Max() < rankBefore);

        // Held on to now because the list is opened again after the match, and the won rank is
        // worked out from this opponent.
        var target = rows[0].CurrentArenaOpponentInfo!;
        game.Click(rows[0].Button.Node);
        game.AwaitScreen(ScreenName.ArenaOffenseSquad);
        game.Until(() => game.CanClick("ArenaOffenseSquadScreen/ReadyButton"));
        Assert.Equal("1", game.TextOf("ArenaOffenseSquadScreen/ReadyButton/ResourcesPanel/ResourcesAmount"));

        // A double click registers one match and spends one token.
        var ready = game.Find("ArenaOffenseSquadScreen/ReadyButton");
        game.Click(ready);
        // One step after the click the button must already be off, which is what keeps a second
        // click from counting. Of three tokens, two are left once the match has loaded.
        game.Step();
        Assert.False(game.CanClick(ready));
        game.WaitForScene(MorvexSceneManager.MatchScene);
        Assert.Equal(2, game.Balance("ArenaTokens"));
        // The match carries the rank the player had when it was started, before the win changes
        // it.
        Assert.Equal(rankBefore, GameManager.Instance.StageOptions!.ArenaLatestRank);

        game.WinAndReturn();
        // Position counts from zero and CurrentRank from one, so beating the opponent at position
        // 40 gives rank 41.
        int won = target.ArenaMatchmakingResult.Position + 1;
        game.Until(() => ArenaInfo.Instance.CurrentRank == won, 10, "the opponent's place is taken");
        game.Until(() => hub.MyRank.Text == won.ToString(CultureInfo.CurrentCulture));

        // Right after a match the rows offer to buy the end of the wait.
        list = game.OpenOpponents();
        var row = list.Shown().First();
        Assert.False(row.IsTimeAvailable);
        // Some of the wait has run off by the time the row is read, so both 14 and 15 minutes are
        // accepted.
        Assert.Matches(@"^1[45]m \d+s$", row.Button.Text);
        AssertPrice(VariableCostDataType.ArenaSkipTimer, row);
        // Looking at the price of skipping the wait costs nothing: the balance is what the match
        // left.
        Assert.Equal(2, game.Balance("ArenaTokens"));
    }

    [Fact]
    public void TheDefenceSquadIsSavedOnlyBySave()
    {
        using var game = Home.Start(Arena.Player());
        game.OpenHub();
        game.Click("ArenaScreen/Body/Side/Buttons/SetDefenseButton");
        game.AwaitScreen(ScreenName.ArenaDefenseSquad);
        var defence = ArenaInfo.Instance.DefenseSquad;
        List<string> before = [.. game.Player.GetSquad(defence, 1).Doctors];
        Assert.NotEmpty(before);

        // Clicking the first member takes that doctor out of the squad. Escape then leaves without
        // saving, so the stored squad must be as before.
        game.Click("ArenaDefenseSquadScreen/SquadSelector/Squad/Slots/SquadMember1/ClickZone");
        game.Press(Key.Escape);
        game.AwaitScreen(ScreenName.Arena);
        Assert.Equal(before, game.Player.GetSquad(defence, 1).Doctors);

        game.Click("ArenaScreen/Body/Side/Buttons/SetDefenseButton");
        game.AwaitScreen(ScreenName.ArenaDefenseSquad);
        game.Click("ArenaDefenseSquadScreen/SquadSelector/Squad/Slots/SquadMember1/ClickZone");
        game.Until(() => game.CanClick("ArenaDefenseSquadScreen/ReadyButton"));
        game.Click("ArenaDefenseSquadScreen/ReadyButton");
        game.AwaitScreen(ScreenName.Arena);
        // The same click followed by the ready button does save, and the squad is the old one
        // without its first doctor.
        Assert.Equal(before.Skip(1), game.Player.GetSquad(defence, 1).Doctors);
        // Flush comes before Relaunch so that the check after it concerns what was stored and not
        // what the running game remembers.
        game.Flush();
        game.Relaunch();
        Assert.Equal(before.Skip(1), game.Player.GetSquad(defence, 1).Doctors);
    }

    [Fact]
    public void LeavingTheAttackingSquadByBackKeepsItsChange()
    {
        using var game = Home.Start(Arena.Player());
        game.OpenHub();
        var list = game.OpenOpponents();
        game.Click(list.Shown().First().Button.Node);
        game.AwaitScreen(ScreenName.ArenaOffenseSquad);
        var offence = ArenaInfo.Instance.OffenceSquad;
        List<string> before = [.. game.Player.GetSquad(offence, 1).Doctors];

        game.Click("ArenaOffenseSquadScreen/SquadSelector/Squad/Slots/SquadMember1/ClickZone");
        // The attacking squad differs from the defence here: Escape alone keeps the change, and it
        // must survive a relaunch.
        game.Press(Key.Escape);
        game.AwaitScreen(ScreenName.ArenaOpponentSelect);
        game.Flush();
        game.Relaunch();
        Assert.Equal(before.Skip(1), game.Player.GetSquad(offence, 1).Doctors);
    }

    [Fact]
    public void WithoutTokensARowBuysAnAttemptOnceAndLeadsToTheSquad()
    {
        using var game = Home.Start(Arena.Player(tokens: 0, gems: 1000));
        game.OpenHub();
        var list = game.OpenOpponents();
        var row = list.Shown().First();
        // IsTimeAvailable concerns only the wait after a match, so it is true even without tokens.
        // The row then counts down to the payout, with hours in its label only when any are left.
        Assert.True(row.IsTimeAvailable);
        AssertPrice(VariableCostDataType.ArenaBuyAttempt, row);
        Assert.Matches(@"^\d+h \d+m \d+s$|^\d+m \d+s$", row.Button.Text);
        // Read before the click, as the cost item may change once an attempt has been bought.
        int price = row.CurrentCostItem!.Ammount;

        game.Click(row.Button.Node);
        // Every button is off until the purchase is answered: a second click cannot buy again.
        Assert.All(list.ArenaOpponentListItemList, other => Assert.False(other.Button.IsEnabled));
        game.AwaitScreen(ScreenName.ArenaOffenseSquad);
        Assert.Equal(1000 - price, game.Balance("Gems"));
        // The purchase adds one token and leads to the squad screen without spending it. The count
        // of one in the shop state shows that it was bought a single time.
        Assert.Equal(1, game.Balance("ArenaTokens"));
        Assert.Equal(1, game.Player.ShopState.GetVariableCostData(VariableCostDataType.ArenaBuyAttempt));
        Assert.Same(row.CurrentArenaOpponentInfo, ArenaInfo.Instance.CurrentOpponent);
    }

    [Fact]
    public void WithTooFewGemsTheShopPromptsAndTheRowsStayOffUntilRefreshed()
    {
        using var game = Home.Start(Arena.Player(tokens: 0, gems: 0));
        game.OpenHub();
        var list = game.OpenOpponents();
        game.Click(list.Shown().First().Button.Node);
        game.Until(() => MessageManager.Instance.CurrentMessages.Count > 0, 5, "the shop's prompt");
        MessageManager.Instance.CloseCurrentMessages();
        // The pause gives the rows time to switch back on, so the check shows that closing the
        // prompt does not enable them.
        game.Wait(0.5f);
        Assert.All(list.ArenaOpponentListItemList, row => Assert.False(row.Button.IsEnabled));
        Assert.Equal(ScreenName.ArenaOpponentSelect, Home.Manager.CurrentScreen);

        game.Click("ArenaOpponentSelectScreen/Body/StartButton");
        // Any is needed beside All, because All also holds for an empty list, which the refresh
        // may pass through.
        game.Until(() => list.Shown().Any() && list.Shown().All(row => row.Button.IsEnabled), 10, "rows are back");
    }

    [Fact]
    public void AtTheEndOfTheWaitARowTurnsToBattleByItself()
    {
        using var server = new TestBackOffice();
        using var game = Home.Start(Arena.Player(), new GameOptions { Server = server, ClockStandsStill = true });
        // Puts the last match three seconds short of a full wait in the past. The clock stands
        // still so those seconds don't run out while the screens open, and the time is set before
        // the hub is opened so the rows start from it.
        game.Player.InternalDataState.LastArenaMatch = MorvexUtils
            .GetServerUTCDatetime()
            .AddMinutes(-MetaStateSettings.ArenaTokensDelayInMinute)
            .AddSeconds(3);
        game.OpenHub();
        var list = game.OpenOpponents();
        var row = list.Shown().First();
        Assert.False(row.IsTimeAvailable);
        Assert.Matches(@"^0m \ds$", row.Button.Text);
        game.SkipTime(TimeSpan.FromSeconds(3));
        game.Until(() => row.Button.Text == Battle, 3, "the row is ready");
        Assert.True(row.IsTimeAvailable);
    }

    [Fact]
    public void WithoutTokensTheCountdownToThePayoutRollsOverToTheNextDay()
    {
        // The game starts 20 seconds before the payout on the day after the clock's start, so the
        // row must show zero minutes.
        var beforePayout = TestBackOffice
            .ClockStart.Date.AddDays(1)
            .AddHours(MetaStateSettings.ArenaUtcTimeRefreshHour);
        using var server = TestBackOffice.StartAt(beforePayout.AddSeconds(-20));
        using var game = Home.Start(Arena.Player(tokens: 0), new GameOptions { Server = server });
        game.OpenHub();
        var row = game.OpenOpponents().Shown().First();
        Assert.Matches(@"^0m \d+s$", row.Button.Text);

        game.SkipTime(TimeSpan.FromSeconds(20));
        // Skipping those 20 seconds reaches the payout, and the next one is a day away. The label
        // reads 23h 59m as soon as a second of that day has passed.
        game.Until(
            () => row.Button.Text.StartsWith("23h 59m", StringComparison.Ordinal),
            25,
            "the next day's countdown"
        );
        Assert.True(row.IsTimeAvailable);
    }

    /// <summary>
    /// Works out the price from the player's current state and compares it with both the row's cost
    /// item and the printed amount. Call it while the row still shows the price for that state, so
    /// before a purchase.
    /// </summary>
    private static void AssertPrice(VariableCostDataType type, ArenaOpponentListItem row)
    {
        var price = VariableCostData.GetVariableCost(type, GameData.Current.MetaDataState).ConsumableCostItems[0];
        Assert.Equal((price.Consumable, price.Ammount), (row.CurrentCostItem!.Consumable, row.CurrentCostItem.Ammount));
        Assert.Equal(MorvexUtils.FormatNumber(price.Ammount, true), row.Button.ResourcesAmount.Text);
    }
}
