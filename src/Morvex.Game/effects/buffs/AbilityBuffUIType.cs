namespace zudeviduduvoze.morvex.stage.effects;

/// <summary>Which side placed a buff that a body system carries; undefined for a doctor's.</summary>
public enum AbilityBuffUIType
{
    Undefined = 0,
    User = 1,
    Opponent = 2,
}
