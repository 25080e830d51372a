/*
 * Walks a new player through the early missions and checks the balance before and after each
 * tutorial purchase. Win collects a mission's reward and records it, Take adds items to the
 * player's stock, and Affordable proves that a price can be met. The steps share one player and
 * one history, so their order is the thing under test. A second test shows that free kits and shop
 * goods sold for gold cannot let the player run ahead.
 */
namespace Morvex.Rules.Tests.Content;

/// <summary>The home tutorials spend without looking, so each mission must pay for the next of them, and none before it may.</summary>
public class TutorialEconomyTests : ShippedDataTestBase
{
    private readonly CampaignDataState history = new();

    /// <summary>
    /// The base constructor has run by now, so the data is open and both starting doctors are
    /// recruited before the first level's reward is added.
    /// </summary>
    public TutorialEconomyTests() => Take(Player.PlayerLevel.Rewards?.RewardItems);

    /// <summary>
    /// Index 0 is DrLewis because the base class recruits him first.
    /// </summary>
    private DoctorDataState Lewis => Player.DoctorDataState[0];

    private static CardData LewisCard => CardData.Require("DrLewis");

    private static ConsumableCost? GreggsPrice => UpgradeOffers.Unlock(CardData.Require("EggheadGregg"));

    /// <summary>
    /// The one item of which the gear slot's price needs a single unit; Assert.Single fails if the
    /// data has none or several.
    /// </summary>
    private static Consumable LastPiece => Assert.Single(LewisCard.GetGearSlot(1, 5)!.GearItem!.Cost!.ConsumableCostItems, item => item.Ammount == 1).Consumable;

    /// <summary>
    /// Worked out anew at each use, so it follows the player's state: null after mission 0.0.2, a
    /// payable price after 0.1.1.
    /// </summary>
    private ConsumableCost? LewisTraining => UpgradeOffers.Level(Player, Lewis, LewisCard, 2);

    private IEnumerable<DailyObjectiveData> Claimable => Table<DailyObjectiveData>.Rows.Where(row => row.CanBeClaimedBy(Player, history));

    [Fact]
    public void EachMissionPaysForTheTutorialAfterIt()
    {
        Win("0.0.2");
        var kit = KitData.GetByName("GloriaKit")!;
        Assert.Equal(1, kit.GetNumberOfKitsOwned(Player).KitOwned);
        // One entry per slot and one prize per entry leave nothing to chance, so the draw below
        // gives the same items on any run.
        Assert.All(kit.KitDataItems.GroupBy(entry => entry.SlotId), slot => Assert.Single(Assert.Single(slot).LootTableData.LootTableItems));
        Take(kit.Draw());
        Player.ObjectiveState.RegisterObjective(DailyObjectiveType.OpenKits, 3);
        Recruit("GloriaCross", Affordable(UpgradeOffers.Unlock(CardData.Require("GloriaCross"))));
        // Neither an objective nor training may be on offer yet, or the player could act before
        // the tutorial that introduces it.
        Assert.Empty(Claimable);
        Assert.Null(LewisTraining);

        Win("0.1.1");
        Assert.True(DoctorUpgrades.Train(Player, Lewis, LewisCard, 2, Affordable(LewisTraining)));

        Win("0.1.2");
        Assert.Equal(1, Player.PlayerLevel.LevelId);
        var objective = Assert.Single(Claimable);
        Assert.Equal((1, DailyObjectiveType.LifeCampaignTutorial), (objective.Id, objective.ObjectiveType));
        // The objective's reward itself lifts the player from level 1 to level 2, and that level's
        // reward is then taken separately.
        Take(objective.Rewards?.RewardItems);
        Assert.Equal(2, Player.PlayerLevel.LevelId);
        Take(Player.PlayerLevel.Rewards?.RewardItems);
        // No cost means that the piece cannot be crafted yet; mission 0.1.3 has to supply what is
        // lacking.
        Assert.Null(Crafting.Cost(Player.Consumables, LastPiece, 1));

        Win("0.1.3");
        // The piece must come from crafting and not from a reward, so the stock is still zero just
        // before.
        Assert.Equal(0, Player.Consumables.GetConsumableAmount(LastPiece));
        Assert.NotNull(Crafting.Craft(Player.Consumables, LastPiece, 1));
        Affordable(UpgradeOffers.GearSlot(Lewis, LewisCard, 1, 5));
        Take(Table<DailyObjectiveData>.Get(2).Rewards?.RewardItems);
        // Even with the second objective's reward Gregg must stay out of reach, and the next
        // campaign locked, until mission 0.1.4 is won.
        Assert.False(Player.Consumables.CheckBalances(GreggsPrice!.ConsumableCostItems));
        Assert.True(Table<CampaignData>.Rows[1].IsLockedFor(Player, history));

        // The player has roamed since the last tutorial, and may have spent everything.
        Player.Consumables.SetConsumableAmount(Consumable.Require(ConsumableNames.Gold), 0);
        Win("0.1.4");
        Affordable(GreggsPrice);
        Assert.Equal(2, Player.PlayerLevel.LevelId);
        Assert.False(Table<CampaignData>.Rows[1].IsLockedFor(Player, history));
    }

    [Fact]
    public void NothingWithinANewPlayersReachGetsAheadOfATutorial()
    {
        // Gathers whatever the free kit may hold and, below, whatever the shop may sell for gold,
        // going by possible prizes and not by a single draw.
        var freeLoot = KitData.GetByName(MetaStateSettings.FreeKitId)!.KitDataItems.SelectMany(entry => entry.LootTableData.LootTableItems).Select(prize => prize.Consumable);
        var forGold = Table<ShopSupplyData>.Rows.SelectMany(slot => slot.AllPossibleRewardData!.RewardItems.Where(item => slot.GetRewardCost(item)?.Consumable.Name == ConsumableNames.Gold)).Select(item => item.Consumable);

        Assert.All(freeLoot.Concat(forGold).Where(item => item.Name != ConsumableNames.Gold), item =>
        {
            // Rules out items with a derived amount and those that the tutorial's gear slot
            // requires, as either could complete the gear too early.
            Assert.False(item.DerivedAmount > 0 || LewisCard.GetGearSlot(1, 5)!.RequireConsumable(item), item.Name);
            Assert.DoesNotContain(item.Name, (string[])[ConsumableNames.Gems, ConsumableNames.PlayerXp, "EggheadGregg-Shard"]);
        });
    }

    /// <summary>
    /// Availability is tested before the win is recorded, so missions must be won in the order that
    /// unlocks them. The mission must also be free, since a player without funds could not start
    /// it.
    /// </summary>
    private void Win(string missionId)
    {
        var mission = Stage(missionId);
        Assert.True(new Mission(mission).IsAvailableTo(Player, history));
        Assert.Null(mission.MissionCost);
        Take(mission.RewardData?.RewardItems);
        history.StageHistory.Add(new StageHistory { StageId = missionId, Score = StageScore.Star_3 });
        Player.ObjectiveState.RegisterMissionBasedObjectives(mission, userWon: true, autoWin: false, count: 1);
    }

    /// <summary>
    /// Accepts only rewards that are certain, by an Id of 0 or a drop rate of 100; a matter of luck
    /// could leave a tutorial unpaid. A missing list fails, an empty one adds nothing.
    /// </summary>
    private void Take(IEnumerable<RewardDataItem>? items)
    {
        Assert.NotNull(items);
        foreach (var item in items)
        {
            Assert.True(item.Id == 0 || item.DropRate == 100);
            Player.Consumables.AddConsumable(item.Consumable, item.Amount);
        }
    }

    /// <summary>
    /// Only compares the price with the balance and takes nothing; the cost is returned so that a
    /// caller can hand it to the purchase.
    /// </summary>
    private ConsumableCost Affordable(ConsumableCost? cost)
    {
        Assert.NotNull(cost);
        Assert.True(Player.Consumables.CheckBalances(cost.ConsumableCostItems));
        return cost;
    }
}
