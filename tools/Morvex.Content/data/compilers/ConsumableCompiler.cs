/*
 * Gathers consumables from two origins into one table: those listed by name, and those whose names
 * are derived from a doctor, kit or challenge and which share one template per group. Both go
 * through Add, which registers the row under its name so that other compilers can find it.
 */
namespace Morvex.Content.Data;

/// <summary>The listed consumables, and those that doctors, kits and challenges bring with them.</summary>
internal sealed class ConsumableCompiler(CompiledData data) : TableCompiler(data)
{
    public override void Run()
    {
        var (_, source, file) = Sources.Consumables;
        // Rarities come first because Add looks them up by name. Their ids are positions from 1.
        foreach (var (i, name) in source.Rarities.Index())
            Data.Add(new ConsumableRarity { RarityId = i + 1, Name = name }, file["rarities"].At(i), name);

        foreach (var (name, item) in source.Items)
            Add(name, item, file["items"][name]);
        foreach (var doctor in Sources.Doctors)
            Add(ConsumableNames.ShardOf(doctor.Name), source.Shard, doctor.Field);
        foreach (string kit in Sources.Kits.Value.Kits.Keys)
            Add(ConsumableNames.FragmentOf(kit), source.Fragment, Sources.Kits.Field["kits"][kit]);
        foreach (var challenge in Sources.Challenges)
            Add(ConsumableNames.AttemptOf(challenge.Name), source.Attempt, challenge.Field);
    }

    /// <summary>
    /// An item without a rarity gets id 1, the first in the list. An Xp above 0 makes the item
    /// count as that amount of the common Xp consumable; otherwise DerivedName stays null.
    /// </summary>
    private void Add(string name, ConsumablesSource.Item item, SourceField field) =>
        Data.Add(
            new Consumable
            {
                Name = name,
                RarityId = item.Rarity is null
                    ? 1
                    : Data.Named<ConsumableRarity>(item.Rarity, field["rarity"]).RarityId,
                ImageName = item.Image,
                ShowInFrame = item.Gear,
                DerivedName = item.Xp > 0 ? ConsumableNames.Xp : null,
                DerivedAmount = item.Xp,
                GoldCost = item.TrainingGold,
                SoftCost = item.Price.Gold,
                HardCost = item.Price.Gems,
                BlitzCost = item.Price.Blitz,
                ArenaCost = item.Price.Arena,
            },
            field,
            name
        );
}
