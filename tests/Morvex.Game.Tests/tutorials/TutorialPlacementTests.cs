using zudeviduduvoze.commonscripts.tutorials;
using zudeviduduvoze.morvex.stage.ui.tutorial;

namespace Morvex.Game.Tests;

public sealed class TutorialPlacementTests : EmptyWorldTest
{
    private const float ArrowReach = 104;

    private readonly TutorialManager manager;

    public TutorialPlacementTests()
    {
        World.Current.Root.Add(MessageManagerBuilder.Build());
        manager = World.Current.Root.Add(TutorialManagerBuilder.Build()).Require<TutorialManager>();
    }

    // Targets hug the corners and edges, where a tooltip has the least room, on the three shapes of screen we meet.
    [Theory]
    [InlineData(1440, 1080)]
    [InlineData(1920, 1080)]
    [InlineData(2520, 1080)]
    public void Every_highlight_points_at_its_target_with_its_text_on_screen(int width, int height)
    {
        Driver.Resize(width, height);
        Place[] places =
        [
            Place.TopLeft(120, 80).Inset(10, 10),
            Place.TopRight(120, 80).Inset(10, 10),
            Place.BottomLeft(120, 80).Inset(10, 10),
            Place.BottomRight(120, 80).Inset(10, 10),
            Place.Right(120, 80).Inset(10, 0),
            Place.Top(120, 80).Inset(0, 10),
        ];
        var screen = Driver.Show(new Node("Screen", Place.Fill()));
        var steps = new List<TutorialStep>();
        foreach (var (place, index) in places.Select((place, index) => (place, index)))
        foreach (var arrow in new[] { false, true })
        {
            var target = screen.Add(new Node($"Target{index}", place) { new Image(Color.White) });
            var spot = new TutorialObject
            {
                Id = $"{target.Name}{arrow}",
                ObjectToMoveInCanvas = [target],
                ToolTips = [new TutorialObjectTooltip { Docking = target, Position = (QLTooltipPosition)(index % 4) }],
            };
            steps.Add(
                new TutorialStep(TutorialStepType.Highlight, automatic: false, guided: true, delay: 0)
                {
                    StepId = spot.Id,
                    TutorialObject = spot,
                    Title = "A long enough title",
                    Text = string.Join(' ', Enumerable.Repeat("Words that wrap over several lines.", 6)),
                    ShowArrow = arrow,
                }
            );
        }
        var script = new ScriptedTutorial("HS1", _ => steps);
        manager.AllTutorials.Add(script);
        manager.TutorialTrigger(TutorialTrigger.StartHomescreen);
        script.Built!.RaiseLoadReady();

        foreach (var step in steps)
        {
            script.Built.ProcessNextStep(true);
            Driver.Wait(0.6f);
            var tooltip = Assert.IsType<MessageTooltip>(MessageManager.Instance.CurrentMessages.Single());
            var panel = Assert.IsType<QLTooltip>(tooltip.MessagePanel);
            var bubble = Screen.RectOf(panel.Node);
            var target = Screen.RectOf(((TutorialObject)step.TutorialObject!).ObjectToMoveInCanvas[0]);
            Assert.True(
                Screen.Rect.Contains(bubble.Min) && Screen.Rect.Contains(bubble.Max),
                $"{step.StepId} at {width}x{height}: {bubble}"
            );

            var tip = Screen.RectOf(panel.Tip).Center;
            var gap = Vector2.Distance(tip, Vector2.Clamp(tip, target.Min, target.Max));
            Assert.True(gap <= (ArrowReach + 24) * Screen.ScaleFactor, $"{step.StepId}: the tip is {gap} away");
            Assert.True(panel.Tip.IsActiveInHierarchy);

            manager.OnTooltipButtonClicked(step, true);
        }
        Driver.Wait(0.6f);
        Assert.Empty(MessageManager.Instance.CurrentMessages);
    }
}
