/*
 * Decides what a simulated player buys and what to play for next. The constructor unlocks the
 * founders without cost, Improve spends whatever the purse allows, and Wanted names the good that
 * holds the squad back. All of them work on the MetaDataState that the caller passed in and goes
 * on using, so purchases and balances are shared. Offers pass through Affordable before
 * DoctorUpgrades carries them out.
 */
namespace Morvex.Content.Simulation;

/// <summary>Spends a simulated player's goods evenly on the first doctors to join, by the game's own upgrade rules.</summary>
internal sealed class Coach
{
    private readonly MetaDataState state;
    private readonly ParSource par;

    public Coach(MetaDataState state, ParSource par)
    {
        this.state = state;
        this.par = par;
        foreach (string founder in par.Founders)
            DoctorUpgrades.Unlock(state, CardData.Require(founder), cost: null);
    }

    /// <summary>
    /// The weakest doctor sets the level, so one who lags holds back the whole squad. Min throws on
    /// an empty squad, so there must be a founder.
    /// </summary>
    public int SquadLevel => Squad.Min(doctor => doctor.LevelId);

    private List<DoctorDataState> Squad => state.DoctorDataState;

    public List<Doctor> FieldSquad() => [.. Squad.Select(doctor => new Doctor(CardOf(doctor), doctor))];

    /// <summary>Buys every upgrade that is open and affordable, levels first.</summary>
    public void Improve()
    {
        Recruit();
        // Each pass trains the lowest doctor by one level, so 3, 3, 4 becomes 4, 3, 4 and then 4,
        // 4, 4. It ends when that doctor cannot be trained, even if another could.
        while (TrainWeakest()) { }
        // The doctor with the fewest filled slots gets first pick of the materials.
        foreach (var doctor in Squad.OrderBy(doctor => doctor.GearSlotState.Count))
        {
            var card = CardOf(doctor);
            Equip(doctor, card);
            if (Affordable(UpgradeOffers.Rank(doctor, card)) is { } rank)
                DoctorUpgrades.RaiseRank(state, doctor, rank);
            foreach (var ability in card.Abilities)
            {
                if (Affordable(UpgradeOffers.Ability(doctor, ability)) is { } cost)
                    DoctorUpgrades.RaiseAbility(state, doctor, ability, cost);
            }
        }
    }

    /// <summary>What the squad most lacks to be up to par: a material for its gear, or else somebody's shards.</summary>
    public Consumable? Wanted()
    {
        var shabbiest = Squad.MinBy(doctor => doctor.GearSlotState.Count)!;
        // Gear comes first only while the tier being filled lies below par: with par at 3, a
        // doctor at tier 1 is filling tier 2 and qualifies, while one at tier 2 does not.
        if (
            shabbiest.GearTier + 1 < par.GearTier.StepAt(SquadLevel)
            && OpenSlots(shabbiest).FirstOrDefault()?.GearItem?.Cost is { } cost
        )
            return FirstMissing(cost);

        var lowest = Squad.MinBy(doctor => doctor.StarRank)!;
        return lowest.StarRank < par.Rank.StepAt(SquadLevel)
            ? Consumable.Require(ConsumableNames.ShardOf(lowest.ObjectId))
            : null;
    }

    private void Recruit()
    {
        // The squad is counted again before each card, so recruiting stops as soon as an unlock
        // fills it. The table's order decides who is considered first.
        foreach (var card in Table<CardData>.Rows.TakeWhile(_ => Squad.Count < par.SquadSize))
        {
            if (state.GetDoctorById(card.Name) is null && Affordable(UpgradeOffers.Unlock(card)) is { } cost)
                DoctorUpgrades.Unlock(state, card, cost);
        }
    }

    private bool TrainWeakest()
    {
        var doctor = Squad.MinBy(each => each.LevelId)!;
        var card = CardOf(doctor);
        return Affordable(UpgradeOffers.Level(state, doctor, card, doctor.LevelId + 1)) is { } cost
            && DoctorUpgrades.Train(state, doctor, card, doctor.LevelId + 1, cost);
    }

    private void Equip(DoctorDataState doctor, CardData card)
    {
        foreach (var slot in OpenSlots(doctor))
        {
            // Passes over a slot without an offer, or whose price is not exactly one kind of item.
            if (
                UpgradeOffers.GearSlot(doctor, card, slot.Tier, slot.Slot)
                is not { ConsumableCostItems: [var piece] } cost
            )
                continue;
            // Crafting is tried only when the piece is not in stock, so a finished piece is used
            // before materials are.
            if (
                Affordable(cost) is not null
                || Crafting.Craft(state.Consumables, piece.Consumable, piece.Ammount) is not null
            )
                DoctorUpgrades.Equip(state, doctor, slot.Tier, slot.Slot, cost);
        }

        // The tier after the one being filled must exist before the doctor moves up: from tier 2,
        // tier 3 is being filled and tier 4 must have a slot. The check stands first because
        // RaiseGearTier changes the doctor.
        if (card.GetGearSlot(doctor.GearTier + 2, 0) is not null && DoctorUpgrades.RaiseGearTier(doctor))
            DoctorUpgrades.GrantDueAbilities(doctor, card);
    }

    /// <summary>
    /// Follows recipes down to something that cannot be crafted. If a piece is made of cloth and
    /// thread and only thread is short, the answer is thread, which a mission may drop.
    /// </summary>
    private Consumable? FirstMissing(ConsumableCost cost) =>
        cost
            .ConsumableCostItems.Where(item => !Crafting.CanCover(state.Consumables, item, 1))
            .Select(item => item.Consumable.Cost is { } recipe ? FirstMissing(recipe) : item.Consumable)
            .FirstOrDefault();

    /// <summary>
    /// Hands the cost back so that callers can test and name it in one pattern. Null means either
    /// no offer or too little in the purse.
    /// </summary>
    private ConsumableCost? Affordable(ConsumableCost? cost) =>
        cost is not null && state.Consumables.CheckBalances(cost.ConsumableCostItems) ? cost : null;

    private static List<GearSlotData> OpenSlots(DoctorDataState doctor) =>
        [
            .. CardOf(doctor)
                .GearSlotData.Where(slot =>
                    slot.Tier == doctor.GearTier + 1 && !DoctorUpgrades.IsEquipped(doctor, slot.Tier, slot.Slot)
                ),
        ];

    private static CardData CardOf(DoctorDataState doctor) => CardData.Require(doctor.ObjectId);
}
