namespace zudeviduduvoze.commonscripts.messagemanager;

/// <summary>
/// The panel of a tooltip. It stands beside its anchor, turns to another side when there is no room, and slides along
/// that side to stay on screen, and off what it is to keep clear of, while its tip keeps pointing at the anchor.
/// </summary>
public sealed class QLTooltip : MessagePanel
{
    private const float ScreenMargin = 12;
    private const float PointerPixels = 40;

    // The step by which a bubble tries places along its side, in canvas units.
    private const float SlideStep = 8;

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
            Place(LocalRect(space, pixels), space, tooltip);
        isPlaced = true;
    }

    private static Rect? TargetOnScreen(MessageTooltip tooltip) =>
        tooltip.ToolTipPosition == QLTooltipPosition.FollowMouse
            ? new Rect(Input.PointerPosition - new Vector2(PointerPixels / 2), new Vector2(PointerPixels))
        : tooltip.Anchor.IsAlive() ? Screen.RectOf(tooltip.Anchor)
        : null;

    private static Rect LocalRect(Node space, Rect pixels) =>
        Rect.FromCorners(Screen.ToLocal(space, pixels.Min), Screen.ToLocal(space, pixels.Max));

    private void Place(Rect anchor, Node space, MessageTooltip message)
    {
        var screen = space.Rect;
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
        // An arrow keeps to its axis, but flips rather than point at the target from beyond the screen's edge.
        ReadOnlySpan<Vector2> sides = MayTurn ? [wanted, -wanted, across, -across] : [wanted, -wanted];
        outwards = wanted;
        foreach (var side in sides)
        {
            if (!Fits(side))
                continue;
            outwards = side;
            break;
        }

        // Along its side, no further than keeps the tip on the anchor, the bubble takes the place that covers least of
        // what is to stay in view; it turns only to a side where it covers none of it.
        var position = Slid(outwards, 0);
        if (Bubble.Enabled && message.KeepClear is { } keep && Covering(position, keep) is > 0 and var least)
        {
            (least, position) = Least(outwards, least, position);
            foreach (var side in sides)
            {
                if (least == 0 || side == outwards || !Fits(side))
                    continue;
                var (covered, candidate) = Least(side, least, position);
                if (covered == 0)
                    (least, position, outwards) = (0, candidate, side);
            }

            (float, Vector2) Least(Vector2 side, float least, Vector2 position)
            {
                float room = Vector2.Dot(Play(side), Vector2.Abs(new Vector2(side.Y, side.X)));
                for (float slide = 0; slide <= room && least > 0; slide += SlideStep)
                    foreach (var along in (ReadOnlySpan<float>)[slide, -slide])
                    {
                        var candidate = Slid(side, along);
                        if (Covering(candidate, keep) is var covered && covered < least)
                            (least, position) = (covered, candidate);
                    }
                return (least, position);
            }
        }

        var ideal = Beside(outwards);
        var play = Play(outwards);
        Node.AnchoredPosition = position;
        Tip.AnchoredPosition = -outwards * half + Vector2.Clamp(ideal - position, -play, play);
        Tip.Turned(float.RadiansToDegrees(MathF.Atan2(-outwards.Y, -outwards.X)));

        bool Fits(Vector2 side) => Math.Abs(Vector2.Dot(Shown(side), side)) <= Vector2.Dot(reach, Vector2.Abs(side));

        // How far the tip may slide along the side from its middle, short of the bubble's corners.
        Vector2 Play(Vector2 side) =>
            Vector2.Max(Vector2.Zero, half - new Vector2(MinimumSideSize)) * (Vector2.One - Vector2.Abs(side));

        // Beside the anchor on that side, moved along it, and kept on the screen.
        Vector2 Slid(Vector2 side, float along)
        {
            var shift = new Vector2(side.Y, side.X) * along;
            var shown = Shown(side) + shift;
            return Beside(side) + shift + Vector2.Clamp(shown, -reach, reach) - shown;
        }

        // The area of what is to be kept in view that the bubble would lie on there.
        float Covering(Vector2 at, Func<IEnumerable<Node>> kept)
        {
            var bubble = new Rect(screen.Center + at - half, half * 2);
            float area = 0;
            foreach (var node in kept())
            {
                if (!node.IsAlive() || !node.IsActiveInHierarchy)
                    continue;
                if (bubble.Intersect(LocalRect(space, Screen.RectOf(node))) is { IsEmpty: false } shared)
                    area += shared.Width * shared.Height;
            }
            return area;
        }

        // The centre of what is seen: the bubble, or the arrow alone between the empty panel and the anchor.
        Vector2 Shown(Vector2 side) => Bubble.Enabled ? Beside(side) : Beside(side) - side * (half + body);

        Vector2 Beside(Vector2 side) =>
            anchor.Center
            - screen.Center
            + side * (anchor.Size / 2 + half + new Vector2(TipLength + message.TipPadding));
    }
}
