namespace zudeviduduvoze.commonscripts.messagemanager;

/// <summary>Shows a tooltip while the pointer rests on its node.</summary>
public class QLTooltipAnchor : Component, IPointerEnterHandler, IPointerExitHandler
{
    private Tween? appearTween;
    private bool isMouseOver;

    /// <summary>Raised just before the tooltip is shown: the moment to bring its texts up to date.</summary>
    public event Action? OnTooltipAppear;

    public MessageTooltip TooltipInfo { get; set; } = new();

    public float AppearDelay { get; set; } = 0.25f;

    /// <summary>Keeps the tooltip when the pointer leaves.</summary>
    public bool ForceOn { get; set; }

    public virtual void OnPointerEnter(PointerEvent pointer)
    {
        if (isMouseOver || Node.Get<Button>() is { Enabled: false })
            return;

        isMouseOver = true;
        KillTween();
        appearTween = Tweens.DelayedCall(AppearDelay, AppearTooltip, unscaled: true).SetTarget(this);
    }

    public virtual void OnPointerExit(PointerEvent pointer) => EndHover();

    public void AppearTooltip()
    {
        KillTween();
        OnTooltipAppear?.Invoke();
        TooltipInfo.MessageId ??= Utils.RandomString(6);
        TooltipInfo.Anchor ??= Node;
        TooltipInfo.ImmediateDispatch = true;
        MessageManager.Existing?.AddMessage(TooltipInfo);
    }

    public void KillTween() => appearTween?.Kill();

    protected override void OnDeactivate() => EndHover();

    protected override void OnDispose() => MessageManager.Existing?.CloseMessage(TooltipInfo);

    private void EndHover()
    {
        if (ForceOn || !isMouseOver)
            return;

        isMouseOver = false;
        KillTween();
        MessageManager.Existing?.CloseMessage(TooltipInfo);
    }
}
