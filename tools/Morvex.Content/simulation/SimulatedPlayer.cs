/*
 * Plays a career one day at a time, from the end of the tutorials. PlayDay makes three visits;
 * each refills the purse, opens kits, plays challenges and then campaign missions until the next
 * one cannot be paid for. The coach works on the same state, so rewards taken here pay for its
 * upgrades, and its squad fights the bouts. The first win of a campaign mission moves it from
 * ahead to mastered, and the career is finished when ahead is empty.
 */
namespace Morvex.Content.Simulation;

/// <summary>
/// A player who looks in three times a day, pushes on in the campaigns while the squad is up to it, and otherwise replays
/// what the squad needs. Events, blitz, arena and supplies are left alone, so they can only make a real career faster.
/// </summary>
internal sealed class SimulatedPlayer
{
    private const int VisitsPerDay = 3;
    /// <summary>
    /// Eight hours. The division is whole, so the visits must divide 24 evenly.
    /// </summary>
    private const int HoursAway = 24 / VisitsPerDay;
    private const int LossesPerVisit = 3;

    /// <summary>How many levels above the squad's own a mission is still worth a try.</summary>
    private const int Daring = 2;

    /// <summary>Refills are bought only at the first price of the day.</summary>
    private static int FairRefillPrice =>
        VariableCostData.GetVariableCostData(VariableCostDataType.CampaignEnergy, 1).Amount;

    private readonly CompiledData data;
    private readonly MetaDataState state = new();
    private readonly CampaignDataState history = new();
    private readonly Coach coach;
    /// <summary>
    /// Campaign missions not yet won, lowest level first, so that a search from the front finds the
    /// easiest one open.
    /// </summary>
    private readonly List<MissionData> ahead;
    private readonly List<MissionData> mastered = [];

    /// <summary>Starts where the tutorials end.</summary>
    public SimulatedPlayer(CompiledData data)
    {
        this.data = data;
        coach = new Coach(state, data.Sources.Missions.Value.Par);
        ahead = [.. Table<MissionData>.Rows.Where(mission => mission.CampaignId > 0).OrderBy(LevelOf)];

        // The tutorials give only their PlayerXp, and are recorded as won so that whatever looks
        // at the history finds them done. They do not enter mastered, so they are neither replayed
        // nor counted.
        foreach (var tutorial in Table<MissionData>.Rows.Where(mission => mission.CampaignId == 0))
        {
            Take(tutorial.GetReward(isFirtsTime: true).Where(item => item.Consumable.Name == ConsumableNames.PlayerXp));
            Record(tutorial);
        }
    }

    public int Level => state.PlayerLevel.LevelId;

    public int SquadLevel => coach.SquadLevel;

    public int MissionsWon => mastered.Count;

    public bool HasFinished => ahead.Count == 0;

    private ConsumableState Purse => state.Consumables;

    public void PlayDay(DateTime day)
    {
        state.ApplyDailyReset();
        for (int visit = 0; visit < VisitsPerDay; visit++)
        {
            // The energy that 480 minutes away bring, rounded down.
            TopUp(
                ConsumableNames.Energy,
                (int)(HoursAway * 60 * MetaStateSettings.EnergyPerMinute),
                state.PlayerLevel.EnergyCap
            );
            TopUp(
                MetaStateSettings.FreeKitFragment,
                HoursAway / MetaStateSettings.FreeKitRefillPeriodInHours * MetaStateSettings.FreeKitRefillPerPeriod,
                MetaStateSettings.FreeKitFragmentCap
            );
            // Kits come first, so their contents are there for the coach to spend. Challenges come
            // before the campaigns, which go on until a mission cannot be paid for.
            OpenKits();
            PlayChallenges(day);
            PlayCampaigns();
        }
    }

    private void PlayCampaigns()
    {
        // Losses count afresh on each visit. Only a failed payment ends the loop, so it relies on
        // replays having a price.
        for (int losses = 0; ; )
        {
            // Collecting before improving lets the last mission's proceeds strengthen the squad
            // before the next one is chosen.
            Collect();
            coach.Improve();
            var next = ahead.Find(mission => new Mission(mission).IsAvailableTo(state, history));
            // With nothing mastered there is nothing to replay, so the first mission is tried
            // whatever its level or the losses. After that, a squad at level 10 tries missions up
            // to level 12, until its third loss of the visit.
            bool pushOn =
                next is not null
                && (mastered.Count == 0 || (losses < LossesPerVisit && LevelOf(next) <= SquadLevel + Daring));
            var mission = (pushOn ? next : null) ?? ChooseReplay();
            // The price is paid before the bout, so a loss costs as much as a win. If the purse
            // falls short, one refill is tried before the visit ends.
            if (!Pay(mission.MissionCost) && !(BuyEnergy() && Pay(mission.MissionCost)))
                return;

            // Remove is false for a replay, which keeps a mission from entering mastered twice.
            if (!Play(mission, mission))
                losses++;
            else if (ahead.Remove(mission))
                mastered.Add(mission);
        }
    }

    private MissionData ChooseReplay()
    {
        var wanted = coach.Wanted();
        // Tuples compare their first part first, so a level 5 mission that drops the wanted good
        // beats a level 20 one that does not. If nothing is wanted, the level decides. Drops for
        // the first win only are ignored, as a replay does not give them.
        return mastered.MaxBy(mission =>
            (
                mission.RewardData?.RewardItems.Any(item => item.Consumable == wanted && !item.FirstTimeOnly),
                LevelOf(mission)
            )
        )!;
    }

    private void PlayChallenges(DateTime day)
    {
        foreach (var challenge in Table<ChallengeData>.Rows.Where(challenge => challenge.GetTimeLeft(day) is not null))
        {
            // The search runs again after each bout, so a first win can open the next stage at
            // once. A lost stage is tried again for as long as it can be paid for.
            while (
                challenge.AllMissions.LastOrDefault(IsWithinReach) is { MissionData: { } stage } mission
                && Pay(mission.MissionCost)
            )
                Play(mission, stage);
        }

        bool IsWithinReach(ChallengeDataItem mission) =>
            mission.PlayerLevelRequired <= SquadLevel
            && (mission.Prerequesiste is not { } before || before.GetCompletionCount(history) > 0);
    }

    /// <summary>Fights a mission until it has been won once, and wins it automatically from then on.</summary>
    private bool Play(IMission mission, MissionData stage)
    {
        // Must be read before Record, which changes the count. It decides whether there is a bout,
        // which reward is given and whether the win counts as automatic.
        bool isFirst = mission.GetCompletionCount(history) == 0;
        if (isFirst && !Bout.Play(coach.FieldSquad(), stage).Won)
            return false;

        if (isFirst)
            Record(mission);
        Take(stage.GetReward(isFirst));
        state.ObjectiveState.RegisterMissionBasedObjectives(stage, userWon: true, autoWin: !isFirst, count: 1);
        return true;
    }

    private void OpenKits()
    {
        foreach (var kit in Table<KitData>.Rows)
        {
            // Each payment takes the fragments for one kit: 25 fragments at a cost of 10 open two
            // kits and leave 5.
            while (Pay(ConsumableCost.Of(Consumable.Require(kit.DefaultConsumableName), kit.FragmentCost)))
            {
                Take(kit.Draw());
                state.ObjectiveState.RegisterObjective(DailyObjectiveType.OpenKits, 1);
            }
        }
    }

    /// <summary>Claims every objective and level that is due.</summary>
    private void Collect()
    {
        foreach (var objective in Table<DailyObjectiveData>.Rows)
        {
            var progress = state.ObjectiveState.GetObjectiveDataItem(objective.ObjectiveType);
            if (progress.Claimed || !objective.CanBeClaimedBy(state, history))
                continue;
            progress.Claimed = true;
            Take(objective.Rewards?.RewardItems);
        }

        // Comes after the objectives, whose rewards may bring another level. Storing the level as
        // claimed is what moves the loop on. Rows count from 0, so level 2 reads row 1.
        while (state.MustShowPlayerLevelUpgrade() is > 0 and var level)
        {
            state.LastPlayerLevelClaimed = level;
            Take(Table<PlayerLevelData>.Rows[level - 1].Rewards?.RewardItems);
        }
    }

    private bool BuyEnergy()
    {
        var price = VariableCostData.GetVariableCost(VariableCostDataType.CampaignEnergy, state);
        // A price above the day's first means that the cheap refill is gone, and the player goes
        // without.
        if (price.ConsumableCostItems[0].Ammount > FairRefillPrice || !Pay(price))
            return false;

        // Counting the purchase is what raises the next price, and so what limits the player to
        // the cheap refill. The energy is added in full, without the cap that TopUp keeps.
        state.ShopState.IncreaseVariableCostData(VariableCostDataType.CampaignEnergy);
        Purse.AddConsumable(Consumable.Require(ConsumableNames.Energy), MetaStateSettings.EnergyPerRefill);
        return true;
    }

    /// <summary>
    /// All or nothing: the whole cost is checked before any of it is spent. A null cost is free.
    /// </summary>
    private bool Pay(ConsumableCost? cost)
    {
        var items = cost?.ConsumableCostItems ?? [];
        if (!Purse.CheckBalances(items))
            return false;
        Purse.SpendConsumables(items);
        return true;
    }

    /// <summary>
    /// Fills up to the cap and never takes away: with a cap of 100 and 48 due, a purse of 90 gains
    /// 10 and one of 130 gains nothing.
    /// </summary>
    private void TopUp(string name, int amount, int cap) =>
        Purse.AddConsumable(Consumable.Require(name), Math.Clamp(cap - Purse.GetConsumableAmount(name), 0, amount));

    private void Take(IEnumerable<RewardDataItem>? items)
    {
        foreach (var item in items ?? [])
            Purse.AddConsumable(item.Consumable, item.Amount);
    }

    /// <summary>
    /// Each win is entered with three stars, however the bout went.
    /// </summary>
    private void Record(IMission mission) =>
        history.Record(
            new StageHistory
            {
                StageId = mission.MissionId,
                UserWon = true,
                Score = StageScore.Star_3,
            }
        );

    private int LevelOf(MissionData mission) => data.MissionLevels[mission.Id];
}
