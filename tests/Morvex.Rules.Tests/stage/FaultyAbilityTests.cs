/*
 * Checks that an ability whose data row cannot be turned into a stage ability is logged and
 * skipped, while the doctor's other ability is still planned and played as usual.
 */
using static Morvex.Rules.Tests.MatchData;

namespace Morvex.Rules.Tests;

public sealed class FaultyAbilityTests : IDisposable
{
    private readonly MatchData data = new();

    public void Dispose() => data.Dispose();

    [Fact]
    public void AnAbilityWithAFaultyRowIsLoggedAndLeftOutWhileTheOthersPlay()
    {
        data.AddDoctor(
            "Careless",
            abilities: [new(TestAction.Hit), new(new TestAction("HitDisease", "Nowhere", 1, 1))]
        );
        var stage = data.BuildStage(squad: [Plain], opponents: ["Careless"]);
        var member = stage.Opponent.Squad.Members[0];
        // Both abilities are fully charged, so lack of energy cannot be the reason why the second
        // one is passed over.
        foreach (var energy in member.AbilitiesEnergy)
            energy.CurrentEnergy = energy.EnergyRequired;
        var logged = new List<string>();
        void Note(RulesLogLevel level, string message) => logged.Add(message);
        // The event is static, so the handler is removed in the finally block even when an
        // assertion fails; otherwise it would go on collecting messages from later tests.
        RulesLog.OnMessage += Note;
        try
        {
            Assert.Null(member.Doctor.Abilities[1].TryCreateStageAbility(stage.Opponent, member));
            var chosen = stage.Opponent.AiPathFinding.PlanTurn(member);

            Assert.Equal(member.Doctor.Abilities[0], chosen?.DoctorAbility);
            Assert.Contains(logged, message => message.Contains("Careless", StringComparison.Ordinal));
        }
        finally
        {
            RulesLog.OnMessage -= Note;
        }
    }
}
