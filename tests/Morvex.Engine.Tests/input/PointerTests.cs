/*
 * Drives the input system with simulated pointer moves and presses, and checks which handlers run
 * and in what order. Each test shows a small tree of nodes, then either asks Input.HitTest what
 * lies at a point or sends clicks and drags and reads Trace, to which the probes and button
 * callbacks add. An Expect lists only what was traced since the one before it, so the steps within
 * a test build on each other and can't be reordered.
 */
namespace Morvex.Engine.Tests;

public sealed class PointerTests : CanvasTest
{
    private static readonly Vector2 Center = Canvas.ReferenceSize / 2;

    [Fact]
    public void EventsBubbleToTheHandlerInOrder()
    {
        // The image that gets hit is on the child, the probe on its parent, so events must travel
        // up to be traced.
        var card = Show(new Node("Card", Place.Center(200, 200)) { new Probe(Trace), Blocker("Icon") });

        Click(Center);
        Expect("enter", "down", "up", "click");

        // The card reaches 100 units from its middle, so a drag of 300 leaves it: the release
        // still goes to the pressed card, but makes no click.
        Drag(Center, new Vector2(300, 0));
        Expect("down", "exit", "up");

        // The card moves under a resting pointer, so entering must be noticed by a step alone.
        card.AnchoredPosition = new Vector2(300, 0);
        Step();
        Expect("enter");

        Feed.MovePointer(null);
        Step();
        Expect("exit");
    }

    [Fact]
    public void DraggingAListReleasesThePressAndCancelsTheClick()
    {
        Show(
            new Node("List")
            {
                new ScrollView(),
                new Node("Content") { new Image(), new Probe(Trace) },
            }
        );

        // Five units of movement still count as a click.
        Drag(Center, new Vector2(0, 5));
        Expect("enter", "down", "up", "click");

        // Sixty units hand the press to the list: "up" comes while the button is still held, and
        // the real release then adds nothing.
        Drag(Center, new Vector2(0, 60), release: false);
        Expect("down", "up");
        Feed.Release(Key.Mouse0);
        Step();
        Expect();
    }

    [Fact]
    public void WhatIsLiftedOverAnOverlayEscapesItsMaskAndItsCanvasSwitch()
    {
        Show(new Node("Window", Place.TopLeft(10, 10)) { new Mask() }).Add(Blocker("Lifted").As(out var lifted));
        // Moved to the middle, the node is outside the 10 by 10 mask of its window in the corner,
        // so nothing is hit.
        lifted.Position = Vector3.Zero;
        Assert.Null(Input.HitTest(Center));

        SortingGroup.DefineLayers("Tutorial");
        var overlay = Show(Blocker("Overlay"));
        overlay.Add(new Canvas { OverrideSorting = true, SortingOrder = 900 });
        // Input is switched off on the root canvas only; the nested canvases that sort for
        // themselves are still hit. Order 1 loses to the overlay's 900.
        Root.Require<Canvas>().ReceivesInput = false;
        var lift = lifted.Add(new Canvas { OverrideSorting = true, SortingOrder = 1 });
        Assert.Same(overlay, Input.HitTest(Center));

        // The layer counts before the order, so 1 in this layer beats 900 outside it.
        lift.SortingLayer = "Tutorial";
        Assert.Same(lifted, Input.HitTest(Center));

        // Disabling the root canvas, unlike switching off its input, takes the nested ones with
        // it.
        Root.Require<Canvas>().Enabled = false;
        Assert.Null(Input.HitTest(Center));
    }

    [Theory]
    [InlineData(true, true, true, "front")]
    [InlineData(false, true, true, null)]
    [InlineData(true, false, true, null)]
    [InlineData(true, true, false, "back")]
    public void ADisabledButtonSwallowsTheClickThatATransparentGroupLetsThrough(
        bool button,
        bool group,
        bool blocks,
        string? clicked
    )
    {
        Show(new Node("Back") { new Button(() => Trace.Add("back")) });
        Show(
            new Node("Group")
            {
                new CanvasGroup { Interactable = group, BlocksRaycasts = blocks },
                new Node("Front") { new Button(() => Trace.Add("front")) { Interactable = button } },
                new Node("Caption") { new Label("Labels let the pointer through") },
            }
        );

        Click(Center);

        // SingleOrDefault throws on two entries, so a click that reached both buttons would fail
        // as well; null means that the click was swallowed.
        Assert.Equal(clicked, Trace.SingleOrDefault());
    }

    [Fact]
    public void ADragThatEndsOverATargetDropsOnItBeforeTheDraggedNodeHearsTheEnd()
    {
        Show(
            new Node("Table")
            {
                new Node("Target", Place.Center(200, 200).At(300, 0)) { new Image(), new DropProbe(Trace, "target") },
                new Node("Card", Place.Center(100, 100)) { new Image(), new DragProbe(Trace) },
            }
        );

        // The drop is found only because the card stops taking the pointer when its drag begins.
        Drag(Center, new Vector2(300, 0));
        Expect("drop on target", "end drag");

        // OnDrag moves nothing, so the card is still in the middle and this drag starts on the
        // target, which has no drag handler.
        Drag(Center + new Vector2(300, 0), new Vector2(0, 300));
        Expect();

        Click(Center + new Vector2(300, 0));
        Expect();
    }

    // What a first click can leave under the pointer, and whether a quick second press there clicks it: only the
    // control that the first tap pressed, standing for what it stood for, takes it.
    [Theory]
    [InlineData("kept", new[] { "recruit", "recruit" })]
    [InlineData("replaced", new[] { "recruit" })]
    [InlineData("standing for another", new[] { "recruit" })]
    [InlineData("pooled and shown again", new[] { "recruit" })]
    public void ADoubleClicksSecondPressClicksOnlyWhatItsFirstTapPressed(string change, string[] clicked)
    {
        var button = ShowRecruit(change);

        Click(Center);
        Run(Pointer.DoubleClickSeconds * 0.9f);
        Click(Center);
        Expect(clicked);

        // A press held back is no tap: the next counts from the tap before it.
        Run(Pointer.DoubleClickSeconds * 0.2f);
        Click(Center);
        // 1.1 times the limit has now passed since the first tap, so this press clicks whatever is
        // there. The destroyed button still stands for "recruit", hence the separate case.
        Expect(change == "replaced" ? "find" : button.StandsFor!.ToString()!);
    }

    [Fact]
    public void APressOnWhatAFirstClickPutThereClicksJustAfterTheDoubleClickTimeAndNotJustBefore()
    {
        ShowRecruit("replaced");
        const float frame = 1 / 60f;

        // Each press comes one frame after the time run.
        Click(Center);
        // Two frames short, plus the one before the press, puts it one frame inside the limit.
        Run(Pointer.DoubleClickSeconds - 2 * frame);
        Click(Center);
        Expect("recruit");

        // Only a few frames after the press held back, but past the limit from the first tap,
        // which shows that the held press didn't restart the count.
        Run(2 * frame);
        Click(Center);
        Expect("find");
    }

    [Theory]
    [InlineData(0.3f)]
    [InlineData(0.45f)]
    public void AControlTakesEveryTapOfASteadyRun(float interval)
    {
        ShowRecruit("kept");

        for (var tap = 0; tap < 10; tap++)
        {
            Click(Center);
            Run(interval);
        }

        Assert.Equal(10, Trace.Count);
    }

    // A button at the middle whose click traces what it stands for, and then makes the change named.
    private Button ShowRecruit(string change)
    {
        var node = Show(new Node("Recruit", Place.Center(200, 80)) { new Image(), new Button() });
        var button = node.Require<Button>();
        button.StandsFor = "recruit";
        // Traces before it changes anything, so the first click gives "recruit" in each case, and
        // the change is in place before the next press. "kept" matches no case.
        button.OnClick += () =>
        {
            Trace.Add((string)button.StandsFor);
            switch (change)
            {
                case "replaced":
                    node.Destroy();
                    Root.Add(
                        new Node("Find", Place.Center(200, 80)) { new Image(), new Button(() => Trace.Add("find")) }
                    );
                    break;
                case "standing for another":
                    button.StandsFor = "find";
                    break;
                case "pooled and shown again":
                    // The node and what it stands for stay the same, yet having been hidden must
                    // be enough to end the double click.
                    node.SetActive(false);
                    node.SetActive(true);
                    break;
            }
        };
        return button;
    }

    [Fact]
    public void QuickClicksInTwoPlacesAreTwoClicksAndAPressLetGoOffItsButtonBeginsNoDoubleClick()
    {
        Show(new Node("Left", Place.Center(100, 100).At(-200, 0)) { new Image(), new Button(() => Trace.Add("left")) });
        Show(
            new Node("Right", Place.Center(100, 100).At(200, 0)) { new Image(), new Button(() => Trace.Add("right")) }
        );
        var (left, right) = (Center - new Vector2(200, 0), Center + new Vector2(200, 0));

        Click(left);
        Click(right);
        Expect("left", "right");

        Run(1);
        // Released off the button, this press makes no click and is no first tap, so the click
        // right after it counts.
        Drag(left, new Vector2(0, 300));
        Click(left);
        Expect("left");
    }

    [Fact]
    public void ATurnedNodeIsHitWhereItIsDrawn()
    {
        // Half the bar is 200 long and 10 thick. Turned, it covers (100, 100), about 141 along its
        // axis, but not (100, 0), about 71 away from it; unturned, the answers would be swapped.
        var bar = Show(new Node("Bar", Place.Center(400, 20)) { new Image() }.Turned(45));

        Assert.Same(bar, Input.HitTest(Center + new Vector2(100, 100)));
        Assert.Null(Input.HitTest(Center + new Vector2(100, 0)));
    }

    private static Node Blocker(string name) => new(name) { new Image() };

    private sealed class DropProbe(List<string> trace, string name) : Component, IDropHandler
    {
        public void OnDrop(PointerEvent pointer) => trace.Add($"drop on {name}");
    }

    // Lets the pointer through while it is dragged, as a card does, so that what lies under it can be found.
    private sealed class DragProbe(List<string> trace) : Component, IDragHandler
    {
        public void OnBeginDrag(PointerEvent pointer) => Node.Require<Image>().RaycastTarget = false;

        public void OnDrag(PointerEvent pointer) { }

        public void OnEndDrag(PointerEvent pointer)
        {
            trace.Add("end drag");
            // Without this the card could not be hit again after its first drag.
            Node.Require<Image>().RaycastTarget = true;
        }
    }

    /// <summary>
    /// Has no image of its own, so it hears events only through one on its node or on a child.
    /// </summary>
    private sealed class Probe(List<string> trace)
        : Component,
            IPointerEnterHandler,
            IPointerExitHandler,
            IPointerDownHandler,
            IPointerUpHandler,
            IPointerClickHandler
    {
        public void OnPointerEnter(PointerEvent pointer) => trace.Add("enter");

        public void OnPointerExit(PointerEvent pointer) => trace.Add("exit");

        public void OnPointerDown(PointerEvent pointer) => trace.Add("down");

        public void OnPointerUp(PointerEvent pointer) => trace.Add("up");

        public void OnPointerClick(PointerEvent pointer) => trace.Add("click");
    }
}
