/*
 * Checks what the player's operations charge, grant and refuse: upgrades, missions, shop purchases
 * and claims, alone, in batches and at the same time. Tests put balances and records into place
 * with Set or Change, send calls through Me and compare the answers, often with the stored state
 * as well. Ask sums an answer up as text, such as "-18 Energy +60 Gold", or as the refusal. The
 * order inside a test matters, because each call builds on the state the one before it left.
 */
using zudeviduduvoze.morvex.stage;

namespace Morvex.BackOffice.Tests;

public sealed class OperationTests : ServerTest
{
    /// <summary>
    /// The mission id stands last so that a test can append it; AutoWinFirstMission leaves its
    /// count open in the same way.
    /// </summary>
    private const string Win = "count=1&stageScore=3&autoWin=False&missionId=";
    private const string AutoWinFirstMission = "missionId=1.1.1&stageScore=3&autoWin=True&count=";

    /// <summary>
    /// ProtocolError answers calls that make no sense as sent: an unknown method, missing or broken
    /// arguments, a negative amount, a count too large for an int. The amount 1431655766 does fit
    /// an int but would overflow if doubled. MismatchDetected answers well-formed calls that the
    /// player's state or the game's rules do not allow.
    /// </summary>
    [Theory]
    [InlineData("Dance", "", ResponseCode.ProtocolError)]
    [InlineData(UpgradeRank, "", ResponseCode.ProtocolError)]
    [InlineData(CraftItem, "consumable=Bandage&amount=-1", ResponseCode.ProtocolError)]
    [InlineData(CraftItem, "consumable=Bandage&amount=1431655766", ResponseCode.ProtocolError)]
    [InlineData(
        GetRewardForMission,
        "missionId=1.1.1&count=99999999999&stageScore=3&autoWin=True",
        ResponseCode.ProtocolError
    )]
    [InlineData(SaveSquad, "SquadState=[", ResponseCode.ProtocolError)]
    [InlineData(SaveSquad, "SquadState={}", ResponseCode.ProtocolError)]
    [InlineData(
        SaveSquad,
        """SquadState={"SquadId":null,"SlotId":1,"Doctors":["DrLewis"]}""",
        ResponseCode.ProtocolError
    )]
    [InlineData(SaveSquad, """SquadState={"SquadId":"C1","SlotId":1,"Doctors":[null]}""", ResponseCode.ProtocolError)]
    [InlineData(CraftItem, "consumable=Bandage&amount=2", ResponseCode.MismatchDetected)]
    [InlineData(CraftItem, "consumable=Gems&amount=1", ResponseCode.MismatchDetected)]
    [InlineData(UnlockDoctor, "doctorId=GloriaCross", ResponseCode.MismatchDetected)]
    [InlineData(UpgradeRank, "doctorId=DrLewis", ResponseCode.MismatchDetected)]
    [InlineData(UpgradeDoctorLevel, "doctorId=DrLewis&jumpTo=4", ResponseCode.MismatchDetected)]
    [InlineData(UpgradeDoctorLevel, "doctorId=GloriaCross&jumpTo=2", ResponseCode.MismatchDetected)]
    [InlineData(UpgradeAbility, "doctorId=DrLewis&abilityId=DrLewisBasic", ResponseCode.MismatchDetected)]
    [InlineData(UpgradeAbility, "doctorId=DrLewis&abilityId=DrLewisSpecial", ResponseCode.MismatchDetected)]
    [InlineData(EquipGearSlot, "doctorId=DrLewis&tier=2&slotId=0", ResponseCode.MismatchDetected)]
    [InlineData(UpgradeGearTier, "doctorId=DrLewis", ResponseCode.MismatchDetected)]
    [InlineData(RegisterMissionRequest, "missionId=1.1.2", ResponseCode.MismatchDetected)]
    [InlineData(RegisterMissionRequest, "missionId=Rounds1", ResponseCode.MismatchDetected)]
    public async Task ABadCallUndoesItsWholeBatch(string method, string arguments, ResponseCode expected)
    {
        await Set("Gauze", 5);
        await Set("Coat", 1);
        await Set("XP-Pack4", 1);
        string? before = await Me.Record("MetaDataState");

        // The first call is valid and would change a setting by itself. The unchanged record
        // afterwards shows that the failure of the second call takes the first back too.
        var reply = await Me.Execute(
            new[] { Caller.Method(SetSetting, "type=tutorial&key=S1&value=True"), Caller.Method(method, arguments) }
        );

        Assert.Equal((expected, method), (reply.ResponseCode, reply.Method));
        Assert.NotEmpty(reply.ErrorMessage ?? "");
        Assert.Equal(before, await Me.Record("MetaDataState"));
    }

    [Fact]
    public async Task UpgradesAreChargedAndWhatTheGameDoesSilentlyIsDerived()
    {
        await Set("Gauze", 36);
        await Set("XP-Pack3", 1);
        await Set("GloriaCross-Shard", 30);

        // Each step prepares the next: the doctor is unlocked before any upgrade, the coats are
        // crafted before they are equipped, and all six slots are filled before the tier goes up.
        // The repeated unlock must not fail the batch.
        var reply = await Me.Execute(
            (CloudScriptMethod[])
                [
                    Caller.Method(UnlockDoctor, "doctorId=GloriaCross"),
                    Caller.Method(UnlockDoctor, "doctorId=GloriaCross"),
                    Caller.Method(UpgradeRank, "doctorId=GloriaCross"),
                    Caller.Method(UpgradeDoctorLevel, "doctorId=GloriaCross&jumpTo=2"),
                    Caller.Method(UpgradeAbility, "doctorId=GloriaCross&abilityId=GloriaCrossBasic"),
                    Caller.Method(CraftItem, "consumable=Coat&amount=6"),
                    .. Enumerable
                        .Range(0, 6)
                        .Select(slot => Caller.Method(EquipGearSlot, $"doctorId=GloriaCross&tier=1&slotId={slot}")),
                    Caller.Method(UpgradeGearTier, "doctorId=GloriaCross"),
                ]
        );

        Assert.Equal(ResponseCode.Success, reply.ResponseCode);
        var state = await Me.State();
        var gloria = state.DoctorDataState[^1];
        Assert.Equal((2, 400, 2, 1), (gloria.LevelId, gloria.CurrentXp, gloria.StarRank, gloria.GearTier));
        // Only the basic ability was upgraded; the second stands at level 1 although no call
        // mentions it.
        Assert.Equal([2, 1], gloria.Abilities.Select(ability => ability.LevelId));
        // The charges add up to 290, which leaves 710 gold.
        Assert.Equal(1000 - 100 - 100 - 10 - 50 - 30, await Me.Balance("Gold"));
        Assert.Equal(6, state.ObjectiveState.GetObjectiveDataItem(DailyObjectiveType.EquipGear).Count);
    }

    [Fact]
    public async Task NoBalanceWrapsAndAHoardStillPays()
    {
        // The mission pays 20 gold, ten more than still fits below int.MaxValue. The reward is
        // refused whole, neither wrapped to a negative balance nor cut to what fits.
        await Set("Gold", int.MaxValue - 10);
        await Me.Ask(RegisterMissionRequest, "missionId=1.1.1");
        Assert.Equal("MismatchDetected", await Me.Ask(GetRewardForMission, Win + "1.1.1"));
        Assert.Equal(int.MaxValue - 10, await Me.Balance("Gold"));

        await Set("Gold", 1000);
        // A very large stack must not get in the way of an upgrade, which takes just two packs and
        // 10 gold from it.
        await Set("XP-Pack2", 5_000_000);
        Assert.Equal(
            ResponseCode.Success,
            (await Me.Call(UpgradeDoctorLevel, "doctorId=DrLewis&jumpTo=2")).ResponseCode
        );
        Assert.Equal((5_000_000 - 2, 1000 - 10), (await Me.Balance("XP-Pack2"), await Me.Balance("Gold")));
    }

    [Fact]
    public async Task AMissionIsPaidForAtRegistrationAndPaysOutOnce()
    {
        // Without a registration no win is paid, and automatic wins are declined while the mission
        // has not been won yet.
        Assert.Equal("declined", await Me.Ask(GetRewardForMission, Win + "1.1.1"));
        Assert.Equal("declined", await Me.Ask(GetRewardForMission, AutoWinFirstMission + 3));

        Assert.Equal("-6 Energy", await Me.Ask(RegisterMissionRequest, "missionId=1.1.1"));
        // A stage score of -1 ends the attempt with neither reward nor refund, so the next try is
        // charged again.
        Assert.Equal("", await Me.Ask(GetRewardForMission, "missionId=1.1.1&count=1&stageScore=-1&autoWin=False"));
        Assert.Equal("-6 Energy", await Me.Ask(RegisterMissionRequest, "missionId=1.1.1"));
        // Registering twice in a row costs energy both times, yet only one reward can be claimed
        // afterwards.
        Assert.Equal("-6 Energy", await Me.Ask(RegisterMissionRequest, "missionId=1.1.1"));
        // A win reported for another mission is declined and leaves the registration of 1.1.1
        // standing, which the next claim relies on.
        Assert.Equal("declined", await Me.Ask(GetRewardForMission, Win + "1.1.2"));
        Assert.Equal("+20 Gold +3 Gems", await Me.Ask(GetRewardForMission, Win + "1.1.1"));
        Assert.Equal("declined", await Me.Ask(GetRewardForMission, Win + "1.1.1"));
        Assert.Single(RecordJson.Read<CampaignDataState>(await Me.Record("CampaignData") ?? "").StageHistory);

        // Three automatic wins cost 3 times 6 energy and pay 3 times 20 gold. Ten would need 60
        // energy and are declined as a whole, not carried out in part.
        Assert.Equal("-18 Energy +60 Gold", await Me.Ask(GetRewardForMission, AutoWinFirstMission + 3));
        Assert.Equal("declined", await Me.Ask(GetRewardForMission, AutoWinFirstMission + 10));
    }

    [Fact]
    public async Task AMissionReplayedOftenKeepsTheCampaignRecordShortAndItsRulesWhole()
    {
        await Set("Energy", 10_000);
        List<string> rewards = [];
        for (int replay = 0; replay < 90; replay++)
        {
            await Me.Ask(RegisterMissionRequest, "missionId=1.1.1");
            // Scores run 3, 2, 1 and round again, so poorer results keep following the three-star
            // win, which must not be lost among them.
            rewards.Add(
                await Me.Ask(GetRewardForMission, $"count=1&stageScore={3 - replay % 3}&autoWin=False&missionId=1.1.1")
            );
        }

        // Only the first win brings gems. If shortening the record lost sight of that win, a later
        // replay would pay them again.
        Assert.Equal(["+20 Gold +3 Gems", .. Enumerable.Repeat("+20 Gold", 89)], rewards);
        Assert.InRange(await CampaignRecord(), 1, 4);
        Assert.Equal("-18 Energy +60 Gold", await Me.Ask(GetRewardForMission, AutoWinFirstMission + 3));
    }

    [Fact]
    public async Task ALongCampaignRecordStoredEarlierStillLoadsAndIsShortenedOnItsNextWrite()
    {
        await Set("Energy", 100);
        // A record from before missions were let go: two years of a win a day, the first of them with three stars.
        await Change(player =>
            player.Campaign.StageHistory.AddRange(
                Enumerable
                    .Range(0, 730)
                    .Select(day => new StageHistory
                    {
                        StageId = "1.1.1",
                        UserWon = true,
                        Score = day == 0 ? StageScore.Star_3 : StageScore.Star_1,
                        Date = day,
                    })
            )
        );
        // The record is still whole here, which shows that the shortening comes with the login
        // below.
        Assert.Equal(730, await CampaignRecord());

        await LogInAgain();

        Assert.Equal(2, await CampaignRecord());
        // Mission 1.1.2, closed to a new player, is open here and automatic wins are allowed, so
        // the two entries left carry the rights that all 730 gave. The three-star win was the
        // oldest of them.
        Assert.Equal("-6 Energy", await Me.Ask(RegisterMissionRequest, "missionId=1.1.2"));
        Assert.Equal("-18 Energy +60 Gold", await Me.Ask(GetRewardForMission, AutoWinFirstMission + 3));
    }

    /// <summary>The records in the player's stored campaign record, as the game reads it.</summary>
    private async Task<int> CampaignRecord() =>
        RecordJson.Read<CampaignDataState>(await Me.Record("CampaignData") ?? "").StageHistory.Count;

    [Fact]
    public async Task ACampaignOpensAtItsCommanderLevel()
    {
        await Set("Energy", 100);
        await Change(player =>
            player.Campaign.StageHistory.Add(new StageHistory { StageId = "1.1.1", Score = StageScore.Star_3 })
        );
        // Only the XP changes between the two attempts, so this refusal comes from the player's
        // level and not from missing energy or wins.
        Assert.Equal("MismatchDetected", await Me.Ask(RegisterMissionRequest, "missionId=2.1.1"));
        await Set("PlayerXp", 100_000);
        Assert.Equal("-6 Energy", await Me.Ask(RegisterMissionRequest, "missionId=2.1.1"));
    }

    [Fact]
    public async Task TutorialMissionsAreFreeAndOpenUntilTheTutorialsAreDone()
    {
        // With no energy an ordinary mission is refused, while 0.1.1 costs nothing. Winning it
        // does not close it; setting the HS5 tutorial key does.
        await Set("Energy", 0);
        Assert.Equal("MismatchDetected", await Me.Ask(RegisterMissionRequest, "missionId=1.1.1"));
        Assert.Equal("", await Me.Ask(RegisterMissionRequest, "missionId=0.1.1"));
        await Me.Ask(GetRewardForMission, Win + "0.1.1");
        Assert.Equal("", await Me.Ask(RegisterMissionRequest, "missionId=0.1.1"));

        await Me.Call(SetSetting, "type=tutorial&key=HS5&value=True");
        Assert.Equal("MismatchDetected", await Me.Ask(RegisterMissionRequest, "missionId=0.1.1"));
    }

    // The first campaign's missions pay as they teach: replayed or won automatically, they would pay again and again.
    [Fact]
    public async Task AFirstCampaignMissionWonOnceIsNeitherPlayedNorWonAutomaticallyAgain()
    {
        await Set("Energy", 100);
        await Me.Call(SetSetting, "type=tutorial&key=HS5&value=True");
        await Change(player =>
        {
            // Mission 1.1.1 is recorded as won in the same way for contrast: it can still be won
            // automatically at the end, while 0.1.1 can not.
            foreach (string won in new[] { "1.1.1", "1.1.2", "0.1.1" })
                player.Campaign.StageHistory.Add(new StageHistory { StageId = won, Score = StageScore.Star_3 });
        });

        Assert.Equal(
            "declined",
            await Me.Ask(GetRewardForMission, "missionId=0.1.1&stageScore=3&autoWin=True&count=3")
        );
        Assert.Equal("MismatchDetected", await Me.Ask(RegisterMissionRequest, "missionId=0.1.1"));
        Assert.Equal("-18 Energy +60 Gold", await Me.Ask(GetRewardForMission, AutoWinFirstMission + 3));
    }

    [Fact]
    public async Task ALongHistoryIsLetGoAtLoginAndTheLimitsStillHold()
    {
        // These two purchases carry limits and must outlive the clearing, unlike the 730 kits put
        // in front of them.
        Assert.Equal("-30 Gems +500 Gold", await Me.Ask(ConsumeOffer, "internalId=Starter"));
        Assert.Equal("-50 Gold +5 Gauze", await Me.Ask(ConsumeSupply, "slotId=1&skuId=Gauze5"));
        // A record from before purchases were let go: two years of a kit a day.
        await Change(player =>
            player.State.ShopState.AllTransactions.InsertRange(
                0,
                Enumerable
                    .Range(1, 730)
                    .Select(day => new ShopTransactionItem(ShopItemType.Orbs, "CashKit")
                    {
                        Result = GenericRequestRewardResultType.Success,
                        DateTime = SmallEconomy.Monday.AddDays(-day),
                    })
            )
        );

        await LogInAgain();

        // Login drops the kits and keeps Starter and Main_1, the purchase from supply slot 1.
        // Without these entries the offer and the slot would be for sale again.
        Assert.Equal(
            ["Starter", "Main_1"],
            (await Me.State()).ShopState.AllTransactions.Select(each => each.InternalId)
        );
        Assert.Equal("declined SoldOut", await Me.Ask(ConsumeOffer, "internalId=Starter"));
        Assert.Equal("declined", await Me.Ask(ConsumeSupply, "slotId=1&skuId=Gauze1"));
    }

    [Fact]
    public async Task PurchasesFollowTheirPricesAndLimits()
    {
        Assert.Equal("-30 Gems +500 Gold", await Me.Ask(ConsumeOffer, "internalId=Starter"));
        Assert.Equal("declined SoldOut", await Me.Ask(ConsumeOffer, "internalId=Starter"));

        Assert.Equal("declined", await Me.Ask(ConsumeSupply, "slotId=1&skuId=Gems"));
        Assert.Equal("-50 Gold +5 Gauze", await Me.Ask(ConsumeSupply, "slotId=1&skuId=Gauze5"));
        // One purchase uses up the whole slot, so a different sku in it is declined too, until a
        // refresh opens the slot again.
        Assert.Equal("declined", await Me.Ask(ConsumeSupply, "slotId=1&skuId=Gauze1"));
        // Moving the clock by a second puts the refresh after the purchase; otherwise both would
        // carry the same time.
        Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal("-10 Gems", await Me.Ask(PurchaseSupplyRefresh));
        Assert.Equal("-10 Gold +1 Gauze", await Me.Ask(ConsumeSupply, "slotId=1&skuId=Gauze1"));

        Assert.Equal("-10 Gems +120 Energy", await Me.Ask(PurchaseEnergy));
        Assert.Equal("-20 Gems +120 Energy", await Me.Ask(PurchaseEnergy));
        Assert.Equal("declined", await Me.Ask(ConsumeKit, "kitId=CashKit"));

        // An arena attempt is declined until the XP and the time of a last match are set. Buying
        // one also returns LastArenaMatch to its default.
        Assert.Equal("declined", await Me.Ask(PurchaseArenaAttempt));
        await Set("PlayerXp", 2900);
        await Change(player => player.State.InternalDataState.LastArenaMatch = SmallEconomy.Monday);
        Assert.Equal("-10 Gems +1 ArenaTokens", await Me.Ask(PurchaseArenaAttempt));
        Assert.Equal(default, (await Me.State()).InternalDataState.LastArenaMatch);
    }

    [Fact]
    public async Task OnlyWhatIsEarnedCanBeClaimed()
    {
        Assert.Equal("declined", await Me.Ask(GetRewardForObjective, "objectiveId=OpenKits"));
        Assert.Equal("declined", await Me.Ask(GetRewardForPlayerLevelUp, "levelId=2"));
        await Set("PlayerXp", 200);
        // 200 XP reaches level 2 but not level 3, so only the lower reward can be claimed.
        Assert.Equal("declined", await Me.Ask(GetRewardForPlayerLevelUp, "levelId=3"));
        Assert.Equal("+2 Gems", await Me.Ask(GetRewardForPlayerLevelUp, "levelId=2"));

        await Change(player => player.State.BlitzDataState.BlitzEventState.Add(new BlitzEventState("Race")));
        // The milestone lies at 100 points: 99 is declined, 100 pays, and the same score again is
        // declined because the reward has been taken.
        foreach (var (score, expected) in new[] { (99, "declined"), (100, "+9 Gold"), (100, "declined") })
        {
            // The score is put straight on the leaderboard. The player's event state stays as
            // added above, so the board's value alone decides the claim.
            await Server.Queue.RunAsync(office =>
            {
                office.Leaderboards.SetValue(Table<BlitzData>.Rows[0].ScoreStatsName, Me.AccountId, score, office.Now);
                return true;
            });
            Assert.Equal(expected, await Me.Ask(GetRewardForBlitzMilestone, "eventId=Race&milestoneId=1"));
        }
    }

    /// <summary>
    /// The last argument is how many of the 40 calls may get through: two for CashKit, one for the
    /// objective and one for the mission.
    /// </summary>
    [Theory]
    [InlineData(ConsumeKit, "kitId=CashKit", 2)]
    [InlineData(GetRewardForObjective, "objectiveId=OpenKits", 1)]
    [InlineData(GetRewardForMission, Win + "1.1.1", 1)]
    public async Task ConcurrentCallsCannotSpendOrClaimTwice(string method, string arguments, int granted)
    {
        // This setup serves all the cases: opening a kit makes the OpenKits objective claimable,
        // and the registration makes one mission win payable.
        await Me.Ask(ConsumeKit, "kitId=FreeKit");
        await Me.Ask(RegisterMissionRequest, "missionId=1.1.1");

        // The calls are started together without waiting for each other. If one could slip in
        // between another's check and its charge, extra grants would show up in the count.
        string[] outcomes = await Task.WhenAll(Enumerable.Range(0, 40).Select(_ => Me.Ask(method, arguments)));

        // Only the exact text "declined" counts as a refusal, so any other answer, an error
        // included, raises the count and fails the case.
        Assert.Equal(granted, outcomes.Count(outcome => outcome != "declined"));
    }
}
