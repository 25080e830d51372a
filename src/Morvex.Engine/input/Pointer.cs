namespace Morvex.Engine;

/// <summary>Finds what the pointer is over, and turns its moves and presses into the calls of the handler interfaces.</summary>
internal sealed class Pointer
{
    /// <summary>How many canvas units a press may wander before it is a drag.</summary>
    private const float DragThreshold = 12;

    /// <summary>
    /// How soon, in unscaled seconds, a press where the one before it was must come to be part of a double click.
    /// </summary>
    public const float DoubleClickSeconds = 0.5f;

    private static readonly Vector2 Away = new(-100_000);

    private readonly PaintOrder<IHitTarget> order = new();
    private readonly List<Node> entered = [];
    private Vector2 pressPosition;

    /// <summary>Where the last tap, a press let go where it went down, went down, and when it was let go.</summary>
    private (double At, Vector2 Where)? lastTap;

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

    /// <summary>Whether a press at a screen point now would be a double click's second, or a later one of its run.</summary>
    public bool WouldDoubleClick(Vector2 point) =>
        lastTap is { } tap && Time.UnscaledNow - tap.At <= DoubleClickSeconds && IsNear(point, tap.Where);

    public void Press()
    {
        Refresh();
        (origin, pressPosition) = (Hovered, Position);
        clickable = Nearest<IPointerClickHandler>(Hovered);
        // A double click clicks once. What its first click did may have put another control, or another meaning, under
        // the pointer, which the second press must not take. A control made to be pressed over and over takes each.
        if (WouldDoubleClick(Position) && clickable?.GetEnabled<Button>() is not { TakesEveryClick: true })
            clickable = null;
        pressed = Nearest<IPointerDownHandler>(Hovered) ?? clickable ?? Nearest<IPointerUpHandler>(Hovered);
        Send<IPointerDownHandler>(pressed, static (handler, pointer) => handler.OnPointerDown(pointer));
    }

    public void Release()
    {
        Refresh();
        var clicked = Nearest<IPointerClickHandler>(Hovered) == clickable ? clickable : null;
        if (dragged is null && IsNear(Position, pressPosition))
            lastTap = (Time.UnscaledNow, pressPosition);
        Send<IPointerUpHandler>(pressed, static (handler, pointer) => handler.OnPointerUp(pointer));
        Send<IPointerClickHandler>(clicked, static (handler, pointer) => handler.OnPointerClick(pointer));
        if (dragged is not null)
            Send<IDropHandler>(Nearest<IDropHandler>(Hovered), static (handler, pointer) => handler.OnDrop(pointer));
        Send<IDragHandler>(dragged, static (handler, pointer) => handler.OnEndDrag(pointer));
        origin = pressed = clickable = dragged = null;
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
}
