/*
 * Applies the upgrade that a request names, priced from the state held here. Most handlers look up
 * the card and the owned doctor, then have UpgradeOffers price the step. Payable turns an unmet
 * requirement or a short balance into a mismatch before DoctorUpgrades is given the cost to apply.
 * Crafting and gear tiers take no offer: the result of their own call tells whether they could be
 * done.
 */
namespace Morvex.BackOffice;

/// <summary>The upgrades that the game has already applied to its copy. Each is priced and checked here again.</summary>
internal static class UpgradeOperations
{
    public static void Unlock(Call call)
    {
        var card = Card(call);
        // A doctor already owned is left as is, with neither a charge nor an error, so a repeated
        // call changes nothing.
        if (call.State.GetDoctorById(card.Name) is null)
            DoctorUpgrades.Unlock(call.State, card, Payable(call, UpgradeOffers.Unlock(card)));
    }

    public static void Train(Call call)
    {
        var (doctor, card) = Owned(call);
        int level = call.Number("jumpTo");
        // Zero asks for the next level: a doctor at level 4 is priced and trained for 5.
        if (level == 0)
            level = doctor.LevelId + 1;
        var cost = Payable(call, UpgradeOffers.Level(call.State, doctor, card, level));
        DoctorUpgrades.Train(call.State, doctor, card, level, cost);
    }

    public static void RaiseRank(Call call)
    {
        var (doctor, card) = Owned(call);
        DoctorUpgrades.RaiseRank(call.State, doctor, Payable(call, UpgradeOffers.Rank(doctor, card)));
    }

    public static void RaiseAbility(Call call)
    {
        var (doctor, card) = Owned(call);
        string name = call.Text("abilityId");
        var ability = card.Abilities.FirstOrDefault(row => row.Name == name) ?? throw call.Mismatch("No such ability.");
        DoctorUpgrades.RaiseAbility(call.State, doctor, ability, Payable(call, UpgradeOffers.Ability(doctor, ability)));
    }

    public static void Equip(Call call)
    {
        var (doctor, card) = Owned(call);
        var (tier, slot) = (call.Number("tier"), call.Number("slotId"));
        // Checked before pricing, so that a slot already filled is not charged a second time.
        if (DoctorUpgrades.IsEquipped(doctor, tier, slot))
            return;
        var cost = Payable(call, UpgradeOffers.GearSlot(doctor, card, tier, slot));
        DoctorUpgrades.Equip(call.State, doctor, tier, slot, cost);
    }

    public static void Craft(Call call)
    {
        int amount = call.Number("amount", min: 1);
        var item = Consumable.GetByName(call.Text("consumable")) ?? throw call.Mismatch("No such item.");
        if (Crafting.Craft(call.Player.Balances, item, amount) is null)
            throw call.Mismatch("The ingredients fall short.");
    }

    public static void RaiseGearTier(Call call)
    {
        var (doctor, card) = Owned(call);
        if (!DoctorUpgrades.RaiseGearTier(doctor))
            throw call.Mismatch("The tier's gear is not complete.");
        // Comes after the raise, so that it sees the doctor at the new tier.
        DoctorUpgrades.GrantDueAbilities(doctor, card);
    }

    private static CardData Card(Call call) =>
        CardData.GetByName(call.Text("doctorId")) ?? throw call.Mismatch("No such doctor.");

    private static (DoctorDataState Doctor, CardData Card) Owned(Call call)
    {
        var card = Card(call);
        return (call.State.GetDoctorById(card.Name) ?? throw call.Mismatch("The doctor is not recruited."), card);
    }

    private static ConsumableCost Payable(Call call, ConsumableCost? offer)
    {
        // A null offer means that the step is not open to this doctor, which is told apart from
        // one that costs too much.
        if (offer is null)
            throw call.Mismatch("The upgrade's requirements are not met.");
        return call.Player.CanAfford(offer) ? offer : throw call.Mismatch("The upgrade is not affordable.");
    }
}
