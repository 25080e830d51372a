/*
 * Plays a one-step highlight tutorial over the running home screen and checks that input narrows
 * to one button, then opens up again. The test wraps a live button in a TutorialObject, registers
 * a ButtonScript for it, triggers the manager and calls Begin. Clicking the button completes the
 * step, and TutorialFinish gives the screen its input back.
 */
using zudeviduduvoze.commonscripts.tutorials;
using zudeviduduvoze.morvex.stage.ui.tutorial;
using zudeviduduvoze.morvex.tutorials;

namespace Morvex.Game.Tests;

public sealed class HomeTutorialLockTests : IDisposable
{
    private readonly GameDriver game = GameDriver.Start(AccountSetup.PastTutorials);

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_home_tutorial_locks_all_but_the_lifted_button_whose_click_ends_the_step()
    {
        var manager = TutorialManager.Instance!;
        Assert.False(manager.IsInTutorial);

        // Collected before the tutorial starts, so both buttons are known to be clickable and a
        // later refusal can only come from the lock. The screen must offer at least two, or the
        // first and last would be the same button.
        var buttons = game.FindAll<GenericButton>().Where(button => game.CanClick(button.Node)).ToList();
        var (pointed, other) = (buttons[0], buttons[^1]);
        var spot = new TutorialObject
        {
            Id = "Pointed",
            TutorialMainObject = pointed.Node,
            ObjectToMoveInCanvas = [pointed.Node],
            ToolTips = [new TutorialObjectTooltip { Docking = pointed.Node }],
        };
        var script = new ButtonScript(spot);
        manager.AllTutorials.Add(script);
        manager.TutorialTrigger(TutorialTrigger.StartHomescreen);
        script.Begin();
        game.Wait(1);

        Assert.False(game.CanClick(other.Node));
        Assert.False(script.Steps!.IsCompleted);
        game.Click(pointed.Node);
        game.Wait(0.6f);
        Assert.True(script.Steps.IsCompleted);

        script.TutorialFinish();
        game.Wait(0.6f);
        Assert.False(manager.IsInTutorial);
        var home = HomescreenManager.Instance!;
        Assert.True(home.MainRaycaster.ReceivesInput && home.TopNavRaycaster.ReceivesInput);
        Assert.False(home.OverRaycaster.ReceivesInput);
        manager.AllTutorials.Remove(script);
    }

    private sealed class ButtonScript(TutorialObject spot) : TutorialBase, ITutorial
    {
        public Tutorial? Steps => tutorial;

        public string TutorialId => "HS1";

        public Tutorial CreateTutorial(List<TutorialObject> tutorialObjects)
        {
            tutorial = new Tutorial();
            var step = new TutorialStep(TutorialStepType.Highlight, automatic: true, guided: true, delay: 0)
            {
                StepId = "Pointed",
                TutorialObject = spot,
                Title = "Here",
            };
            step.OnTutorialStepReady += TutorialButtonStepReady;
            tutorial.AddTutorialStep(step);
            return tutorial;
        }

        public void Begin()
        {
            // The tutorial is set in CreateTutorial, so the manager must have been triggered
            // before this is called; otherwise the next line fails on null.
            TutorialStart();
            tutorial!.RaiseLoadReady();
        }

        public bool CheckTrigger(TutorialTrigger trigger) => trigger == TutorialTrigger.StartHomescreen;

        public override void TutorialFinish()
        {
            base.TutorialFinish();
            tutorial?.Finish();
        }
    }
}
