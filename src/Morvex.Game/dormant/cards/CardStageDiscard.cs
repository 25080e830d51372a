namespace zudeviduduvoze.morvex.stage.cards;

/// <summary>The stage's discard: its front slides open on the recycle sign while it is available, and shows its bar while not.</summary>
public sealed class CardStageDiscard : StackDiscard
{
    public required Node FrontPanel { get; init; }

    public required Image RecycleIcon { get; init; }

    public override void OnDiscardAvailable(float speed)
    {
        base.OnDiscardAvailable(speed);
        Slide(50, 1, 0, speed);
    }

    public override void OnDiscardUnavailable(float speed)
    {
        base.OnDiscardUnavailable(speed);
        Slide(0, 0, 1, speed);
    }

    private void Slide(float x, float icon, float bar, float speed)
    {
        FrontPanel.TweenAnchoredPosition(FrontPanel.AnchoredPosition with { X = x }, speed);
        RecycleIcon.TweenAlpha(icon, speed);
        if (ProgressBar?.Node.Get<CanvasGroup>() is { } group)
            group.TweenAlpha(bar, speed);
    }
}
