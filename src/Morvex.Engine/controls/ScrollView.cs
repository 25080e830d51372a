namespace Morvex.Engine;

/// <summary>
/// Shows a larger content through its node, moved by dragging or by the wheel. The content is usually a group with a
/// size fitter, placed as <c>Place.TopBand(0)</c> or <c>Place.LeftBand(0)</c>.
/// </summary>
public sealed class ScrollView(Axes axes = Axes.Vertical) : Mask, IHitTarget, IDragHandler, IScrollHandler
{
    private const float UnitsPerNotch = 140;

    // Rates of exponential decay, each per second.
    private const float Friction = 3;
    private const float Spring = 14;
    private const float WheelEase = 18;

    private Vector2 dragStart;
    private Vector2 pointerStart;
    private Vector2 wheelLeft;
    private Vector2 lastPosition;

    /// <summary>Raised with the normalised position whenever the content has moved.</summary>
    public event Action<Vector2>? OnValueChanged;

    public Axes Axes { get; set; } = axes;

    /// <summary>The node that moves: the first child, unless another is set.</summary>
    public Node Content
    {
        get => field ?? Node.Children[0];
        set;
    }

    /// <summary>An optional node whose anchors show the visible share within its parent; inactive while all fits.</summary>
    public Node? Thumb { get; set; }

    /// <summary>Whether the user can move the content.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether the content can be pulled past its ends, and springs back.</summary>
    public bool Elastic { get; set; } = true;

    public bool Inertia { get; set; } = true;

    /// <summary>In canvas units a second.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging { get; private set; }

    /// <summary>From 0 at the left and at the bottom to 1 at the right and at the top.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set => (HorizontalNormalizedPosition, VerticalNormalizedPosition) = (value.X, value.Y);
    }

    /// <summary>0 shows the content's left end, 1 its right end.</summary>
    public float HorizontalNormalizedPosition
    {
        get => Normalized(0);
        set => SetNormalized(0, value);
    }

    /// <summary>1 shows the top of the content, 0 its bottom.</summary>
    public float VerticalNormalizedPosition
    {
        get => Normalized(1);
        set => SetNormalized(1, value);
    }

    private Vector2 Position
    {
        get => Content.AnchoredPosition;
        set => Content.AnchoredPosition = value;
    }

    private Vector2 Moves => new(Axes.Has(0) ? 1 : 0, Axes.Has(1) ? 1 : 0);

    private Vector2 ContentSize => Content.Size * Content.LocalScale.AsVector2();

    /// <summary>The positions at which the content's far end, and its near end, meet the view's.</summary>
    private Rect Travel
    {
        get
        {
            var slack = ContentSize - Node.Size;
            var min = Content.LocalPosition.AsVector2() - ContentSize * Content.Pivot;
            var flush = Position + Node.Rect.Min - min;

            // Content that is smaller than the view rests on the side of its pivot.
            var highest = flush - Vector2.Min(slack, Vector2.Zero) * Content.Pivot;
            return Rect.FromCorners(highest - Vector2.Max(slack, Vector2.Zero), highest);
        }
    }

    public void StopMovement() => Velocity = wheelLeft = Vector2.Zero;

    /// <summary>Moves the content by the least that shows all of a node in it.</summary>
    public void Reveal(Node item)
    {
        Layout.Update();
        var bounds = item.WorldRect;
        var (min, max) = (Node.ToLocal(new(bounds.Min, 0)).AsVector2(), Node.ToLocal(new(bounds.Max, 0)).AsVector2());
        var shift = Vector2.Max(Node.Rect.Min - min, Vector2.Zero) + Vector2.Min(Node.Rect.Max - max, Vector2.Zero);
        StopMovement();
        Position = Confine(Position + shift * Moves);
    }

    public bool Contains(Vector2 screenPoint) => Node.Rect.Contains(Screen.ToLocal(Node, screenPoint));

    bool IDragHandler.WantsDrag(PointerEvent pointer)
    {
        var pull = Vector2.Abs(pointer.Position - pointer.PressPosition);
        var isOutermost = Node.Parent?.GetInParents<ScrollView>() is null;
        return Interactable && (isOutermost || Axes.Has(pull.X > pull.Y ? 0 : 1));
    }

    void IDragHandler.OnBeginDrag(PointerEvent pointer)
    {
        StopMovement();
        (IsDragging, dragStart, pointerStart) = (true, Position, Screen.ToLocal(Node, pointer.PressPosition));
    }

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        var wanted = dragStart + (Screen.ToLocal(Node, pointer.Position) - pointerStart) * Moves;
        if (!IsDragging || float.IsNaN(wanted.X))
            return;

        var (allowed, give) = (Confine(wanted), Elastic ? Node.Size / 2 + Vector2.One : Vector2.Zero);
        var beyond = wanted - allowed;
        Position = allowed + (Elastic ? beyond / 2 * give / (give + Vector2.Abs(beyond)) : Vector2.Zero);
    }

    void IDragHandler.OnEndDrag(PointerEvent pointer) => IsDragging = false;

    void IScrollHandler.OnScroll(PointerEvent pointer)
    {
        if (!Interactable || Travel.Size * Moves == Vector2.Zero)
        {
            Node.Parent?.GetInParents<IScrollHandler>()?.OnScroll(pointer);
            return;
        }

        // A mouse has one wheel, and it moves a sideways list as well.
        var notches = pointer.Delta;
        var push = Axes == Axes.Horizontal ? new Vector2(notches.X + notches.Y, 0) : new Vector2(notches.X, -notches.Y);
        Velocity = Vector2.Zero;
        wheelLeft = Confine(Position + wheelLeft + push * Moves * UnitsPerNotch) - Confine(Position);
    }

    protected override void OnLateFrame()
    {
        var seconds = Time.UnscaledDelta;
        if (seconds <= 0 || Node.Children.Count == 0)
            return;

        Layout.Update();
        if (!IsDragging)
            Coast(seconds);
        else if (Inertia)
            Velocity = Vector2.Lerp((Position - lastPosition) / seconds, Velocity, MathF.Exp(-20 * seconds));

        ShowThumb();
        if (lastPosition == Position)
            return;

        lastPosition = Position;
        OnValueChanged?.Invoke(NormalizedPosition);
    }

    protected override void OnDeactivate()
    {
        IsDragging = false;
        StopMovement();
    }

    private static Vector2 Decay(Vector2 value, float rate, float seconds, float negligible) =>
        value.Length() < negligible ? Vector2.Zero : value * MathF.Exp(-rate * seconds);

    private void Coast(float seconds)
    {
        var wheelBefore = wheelLeft;
        wheelLeft = Decay(wheelLeft, WheelEase, seconds, 0.5f);
        var wanted = Position + Velocity * seconds + wheelBefore - wheelLeft;
        var allowed = Confine(wanted);
        var isBeyond = Vector2.Distance(wanted, allowed) > 0.01f;
        Velocity = Decay(Velocity, isBeyond ? 2 * Spring : Friction, seconds, 8);
        if (isBeyond)
            Position = Elastic ? allowed + Decay(wanted - allowed, Spring, seconds, 0.5f) : allowed;
        else
            Position = wanted;
    }

    private Vector2 Confine(Vector2 position)
    {
        var (travel, moves) = (Travel, Moves);
        return Vector2.Clamp(position, travel.Min, travel.Max) * moves + position * (Vector2.One - moves);
    }

    private float Normalized(int axis)
    {
        var travel = Travel;
        return travel.Size[axis] > 0.01f ? (travel.Max[axis] - Position[axis]) / travel.Size[axis] : axis;
    }

    private void SetNormalized(int axis, float value)
    {
        if (!Axes.Has(axis) || float.IsNaN(value))
            return;

        Layout.Update();
        StopMovement();
        Position = Position.WithElement(axis, Travel.Max[axis] - Travel.Size[axis] * Math.Clamp(value, 0, 1));
    }

    private void ShowThumb()
    {
        if (Thumb is null)
            return;

        var axis = Axes.Has(1) ? 1 : 0;
        var length = Math.Clamp(Node.Size[axis] / Math.Max(1, ContentSize[axis]), 0.08f, 1);
        var start = Math.Clamp(Normalized(axis), 0, 1) * (1 - length);
        Thumb.SetActive(length < 1);
        Thumb.AnchorMin = Thumb.AnchorMin.WithElement(axis, start);
        Thumb.AnchorMax = Thumb.AnchorMax.WithElement(axis, start + length);
    }
}
