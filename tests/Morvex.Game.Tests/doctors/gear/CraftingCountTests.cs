/*
 * Checks CraftingCount.Of, which works out from a player's balances how many of the wanted pieces
 * can be crafted and the gold to pay, against figures worked by hand and the gold lines of
 * Crafting.Cost.
 */
namespace Morvex.Game.Tests;

public sealed class CraftingCountTests
{
    // A tier-four piece takes a tier-three piece of its kind, which has a recipe of its own.
    [Theory]
    [InlineData(2, 14, 10, 4, 2, 2 * (2500 + 900))]
    [InlineData(2, 14, 5, 4, 1, 2500 + 900)]
    [InlineData(1, 6, 10, 4, 0, 2500)]
    public void CountsAndPricesWhatCraftingItselfWouldTake(
        int needed,
        int serum,
        int steel,
        int saline,
        int crafts,
        int gold
    )
    {
        using var game = GameDriver.Start();
        var balances = new ConsumableState();
        foreach (
            var (name, amount) in new[] { ("Serum", serum), ("Steel", steel), ("Saline", saline), ("Gold", 100000) }
        )
            balances.AddConsumable(Consumable.Require(name), amount);
        var piece = Consumable.Require("Scalpel4");

        var count = CraftingCount.Of(balances, piece, needed);

        Assert.Equal((crafts, gold), (count.Crafts, count.Gold));
        // With no craft possible the count still names 2500, so the comparison with the real cost,
        // its gold lines summed, is made for one craft or more.
        if (crafts > 0)
            Assert.Equal(
                gold,
                Crafting
                    .Cost(balances, piece, crafts)!
                    .ConsumableCostItems.Where(item => item.Consumable.Name == "Gold")
                    .Sum(item => item.Ammount)
            );
    }

    /// <summary>
    /// Two gauze without any gold still count as one craft at 100: gold is priced but does not
    /// limit the number.
    /// </summary>
    [Fact]
    public void GoldAloneNeverHidesACraft()
    {
        using var game = GameDriver.Start();
        var balances = new ConsumableState();
        balances.AddConsumable(Consumable.Require("Gauze"), 2);

        var count = CraftingCount.Of(balances, Consumable.Require("Coat1"), 1);

        Assert.Equal((1, 100), (count.Crafts, count.Gold));
    }
}
