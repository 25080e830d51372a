namespace Morvex.Engine;

/// <summary>Finds what the pointer is over, and turns its moves and presses into the calls of the handler interfaces.</summary>
internal sealed class Pointer
{
    /// <summary>How many canvas units a press may wander before it is a drag.</summary>
    private const float DragThreshold = 12;

    /// <summary>
    /// How soon, in unscaled seconds, a press where the tap before it was must come to be that tap's double click.
    /// </summary>
    public const float DoubleClickSeconds = 0.5f;

    private static readonly Vector2 Away = new(-100_000);

    private readonly PaintOrder<IHitTarget> order = new();
    private readonly List<Node> entered = [];
    private Vector2 pressPosition;

    /// <summary>
    /// The last tap, a press let go where it went down that was not itself held back: when it was let go, where it went
    /// down, and what it pressed.
    /// </summary>
    private (double At, Vector2 Where, Target Pressed)? lastTap;

    /// <summary>What the press under way would click, as it stood when the pointer went down.</summary>
    private Target? target;

    /// <summary>What was under the pointer when it went down, until the press is over or has become a drag.</summary>
    private Node? origin;
    private Node? pressed;
    private Node? clickable;
    private Node? dragged;

    public Vector2 Position { get; private set; } = Away;

    public Node? Hovered { get; private set; }

    private PointerEvent Event => new(Position, Vector2.Zero, pressPosition, Hovered);

    public Node? HitTest(Vector2 point)
    {
        if (!Screen.Rect.Contains(point))
            return null;

        Layout.Update();
        var entries = order.Collect(skipTransparent: false);
        for (var index = entries.Length - 1; index >= 0; index--)
        {
            var (target, state) = entries[index];
            // A scene shown in part of the screen is hit where it is laid out.
            var laidOut = state.IsPlaced ? order.ViewOf(state).Unplace(point) : point;
            if (
                laidOut is { } at
                && state is { ReceivesInput: true, BlocksRaycasts: true }
                && state.Clip.Bounds.Contains(at)
                && target.Contains(at)
            )
                return entries[index].Node;
        }
        return null;
    }

    public void Move(Vector2? point)
    {
        var before = Position;
        Position = point ?? Away;
        if (point is null)
            return;

        if (origin is not null && !IsNear(Position, pressPosition))
            BeginDrag(origin);
        Send<IDragHandler>(dragged, static (handler, pointer) => handler.OnDrag(pointer), Position - before);
    }

    /// <summary>Sends the exits, innermost first, and then the enters that the pointer's place calls for.</summary>
    public void Refresh()
    {
        Hovered = HitTest(Position);
        for (var index = entered.Count - 1; index >= 0; index--)
        {
            var node = entered[index];
            if (Hovered?.IsWithin(node) == true)
                continue;

            entered.RemoveAt(index);
            Send<IPointerExitHandler>(node, static (handler, pointer) => handler.OnPointerExit(pointer));
        }
        Enter(Hovered);
    }

    /// <summary>
    /// Whether a press at a screen point now would be held back: the second press of a double click, landing on a control
    /// other than the one its first tap pressed, or on that one standing for something else.
    /// </summary>
    public bool WouldHoldBack(Vector2 point) =>
        HoldsBack(Target.Of(Nearest<IPointerClickHandler>(HitTest(point))), point);

    public void Press()
    {
        Refresh();
        (origin, pressPosition) = (Hovered, Position);
        clickable = Nearest<IPointerClickHandler>(Hovered);
        target = Target.Of(clickable);
        // The control that was tapped takes every tap. But a first click often puts another control, or the same one
        // with another meaning, under the pointer, as RECRUIT turning into FIND: a hurried second press is not meant
        // for that, and clicks nothing.
        if (HoldsBack(target.Value, Position))
            (clickable, target) = (null, null);
        pressed = Nearest<IPointerDownHandler>(Hovered) ?? clickable ?? Nearest<IPointerUpHandler>(Hovered);
        Send<IPointerDownHandler>(pressed, static (handler, pointer) => handler.OnPointerDown(pointer));
    }

    public void Release()
    {
        Refresh();
        var clicked = Nearest<IPointerClickHandler>(Hovered) == clickable ? clickable : null;
        if (target is { } tapped && dragged is null && IsNear(Position, pressPosition))
            lastTap = (Time.UnscaledNow, pressPosition, tapped);
        Send<IPointerUpHandler>(pressed, static (handler, pointer) => handler.OnPointerUp(pointer));
        Send<IPointerClickHandler>(clicked, static (handler, pointer) => handler.OnPointerClick(pointer));
        if (dragged is not null)
            Send<IDropHandler>(Nearest<IDropHandler>(Hovered), static (handler, pointer) => handler.OnDrop(pointer));
        Send<IDragHandler>(dragged, static (handler, pointer) => handler.OnEndDrag(pointer));
        origin = pressed = clickable = dragged = null;
        target = null;
    }

    public void Scroll(Vector2 notches)
    {
        Refresh();
        Send<IScrollHandler>(
            Nearest<IScrollHandler>(Hovered),
            static (handler, pointer) => handler.OnScroll(pointer),
            notches
        );
    }

    private bool HoldsBack(Target pressed, Vector2 point) =>
        lastTap is { } tap
        && Time.UnscaledNow - tap.At <= DoubleClickSeconds
        && IsNear(point, tap.Where)
        && pressed != tap.Pressed;

    /// <summary>Whether two points lie closer than a press may wander before it is a drag.</summary>
    private static bool IsNear(Vector2 one, Vector2 other) =>
        Vector2.Distance(one, other) <= DragThreshold * Screen.ScaleFactor;

    private static Node? Nearest<T>(Node? node)
        where T : class
    {
        while (node is not null && node.GetEnabled<T>() is null)
            node = node.Parent;
        return node;
    }

    private void Enter(Node? node)
    {
        if (node is null)
            return;

        Enter(node.Parent);
        if (entered.Contains(node))
            return;

        entered.Add(node);
        Send<IPointerEnterHandler>(node, static (handler, pointer) => handler.OnPointerEnter(pointer));
    }

    private void BeginDrag(Node from)
    {
        origin = null;
        dragged = Nearest<IDragHandler>(from);
        while (dragged?.GetEnabled<IDragHandler>()?.WantsDrag(Event) == false)
            dragged = Nearest<IDragHandler>(dragged.Parent);
        if (dragged is null)
            return;

        clickable = null;
        if (pressed != dragged)
        {
            Send<IPointerUpHandler>(pressed, static (handler, pointer) => handler.OnPointerUp(pointer));
            pressed = null;
        }
        Send<IDragHandler>(dragged, static (handler, pointer) => handler.OnBeginDrag(pointer));
    }

    private void Send<T>(Node? node, Action<T, PointerEvent> call, Vector2 delta = default)
        where T : class
    {
        if (node is null)
            return;

        foreach (var component in node.ComponentSpan.ToArray())
        {
            if (component is T handler && component.IsActiveAndEnabled)
                Guard.Run(
                    static step => step.call(step.handler, step.Item3),
                    (call, handler, Event with { Delta = delta })
                );
        }
    }

    /// <summary>
    /// What a press lands on: the node that would take its click, if any, and for a button what it stands for and how
    /// often it has left the screen, since one that comes back, as a pooled row does, may be shown for another item.
    /// </summary>
    private readonly record struct Target(Node? Node, object? StandsFor, int Departures)
    {
        public static Target Of(Node? clickable) =>
            clickable?.GetEnabled<Button>() is { } button
                ? new(clickable, button.StandsFor, button.Departures)
                : new(clickable, null, 0);
    }
}
