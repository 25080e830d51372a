namespace zudeviduduvoze.morvex.stage;

/// <summary>A notice from the stage's condition state or game events.</summary>
public sealed record StageEvent(object Source, StageEventType Type, object? Args)
{
    public override string ToString() => $"{Source} {Type} {Args}";
}
