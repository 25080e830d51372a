namespace zudeviduduvoze.commonscripts.stacks;

/// <summary>A history entry that follows its card's progress, and says once when the card has got to the end.</summary>
public sealed class StackHistoryProgress : StackHistory
{
    private float shown = float.NaN;

    public required QLProgressBar ProgressBar { get; init; }

    public event Action<StackHistoryProgress>? OnCardProgressFinish;

    public override void Init(StackInfo stackInfo)
    {
        base.Init(stackInfo);
        ProgressBar.SetValue(shown = 0, 0.2f, false);
    }

    internal void ClearProgressListeners() => OnCardProgressFinish = null;

    protected override void OnFrame()
    {
        if (cardInfo is not { } card)
            return;

        if (card.CardProgress != shown)
            ProgressBar.SetValue(shown = card.CardProgress, 0.2f, false);
        // A progress that is added up may pass 100 without ever being exactly 100.
        if (card.CardProgress >= 100)
        {
            OnCardProgressFinish?.Invoke(this);
            cardInfo = null;
        }
    }
}
