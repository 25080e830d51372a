/*
 * Plays the game's menus at random against a back end, to show that what the local records allow
 * is also accepted there. Each move lists the choices that are open now, and most leave it to Any
 * to pick one and act on it. Moves that get an answer wait through Granted, Reply, Found or
 * driver.Until, which run the driver until the callback has come. Most of these check for success,
 * so a refusal fails the test. The next move is judged from the same records, so some moves update
 * by hand what the screens would. Choices come from the one Random passed in, so adding or
 * reordering draws changes the whole run.
 */
using Morvex.Harness;

namespace Morvex.Game.Tests;

/// <summary>Does at random what the screens allow, judging by the game's own copy of the records as they do.</summary>
internal sealed class RandomPlayer(Driver driver, Random random)
{
    /// <summary>
    /// Looked up at each use, so a move follows GameData.Current even after it has been replaced.
    /// </summary>
    private static MetaDataState State => GameData.Current.MetaDataState;

    private static int Level => State.PlayerLevel.LevelId;

    /// <summary>Each move says whether it found anything to do.</summary>
    public IReadOnlyList<Func<bool>> Moves =>
        [
            Recruit,
            Train,
            RankUp,
            Learn,
            Craft,
            Equip,
            TierUp,
            PlayCampaign,
            PlayElsewhere,
            AutoWin,
            ClaimObjective,
            ClaimLevel,
            BuyOffer,
            BuySupply,
            OpenKit,
            BuyAtRisingPrice,
            PickSquad,
            ChangeSetting,
            FightInArena,
            FightInBlitz,
        ];

    /// <summary>
    /// A lazy query: each enumeration sees the doctors unlocked by then.
    /// </summary>
    private static IEnumerable<Doctor> Owned => MetaManager.Current.Doctors.Where(doctor => !doctor.Locked);

    /// <summary>
    /// A null cost is checked as an empty list of items.
    /// </summary>
    private static bool Affordable(ConsumableCost? cost) =>
        State.Consumables.CheckBalances(cost?.ConsumableCostItems ?? []);

    /// <summary>
    /// Pairs each owned doctor with the empty slots of the tier that doctor is on; slots of other
    /// tiers are left out.
    /// </summary>
    private static IEnumerable<(Doctor Doctor, GearSlotData Slot)> OpenSlots() =>
        from doctor in Owned
        from slot in doctor.GearSlotsData
        where slot.Tier == doctor.GearTier && !doctor.IsGearSlotEquipped(slot.Tier, slot.Slot)
        select (doctor, slot);

    /// <summary>
    /// The record returned by UnlockDoctor is loaded into the doctor object, which the other moves
    /// query.
    /// </summary>
    private bool Recruit() =>
        Any(
            MetaManager.Current.Doctors.Where(doctor => doctor.DoctorData.Visible && doctor.CanUnlock),
            doctor =>
                doctor.LoadFromState(
                    UpgradeManager.UnlockDoctor(State, doctor.UnlockCost, doctor.DoctorId, system: false)
                )
        );

    /// <summary>
    /// Doctors may be trained up to the player's level, or to 3 if that is higher. For a doctor at
    /// 2 and a player at 5, Next(2, 5) gives 2 to 4 and the added one makes the target 3 to 5. The
    /// first filter keeps the range from being empty, and levels without a cost are skipped. A
    /// level is drawn for each doctor that passes it, chosen or not.
    /// </summary>
    private bool Train() =>
        Any(
            from doctor in Owned
            where doctor.CurrentLevel < Math.Max(3, Level)
            let level = random.Next(doctor.CurrentLevel, Math.Max(3, Level)) + 1
            let cost = UpgradeManager.GetCostForDoctorLevel(State, doctor.DoctorData, level)
            where cost.ConsumableCostItems.Count > 0 && Affordable(cost)
            select (doctor, level, cost),
            choice => UpgradeManager.UpgradeDoctorLevel(State, choice.cost, choice.doctor.DoctorId, choice.level)
        );

    /// <summary>
    /// A doctor without a next rank has a null cost and drops out here, before Affordable could
    /// take null for an empty cost.
    /// </summary>
    private bool RankUp() =>
        Any(
            from doctor in Owned
            let cost = doctor.NextStarRank?.GetVirtualCost(doctor.DoctorData)
            where cost is not null && Affordable(cost)
            select (doctor, cost),
            choice => UpgradeManager.UpgradeRank(State, choice.cost, choice.doctor.DoctorId)
        );

    /// <summary>
    /// Offers just the level directly above the current one, for abilities already learned. A
    /// comparison with null is false, so a level without an AbilityDataCost is never offered.
    /// </summary>
    private bool Learn() =>
        Any(
            from doctor in Owned
            from ability in doctor.Abilities
            from next in ability.AbilityData.AbilityLevelsData
            where ability.CurrentLevel > 0 && next.Level == ability.CurrentLevel + 1 && Affordable(next.Cost)
            where
                next.AbilityDataCost?.DoctorLevelRequired <= doctor.CurrentLevel
                && next.AbilityDataCost?.GearTierRequired <= doctor.GearTier
            select (doctor, ability, next.Cost),
            choice =>
                UpgradeManager.UpgradeAbility(State, choice.Cost, choice.doctor.DoctorId, choice.ability.AbilityId)
        );

    /// <summary>
    /// Picks among the pieces that open slots call for. A piece needed by several slots is listed
    /// several times and so comes up more often. The upper bound of Next is exclusive, so one to
    /// three are crafted.
    /// </summary>
    private bool Craft() =>
        Any(
            OpenSlots().SelectMany(open => open.Slot.GearItem?.Cost?.ConsumableCostItems ?? []),
            piece => UpgradeManager.CraftItem(State, piece.Consumable, random.Next(1, 4))
        );

    /// <summary>Equips all that one doctor can, so that tiers get completed.</summary>
    private bool Equip() =>
        Any(
            OpenSlots()
                .Where(open => open.Doctor.CurrentLevel >= open.Slot.LevelGate)
                .GroupBy(open => open.Doctor, open => open.Slot),
            slots =>
            {
                // The filter is lazy, so each slot's cost is judged against the balance left by
                // the slots equipped before it. Turning it into a list first would judge them all
                // against the starting balance.
                foreach (var slot in slots.Where(slot => Affordable(slot.GearItem?.Cost)))
                    UpgradeManager.EquipGearSlot(State, slot.GearItem?.Cost, slots.Key.DoctorId, slot.Tier, slot.Slot);
            }
        );

    private bool TierUp() =>
        Any(
            Owned.Where(doctor => doctor.CanUpgradeGearTier),
            doctor =>
            {
                // Abilities are checked on the record returned by the upgrade; when it returns
                // null there is nothing to check.
                if (UpgradeManager.UpgradeGearTier(State, doctor.DoctorId) is { } raised)
                    UpgradeManager.CheckForNewAbilities(raised, doctor.DoctorData);
            }
        );

    private bool PlayCampaign() =>
        Play(MetaManager.Current.Missions.Where(mission => mission.CanPlay).Select(mission => mission.MissionData));

    private bool PlayElsewhere()
    {
        // Challenges and events open at their own player levels, and each must also be running: a
        // challenge needs time left, an event a live state.
        var challenges = Table<ChallengeDataItem>.Rows.Where(row =>
            Level >= MetaStateSettings.UnlockChallengesAtLevel && row.Challenge.TimeLeft is not null
        );
        var events = Table<OfflineEventDataItem>.Rows.Where(row =>
            Level >= MetaStateSettings.UnlockEventsAtLevel && EventData.Find(row.EventId)?.State?.IsLive == true
        );
        // A mission without a prerequisite gives null and passes, while a prerequisite completed
        // zero times blocks it. Replayable at zero or below means no limit; a value of 3 admits
        // completion counts 0, 1 and 2.
        return Play(
            from mission in challenges.Concat<ExternalMissionBase>(events)
            where Level >= mission.PlayerLevelRequired && mission.Prerequesiste?.CompletionCount is null or > 0
            where mission.Replayable <= 0 || mission.CompletionCount < mission.Replayable
            select mission
        );
    }

    private bool Play(IEnumerable<IMission> open) =>
        Any(
            open.Where(mission => Affordable(mission.MissionCost)),
            mission =>
            {
                // The mission is registered and confirmed before its reward is asked for. Next(5)
                // is above zero four times in five; otherwise the mission stays registered without
                // a result, as when a player abandons it.
                Granted(done => RewardManager.RegisterMissionRequest(State, mission, done));
                if (random.Next(5) > 0)
                    Granted(done =>
                        RewardManager.GetRewardForMission(State, mission, 1, StageScore.Star_3, false, done)
                    );
            }
        );

    /// <summary>
    /// Offers 1, 3 or 10 automatic wins of a mission already won with three stars. Energy is needed
    /// for all of them: a mission costing 6 needs 18 for three wins. Missions without an energy
    /// cost are left out, and no registration comes first.
    /// </summary>
    private bool AutoWin() =>
        Any(
            from mission in MetaManager.Current.Missions
            from count in (int[])[1, 3, 10]
            let energy = mission.MissionData.EnergyCost * count
            where mission is { BestScore: StageScore.Star_3, IsAvailable: true }
            where energy > 0 && energy <= State.Consumables.GetConsumableAmount("Energy")
            select (mission.MissionData, count),
            choice =>
                Granted(done =>
                    RewardManager.GetRewardForMission(
                        State,
                        choice.MissionData,
                        choice.count,
                        StageScore.Star_3,
                        true,
                        done
                    )
                )
        );

    private bool ClaimObjective() =>
        Any(
            Table<DailyObjectiveData>.Rows.Where(row => row is { IsClaimed: false, CanBeClaimed: true }),
            row =>
            {
                // Granted returns only after a success, so the local record is marked as claimed,
                // and progress towards completing all objectives counted, just for a reward that
                // was paid.
                Granted(done => RewardManager.GetRewardForObjective(State, row.ObjectiveType, done));
                State.ObjectiveState.GetObjectiveDataItem(row.ObjectiveType).Claimed = true;
                State.ObjectiveState.RegisterObjective(DailyObjectiveType.CompleteAllObjectives, 1);
            }
        );

    /// <summary>
    /// The level is wrapped in an array so that Any can handle it: zero or less leaves no choice,
    /// and the move reports that it found nothing.
    /// </summary>
    private bool ClaimLevel() =>
        Any(
            new[] { State.MustShowPlayerLevelUpgrade() }.Where(level => level > 0),
            level =>
            {
                Granted(done => RewardManager.GetRewardForPlayerLevelUp(State, level, done));
                // Advanced after the grant, so levels are claimed one by one.
                State.LastPlayerLevelClaimed++;
            }
        );

    /// <summary>
    /// CheckBalance answers with a number, and zero or more means that the offer can be paid.
    /// </summary>
    private bool BuyOffer() =>
        Any(
            ShopOffer
                .GetActiveOffers(ServerClock.UtcNow)
                .Where(offer => State.Consumables.CheckBalance(offer.Consumable, offer.ConsumableAmount) >= 0),
            offer => Granted(done => ShopManager.ConsumeOffer(State, offer.InternalId, done))
        );

    private bool BuySupply()
    {
        // The supplies are brought up to the current time first, because the query below reads
        // each slot's current price and the purchase sends its current SKU.
        GameData.Current.OfferDataState.RefreshSupplyDataState(
            new ShopSupplyTimeInfo(State, ServerClock.UtcNow),
            force: false
        );
        // Slots outside the main shop wait for the arena level. A slot with no current price fails
        // the pattern and is skipped.
        return Any(
            from slot in Table<ShopSupplyData>.Rows
            where slot.ShopType == ShopType.Main || Level >= MetaStateSettings.UnlockArenaAtLevel
            where slot.CurrentRewardCost is { } price && State.Consumables.CheckBalances([price])
            where !slot.IsSlotPurchased(State, ServerClock.UtcNow)
            select slot,
            slot =>
                Granted(done =>
                    ShopManager.ConsumeSupply(State, slot.SlotId, slot.CurrentSkuId ?? "", slot.InternalId, done)
                )
        );
    }

    /// <summary>
    /// A kit can be opened if one is owned or if it can be bought. One that is not owned and has no
    /// price is not a choice.
    /// </summary>
    private bool OpenKit() =>
        Any(
            Table<KitData>.Rows.Where(kit =>
                kit.GetNumberOfKitsOwned().KitOwned > 0
                || (
                    kit.CostAmount > 0
                    && State.Consumables.CheckBalance(Consumable.GetById(kit.CostConsumable_Id), kit.CostAmount) >= 0
                )
            ),
            kit => Granted(done => ShopManager.ConsumeKit(State, kit.KitName, done))
        );

    private bool BuyAtRisingPrice()
    {
        (VariableCostDataType Price, Action<MetaDataState, Action<ShopRequestResult>> Buy, int Level)[] purchases =
        [
            (VariableCostDataType.CampaignEnergy, ShopManager.PurchaseEnergy, 0),
            (VariableCostDataType.SuppliesRefresh, ShopManager.PurchaseSupplyRefresh, 0),
            (
                VariableCostDataType.ArenaSkipTimer,
                ShopManager.PurchaseArenaSkipTimer,
                MetaStateSettings.UnlockArenaAtLevel
            ),
            (
                VariableCostDataType.ArenaBuyAttempt,
                ShopManager.PurchaseArenaAttempt,
                MetaStateSettings.UnlockArenaAtLevel
            ),
        ];
        return Any(
            purchases.Where(purchase =>
                Level >= purchase.Level && Affordable(VariableCostData.GetVariableCost(purchase.Price, State))
            ),
            purchase =>
            {
                Granted(done => purchase.Buy(State, done));
                // Raised after the purchase, so the price that was checked is the one paid and the
                // next check sees the higher one.
                State.ShopState.IncreaseVariableCostData(purchase.Price);
            }
        );
    }

    /// <summary>
    /// Each doctor is kept with a chance of two in three, then at most zero to five are taken, so
    /// an empty squad is possible. The sequence is lazy: the doctors are drawn while it is read,
    /// and a second reading would draw again.
    /// </summary>
    private bool PickSquad() =>
        Any(
            Table<CampaignData>.Rows,
            campaign =>
                State.SaveSquad(
                    campaign,
                    Owned.Where(_ => random.Next(3) > 0).Take(random.Next(6)),
                    1,
                    localOnly: false
                )
        );

    /// <summary>
    /// Volumes run from 0 to 100 inclusive.
    /// </summary>
    private bool ChangeSetting() => Any(Enumerable.Range(0, 101), volume => State.SettingState.SoundVolume = volume);

    /// <summary>As the arena screens do: enter, find opponents, register a match, and sometimes win it.</summary>
    private bool FightInArena()
    {
        if (Level < MetaStateSettings.UnlockArenaAtLevel)
            return false;
        var arena = ArenaInfo.Instance;
        // Entering comes before the other checks, so the unlock is sent even if the move then
        // finds no match to play. Its reply names the arena that must be set before opponents are
        // searched for.
        var unlocked = Reply(new CloudScriptMethod { Method = BackOfficeMethods.ArenaUnlock });
        arena.SetArena(unlocked.Params[MetaStateSettings.DataKey_CurrentArena], fromArenaScreen: false);
        var tokens = ConsumableCost.Of(
            Consumable.Require(MetaStateSettings.ArenaTokens),
            MetaStateSettings.ArenaTokensBttleAmount
        );
        // A match needs both the delay since the last one to have passed and enough tokens. Either
        // one missing counts as nothing to do.
        var due = State.InternalDataState.LastArenaMatch.AddMinutes(MetaStateSettings.ArenaTokensDelayInMinute);
        if (due > ServerClock.UtcNow || !Affordable(tokens))
            return false;

        var opponents = Found<ArenaOpponentInfo>(arena.GetArenaOpponents);
        if (opponents is not { Count: > 0 })
            return false;
        // Set before the calls below that take no opponent as an argument.
        arena.CurrentOpponent = opponents[random.Next(opponents.Count)];
        Assert.NotEmpty(arena.GetMissionDataDoctorItems());
        CloudScriptResponse? registered = null;
        arena.RegisterMatch(arena.CurrentOpponent.ArenaMatchmakingResult.Id, (reply, _) => registered = reply);
        driver.Until(() => registered is not null);
        Assert.Equal(ResponseCode.Success, registered?.ResponseCode);
        // The tokens and the time of the match are booked locally once the registration has
        // succeeded. Without this, the next visit would judge its delay and balance from old
        // values.
        State.Consumables.SpendConsumables(tokens.ConsumableCostItems);
        State.InternalDataState.LastArenaMatch = ServerClock.UtcNow;

        // Half of the matches are won; the rest stay registered with no result.
        if (random.Next(2) == 0)
        {
            int rank = arena.CurrentRank;
            var won = false;
            arena.RegisterWin(() => won = true);
            driver.Until(() => won);
            // Rank 1 is the best, so a win may lower the number or leave it, but not raise it.
            Assert.InRange(arena.CurrentRank, 1, rank);
        }
        return true;
    }

    /// <summary>As the blitz screens do: enter a live event, find opponents, register a match, and mostly report it.</summary>
    private bool FightInBlitz()
    {
        // The move finds nothing to do below the required level or when no event is live. The
        // pattern also binds the list to live for the draw that follows.
        var blitz = BlitzManager.Instance;
        if (
            Level < MetaStateSettings.UnlockBlitzAtLevel
            || blitz.LiveBlitzEventsWithoutReferences is not { Count: > 0 } live
        )
            return false;

        var round = live[random.Next(live.Count)];
        var entered = false;
        blitz.Register(round, _ => entered = true);
        driver.Until(() => entered);
        // Each doctor has an even chance and at most five are taken. The list is built at once, so
        // the opponent search and the cost below use the same squad.
        var squad = new SquadState
        {
            SquadId = MetaStateSettings.BlitzSquadId,
            SlotId = 1,
            Doctors = [.. Owned.Where(_ => random.Next(2) == 0).Take(5).Select(doctor => doctor.DoctorId)],
        };
        var opponents = Found<BlitzOpponentInfo>(done => blitz.GetOpponents(round, squad, done));
        var fielded = squad.Doctors.Select(State.GetDoctorById).OfType<DoctorDataState>();
        // Returns true although no match follows, because entering the event was already something
        // done.
        if (opponents is not { Count: > 0 } || !Affordable(State.GetBlitzSquadCost(fielded)))
            return true;

        blitz.CurrentOpponent = opponents[random.Next(opponents.Count)];
        CloudScriptResponse? registered = null;
        blitz.RegisterMatch(round, blitz.CurrentOpponent, reply => registered = reply);
        driver.Until(() => registered is not null);
        Assert.Equal(ResponseCode.Success, registered?.ResponseCode);
        // Three matches in four get a result, won or lost with equal chance; the others stay open.
        if (random.Next(4) > 0)
        {
            BlitzRegisterMatchResult? result = null;
            blitz.RegisterMatchResult(round, random.Next(2) == 0, done => result = done);
            driver.Until(() => result is not null);
            Assert.True(result?.Sucess);
        }
        return true;
    }

    /// <summary>
    /// Waits on a separate flag because null is a possible answer; waiting for a list that is not
    /// null might never end.
    /// </summary>
    private List<T>? Found<T>(Action<Action<List<T>?>> search)
    {
        var (done, found) = (false, (List<T>?)null);
        search(list => (done, found) = (true, list));
        driver.Until(() => done);
        return found;
    }

    /// <summary>
    /// Sends one call directly and runs the driver until its reply is in. The assertion rules out a
    /// null reply, so the result can be used without a check.
    /// </summary>
    private CloudScriptResponse Reply(CloudScriptMethod call)
    {
        CloudScriptResponse? answer = null;
        PlayFabManager.Instance.InvokeBackOffice(call, (reply, _) => answer = reply);
        driver.Until(() => answer is not null);
        Assert.Equal(ResponseCode.Success, answer?.ResponseCode);
        return answer!;
    }

    private bool Any<T>(IEnumerable<T> choices, Action<T> act)
    {
        // The choices are evaluated in full before acting, because the action changes the records
        // they are read from. With no choices nothing is drawn or done, and the result is false.
        var all = choices.ToList();
        if (all.Count > 0)
            act(all[random.Next(all.Count)]);
        return all.Count > 0;
    }

    /// <summary>
    /// Passes ask a callback that stores the answer, then runs the driver until it is there. Code
    /// after a call to this can rely on the request having succeeded, since any other result fails
    /// the test.
    /// </summary>
    private void Granted(Action<Action<GenericRequestRewardResult>> ask)
    {
        GenericRequestRewardResult? answer = null;
        ask(result => answer = result);
        driver.Until(() => answer is not null);
        Assert.Equal(GenericRequestRewardResultType.Success, answer?.Result);
    }
}
