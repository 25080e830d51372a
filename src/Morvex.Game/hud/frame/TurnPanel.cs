/*
 * Runs the turn banner from its appearance to its removal. Animate writes the name, lets
 * SetDirection choose the arrows and colours, then has SetImpactArrow start the movement and
 * schedules its end. ArrowAnim keeps the chase going by calling itself after a delay, until
 * SetImpactArrow or Hide stops it. SetDirection has to come before SetImpactArrow, which does
 * nothing without a current arrow set and relies on the rest positions stored for that set.
 */
namespace zudeviduduvoze.morvex.stage;

/// <summary>
/// Names the actor whose turn begins, slides toward that side's edge (or stands below a body system's bar) and points
/// at it with a chase of three arrows.
/// </summary>
public sealed class TurnPanel : Component
{
    /// <summary>
    /// Counts from Animate to the node's switch-off. The fade-out starts at 1.5 - 0.25 = 1.25
    /// seconds and ends at 1.5.
    /// </summary>
    private const float ShowTime = 1.5f;
    private const float FadeTime = 0.25f;

    // From the screen's edge to the banner's, leaving room for its arrows beside the squad's portraits.
    private const float EdgeInset = 250;

    /// <summary>
    /// The container's rest position, recorded at the first Animate only; by later calls a slide
    /// may have moved the container.
    /// </summary>
    private Vector2? containerStartPos;
    private Vector2 textStartPos;
    /// <summary>
    /// The rest positions of the current set's arrows, read again at each SetDirection.
    /// </summary>
    private Vector2 arrow1StartPos;
    private Vector2 arrow2StartPos;
    private Vector2 arrow3StartPos;
    /// <summary>
    /// True between the start and the end of the arrows' movement; SetImpactArrow ignores a call
    /// that would not change it.
    /// </summary>
    private bool currentArrowVisibility;
    /// <summary>
    /// Null until a direction with arrows is chosen. A direction without arrows leaves the previous
    /// set in place.
    /// </summary>
    private TurnArrows? current;
    /// <summary>
    /// The pending next pass of the chase; killing it is what ends the loop.
    /// </summary>
    private Tween? arrowRestartTween;
    private Tween? hideTween;

    public required CanvasGroup CanvasGroup { get; init; }

    /// <summary>The banner's moving part: its back, its name and its arrows.</summary>
    public required Node Container { get; init; }

    public required Label Text { get; init; }

    /// <summary>Behind the name: filled with the dark colour, rimmed and lit with the bright one.</summary>
    public required Image TextFace { get; init; }

    public required Image TextOutline { get; init; }

    public required Image TextGlow { get; init; }

    public required TurnArrows ArrowLeft { get; init; }

    public required TurnArrows ArrowRight { get; init; }

    public required TurnArrows ArrowTop { get; init; }

    public Color UserTurnColor { get; init; } = Look.Player;

    public Color OpponentTurnColor { get; init; } = Look.Opponent;

    /// <summary>
    /// Seconds that the arrows take to travel. A slide to the side takes half of it.
    /// </summary>
    public float arrowAnimTime { get; init; } = 1;

    public float arrowColorAnimTime { get; init; } = 0.25f;

    public TurnPanelDirection currentDirection { get; private set; }

    public Color LightOnColor { get; private set; } = Look.Player;

    public Color LightOffColor { get; private set; } = ColorUtils.ChangeColorBrightness(Look.Player, -0.5f);

    /// <summary>Shows the banner for a turn: of a doctor with its display name, or of a body system over its bar.</summary>
    /// <param name="endPos">For <see cref="TurnPanelDirection.Top"/>: the world point that the banner stands below.</param>
    public void Animate(
        string doctorName,
        TurnPanelDirection direction,
        Color? overwriteColor = null,
        Vector3? endPos = null
    )
    {
        Node.SetActive(true);
        containerStartPos ??= Container.AnchoredPosition;
        // The name comes before the movement, because the container's width follows it and
        // SetImpactArrow computes the slide from that width.
        Text.Text = doctorName;
        Utils.RefreshContainer(Container);
        SetDirection(direction, overwriteColor);
        // Drops an earlier banner's pending fade-out, whose completion would switch the node off
        // in the middle of this one.
        CanvasGroup.KillTweens();
        CanvasGroup.Alpha = 0;
        CanvasGroup.TweenAlpha(1, FadeTime);
        CanvasGroup.TweenAlpha(0, FadeTime).SetDelay(ShowTime - FadeTime).OnComplete(() => Node.SetActive(false));
        SetImpactArrow(true, endPos);

        // The first banner's hide stands when a second comes within its time: a banner never stays longer.
        if (hideTween is { IsActive: true })
            return;
        hideTween = Delay(ShowTime, () => SetImpactArrow(false, null));
    }

    /// <inheritdoc cref="Animate(string, TurnPanelDirection, Color?, Vector3?)"/>
    public void Animate(string doctorName, TurnPanelDirection direction, Color? overwriteColor, Vector2 endPos) =>
        Animate(doctorName, direction, overwriteColor, new Vector3(endPos, 0));

    /// <summary>Takes the banner away at once, as a match that ends under it must.</summary>
    public void Hide()
    {
        hideTween?.Kill();
        arrowRestartTween?.Kill();
        CanvasGroup.KillTweens();
        Container.KillTweens();
        foreach (var arrow in new[] { ArrowLeft, ArrowRight, ArrowTop }.SelectMany(arrows => arrows.All))
        {
            arrow.KillTweens();
            arrow.Node.KillTweens();
        }
        // The tweens were killed midway, so the two arrows that travel go back to rest. The third
        // one never moves.
        if (current is not null)
            (current.Arrow1.Node.AnchoredPosition, current.Arrow2.Node.AnchoredPosition) = (
                arrow1StartPos,
                arrow2StartPos
            );
        // Without this reset the next SetImpactArrow(true) would return at its first check and the
        // banner would not move.
        currentArrowVisibility = false;
        Node.SetActive(false);
    }

    /// <summary>
    /// Chooses the arrow set and the colours without starting any movement. Right takes the
    /// opponent's colour and Left the user's; Top has none of its own and keeps the last one unless
    /// overwriteColor is given.
    /// </summary>
    public void SetDirection(TurnPanelDirection direction, Color? overwriteColor)
    {
        // Restores the old set before positions are read again below. In the left set the arrows
        // rest at offsets 0, 34 and 68, and hiding sends the first two to 68; unrestored, 68 would
        // be stored as their rest.
        if (current is not null)
        {
            current.Arrow1.Node.KillTweens();
            current.Arrow2.Node.KillTweens();
            current.Arrow1.Node.AnchoredPosition = arrow1StartPos;
            current.Arrow2.Node.AnchoredPosition = arrow2StartPos;
        }

        currentDirection = direction;
        var set = direction switch
        {
            TurnPanelDirection.Top => ArrowTop,
            TurnPanelDirection.Right => ArrowRight,
            TurnPanelDirection.Left => ArrowLeft,
            _ => null,
        };
        if (set is not null)
        {
            foreach (var arrows in new[] { ArrowLeft, ArrowRight, ArrowTop })
                arrows.Container.Alpha = arrows == set ? 1 : 0;
            current = set;
            if (direction == TurnPanelDirection.Right)
                SetLight(OpponentTurnColor);
            else if (direction == TurnPanelDirection.Left)
                SetLight(UserTurnColor);
        }
        // Comes after the direction's own colour, so that the given one wins.
        if (overwriteColor is { } color)
            SetLight(color);

        if (current is not null)
            (arrow1StartPos, arrow2StartPos, arrow3StartPos) = (
                current.Arrow1.Node.AnchoredPosition,
                current.Arrow2.Node.AnchoredPosition,
                current.Arrow3.Node.AnchoredPosition
            );
        textStartPos = Text.Node.AnchoredPosition;
        TextOutline.Color = LightOnColor;
        TextFace.Color = LightOffColor;
        TextGlow.Color = LightOnColor.WithAlpha(0.4f);
    }

    /// <summary>
    /// Starts or ends the banner's movement. Showing spreads the arrows out from the third one's
    /// place and moves the container; hiding draws them back there, fades the banner and stops the
    /// chase.
    /// </summary>
    public void SetImpactArrow(bool visible, Vector3? endPos)
    {
        if (visible == currentArrowVisibility || current is not { } arrows)
            return;

        currentArrowVisibility = visible;
        if (!visible)
        {
            arrows.Arrow2.Node.KillTweens();
            arrows.Arrow1.Node.KillTweens();
            arrows.Arrow2.Node.TweenAnchoredPosition(arrow3StartPos, arrowAnimTime);
            arrows.Arrow1.Node.TweenAnchoredPosition(arrow3StartPos, arrowAnimTime);
            Text.Node.TweenAnchoredPosition(textStartPos, arrowAnimTime);
            CanvasGroup.TweenAlpha(0, 0.5f);
            ArrowAnim(false, true);
            return;
        }

        arrows.Arrow1.Node.AnchoredPosition = arrows.Arrow2.Node.AnchoredPosition = arrow3StartPos;
        Text.Node.AnchoredPosition = textStartPos;
        // The fallback serves a call made before any Animate. Starting from rest each time keeps
        // one slide from adding to the last.
        var start = containerStartPos ?? Container.AnchoredPosition;
        Container.KillTweens();
        Container.AnchoredPosition = start;
        foreach (var arrow in arrows.All)
            arrow.Color = LightOffColor;
        arrows.Arrow2.Node.TweenAnchoredPosition(arrow2StartPos, arrowAnimTime);
        arrows.Arrow1.Node.TweenAnchoredPosition(arrow1StartPos, arrowAnimTime);

        // The distance from the centre to the banner's resting centre. With a node 1920 wide and a
        // container of 400 it is 760 - 250 = 510, which puts the banner's outer edge at 710, 250
        // short of the edge at 960.
        var room = (Node.Size.X - Container.Size.X) / 2 - EdgeInset;
        switch (currentDirection)
        {
            // Works in world units, not canvas ones: the banner starts 0.5 below the point and
            // rises 0.2, so it ends 0.3 below. Without a point it uses the world's origin.
            case TurnPanelDirection.Top:
                var point = endPos ?? Vector3.Zero;
                Container.Position = new Vector3(point.X, point.Y - 0.5f, Container.Position.Z);
                Container.TweenPosition(Container.Position + new Vector3(0, 0.2f, 0), arrowAnimTime);
                break;
            case TurnPanelDirection.Right:
                Container.TweenAnchoredPosition(start with { X = room }, arrowAnimTime / 2).SetEase(Ease.InOutCirc);
                break;
            case TurnPanelDirection.Left:
                Container.TweenAnchoredPosition(start with { X = -room }, arrowAnimTime / 2).SetEase(Ease.InOutCirc);
                break;
        }
        ArrowAnim(true, true);
        CanvasGroup.TweenAlpha(1, 0.5f);
    }

    /// <summary>Lights the arrows one after the other toward the target, then darkens them in the same order, until stopped.</summary>
    public void ArrowAnim(bool visible, bool lightOn)
    {
        if (current is not { } arrows)
            return;

        // Leaves one loop at most, whoever calls.
        arrowRestartTween?.Kill();
        if (!visible)
        {
            ArrowChase.Stop(arrows.All, LightOffColor, arrowColorAnimTime);
            return;
        }

        ArrowChase.Step(
            [arrows.Arrow3, arrows.Arrow2, arrows.Arrow1],
            lightOn ? LightOnColor : LightOffColor,
            arrowColorAnimTime
        );
        // With the default 0.25 a pass lasts 0.5 seconds, and the next one flips lightOn, so
        // lighting and darkening together take one second. Unscaled time keeps this pace when the
        // game's speed changes.
        arrowRestartTween = Tweens
            .DelayedCall(2 * arrowColorAnimTime, () => ArrowAnim(true, !lightOn), unscaled: true)
            .SetTarget(this);
    }

    /// <summary>
    /// Uses the game manager's delay when there is one, otherwise a plain tween on scaled time,
    /// unlike the chase.
    /// </summary>
    private static Tween Delay(float seconds, Action callback) =>
        GameManager.Existing?.DelayedCall(seconds, callback) ?? Tweens.DelayedCall(seconds, callback, unscaled: false);

    /// <summary>
    /// Sets both colours together, so that the dark one always derives from the bright one.
    /// </summary>
    private void SetLight(Color color) =>
        (LightOnColor, LightOffColor) = (color, ColorUtils.ChangeColorBrightness(color, -0.5f));
}
