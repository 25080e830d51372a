namespace zudeviduduvoze.commonscripts.stacks;

/// <summary>The view of one stack.</summary>
public abstract class StackUIBase : Component, IPointerClickHandler
{
    public event Action<StackUIBase>? OnCardClick;

    /// <summary>What the view shows; an empty descriptor until it is given one.</summary>
    public StackInfo StackInfo { get; private set; } = new();

    /// <summary>The view's position in its container, from 0.</summary>
    public int CardOrder { get; set; }

    public CardState State { get; private set; }

    /// <summary>For a card: whether the cost value has reached its cost.</summary>
    public bool EnoughCostValue { get; protected set; }

    /// <summary>Shows a descriptor. A new view starts unavailable; one that is used again keeps its state.</summary>
    public virtual void InitStack(StackInfo stackInfo)
    {
        StackInfo = stackInfo;
        if (State == CardState.Undefined)
            UpdateState(CardState.Unavailable, 0);
    }

    public virtual void UpdateState(CardState state, float speed) => State = state;

    public virtual void UpdateCooldown(float cooldown, float speed, bool animate = false) =>
        StackInfo.CardCooldown = cooldown;

    /// <summary>Shows whether the stack belongs to the body system selected; only cards do.</summary>
    public virtual void UpdateCategory(string? category, float speed, bool force = false) { }

    /// <summary>Shows whether the stack can be afforded; only cards can.</summary>
    public virtual void UpdateCostValue(float availableCostValue, float speed) { }

    public virtual void OnPointerClick(PointerEvent pointer) => OnCardClick?.Invoke(this);

    internal void RemoveAllListeners() => OnCardClick = null;
}
