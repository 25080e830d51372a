namespace zudeviduduvoze.commonscripts.stacks;

/// <summary>Where a card can be thrown away. Once used, it fills up again before it can be used once more.</summary>
public class StackDiscard : Component
{
    public QLProgressBar? ProgressBar { get; init; }

    public bool CardDiscardAvailable { get; set; } = true;

    public event Action? OnDiscardStateChanged;

    public void Init() => OnDiscardAvailable(0.25f);

    /// <summary>Fills the bar while the discard is used up; at 100 % or more the discard is available again.</summary>
    public void UpdateStatus(float status)
    {
        if (CardDiscardAvailable)
            return;

        if (status >= 100)
        {
            CardDiscardAvailable = true;
            OnDiscardAvailable(0.25f);
        }
        ProgressBar?.SetValue(status, 0.2f, false);
    }

    public void UseDiscard()
    {
        CardDiscardAvailable = false;
        OnDiscardUnavailable(0.25f);
    }

    public virtual void OnDiscardAvailable(float speed) => OnDiscardStateChanged?.Invoke();

    public virtual void OnDiscardUnavailable(float speed) => OnDiscardStateChanged?.Invoke();
}
