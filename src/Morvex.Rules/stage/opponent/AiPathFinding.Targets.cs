namespace zudeviduduvoze.morvex.stage;

public sealed partial class AiPathFinding
{
    private const int MasteryWeight = 20;
    private const int PriorityWeight = 10000;

    private Stage Stage => source.GetStage();

    /// <summary>
    /// The systems the side may act on, most wanted first: those where it is behind or that the doctor favours, then
    /// those where it leads most. The other side's stealth hides a system; failing that, its taunt hides all others.
    /// </summary>
    /// <param name="ignoreDisabledBuff">Counts a suspended taunt or stealth as if it were in force.</param>
    public List<SystemName> GetTargetSystems(
        SquadMember? member = null,
        bool ignoreTaunt = false,
        bool ignoreStealth = false,
        bool ignoreDisabledBuff = false
    )
    {
        var actors = Stage.StageTurnManager.AllSystemTurns;
        var ranked = source
            .GetAnatomyManager()
            .AvailableSystems.Select(system => (System: system, Weight: GetWeight(system, member, actors)))
            .OrderByDescending(entry => entry.Weight > 0)
            .ThenByDescending(entry => Math.Abs(entry.Weight))
            .Select(entry => entry.System)
            .ToList();

        if (!ignoreStealth && Carrying(BuffType.SystemStealth) is { Count: > 0 } hidden)
            ranked.RemoveAll(hidden.Contains);
        else if (!ignoreTaunt && Carrying(BuffType.SystemTaunt) is { Count: > 0 } taunting)
            ranked.RemoveAll(system => !taunting.Contains(system));
        return ranked;

        List<SystemName> Carrying(BuffType type) =>
            actors
                .FindAll(actor => actor.ContainBuff(source.Opponent, type, ignoreDisabledBuff))
                .ConvertAll(actor => actor.System);
    }

    /// <summary>The weakest disease that can be hit on the most wanted system that has one.</summary>
    public Disease? ChooseDisease(
        SquadMember? member,
        bool ignoreTaunt = false,
        bool ignoreStealth = false,
        bool ignoreDisabledBuff = false
    ) => FindFirst(GetTargetSystems(member, ignoreTaunt, ignoreStealth, ignoreDisabledBuff), CanHit, GetHealth);

    /// <summary>Switches to a side and finds it a target as if every taunt and stealth not ignored were in force.</summary>
    public Disease? FindNextDiseaseForPlayer(IStagePlayer source, bool ignoreTaunt, bool ignoreStealth)
    {
        this.source = source;
        return ChooseDisease(member: null, ignoreTaunt, ignoreStealth, ignoreDisabledBuff: true);
    }

    /// <summary>The disease the other side has damaged most, on the most wanted system that has one.</summary>
    public Disease? ChooseDiseaseWithEnemyDamage() =>
        FindFirst(
            GetTargetSystems(),
            disease => GetEnemyDamage(disease) > 0 && CanHit(disease),
            disease => -GetEnemyDamage(disease)
        );

    public Disease? ChooseLockedDisease() =>
        FindFirst(GetTargetSystems(), disease => disease.IsLockedForPlayer(source), GetHealth);

    public Disease? ChooseOpponentDisease() => FindHighestTierHeldBy(source.Opponent);

    public Disease? ChooseOwnedDisease() => FindHighestTierHeldBy(source);

    private int GetWeight(SystemName system, SquadMember? member, List<SystemTurn> actors)
    {
        var actor = actors.Find(actor => actor.System == system);
        int weight = actor is null
            ? 0
            : (int)(actor.GetNextDamage(source.Opponent).Total - actor.GetNextDamage(source).Total);
        if (member is null)
            return weight;

        if (member.Doctor.PassiveAttributes.Masteries.TryGetValue(system, out var mastery) && mastery.Value > 1)
            weight += (int)(mastery.Value * MasteryWeight);
        weight +=
            PriorityWeight * GetPriorities(member, AiMissionType.TargetSystem).Count(name => name == system.ToString());
        if (
            GetPriorities(member, AiMissionType.TargetLowerSystemTurnMeter).Any()
            && actor == actors.MaxBy(each => each.AvailableIn)
        )
            weight += PriorityWeight;
        return weight;
    }

    private Disease? FindFirst(List<SystemName> systems, Func<Disease, bool> qualifies, Func<Disease, int> order) =>
        systems
            .Select(system => Stage.HealthConditionDictionary.GetDiseasesBySystem(system).Where(qualifies).MinBy(order))
            .FirstOrDefault(disease => disease is not null);

    private Disease? FindHighestTierHeldBy(IStagePlayer holder) =>
        GetTargetSystems().Count == 0
            ? null
            : Stage
                .ConditionManager.ActiveDisease.Where(capture =>
                    capture.Value == holder && !capture.Key.IsLockedForPlayer(source)
                )
                .Select(capture => capture.Key)
                .MaxBy(disease => disease.DiseaseMetaData.DiseaseTier);

    private bool CanHit(Disease disease) =>
        !disease.IsLockedForPlayer(source)
        && disease.GetAvailabilityState(Stage.ConditionManager) == AvailabilityState.Available;

    private int GetHealth(Disease disease) => disease.DiseaseHealth(source.Opponent);

    private int GetEnemyDamage(Disease disease) => Stage.ConditionManager.GetBalance(disease, source.Opponent);
}
