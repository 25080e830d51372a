/*
 * Checks how a Doctor derives its stats, abilities, unlock price and gear needs from the rows of
 * its card and from an optional player record or bot row. The constructor writes one card, Doc,
 * with round numbers into a temporary data file and opens it; xUnit runs it anew for each test.
 * Each test then builds a Doctor with no record, a saved record or a bot row and compares it with
 * sums done by hand. Rows have to be added and linked before Open, which writes what exists by
 * then, and Dispose closes and deletes the file.
 */
namespace Morvex.Rules.Tests;

public sealed class DoctorTests : IDisposable
{
    private readonly TestGameData data = new();

    public DoctorTests()
    {
        // The tag list has an empty entry, an id without a row (9) and a trailing separator.
        // Reading it skips these and keeps the written order, so 2 then 1 gives Healer, Modern.
        var card = data.Add(
            new CardData
            {
                Name = "Doc",
                StartAtRank = 2,
                TagsArray = "2;;9;1;",
            }
        );
        data.Add(new DoctorTag { TagName = "Modern" });
        data.Add(new DoctorTag { TagName = "Healer" });
        // Level 2 is added before level 1, so a lookup that took the first row for the first level
        // would start a locked doctor from 200 instead of 100.
        foreach (int level in new[] { 2, 1 })
        {
            var stats = data.AddAttributes(100 * level, 10, 10, 10, 10, 10, 50);
            data.Add(
                new CardDataLevel
                {
                    CardsData_Id = card.Id,
                    LevelId = level,
                    MetaAttributes_Id = stats.Id,
                }
            );
        }
        foreach (string name in new[] { "First", "Second", "Third" })
            data.Add(new AbilityData { CardsData_Id = card.Id, Name = name });
        data.Add(
            new AbilityDataCost
            {
                AbilityName = "First",
                Level = 2,
                Power = 12,
            }
        );
        data.Add(
            new DoctorStarRankData
            {
                StarRank = 1,
                ShardRequired = 10,
                SoftCurrencyRequired = 100,
                StatModifier = 1,
            }
        );
        data.Add(
            new DoctorStarRankData
            {
                StarRank = 2,
                ShardRequired = 15,
                SoftCurrencyRequired = 200,
                StatModifier = 2,
            }
        );
        // The second factor is below one and the others are left out, yet the tests expect the
        // tier to leave those stats alone: 10 at rank 2 comes to 20, not to 10 or 0.
        data.Add(new DoctorGearTierBoost { GearTier = 2, MetaAttributes_Id = data.AddAttributes(1.5f, 0.5f).Id });

        data.Item("Doc-Shard");
        data.Item("Gauze").ConsumableCost_Id = data.AddCost((data.Item("Cotton"), 1)).Id;
        data.Item("Tape").ConsumableCost_Id = data.AddCost((data.Item("Glue"), 1)).Id;
        // Plaster is made of Gauze and Tape, which are made of Cotton and Glue. The gear below
        // costs Plaster, so Glue lies three steps down, in the last branch of the recipe.
        data.Item("Plaster").ConsumableCost_Id = data.AddCost(
            (data.Item("Gold"), 1),
            (data.Item("Gauze"), 1),
            (data.Item("Tape"), 1)
        ).Id;
        var gear = data.Add(
            new GearItem
            {
                MetaAttributes_Id = data.AddAttributes(7).Id,
                Cost_Id = data.AddCost((data.Item("Plaster"), 1)).Id,
            }
        );
        data.Add(
            new GearSlotData
            {
                Card_Id = card.Id,
                GearItem_Id = gear.Id,
                Tier = 1,
            }
        );
        data.Open();
    }

    private static CardData Card => CardData.Require("Doc");

    public void Dispose() => data.Dispose();

    [Fact]
    public void ALockedDoctorShowsTheFirstLevelAndTheSummedPrice()
    {
        var doctor = new Doctor(Card, doctorDataState: null);

        Assert.True(doctor.Locked);
        // Level 1 gives 100 and the card starts at rank 2, whose modifier is 2: 100 * 2 = 200.
        Assert.Equal(200, doctor.PassiveAttributes.GetPower());
        Assert.Equal([1, 1, 1], doctor.Abilities.Select(ability => ability.CurrentLevel));
        Assert.Equal(["Healer", "Modern"], Card.Tags.Select(tag => tag.TagName));
        // The price adds up the ranks up to StartAtRank: 10 + 15 shards and 100 + 200 soft
        // currency, which is paid in Gold. The shard is found by the card's name, hence the
        // Doc-Shard row in the constructor.
        Assert.Equal(
            [("Doc-Shard", 25), ("Gold", 300)],
            doctor.UnlockCost.ConsumableCostItems.Select(item => (item.Consumable.Name, item.Ammount))
        );
    }

    [Fact]
    public void TierAndRankMultiplyTheLevelBeforeGearIsAdded()
    {
        // A stored GearTier of 1 is matched with the boost row of tier 2, while a bot row names
        // its boost tier directly. Only the first ability has an entry here.
        var record = new DoctorDataState
        {
            ObjectId = "Doc",
            LevelId = 2,
            StarRank = 2,
            GearTier = 1,
            GearSlotState = [new() { Tier = 1, Slot = 0 }],
            Abilities = [new() { ObjectId = "First", LevelId = 2 }],
        };

        var doctor = new Doctor(Card, record);

        // The first stat is 200 from level 2, times 1.5 for the tier, times 2 for the rank, plus 7
        // from gear: 607. Adding the gear before multiplying would give 621. The last stat stays
        // at 50 because the rank does not scale it.
        Assert.Equal(
            [200 * 1.5f * 2 + 7, 20, 20, 20, 20, 20, 50],
            doctor.PassiveAttributes.BaseStats.Select(stat => stat.Value)
        );
        Assert.Equal(12, doctor.PassiveAttributes.TotalAbilityPower);
        // Building the doctor changes the record it was given: abilities without an entry are
        // added at level 0, in the order of the card's abilities.
        Assert.Equal([2, 0, 0], record.Abilities.Select(entry => entry.LevelId));
        Assert.Null(doctor.NextStarRank);
    }

    [Fact]
    public void ABotWearsTheTiersBelowItsOwnAndItsModifiersComeLast()
    {
        // Tier 2 brings the 1.5 boost and puts on the tier 1 gear without any slot state. An
        // ability level of 0 removes that ability from the bot.
        var row = MissionDataDoctorItem.CreateGenericBotItem("Doc");
        (row.GearTier, row.HpModifier, row.SpeedModifier, row.Ability2Level) = (2, 2, 0.5f, 0);

        var bot = new Doctor(Card, row);

        // The modifier is applied after the gear, so it doubles the 7 as well: (150 + 7) * 2 =
        // 314. Speed is 50 * 0.5 = 25.
        Assert.Equal((100 * 1.5f + 7) * 2, bot.PassiveAttributes.Health.Value);
        Assert.Equal(25, bot.PassiveAttributes.Speed.Value);
        Assert.Equal(["First", "Third"], bot.Abilities.Select(ability => ability.AbilityId));
    }

    [Fact]
    public void ARecordFromOtherGameDataIsTolerated()
    {
        // A record whose card is not in the data gives null, so callers must check for it, while a
        // level without a row still gives a working doctor.
        Assert.Null(Doctor.FromState(new DoctorDataState { ObjectId = "Stranger" }));
        Assert.Equal(
            200,
            Doctor.FromState(new DoctorDataState { ObjectId = "Doc", LevelId = 99 })!.PassiveAttributes.Health.Value
        );
    }

    [Fact]
    public void AnEmptySlotNeedsIngredientsAtAnyDepth()
    {
        var record = new DoctorDataState { ObjectId = "Doc", LevelId = 1 };
        var doctor = new Doctor(Card, record);

        Assert.True(doctor.NeedsForGear(Consumable.Require("Glue")));
        Assert.False(doctor.NeedsForGear(Consumable.Require("Doc-Shard")));

        // The doctor reads the record it was built with on every call, so filling the slot takes
        // effect without building a new one.
        record.GearSlotState.Add(new() { Tier = 1, Slot = 0 });
        Assert.False(doctor.NeedsForGear(Consumable.Require("Glue")));
    }
}
