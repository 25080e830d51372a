/*
 * Copies random positive buffs of the selected opponent onto doctors in two phases.
 * Ability_PreExecute draws the buffs, picks the receivers and stores one planned copy per pair in
 * AllCopyBuffResults. Ability_Execute then puts the planned copies on their receivers, with Source
 * as the giver, and makes no draws of its own, so the plan has to exist first.
 */
namespace zudeviduduvoze.morvex.stage.ability.scripts;

/// <summary>Gives doctors copies of some of the selected opponent's positive buffs. Nothing can stop a copy.</summary>
public sealed class CopyBuff : StageAbilitySquadAction
{
    private readonly StageAbilityActionAttributes<AbilityAttributes> attributes;

    public CopyBuff(AbilityActionData row)
        : base(row)
    {
        attributes = new(row);
        StageAbilityInputType = StageAbilityInputType.EnemySquad;
    }

    public IReadOnlyList<DoctorBuffResult> AllCopyBuffResults { get; private set; } = [];

    public override bool ProducedResult => Executed && AllCopyBuffResults.Count > 0;

    public override void Ability_Execute(ResultBase? result)
    {
        foreach (var copy in ResultsToApply(result, AllCopyBuffResults))
        {
            copy.Member.AddBuff(Source, copy.BuffType, copy.TurnCount);
            AffectedSquadMembers.Add(copy.Member);
        }
    }

    protected override void Ability_PreExecute()
    {
        var values = attributes.ForSelection(this);
        // Without a selected opponent or a positive turn count, nothing is planned and the result
        // list stays as it was.
        if (SelectedSquadMember is not { } model || values.TurnCount.Value <= 0)
            return;

        var receivers = GetSquadMembersSelection((int)values.Count.Value);
        var positive = model.ActiveBuffs.Where(buff => BuffInfo.Instance[buff.BuffType] is { Positive: true });
        // The buffs are drawn once and then paired with each receiver, so all receivers get the
        // same ones: 2 buffs and 3 receivers give 6 results. The ceiling turns a fractional number
        // of buffs such as 1.2 into 2.
        AllCopyBuffResults =
        [
            .. from buff in AbilityHelper.ChooseRandomFromList(positive, (int)MathF.Ceiling(values.NumOfBuff.Value))
            from member in receivers
            select new DoctorBuffResult
            {
                Member = member,
                BuffType = buff.BuffType,
                TurnCount = (int)values.TurnCount.Value,
                Success = true,
                IsChain = false,
            },
        ];
    }

    public sealed class AbilityAttributes : MetaAttributesGroup
    {
        public MetaAttributeField NumOfBuff { get; } = new("Val1");

        public MetaAttributeField TurnCount { get; } = new("Val2");

        /// <summary>The number of doctors who receive the copies.</summary>
        public MetaAttributeField Count { get; } = new("Val3");
    }
}
