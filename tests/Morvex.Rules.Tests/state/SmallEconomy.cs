/*
 * Builds a small but complete set of game data in memory, which Write saves as a database file for
 * tests to load. The constructor runs the Add methods in turn, and they join rows by the Id that a
 * row has once it is added, or by shared names. Item, Cost and Reward are the shorthand for this:
 * they look items up by name and create those that are missing. Other tests count on the exact
 * amounts, so changing a number here can change their expected results.
 */
namespace Morvex.Rules.Tests;

/// <summary>Game data with one of everything that can be earned, bought or upgraded, in round numbers.</summary>
public sealed class SmallEconomy : GameDataBuilder
{
    /// <summary>A Monday in the first week of the calendar, when the challenge, the events and the offer are all open.</summary>
    public static readonly DateTime Monday = new(2024, 1, 1, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Items come first because the XP packs are added directly. Had an earlier step asked Item for
    /// XP-Pack1, there would be two rows of that name.
    /// </summary>
    public SmallEconomy()
    {
        Add(new DataVersion { Version = 1 });
        AddItems();
        AddLevels();
        foreach (string doctor in (string[])["DrLewis", "SuperBenjamin", "GloriaCross"])
            AddDoctor(doctor);
        AddMissions();
        AddEvents();
        AddShop();
    }

    /// <summary>Writes the data to a new temporary folder, as a back office's content, and gives the file's path.</summary>
    public static string Write()
    {
        // Each call makes its own folder, so tests that change or lock the file do not meet.
        // Nothing here deletes the folder afterwards.
        string path = Path.Combine(
            Directory.CreateTempSubdirectory("morvex-content-").FullName,
            MetaStateSettings.DatabaseName
        );
        new SmallEconomy().Save(path);
        return path;
    }

    /// <summary>
    /// Gives the row already added under this name, or adds a bare one. Callers can therefore name
    /// items in any order, but a misspelt name creates a new item instead of failing.
    /// </summary>
    private Consumable Item(string name) =>
        Rows<Consumable>().FirstOrDefault(row => row.Name == name) ?? Add(new Consumable { Name = name });

    /// <summary>
    /// Adds a new cost on each call, even for the same items, and gives its Id for use in a row's
    /// cost column.
    /// </summary>
    private int Cost(params (string Name, int Amount)[] items) =>
        AddCost(items.Select(item => (Item(item.Name), item.Amount))).Id;

    private int Reward(params (string Name, int Amount)[] items) =>
        AddReward(items.Select(item => (Item(item.Name), item.Amount))).Id;

    private void AddItems()
    {
        foreach (string name in (string[])["Gold", "Gems", "XP", "PlayerXp", "Energy", "ArenaTokens", "BlitzCharge"])
            Item(name);
        // The price follows from the worth at 100 XP for 1 Gold: XP-Pack1 gives 100 XP for 1 Gold,
        // and XP-Pack4 gives 5000 for 50. The training tests state their Gold from these prices.
        foreach (var (index, worth) in ((int[])[100, 500, 1000, 5000]).Index())
            Add(
                new Consumable
                {
                    Name = $"XP-Pack{index + 1}",
                    DerivedName = "XP",
                    DerivedAmount = worth,
                    GoldCost = worth / 100,
                }
            );
        // The recipes form a chain, set on the rows that Item returns. One Coat takes 2 Bandages
        // and 5 Gold, and a Bandage takes 3 Gauze, so a Coat made from nothing takes 6 Gauze and 5
        // Gold.
        Item("Gauze").SoftCost = 10;
        Item("Bandage").ConsumableCost_Id = Cost(("Gauze", 3));
        Item("Coat").ConsumableCost_Id = Cost(("Bandage", 2), ("Gold", 5));
    }

    private void AddLevels()
    {
        for (int level = 1; level <= 30; level++)
        {
            // Level 1 pays a starting sum, and each later level pays as many Gems as its number,
            // so level 10 pays 10.
            int reward = level == 1 ? Reward(("Gold", 1000), ("Gems", 100)) : Reward(("Gems", level));
            Add(
                new PlayerLevelData
                {
                    LevelId = level,
                    XpRequired = (level - 1) * 100,
                    EnergyCap = 60,
                    RewardData_Id = reward,
                }
            );
            // Every doctor level has the same price, so a climb is easy to work out: from level 1
            // to 3 takes 2 × 600 = 1200 XP.
            Add(new DoctorXpData { LevelId = level, XpRequired = 600 });
        }
        // Rank 1 needs 10 shards and rank 2 needs 20. There is no third row, so rank 2 is the
        // highest with a price.
        for (int rank = 1; rank <= 2; rank++)
            Add(
                new DoctorStarRankData
                {
                    StarRank = rank,
                    ShardRequired = 10 * rank,
                    SoftCurrencyRequired = 100,
                    StatModifier = 1,
                }
            );
        Add(
            new DailyObjectiveData
            {
                ObjectiveType = DailyObjectiveType.OpenKits,
                CountRequired = 1,
                RewardData_Id = Reward(("Gold", 7)),
            }
        );
    }

    /// <summary>Five levels, two tiers of coats, and two abilities of which the second comes with the second tier.</summary>
    private void AddDoctor(string name)
    {
        // The shard's name is built from the doctor's name, so the two must change together.
        Item($"{name}-Shard");
        int card = Add(
            new CardData
            {
                Name = name,
                StartAtRank = 1,
                Visible = true,
            }
        ).Id;
        // One row of attributes serves all five levels and the coat, so neither a level nor a
        // piece of gear has stats of its own here.
        int stats = AddAttributes().Id;
        for (int level = 1; level <= 5; level++)
            Add(
                new CardDataLevel
                {
                    CardsData_Id = card,
                    LevelId = level,
                    MetaAttributes_Id = stats,
                }
            );

        int coat = Add(
            new GearItem
            {
                Name = "Coat",
                Cost_Id = Cost(("Coat", 1)),
                MetaAttributes_Id = stats,
            }
        ).Id;
        // Whole-number division splits the twelve passes into two tiers of six slots. Pass 7, for
        // example, gives tier 1 + 7 / 6 = 2 and slot 7 % 6 = 1. The gate equals the tier, so
        // second-tier coats need doctor level 2.
        for (int slot = 0; slot < 12; slot++)
            Add(
                new GearSlotData
                {
                    Card_Id = card,
                    GearItem_Id = coat,
                    Tier = 1 + slot / 6,
                    Slot = slot % 6,
                    LevelGate = 1 + slot / 6,
                }
            );

        // Prices refer to an ability by name and not by Id, so the doctor's name in front keeps
        // the three doctors' prices apart. The number is the gear tier needed for level 1: 0
        // leaves Basic open from the start, and 2 holds Special back.
        foreach (var (ability, tier) in new[] { ($"{name}Basic", 0), ($"{name}Special", 2) })
        {
            int id = Add(new AbilityData { CardsData_Id = card, Name = ability }).Id;
            Add(new AbilityDataLevel { AbilityData_Id = id, Level = 1 });
            Add(new AbilityDataLevel { AbilityData_Id = id, Level = 2 });
            Add(
                new AbilityDataCost
                {
                    AbilityName = ability,
                    Level = 1,
                    GearTierRequired = tier,
                }
            );
            // Level 2 is gated by the doctor's level and costs Gold, while level 1 above has only
            // the gear gate and no cost.
            Add(
                new AbilityDataCost
                {
                    AbilityName = ability,
                    Level = 2,
                    DoctorLevelRequired = 2,
                    ConsumableCost_Id = Cost(("Gold", 50)),
                }
            );
        }
    }

    /// <summary>
    /// Adds four campaign missions and the one stage of a challenge, which all share a single
    /// reward. Only the first mission of campaign 1 has neither a prerequisite nor a level, so a
    /// new player has one place to begin.
    /// </summary>
    private void AddMissions()
    {
        int reward = Reward(("Gold", 20));
        // Reward cannot mark an item as first time only, so this one is added to the reward by
        // hand: a first win has 3 Gems besides the 20 Gold.
        Add(
            new RewardDataItem
            {
                Reward_Id = reward,
                Consumable_Id = Item("Gems").Id,
                Amount = 3,
                DropRate = 100,
                FirstTimeOnly = true,
            }
        );
        // The third campaign opens at commander level 10.
        foreach (
            var (campaign, number, prerequisite, level) in new[]
            {
                (0, 1, "1.1.2", 0),
                (1, 1, "", 0),
                (1, 2, "1.1.1", 0),
                (2, 1, "1.1.1", 10),
            }
        )
            Add(
                new MissionData
                {
                    CampaignId = campaign,
                    ChapterId = 1,
                    Number = number,
                    Prerequisite = prerequisite,
                    PlayerLevelRequired = level,
                    EnergyCost = 6,
                    RewardData_Id = reward,
                }
            );
        for (int campaign = 0; campaign <= 2; campaign++)
            Add(new CampaignData { CampaignId = campaign });

        // The name begins with the challenge's id below, so keep the two in step.
        Item("Rounds-Attempt");
        int challenge = Add(new ChallengeData { ChallengeId = "Rounds", OpenOnDaysString = "Monday" }).Id;
        // The negative campaign number keeps the stage out of campaigns 0 to 2, which are the ones
        // with a CampaignData row. The offline event's stage uses -2 in the same way.
        int stage = Add(new MissionData { CampaignId = -1, MissionType = MissionType.Challenge }).Id;
        Add(
            new ChallengeDataItem
            {
                Challenge_Id = challenge,
                Name = "Rounds1",
                MissionData_Id = stage,
                RewardData_Id = reward,
            }
        );
    }

    private void AddEvents()
    {
        // Both events run for the week that holds the Monday constant. Rows further down attach to
        // them by EventId: Flu gets an offline stage and Race gets the blitz data.
        foreach (string id in (string[])["Flu", "Race"])
            Add(
                new EventData
                {
                    EventId = id,
                    StartTimeString = "2024-01-01 00:00",
                    EndTimeString = "2024-01-08 00:00",
                    StatisticSlots = id,
                }
            );
        int stage = Add(new MissionData { CampaignId = -2, MissionType = MissionType.OfflineEvent }).Id;
        Add(
            new OfflineEventDataItem
            {
                EventId = "Flu",
                Name = "Flu1",
                MissionData_Id = stage,
                Replayable = 1,
            }
        );
        Add(new BlitzData { EventId = "Race" });
        // The Gold amounts differ from reward to reward in this data, 11 here and 9 for the
        // milestone, so a change in the balance shows which one was paid.
        Add(new BlitzRankRewards { MaxRank = 1000, RewardData_Id = Reward(("Gold", 11)) });
        Add(
            new ArenaRewardData
            {
                RewardTier = 1,
                RankRequired = 500,
                RewardData_Id = Reward(("Gems", 50)),
            }
        );
        Add(
            new BlitzMilestoneData
            {
                Milestone = 1,
                Threshold = 100,
                RewardData_Id = Reward(("Gold", 9)),
            }
        );
    }

    private void AddShop()
    {
        int gems = Item("Gems").Id;
        Add(
            new ShopOffer
            {
                InternalId = "Starter",
                StartTimeString = "2024-01-01 00:00",
                EndTimeString = "2024-01-08 00:00",
                RedeemMaxCount = 1,
                Consumable_Id = gems,
                ConsumableAmount = 30,
                RewardData_Id = Reward(("Gold", 500)),
            }
        );

        // The reward starts empty and is filled by hand because each item needs a SkuId, which
        // Reward does not set. The result is two choices for one slot, Gauze1 and Gauze5.
        int supplies = Add(new RewardData()).Id;
        foreach (int amount in (int[])[1, 5])
            Add(
                new RewardDataItem
                {
                    Reward_Id = supplies,
                    SkuId = $"Gauze{amount}",
                    Consumable_Id = Item("Gauze").Id,
                    Amount = amount,
                }
            );
        Add(new ShopSupplyData { SlotId = 1, RewardData_Id = supplies });

        // The table has a single entry, so a draw from it has nothing else to choose and tests of
        // kits need no fixed seed for it.
        int loot = Add(new LootTableData()).Id;
        Add(
            new LootTableDataItem
            {
                LootTable_Id = loot,
                Consumable_Id = Item("XP-Pack1").Id,
                Amount = 2,
                Weight = 0.5f,
            }
        );
        // The kits differ only in name and price, 0 or 40 Gems, and share the loot table.
        foreach (var (name, price) in new[] { ("FreeKit", 0), ("CashKit", 40) })
        {
            Item($"{name}-Fragment");
            int kit = Add(
                new KitData
                {
                    KitName = name,
                    FragmentCost = 2000,
                    CostAmount = price,
                    CostConsumable_Id = gems,
                }
            ).Id;
            Add(
                new KitDataItem
                {
                    KitData_Id = kit,
                    LootTableData_Id = loot,
                    SlotId = 1,
                    Weight = 1,
                }
            );
        }

        // Goes through the enum itself, so a new purchase type gets its prices without a change
        // here. The first purchase is priced at 10 Gems and the second at 20, with no row for a
        // third.
        foreach (var type in Enum.GetValues<VariableCostDataType>())
        {
            Add(
                new VariableCostData
                {
                    PurchaseType = type,
                    PurchaseCount = 1,
                    Amount = 10,
                    PrimaryConsumable_Id = gems,
                }
            );
            Add(
                new VariableCostData
                {
                    PurchaseType = type,
                    PurchaseCount = 2,
                    Amount = 20,
                    PrimaryConsumable_Id = gems,
                }
            );
        }
    }
}
