namespace zudeviduduvoze.morvex.stage;

/// <summary>
/// Three arrows that light one after the other toward what they point at, and darken in the same order, for ever; a
/// pause does not stop them.
/// </summary>
public sealed class ImpactArrow : Component
{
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
        if (!visible)
        {
            ArrowChase.Stop([ImpactArrowDown, ImpactArrowMiddle, ImpactArrowUp], LightOffColor, arrowColorAnimTime);
            return;
        }

        ArrowChase.Step(
            [ImpactArrowDown, ImpactArrowMiddle, ImpactArrowUp],
            lightOn ? LightOnColor : LightOffColor,
            arrowColorAnimTime
        );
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
