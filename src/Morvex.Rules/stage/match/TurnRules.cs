namespace zudeviduduvoze.morvex.stage;

/// <summary>Where a person may act on a doctor's turn, and when there is nothing to do but pass it.</summary>
public static class TurnRules
{
    /// <summary>The systems in play that the other side's stealth does not hide and its taunts do not rule out.</summary>
    public static List<SystemName> GetOpenSystems(IStagePlayer side)
    {
        var turns = side.GetStage().StageTurnManager;
        var systems = side.GetAnatomyManager().AvailableSystems;
        bool taunted = systems.Any(system => Carries(system, BuffType.SystemTaunt));
        return
        [
            .. systems.Where(system =>
                !Carries(system, BuffType.SystemStealth) && (!taunted || Carries(system, BuffType.SystemTaunt))
            ),
        ];

        bool Carries(SystemName system, BuffType type) =>
            turns.GetSystemTurn(system)?.ContainBuff(side.Opponent, type) == true;
    }

    /// <summary>The diseases on the open systems that a side can hit.</summary>
    public static List<Disease> GetTargets(IStagePlayer side) =>
        [
            .. GetOpenDiseases(side)
                .Where(disease =>
                    !disease.IsLockedForPlayer(side)
                    && AbilityTargets.IsTarget(side, StageAbilityInputType.Disease, disease)
                ),
        ];

    /// <summary>Whether an ability is unlocked and charged, and every question it would ask has an answer.</summary>
    public static bool CanPlay(StageAbility ability) =>
        ability.DoctorAbility.CurrentLevel > 0
        && ability.SquadMember.CanRunAbility(ability.DoctorAbility)
        && GetOpenDiseases(ability.Source)
            .Any(disease =>
                AbilityTargets.GetAvailability(ability, disease, disease.TargetSystem)
                == AbilityAvailabilityState.Available
            )
        && !ability.ActionsOrder.Any(action =>
            action.StageAbilityInputType == StageAbilityInputType.Squad
            && AbilityTargets.GetDoctors(ability, StageAbilityInputType.Squad).Count == 0
        );

    /// <summary>
    /// Whether a doctor has no playable ability: none with a target, nor, once no disease is left to hit, one that still
    /// acts on held diseases. Its turn then ends at once, and earns no energy.
    /// </summary>
    /// <param name="abilities">The doctor's abilities as built for this turn.</param>
    public static bool MustPass(IStagePlayer side, IEnumerable<StageAbility> abilities)
    {
        bool anyTarget = GetTargets(side).Count > 0;
        return !abilities.Any(ability => CanPlay(ability) && (anyTarget || ActsOnHeldDiseases(ability)));
    }

    /// <summary>Whether one of an ability's actions can change health through held diseases.</summary>
    public static bool ActsOnHeldDiseases(StageAbility ability) =>
        ability.ActionsOrder.Any(action => action.ActsOnHeldDiseases);

    /// <summary>
    /// Whether a doctor in play, of either side, has an ability unlocked and charged that can change health through held
    /// diseases. Nothing else can once no disease is free and no captured one is left to strike.
    /// </summary>
    public static bool CanStillChangeHealth(Stage stage) =>
        Playing(stage).Concat(Playing(stage.Opponent)).Any(each => each.Abilities.Any(ActsOnHeldDiseases));

    private static IEnumerable<(SquadMember Member, IEnumerable<StageAbility> Abilities)> Playing(IStagePlayer side) =>
        side.Squad.Members.Select(member =>
            (
                member,
                member
                    .Doctor.Abilities.Where(ability => ability.CurrentLevel > 0 && member.CanRunAbility(ability))
                    .Select(ability => ability.TryCreateStageAbility(side, member, forceLevel: 0))
                    .OfType<StageAbility>()
            )
        );

    private static IEnumerable<Disease> GetOpenDiseases(IStagePlayer side) =>
        GetOpenSystems(side).SelectMany(side.GetStage().HealthConditionDictionary.GetDiseasesBySystem);
}
