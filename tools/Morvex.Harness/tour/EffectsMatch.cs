namespace Morvex.Harness;

/// <summary>
/// Matches from the shipped game data for showing effects, brought to the player's first turn with a busy board: the
/// rival holds two circulatory diseases and has damage on a third, the player holds a respiratory one, and every doctor
/// and system carries buffs that the other side placed.
/// </summary>
public static class EffectsMatch
{
    private static readonly string[] Allies = ["DrLewis", "GloriaCross", "SuperBenjamin"];
    private static readonly string[] Rivals = ["Malloch", "Kathy", "Styx"];

    public static void OpenData() =>
        DataLayer.Instance.Init(Path.Combine(AppContext.BaseDirectory, "backoffice", MetaStateSettings.DatabaseName));

    /// <summary>A match at the player's turn, with <paramref name="actor"/> first in the squad.</summary>
    public static Stage New(string actor, int seed = 3)
    {
        // The patient is named from the texts.
        EffectsBoard.LoadTexts();
        var squad = Allies.Where(id => id != actor).Prepend(actor).Take(3);
        var setup = new MatchSetup(
            [.. squad.Select(id => new Doctor(CardData.Require(id), doctorDataState: null))],
            [.. Rivals.Where(id => id != actor).Select(Bot)]
        );
        var match = new HeadlessMatch(setup, seed);
        match.PlayUntilUserTurn();
        Arrange(match.Stage);
        return match.Stage;
    }

    /// <summary>The ability of a doctor that runs a script, aimed at the first disease that it may be played on.</summary>
    public static StageAbility Aimed(Stage stage, string script) =>
        Aimed(
            stage,
            stage
                .Squad.Members[0]
                .Doctor.Abilities.Index()
                .First(pair =>
                    pair.Item.GetAbilityDataForCurrentLevel()
                        .AbilityActions.Any(action => action.AbilityAction.Name == script)
                )
                .Index
        );

    /// <summary>One of the first doctor's abilities, aimed at the first disease that it may be played on.</summary>
    public static StageAbility Aimed(Stage stage, int abilityIndex)
    {
        var member = stage.Squad.Members[0];
        var ability = member.Doctor.Abilities[abilityIndex].CreateStageAbility(stage, member, forceLevel: 0);
        var diseases = stage.HealthConditionDictionary.GetDiseasesBySystem(SystemName.Undefined);
        var target =
            diseases.Find(disease =>
                AbilityTargets.GetAvailability(ability, disease, disease.TargetSystem)
                == AbilityAvailabilityState.Available
            ) ?? diseases[0];
        AbilityTargets.Aim(ability, target, target.TargetSystem);
        ability.OnStageAbilityStarted += started => started.ExecuteCurrent();
        return ability;
    }

    private static MissionDataDoctorItem Bot(string id)
    {
        var row = MissionDataDoctorItem.CreateGenericBotItem(id);
        row.Ability2Level = row.Ability3Level = 1;
        return row;
    }

    private static void Arrange(Stage stage)
    {
        var them = stage.Opponent;
        var conditions = stage.ConditionManager;
        var circulatory = stage.HealthConditionDictionary.GetDiseasesBySystem(SystemName.Circulatory);
        var respiratory = stage.HealthConditionDictionary.GetDiseasesBySystem(SystemName.Respiratory);
        foreach (var disease in circulatory.Take(2))
            conditions.HitDisease(disease, them, disease.DiseaseHealth(them));
        conditions.HitDisease(circulatory[2], them, 1);
        conditions.HitDisease(respiratory[0], stage, respiratory[0].DiseaseHealth(stage));
        foreach (var member in stage.Squad.Members)
            member.AddBuff(them, BuffType.OffenceDown, 3);
        foreach (var member in them.Squad.Members)
        {
            member.AddBuff(them, BuffType.OffenceUp, 2);
            member.AddBuff(them, BuffType.SpeedUp, 4);
        }
        foreach (var system in stage.StageTurnManager.AllSystemTurns)
            system.AddBuff(them, BuffType.SystemOffenceUp, 2);
    }
}
