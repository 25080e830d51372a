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
        foreach (var (step, panel) in Show(steps))
        {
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
        }
        Driver.Wait(0.6f);
        Assert.Empty(MessageManager.Instance.CurrentMessages);
    }

    // An arrow with nothing to say has no bubble to keep on screen, so it is the arrow itself that must stay in view:
    // beside targets on the edges, and pulled in for a target that sticks out past one, as a scrolled tile does.
    [Theory]
    [InlineData(960, 540)]
    [InlineData(1024, 768)]
    [InlineData(2520, 1080)]
    public void An_arrow_alone_stays_on_screen_and_points_at_its_target(int width, int height)
    {
        Driver.Resize(width, height);
        (Place Place, QLTooltipPosition Side)[] targets =
        [
            (Place.TopLeft(120, 80).Inset(10, 10), QLTooltipPosition.LeftMiddle),
            (Place.TopLeft(120, 80).Inset(10, 10), QLTooltipPosition.TopMiddle),
            (Place.BottomRight(120, 80).Inset(10, 10), QLTooltipPosition.BottomMiddle),
            (Place.Right(300, 400).Inset(-150, 0), QLTooltipPosition.TopMiddle),
            (Place.Bottom(400, 120).Inset(0, -60), QLTooltipPosition.RightMiddle),
        ];
        var screen = Driver.Show(new Node("Screen", Place.Fill()));
        var steps = targets
            .Select(
                (target, index) =>
                    new TutorialStep(TutorialStepType.Highlight, automatic: false, guided: true, delay: 0)
                    {
                        StepId = $"Arrow{index}",
                        TutorialObject = Spot(
                            $"Arrow{index}",
                            screen.Add(new Node($"Target{index}", target.Place)),
                            target.Side
                        ),
                        ShowArrow = true,
                    }
            )
            .ToList();
        foreach (var (step, panel) in Show(steps))
        {
            Assert.False(panel.Bubble.Enabled);
            var arrow = Screen.RectOf(panel.Tip.FindDescendant("Head")!);
            Assert.True(
                Screen.Rect.Contains(arrow.Min) && Screen.Rect.Contains(arrow.Max),
                $"{step.StepId} at {width}x{height}: {arrow}"
            );
            var target = Screen.RectOf(((TutorialObject)step.TutorialObject!).ObjectToMoveInCanvas[0]);
            var gap = Vector2.Distance(arrow.Center, Vector2.Clamp(arrow.Center, target.Min, target.Max));
            Assert.True(gap <= ArrowReach * Screen.ScaleFactor, $"{step.StepId}: the arrow is {gap} away");
        }
    }

    // What a step keeps in view: above the right of a target it slides down beside it, beside all but the lower end of
    // a tall target it slides down past its own middle to point at that end, with the right half of the screen kept it
    // turns to the left, with all but a strip left of the target kept it wraps narrower to stand in the strip, and
    // with nowhere clear it stays on the side it was given.
    [Theory]
    [InlineData("slides")]
    [InlineData("reaches")]
    [InlineData("turns")]
    [InlineData("narrows")]
    [InlineData("stays")]
    public void A_bubble_leaves_in_view_what_its_step_keeps_clear(string kept)
    {
        Driver.Resize(1920, 1080);
        var screen = Driver.Show(new Node("Screen", Place.Fill()));
        var (target, block) = kept switch
        {
            "slides" => (Place.Left(120, 80).Inset(300, 0), Place.Fill().Shrink(440, 0, 0, 580)),
            "reaches" => (Place.Left(120, 600).Inset(300, 0), Place.Fill().Shrink(440, 0, 0, 330)),
            "turns" => (Place.Center(120, 80), Place.Fill().Shrink(1040, 0, 0, 0)),
            "narrows" => (Place.Left(120, 80).Inset(340, 0), Place.Fill().Shrink(330, 0, 0, 0)),
            _ => (Place.Center(120, 80), Place.Fill()),
        };
        var spot = Spot("Kept", screen.Add(new Node("Target", target)), QLTooltipPosition.RightMiddle);
        var keep = screen.Add(new Node("Kept", block));
        spot.ToolTips[0].KeepClear = found => found.Add(keep);
        var (_, panel) = Show([WordyStep(spot)]).First();
        var bubble = Screen.RectOf(panel.Node);
        var aim = Screen.RectOf(spot.ObjectToMoveInCanvas[0]);
        var tip = Screen.RectOf(panel.Tip).Center;
        Assert.True(Vector2.Distance(tip, Vector2.Clamp(tip, aim.Min, aim.Max)) <= 24 * Screen.ScaleFactor);
        Assert.Equal(kept != "stays", bubble.Intersect(Screen.RectOf(keep)).IsEmpty);
        var leftwards = kept is "turns" or "narrows";
        Assert.True(leftwards ? bubble.Max.X <= aim.Min.X : bubble.Min.X >= aim.Max.X, $"{bubble}");
    }

    // What the step keeps in view may move after its bubble is placed, as a map zooms in: once it is still, the bubble
    // finds its place again, and here wraps narrower to stand in the strip left of the target that is all it leaves.
    [Fact]
    public void A_bubble_finds_its_place_again_once_what_it_keeps_clear_has_moved()
    {
        Driver.Resize(1920, 1080);
        var screen = Driver.Show(new Node("Screen", Place.Fill()));
        var spot = Spot(
            "Moved",
            screen.Add(new Node("Target", Place.Left(120, 80).Inset(340, 0))),
            QLTooltipPosition.RightMiddle
        );
        var keep = screen.Add(new Node("Kept", Place.TopLeft(20, 20)));
        spot.ToolTips[0].KeepClear = found => found.Add(keep);
        var (_, panel) = Show([WordyStep(spot)]).First();
        var aim = Screen.RectOf(spot.ObjectToMoveInCanvas[0]);
        Assert.True(Screen.RectOf(panel.Node).Min.X >= aim.Max.X);
        keep.Place = Place.Fill().Shrink(330, 0, 0, 0);
        Driver.Wait(0.3f);

        var bubble = Screen.RectOf(panel.Node);
        Assert.True(bubble.Intersect(Screen.RectOf(keep)).IsEmpty, $"{bubble}");
        Assert.True(bubble.Max.X <= aim.Min.X, $"{bubble}");
    }

    /// <summary>A step at the spot whose bubble has a text long enough to wrap over several lines.</summary>
    private static TutorialStep WordyStep(TutorialObject spot) =>
        new(TutorialStepType.Highlight, automatic: false, guided: true, delay: 0)
        {
            StepId = spot.Id,
            TutorialObject = spot,
            Title = "A long enough title",
            Text = string.Join(' ', Enumerable.Repeat("Words that wrap over several lines.", 4)),
        };

    /// <summary>Plays the steps as one tutorial, giving each with its tooltip once shown, and closes it after.</summary>
    private IEnumerable<(TutorialStep Step, QLTooltip Panel)> Show(List<TutorialStep> steps)
    {
        var script = new ScriptedTutorial("HS1", _ => steps);
        manager.AllTutorials.Add(script);
        manager.TutorialTrigger(TutorialTrigger.StartHomescreen);
        script.Built!.RaiseLoadReady();
        foreach (var step in steps)
        {
            script.Built.ProcessNextStep(true);
            Driver.Wait(0.6f);
            var tooltip = Assert.IsType<MessageTooltip>(MessageManager.Instance.CurrentMessages.Single());
            yield return (step, Assert.IsType<QLTooltip>(tooltip.MessagePanel));
            manager.OnTooltipButtonClicked(step, true);
        }
    }

    private static TutorialObject Spot(string id, Node target, QLTooltipPosition side)
    {
        target.Add(new Image(Color.White));
        return new TutorialObject
        {
            Id = id,
            ObjectToMoveInCanvas = [target],
            ToolTips = [new TutorialObjectTooltip { Docking = target, Position = side }],
        };
    }
}
