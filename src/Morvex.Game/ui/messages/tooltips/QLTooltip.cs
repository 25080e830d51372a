namespace zudeviduduvoze.commonscripts.messagemanager;

/// <summary>
/// The panel of a tooltip. It stands beside its anchor, turns to another side when there is no room, and slides along
/// that side to stay on screen, and off what it is to keep clear of, while its tip keeps pointing at the anchor. Where
/// no side is clear at its width, its text wraps narrower.
/// </summary>
public sealed class QLTooltip : MessagePanel
{
    private const float ScreenMargin = 12;
    private const float PointerPixels = 40;

    // The step by which a bubble tries places along its side, in canvas units.
    private const float SlideStep = 8;

    // How much narrower a bubble's text wraps at each try when it finds no clear place, and the narrowest it wraps.
    private const float NarrowStep = 40;
    private const float NarrowestText = 240;

    private readonly List<(Rect Rect, bool Must)> kept = [];

    // The nodes that a message's lists give, asked for afresh each frame into the same list.
    private readonly List<Node> found = [];
    private MessageTooltip? tooltip;
    private bool isPlaced;

    // How far, in canvas units, a thing to keep clear of may come to rest from where it stood when the bubble's width
    // was chosen, and how far it may move in a frame and still be at rest.
    private const float Shift = 1;
    private const float Still = 0.01f;

    // How many of the things that the bubble must keep clear of were on screen when it was placed; where those stood
    // when its width was chosen, and in the last frame.
    private int mustKeep;
    private readonly List<Rect> fittedAround = [];
    private List<Rect> seen = [];
    private List<Rect> lastSeen = [];
    private Vector2 outwards;

    // The anchor and screen for which the bubble's width was last chosen, and the texts whose wrap it narrows.
    private (Rect Anchor, Vector2 Screen)? fitted;
    private (QLTextLayout Text, float Width)[]? texts;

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
        (tooltip, isPlaced, fitted) = (message as MessageTooltip, false, null);
        fittedAround.Clear();
        lastSeen.Clear();
        foreach (var (text, own) in texts ?? [])
            text.MaxWidth = own;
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
        // A bubble at rest is placed again only when what it must keep clear of has changed; one that follows its
        // anchor is placed every frame, and keeps its width until then.
        var follows = tooltip.FollowObject || tooltip.ToolTipPosition == QLTooltipPosition.FollowMouse;
        if (isPlaced && !Shifted(tooltip, space) && !follows)
            return;

        Layout.Update();
        var target = TargetOnScreen(tooltip);
        Tip.SetActive(target is not null && TipLength > 0);
        if (target is { } pixels)
            Place(LocalRect(space, pixels), space, tooltip);
        isPlaced = true;
    }

    // Whether something that the bubble must keep clear of has come or gone, or come to rest elsewhere than it stood
    // when the bubble's width was chosen, which is then chosen again: a map that zooms in as the bubble shows is kept
    // clear of where it ends up, not of where it started.
    private bool Shifted(MessageTooltip message, Node space)
    {
        if (message.KeepClear is not { } keep)
            return false;
        seen.Clear();
        foreach (var node in OnScreen(keep))
            seen.Add(LocalRect(space, Screen.RectOf(node)));
        var moving = !Same(seen, lastSeen, Still);
        (lastSeen, seen) = (seen, lastSeen);
        if (lastSeen.Count == fittedAround.Count && (moving || Same(lastSeen, fittedAround, Shift)))
            return false;
        fitted = null;
        return true;
    }

    // The nodes that the list gives that are on screen.
    private List<Node> OnScreen(Action<List<Node>>? nodes)
    {
        found.Clear();
        nodes?.Invoke(found);
        found.RemoveAll(static node => !node.IsAlive() || !node.IsActiveInHierarchy);
        return found;
    }

    private static bool Same(List<Rect> one, List<Rect> other, float within)
    {
        if (one.Count != other.Count)
            return false;
        for (var i = 0; i < one.Count; i++)
            if (
                Vector2.Distance(one[i].Min, other[i].Min) > within
                || Vector2.Distance(one[i].Max, other[i].Max) > within
            )
                return false;
        return true;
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
        var isKeeping = (message.KeepClear ?? message.PreferClear) is not null;
        Gather(isKeeping ? message : null, space);
        var spot = Find(anchor, screen, message.ToolTipPosition, message.TipPadding);

        // Where no side of the anchor leaves what is kept in view, the text wraps narrower, a step at a time, and takes
        // the widest wrap that clears more than its own width does; one that clears nothing more leaves it as it was.
        // The width is chosen afresh only when the anchor or the screen changes, so that a bubble at rest does not lay
        // itself out again every frame. An arrow alone has no text to wrap.
        if (isKeeping && fitted != (anchor, screen.Size))
        {
            fitted = (anchor, screen.Size);
            fittedAround.Clear();
            for (var i = 0; i < mustKeep; i++)
                fittedAround.Add(kept[i].Rect);
            if (Bubble.Enabled)
            {
                if (Wrap(float.MaxValue))
                    spot = Find(anchor, screen, message.ToolTipPosition, message.TipPadding);
                var (best, wrap) = (spot, float.MaxValue);
                var widest = texts!.Select(text => text.Width).DefaultIfEmpty(0).Max();
                for (
                    var width = widest - NarrowStep;
                    !best.Cover.IsClear && width >= NarrowestText;
                    width -= NarrowStep
                )
                {
                    Wrap(width);
                    var narrower = Find(anchor, screen, message.ToolTipPosition, message.TipPadding);
                    if (narrower.Cover.Level > best.Cover.Level)
                        (best, wrap) = (narrower, width);
                }
                spot = Wrap(wrap) ? Find(anchor, screen, message.ToolTipPosition, message.TipPadding) : best;
            }
        }

        outwards = spot.Outwards;
        Node.AnchoredPosition = spot.Position;
        Tip.AnchoredPosition = spot.Tip;
        Tip.Turned(float.RadiansToDegrees(MathF.Atan2(-outwards.Y, -outwards.X)));
    }

    // Wraps the title and the description at no more than that width, or at their own; true when the size changed.
    private bool Wrap(float width)
    {
        texts ??=
        [
            .. new[] { Title, Description }
                .Select(label => label?.Node.Get<QLTextLayout>())
                .OfType<QLTextLayout>()
                .Select(text => (text, text.MaxWidth)),
        ];
        var size = Node.Size;
        foreach (var (text, own) in texts)
        {
            text.MaxWidth = Math.Min(own, width);
            text.UpdateTextSize();
        }
        Layout.Update();
        return Node.Size != size;
    }

    // Where, in the tooltip's space, the things to keep in view are this frame, and which of them it must.
    private void Gather(MessageTooltip? message, Node space)
    {
        kept.Clear();
        Add(message?.KeepClear, true);
        mustKeep = kept.Count;
        Add(message?.PreferClear, false);

        void Add(Action<List<Node>>? nodes, bool must)
        {
            foreach (var node in OnScreen(nodes))
                kept.Add((LocalRect(space, Screen.RectOf(node)), must));
        }
    }

    private Spot Find(Rect anchor, Rect screen, QLTooltipPosition position, float padding)
    {
        var half = Node.Size / 2;
        // Without a bubble only the arrow shows: the arrow is what must fit on screen, not the empty panel beyond it.
        var body = Bubble.Enabled ? half : new Vector2(TipLength / 2);
        var reach = Vector2.Max(Vector2.Zero, screen.Size / 2 - body - new Vector2(ScreenMargin));
        var wanted = position switch
        {
            QLTooltipPosition.LeftMiddle => -Vector2.UnitX,
            QLTooltipPosition.TopMiddle => Vector2.UnitY,
            QLTooltipPosition.BottomMiddle => -Vector2.UnitY,
            _ => Vector2.UnitX,
        };
        var across = new Vector2(wanted.Y, wanted.X);
        // An arrow keeps to its axis, but flips rather than point at the target from beyond the screen's edge.
        ReadOnlySpan<Vector2> sides = MayTurn ? [wanted, -wanted, across, -across] : [wanted, -wanted];
        var outwards = wanted;
        foreach (var side in sides)
        {
            if (!Fits(side))
                continue;
            outwards = side;
            break;
        }

        // Along its side, no further than keeps the tip on the anchor, the bubble takes the place that covers least of
        // what is to stay in view; it turns only to a side where it clears more of it. Where the middle of the anchor
        // leaves nothing clear, the tip may point at any part of the anchor short of its ends.
        var at = Slid(outwards, 0);
        var least = Covering(outwards, at);
        if (!least.IsClear)
        {
            (least, at) = Least(outwards, least, at);
            foreach (var side in sides)
            {
                if (least.IsClear || side == outwards || !Fits(side))
                    continue;
                var (covered, candidate) = Least(side, least, at);
                if (covered.Level > least.Level)
                    (least, at, outwards) = (covered, candidate, side);
            }
        }

        return new Spot(at, outwards, TipAt(outwards, at), least);

        (Cover, Vector2) Least(Vector2 side, Cover least, Vector2 at)
        {
            var sideways = Vector2.Abs(new Vector2(side.Y, side.X));
            var onAnchor = Vector2.Max(Vector2.Zero, anchor.Size / 2 - new Vector2(MinimumSideSize));
            float room = Vector2.Dot(Play(side) + onAnchor, sideways);
            for (float slide = 0; slide <= room && !least.IsClear; slide += SlideStep)
                foreach (var along in (ReadOnlySpan<float>)[slide, -slide])
                {
                    var candidate = Slid(side, along);
                    if (Covering(side, candidate) is var covered && covered.IsLessThan(least))
                        (least, at) = (covered, candidate);
                }
            return (least, at);
        }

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

        // Where the tip goes for the bubble there, on its edge towards the anchor.
        Vector2 TipAt(Vector2 side, Vector2 at) =>
            -side * half + Vector2.Clamp(Beside(side) - at, -Play(side), Play(side));

        // The area of what is to be kept in view that the bubble would lie on there, or the arrow alone from its tip.
        Cover Covering(Vector2 side, Vector2 at)
        {
            var center = Bubble.Enabled ? at : at + TipAt(side, at) - side * body;
            var bubble = new Rect(screen.Center + center - body, body * 2);
            var (must, rather) = (0f, 0f);
            foreach (var (rect, isMust) in kept)
                if (bubble.Intersect(rect) is { IsEmpty: false } shared)
                {
                    if (isMust)
                        must += shared.Width * shared.Height;
                    else
                        rather += shared.Width * shared.Height;
                }
            return new Cover(must, rather);
        }

        // The centre of what is seen: the bubble, or the arrow alone between the empty panel and the anchor.
        Vector2 Shown(Vector2 side) => Bubble.Enabled ? Beside(side) : Beside(side) - side * (half + body);

        Vector2 Beside(Vector2 side) =>
            anchor.Center - screen.Center + side * (anchor.Size / 2 + half + new Vector2(TipLength + padding));
    }

    /// <summary>A place for the bubble, the side it stands on, where its tip goes, and how much it covers there.</summary>
    private readonly record struct Spot(Vector2 Position, Vector2 Outwards, Vector2 Tip, Cover Cover);

    /// <summary>
    /// The area that a bubble covers of what it must keep clear and of what it had rather: the first counts before the
    /// second.
    /// </summary>
    private readonly record struct Cover(float Must, float Rather)
    {
        public bool IsClear => Must == 0 && Rather == 0;

        /// <summary>How much is clear: everything, what must be, or not even that.</summary>
        public int Level =>
            IsClear ? 2
            : Must == 0 ? 1
            : 0;

        public bool IsLessThan(Cover other) => Must < other.Must || (Must == other.Must && Rather < other.Rather);
    }
}
