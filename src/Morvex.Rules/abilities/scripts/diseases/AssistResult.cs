namespace zudeviduduvoze.morvex.stage.ability.scripts;

/// <summary>One doctor who joins in, and the hits that doctor deals.</summary>
public sealed class AssistResult : ResultBase
{
    public required SquadMember Member { get; init; }

    /// <summary>Empty when the doctor found nothing to hit.</summary>
    public required IReadOnlyList<HitDiseaseResult> HitDiseaseResult { get; init; }
}
