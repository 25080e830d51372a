namespace Morvex.Content.Check;

/// <summary>
/// Checks the content as a whole. Unknown fields and names, broken links and cycles stop the data from compiling, and the
/// compilers rule out gaps in ladders and the tables' own pitfalls; what is left is looked for here, in the open database.
/// </summary>
public static class ContentCheck
{
    /// <summary>Replaces any open game data, and leaves the layer closed.</summary>
    /// <returns>Counts of what was checked.</returns>
    /// <exception cref="ContentException">Holds every fault found.</exception>
    public static object Run(SourceTree sources, BuiltAssets assets)
    {
        var data = CompiledData.Compile(sources);
        var texts = TextStep.Read(sources, "en");
        using var open = data.Open();

        IEnumerable<ContentFault> faults =
        [
            .. new DoctorCheck(data).Run(),
            .. new AbilityCheck(data).Run(),
            .. new MissionCheck(data).Run(),
            .. new EconomyCheck(data).Run(),
            .. new TextCheck(data, texts).Run(),
            .. new AssetCheck(data, assets).Run(),
            .. new CodeCheck(sources, texts, assets).Run(),
        ];
        ContentException.ThrowIfAny(faults.Distinct());

        return new
        {
            Doctors = Table<CardData>.Rows.Count,
            Diseases = Table<DiseaseMetaData>.Rows.Count,
            Missions = Table<MissionData>.Rows.Count,
            Consumables = Table<Consumable>.Rows.Count,
            Texts = texts.Count,
            Assets = assets.Count,
        };
    }
}
