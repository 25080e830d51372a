/*
 * Checks the player's saved state against the small economy that the base class opens: balances,
 * levels, squads, objectives, daily resets, blitz costs and tiers, shop supplies and inbox texts.
 * Tests use Give and Held to set and read balances, and State is the object they change. Times are
 * passed in as fixed values except for the supply window, which starts from the server clock.
 */
using static zudeviduduvoze.morvex.data.meta.DailyObjectiveType;

namespace Morvex.Rules.Tests;

public sealed class MetaDataStateTests : EconomyTest
{
    [Fact]
    public void BalancesCountPacksAndBookTheCurrencies()
    {
        var balances = State.Consumables;
        List<string> changes = [];
        Give("XP", 100);
        Give("XP-Pack1", 3);
        Give("Gold", 10);
        balances.AddConsumable(Consumable.Require("Gems"), 5, "shop");
        // The handler is added after the balances are filled, so only the spending is recorded.
        balances.OnConsumableStateChanged += consumable => changes.Add(consumable.Name);

        // The cost items are settled one by one. Six gems cannot be paid from five, so that item
        // changes nothing and raises no event, while the four gold are still taken.
        balances.SpendConsumables(
            ConsumableCost.Of((Consumable.Require("Gems"), 6), (Consumable.Require("Gold"), 4)).ConsumableCostItems
        );

        // Three packs are worth 300 XP and count towards XP on top of the 100 held directly.
        Assert.Equal((400, 300), (balances.GetConsumableAmount("XP"), balances.GetConsumableAmount("XP-Pack1")));
        Assert.Equal((5, 6), (Held("Gems"), Held("Gold")));
        Assert.Equal(["Gold"], changes);
        Assert.Equal((10, 4), (balances.soft_currency_earned, balances.soft_currency_spent));
        // Gems added with a shop source are booked as bought and not as earned.
        Assert.Equal(
            (0, 5, 0),
            (balances.hard_currency_earned, balances.hard_currency_bought, balances.hard_currency_spent)
        );
    }

    [Fact]
    public void BalancesNeverWrap()
    {
        var balances = State.Consumables;
        Give("Gold", int.MaxValue - 100);
        Give("XP-Pack2", 5_000_000);

        // The refused addition must leave the balance as it was: the 100 added later then lands
        // exactly on int.MaxValue. The same limit applies at the lower end.
        Assert.Throws<OverflowException>(() => Give("Gold", 1_500));
        Give("Gems", int.MinValue);
        Assert.Throws<OverflowException>(() => Give("Gems", -1));
        Give("Gold", 100);
        Give("Gold", -5);
        Give("Gold", 5);

        Assert.Equal(int.MaxValue, Held("Gold"));
        Assert.Equal(int.MinValue, Held("Gems"));
        // The packs are worth more than an int can hold, so the total stops at the maximum instead
        // of throwing.
        Assert.Equal(int.MaxValue, balances.GetConsumableAmount("XP"));
        Assert.True(balances.CheckBalances(ConsumableCost.Of((Consumable.Require("XP-Pack2"), 1)).ConsumableCostItems));
        // Holding int.MaxValue and needing -1 leaves a surplus one above the int range, which must
        // not turn negative.
        Assert.True(balances.CheckBalance(Consumable.Require("Gold"), -1) > 0);
        Assert.Equal(int.MaxValue, balances.soft_currency_earned);
    }

    [Fact]
    public void AResultSkipsConsumablesThatTheDataLacks()
    {
        Give("Energy", 10);
        // Moon and Sun are not in the data, and XP has an amount of 0. Only Gold remains as a
        // reward, and Energy falls from 10 to 4.
        var result = RecordJson.Read<ShopRequestResult>(
            """{"Rewards":[{"Key":"Moon","Value":1},{"Key":"Gold","Value":9},{"Key":"XP","Value":0}],"Cost":{"Sun":1,"Energy":6}}"""
        );

        result.ApplyTo(State.Consumables);

        Assert.Equal((9, 4), (Held("Gold"), Held("Energy")));
        Assert.Single(result.GetReward());
    }

    /// <summary>
    /// The experience is worth level 3. The answer is the next level to claim, not the highest one,
    /// and 0 means that nothing is due. With -1 stored the first claim is level 2.
    /// </summary>
    [Theory]
    [InlineData(-1, 2)]
    [InlineData(2, 3)]
    [InlineData(3, 0)]
    public void LevelsAreClaimedOneAtATime(int lastClaimed, int due)
    {
        Give("PlayerXp", 250);
        State.LastPlayerLevelClaimed = lastClaimed;

        Assert.Equal(due, State.MustShowPlayerLevelUpgrade());
    }

    [Fact]
    public void AnotherModesSelectionLeavesTheFirstSlot()
    {
        CampaignData one = new() { CampaignId = 1 },
            two = new() { CampaignId = 2 };
        // The selection is kept per campaign. The second campaign has none, so it falls back to
        // its slot 1, and GetSquad must return the same object each time.
        State.SetSelectedSquad(one, State.GetSquad(one, 3));

        Assert.Equal(3, State.GetSelectedSquad(one).SlotId);
        Assert.Same(State.GetSquad(two, 1), State.GetSelectedSquad(two));
    }

    /// <summary>
    /// The tutorial counter survives the reset until HS3 is marked as done; the ordinary counter is
    /// cleared either way.
    /// </summary>
    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 0)]
    public void TheDailyResetSparesTutorialObjectivesUntilTheirTutorialIsDone(bool done, int kept)
    {
        if (done)
            State.SettingState.TutorialProgress["HS3"] = true;
        Give("ArenaTokens", 9);
        Lewis.LastBlitzUse = SmallEconomy.Monday;
        State.ObjectiveState.RegisterObjective(LifeCampaignTutorial, 2);
        State.ObjectiveState.RegisterObjective(OpenKits, 2);
        State.ShopState.IncreaseVariableCostData(VariableCostDataType.CampaignEnergy);

        State.ApplyDailyReset();

        Assert.Equal(kept, State.ObjectiveState.GetObjectiveDataItem(LifeCampaignTutorial).Count);
        Assert.Equal(0, State.ObjectiveState.GetObjectiveDataItem(OpenKits).Count);
        // The reset sets amounts instead of adding to them: tokens fall from 9 to 5, and the
        // attempts rise from 0 to 3.
        Assert.Equal((5, 3), (Held("ArenaTokens"), Held("Rounds-Attempt")));
        Assert.Equal(0, State.ShopState.GetVariableCostData(VariableCostDataType.CampaignEnergy));
        // The cooldown is checked at the very moment of use, when it would be at its longest, so
        // only a cleared entry can pass.
        Assert.False(Lewis.IsInBlitzCooldown(SmallEconomy.Monday));
    }

    /// <summary>
    /// Campaign 0 counts for its tutorial objectives only in chapter 1 and without a win, and then
    /// by 1 instead of 3. Winning adds CampaignMissions, and an automatic win adds AutoWin as well.
    /// </summary>
    [Theory]
    [InlineData(1, 1, false, false, "LifeCampaign 3")]
    [InlineData(2, 1, true, false, "DeathCampaign 3, CampaignMissions 3")]
    [InlineData(0, 1, true, true, "CampaignMissions 3, AutoWin 3")]
    [InlineData(0, 1, false, false, "LifeCampaignTutorial 1, LifeCampaignTutorial2 1")]
    [InlineData(0, 0, false, false, "")]
    public void MissionsCountTowardsObjectives(int campaign, int chapter, bool won, bool autoWin, string expected)
    {
        var mission = new MissionData
        {
            CampaignId = campaign,
            ChapterId = chapter,
            Number = 3,
        };

        State.ObjectiveState.RegisterMissionBasedObjectives(mission, won, autoWin, 3);

        var counted = State.ObjectiveState.AllObjectiveStateItem.Where(counter => counter.Count > 0);
        Assert.Equal(expected, string.Join(", ", counted.Select(counter => $"{counter.Id} {counter.Count}")));
    }

    /// <summary>
    /// The rest lasts 120 minutes and is over at exactly that minute. Before that the cost is 20
    /// charges, or 20 gems if even one charge is missing.
    /// </summary>
    [Theory]
    [InlineData(119, 20, "20 BlitzCharge")]
    [InlineData(119, 19, "20 Gems")]
    [InlineData(120, 20, "none")]
    public void ARestingDoctorCostsChargesOrGems(int minutesSinceUse, int charges, string expected)
    {
        Give("BlitzCharge", charges);
        Lewis.LastBlitzUse = SmallEconomy.Monday;
        // The same doctor is listed twice on purpose: a duplicate entry must not break the
        // calculation.
        State.BlitzDataState.BlitzDoctorState = [new() { DoctorId = "DrLewis" }, new() { DoctorId = "DrLewis" }];

        Assert.Equal(
            expected,
            Describe(State.GetBlitzSquadCost([Lewis], SmallEconomy.Monday.AddMinutes(minutesSinceUse)))
        );
    }

    /// <summary>
    /// Four 1s reach tier 2 with no streak, and three more make the streak 3. A following 0 drops
    /// back to tier 1, whereas a 2 keeps the tier but ends the streak.
    /// </summary>
    [Theory]
    [InlineData("00", 1, 0)]
    [InlineData("1111", 2, 0)]
    [InlineData("11110", 1, 0)]
    [InlineData("111112", 2, 0)]
    [InlineData("1111111", 2, 3)]
    public void BlitzTiersFollowTheResults(string results, int tier, int streak) =>
        Assert.Equal(
            new BlitzTier(tier, streak),
            new BlitzEventState { WinLossHistory = [.. results.Select(digit => digit - '0')] }.CurrentTier
        );

    /// <summary>
    /// Hours are counted from Monday midnight, so 30 is 6:00 on Tuesday. At exactly 18:00 the NA
    /// reset is already the one of the next day, 42, so the result is never the current moment.
    /// </summary>
    [Theory]
    [InlineData(MetaTimeZone.UTC, 23, 24)]
    [InlineData(MetaTimeZone.ASIA, 23, 30)]
    [InlineData(MetaTimeZone.NA, 17, 18)]
    [InlineData(MetaTimeZone.NA, 18, 42)]
    public void TheNextResetLiesAhead(MetaTimeZone zone, int hour, int resetHour)
    {
        var midnight = SmallEconomy.Monday.Date;

        Assert.Equal(midnight.AddHours(resetHour), MetaStateSettings.GetNextDailyReset(zone, midnight.AddHours(hour)));
    }

    [Fact]
    public void SuppliesAreRolledOncePerWindow()
    {
        var offers = new OfferDataState();
        var window = new ShopSupplyTimeInfo(State, ServerClock.UtcNow);
        offers.RefreshSupplyDataState(window, force: false);
        var rolled = offers.AllSupplyDataState;

        offers.RefreshSupplyDataState(window, force: false);
        // A second call in the same window must keep the very same list, or offers would change
        // while the player looks at them.
        Assert.Same(rolled, offers.AllSupplyDataState);
        // The roll also reaches the supply table, whose first row now shows the first offer.
        Assert.Equal(rolled[0].SkuId, Table<ShopSupplyData>.Rows[0].CurrentRewardData?.SkuId);

        // NextRefreshTime already belongs to the next window, so this call rolls anew without
        // being forced.
        offers.RefreshSupplyDataState(new ShopSupplyTimeInfo(State, window.NextRefreshTime), force: false);
        Assert.NotSame(rolled, offers.AllSupplyDataState);
    }

    [Fact]
    public void InboxTextsComeFromTheMessageOrTheTextTable()
    {
        var before = ResourceManager.Content;
        ResourceManager.Content = new()
        {
            ["Homescreen.BlitzReward.Body"] = "{0} in {1}",
            ["Event.Race.Name"] = "The Race",
        };
        // The subject exists only under a language key that is not used here, so it gives an empty
        // text instead of failing.
        StateInboxMessage support = new() { Message = { ["en"] = "Hello" }, Subject = { ["xx"] = "?" } };
        StateInboxMessage prize = new()
        {
            MessageType = StateInboxMessageType.BlitzReward,
            Params = { ["Rank"] = "3", ["EventId"] = "Race" },
        };

        // The prize text is found by its message type. Its rank fills the first place, and the
        // event id is replaced by the name from the table. All texts are read before the old table
        // is put back.
        string[] texts = [support.GetLocalizedMessage(), support.GetLocalizedSubject(), prize.GetLocalizedMessage()];
        // Content is static, so it is restored before the assertion, which would otherwise skip
        // this step when it fails.
        ResourceManager.Content = before;

        Assert.Equal(["Hello", "", "3 in The Race"], texts);
    }
}
