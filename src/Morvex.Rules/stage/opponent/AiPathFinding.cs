namespace zudeviduduvoze.morvex.stage;

/// <summary>
/// Plays a side's doctors. Every choice is a fixed ordering of the current board; nothing is simulated, and only the
/// pick of a doctor as a target is left to chance.
/// </summary>
public sealed partial class AiPathFinding(IStagePlayer source)
{
    private IStagePlayer source = source;

    /// <summary>An ability has been chosen and aimed; the listener executes it.</summary>
    public event Action<IStagePlayer, SquadMember, StageAbility>? OnPlayAbility;

    /// <summary>The doctor has no usable ability or no target; the listener ends its turn.</summary>
    public event Action<IStagePlayer, SquadMember>? OnPassTurn;

    /// <summary>Decides a doctor's turn, and raises either <see cref="OnPlayAbility"/> or <see cref="OnPassTurn"/>.</summary>
    public void PlayTurn(SquadMember member, Disease? useDisease = null, StageAbility? useAbility = null)
    {
        if (PlanTurn(member, useDisease, useAbility) is { } ability)
            OnPlayAbility?.Invoke(source, member, ability);
        else
            OnPassTurn?.Invoke(source, member);
    }

    /// <summary>The ability a doctor would play, aimed and ready to execute; null when it has to pass.</summary>
    /// <param name="useDisease">Replaces the choice of a target.</param>
    /// <param name="useAbility">Replaces the choice of an ability.</param>
    public StageAbility? PlanTurn(SquadMember member, Disease? useDisease = null, StageAbility? useAbility = null)
    {
        if ((useDisease ?? ChooseDisease(member)) is { } free)
            return (useAbility ?? ChooseAbility(member)) is { } ability ? Aimed(ability, member, free) : null;

        // Nothing is left to hit: only an ability that acts on held diseases is worth playing, aimed at one of those.
        if (
            (useAbility ?? ChooseAbility(member, TurnRules.ActsOnHeldDiseases)) is { } onHeld
            && TurnRules.ActsOnHeldDiseases(onHeld)
            && Stage.ConditionManager.ActiveDisease.Keys.FirstOrDefault(disease => !disease.IsLockedForPlayer(source))
                is { } held
        )
            return Aimed(onHeld, member, held);
        return null;
    }

    private StageAbility Aimed(StageAbility ability, SquadMember member, Disease disease)
    {
        foreach (var action in ability.Actions)
            Aim(action, ability, member, disease);
        return ability;
    }

    /// <summary>
    /// Picks a doctor at random, among those with a tag that <paramref name="sourceMember"/> favours if there are any. It
    /// picks itself only when there is nobody else.
    /// </summary>
    public static SquadMember ChooseRandomSquadMember(SquadMember sourceMember, IEnumerable<SquadMember> choices)
    {
        var others = choices.Where(choice => choice != sourceMember).ToList();
        var favoured = GetPriorities(sourceMember, AiMissionType.TargetTag)
            .SelectMany(tag => others.Where(other => other.Doctor.HasTag(tag)))
            .ToList();
        var pool = favoured.Count > 0 ? favoured : others;
        return QLRandom
                .GetRandomItemByProbability(pool.ConvertAll(choice => new RandomItem<SquadMember>(choice, 100)))
                ?.Object
            ?? sourceMember;
    }

    private static IEnumerable<string> GetPriorities(SquadMember member, AiMissionType kind)
    {
        foreach (var (type, parameter) in member.MissionDataDoctorItem?.AiPriorities ?? [])
        {
            if (type == kind)
                yield return parameter;
        }
    }

    /// <summary>The doctor's last ability that is unlocked, charged and has something to act on.</summary>
    /// <param name="worth">What the ability must also do to be chosen.</param>
    private StageAbility? ChooseAbility(SquadMember member, Func<StageAbility, bool>? worth = null) =>
        Enumerable
            .Reverse(member.Doctor.Abilities)
            .Where(ability => ability.CurrentLevel > 0 && member.CanRunAbility(ability))
            .Select(ability => ability.TryCreateStageAbility(source, member, forceLevel: 0))
            .FirstOrDefault(ability => ability is { HasAvailableChoices: true } && (worth?.Invoke(ability) ?? true));

    private void Aim(StageAbilityAction action, StageAbility ability, SquadMember member, Disease disease)
    {
        action.SelectedSystem = disease.Data.TargetSystem;
        action.SelectedDisease = action.StageAbilityInputType switch
        {
            StageAbilityInputType.SelectOpponentOwnedDisease => ChooseOpponentDisease(),
            StageAbilityInputType.SelectOwnedDisease => ChooseOwnedDisease(),
            StageAbilityInputType.SelectOpponentDiseaseWithDamage => ChooseDiseaseWithEnemyDamage(),
            StageAbilityInputType.SelectDiseaseWithLock => ChooseLockedDisease(),
            _ => disease,
        };

        var squad = action.StageAbilityInputType switch
        {
            StageAbilityInputType.Squad => source.Squad,
            StageAbilityInputType.EnemySquad => source.Opponent.Squad,
            _ => null,
        };
        if (squad is null)
            return;
        foreach (var each in ability.Actions)
            each.SelectedSquadMember = ChooseRandomSquadMember(member, squad.Members);
    }
}
