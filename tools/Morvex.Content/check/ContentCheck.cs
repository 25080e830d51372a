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
        var (doctors, diseases) = (Table<CardData>.Rows.Count, Table<DiseaseMetaData>.Rows.Count);
        var (missions, consumables) = (Table<MissionData>.Rows.Count, Table<Consumable>.Rows.Count);
        // The real-time stages have game data of their own, which takes the place of the game's from here on.
        var (realTimeFaults, stages) = RealTimeCheck.Run(sources, texts);
        ContentException.ThrowIfAny(faults.Concat(realTimeFaults).Distinct());

        return new
        {
            Doctors = doctors,
            Diseases = diseases,
            Missions = missions,
            Consumables = consumables,
            Texts = texts.Count,
            Assets = assets.Count,
            RealTimeStages = stages,
        };
    }
}
