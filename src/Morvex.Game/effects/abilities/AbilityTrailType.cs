namespace zudeviduduvoze.morvex.stage.effects;

/// <summary>The strength of trails and wind-ups: a doctor's first, second or third ability.</summary>
public enum AbilityTrailType
{
    Undefined = 0,
    Default = 1,
    Super = 2,
    Ultimate = 3,
}
