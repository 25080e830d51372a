using zudeviduduvoze.commonscripts.tutorials;
using zudeviduduvoze.morvex.stage.ui.tutorial;

namespace Morvex.Game.Tests;

/// <summary>The moves of a player who does what the home tutorials point at.</summary>
internal static class HomeTutorialPlayer
{
    public static TutorialManager Manager => TutorialManager.Instance!;

    /// <summary>Waits for the tutorial to show the step of that id.</summary>
    public static TutorialStep AwaitStep(this GameDriver game, string stepId, float seconds = 15)
    {
        game.Until(
            () => Manager.CurrentTutorialStep is { Dismissed: false } step && step.StepId == stepId,
            seconds,
            $"the step {stepId} is shown"
        );
        return Manager.CurrentTutorialStep!;
    }

    /// <summary>Waits until the arrow or note of a step points at the control, and presses it.</summary>
    public static void ClickPointed(this GameDriver game, string stepId, Component control)
    {
        var step = game.AwaitStep(stepId);
        game.Until(() => IsPointedAt(control.Node), 5, $"{stepId} points at {control.Node.Name}");
        Assert.Same(control.Node, (step.TutorialObject as TutorialObject)?.TutorialMainObject);
        Assert.Single(MessageManager.Instance.CurrentMessages.OfType<MessageTooltip>());
        game.Until(() => game.CanClick(control.Node), 5, $"{control.Node.Name} can be pressed");
        game.Click(control.Node);
    }

    /// <summary>Opens the roster from the main menu, and presses the doctor's card, each as the tutorial points.</summary>
    public static void ClickRosterCard(this GameDriver game, string stepId, string doctorId)
    {
        game.ClickPointed("DoctorButton", MainScreen.Instance!.DoctorButton);
        game.AwaitScreen(ScreenName.Doctors);
        var roster = ((DoctorsScreen)HomescreenManager.Instance!.GetScreenByName(ScreenName.Doctors)!).DoctorsItemList;
        game.ClickPointed(stepId, roster.AllDoctors!.Single(card => card.doctor.DoctorId == doctorId).Holder);
        game.AwaitScreen(ScreenName.Doctor);
    }

    /// <summary>Waits for a line of the dialog, and taps it away once taps count.</summary>
    public static void TapDialog(this GameDriver game, string stepId)
    {
        game.AwaitStep(stepId);
        game.Until(() => Manager.DialogPanel.IsDialogOpen);
        game.Wait(0.6f);
        game.Click("DialogPanel");
    }

    public static bool IsPointedAt(Node node) =>
        MessageManager.Instance.CurrentMessages.OfType<MessageTooltip>().Any(tip => tip.Anchor?.IsWithin(node) == true)
        && Driver.IsShown(node);

    /// <summary>What the tutorial holds up over its screen, each with the stand-in that keeps its place below.</summary>
    public static List<(Node Lifted, Node Stand)> HeldUp()
    {
        var stands = World
            .Current.Root.SelfAndDescendants()
            .Where(node => node.Name.EndsWith("_PlaceHolder", StringComparison.Ordinal))
            .ToList();
        return
        [
            .. Manager
                .RectToAddTutorialObject.Children.Where(node => node.IsActiveInHierarchy)
                .Select(lifted => (lifted, stands.Single(stand => stand.Name == lifted.Name + "_PlaceHolder"))),
        ];
    }

    /// <summary>
    /// Asserts that a node held up over the screen covers its stand-in as the node would, drawn at its own scale about
    /// its pivot.
    /// </summary>
    public static void AssertStandsFor(Node stand, Node lifted, string when)
    {
        var own = lifted.WorldScale.X / stand.WorldScale.X;
        var local = stand.Rect;
        var (expected, actual) = (
            Screen.RectOf(stand, new Rect(local.Min * own, local.Size * own)),
            Screen.RectOf(lifted)
        );
        Assert.True(
            Vector2.Distance(expected.Min, actual.Min) < 1 && Vector2.Distance(expected.Max, actual.Max) < 1,
            $"{when}: {lifted.Name} stands at {actual}, its place at {expected}."
        );
    }
}
