namespace zudeviduduvoze.morvex.anatomy;

/// <summary>The health of one side of a match: a pool, less the damage dealt to its body systems.</summary>
public sealed class GenericAnatomyManager : IAnatomyManager
{
    private readonly List<SystemInfo> systemsList =
    [
        new(SystemName.Circulatory),
        new(SystemName.Digestive),
        new(SystemName.Nervous),
        new(SystemName.Muscular),
        new(SystemName.Renal),
        new(SystemName.Respiratory),
        new(SystemName.Skeletal),
        new(SystemName.Immune),
        new(SystemName.Male),
        new(SystemName.Female),
    ];

    private OverallHealthCurve curve = new();

    public List<SystemName> AvailableSystems { get; set; } = [];

    public float TotalHealth { get; set; }

    /// <summary>Reads a system's name in any letter case, or its number; anything else is undefined.</summary>
    public static SystemName GetSystemNameByString(string? text) =>
        Enum.TryParse(text, ignoreCase: true, out SystemName name) ? name : SystemName.Undefined;

    /// <summary>The record of a system, whether it is in play or not.</summary>
    public SystemInfo? GetSystemInfoByName(SystemName systemName) =>
        systemsList.Find(system => system.Name == systemName);

    public List<SystemInfo> GetSystemsInfoList(params SystemName[] excludes) =>
        AnatomyRules.InPlay(this, systemsList, excludes);

    public void HitAnatomy(AnatomyPoints points, bool forceUpdate) => AnatomyRules.Hit(this, points, forceUpdate);

    public int OverallHealth() => curve.GetOverallHealth(this);

    public int CurrentHealth() => AnatomyRules.CurrentHealth(this);

    public void UpdateOverallHealthSettings(float startValue, float bonusValue) => curve = new(startValue, bonusValue);

    /// <summary>The share of the pool that is left, in percent. A beaten side has 0, even with a fraction to spare.</summary>
    public float OverallProgress() =>
        CurrentHealth() <= 0 || TotalHealth <= 0
            ? 0
            : Math.Clamp((TotalHealth - AnatomyRules.TotalDamage(this)) / TotalHealth * 100, 0, 100);

    /// <summary>Refills the pool for a new wave. The systems keep their hit points.</summary>
    public void Reset()
    {
        foreach (var system in GetSystemsInfoList())
            system.TotalDamage = 0;
    }
}
