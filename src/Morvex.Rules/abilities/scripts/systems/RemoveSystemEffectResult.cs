namespace zudeviduduvoze.morvex.stage.ability.scripts;

/// <summary>The removal of one buff from a body system. Systems never resist, so it always succeeds.</summary>
public sealed class RemoveSystemEffectResult : ResultBase
{
    public required SystemName SystemName { get; init; }

    public required ActiveBuffInfo ActiveBuffInfo { get; init; }
}
