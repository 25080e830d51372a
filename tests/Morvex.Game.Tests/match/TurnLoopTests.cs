namespace Morvex.Game.Tests;

// A step of the loop asked while another is on its way, at each moment of that continuation: in its delay, in the frame
// in which it falls due, and between the actor it named and that actor's presentation. Each is asked at the player's
// turn of a match, where nothing else moves the loop on, and each must end in one step: one turn completed, one actor
// named, and that actor presented once.
public sealed class TurnLoopTests
{
    [Fact]
    public void AStepTakenInAContinuationsDelayTakesItsPlace()
    {
        using var game = GameDriver.Start(MatchGame.Account);
        var controller = game.StartMissionAtPlayerTurn("1.1.1");
        var watch = new LoopWatch(controller);

        controller.ScheduleRun(0.3f);
        game.Wait(0.1f);
        controller.RunNow();
        game.Wait(0.5f);

        watch.AssertOneStep(presentedAfterItsDelay: true);
    }

    [Fact]
    public void AStepTakenInTheFrameInWhichAContinuationFallsDueTakesItsPlace()
    {
        using var game = GameDriver.Start(MatchGame.Account);
        var controller = game.StartMissionAtPlayerTurn("1.1.1");
        var watch = new LoopWatch(controller);

        // Both fall due in one frame, the step asked at once first: the continuation is then waiting for the end of it.
        GameManager.Instance.DelayedCall(0.3f, () => controller.RunNow());
        controller.ScheduleRun(0.3f);
        game.Wait(0.6f);

        watch.AssertOneStep(presentedAfterItsDelay: true);
    }

    // A step asked for in the same frame as the continuation's own, just after it, and one asked while the actor that it
    // named waits to be presented: the actor is presented at once, and its turn is not passed over.
    [Theory]
    [InlineData(0.3f)]
    [InlineData(0.35f)]
    public void AStepAskedBeforeTheNamedActorIsPresentedPresentsIt(float asked)
    {
        using var game = GameDriver.Start(MatchGame.Account);
        var controller = game.StartMissionAtPlayerTurn("1.1.1");
        var watch = new LoopWatch(controller);

        controller.ScheduleRun(0.3f);
        GameManager.Instance.DelayedCall(asked, () => controller.RunNow());
        game.Wait(0.7f);

        watch.AssertOneStep(presentedAfterItsDelay: false);
    }

    // What was to follow a request that another replaces follows the step taken in its place, once.
    [Theory]
    [InlineData("a later request")]
    [InlineData("a step at once")]
    public void WhatFollowsARequestThatIsReplacedStillFollowsTheStep(string replacedBy)
    {
        using var game = GameDriver.Start(MatchGame.Account);
        var controller = game.StartMissionAtPlayerTurn("1.1.1");
        var watch = new LoopWatch(controller);
        var followed = new List<string>();

        controller.ScheduleRun(1, () => followed.Add($"first, after {watch.Completed}"));
        if (replacedBy == "a later request")
            controller.ScheduleRun(0.3f, () => followed.Add($"second, after {watch.Completed}"));
        else
            controller.RunNow();
        game.Wait(1.5f);

        Assert.Equal(
            replacedBy == "a later request" ? ["first, after 1", "second, after 1"] : ["first, after 1"],
            followed
        );
        Assert.Equal(1, watch.Completed);
    }

    // A tutorial's step past a body system's turn while its animation still plays: the animation's end, which would go on
    // with the loop, belongs to a turn already stepped past, and takes no step of its own.
    [Fact]
    public void TheEndOfASystemsTurnThatWasSteppedPastTakesNoStep()
    {
        using var game = GameDriver.Start(MatchGame.Account);
        var controller = game.StartMission("1.1.1");
        var turns = controller.StageTurnManager!;
        var animation = controller.doctorsStageManager.SystemTurnAnimation!;
        SystemTurn? shown = null;
        controller.OnTurnPresented += actor =>
        {
            // One that strikes, followed by a doctor's turn, so that the step past it starts no other animation.
            if (
                shown is null
                && actor is SystemTurn system
                && SystemExchange.Plan(controller.Stage!, system) is not null
                && turns.ExecuteSimulation(1)[0].Object is SquadMember
            )
                shown = system;
        };
        controller.SetAutoMode(true);
        game.Until(() => shown is not null && animation.CurrentSystemTurn == shown, 600);

        controller.StageManagerRunWhenTurnFinish = false;
        controller.RunNow();
        int completed = turns.TotalTurnCount;
        game.Until(() => animation.CurrentSystemTurn is null, 20);
        game.Wait(1);

        Assert.Equal(completed, turns.TotalTurnCount);
    }

    /// <summary>Counts the actors named and presented, and the turns completed, from the moment it is made.</summary>
    private sealed class LoopWatch
    {
        private readonly StageTurnManager turns;
        private readonly int turnsBefore;

        public LoopWatch(StageManager controller)
        {
            turns = controller.StageTurnManager!;
            turnsBefore = turns.TotalTurnCount;
            turns.OnTurnBasedObjectReady += actor => Named.Add((actor, Time.Frame));
            controller.OnTurnPresented += actor => Presented.Add((actor, Time.Frame));
        }

        public List<(TurnBasedObject Actor, long Frame)> Named { get; } = [];

        public List<(TurnBasedObject Actor, long Frame)> Presented { get; } = [];

        public int Completed => turns.TotalTurnCount - turnsBefore;

        /// <param name="presentedAfterItsDelay">
        /// Whether the actor waits out its tenth of a second before it is presented, as when nothing asks for a step
        /// while it waits.
        /// </param>
        public void AssertOneStep(bool presentedAfterItsDelay)
        {
            Assert.Equal(1, Completed);
            var (named, namedAt) = Assert.Single(Named);
            var (presented, presentedAt) = Assert.Single(Presented);
            Assert.Same(named, presented);
            long waited = presentedAt - namedAt;
            if (presentedAfterItsDelay)
                Assert.InRange(waited, 6, 8);
            else
                Assert.InRange(waited, 0, 5);
        }
    }
}
