/*
 * Lowers the opponent's balance on diseases that nobody has captured. Ability_PreExecute gathers
 * the damaged ones, applies the selection rule and lets PlanHeal fix each amount from the current
 * balance or the doctor's knowledge. Ability_Execute then books these amounts without working them
 * out again.
 */
namespace zudeviduduvoze.morvex.stage.ability.scripts;

/// <summary>Takes back damage that the other side has dealt to diseases it has not captured yet.</summary>
public sealed class HealDisease(AbilityActionData row)
    : StageAbilityDiseaseAction(row, StageAbilityInputType.SelectOpponentDiseaseWithDamage)
{
    private readonly StageAbilityActionAttributes<AbilityAttributes> attributes = new(row);

    public HealDiseaseValueType HealDiseaseValueType { get; } =
        ActionParameters.ParseOptionalName<HealDiseaseValueType>(row.Parameters[1]);

    public IReadOnlyList<HealDiseaseResult> AllHealDiseaseResults { get; private set; } = [];

    public override bool ProducedResult => Executed && AllHealDiseaseResults.Count > 0;

    public override void Ability_Execute(ResultBase? result)
    {
        foreach (var heal in ResultsToApply(result, AllHealDiseaseResults))
        {
            // A heal is a hit with negative damage, booked for the opponent rather than for the
            // acting side.
            Conditions.HitDisease(heal.Disease, Source.Opponent, -heal.RemovedDamage);
            AffectedDiseases.Add(heal.Disease);
        }
    }

    protected override void Ability_PreExecute()
    {
        var candidates = Stage
            .HealthConditionDictionary.GetDiseasesBySystem(SystemName.Undefined)
            .FindAll(disease => !Conditions.HasCondition(disease) && IsDamaged(disease));
        int count = (int)attributes.ForSelection(this).Count.Value;
        // IsDamaged is tested again on the selection, so a chosen disease without opposing balance
        // gets no heal.
        AllHealDiseaseResults =
        [
            .. GetDiseaseSelection(count, SelectedSystem, candidates).Where(IsDamaged).Select(PlanHeal),
        ];
    }

    private bool IsDamaged(Disease disease) => Conditions.GetBalance(disease, Source.Opponent) > 0;

    private HealDiseaseResult PlanHeal(Disease disease)
    {
        // Evaluated per disease with its body system, so the factor may differ between targets of
        // one use.
        float factor = attributes.EvaluateCondition(this, SelectedSquadMember, disease.TargetSystem).Value.Value;
        float basis =
            HealDiseaseValueType == HealDiseaseValueType.KnowledgeBase
                ? StageAbility.SquadMember.Doctor.PassiveAttributes.Knowledge.Value
                : Conditions.GetBalance(disease, Source.Opponent);
        // A balance of 50 and a factor of 0.5 remove 25. With knowledge 80 as the basis the same
        // factor removes 40, whatever the balance is. Halves round to the even number, so 12.5
        // becomes 12.
        return new() { Disease = disease, RemovedDamage = (int)MathF.Round(basis * factor) };
    }

    public sealed class AbilityAttributes : MetaAttributesGroup
    {
        /// <summary>The factor on the other side's balance, or on the doctor's knowledge.</summary>
        public MetaAttributeField Value { get; } = new("Val1");

        public MetaAttributeField Count { get; } = new("Val2");
    }
}
