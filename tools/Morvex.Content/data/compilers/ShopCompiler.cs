/*
 * Fills the tables behind the kits and the shop from two sources, kits and shop. Run adds loot
 * tables before kits, because a kit's slots find their loot tables by name. Supplies, rising
 * prices and offers follow, and each turns its goods into keys through the helpers of
 * TableCompiler. The source position is handed down with each value, so that a row or a lookup is
 * tied to the place where it was written.
 */
namespace Morvex.Content.Data;

/// <summary>Kits with their loot, supplies, rising prices and offers.</summary>
internal sealed class ShopCompiler(CompiledData data) : TableCompiler(data)
{
    public override void Run()
    {
        var (_, kits, kitFile) = Sources.Kits;
        foreach (var (name, prizes) in kits.Loot)
            AddLootTable(name, prizes, kitFile["loot"][name]);
        foreach (var (name, kit) in kits.Kits)
            AddKit(name, kit, kitFile["kits"][name]);

        var (_, shop, file) = Sources.Shop;
        AddSupplies(shop.Supplies, file["supplies"]);
        foreach (var (type, price) in shop.Prices)
            AddRisingPrice(type, price, file["prices"][type]);
        // Priority is the offer's place in the source counted from 1, so moving an offer there
        // changes its priority.
        foreach (var (i, (name, offer)) in shop.Offers.Index())
            AddOffer(name, offer, priority: i + 1, file["offers"][name]);
    }

    private void AddLootTable(string name, List<KitsSource.Prize> prizes, SourceField field)
    {
        // The row is registered under its name as well, which is what AddKit later looks up; the
        // items below need its Id.
        var table = Data.Add(new LootTableData { ToolTableName = name }, field, name);
        foreach (var (i, prize) in prizes.Index())
            Data.Add(
                new LootTableDataItem
                {
                    LootTable_Id = table.Id,
                    Consumable_Id = Item(prize.Item, field.At(i)["item"]).Id,
                    Amount = prize.Amount,
                    Weight = prize.Weight,
                },
                field.At(i)
            );
    }

    private void AddKit(string name, KitsSource.Kit source, SourceField field)
    {
        // A kit without a price gets the Id of a blank Consumable and an amount of 0.
        var (currency, amount) = Price(source.Price, field["price"]);
        var kit = Data.Add(
            new KitData
            {
                KitName = name,
                Color = source.Color.ToString(),
                FragmentCost = source.Fragments,
                CostConsumable_Id = currency.Id,
                CostAmount = amount,
            },
            field
        );
        // Only a kit that names a shop gets this row. It comes after the kit's own row because it
        // points to that row's Id.
        if (source.Shop is { } shop)
            Data.Add(new ShopKit { ShopType = shop, KitData_Id = kit.Id }, field);

        // A slot becomes one row per loot table. With two tables in the first slot and one in the
        // second, the rows carry SlotId 1, 1 and 2, each with its own weight.
        foreach (var (i, tables) in source.Slots.Index())
        {
            var slot = field["slots"].At(i);
            foreach (var (table, weight) in tables)
                Data.Add(
                    new KitDataItem
                    {
                        KitData_Id = kit.Id,
                        SlotId = i + 1,
                        LootTableData_Id = Data.Named<LootTableData>(table, slot).Id,
                        Weight = weight,
                    },
                    slot
                );
        }
    }

    private void AddSupplies(Dictionary<ShopType, List<Goods>> shops, SourceField field)
    {
        // The rotation keeps its choices by slot number alone, so the numbers run on from shop to shop.
        int slotId = 0;
        // With three slots in the first shop and two in the second, the second shop's rows are
        // numbered 4 and 5; the source position i still starts at 0 in each shop.
        foreach (var (shop, slots) in shops)
        {
            foreach (var (i, goods) in slots.Index())
            {
                var slot = field[shop].At(i);
                // The list is needed because Certain makes new rows each time it is enumerated.
                // Without it, the SkuId set below would land on rows that AddReward never sees.
                var items = Certain(goods, slot).ToList();
                // Zip pairs by position. That holds because Certain yields one row per entry of
                // goods, in the order in which its keys are enumerated.
                foreach (var (item, name) in items.Zip(goods.Keys))
                    item.SkuId = name;
                Data.Add(
                    new ShopSupplyData
                    {
                        ShopType = shop,
                        SlotId = ++slotId,
                        RewardData_Id = AddReward(RewardType.ShopItem, items, slot),
                    },
                    slot
                );
            }
        }
    }

    private void AddRisingPrice(VariableCostDataType type, ShopSource.RisingPrice price, SourceField field)
    {
        int primary = Item(price.Currency, field["currency"]).Id;
        // A price without an alternative currency stores 0 here, and no lookup is made for it.
        int secondary = price.Otherwise is null ? 0 : Item(price.Otherwise, field["otherwise"]).Id;
        // PurchaseCount starts at 1: amounts of 50 and 100 become the prices for counts 1 and 2.
        foreach (var (i, amount) in price.Amounts.Index())
            Data.Add(
                new VariableCostData
                {
                    PurchaseType = type,
                    PurchaseCount = i + 1,
                    Amount = amount,
                    PrimaryConsumable_Id = primary,
                    SecondaryConsumable_Id = secondary,
                },
                field
            );
    }

    private void AddOffer(string name, ShopSource.Offer offer, int priority, SourceField field)
    {
        var (currency, amount) = Price(offer.Price, field["price"]);
        // The offer's name serves as its id, both images and the stem of its text keys, so
        // renaming it changes them all: "Starter" needs the texts "Offer.Starter.Title" and
        // "Offer.Starter.Desc".
        Data.Add(
            new ShopOffer
            {
                InternalId = name,
                MainUiImage = name,
                ShopImage = name,
                TitleResourceKey = $"Offer.{name}.Title",
                DescResourceKey = $"Offer.{name}.Desc",
                StartTimeString = offer.StartText,
                EndTimeString = offer.EndText,
                RedeemMaxCount = offer.Limit,
                ShowPopupEveryHours = offer.PopupHours,
                Priority = priority,
                DisplayTagType = offer.Badge,
                Consumable_Id = currency.Id,
                ConsumableAmount = amount,
                RewardData_Id = AddReward(RewardType.ShopItem, offer.Gives, field["gives"]),
            },
            field
        );
    }
}
