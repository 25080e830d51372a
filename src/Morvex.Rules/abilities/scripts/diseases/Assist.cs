/*
 * Plans a set of hits for each chosen helper and lands them later, either all together, helper by
 * helper or hit by hit. The constructor reads the rule for choosing diseases and derives from it
 * what the player must select. Ability_PreExecute chooses the helpers and has PlanAssist make the
 * odds roll and work out the damage, so Ability_Execute only applies stored results. Helpers used
 * by other Assist actions of the same ability are left out.
 */
namespace zudeviduduvoze.morvex.stage.ability.scripts;

/// <summary>Calls other doctors in to hit diseases with their own stats. A doctor helps once in each use.</summary>
public sealed class Assist : StageAbilitySquadAction
{
    private readonly StageAbilityActionAttributes<AbilityAttributes> attributes;

    public Assist(AbilityActionData row)
        : base(row)
    {
        attributes = new(row);

        bool isQualified =
            Parameter is DoctorSelectionParam.Tag or DoctorSelectionParam.TagOthers or DoctorSelectionParam.Position;
        // The three qualified doctor rules push the disease rule one place on, from index 1 to
        // index 2. With an empty first parameter nothing is parsed and the property keeps its
        // default.
        if (row.Parameters[0].Length > 0)
            DiseaseSelectionParam = ActionParameters.ParseOptionalName<DiseaseSelectionParam>(
                row.Parameters[isQualified ? 2 : 1]
            );

        // SelectAlly keeps the input type set by the base class, because the player has to pick a
        // doctor. For the other rules only the disease rule decides whether a system is asked for.
        if (Parameter != DoctorSelectionParam.SelectAlly)
            StageAbilityInputType = DiseaseSelection.AsksForSystem(DiseaseSelectionParam)
                ? StageAbilityInputType.System
                : StageAbilityInputType.Undefined;
    }

    /// <summary>How each helper's diseases are chosen.</summary>
    public DiseaseSelectionParam DiseaseSelectionParam { get; }

    public IReadOnlyList<AssistResult> AssistResult { get; private set; } = [];

    public override bool ProducedResult => Executed && AssistResult.Count > 0;

    /// <param name="result">One helper's result, a single hit of one, or null for everything.</param>
    public override void Ability_Execute(ResultBase? result)
    {
        foreach (var assist in AssistResult)
        {
            // A single hit does not name its helper, so the helper is found by the list that
            // contains the hit.
            if (result is null || result == assist)
                Apply(assist.Member, assist.HitDiseaseResult);
            else if (result is HitDiseaseResult hit && assist.HitDiseaseResult.Contains(hit))
                Apply(assist.Member, [hit]);
        }
    }

    protected override void Ability_PreExecute()
    {
        var haveHelped = StageAbility
            .Actions.OfType<Assist>()
            .Where(other => other.ProducedResult)
            .SelectMany(other => other.AssistResult)
            .Select(assist => assist.Member);
        int count = (int)attributes.ForSelection(this).Count.Value;
        // Earlier helpers are removed after the selection and not replaced: with a Count of 2 and
        // one of the two already used, one helper joins. Except also drops duplicates, and OfType
        // drops the helpers for whom PlanAssist returned null.
        AssistResult =
        [
            .. GetSquadMembersSelection(count).Except(haveHelped).Select(PlanAssist).OfType<AssistResult>(),
        ];
    }

    private AssistResult? PlanAssist(SquadMember member)
    {
        var values = attributes.ForMember(this, member);
        if (!AbilityHelper.RollOdds(values.Odds.Value) || values.Damage.Value <= 0)
            return null;

        var diseases = DiseaseSelection.Select(
            this,
            DiseaseSelectionParam,
            (int)values.DiseaseCount.Value,
            SelectedSystem
        );
        // One captured disease among those chosen cancels the helper's whole part, not just that
        // hit. An empty choice passes and gives a helper without hits.
        if (diseases.Exists(Conditions.HasCondition))
            return null;

        return new AssistResult
        {
            Member = member,
            HitDiseaseResult = diseases.ConvertAll(disease =>
                HitDisease.ComputeDiseaseDamage(Source, member, disease, values.Damage.Value)
            ),
        };
    }

    private void Apply(SquadMember member, IEnumerable<HitDiseaseResult> hits)
    {
        foreach (var hit in hits)
        {
            hit.Apply(Source);
            AffectedDiseases.Add(hit.Disease);
        }
        // When hits are applied one at a time, this runs once per hit, so the check keeps the
        // helper from being listed twice.
        if (!AffectedSquadMembers.Contains(member))
            AffectedSquadMembers.Add(member);
    }

    public sealed class AbilityAttributes : MetaAttributesGroup
    {
        /// <summary>The factor on each helper's knowledge.</summary>
        public MetaAttributeField Damage { get; } = new("Val1");

        /// <summary>The number of helpers.</summary>
        public MetaAttributeField Count { get; } = new("Val2");

        /// <summary>The number of diseases that each helper hits.</summary>
        public MetaAttributeField DiseaseCount { get; } = new("Val3");

        /// <summary>The chance that a helper joins in; 0 for always.</summary>
        public MetaAttributeField Odds { get; } = new("Val4");
    }
}
