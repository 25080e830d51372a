using zudeviduduvoze.commonscripts.tutorials;
using zudeviduduvoze.morvex.stage.ui.tutorial;

namespace Morvex.Game.Tests;

/// <summary>
/// Accounts as each home tutorial finds them, with what the missions before it paid, and the moves of a player who
/// does what the tutorial points at.
/// </summary>
internal static class HomeTutorialPlayer
{
    private static readonly string[] Order = [.. AccountSetup.AllTutorials];

    public static TutorialManager Manager => TutorialManager.Instance!;

    /// <summary>A player for whom the tutorial of that id is the next one due.</summary>
    public static AccountSetup Before(string tutorialId) =>
        tutorialId switch
        {
            "HS1" => Account(
                tutorialId,
                ["0.0.2"],
                new()
                {
                    ["GloriaKit-Fragment"] = 2000,
                    ["Gold"] = 1000,
                    ["PlayerXp"] = 20,
                }
            ),
            "HS2" => Account(
                tutorialId,
                ["0.1.1"],
                new()
                {
                    ["Gold"] = 1050,
                    ["PlayerXp"] = 45,
                    ["XP-Pack1"] = 6,
                },
                objectives: new() { [nameof(DailyObjectiveType.LifeCampaignTutorial)] = 1 }
            ),
            "HS3" => Account(
                tutorialId,
                ["0.1.2"],
                new()
                {
                    ["Gold"] = 1000,
                    ["PlayerXp"] = 75,
                    ["XP-Pack1"] = 3,
                },
                lewisLevel: 2,
                objectives: new() { [nameof(DailyObjectiveType.LifeCampaignTutorial)] = 2 }
            ),
            "HS4" => Account(
                tutorialId,
                ["0.1.3"],
                new()
                {
                    ["Gold"] = 3000,
                    ["PlayerXp"] = 165,
                    ["Gauze"] = 6,
                },
                lewisLevel: 2,
                level: 2
            ),
            "HS5" => Account(
                tutorialId,
                ["0.1.4"],
                new()
                {
                    ["Gold"] = 3000,
                    ["PlayerXp"] = 185,
                    ["EggheadGregg-Shard"] = 10,
                },
                lewisLevel: 2,
                level: 2
            ),
            _ => throw new ArgumentOutOfRangeException(nameof(tutorialId)),
        };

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

    /// <summary>Waits for a line of the dialog, and taps it away once taps count.</summary>
    public static void TapDialog(this GameDriver game, string stepId)
    {
        game.AwaitStep(stepId);
        game.Until(() => Manager.DialogPanel.IsDialogOpen);
        game.Wait(0.6f);
        game.Click("DialogPanel");
    }

    public static bool IsPointedAt(Node node) =>
        MessageManager.Instance.CurrentMessages.OfType<MessageTooltip>().Any(tip => tip.Anchor == node)
        && Driver.IsShown(node);

    /// <summary>Every tutorial up to and without the one of that id, recorded as done.</summary>
    public static List<string> DoneBefore(string tutorialId) => [.. Order.TakeWhile(id => id != tutorialId)];

    private static AccountSetup Account(
        string tutorialId,
        string[] won,
        Dictionary<string, int> balances,
        int lewisLevel = 1,
        int? level = null,
        Dictionary<string, int>? objectives = null
    )
    {
        int index = Array.IndexOf(Order, tutorialId);
        return new()
        {
            Level = level,
            TutorialSteps = DoneBefore(tutorialId),
            Doctors =
            [
                new("DrLewis", Level: lewisLevel),
                .. index > Array.IndexOf(Order, "HS1") ? [new DoctorSetup("GloriaCross")] : Array.Empty<DoctorSetup>(),
            ],
            WonMissions = won,
            Balances = balances,
            Objectives = objectives ?? [],
            Squads =
                index > Array.IndexOf(Order, "HS1")
                    ? new() { ["C0"] = ["DrLewis", "SuperBenjamin", "GloriaCross"] }
                    : [],
        };
    }
}
