/*
 * Pushes the turn meters of selected body systems forward or back. Ability_PreExecute converts
 * each system's share into points of its own meter, and Ability_Execute moves the meters by those
 * points and records the systems.
 */
namespace zudeviduduvoze.morvex.stage.ability.scripts;

/// <summary>Moves body systems' turn meters by a share of their length.</summary>
public sealed class SystemTurnMeter(AbilityActionData row) : StageAbilitySystemAction(row)
{
    private readonly StageAbilityActionAttributes<AbilityAttributes> attributes = new(row);

    public IReadOnlyList<SystemTurnMeterResult> AllSystemTurnMeterResults { get; private set; } = [];

    public override bool ProducedResult => Executed && AllSystemTurnMeterResults.Count > 0;

    public override void Ability_Execute(ResultBase? result)
    {
        foreach (var push in ResultsToApply(result, AllSystemTurnMeterResults))
        {
            GetActor(push.SystemName).Increment(push.Amount, ignoreEffect: true);
            AffectedSystems.Add(push.SystemName);
        }
    }

    protected override void Ability_PreExecute()
    {
        int count = (int)attributes.ForSystem(this, GetSelectedSystemByDefault()).Count.Value;
        // Points are cut towards zero, while percent is rounded, with halves going to the even
        // number. A share of 0.125 on a threshold of 500 is 62.5 points and 12.5 percent, stored
        // as 62 and 12. A share of 0 yields no result.
        AllSystemTurnMeterResults =
        [
            .. from system in GetSystemsSelection(count)
            let share = attributes.ForSystem(this, system).Amount.Value
            where share != 0
            select new SystemTurnMeterResult
            {
                SystemName = system,
                Amount = (int)(share * GetActor(system).Threshold),
                PercentValue = (int)MathF.Round(share * 100),
            },
        ];
    }

    public sealed class AbilityAttributes : MetaAttributesGroup
    {
        /// <summary>The share of a whole turn; negative pushes back.</summary>
        public MetaAttributeField Amount { get; } = new("Val1");

        public MetaAttributeField Count { get; } = new("Val2");
    }
}
