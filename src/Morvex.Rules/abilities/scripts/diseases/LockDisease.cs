/*
 * Locks the selected diseases on behalf of the acting side. Ability_PreExecute turns the selection
 * into planned locks, and Ability_Execute places them and records the diseases as affected.
 */
namespace zudeviduduvoze.morvex.stage.ability.scripts;

/// <summary>Shuts the other side out of diseases for some turns of their body systems.</summary>
public sealed class LockDisease(AbilityActionData row) : StageAbilityDiseaseAction(row, StageAbilityInputType.Undefined)
{
    private readonly StageAbilityActionAttributes<AbilityAttributes> attributes = new(row);

    public IReadOnlyList<LockDiseaseResult> AllLockDiseaseResults { get; private set; } = [];

    public override bool ProducedResult => Executed && AllLockDiseaseResults.Count > 0;

    public override void Ability_Execute(ResultBase? result)
    {
        foreach (var locking in ResultsToApply(result, AllLockDiseaseResults))
        {
            locking.Disease.AddLock(Source, locking.TurnCount);
            AffectedDiseases.Add(locking.Disease);
        }
    }

    protected override void Ability_PreExecute()
    {
        // Read once for the whole selection, so the locks of one use last equally long.
        var values = attributes.ForSelection(this);
        // The turn count is cut to a whole number before the filter: 1.8 gives one turn, while 0.9
        // gives 0 and no result at all.
        AllLockDiseaseResults =
        [
            .. GetDiseaseSelection((int)values.Count.Value, SelectedSystem)
                .Select(disease => new LockDiseaseResult { Disease = disease, TurnCount = (int)values.TurnCount.Value })
                .Where(locking => locking.TurnCount > 0),
        ];
    }

    public sealed class AbilityAttributes : MetaAttributesGroup
    {
        public MetaAttributeField TurnCount { get; } = new("Val1");

        public MetaAttributeField Count { get; } = new("Val2");
    }
}
