/*
 * Removes buffs that the other side placed, from allies and opponents alike. Ability_PreExecute
 * selects among doctors who carry such buffs, rolls the odds, draws the buffs to take and records
 * whether each removal succeeds. Ability_Execute then removes exactly the recorded buffs whose
 * Success is set.
 */
namespace zudeviduduvoze.morvex.stage.ability.scripts;

/// <summary>Strips buffs that the other side placed: it cleanses allies and dispels opponents, who may resist each one.</summary>
public sealed class DoctorRemoveBuff(AbilityActionData row) : StageAbilitySquadAction(row)
{
    private readonly StageAbilityActionAttributes<AbilityAttributes> attributes = new(row);

    public IReadOnlyList<DoctorRemoveBuffResult> AllDoctorRemoveBuffResults { get; private set; } = [];

    public override bool ProducedResult => Executed && AllDoctorRemoveBuffResults.Any(removal => removal.Success);

    public override void Ability_Execute(ResultBase? result)
    {
        foreach (var removal in ResultsToApply(result, AllDoctorRemoveBuffResults).Where(removal => removal.Success))
        {
            removal.Member.RemoveBuff(removal.ActiveBuffInfo);
            AffectedSquadMembers.Add(removal.Member);
        }
    }

    protected override void Ability_PreExecute()
    {
        int count = (int)attributes.ForSelection(this).Count.Value;
        // Both sides are narrowed to doctors with something to remove, so the selection is not
        // spent on doctors for whom the action could do nothing.
        var targets = GetSquadMembersSelection(count, GetCarriers(Source), GetCarriers(Source.Opponent));
        // The odds are rolled once per doctor, but TakesHoldOn is asked once per drawn buff. An
        // opponent with 3 drawn buffs may thus lose 2 and keep 1. BuffCount is an upper limit, as
        // a doctor may carry fewer.
        AllDoctorRemoveBuffResults =
        [
            .. from member in targets
            let values = attributes.ForMember(this, member)
            where AbilityHelper.RollOdds(values.Odds.Value)
            from buff in AbilityHelper.ChooseRandomFromList(GetForeignBuffs(member), (int)values.BuffCount.Value)
            select new DoctorRemoveBuffResult
            {
                Member = member,
                ActiveBuffInfo = buff,
                Success = TakesHoldOn(member),
                IsChain = IsChain,
            },
        ];
    }

    private IEnumerable<SquadMember> GetCarriers(IStagePlayer side) =>
        side.Squad.Members.Where(member => GetForeignBuffs(member).Any());

    public sealed class AbilityAttributes : MetaAttributesGroup
    {
        /// <summary>The number of buffs taken from each doctor.</summary>
        public MetaAttributeField BuffCount { get; } = new("Val1");

        public MetaAttributeField Count { get; } = new("Val2");

        /// <summary>The chance that a chosen doctor is affected; 0 for always.</summary>
        public MetaAttributeField Odds { get; } = new("Val3");
    }
}
