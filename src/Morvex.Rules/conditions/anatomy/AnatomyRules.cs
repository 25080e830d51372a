namespace zudeviduduvoze.morvex.anatomy;

/// <summary>The arithmetic that every <see cref="IAnatomyManager"/> shares, wherever it keeps its records.</summary>
public static class AnatomyRules
{
    /// <summary>The systems that <see cref="AnatomyPoints"/> carry a value for.</summary>
    public static IReadOnlyList<SystemName> SystemsWithPoints { get; } =
    [
        SystemName.Circulatory,
        SystemName.Digestive,
        SystemName.Immune,
        SystemName.Muscular,
        SystemName.Nervous,
        SystemName.Renal,
        SystemName.Respiratory,
        SystemName.Skeletal,
    ];

    /// <summary>Those of the records that are in play and not excluded, in their order.</summary>
    public static List<SystemInfo> InPlay(
        IAnatomyManager anatomy,
        IEnumerable<SystemInfo> records,
        SystemName[] excludes
    ) =>
        [
            .. records.Where(system =>
                system.Name is not (SystemName.Male or SystemName.Female)
                && anatomy.AvailableSystems.Contains(system.Name)
                && !excludes.Contains(system.Name)
            ),
        ];

    /// <summary>Applies the points. A system that they kill keeps its stats health unless the update is forced.</summary>
    public static void Hit(IAnatomyManager anatomy, AnatomyPoints points, bool forceUpdate)
    {
        foreach (var name in SystemsWithPoints)
        {
            if (anatomy.GetSystemInfoByName(name) is not { } system)
                continue;
            system.UpdateHealth(points.GetPointsBySystem(name));
            system.UpdateStatsHealth(points.GetPointsBySystem(name), forceUpdate);
        }
    }

    public static float TotalDamage(IAnatomyManager anatomy) =>
        anatomy.GetSystemsInfoList().Aggregate(0f, (sum, system) => sum + system.TotalDamage);

    public static int CurrentHealth(IAnatomyManager anatomy) => (int)(anatomy.TotalHealth - (int)TotalDamage(anatomy));
}
