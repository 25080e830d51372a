/*
 * Walks the gear tiers from the lowest up and adds every kind of piece in each. A piece exists
 * twice under one name: as a consumable that can be crafted, and as a gear item that gives the
 * bonus and costs one of that consumable. Rarities and the recipe's ingredients must already be
 * known when Run starts.
 */
namespace Morvex.Content.Data;

/// <summary>Every piece of gear, as a consumable with its recipe and as an item with its bonus.</summary>
internal sealed class GearCompiler(CompiledData data) : TableCompiler(data)
{
    public override void Run()
    {
        var (_, source, file) = Sources.Gear;
        foreach (var (i, tier) in source.Tiers.Index())
        {
            var field = file["tiers"].At(i);
            // The boost is the same for all stats that AddStats asks about.
            Data.Add(
                new DoctorGearTierBoost { GearTier = i + 1, MetaAttributes_Id = AddStats(_ => tier.Boost) },
                field
            );
            foreach (var (kind, stat) in source.Kinds)
                AddPiece(kind, stat, i + 1, tier, field);
        }
    }

    private void AddPiece(string kind, Stat stat, int number, GearSource.Tier tier, SourceField field)
    {
        // The crafting screen takes a recipe's first item for its price.
        List<(Consumable, int)> recipe =
        [
            (Item(ConsumableNames.Gold, field["gold"]), tier.Gold),
            .. Resolve(tier.Recipe, field["recipe"]),
        ];
        // A refit consumes the same kind of piece from the tier below, which exists by now because
        // tiers are added in ascending order.
        if (tier.Refit)
            recipe.Add((Item(GearSource.PieceName(kind, number - 1), field["refit"]), 1));

        string name = GearSource.PieceName(kind, number);
        var piece = Data.Add(
            new Consumable
            {
                Name = name,
                RarityId = Data.Named<ConsumableRarity>(tier.Rarity, field["rarity"]).RarityId,
                ShowInFrame = true,
                ConsumableCost_Id = Data.Tables.AddCost(recipe).Id,
            },
            field,
            name
        );

        // The bonus is a share of the doctors' base value for the stat: 200 * 0.15 gives 30. A
        // stat without a base gives 0.
        float bonus = MathF.Round(Sources.Progression.Value.Doctors.Stats.GetValueOrDefault(stat) * tier.Bonus);
        // Only the piece's own stat gets the bonus. The cost refers to the consumable row, so that
        // one has to be added before.
        Data.Add(
            new GearItem
            {
                Name = name,
                GearLevel = number,
                MetaAttributes_Id = AddStats(each => each == stat ? bonus : 0),
                Cost_Id = Data.Tables.AddCost((piece, 1)).Id,
            },
            field,
            name
        );
    }
}
