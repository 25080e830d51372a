namespace zudeviduduvoze.morvex.stage.ability.scripts;

/// <summary>Hits the diseases that follow from the selected one. After a capture the chain carries on from there.</summary>
public sealed class ChainDisease(AbilityActionData row) : StageAbilityAction(row)
{
    private readonly StageAbilityActionAttributes<AbilityAttributes> attributes = new(row);

    public IReadOnlyList<ChainDiseaseResult> AllChainDiseaseResult { get; private set; } = [];

    public override bool ProducedResult => Executed && AllChainDiseaseResult.Count > 0;

    public override void Ability_Execute(ResultBase? result)
    {
        foreach (var link in ResultsToApply(result, AllChainDiseaseResult))
        {
            link.HitDiseaseResult.Apply(Source);
            AffectedDiseases.Add(link.Disease);
        }
    }

    protected override void Ability_PreExecute() =>
        AllChainDiseaseResult =
            Stage.Switches.DoChainLightning && SelectedDisease is { } start ? [.. PlanLinks(start)] : [];

    private IEnumerable<ChainDiseaseResult> PlanLinks(Disease start)
    {
        var values = attributes.ForSelection(this);
        var chain = AbilityHelper.BuildChainOrder(start, Stage.HealthConditionDictionary);

        // The step counts the links so far, so a chain that restarts is entered that far in.
        for (int step = 0; step < values.DiseaseCount.Value && step < chain.Count; step++)
        {
            values = attributes.ForSelection(this, chain[step]);
            var hit = HitDisease.ComputeDiseaseDamage(
                Source,
                StageAbility.SquadMember,
                chain[step],
                values.Damage.Value
            );
            yield return new ChainDiseaseResult { HitDiseaseResult = hit };
            if (hit.IsCaptured)
                chain = AbilityHelper.BuildChainOrder(hit.Disease, Stage.HealthConditionDictionary);
        }
    }

    public sealed class AbilityAttributes : MetaAttributesGroup
    {
        /// <summary>The length of the chain.</summary>
        public MetaAttributeField DiseaseCount { get; } = new("Val1");

        /// <summary>The factor on the doctor's knowledge.</summary>
        public MetaAttributeField Damage { get; } = new("Val2");
    }
}
