/*
 * Pushes doctors' turn meters forward or back in two phases. Ability_PreExecute turns each
 * doctor's share into meter points and settles resistance, and Ability_Execute moves the meters of
 * those who did not resist. A subclass can scale the share by overriding MultiplyValueBy, which is
 * read while the results are being planned.
 */
namespace zudeviduduvoze.morvex.stage.ability.scripts;

/// <summary>Moves doctors' turn meters by a share of their length. An opponent may resist.</summary>
public class DoctorTurnMeter(AbilityActionData row) : StageAbilitySquadAction(row)
{
    private readonly StageAbilityActionAttributes<AbilityAttributes> attributes = new(row);

    public IReadOnlyList<DoctorTurnMeterResult> AllDoctorTurnMeterResults { get; private set; } = [];

    public override bool ProducedResult => Executed && AllDoctorTurnMeterResults.Any(push => push.Success);

    /// <summary>How many times the amount counts.</summary>
    protected virtual int MultiplyValueBy => 1;

    public override void Ability_Execute(ResultBase? result)
    {
        foreach (var push in ResultsToApply(result, AllDoctorTurnMeterResults).Where(push => push.Success))
        {
            push.Member.Increment(push.Amount, ignoreEffect: true);
            AffectedSquadMembers.Add(push.Member);
        }
    }

    /// <summary>
    /// With an amount of 0.25, a multiplier of 2 and a threshold of 1000, the share is 0.5, which
    /// gives 500 points and 50 percent. A multiplier of 0 makes the share 0, and the doctor then
    /// gets no result.
    /// </summary>
    protected override void Ability_PreExecute() =>
        AllDoctorTurnMeterResults = [
            .. from member in GetSquadMembersSelection((int)attributes.ForSelection(this).Count.Value)
            let share = attributes.ForMember(this, member).Amount.Value * MultiplyValueBy
            where share != 0
            select new DoctorTurnMeterResult
            {
                Member = member,
                Amount = (int)(share * member.Threshold),
                PercentValue = share * 100,
                Success = TakesHoldOn(member),
                IsChain = IsChain,
            },
        ];

    public sealed class AbilityAttributes : MetaAttributesGroup
    {
        /// <summary>The share of a whole turn; negative pushes back.</summary>
        public MetaAttributeField Amount { get; } = new("Val1");

        public MetaAttributeField Count { get; } = new("Val2");
    }
}
