/*
 * Tracks one card's cooldown by turning the timer's callbacks into events that carry the card, and
 * reports progress in percent.
 */
namespace zudeviduduvoze.morvex.cards;

/// <summary>The cooldown of one card on the stage clock.</summary>
public sealed class CardTimerObject(CardBase card) : StageTimerObject
{
    public event Action<CardBase>? OnCooldownCompleted;

    public event Action<CardBase>? OnCooldownIntervalUpdate;

    public CardBase Card { get; } = card;

    public bool CooldownCompleted { get; private set; }

    public void StartCooldown() { }

    /// <summary>In percent.</summary>
    public float CooldownStatus() => CooldownCompleted ? 100 : GetCompletionValue();

    protected override void OnUpdate() => OnCooldownIntervalUpdate?.Invoke(Card);

    protected override void OnCompleted()
    {
        // Set before the event is raised, so a handler that reads CooldownStatus already gets 100.
        CooldownCompleted = true;
        OnCooldownCompleted?.Invoke(Card);
    }
}
