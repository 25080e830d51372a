namespace zudeviduduvoze.morvex.stage.effects;

/// <summary>A doctor's origin, which sets the look of its trails and wind-ups.</summary>
public enum AbilityCategoryEffectType
{
    undefined = 0,
    Modern = 1,
    Alternative = 2,
    Spiritual = 3,
    Nanotech = 4,
}
