using System.Text;

namespace Morvex.Game.Tests;

/// <summary>
/// A match from the shipped game data, brought to the player's first turn with a busy board: the rival holds two
/// circulatory diseases and has damage on a third, the player holds a respiratory one, and every doctor and system
/// carries buffs that the other side placed. It is played once with the results landing at once and once as shown.
/// </summary>
public abstract class EffectsTest : EmptyWorldTest, IDisposable
{
    protected static readonly string[] Allies = ["DrLewis", "GloriaCross", "SuperBenjamin"];
    protected static readonly string[] Rivals = ["Malloch", "Kathy", "Styx"];

    protected EffectsTest() =>
        DataLayer.Instance.Init(Path.Combine(AppContext.BaseDirectory, "backoffice", MetaStateSettings.DatabaseName));

    public new void Dispose()
    {
        DataLayer.Kill();
        base.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>A match at the player's turn, with <paramref name="actor"/> first in the squad.</summary>
    protected static Stage NewMatch(string actor, int seed = 3)
    {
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

    /// <summary>Everything that an ability can change, written out so that two matches can be compared.</summary>
    protected static string Snapshot(Stage stage)
    {
        var text = new StringBuilder();
        var conditions = stage.ConditionManager;
        var them = stage.Opponent;
        foreach (var disease in stage.HealthConditionDictionary.GetDiseasesBySystem(SystemName.Undefined))
        {
            conditions.ActiveDisease.TryGetValue(disease, out var holder);
            text.Append(
                $"{disease.Name} {conditions.GetBalance(disease, stage)}/{conditions.GetBalance(disease, them)} "
                    + $"{(holder == stage ? "us" : holder is null ? "-" : "them")} "
                    + $"{disease.IsLockedForPlayer(stage)}/{disease.IsLockedForPlayer(them)}\n"
            );
        }
        var actors = stage
            .Squad.Members.Concat(them.Squad.Members)
            .Cast<TurnBasedObject>()
            .Concat(stage.StageTurnManager.AllSystemTurns);
        foreach (var actor in actors)
        {
            var buffs = actor.ActiveBuffs.Select(buff =>
                $"{buff.BuffType}:{(buff.Source == stage ? "us" : "them")}:{buff.Turn}:{buff.Disabled}"
            );
            text.Append($"{actor} meter {actor.Current} [{string.Join(' ', buffs)}]");
            if (actor is SquadMember member)
                text.Append(
                    $" energy {string.Join(',', member.AbilitiesEnergy.Select(energy => energy.CurrentEnergy))}"
                );
            text.Append('\n');
        }
        text.Append($"health {stage.GetAnatomyManager().CurrentHealth()}/{them.GetAnatomyManager().CurrentHealth()}");
        return text.ToString();
    }

    /// <summary>The ability of a doctor that runs a script, aimed at the first disease that it may be played on.</summary>
    protected static StageAbility Aimed(Stage stage, string script)
    {
        var member = stage.Squad.Members[0];
        var ability = member
            .Doctor.Abilities.First(ability =>
                ability
                    .GetAbilityDataForCurrentLevel()
                    .AbilityActions.Any(action => action.AbilityAction.Name == script)
            )
            .CreateStageAbility(stage, member, forceLevel: 0);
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
