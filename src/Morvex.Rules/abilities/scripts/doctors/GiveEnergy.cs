/*
 * Changes the energy of doctors' abilities by a planned amount. Ability_PreExecute works out one
 * amount per selected doctor and stores it in AllEnergyResult, and Ability_Execute adds it to the
 * abilities of that doctor.
 */
namespace zudeviduduvoze.morvex.stage.ability.scripts;

/// <summary>Charges, or drains, every ability of doctors. Nobody can resist it.</summary>
public sealed class GiveEnergy(AbilityActionData row) : StageAbilitySquadAction(row)
{
    private readonly StageAbilityActionAttributes<AbilityAttributes> attributes = new(row);

    public IReadOnlyList<GiveEnergyResult> AllEnergyResult { get; private set; } = [];

    public override bool ProducedResult => Executed && AllEnergyResult.Count > 0;

    public override void Ability_Execute(ResultBase? result)
    {
        foreach (var gift in ResultsToApply(result, AllEnergyResult))
        {
            // The amount is not split between the abilities: 20 for a doctor with three abilities
            // adds 20 to each.
            foreach (var energy in gift.Member.AbilitiesEnergy)
                energy.CurrentEnergy += gift.EnergyCount;
        }
    }

    /// <summary>
    /// The cast comes before the test for zero, so a value between -1 and 1, such as 0.5, becomes 0
    /// and yields no result.
    /// </summary>
    protected override void Ability_PreExecute() =>
        AllEnergyResult = [
            .. from member in GetSquadMembersSelection((int)attributes.ForSelection(this).Count.Value)
            let energy = (int)attributes.ForMember(this, member).EnergyCount.Value
            where energy != 0
            select new GiveEnergyResult { Member = member, EnergyCount = energy },
        ];

    public sealed class AbilityAttributes : MetaAttributesGroup
    {
        /// <summary>The energy for each ability; negative drains.</summary>
        public MetaAttributeField EnergyCount { get; } = new("Val1");

        public MetaAttributeField Count { get; } = new("Val2");
    }
}
