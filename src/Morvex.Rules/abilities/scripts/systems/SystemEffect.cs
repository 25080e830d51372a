/*
 * Places one kind of buff on a selection of body systems. Ability_PreExecute works out the number
 * of turns for each system and stores the results, and Ability_Execute adds the buffs and records
 * the systems reached. Taunt and stealth exclude each other, which is enforced on execution and
 * not in the plan.
 */
namespace zudeviduduvoze.morvex.stage.ability.scripts;

/// <summary>Puts a buff on body systems.</summary>
public sealed class SystemEffect(AbilityActionData row) : StageAbilitySystemAction(row, ruleIndex: 1)
{
    private readonly StageAbilityActionAttributes<AbilityAttributes> attributes = new(row);

    public BuffType BuffType { get; } = ActionParameters.ParseName<BuffType>(row.Parameters[0]);

    public IReadOnlyList<SystemEffectResult> AllSystemEffectResult { get; private set; } = [];

    public override bool ProducedResult => Executed && AllSystemEffectResult.Count > 0;

    public override void Ability_Execute(ResultBase? result)
    {
        foreach (var effect in ResultsToApply(result, AllSystemEffectResult))
        {
            var actor = GetActor(effect.SystemName);

            // A side cannot both draw its opponent to a system and hide it, so the newer of the two wins.
            if (effect.BuffType is BuffType.SystemTaunt or BuffType.SystemStealth)
            {
                // Both kinds are removed whichever one is coming, so a repeated taunt replaces the
                // earlier one. This has to happen before AddBuff, or the new buff would be removed
                // as well.
                actor.RemoveBuff(Source, BuffType.SystemStealth);
                actor.RemoveBuff(Source, BuffType.SystemTaunt);
            }
            actor.AddBuff(Source, effect.BuffType, effect.TurnCount);
            AffectedSystems.Add(effect.SystemName);
        }
    }

    protected override void Ability_PreExecute()
    {
        // The number of systems is read for the system selected by default, as the others are not
        // chosen yet.
        int count = (int)attributes.ForSystem(this, GetSelectedSystemByDefault()).Count.Value;
        // A system whose turn count is 0 or less gets no result, so ProducedResult stays false if
        // that holds for all of them.
        AllSystemEffectResult =
        [
            .. from system in GetSystemsSelection(count)
            let turns = attributes.ForSystem(this, system).TurnCount.Value
            where turns > 0
            select new SystemEffectResult
            {
                SystemName = system,
                BuffType = BuffType,
                TurnCount = (int)turns,
            },
        ];
    }

    public sealed class AbilityAttributes : MetaAttributesGroup
    {
        public MetaAttributeField TurnCount { get; } = new("Val1");

        public MetaAttributeField Count { get; } = new("Val2");
    }
}
