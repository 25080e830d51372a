namespace zudeviduduvoze.morvex.anatomy;

/// <summary>The health of a set of body systems: those of one side of a match, or those of the patient's body.</summary>
public interface IAnatomyManager
{
    /// <summary>The systems in play. The stage fills and clears this very list.</summary>
    List<SystemName> AvailableSystems { get; set; }

    /// <summary>The pool that damage to the systems in play is taken from.</summary>
    float TotalHealth { get; set; }

    SystemInfo? GetSystemInfoByName(SystemName systemName);

    /// <summary>The records of the systems in play, less the given ones.</summary>
    List<SystemInfo> GetSystemsInfoList(params SystemName[] excludes);

    /// <summary>Adds the points to each system: negative points damage, positive ones heal.</summary>
    void HitAnatomy(AnatomyPoints points, bool forceUpdate);

    /// <summary>The mean health of the systems in play, in which the weak ones weigh more.</summary>
    int OverallHealth();

    /// <summary>What is left of the pool. A side is beaten at 0 or below.</summary>
    int CurrentHealth();

    /// <summary>Reshapes the <see cref="OverallHealthCurve"/>.</summary>
    void UpdateOverallHealthSettings(float startValue, float bonusValue);

    /// <summary>A percentage; for a side, the share of its pool that is left.</summary>
    float OverallProgress();
}
