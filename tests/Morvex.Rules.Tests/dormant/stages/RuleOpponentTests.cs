/*
 * Checks the rule-based opponent: orders that fall due on a day, and the purchases it makes for
 * the side it plays. The opponent is attached to the stage with AddAi before the stage starts, and
 * the stage's ticks then drive it. Orders run without starting the opponent, while purchases begin
 * with its own Start and end with Stop.
 */
namespace Morvex.Rules.Tests;

public sealed class RuleOpponentTests : IDisposable
{
    private readonly RealTimeData data = new();

    public void Dispose() => data.Dispose();

    [Fact]
    public void AnOrderRunsOnceOnItsDayEvenWhileItStaysDue()
    {
        var stage = data.BuildStage();
        var ai = new AIBase(stage, StageDifficulty.Medium);
        stage.AddAi(ai);
        stage.Start();
        var ran = new List<string>();
        // The later order is added first, so the expected result shows that the due day decides
        // and not the order of adding.
        ai.AddAiCommand(new AiCommand(2, () => ran.Add($"later on day {stage.TimeInDays}")));
        ai.AddAiCommand(new AiCommand(0, () => ran.Add("at once")));

        // The 30 ticks add up to 6, well past day 2. The order stays due for many of them but must
        // run only once.
        for (int tick = 0; tick < 30; tick++)
            stage.Tick(0.2f);
        Assert.Equal(["at once", "later on day 2"], ran);
        Assert.Single(stage.RoutineActions);
    }

    [Theory]
    [InlineData(StageMode.Kill, "Flu")]
    [InlineData(StageMode.Cure, "Rest")]
    public void ItBuysForItsSideEveryFewDaysAndTellsOfEachPurchase(StageMode side, string first)
    {
        var stage = data.BuildStage(StageMode.Kill);
        var ai = new AIBase(stage, StageDifficulty.Lethal) { StageMode = side };
        stage.AddAi(ai);
        stage.Start();
        // The cure side buys treatments, so it needs a patient who is ill. An added condition is
        // pending until it is committed, and before that there would be nothing for Rest to treat.
        if (side == StageMode.Cure)
        {
            stage.ConditionManager.AddCondition(stage.Disease("Flu"), false, false);
            stage.ConditionManager.CommitConditions();
        }
        var intents = new List<string>();
        var bought = new List<string>();
        // The handlers are attached before the opponent starts, so that the first purchase cannot
        // be missed.
        ai.OnPurchaseIntent += condition => intents.Add(condition.Name);
        ai.OnPurchaseItem += condition => bought.Add(condition.Name);
        ai.Start();

        for (int tick = 0; tick < 10; tick++)
            stage.Tick(0.2f);
        // Nothing is bought in the first 2.0 of stage time, and one purchase has been made by 3.2,
        // so the pause between purchases also applies before the first one.
        Assert.Empty(bought);
        for (int tick = 0; tick < 6; tick++)
            stage.Tick(0.2f);
        Assert.Equal([first], bought);
        Assert.Equal(bought, intents);
        // PurchaseItem has to return false here: a successful purchase would yield Locked and fail
        // the comparison.
        Assert.Equal(
            AvailabilityState.Available,
            ai.PurchaseItem(stage.Disease("Angina")) ? AvailabilityState.Locked : AvailabilityState.Available
        );

        ai.Stop();
        for (int tick = 0; tick < 50; tick++)
            stage.Tick(0.2f);
        // One entry after 10 more of stage time shows that Stop ends the buying, and also that the
        // refused purchase above was not announced as bought.
        Assert.Single(bought);
    }
}
