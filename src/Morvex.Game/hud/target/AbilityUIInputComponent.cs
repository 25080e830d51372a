namespace zudeviduduvoze.morvex.stage.ui;

/// <summary>Makes a target of the overlay clickable, and pulses it, for as long as the overlay is open.</summary>
public sealed class AbilityUIInputComponent : Component, IPointerClickHandler
{
    private const float PulseScale = 1.2f;

    private Tween? tween;

    public event Action? ItemSelected;

    public void AnimateStart()
    {
        tween?.Kill();
        tween = Node.TweenScale(PulseScale, 1).SetLoops(Tween.Forever, LoopType.Yoyo).SetEase(Ease.InOutCubic);
    }

    public void OnPointerClick(PointerEvent pointer) => ItemSelected?.Invoke();

    public void RemoveAllListeners() => ItemSelected = null;

    protected override void OnDispose()
    {
        if (tween is null)
            return;

        tween.Kill();
        if (IsOnNode && Node.IsAlive())
            Node.LocalScale = Vector3.One;
    }
}
