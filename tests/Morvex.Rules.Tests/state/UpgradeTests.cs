/*
 * Tests what it takes to train, craft, equip and raise abilities, on the data of SmallEconomy.
 * Each test gives the player items, asks the rules for a cost or a change, then compares both the
 * answer and what is left. Refusals matter as much as successes: they must leave the doctor or the
 * stock as it was.
 */
namespace Morvex.Rules.Tests;

public sealed class UpgradeTests : EconomyTest
{
    /// <summary>
    /// Lewis starts at level 1 and each level takes 600 XP. Level 3 needs 1200, met exactly by two
    /// packs of 500 and two of 100. Level 4 needs 1800, but the small packs hold only 1500, so the
    /// pack of 5000 is used and 3200 stays.
    /// </summary>
    [Theory]
    [InlineData(3, 20, 2, 1, "12 Gold, 2 XP-Pack1, 2 XP-Pack2", 0)]
    [InlineData(4, 5, 2, 1, "50 Gold, 1 XP-Pack4", 3200)]
    [InlineData(2, 0, 3, 0, "10 Gold, 2 XP-Pack2", 400)]
    [InlineData(1, 1, 0, 0, "0 Gold", 0)]
    public void TrainingPicksPacksAndKeepsTheSurplus(
        int level,
        int small,
        int medium,
        int huge,
        string expected,
        int surplus
    )
    {
        Give("XP-Pack1", small);
        Give("XP-Pack2", medium);
        Give("XP-Pack4", huge);

        var cost = Training.Cost(State.Consumables, Lewis, Card, level);

        Assert.Equal(expected, Describe(cost));
        Assert.True(DoctorUpgrades.Train(State, Lewis, Card, level, cost));
        Assert.Equal((level, surplus), (Lewis.LevelId, Lewis.CurrentXp));
    }

    [Fact]
    public void PlainExperienceDoesNotMakeUpForMissingPacks()
    {
        // The packs hold 500 of the 600 XP needed. The loose XP would cover the gap many times
        // over, yet the cost comes back empty and training is refused.
        Give("XP", 10_000);
        Give("XP-Pack1", 5);

        var cost = Training.Cost(State.Consumables, Lewis, Card, 2);

        Assert.Empty(cost.ConsumableCostItems);
        Assert.False(DoctorUpgrades.Train(State, Lewis, Card, 2, cost));
        Assert.Equal((1, 0), (Lewis.LevelId, Lewis.CurrentXp));
    }

    /// <summary>
    /// A Coat takes 2 Bandages and 5 Gold. With one Bandage held, the other is made from 3 Gauze;
    /// with only 2 Gauze, or 4 Gold, nothing may be spent.
    /// </summary>
    [Theory]
    [InlineData(1, 5, 5, "3 Gauze, 1 Bandage, 5 Gold")]
    [InlineData(0, 6, 5, "6 Gauze, 5 Gold")]
    [InlineData(1, 2, 5, "none")]
    [InlineData(1, 5, 4, "none")]
    public void CraftingIsAllOrNothing(int bandages, int gauze, int gold, string expected)
    {
        Give("Bandage", bandages);
        Give("Gauze", gauze);
        Give("Gold", gold);

        var spent = Crafting.Craft(State.Consumables, Consumable.Require("Coat"), 1);

        Assert.Equal(expected, Describe(spent));
        Assert.Equal(spent is null ? (0, bandages, gold) : (1, 0, 0), (Held("Coat"), Held("Bandage"), Held("Gold")));
    }

    [Fact]
    public void AGearTierNeedsItsOwnSixSlotsAndBringsAnAbilityThatAScreenHasListed()
    {
        // Built only for its effect on Lewis: it lists the missing ability at level 0. Granting
        // must then raise that entry, not pass over it as already owned.
        _ = new Doctor(Card, Lewis);
        Assert.Equal(0, Lewis.GetAbility("DrLewisSpecial")?.LevelId);
        for (int slot = 0; slot < 6; slot++)
        {
            Assert.False(DoctorUpgrades.RaiseGearTier(Lewis));
            Assert.True(DoctorUpgrades.Equip(State, Lewis, 1, slot, cost: null));
            Assert.False(DoctorUpgrades.Equip(State, Lewis, 1, slot, cost: null));
        }

        Assert.True(DoctorUpgrades.RaiseGearTier(Lewis));
        // The new tier's six slots are still empty, so the coats of the first tier do not count
        // again.
        Assert.False(DoctorUpgrades.RaiseGearTier(Lewis));
        Assert.Equal("DrLewisSpecial", Assert.Single(DoctorUpgrades.GrantDueAbilities(Lewis, Card)).Name);
        Assert.Equal([1, 1], Lewis.Abilities.Select(ability => ability.LevelId));
    }

    [Fact]
    public void AnAbilityThatIsNotDueCostsNothing()
    {
        Give("Gold", 50);

        // The second ability needs gear tier 2. The Gold covers the price exactly, so the refusal
        // can only come from the gate.
        Assert.Null(
            DoctorUpgrades.RaiseAbility(
                State,
                Lewis,
                Card.Abilities[1],
                ConsumableCost.Of(Consumable.Require("Gold"), 50)
            )
        );
        Assert.Equal(50, Held("Gold"));
    }
}
