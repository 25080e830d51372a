/*
 * Pairs a chain step with its planned hit, from which the disease is read.
 */
namespace zudeviduduvoze.morvex.stage.ability.scripts;

/// <summary>One link of a chain.</summary>
public sealed class ChainDiseaseResult : ResultBase
{
    public required HitDiseaseResult HitDiseaseResult { get; init; }

    public Disease Disease => HitDiseaseResult.Disease;
}
