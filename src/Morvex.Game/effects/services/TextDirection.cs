namespace zudeviduduvoze.morvex.stage.effects;

/// <summary>Whether a floating text rises or sinks.</summary>
public enum TextDirection
{
    Undefined = 0,
    Up = 1,
    Down = 2,
}
