namespace zudeviduduvoze.morvex.stage.ability;

/// <summary>What a player may aim an ability at, and how the answer reaches its actions.</summary>
public static class AbilityTargets
{
    /// <summary>Whether an ability can be played on a disease, and if not, where its target is to be found.</summary>
    public static AbilityAvailabilityState GetAvailability(StageAbility ability, Disease selected, SystemName shown)
    {
        // With nothing left to hit, an ability that acts on held diseases needs no target of its own.
        if (TurnRules.ActsOnHeldDiseases(ability) && TurnRules.GetTargets(ability.Source).Count == 0)
            return AbilityAvailabilityState.Available;

        var inputs = GetInputs(ability).ToList();

        // A hit decides alone, and always lets the player pick again. Otherwise the last input decides.
        bool hits = inputs.Contains(StageAbilityInputType.Disease);
        List<StageAbilityInputType> needs = hits
            ? [StageAbilityInputType.Disease]
            : inputs.FindAll(NeedsParticularDisease);
        if (needs.Count == 0 || IsTarget(ability.Source, needs[^1], selected))
            return AbilityAvailabilityState.Available;

        return
            hits
            || needs.TrueForAll(need =>
                IsTarget(ability.Source, need, selected) || GetDiseases(ability.Source, need, shown).Count > 0
            )
            ? AbilityAvailabilityState.AvailableInCurrentSystem
            : AbilityAvailabilityState.AvailableInOtherSystems;
    }

    /// <summary>The question to ask when the selected disease does not suit the ability.</summary>
    public static StageAbilityInputType GetInputToAsk(StageAbility ability) =>
        GetInputs(ability)
            .FirstOrDefault(
                input => IsFirstAbility(ability) || input != StageAbilityInputType.Disease,
                StageAbilityInputType.Disease
            );

    /// <summary>The kind of target to show while the player holds the ability's button.</summary>
    public static StageAbilityInputType GetInputToPreview(StageAbility ability) =>
        GetInputs(ability)
            .FirstOrDefault(
                input => input is not (StageAbilityInputType.Disease or StageAbilityInputType.Undefined),
                StageAbilityInputType.Disease
            );

    /// <summary>Whether a disease is a valid answer of a side to a question.</summary>
    public static bool IsTarget(IStagePlayer side, StageAbilityInputType input, Disease disease)
    {
        var conditions = side.GetStage().ConditionManager;
        return input switch
        {
            StageAbilityInputType.Disease => conditions.GetAvailabilityState(disease, ignoreShields: true)
                == AvailabilityState.Available
                && !disease.IsLockedForPlayer(side),
            StageAbilityInputType.SelectOwnedDisease => conditions.IsHeldBy(disease, side),
            StageAbilityInputType.SelectOpponentOwnedDisease => conditions.IsHeldBy(disease, side.Opponent),
            StageAbilityInputType.SelectOpponentDiseaseWithDamage => !conditions.HasCondition(disease)
                && conditions.GetBalance(disease, side.Opponent) != 0,
            StageAbilityInputType.SelectDiseaseWithLock => disease.IsLockedForPlayer(side),
            _ => false,
        };
    }

    /// <summary>The diseases of one system that answer a question; none for a question about something else.</summary>
    public static List<Disease> GetDiseases(IStagePlayer side, StageAbilityInputType input, SystemName shown) =>
        side.GetStage()
            .HealthConditionDictionary.GetDiseasesBySystem(shown)
            .FindAll(disease => IsTarget(side, input, disease));

    /// <summary>The doctors that answer a question. The acting doctor is never offered.</summary>
    public static List<SquadMember> GetDoctors(StageAbility ability, StageAbilityInputType input) =>
        input switch
        {
            StageAbilityInputType.Squad => [.. ability.Source.Squad.Members.Except([ability.SquadMember])],
            StageAbilityInputType.EnemySquad => [.. ability.Source.Opponent.Squad.Members],
            _ => [],
        };

    public static IReadOnlyList<SystemName> GetSystems(StageAbility ability) =>
        ability.Source.GetAnatomyManager().AvailableSystems;

    /// <summary>Aims every action at what the player was looking at on pressing the ability.</summary>
    public static void Aim(StageAbility ability, Disease? selected, SystemName shown)
    {
        foreach (var action in ability.Actions)
        {
            action.SelectedDisease = selected;
            action.SelectedSystem = shown;
        }
    }

    /// <summary>Stores the player's answer. Except in a doctor's first ability, plain hits keep the disease they had.</summary>
    public static void Choose(StageAbility ability, Disease disease)
    {
        foreach (var action in ability.Actions)
        {
            if (IsFirstAbility(ability) || action.StageAbilityInputType != StageAbilityInputType.Disease)
                action.SelectedDisease = disease;
        }
    }

    /// <summary>Stores the player's answer on every action.</summary>
    public static void Choose(StageAbility ability, SquadMember member) =>
        ability.Actions.ForEach(action => action.SelectedSquadMember = member);

    /// <summary>Stores the player's answer on every action.</summary>
    public static void Choose(StageAbility ability, SystemName system) =>
        ability.Actions.ForEach(action => action.SelectedSystem = system);

    private static IEnumerable<StageAbilityInputType> GetInputs(StageAbility ability) =>
        ability.Actions.Select(action => action.StageAbilityInputType);

    private static bool IsFirstAbility(StageAbility ability) =>
        ability.SquadMember.Doctor.Abilities.FirstOrDefault() == ability.DoctorAbility;

    private static bool NeedsParticularDisease(StageAbilityInputType input) =>
        input
            is StageAbilityInputType.SelectOwnedDisease
                or StageAbilityInputType.SelectOpponentOwnedDisease
                or StageAbilityInputType.SelectDiseaseWithLock;
}
