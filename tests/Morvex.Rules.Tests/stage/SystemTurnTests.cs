/*
 * Checks what happens on the turn of a body system: how much damage it forecasts, what
 * regenerates, which systems can be targeted, and how the two sides exchange strikes. The tests
 * give diseases to a side with Capture, then ask the system's actor or SystemExchange for the
 * result. An exchange is first planned, which changes no health, and StrikeFirst then deals the
 * opening strike and tells whether the other side answers.
 */
using static Morvex.Rules.Tests.MatchData;
using static zudeviduduvoze.morvex.anatomy.systems.SystemName;

namespace Morvex.Rules.Tests;

public sealed class SystemTurnTests : IDisposable
{
    private readonly MatchData data = new();

    public void Dispose() => data.Dispose();

    /// <summary>
    /// Two impacts of 1.6 add up to 3.2 and count as 3; 10.5 times 3 is 31.5, cut to 31. A buff
    /// shifts this by half, 15.5, and the result is cut again: 46.5 gives 46 and 15.5 gives 15.
    /// With both, 46 less 15.5 is 30.5, hence 30 and not 31.
    /// </summary>
    [Theory]
    [InlineData(false, false, 31)]
    [InlineData(true, false, 46)]
    [InlineData(false, true, 15)]
    [InlineData(true, true, 30)]
    public void TheForecastTruncatesImpactDamageAndEachBuff(bool up, bool down, float expected)
    {
        data.AddDoctor("Weak", new TestStats(Impact: 1.6f));
        data.AddDisease("Heavy", Nervous, damage: 10.5f);
        var stage = data.BuildStage(["Weak", "Weak"]);
        // DigestiveA belongs to another system, so it must not add to the Nervous forecast.
        stage.Capture("Heavy", "DigestiveA");
        var nervous = stage.Actor(Nervous);
        // Both buffs are placed in every case. The false cases give them to the side for which
        // they must have no effect on this strike, so the owner of a buff is tested as well.
        nervous.AddBuff(up ? stage : stage.Opponent, BuffType.SystemOffenceUp, 1);
        nervous.AddBuff(down ? stage.Opponent : stage, BuffType.SystemOffenceDown, 1);

        Assert.Equal(expected, nervous.GetNextDamage(stage).Total);
    }

    [Fact]
    public void ACaptureStrikesOnceAndOnlyTheSystemsOwnTurnRegenerates()
    {
        var stage = data.BuildStage();
        var nervous = stage.Actor(Nervous);
        var damaged = stage.Disease("NervousB");
        stage.Capture("NervousA");
        stage.ConditionManager.HitDisease(damaged, stage.Opponent, 9);
        nervous.AddBuff(stage, BuffType.SystemRegeneration, 3);

        // An ordinary hit takes its own 3 points, without the captured disease striking or the
        // damaged one recovering.
        Assert.Equal((97, 9), Hit(3));
        // OwnTurnDamage marks the system's own turn instead of being an amount. The capture
        // strikes for 10 and the balance drops from 9 to 5; on the next own turn the capture is
        // spent and only the balance moves, from 5 to 3.
        Assert.Equal((87, 5), Hit(SystemTurn.OwnTurnDamage));
        Assert.Equal((87, 3), Hit(SystemTurn.OwnTurnDamage));
        // Health stops at 0 when the damage is larger than what is left.
        Assert.Equal((0, 3), Hit(500));

        (int Health, int Balance) Hit(float damage)
        {
            nervous.HitSystem(stage, damage);
            return (stage.Opponent.Health(), stage.ConditionManager.GetBalance(damaged, stage.Opponent));
        }
    }

    [Theory]
    [InlineData(BuffType.SystemTaunt, Nervous)]
    [InlineData(BuffType.SystemStealth, Circulatory, Respiratory, Digestive)]
    public void TauntAndStealthGiveWayOnlyWhileTheyLeaveNoTarget(BuffType type, params SystemName[] open)
    {
        var stage = data.BuildStage();
        stage.Actor(Nervous).AddBuff(stage.Opponent, type, 9);
        var reachable = TurnRules.GetTargets(stage);
        Assert.Equal(open, TurnRules.GetOpenSystems(stage));

        // With the reachable diseases locked, keeping to the buff would leave the user nothing to
        // choose, so all four systems open up. Freeing a single one brings the restriction back. A
        // duration of 9 outlasts the turns run here.
        reachable.ForEach(disease => disease.AddLock(stage.Opponent, 9));
        stage.StageTurnManager.Run();
        Assert.Equal(4, TurnRules.GetOpenSystems(stage).Count);

        reachable[0].ClearLock(stage);
        stage.StageTurnManager.Run();
        Assert.Equal(open, TurnRules.GetOpenSystems(stage));
    }

    /// <summary>
    /// Each disease held weighs 10. More weight goes first, then more health, and the user goes
    /// first on a full tie. In the last row the user has 20 health left and takes 20, so no answer
    /// follows; with no disease held, as in the fifth row, there is nothing to answer with.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 50, true, true)]
    [InlineData(1, 2, 0, false, true)]
    [InlineData(1, 1, 0, true, true)]
    [InlineData(1, 1, 50, false, true)]
    [InlineData(0, 1, 0, false, false)]
    [InlineData(1, 2, 80, false, false)]
    public void TheHeavierThenTheHealthierSideStrikesFirstAndAFatalStrikeIsNotAnswered(
        int userHolds,
        int opponentHolds,
        int userWound,
        bool userFirst,
        bool answered
    )
    {
        var stage = data.BuildStage();
        string[] diseases = ["NervousA", "NervousB", "NervousC"];
        Assert.Null(SystemExchange.Plan(stage, stage.Actor(Nervous)));
        // The user takes from the front of the list and the opponent from the back. Their counts
        // must not exceed three together, or both would claim the same disease.
        stage.Capture(diseases[..userHolds]);
        stage.Opponent.Capture(diseases[^opponentHolds..]);
        stage.Wound(userWound);

        var exchange = SystemExchange.Plan(stage, stage.Actor(Nervous));

        Assert.NotNull(exchange);
        Assert.Equal((userFirst, answered), (exchange.UserShootFirst, exchange.StrikeFirst()));
    }

    [Fact]
    public void AFallenWaveStillAnswersWhileAnotherIsToCome()
    {
        data.Open();
        var stage = new MatchSetup([Doctor(Plain)], [Bot(), Bot(change: row => row.Wave = 2)]).Build(
            new GenericAnatomyManager()
        );
        stage.Capture("NervousA", "NervousB");
        stage.Opponent.Capture("NervousC");
        stage.Opponent.Wound(90);

        // The user's 20 exceeds the 10 health left. The opponent still answers from 0, because the
        // second wave keeps its side in the match.
        Assert.True(SystemExchange.Plan(stage, stage.Actor(Nervous))?.StrikeFirst());
        Assert.Equal(0, stage.Opponent.Health());
    }

    [Theory]
    [InlineData(0, new[] { 10 }, 10)]
    [InlineData(0, new[] { 10, 10 }, 20)]
    [InlineData(75, new[] { 8, 7 }, 15)]
    [InlineData(89, new[] { 1, 0 }, 1)]
    public void AStrikeListsOnlyTheDiseasesThatDealItAndTheirPartsAddUpToTheHealthLost(
        int wound,
        int[] parts,
        int dealt
    )
    {
        var stage = data.BuildStage();
        var nervous = stage.Actor(Nervous);
        stage.Capture("NervousA");
        // This first exchange uses up NervousA and leaves the opponent at 90, which is the basis
        // for the wounds below.
        Assert.NotNull(SystemExchange.Plan(stage, nervous)?.StrikeFirst());
        // The disease that has struck stays held, and no longer counts.
        stage.Capture(parts.Length == 1 ? ["NervousB"] : ["NervousB", "NervousC"]);
        stage.Opponent.Wound(wound);
        int before = stage.Opponent.Health();

        var exchange = SystemExchange.Plan(stage, nervous)!;
        // The plan holds the full damage, even where less health is left. With 15 left, the
        // planned 20 is dealt as 8 and 7; with 1 left, as 1 and 0.
        Assert.Equal(parts.Length * 10, exchange.UserDamage);
        Assert.DoesNotContain(stage.Disease("NervousA"), exchange.StrikingDiseases(user: true));
        // There is no strike to report until it has been dealt.
        Assert.Null(exchange.StrikeOf(user: true));
        exchange.StrikeFirst();

        var strike = exchange.StrikeOf(user: true)!;
        Assert.Equal(dealt, before - stage.Opponent.Health());
        Assert.Equal(dealt, strike.Dealt);
        Assert.Equal(parts, strike.Diseases.Select(part => part.Damage));
        Assert.Equal(0, strike.DamageOf(stage.Disease("NervousA")));
    }
}
