/*
 * Builds what belongs to a doctor, in an order that later steps depend on. Tags are added first,
 * since cards store their ids; each card is then followed by its level rows and its gear slots,
 * which refer to the card's id. Abilities come last, through an AbilityCompiler on the same data.
 * Rarities play no part here, but the gear items must have been compiled already, because the
 * slots look them up by name.
 */
namespace Morvex.Content.Data;

/// <summary>The tags, and each doctor's card, levels, gear slots and abilities.</summary>
internal sealed class DoctorCompiler(CompiledData data) : TableCompiler(data)
{
    /// <summary>
    /// The order matters: AddLevels passes the masteries to AddStats by position, right after the
    /// speed.
    /// </summary>
    private static readonly SystemName[] MasteryColumns =
    [
        SystemName.Circulatory,
        SystemName.Respiratory,
        SystemName.Nervous,
        SystemName.Digestive,
    ];

    public override void Run()
    {
        foreach (var (type, names) in Sources.Tags.Value)
        {
            foreach (string name in names)
                Data.Add(new DoctorTag { TagName = name, TagType = type }, Sources.Tags.Field[type], name);
        }

        foreach (var (name, doctor, file) in Sources.Doctors)
        {
            var tags = doctor.Tags.Select((tag, i) => Data.Named<DoctorTag>(tag, file["tags"].At(i))).ToList();
            // Tags are stored as ids joined by semicolons, such as "3;7".
            var card = Data.Add(
                new CardData
                {
                    Name = name,
                    StartAtRank = doctor.StartRank,
                    Visible = true,
                    TagsArray = string.Join(';', tags.Select(tag => tag.Id)),
                },
                file,
                name
            );
            AddLevels(card, doctor, file);
            AddGearSlots(card, doctor, file);
        }

        // Runs after the loop because abilities find their card by the doctor's name.
        new AbilityCompiler(Data).Run();
    }

    private void AddLevels(CardData card, DoctorSource doctor, SourceField file)
    {
        // Masteries for other systems would be dropped silently below, as only the listed columns
        // are read.
        foreach (var system in doctor.Masteries.Keys.Except(MasteryColumns))
            Data.Fault(file["masteries"][system], "is not a system in play");

        var ladder = Sources.Progression.Value.Doctors;
        for (int level = 1; level <= ladder.Levels; level++)
        {
            // Growth compounds from level 1, where the factor is 1. At 0.1 growth, level 3 has 1.1
            // squared, or 1.21.
            double growth = Math.Pow(1 + ladder.Growth, level - 1);
            // A stat is the shared base times the doctor's own factor times growth: 100 * 1.2 *
            // 1.21 = 145.2, rounded to 145. A missing base counts as 0 and a missing factor or
            // mastery as 1. Speed and masteries do not grow with the level.
            int stats = AddStats(
                stat =>
                    (float)
                        Math.Round(
                            ladder.Stats.GetValueOrDefault(stat) * doctor.Stats.GetValueOrDefault(stat, 1) * growth
                        ),
                [doctor.Speed, .. MasteryColumns.Select(system => doctor.Masteries.GetValueOrDefault(system, 1))]
            );
            Data.Add(
                new CardDataLevel
                {
                    CardsData_Id = card.Id,
                    LevelId = level,
                    MetaAttributes_Id = stats,
                },
                file
            );
        }
    }

    private void AddGearSlots(CardData card, DoctorSource doctor, SourceField file)
    {
        var (_, gear, gearFile) = Sources.Gear;
        // The first tag that has an entry in the gear slots is the doctor's role, so the order of
        // tags decides if several qualify.
        if (doctor.Tags.Find(gear.Slots.ContainsKey) is not { } role)
        {
            Data.Fault(file["tags"], $"needs a role that has slots in {gearFile.File}");
            return;
        }

        // Every tier repeats the role's slots with that tier's piece. Tiers count from 1 and slots
        // from 0.
        foreach (var (t, tier) in gear.Tiers.Index())
        {
            foreach (var (slot, kind) in gear.Slots[role].Index())
            {
                var field = gearFile["slots"][role];
                var piece = Data.Named<GearItem>(GearSource.PieceName(kind, t + 1), field.At(slot));
                Data.Add(
                    new GearSlotData
                    {
                        Card_Id = card.Id,
                        GearItem_Id = piece.Id,
                        Tier = t + 1,
                        Slot = slot,
                        LevelGate = tier.Level,
                    },
                    field
                );
            }
        }
    }
}
