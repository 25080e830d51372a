/*
 * Checks how Tutorial orders its steps, using hand-made steps and no running game. Build attaches
 * handlers that write each ready and dismiss event to Trace, and Expect compares the trace with a
 * list and uses it up, so a later Expect names only what happened since. Steps are moved on by
 * Dismiss, by ProcessNextStep or by Execute, and the tests differ in which of these may show a
 * step.
 */
using zudeviduduvoze.commonscripts.tutorials;

namespace Morvex.Game.Tests;

public sealed class TutorialTests : EmptyWorldTest
{
    public TutorialTests() => World.Current.Root.Add(MessageManagerBuilder.Build());

    private Tutorial Build(params TutorialStep[] steps)
    {
        var tutorial = new Tutorial();
        foreach (var step in steps)
        {
            // The step joins the tutorial before its trace handlers are attached, so "own dismiss"
            // coming ahead of "dismiss" does not rest on the test having subscribed first.
            tutorial.AddTutorialStep(step);
            step.OnTutorialStepReady += ready => Trace.Add($"ready {ready.StepId}");
            step.OnTutorialStepDismiss += gone => Trace.Add($"own dismiss {gone.StepId}");
        }
        tutorial.OnTutorialStepDismiss += gone => Trace.Add($"dismiss {gone.StepId}");
        return tutorial;
    }

    private static TutorialStep Step(string id, bool automatic, float delay = 0) =>
        new(TutorialStepType.Highlight, automatic, guided: true, delay) { StepId = id };

    [Fact]
    public void Steps_run_in_order_and_a_waiting_step_shows_only_when_forced_once()
    {
        var (first, waiting, last) = (Step("First", true), Step("Waiting", false), Step("Last", true));
        var tutorial = Build(first, waiting, last);
        // Before Start there is no step to move to, so this call must leave no trace.
        tutorial.ProcessNextStep(false);
        Assert.Empty(Trace);

        tutorial.Start();
        Expect("ready First");
        Assert.False(waiting.IsAvailable);

        // The script's own callbacks come before the tutorial's, which then moves on.
        first.Dismiss();
        first.Dismiss();
        Expect("own dismiss First", "dismiss First");
        Assert.True(waiting.IsAvailable);

        tutorial.ProcessNextStep(true);
        // The second forced call neither shows Waiting again nor moves past it to Last.
        tutorial.ProcessNextStep(true);
        Expect("ready Waiting");

        // Out of turn, a step does nothing.
        last.Execute();
        Assert.Empty(Trace);

        // Last is automatic, so dismissing Waiting shows it at once and "ready Last" falls between
        // the two dismissals.
        waiting.Dismiss();
        last.Dismiss();
        Expect("own dismiss Waiting", "dismiss Waiting", "ready Last", "own dismiss Last", "dismiss Last");
        Assert.True(tutorial.IsCompleted);
    }

    [Fact]
    public void A_skipped_waiting_step_never_shows_and_an_empty_tutorial_completes_at_start()
    {
        var waiting = Step("Waiting", false);
        var tutorial = Build(Step("First", true), waiting, Step("After", true));
        tutorial.Start();
        // Two unforced calls lead from First past Waiting to After, although First is never
        // dismissed.
        tutorial.ProcessNextStep(false);
        tutorial.ProcessNextStep(false);
        Expect("ready First", "ready After");
        Assert.False(waiting.Executed);

        var empty = new Tutorial();
        empty.Start();
        Assert.True(empty.IsCompleted);
    }

    [Fact]
    public void A_delayed_step_waits_real_time_even_while_the_game_is_paused()
    {
        var delayed = Step("Delayed", true, delay: 0.5f);
        var tutorial = Build(delayed);
        Time.Scale = 0;
        tutorial.Start();
        // Executed is set as soon as the step's turn comes, before the delay has run out and the
        // ready event is raised.
        Assert.True(delayed.Executed);
        Driver.Wait(0.4f);
        Assert.Empty(Trace);
        // 0.4 and 0.3 make 0.7 seconds, past the delay of 0.5.
        Driver.Wait(0.3f);
        Expect("ready Delayed");
    }

    [Fact]
    public void Steps_are_found_by_id_ignoring_case_and_loose_order_makes_every_step_available()
    {
        var named = Step("DrLewis Last Step", false);
        var tutorial = Build(Step("First", false), named);
        Assert.Same(named, tutorial.FindById("drlewis last step"));
        // An unknown id gives an inert step instead of null, so a caller can execute the result
        // without checking it.
        var none = tutorial.FindById("Nothing");
        Assert.Equal("Undefined", none.StepId);
        none.Execute();
        Assert.False(none.Executed);

        tutorial.FollowStrictOrder = false;
        tutorial.Start();
        // Neither step is automatic, so Start shows nothing, and the second can be executed
        // although the first never was.
        named.Execute();
        Expect("ready DrLewis Last Step");
    }
}
