namespace zudeviduduvoze.morvex.stage.ability.scripts;

/// <summary>The breaking of the other side's lock on a disease.</summary>
public sealed class ClearLockDiseaseResult : ResultBase
{
    public required Disease Disease { get; init; }
}
