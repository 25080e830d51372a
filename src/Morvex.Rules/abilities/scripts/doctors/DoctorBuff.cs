/*
 * Plans a buff for a selection of doctors and applies it in a second step. Ability_PreExecute
 * settles the chance rolls and the resistance, and stores the outcome of each in
 * AllDoctorBuffResults. Ability_Execute adds the buff only where Success is set, so a resisted
 * buff remains in the list without touching the doctor. The static methods hold the focus against
 * resistance roll and the curve it reads.
 */
namespace zudeviduduvoze.morvex.stage.ability.scripts;

/// <summary>Puts a buff on doctors. An opponent may resist it, and an inhibited ally cannot receive it.</summary>
public sealed class DoctorBuff(AbilityActionData row) : StageAbilitySquadAction(row, ruleIndex: 1)
{
    private readonly StageAbilityActionAttributes<AbilityAttributes> attributes = new(row);

    public BuffType BuffType { get; } = ActionParameters.ParseName<BuffType>(row.Parameters[0]);

    public IReadOnlyList<DoctorBuffResult> AllDoctorBuffResults { get; private set; } = [];

    public override bool ProducedResult => Executed && AllDoctorBuffResults.Any(buff => buff.Success);

    /// <summary>Rolls the attacker's focus against the defender's resistance. True when the attack takes hold.</summary>
    public static bool ComputeFocusResistance(SquadMember attacker, SquadMember defender)
    {
        float focus = Buffed(
            attacker,
            attacker.Doctor.PassiveAttributes.Focus.Value,
            BuffType.OffenceUp,
            BuffType.OffenceDown
        );
        float resistance = Buffed(
            defender,
            defender.Doctor.PassiveAttributes.Resistance.Value,
            BuffType.ResistUp,
            BuffType.ResistDown
        );
        // Handled apart because the ratio below would divide by zero or turn negative: any
        // positive focus then wins, and none loses.
        if (resistance <= 0)
            return focus > 0;

        // The curve turns the ratio into a chance, which is rolled in thousandths: 0.25 becomes
        // 250 in 1000.
        double chance = Forecast(BuffInfo.Instance.BuffXLookup, BuffInfo.Instance.BuffYLookup, focus / resistance);
        return QLRandom.DealRandomBasedOnOdds((int)(chance * 1000), 1000);
    }

    /// <summary>Reads a curve of straight segments at a point. Outside the curve, the first segment is extended.</summary>
    public static double Forecast(IReadOnlyList<double> x, IReadOnlyList<double> y, double point)
    {
        // Finds the right end of the segment that holds the point, so x must ascend strictly and
        // have at least two entries. With x = 1, 2 and y = 0.5, 0.9, the point 1.5 gives end 1,
        // slope 0.4 and the result 0.9 - 0.4 * 0.5 = 0.7.
        int end = x.TakeWhile(value => value < point).Count();
        if (end == 0 || end == x.Count)
            end = 1;

        double slope = (y[end] - y[end - 1]) / (x[end] - x[end - 1]);
        return y[end] - slope * (x[end] - point);
    }

    public override void Ability_Execute(ResultBase? result)
    {
        foreach (var buff in ResultsToApply(result, AllDoctorBuffResults).Where(buff => buff.Success))
        {
            buff.Member.AddBuff(Source, buff.BuffType, buff.TurnCount);
            AffectedSquadMembers.Add(buff.Member);
        }
    }

    protected override void Ability_PreExecute()
    {
        if (!Stage.Switches.DoBuff)
            return;

        // A doctor who fails this roll gets no result at all, unlike one who resists, whose result
        // is kept with Success false.
        var reached = GetSquadMembersSelection((int)attributes.ForSelection(this).Count.Value)
            .FindAll(member => AbilityHelper.RollOdds(attributes.ForMember(this, member).Odds.Value));
        AllDoctorBuffResults =
        [
            .. from member in reached
            let turns = attributes.ForMember(this, member).TurnCount.Value
            where turns > 0
            select new DoctorBuffResult
            {
                Member = member,
                BuffType = BuffType,
                TurnCount = (int)turns,
                Success = IsAlly(member) ? !member.ContainBuff(BuffType.Inhibition) : TakesHoldOn(member),
                IsChain = IsChain,
            },
        ];
    }

    /// <summary>
    /// Each buff's change is worked out from the same unbuffed stat, cut to a whole number, and the
    /// changes are added up. Opposing buffs therefore do not compound.
    /// </summary>
    private static float Buffed(SquadMember member, float stat, params BuffType[] kinds) =>
        stat + kinds.Where(member.ContainBuff).Sum(kind => ApplyBuffToValue((int)stat, kind));

    public sealed class AbilityAttributes : MetaAttributesGroup
    {
        public MetaAttributeField TurnCount { get; } = new("Val1");

        public MetaAttributeField Count { get; } = new("Val2");

        /// <summary>The chance that a chosen doctor is affected; 0 for always.</summary>
        public MetaAttributeField Odds { get; } = new("Val3");
    }
}
