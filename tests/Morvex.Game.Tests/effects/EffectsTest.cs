using System.Globalization;
using System.Text;

namespace Morvex.Game.Tests;

/// <summary>
/// A match from the shipped game data, brought to the player's first turn with a busy board: the rival holds two
/// circulatory diseases and has damage on a third, the player holds a respiratory one, and every doctor and system
/// carries buffs that the other side placed. It is played once with the results landing at once and once as shown.
/// </summary>
public abstract class EffectsTest : EmptyWorldTest, IDisposable
{
    protected EffectsTest() => EffectsMatch.OpenData();

    public new void Dispose()
    {
        DataLayer.Kill();
        base.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static Stage NewMatch(string actor, int seed = 3) => EffectsMatch.New(actor, seed);

    protected static StageAbility Aimed(Stage stage, string script) => EffectsMatch.Aimed(stage, script);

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
                CultureInfo.InvariantCulture,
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
            text.Append(CultureInfo.InvariantCulture, $"{actor} meter {actor.Current} [{string.Join(' ', buffs)}]");
            if (actor is SquadMember member)
                text.Append(
                    CultureInfo.InvariantCulture,
                    $" energy {string.Join(',', member.AbilitiesEnergy.Select(energy => energy.CurrentEnergy))}"
                );
            text.Append('\n');
        }
        text.Append(
            CultureInfo.InvariantCulture,
            $"health {stage.GetAnatomyManager().CurrentHealth()}/{them.GetAnatomyManager().CurrentHealth()}"
        );
        return text.ToString();
    }
}
