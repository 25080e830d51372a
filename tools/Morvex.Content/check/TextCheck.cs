/*
 * Builds text keys from the rows of the open database and reports those that the given texts lack.
 * Each turns every row of a table into its keys, and Need does the lookup for all of them and
 * blames the row that asks. Ability texts are also formatted against their ability, to catch
 * placeholders that do not fit. The keys repeat patterns used elsewhere, so a changed pattern has
 * to be changed here too.
 */
namespace Morvex.Content.Check;

/// <summary>That every key which a screen builds from a row has a text, and that ability texts fit their abilities.</summary>
internal sealed class TextCheck(CompiledData data, IReadOnlyDictionary<string, string> texts) : DataCheck(data)
{
    /// <summary>
    /// Where faults are placed when they belong to the text itself, or when no row asks for it.
    /// </summary>
    private static readonly SourceField Language = new("content/texts/en");

    /// <summary>Buttons that the screens tell apart by what is written on them.</summary>
    private static readonly (string, string)[] MustDiffer =
    [
        ("Homescreen.Shop.Kits.Open", "Homescreen.Shop.Kits.Collect"),
        ("Stage.EndPanel.Continue", "Stage.EndPanel.GotoDoctor"),
    ];

    protected override void Check()
    {
        Each<CardData>(card => [$"Doctor.{card.Name}.Name"]);
        Each<DoctorTag>(tag => [$"Homescreen.Meta.Trait.{tag.TagName}"]);
        Each<Consumable>(item => [$"Consumable.{item.Name}.Name"]);
        Each<HealthConditionData>(row =>
            [
                $"Condition.Name.{row.Name}",
                $"Condition.ShortDesc.{row.Name}",
                $"Condition.Desc.{row.Name}",
                $"Anatomy.{row.TargetSystem}",
            ]
        );
        Each<CampaignData>(campaign => [$"Campaign.{campaign.CampaignId}.Title"]);
        Each<ChallengeData>(challenge =>
            [$"Event.{challenge.ChallengeId}.Name", $"Event.{challenge.ChallengeId}.Subtitle"]
        );
        Each<EventData>(row => [$"Event.{row.EventId}.Name", $"Event.{row.EventId}.Subtitle"]);
        Each<KitData>(kit =>
            [$"Homescreen.Shop.Kits.Name.{kit.KitName}", $"Homescreen.Shop.Kits.Description.{kit.KitName}"]
        );
        Each<LootTableData>(table => [$"Homescreen.LootTable.{table.ToolTableName}"]);
        Each<ShopOffer>(offer => [offer.TitleResourceKey, offer.DescResourceKey]);
        // An offer without a tag gives no keys, so nothing is looked up for it.
        Each<ShopOffer>(offer =>
            offer.DisplayTagType == DisplayTagType.Undefined
                ? []
                : [$"Homescreen.Shop.DisplayTagType.{offer.DisplayTagType}"]
        );
        Each<DailyObjectiveData>(row =>
            [
                $"Homescreen.DailyObjectives.{row.ObjectiveId}.Title",
                $"Homescreen.DailyObjectives.{row.ObjectiveId}.Desc",
            ]
        );

        // Skip(1) leaves out the enum's lowest value, which needs no text here.
        foreach (string buff in Enum.GetNames<BuffType>().Skip(1))
            Need($"Stage.InfoText.{buff}", Language);
        foreach (var stat in new DoctorPassiveAttributes().Fields)
            Need($"Meta.DoctorAttributes.{stat.DataMap}", Language);
        foreach (var card in Table<CardData>.Rows)
        {
            foreach (var ability in card.Abilities)
                CheckAbility(ability, $"Ability.{card.Name}.{ability.Name}");
        }

        // Case is ignored, so "Open" and "OPEN" count as the same. A pair is passed over if its
        // first text is missing; if only the second is, the comparison is with null and finds them
        // different.
        foreach (var (one, other) in MustDiffer.Where(pair => texts.ContainsKey(pair.Item1)))
            Expect(
                !texts[one].Equals(texts.GetValueOrDefault(other), StringComparison.OrdinalIgnoreCase),
                Language[one],
                $"must differ from {other}"
            );
    }

    private void CheckAbility(AbilityData ability, string prefix)
    {
        Need($"{prefix}.Name", SourceOf(ability));
        foreach (var level in ability.AbilityLevelsData)
        {
            // Each level needs a description and an upgrade text of its own: level 2 asks for the
            // keys ending in L2.Desc and L2.Upgrade.
            foreach (string key in (string[])[$"{prefix}.L{level.Level}.Desc", $"{prefix}.L{level.Level}.Upgrade"])
            {
                try
                {
                    // The result is thrown away; only whether formatting fails matters. Levels
                    // count from 1 but are passed from 0, so level 1 goes in as 0.
                    AbilityTextFormat.FormatHyperText(Need(key, SourceOf(ability)), ability, level.Level - 1);
                }
                catch (FormatException fault)
                {
                    // A missing text is blamed on the ability, but one that does not fit is blamed
                    // on the text.
                    Fault(Language[key], fault.Message);
                }
            }
        }
    }

    private void Each<T>(Func<T, string[]> keysOf)
        where T : DataRecord, new()
    {
        foreach (var row in Table<T>.Rows)
        {
            foreach (string key in keysOf(row))
                Need(key, SourceOf(row));
        }
    }

    /// <summary>
    /// Returns an empty string for a missing text, so that the caller can go on after the fault has
    /// been noted.
    /// </summary>
    private string Need(string key, SourceField asker)
    {
        Expect(texts.ContainsKey(key), asker, $"needs the text {key}");
        return texts.GetValueOrDefault(key, "");
    }
}
