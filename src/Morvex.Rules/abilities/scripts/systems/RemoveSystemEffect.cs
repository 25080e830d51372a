/*
 * Strips buffs placed by the other side from body systems. Once activation completes, the systems
 * that carry such buffs are offered as choices. Ability_PreExecute then selects among the carriers
 * and draws the buffs to take, and Ability_Execute removes those very buffs and records the
 * systems it touched.
 */
namespace zudeviduduvoze.morvex.stage.ability.scripts;

/// <summary>Takes buffs that the other side placed off body systems.</summary>
public sealed class RemoveSystemEffect(AbilityActionData row) : StageAbilitySystemAction(row)
{
    private readonly StageAbilityActionAttributes<AbilityAttributes> attributes = new(row);

    public IReadOnlyList<RemoveSystemEffectResult> AllRemoveSystemEffectResult { get; private set; } = [];

    public override bool ProducedResult => Executed && AllRemoveSystemEffectResult.Count > 0;

    /// <summary>
    /// Worked out afresh on each use, so it follows the buffs as they stand at that moment.
    /// </summary>
    private IEnumerable<SystemTurn> Carriers =>
        Stage.StageTurnManager.AllSystemTurns.Where(actor => GetForeignBuffs(actor).Any());

    public override void Ability_Execute(ResultBase? result)
    {
        foreach (var removal in ResultsToApply(result, AllRemoveSystemEffectResult))
        {
            GetActor(removal.SystemName).RemoveBuff(removal.ActiveBuffInfo);
            AffectedSystems.Add(removal.SystemName);
        }
    }

    protected internal override void Ability_ActivationCompleted() => AllPotentialChoices = [.. Carriers];

    protected override void Ability_PreExecute()
    {
        // The number of systems has to be known before any is chosen, so it is read for the system
        // selected by default, while the buff count is read for each chosen system.
        int count = (int)attributes.ForSystem(this, GetSelectedSystemByDefault()).Count.Value;
        // A system qualifies by its plain buff count, but the number drawn comes from
        // EvaluateCondition, which also takes the selected doctor into account.
        AllRemoveSystemEffectResult =
        [
            .. from system in GetSystemsSelection(count, Carriers.Select(actor => actor.System))
            where attributes.ForSystem(this, system).BuffCount.Value > 0
            let buffCount = (int)attributes.EvaluateCondition(this, SelectedSquadMember, system).BuffCount.Value
            from buff in AbilityHelper.ChooseRandomFromList(GetForeignBuffs(GetActor(system)), buffCount)
            select new RemoveSystemEffectResult { SystemName = system, ActiveBuffInfo = buff },
        ];
    }

    public sealed class AbilityAttributes : MetaAttributesGroup
    {
        /// <summary>The number of buffs taken from each system.</summary>
        public MetaAttributeField BuffCount { get; } = new("Val1");

        public MetaAttributeField Count { get; } = new("Val2");
    }
}
