/*
 * Exercises a path graph built by hand in the scene: two elements, each with an In and an Out
 * anchor, a manager that makes lines from a template, and a node that holds those lines. The link
 * tests either drag the pointer through DrawLink or change an anchor's lists and call CreatePath.
 * They then read the outcome from the anchors, from the lines still alive and from the Trace,
 * which the constructor's handler fills with one entry per created path. The two tests of the
 * content sizer build a node of their own and leave the graph alone.
 */
namespace Morvex.Game.Tests;

/// <summary>The path graph's links, drawn by the screens and by the pointer, its drag handle and its content sizer.</summary>
public sealed class PathGraphTests : EmptyWorldTest
{
    private readonly PathManager manager;
    private readonly PathElement left;
    private readonly PathElement right;

    /// <summary>
    /// xUnit builds a new instance for each test case, so every case starts with a fresh graph that
    /// has both elements registered and no links.
    /// </summary>
    public PathGraphTests()
    {
        var lines = new Node("Lines", Place.Point);
        left = Element("Left", -400);
        right = Element("Right", 400);
        Driver.Show(new Node("Graph") { lines, left.Node, right.Node });
        // The lines node must already sit in the shown graph here, because the manager is added to
        // its parent.
        manager = lines.Parent!.Add(new PathManager { LineContainer = lines, LineTemplate = Line });
        manager.OnPathCreated += (from, to) => Trace.Add($"{from.Id}>{to.Id}");
        manager.AddPathElement(left);
        manager.AddPathElement(right);
        Driver.Step();
    }

    /// <summary>
    /// Start, end and whether a link results. The second row begins at the In anchor, yet the test
    /// expects the same Left.Out&gt;Right.In as for the first.
    /// </summary>
    public static TheoryData<string, string, bool> Drawings =>
        new()
        {
            { "Left/Out", "Right/In", true },
            { "Right/In", "Left/Out", true },
            { "Left/Out", "Right/Out", false },
            { "Left/Out", "Left/Out", false },
            { "Left/Out", "Nowhere", false },
        };

    [Theory]
    [MemberData(nameof(Drawings))]
    public void ALinkRunsFromOutToInWhicheverEndThePointerBeganAt(string from, string to, bool links)
    {
        DrawLink(from, to);

        Assert.False(manager.IsAnchorDragging);
        Assert.Null(manager.FollowMouseSceneObject);
        Assert.Equal(links ? ["Left.Out>Right.In"] : [], Trace);
        Assert.Equal(links ? [In(right)] : [], Out(left).GoToPathAnchor);
        // A link is stored on its Out anchor only, so the other three anchors stay empty even when
        // one was made.
        Assert.Empty(Out(right).GoToPathAnchor.Concat(In(right).GoToPathAnchor).Concat(In(left).GoToPathAnchor));
        Assert.Equal(links ? 1 : 0, Lines().Count);
    }

    [Fact]
    public void ALinkDrawnTwiceKeepsOneLineAndTheLineFollowsItsAnchors()
    {
        DrawLink("Left/Out", "Right/In");
        DrawLink("Left/Out", "Right/In");
        // The event is raised for the second drawing too, although no second line appears; a
        // handler can't take it as proof of a new line.
        Expect("Left.Out>Right.In", "Left.Out>Right.In");
        var line = Assert.Single(Lines());
        Assert.Equal(["Right.In"], Out(left).GoToPathAnchorId);

        // Moving an element must move the line's end with it after a step. The first point belongs
        // to the Out anchor and the last to the In anchor, both in the renderer's local space.
        right.Node.AnchoredPosition += new Vector2(0, 200);
        Driver.Step();
        var renderer = line.Node.Require<LineRenderer>();
        Assert.Equal(renderer.Node.ToLocal(In(right).Node.Position).AsVector2(), renderer.Points[^1]);
        Assert.Equal(renderer.Node.ToLocal(Out(left).Node.Position).AsVector2(), renderer.Points[0]);
    }

    [Fact]
    public void ScreensLinkByAnchorOrIdAndUnlinkOnlyWhatAnAnchorHolds()
    {
        // One link is given as an anchor and the other as an id. CreatePath turns the id into an
        // anchor in GoToPathAnchor, and the second call must add no further lines.
        Out(left).GoToPathAnchor.Add(In(right));
        Out(right).GoToPathAnchorId.Add("Left.In");
        manager.CreatePath();
        manager.CreatePath();
        Assert.Equal(2, Lines().Count);
        Assert.Equal([In(left)], Out(right).GoToPathAnchor);

        // Only the links that the right node's anchors hold go with them.
        foreach (var anchor in right.AllPathAnchor)
            anchor.RemoveAllPathAnchor();
        Driver.Step();
        // This link goes into the right node but is held by the left one's Out anchor, so it
        // survives.
        Assert.Equal([In(right)], Out(left).GoToPathAnchor);
        Assert.Single(Lines());

        // An id that no anchor has makes CreatePath throw. The valid link added beside it must not
        // leave a line behind, so the count stays at one.
        Out(left).GoToPathAnchorId.Add("Nobody");
        Out(right).GoToPathAnchor.Add(In(left));
        Assert.Throws<InvalidOperationException>(manager.CreatePath);
        Assert.Single(Lines());
    }

    [Fact]
    public void ANodeRegisteredTwiceIsListedTwiceHeardOnceAndForgottenByOneRemoval()
    {
        manager.AddPathElement(left);
        Assert.Equal([left, right, left], manager.AllPathElement);
        Assert.Equal([left, right], manager.ListenedPathElement);

        // Removal takes out the first entry, leaving [right, left], and also ends the listening.
        // The left node is still listed, but a drag from its anchor no longer makes a link.
        manager.RemovePathElement(left);
        Assert.Equal([right, left], manager.AllPathElement);
        DrawLink("Left/Out", "Right/In");
        Assert.Empty(Trace);
        Assert.Empty(Lines());
    }

    [Fact]
    public void ANodeMovesWithThePointerUnlessTheDragBeginsAtOneOfItsAnchors()
    {
        var handle = left.Node.Require<Draggable>();
        var start = left.Node.AnchoredPosition;
        Driver.Drag(left.Node.Find("Body")!, new Vector2(0, -150));
        // The pointer moves a little before a press becomes a drag, and the node follows it from there.
        Assert.InRange(start.Y - left.Node.AnchoredPosition.Y, 120, 150);
        Assert.Equal(start.X, left.Node.AnchoredPosition.X, 1);
        Assert.False(handle.IsDragging);

        var moved = left.Node.AnchoredPosition;
        // This drag begins at an anchor, so it draws a link and the node stays put; afterwards the
        // handle must be enabled again.
        DrawLink("Left/Out", "Right/In");
        Assert.Equal(moved, left.Node.AnchoredPosition);
        Assert.True(handle.IsDragEnabled);
        Expect("Left.Out>Right.In");
    }

    [Fact]
    public void TheContentGrowsToWhatItHoldsAndZoomsWithinItsBounds()
    {
        var content = Driver.Show(new Node("Content", Place.TopLeft(10, 10)));
        var sizer = content.Add(new ScrollViewHelper { RightPadding = 20 });
        Driver.Step();
        // With no children, the content keeps the size it was given.
        Assert.Equal(new Vector2(10, 10), content.Size);

        content.Add(new Node("A", Place.TopLeft(100, 40)) { new Image(Shape.Rectangle) });
        // B decides both sizes: 150 + 100 wide plus the padding of 20 gives 270, and 30 down plus
        // 60 tall gives 90.
        content.Add(new Node("B", Place.TopLeft(100, 60).At(150, -30)));
        Driver.Step();
        Assert.Equal(270, content.Size.X);
        Assert.Equal(90, content.Size.Y);

        // The increments add up from a scale of 1 and stop at 0.25 and 1.5: 1.4 + 0.1 reaches 1.5,
        // the next 0.3 changes nothing, and 1.5 - 1.25 gives 0.25.
        foreach (
            var (increment, scale) in new[]
            {
                (0.4f, 1.4f),
                (0.1f, 1.5f),
                (0.3f, 1.5f),
                (-1.25f, 0.25f),
                (-0.5f, 0.25f),
            }
        )
        {
            sizer.Zoom(increment);
            Assert.Equal(scale, sizer.CurrentScale, 3);
            Assert.Equal(new Vector3(scale), content.LocalScale);
        }

        // Scrolling over a child reaches the sizer on its parent. Two steps add 0.1 each to the
        // 0.25 left by the loop.
        Driver.Scroll("Content/A", 2);
        Assert.Equal(0.45f, sizer.CurrentScale, 3);
    }

    [Fact]
    public void AContentScaledPastItsBoundsIsBroughtWithinThemInItsFirstFrame()
    {
        var content = new Node("Content", Place.TopLeft(10, 10)) { new Node("A", Place.TopLeft(100, 40)) };
        // Set before the content is shown, so the sizer meets a scale of 3 without any call to
        // Zoom.
        content.LocalScale = new Vector3(3);
        var sizer = content.Add(new ScrollViewHelper());
        Driver.Show(content);
        Assert.Equal(1.5f, sizer.CurrentScale);
        Assert.Equal(new Vector3(1.5f), content.LocalScale);
    }

    private static PathElement Element(string name, float x)
    {
        var node = new Node(name, Place.Center(200, 120).At(x, 0))
        {
            new Node("Body") { new Image(Shape.Rounded(12)) },
            Anchor("In", PathAnchorType.In, Place.Left(40, 40), name),
            Anchor("Out", PathAnchorType.Out, Place.Right(40, 40), name),
            new Draggable(),
        };
        // The anchors must already be children of the node, since the element gets its list from
        // this search.
        var anchors = node.GetAllInChildren<PathAnchor>(includeInactive: true);
        return node.Add(new PathElement { AllPathAnchor = anchors });
    }

    /// <summary>
    /// The id joins element and anchor with a dot, as in "Left.Out", while DrawLink finds the same
    /// node by the path "Left/Out".
    /// </summary>
    private static Node Anchor(string name, PathAnchorType type, Place place, string element) =>
        new(name, place)
        {
            new Image(Shape.Circle),
            new PathAnchor { Type = type, Id = $"{element}.{name}" },
        };

    private static Node Line() =>
        new("Line", Place.Point)
        {
            new LineRenderer().As(out var line),
            new PathLine { Line = line },
        };

    private static PathAnchor In(PathElement element) => element.Anchor(PathAnchorType.In)!;

    private static PathAnchor Out(PathElement element) => element.Anchor(PathAnchorType.Out)!;

    /// <summary>
    /// Leaves out lines that are destroyed but can still be found under the container.
    /// </summary>
    private List<PathLineBase> Lines() =>
        manager.LineContainer.GetAllInChildren<PathLineBase>().Where(line => !line.Node.IsDestroyed).ToList();

    // Presses one anchor and lets go over another, or over the empty middle of the screen.
    private void DrawLink(string from, string to)
    {
        var start = Screen.RectOf(Driver.Find($"Graph/{from}")).Center;
        var end = to == "Nowhere" ? Screen.Size / 2 : Screen.RectOf(Driver.Find($"Graph/{to}")).Center;
        // The rectangles are in screen pixels, so the distance is divided by the scale factor to
        // give the drag in canvas units.
        Driver.Drag(Driver.Find($"Graph/{from}"), (end - start) / Screen.ScaleFactor);
        Driver.Step();
    }
}
