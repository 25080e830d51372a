namespace zudeviduduvoze.morvex.anatomy;

/// <summary>Makes a failing system drag the overall health down by more than its share.</summary>
/// <param name="StartValue">The health below which the penalty begins.</param>
/// <param name="BonusValue">The penalty at health 0.</param>
public sealed record OverallHealthCurve(float StartValue = 50, float BonusValue = 30)
{
    public float GetSystemHealthForOverall(float health)
    {
        if (BonusValue == 0 || health >= StartValue)
            return health;

        double exponent = Math.Log(BonusValue) / Math.Log(StartValue);
        return health - (float)Math.Pow(StartValue - health, exponent);
    }

    /// <summary>The mean over the systems in play, rounded up; 0 when there are none.</summary>
    public int GetOverallHealth(IAnatomyManager anatomy)
    {
        var systems = anatomy.GetSystemsInfoList(SystemName.Skin);
        if (systems.Count == 0)
            return 0;

        float total = systems.Aggregate(0f, (sum, system) => sum + GetSystemHealthForOverall(system.Health));
        return (int)MathF.Ceiling(Math.Max(total / systems.Count, 0));
    }
}
