/*
 * Turns the rule and qualifier of a data row into the doctors that an action works on. The
 * constructor reads both once and, for the two rules that rest on a selected doctor, sets the
 * input type that the script needs. GetSquadMembersSelection then applies the rule to the current
 * squads and selection, so a caller that needs the same doctors twice must keep the list. Chain,
 * Previous and Position read other actions of the script, whose selected or affected doctors must
 * be set by then.
 */
namespace zudeviduduvoze.morvex.stage.ability;

/// <summary>An action on doctors. One of its parameters says how they are chosen; the next one qualifies that rule.</summary>
public abstract class StageAbilitySquadAction : StageAbilityAction
{
    /// <param name="ruleIndex">The place of the rule among the row's parameters.</param>
    protected StageAbilitySquadAction(AbilityActionData row, int ruleIndex = 0)
        : base(row)
    {
        Parameter = ActionParameters.ParseOptionalName<DoctorSelectionParam>(row.Parameters[ruleIndex]);
        // Read whatever the rule is, so the row needs an entry after the rule even where nothing
        // uses it.
        string qualifier = row.Parameters[ruleIndex + 1];
        // An exact, case-sensitive match. One entry serves as flag, tag or position, so a rule
        // that takes a tag has no room for the flag as well.
        IgnoreExclude = qualifier == nameof(IgnoreExclude);
        switch (Parameter)
        {
            case DoctorSelectionParam.Tag
            or DoctorSelectionParam.TagOthers
            or DoctorSelectionParam.OpponentTag
            or DoctorSelectionParam.AllyRandomPriority
            or DoctorSelectionParam.OpponentRandomPriority:
                Tag = qualifier;
                break;
            case DoctorSelectionParam.Position:
                Position = ActionParameters.ParseNumber(qualifier);
                break;
            case DoctorSelectionParam.SelectAlly:
                StageAbilityInputType = StageAbilityInputType.Squad;
                break;
            case DoctorSelectionParam.SelectOpponent:
                StageAbilityInputType = StageAbilityInputType.EnemySquad;
                break;
        }
    }

    public DoctorSelectionParam Parameter { get; }

    public string? Tag { get; }

    /// <summary>The action whose doctors are taken over, counted from 1.</summary>
    public int Position { get; }

    /// <summary>Lets a random draw come up with the selected doctor too.</summary>
    public bool IgnoreExclude { get; }

    protected bool IsChain => Parameter == DoctorSelectionParam.Chain;

    /// <summary>The doctors to act on. Each call draws anew.</summary>
    /// <param name="allySquad">The allies to choose from; null for all.</param>
    /// <param name="opponentSquad">The opponents to choose from; null for all.</param>
    public List<SquadMember> GetSquadMembersSelection(
        int randomCount,
        IEnumerable<SquadMember>? allySquad = null,
        IEnumerable<SquadMember>? opponentSquad = null
    )
    {
        // Only null brings in the whole squad; an empty sequence stays empty and leaves the rules
        // that use it nobody to choose.
        var allies = allySquad ?? Source.Squad.Members;
        var opponents = opponentSquad ?? Source.Opponent.Squad.Members;
        var user = StageAbility.SquadMember;
        var selected = SelectedSquadMember;
        // A rule whose guard fails, such as SelectAlly with nobody selected, falls through to the
        // empty list. TagOthers leaves out the acting doctor instead of the selected one, so
        // IgnoreExclude has no bearing on it. AllOthers follows the selected doctor's squad, which
        // is the opposing one when an opponent is selected.
        return Parameter switch
        {
            DoctorSelectionParam.Self => [user],
            DoctorSelectionParam.SelectAlly or DoctorSelectionParam.SelectOpponent when selected is not null =>
            [
                selected,
            ],
            DoctorSelectionParam.AllyRandom => Draw(allies.Except([user]), randomCount),
            DoctorSelectionParam.OpponentRandom => Draw(opponents, randomCount),
            DoctorSelectionParam.AllyRandomPriority => DrawTaggedFirst(allies, randomCount),
            DoctorSelectionParam.OpponentRandomPriority => DrawTaggedFirst(opponents, randomCount),
            DoctorSelectionParam.Tag => Draw(allies.Where(HasTag), randomCount),
            DoctorSelectionParam.TagOthers => AbilityHelper.ChooseRandomFromList(
                allies.Where(HasTag),
                randomCount,
                user
            ),
            DoctorSelectionParam.OpponentTag => Draw(opponents.Where(HasTag), randomCount),
            DoctorSelectionParam.Chain when GetChainSource() is { } source => AbilityHelper.ChooseChainFromList(
                source,
                randomCount
            ),
            DoctorSelectionParam.Previous => [.. GetPrevious()?.AffectedSquadMembers ?? []],
            DoctorSelectionParam.Position => [.. GetByPosition(Position)?.AffectedSquadMembers ?? []],
            DoctorSelectionParam.All => [.. allies],
            DoctorSelectionParam.AllOpponents => [.. opponents],
            DoctorSelectionParam.AllOthers => AbilityHelper.ChooseRandomFromList(
                (selected ?? user).Squad.Members,
                randomCount,
                selected ?? user
            ),
            _ => [],
        };
    }

    protected bool IsAlly(SquadMember member) => member.Squad == StageAbility.SquadMember.Squad;

    /// <summary>An ally always accepts the action; an opponent may resist it.</summary>
    protected bool TakesHoldOn(SquadMember member) =>
        IsAlly(member) || DoctorBuff.ComputeFocusResistance(StageAbility.SquadMember, member);

    private bool HasTag(SquadMember member) => Tag is not null && member.Doctor.HasTag(Tag);

    private List<SquadMember> Draw(IEnumerable<SquadMember> members, int count) =>
        AbilityHelper.ChooseRandomFromList(members, count, IgnoreExclude ? null : SelectedSquadMember);

    /// <summary>
    /// With a count of 3 and 2 tagged members drawn, the second draw asks for 1. The number drawn
    /// is subtracted, not the number tagged, so an excluded tagged member is made up for from the
    /// rest.
    /// </summary>
    private List<SquadMember> DrawTaggedFirst(IEnumerable<SquadMember> members, int count)
    {
        var byTag = members.ToLookup(HasTag);
        var tagged = Draw(byTag[true], count);
        return [.. tagged, .. Draw(byTag[false], count - tagged.Count)];
    }

    /// <summary>
    /// Takes the last action of exactly this runtime type whose rule is not Chain; skipping chains
    /// also keeps the action from finding itself. Null, for want of such an action or of its
    /// selected doctor, makes the Chain rule yield nobody.
    /// </summary>
    private SquadMember? GetChainSource() =>
        StageAbility
            .Actions.OfType<StageAbilitySquadAction>()
            .LastOrDefault(action => action.GetType() == GetType() && !action.IsChain)
            ?.SelectedSquadMember;
}
