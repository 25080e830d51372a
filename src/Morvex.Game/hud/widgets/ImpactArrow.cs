namespace zudeviduduvoze.morvex.stage;

/// <summary>Three arrows that light one after the other toward what they point at, and darken in the same order, for ever.</summary>
public sealed class ImpactArrow : Component
{
    // The colour tweens of the last two cycles. Those of the cycle before last have finished unless the game is paused,
    // when they stand still; each restart ends them, so that a long pause never piles them up.
    private List<Tween> lastCycle = [];
    private List<Tween> cycle = [];

    public required Image ImpactArrowUp { get; init; }

    public required Image ImpactArrowMiddle { get; init; }

    public required Image ImpactArrowDown { get; init; }

    public Color LightOnColor { get; init; } = Look.Gold;

    public Color LightOffColor { get; init; } = ColorUtils.ChangeColorBrightness(Look.Gold, -0.5f);

    // Where the arrows rest.
    public Vector3 ArrowUpStartPos { get; private set; }

    public Vector3 ArrowMiddleStartPos { get; private set; }

    public Vector3 ArrowDownStartPos { get; private set; }

    public bool currentArrowVisibility { get; private set; }

    public float arrowAnimTime { get; init; } = 0.5f;

    public float arrowColorAnimTime { get; init; } = 0.25f;

    public Tween? arrowRestartTween { get; private set; }

    /// <summary>Starts the chase, or with <paramref name="visible"/> false stops it and darkens the arrows.</summary>
    public void ArrowAnim(bool visible, bool lightOn)
    {
        arrowRestartTween?.Kill();
        currentArrowVisibility = visible;
        lastCycle.ForEach(tween => tween.Kill());
        (lastCycle, cycle) = (cycle, []);
        if (!visible)
        {
            foreach (var arrow in new[] { ImpactArrowDown, ImpactArrowMiddle, ImpactArrowUp })
                cycle.Add(arrow.TweenColor(LightOffColor, arrowColorAnimTime));
            return;
        }

        var color = lightOn ? LightOnColor : LightOffColor;
        cycle.Add(ImpactArrowDown.TweenColor(color, arrowColorAnimTime));
        cycle.Add(ImpactArrowMiddle.TweenColor(color, arrowColorAnimTime).SetDelay(arrowColorAnimTime));
        cycle.Add(ImpactArrowUp.TweenColor(color, arrowColorAnimTime).SetDelay(2 * arrowColorAnimTime));
        arrowRestartTween = Tweens
            .DelayedCall(2 * arrowColorAnimTime, () => ArrowAnim(true, !lightOn), unscaled: true)
            .SetTarget(this);
    }

    protected override void OnCreate()
    {
        (ArrowUpStartPos, ArrowMiddleStartPos, ArrowDownStartPos) = (
            ImpactArrowUp.Node.LocalPosition,
            ImpactArrowMiddle.Node.LocalPosition,
            ImpactArrowDown.Node.LocalPosition
        );
        ArrowAnim(true, true);
    }
}
