namespace zudeviduduvoze.morvex.stage.ability.scripts;

/// <summary>A lock for some turns of the disease's body system.</summary>
public sealed class LockDiseaseResult : ResultBase
{
    public required Disease Disease { get; init; }

    public required int TurnCount { get; init; }
}
