namespace zudeviduduvoze.commonscripts.messagemanager;

/// <summary>
/// The panel of a tooltip. It stands beside its anchor, turns to another side when there is no room, and slides along
/// that side to stay on screen while its tip keeps pointing at the anchor.
/// </summary>
public sealed class QLTooltip : MessagePanel
{
    private const float ScreenMargin = 12;
    private const float PointerPixels = 40;

    private MessageTooltip? tooltip;
    private bool isPlaced;
    private Vector2 outwards;

    /// <summary>Hidden when the message has nothing to put in it.</summary>
    public required Image Bubble { get; init; }

    /// <summary>A point on the bubble's edge from which something points to the right; it is moved and turned.</summary>
    public required Node Tip { get; init; }

    public float TipLength { get; init; }

    /// <summary>Whether the tooltip may take any other side than the one asked for, rather than only the opposite one.</summary>
    public bool MayTurn { get; init; } = true;

    /// <summary>How far a closing tooltip drifts from its anchor.</summary>
    public float AnimationOffset { get; init; } = 10;

    /// <summary>The closest that the tip comes to a corner.</summary>
    public float MinimumSideSize { get; init; } = 30;

    internal override void Fill(Message message)
    {
        base.Fill(message);
        (tooltip, isPlaced) = (message as MessageTooltip, false);
        Node.GetAllInChildren<QLTextLayout>().ForEach(text => text.UpdateTextSize());
        Bubble.Enabled = Title?.Node.IsActive == true || Description?.Node.IsActive == true;
    }

    protected override void OnCreate() =>
        OnDisappearStart += () =>
        {
            tooltip = null;
            Node.TweenAnchoredPosition(Node.AnchoredPosition + outwards * AnimationOffset, TransitionTime)
                .SetUnscaled();
        };

    protected override void OnLateFrame()
    {
        if (tooltip is null || Node.Parent is not { } space)
            return;
        if (isPlaced && !tooltip.FollowObject && tooltip.ToolTipPosition != QLTooltipPosition.FollowMouse)
            return;

        Layout.Update();
        var target = TargetOnScreen(tooltip);
        Tip.SetActive(target is not null && TipLength > 0);
        if (target is { } pixels)
            Place(
                Rect.FromCorners(Screen.ToLocal(space, pixels.Min), Screen.ToLocal(space, pixels.Max)),
                space.Rect,
                tooltip
            );
        isPlaced = true;
    }

    private static Rect? TargetOnScreen(MessageTooltip tooltip) =>
        tooltip.ToolTipPosition == QLTooltipPosition.FollowMouse
            ? new Rect(Input.PointerPosition - new Vector2(PointerPixels / 2), new Vector2(PointerPixels))
        : tooltip.Anchor.IsAlive() ? Screen.RectOf(tooltip.Anchor)
        : null;

    private void Place(Rect anchor, Rect screen, MessageTooltip message)
    {
        var half = Node.Size / 2;
        // Without a bubble only the arrow shows: the arrow is what must fit on screen, not the empty panel beyond it.
        var body = Bubble.Enabled ? half : new Vector2(TipLength / 2);
        var reach = Vector2.Max(Vector2.Zero, screen.Size / 2 - body - new Vector2(ScreenMargin));
        var wanted = message.ToolTipPosition switch
        {
            QLTooltipPosition.LeftMiddle => -Vector2.UnitX,
            QLTooltipPosition.TopMiddle => Vector2.UnitY,
            QLTooltipPosition.BottomMiddle => -Vector2.UnitY,
            _ => Vector2.UnitX,
        };
        var across = new Vector2(wanted.Y, wanted.X);
        outwards = wanted;
        // An arrow keeps to its axis, but flips rather than point at the target from beyond the screen's edge.
        foreach (var side in MayTurn ? [wanted, -wanted, across, -across] : (ReadOnlySpan<Vector2>)[wanted, -wanted])
        {
            if (Math.Abs(Vector2.Dot(Shown(side), side)) > Vector2.Dot(reach, Vector2.Abs(side)))
                continue;

            outwards = side;
            break;
        }

        var ideal = Beside(outwards);
        var shown = Shown(outwards);
        var position = ideal + Vector2.Clamp(shown, -reach, reach) - shown;
        var play =
            Vector2.Max(Vector2.Zero, half - new Vector2(MinimumSideSize)) * (Vector2.One - Vector2.Abs(outwards));
        Node.AnchoredPosition = position;
        Tip.AnchoredPosition = -outwards * half + Vector2.Clamp(ideal - position, -play, play);
        Tip.Turned(float.RadiansToDegrees(MathF.Atan2(-outwards.Y, -outwards.X)));

        // The centre of what is seen: the bubble, or the arrow alone between the empty panel and the anchor.
        Vector2 Shown(Vector2 side) => Bubble.Enabled ? Beside(side) : Beside(side) - side * (half + body);

        Vector2 Beside(Vector2 side) =>
            anchor.Center
            - screen.Center
            + side * (anchor.Size / 2 + half + new Vector2(TipLength + message.TipPadding));
    }
}
