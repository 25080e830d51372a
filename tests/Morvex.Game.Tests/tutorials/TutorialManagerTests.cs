/*
 * Drives a TutorialManager in an otherwise empty world through choosing a tutorial, talking
 * through dialogs, lifting a highlighted target and being left midway. Each test registers
 * ScriptedTutorial objects, fires a trigger so that the manager builds the steps of the first one
 * due, and then raises load ready to start them. After that it taps, waits out the animations and
 * reads the state of the manager and its dialog panel.
 */
using zudeviduduvoze.commonscripts.tutorials;
using zudeviduduvoze.morvex.stage.ui.tutorial;

namespace Morvex.Game.Tests;

public sealed class TutorialManagerTests : EmptyWorldTest
{
    private readonly TutorialManager manager;

    public TutorialManagerTests()
    {
        // Tooltips of highlight steps are shown as messages, so the world needs a message manager
        // beside the tutorial manager.
        World.Current.Root.Add(MessageManagerBuilder.Build());
        manager = World.Current.Root.Add(TutorialManagerBuilder.Build()).Require<TutorialManager>();
    }

    /// <summary>
    /// The id doubles as title and as the start of the text, so a test can tell which line is
    /// showing: "Lewis" is shown as "Lewis speaks."
    /// </summary>
    private static TutorialStepDialog Line(
        string id,
        bool automatic,
        TutorialStepDirection side,
        bool hideAfter = true
    ) =>
        new(TutorialStepType.Dialog, automatic, guided: true, delay: 0)
        {
            StepId = id,
            Title = id,
            Text = $"{id} speaks.",
            TutorialObject = new StackInfo { CardId = "Left" },
            RightDoctor = new StackInfo { CardId = "Right" },
            Direction = side,
            HideDialogIfNoMore = hideAfter,
        };

    /// <summary>
    /// Scripts are asked in the order they are registered, which the test of the first due tutorial
    /// relies on.
    /// </summary>
    private ScriptedTutorial Register(string id, Func<List<TutorialObject>, IEnumerable<TutorialStep>> steps)
    {
        var script = new ScriptedTutorial(id, steps);
        manager.AllTutorials.Add(script);
        return script;
    }

    [Fact]
    public void Only_the_first_due_tutorial_is_asked_for_and_none_leaves_the_game_alone()
    {
        manager.TutorialTrigger(TutorialTrigger.StartHomescreen);
        Assert.False(manager.IsInTutorial);
        Assert.Null(manager.CurrentTutorial);

        var notDue = Register("HS1", _ => []);
        notDue.Due = _ => false;
        var due = Register("HS2", _ => [Line("One", true, TutorialStepDirection.Left)]);
        var after = Register("HS3", _ => []);
        manager.TutorialTrigger(TutorialTrigger.StartHomescreen);

        Assert.True(manager.IsInTutorial);
        Assert.Same(due, manager.CurrentTutorial);
        // HS1 is asked and declines, HS2 is asked and accepts, and the search ends there, so HS3
        // is never asked.
        Assert.Equal((1, 1, 0), (notDue.Asked, due.Asked, after.Asked));

        // Nothing shows until the script says it is ready, and saying so twice starts it once.
        Driver.Wait(0.5f);
        Assert.False(manager.DialogPanel.IsDialogOpen);
        due.Built!.RaiseLoadReady();
        due.Built.RaiseLoadReady();
        Driver.Wait(0.5f);
        Assert.True(manager.DialogPanel.IsDialogOpen);
        // Had the second call started the tutorial again by moving on a step, the index would be
        // 1.
        Assert.Equal(0, due.Built.CurrentStepIndex);
    }

    [Fact]
    public void A_dialog_ignores_early_taps_stays_open_for_an_automatic_line_and_closes_after_the_last()
    {
        var script = Register(
            "S1",
            _ =>
                [
                    Line("Lewis", true, TutorialStepDirection.Left),
                    Line("Hamstain", true, TutorialStepDirection.Right),
                    Line("Bye", true, TutorialStepDirection.Left),
                ]
        );
        manager.TutorialTrigger(TutorialTrigger.StartStage);
        script.Built!.RaiseLoadReady();
        // The tap comes 0.2 seconds after the start, too early to count, so the index is still 0
        // after another 0.1. The next tap, at about 0.8 seconds, is accepted.
        Driver.Wait(0.2f);
        Driver.Click("DialogPanel");
        Driver.Wait(0.1f);
        Assert.Equal(0, script.Built.CurrentStepIndex);

        Driver.Wait(0.5f);
        Driver.Click("DialogPanel");
        Driver.Wait(0.7f);
        Assert.Equal(1, script.Built.CurrentStepIndex);
        Assert.True(manager.DialogPanel.IsDialogOpen);
        Assert.True(Driver.ShowsText("Hamstain speaks."));

        Driver.Wait(0.6f);
        Driver.Click("DialogPanel");
        Driver.Wait(0.6f);
        Driver.Click("DialogPanel");
        // The panel counts as closed straight after the last tap, with no wait, while completion
        // is read only once another 0.6 seconds have passed.
        Assert.False(manager.DialogPanel.IsDialogOpen);
        Driver.Wait(0.6f);
        Assert.True(script.Built.IsCompleted);

        script.TutorialFinish();
        Assert.False(manager.IsInTutorial);
        Assert.Null(manager.CurrentTutorial);
    }

    [Fact]
    public void A_lifted_target_escapes_its_scroll_clip_and_is_the_only_thing_clickable()
    {
        // The other button adds 100 and the target adds 1, so a final count of 1 shows that the
        // target was clicked once and the other button not at all.
        var clicks = 0;
        var screen = Driver.Show(
            new Node("Screen", Place.Fill())
            {
                new Node("Other", Place.Center(300, 120).At(0, 300))
                {
                    new Image(Color.White),
                    new Button(() => clicks += 100),
                },
                new Node("List", Place.Center(400, 200))
                {
                    new ScrollView(),
                    new Node("Content", Place.TopBand(600))
                    {
                        new Node("Target", Place.Top(300, 120).At(0, -380))
                        {
                            new Image(Color.White),
                            new Button(() => clicks++),
                        },
                    },
                },
            }
        );
        var target = screen.Find("List/Content/Target")!;
        Assert.False(Driver.CanClick(target));

        var spot = new TutorialObject
        {
            Id = "Target",
            TutorialMainObject = target,
            ObjectToMoveInCanvas = [target],
            ToolTips = [new TutorialObjectTooltip { Docking = target, Position = QLTooltipPosition.TopMiddle }],
        };
        manager.TutorialObjects.Add(spot);
        var step = new TutorialStep(TutorialStepType.Highlight, true, true, 0)
        {
            StepId = "PressIt",
            TutorialObject = spot,
            Title = "Press it",
            Text = "Go on.",
        };
        var script = Register("HS1", objects => [step]);
        manager.TutorialTrigger(TutorialTrigger.StartHomescreen);
        script.Built!.RaiseLoadReady();
        Driver.Wait(0.5f);

        Assert.True(spot.IsOver);
        Assert.True(Driver.ShowsText("Press it"));
        // The target has not been scrolled into view; the click reaches it only because the step
        // has lifted it out of the list.
        Driver.Click(target);
        Assert.False(Driver.CanClick(screen.Find("Other")!));
        Assert.Equal(1, clicks);

        manager.OnTooltipButtonClicked(manager.CurrentTutorialStep, true);
        Driver.Wait(0.6f);
        Assert.False(spot.IsOver);
        // Lifting changes the target's parent, so ending the step has to put it back under the
        // content, or it would no longer scroll with the list.
        Assert.Same(screen.Find("List/Content"), target.Parent);
        Assert.False(Driver.ShowsText("Press it"));
    }

    [Fact]
    public void A_match_left_mid_tutorial_takes_everything_down_and_the_next_match_is_asked_afresh()
    {
        var script = Register("S1", _ => [Line("Lewis", true, TutorialStepDirection.Left)]);
        script.Due = trigger => trigger == TutorialTrigger.StartStage;
        manager.TutorialTrigger(TutorialTrigger.StartStage);
        script.Built!.RaiseLoadReady();
        Driver.Wait(0.5f);
        Assert.True(manager.DialogPanel.IsDialogOpen);

        // The match is left while the line is still open, and the script's own TutorialFinish is
        // not called, so the manager alone has to clear the dialog and the current tutorial.
        manager.StageLeft();
        Driver.Wait(0.5f);
        Assert.False(manager.IsInTutorial);
        Assert.Null(manager.CurrentTutorial);
        Assert.False(manager.DialogPanel.IsDialogOpen);
        Assert.False(Driver.ShowsText("Lewis speaks."));

        manager.TutorialTrigger(TutorialTrigger.StartStage);
        Assert.True(manager.IsInTutorial);
        // One question came from each trigger, which shows that the script stayed registered after
        // the match was left.
        Assert.Equal(2, script.Asked);
    }
}
