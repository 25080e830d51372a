namespace zudeviduduvoze.morvex.stage;

/// <summary>A glossy popup's shine: a band of light sweeps over its back a second after it opens, then every eight.</summary>
public sealed class GlossyPanel : Component
{
    private const float FirstShine = 1;
    private const float ShineEvery = 8;
    private const float SweepTime = 0.9f;

    private Tween? shineTween;

    /// <summary>Clips the band to the popup; a popup without one does not shine.</summary>
    public Node? BackEffect { get; init; }

    public required Node Shine { get; init; }

    /// <summary>Stops the shine when the popup closes.</summary>
    public void OnClose()
    {
        if (BackEffect is null)
            return;

        BackEffect.SetActive(false);
        shineTween?.Kill();
        Shine.KillTweens();
    }

    protected override void OnFirstUpdate()
    {
        if (BackEffect is not null)
            shineTween = Tweens.DelayedCall(FirstShine, HighLight, unscaled: true).SetTarget(this);
    }

    private void HighLight()
    {
        var width = BackEffect!.Size.X;
        Shine.KillTweens();
        Shine.AnchoredPosition = new Vector2(-width, 0);
        Shine.TweenAnchoredPosition(new Vector2(width, 0), SweepTime).SetEase(Ease.InOutSine).SetUnscaled();
        shineTween = Tweens.DelayedCall(ShineEvery, HighLight, unscaled: true).SetTarget(this);
    }
}
