using zudeviduduvoze.commonscripts.tutorials;
using zudeviduduvoze.morvex.stage.ui.tutorial;

namespace Morvex.Game.Tests;

/// <summary>Every home tutorial, walked on the three shapes of screen: each arrow on its target, each text on screen.</summary>
public sealed class HomeTutorialPlacementTests
{
    private const float ArrowReach = 104;

    public static TheoryData<string, int, int> Cases()
    {
        var cases = new TheoryData<string, int, int>();
        foreach (var id in HomeTutorialAccounts.All)
        foreach (var (width, height) in new[] { (1440, 1080), (1920, 1080), (2520, 1080) })
            cases.Add(id, width, height);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_step_points_at_its_target_with_its_text_on_screen(string tutorialId, int width, int height)
    {
        using var game = GameDriver.Start(
            HomeTutorialAccounts.Before(tutorialId),
            new GameOptions { Size = (width, height) }
        );
        var seen = new List<string>();
        HomeTutorialTour.Walk(
            game,
            tutorialId,
            step =>
            {
                game.Wait(0.6f);
                seen.Add(step.StepId!);
                if (step.Type == TutorialStepType.Highlight)
                    CheckHighlight(step, $"{tutorialId} {step.StepId} at {width}x{height}");
                Assert.Empty(game.OverflowingLabels);
            }
        );
        Assert.True(game.Player.SettingState.GetTutorialProgress(tutorialId));
        Assert.NotEmpty(seen);
    }

    private static void CheckHighlight(TutorialStep step, string where)
    {
        var tooltip = Assert.Single(
            MessageManager.Instance.CurrentMessages.OfType<MessageTooltip>(),
            message => message.MessageId == step.StepId
        );
        var panel = Assert.IsType<QLTooltip>(tooltip.MessagePanel);
        var target = Screen.RectOf(((TutorialObject)step.TutorialObject!).TutorialMainObject!);
        Assert.True(Screen.Rect.Contains(target.Center), $"{where}: the target is off screen at {target}");
        if (panel.Bubble.Enabled)
        {
            var bubble = Screen.RectOf(panel.Node);
            Assert.True(Screen.Rect.Contains(bubble.Min) && Screen.Rect.Contains(bubble.Max), $"{where}: {bubble}");
        }
        Assert.True(panel.Tip.IsActiveInHierarchy, $"{where}: no arrow");
        var tip = Screen.RectOf(panel.Tip).Center;
        var gap = Vector2.Distance(tip, Vector2.Clamp(tip, target.Min, target.Max));
        Assert.True(gap <= (ArrowReach + 24) * Screen.ScaleFactor, $"{where}: the arrow is {gap} away");
        Assert.True(Screen.Rect.Contains(tip), $"{where}: the arrow is off screen at {tip}");
    }
}
