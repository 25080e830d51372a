/*
 * Makes held diseases hit their body systems for a share of what they would deal on the system's
 * own turn. Ability_PreExecute picks the diseases and fixes each strike's damage, and
 * Ability_Execute only lands those stored strikes, so without the planning step it has nothing to
 * apply. ActsOnHeldDiseases runs the same PlanStrike, so it answers by the damage that a strike
 * would really do.
 */
namespace zudeviduduvoze.morvex.stage.ability.scripts;

/// <summary>Makes diseases that the acting side holds strike at once, even those that have struck before.</summary>
public sealed class ActivateDisease(AbilityActionData row)
    : StageAbilityDiseaseAction(row, StageAbilityInputType.SelectOwnedDisease)
{
    private readonly StageAbilityActionAttributes<AbilityAttributes> attributes = new(row);

    public IReadOnlyList<ActivateDiseaseResult> AllActivateDiseaseResult { get; private set; } = [];

    public override bool ProducedResult => Executed && AllActivateDiseaseResult.Count > 0;

    /// <summary>A held disease strikes again, unless the action takes only those captured in the same use.</summary>
    public override bool ActsOnHeldDiseases =>
        Parameter != DiseaseSelectionParam.AllCapturedOnTurn
        && Conditions.GetDiseasesHeldBy(Source).Exists(disease => PlanStrike(disease).SystemDamage > 0);

    public override void Ability_Execute(ResultBase? result)
    {
        foreach (var strike in ResultsToApply(result, AllActivateDiseaseResult))
            GetSystemTurn(strike.Disease)?.HitSystem(Source, strike.SystemDamage);
    }

    protected internal override void Ability_ActivationCompleted() =>
        AllPotentialChoices = Conditions.GetDiseasesHeldBy(Source);

    protected override void Ability_PreExecute()
    {
        var held = Conditions.GetDiseasesHeldBy(Source);
        int count = (int)attributes.ForSelection(this).Count.Value;
        // Selected diseases that the side does not hold are dropped, and so are strikes worth 0.
        // If none remain, ProducedResult stays false.
        AllActivateDiseaseResult =
        [
            .. GetDiseaseSelection(count, SystemName.Undefined, held)
                .Where(held.Contains)
                .Select(PlanStrike)
                .Where(strike => strike.SystemDamage > 0),
        ];
    }

    private ActivateDiseaseResult PlanStrike(Disease disease)
    {
        // A disease whose system has no turn counts as 0, which both callers filter out. With 200
        // due on the system's turn and a Damage of 0.5, the strike deals 100.
        float onItsTurn = GetSystemTurn(disease)?.GetNextDamage(Source, disease).Total ?? 0;
        return new()
        {
            Disease = disease,
            SystemDamage = onItsTurn * attributes.ForSelection(this, disease).Damage.Value,
        };
    }

    private SystemTurn? GetSystemTurn(Disease disease) => Stage.StageTurnManager.GetSystemTurn(disease.TargetSystem);

    public sealed class AbilityAttributes : MetaAttributesGroup
    {
        /// <summary>The share of what the disease deals on its system's turn.</summary>
        public MetaAttributeField Damage { get; } = new("Val1");

        public MetaAttributeField Count { get; } = new("Val2");
    }
}
