/*
 * Checks that the built assets include each path a screen would put together from a row. Check
 * lists the path patterns for each kind of row, Each applies them to the whole table, and Need
 * reports a missing asset against the row that asks for it. The patterns repeat how names are
 * formed elsewhere, so a change to either must be made in both.
 */
namespace Morvex.Content.Check;

/// <summary>That every picture, figure and sound which a screen finds by a row's name has been made.</summary>
internal sealed class AssetCheck(CompiledData data, BuiltAssets assets) : DataCheck(data)
{
    protected override void Check()
    {
        // The first path uses the name in lower case, while the sprites keep it as written.
        Each<CardData>(card =>
            [
                $"Doctors/{card.Name.ToLowerInvariant()}",
                $"Sprites/Doctors/{card.Name}",
                $"Sprites/Cards/{card.Name}",
                .. card.Abilities.Select(ability => $"Sprites/Doctors/Abilities-{card.Name}_{ability.Name}"),
            ]
        );
        // Tags of other types need no sounds and give an empty list.
        Each<DoctorTag>(tag =>
            tag.TagType == TagType.Origin
                ? [$"Sounds/{tag.TagName}_Charge", $"Sounds/{tag.TagName}_Trail", $"Sounds/{tag.TagName}_Impact"]
                : []
        );
        Each<Consumable>(item => [$"Sprites/Theme/Consumables-{item.GetImageName()}"]);
        Each<HealthConditionData>(row => [$"Sprites/HealthConditions/{row.Name}"]);
        Each<CampaignData>(campaign => [$"Images/Campaigns/{campaign.CampaignId}"]);
        Each<ChallengeData>(challenge => [$"Images/Events/{challenge.ChallengeId}"]);
        Each<EventData>(row => [$"Images/Events/{row.EventId}"]);
        Each<KitData>(kit => [$"Images/Kits/{kit.KitName}", $"Images/Kits/{kit.KitName}_Large"]);
        Each<ShopOffer>(offer => [$"Images/Offers/{offer.MainUiImage}", $"Images/Offers/{offer.ShopImage}"]);

        // GetNames sorts by value, so Skip(1) leaves out the member with the lowest one. Buffs
        // have no row to blame, so faults point to the pictures folder.
        foreach (string buff in Enum.GetNames<BuffType>().Skip(1))
            Need($"Sprites/Doctors/Buffs-{buff}", new SourceField("content/pictures"));
    }

    private void Each<T>(Func<T, string[]> pathsOf)
        where T : DataRecord, new()
    {
        foreach (var row in Table<T>.Rows)
        {
            foreach (string path in pathsOf(row))
                Need(path, SourceOf(row));
        }
    }

    private void Need(string path, SourceField asker) => Expect(assets.Has(path), asker, $"needs the asset {path}");
}
