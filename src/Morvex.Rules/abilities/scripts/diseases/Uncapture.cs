namespace zudeviduduvoze.morvex.stage.ability.scripts;

/// <summary>Releases diseases that the other side holds. That side keeps only part of its balance on them.</summary>
public sealed class Uncapture(AbilityActionData row)
    : StageAbilityDiseaseAction(row, StageAbilityInputType.SelectOpponentOwnedDisease)
{
    private readonly StageAbilityActionAttributes<AbilityAttributes> attributes = new(row);

    public UncaptureModeType UncaptureModeType { get; } =
        ActionParameters.ParseOptionalName<UncaptureModeType>(row.Parameters[1]);

    public IReadOnlyList<UncaptureDiseaseResult> AllUncaptureDiseaseResults { get; private set; } = [];

    public override bool ProducedResult => Executed && AllUncaptureDiseaseResults.Count > 0;

    /// <summary>A released disease can be taken again, and then it strikes afresh. A chain follows an earlier release.</summary>
    public override bool ActsOnHeldDiseases =>
        UncaptureModeType == UncaptureModeType.Default
        && Conditions.GetDiseasesHeldBy(Source.Opponent).Exists(disease => PlanRelease(disease).RemovedDamage > 0);

    public override void Ability_Execute(ResultBase? result)
    {
        foreach (var release in ResultsToApply(result, AllUncaptureDiseaseResults))
        {
            Conditions.UncaptureDisease(release.Disease, Source.Opponent, -release.RemovedDamage);
            release.Disease.ActivatedOnCapture = false;
            release.Disease.ActivatedOnSystemTurn = false;
            AffectedDiseases.Add(release.Disease);
        }
    }

    protected override void Ability_PreExecute()
    {
        var held = Conditions.GetDiseasesHeldBy(Source.Opponent);
        float count = attributes.ForSelection(this).Count.Value;
        var targets =
            UncaptureModeType == UncaptureModeType.Chain
                ? FollowChain(count, held)
                : GetDiseaseSelection((int)count, SelectedSystem, held).Where(held.Contains);
        AllUncaptureDiseaseResults = [.. targets.Select(PlanRelease).Where(release => release.RemovedDamage > 0)];
    }

    /// <summary>The chain breaks at the first disease that the other side does not hold.</summary>
    private IEnumerable<Disease> FollowChain(float count, List<Disease> held)
    {
        if (GetPrevious() is not Uncapture { AllUncaptureDiseaseResults: [.., var last] })
            yield break;

        var chain = AbilityHelper.BuildChainOrder(last.Disease, Stage.HealthConditionDictionary);
        for (int step = 0; step < count && step < chain.Count && held.Contains(chain[step]); step++)
        {
            yield return chain[step];
            count = attributes.ForDisease(this, chain[step]).Count.Value;
        }
    }

    private UncaptureDiseaseResult PlanRelease(Disease disease)
    {
        float share = attributes.ForDisease(this, disease).HealthPercentage.Value;
        return new() { Disease = disease, RemovedDamage = (int)(share * disease.DiseaseHealth(Source.Opponent)) };
    }

    public sealed class AbilityAttributes : MetaAttributesGroup
    {
        /// <summary>The share of the disease's health that its holder loses, as a fraction.</summary>
        public MetaAttributeField HealthPercentage { get; } = new("Val1");

        public MetaAttributeField Count { get; } = new("Val2");
    }
}
