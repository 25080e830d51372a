/*
 * Finds the diseases that are locked for the acting side, picks up to Count of them and clears
 * their locks. Ability_PreExecute stores the choice and Ability_Execute acts on it, so planning
 * has to run first.
 */
namespace zudeviduduvoze.morvex.stage.ability.scripts;

/// <summary>Breaks the other side's locks on diseases.</summary>
public sealed class ClearLockDisease : StageAbilityDiseaseAction
{
    private readonly StageAbilityActionAttributes<AbilityAttributes> attributes;

    public ClearLockDisease(AbilityActionData row)
        : base(row, StageAbilityInputType.SelectDiseaseWithLock)
    {
        attributes = new(row);

        // Whatever the rule, the action is only offered while there is a lock to break.
        if (StageAbilityInputType == StageAbilityInputType.Undefined)
            StageAbilityInputType = StageAbilityInputType.SelectDiseaseWithLock;
    }

    /// <summary>
    /// Empty until planning has run, and also when no lock was found; ProducedResult is then false.
    /// </summary>
    public IReadOnlyList<ClearLockDiseaseResult> AllClearLockDiseaseResults { get; private set; } = [];

    public override bool ProducedResult => Executed && AllClearLockDiseaseResults.Count > 0;

    public override void Ability_Execute(ResultBase? result)
    {
        foreach (var clearing in ResultsToApply(result, AllClearLockDiseaseResults))
            clearing.Disease.ClearLock(Source);
    }

    protected override void Ability_PreExecute()
    {
        // The search covers diseases whatever system is selected. SelectedSystem comes in only
        // with GetDiseaseSelection, which chooses from this list.
        var locked = Stage
            .HealthConditionDictionary.GetDiseasesBySystem(SystemName.Undefined)
            .FindAll(disease => disease.IsLockedForPlayer(Source));
        // The cast cuts off fractions, so 2.9 breaks two locks.
        int count = (int)attributes.ForSelection(this).Count.Value;
        AllClearLockDiseaseResults = GetDiseaseSelection(count, SelectedSystem, locked)
            .ConvertAll(disease => new ClearLockDiseaseResult { Disease = disease });
    }

    public sealed class AbilityAttributes : MetaAttributesGroup
    {
        public MetaAttributeField Count { get; } = new("Val1");
    }
}
