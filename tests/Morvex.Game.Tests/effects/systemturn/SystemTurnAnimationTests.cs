/*
 * Runs the animated system turn on an effects board and checks when it changes the match, which
 * calls the board records and how often the turn is passed on. The first test plays the same
 * exchange without animation on a second, equally prepared match and uses its snapshot as the
 * expected result. Time is moved on by the Driver, so the waits pin down the moments at which
 * something may happen.
 */
namespace Morvex.Game.Tests;

public sealed class SystemTurnAnimationTests : EffectsTest
{
    [Fact]
    public void BothSidesStrikeAsTheHeadlessTurnDoesWhileThePatientTurnsToTheViewerAndBack()
    {
        // Both matches need the same preparation, because their snapshots are compared whole.
        var headless = NewMatch("AdaVolt");
        HoldHeartDisease(headless);
        var exchange = SystemExchange.Plan(headless, headless.StageTurnManager.GetSystemTurn(SystemName.Circulatory)!)!;
        // The second strike depends on the result of the first, so the reference has to ask for it
        // in this order.
        if (exchange.StrikeFirst())
            exchange.StrikeSecond();

        var stage = NewMatch("AdaVolt");
        HoldHeartDisease(stage);
        var board = EffectsBoard.Show(Driver, stage);
        var turns = EffectManager.Instance!.SystemTurnAnimation!;
        var rest = board.Body!.Position;
        var before = Snapshot(stage);
        int finished = 0;
        turns.OnAnimationFinish += () => finished++;

        turns.SystemTurn(stage.StageTurnManager.GetSystemTurn(SystemName.Circulatory)!);
        // The match is still untouched at 0.7 seconds and holds the whole result of the exchange
        // at 0.9, long before the animation reports its finish.
        Driver.Wait(0.7f);
        Assert.Equal(before, Snapshot(stage));
        Driver.Wait(0.2f);
        Assert.Equal(Snapshot(headless), Snapshot(stage));
        Driver.Wait(1);
        Assert.NotEqual(rest, board.Body.Position);

        Driver.Until(() => finished == 1, 15);
        Assert.Equal(1, board.Runs);
        Assert.Equal(rest, board.Body.Position);
        Assert.Contains("banner Circulatory", board.Calls);
        Assert.Contains("end hit Circulatory", board.Calls);
        // Three more seconds would bring out a turn that is passed on twice.
        Driver.Wait(3);
        Assert.Equal(1, board.Runs);
    }

    [Fact]
    public void ASystemWithNothingToStrikeOnlyPulsesItsBarAndPassesTheTurn()
    {
        // No disease is handed to the player here, so the circulatory preparation of the other
        // tests is left out on purpose of the case: the system finds nothing to strike.
        var stage = NewMatch("AdaVolt");
        var board = EffectsBoard.Show(Driver, stage, withPatient: false);

        EffectManager.Instance!.SystemTurnAnimation!.SystemTurn(
            stage.StageTurnManager.GetSystemTurn(SystemName.Nervous)!
        );
        Driver.Wait(0.6f);

        Assert.Equal(1, board.Runs);
        Assert.DoesNotContain("banner Nervous", board.Calls);
        Assert.Equal(["start hit Nervous", "hit Nervous", "end hit Nervous", "timeline"], board.Calls);
    }

    [Fact]
    public void ATutorialTurnWaitsBetweenTheStrikesUntilItIsToldToGoOn()
    {
        var stage = NewMatch("AdaVolt");
        HoldHeartDisease(stage);
        var board = EffectsBoard.Show(Driver, stage, withPatient: false);
        // With this off, the second strike waits for HitSystemLatest instead of following by
        // itself.
        board.DoAutomaticTurnManager = false;
        var turns = EffectManager.Instance!.SystemTurnAnimation!;
        int between = 0;
        turns.OnAnimationBetweenFinish += () => between++;

        turns.SystemTurn(stage.StageTurnManager.GetSystemTurn(SystemName.Circulatory)!);
        Driver.Until(() => between == 1, 10);
        var waiting = Snapshot(stage);
        // Eight seconds exceed the whole wait for the first strike's usual timing, so an unchanged
        // snapshot means a real halt and not a slow timer.
        Driver.Wait(8);
        Assert.Equal(waiting, Snapshot(stage));
        Assert.Equal(0, board.Runs);

        turns.HitSystemLatest();
        // No time passes between the call and this check, so the strike changes the match within
        // the call.
        Assert.NotEqual(waiting, Snapshot(stage));
        Driver.Until(() => turns.CurrentSystemTurn is null, 10);
        Assert.Equal(1, between);
    }

    /// <summary>The player holds a circulatory disease too, so that both sides strike.</summary>
    private static void HoldHeartDisease(Stage stage)
    {
        // Striking for exactly the disease's full health is what puts it in the player's hands;
        // both matches of a comparison must use the same index.
        var disease = stage.HealthConditionDictionary.GetDiseasesBySystem(SystemName.Circulatory)[3];
        stage.ConditionManager.HitDisease(disease, stage, disease.DiseaseHealth(stage));
    }
}
