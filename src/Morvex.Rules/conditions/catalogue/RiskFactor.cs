namespace zudeviduduvoze.morvex.healthconditions;

/// <summary>A condition that collects a share of what diseases deal and releases it every so many repeats.</summary>
public sealed class RiskFactor(HealthConditionData data) : HealthConditionBase(data)
{
    /// <summary>The points collected for the next release.</summary>
    public AnatomyPoints Pool { get; private set; } = new();

    /// <summary>The repeats since the last release.</summary>
    public int CurrentRepeatCount { get; set; }

    public void ResetPool()
    {
        Pool = new AnatomyPoints();
        CurrentRepeatCount = 0;
    }
}
