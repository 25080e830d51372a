namespace zudeviduduvoze.morvex.stage;

/// <summary>The damage that a side's captured diseases are about to deal on one body system.</summary>
/// <param name="BuffDamage">The change made by offence buffs on the system; negative for a reduction.</param>
public readonly record struct SystemTurnDiseaseInfo(float BaseDamage, float BuffDamage)
{
    public float Total => BaseDamage + BuffDamage;
}
