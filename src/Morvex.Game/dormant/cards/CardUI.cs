using System.Globalization;

namespace zudeviduduvoze.commonscripts.stacks;

/// <summary>
/// A playable card: lifted while it can be afforded, masked while it belongs to another body system than the one
/// selected, and dragged by the pointer toward the panel's drop zones.
/// </summary>
public sealed class CardUI : StackUIBase, IDragHandler
{
    private const float LiftedHeight = 20;
    private const float DisabledAlpha = 0.5f;

    public required Label CardCostText { get; init; }

    public required Label CardName { get; init; }

    public required Label CardDescription { get; init; }

    public Label? CardLevel { get; init; }

    public required Label CardCooldown { get; init; }

    public required Image CardIcon { get; init; }

    public required Image CardBackImage { get; init; }

    public Image? CardBorderImage { get; init; }

    public Image? CardCategoryIcon { get; init; }

    /// <summary>The mask over a card of another body system than the one selected.</summary>
    public required Image CardCategoryOver { get; init; }

    /// <summary>Shown half-transparent while the card cannot be afforded.</summary>
    public required IReadOnlyList<Image> CardDisabledImages { get; init; }

    /// <summary>The card's body, lifted while the card is available.</summary>
    public required Node CardContainer { get; init; }

    public required CanvasGroup StackCanvasGroup { get; init; }

    /// <summary>Where the pointer holds the card, from the card's own point on the screen.</summary>
    public Vector2 startDragPos { get; private set; }

    public bool IsDragging { get; private set; }

    /// <summary>Set once the card has been dropped on a zone, so that the end of its drag does not put it back.</summary>
    public bool IsDropped { get; set; }

    public bool IsDragEnabled { get; private set; } = true;

    public event Action<CardUI, StackDropZone?>? OnCardBeginDrag;

    public event Action<CardUI, StackDropZone?>? OnCardDrag;

    public event Action<CardUI, StackDropZone?>? OnCardEndDrag;

    public override void InitStack(StackInfo stackInfo)
    {
        base.InitStack(stackInfo);
        StackCanvasGroup.KillTweens();
        StackCanvasGroup.Alpha = 1;
        CardCategoryIcon?.Sprite = stackInfo.CardCategoryIcon;
        CardIcon.Sprite = stackInfo.CardImage;
        CardName.Text = stackInfo.CardName;
        CardDescription.Text = stackInfo.CardDescription;
        CardBackImage.Sprite = stackInfo.CardBackImage;
        CardCostText.Text = stackInfo.CardCost.ToString(CultureInfo.CurrentCulture);
        EnoughCostValue = false;
        IsDragging = false;
        EnableDrag(true);
        CardIcon.Color =
            stackInfo.CardImage?.ToString()?.Contains("DiseaseCards_", StringComparison.Ordinal) == true
                ? Color.White
                : stackInfo.StackColor;
        CardCostText.Color = CardName.Color = stackInfo.StackColor;
        CardLevel?.Color = stackInfo.StackColor;
        if (stackInfo.CardBorderImage is { } border)
            CardBorderImage?.Sprite = border;
        UpdateState(CardState.Unavailable, 0);
        foreach (var image in CardDisabledImages)
        {
            image.KillTweens();
            image.Enabled = true;
            image.Color = image.Color.WithAlpha(DisabledAlpha);
        }
    }

    /// <summary>Shows the card at that scale, its texts no smaller than the screen allows.</summary>
    public void ShowAt(float scale)
    {
        Node.LocalScale = new Vector3(scale);
        foreach (var label in Node.GetAllInChildren<Label>(includeInactive: true))
            label.LeastScale = scale;
    }

    public void EnableDrag(bool enabled)
    {
        IsDragEnabled = enabled;
        StackCanvasGroup.BlocksRaycasts = enabled;
    }

    public override void UpdateCooldown(float cooldown, float speed, bool animate = false)
    {
        base.UpdateCooldown(cooldown, speed, animate);
        CardCooldown.Text = MathF.Ceiling(cooldown).ToString(CultureInfo.CurrentCulture);
        if (cooldown == 0)
            CardCooldown.Enabled = false;
        else if (cooldown > 0)
            CardCooldown.Enabled = true;
    }

    /// <summary>Lights the card once the value reaches its cost, and darkens it when the value falls below.</summary>
    public override void UpdateCostValue(float availableCostValue, float speed)
    {
        var enough = availableCostValue >= StackInfo.CardCost;
        if (enough == EnoughCostValue)
            return;

        EnoughCostValue = enough;
        UpdateState(enough ? CardState.Available : CardState.Unavailable, 0.25f);
    }

    public override void UpdateState(CardState state, float speed)
    {
        base.UpdateState(state, speed);
        CardContainer.KillTweens();
        if (state == CardState.Unavailable)
        {
            CardContainer.TweenLocalY(0, speed);
            foreach (var image in CardDisabledImages)
            {
                image.KillTweens();
                image.Enabled = true;
                image.TweenAlpha(DisabledAlpha, speed);
            }
        }
        else if (state == CardState.Available)
        {
            if (IsDragEnabled)
                CardContainer.TweenLocalY(LiftedHeight, speed);
            foreach (var image in CardDisabledImages)
            {
                image.KillTweens();
                image.TweenAlpha(0, speed).OnComplete(() => image.Enabled = false);
            }
        }
    }

    /// <summary>Masks a card of another body system than <paramref name="category"/>, and unmasks one of it.</summary>
    public override void UpdateCategory(string? category, float speed, bool force = false)
    {
        var belongs = string.IsNullOrEmpty(StackInfo.CardCategory) || StackInfo.CardCategory == category;
        if (!force && StackInfo.CardCategoryAvailable == belongs)
            return;

        StackInfo.CardCategoryAvailable = belongs;
        CardCategoryOver.KillTweens();
        if (belongs)
            CardCategoryOver.TweenAlpha(0, speed).OnComplete(() => CardCategoryOver.Enabled = false);
        else
        {
            CardCategoryOver.Enabled = true;
            CardCategoryOver.TweenAlpha(1, speed);
        }
    }

    public bool WantsDrag(PointerEvent pointer) => IsDragEnabled;

    public void OnBeginDrag(PointerEvent pointer)
    {
        if (!IsDragEnabled || (State != CardState.Available && !StackInfo.CardIsDraggableWhenUnavailable))
            return;

        startDragPos = pointer.Position - Screen.WorldToScreen(Node.Position);
        // Over the other cards while it is carried.
        Node.SetAsLastSibling();
        StartDrag();
        StackCanvasGroup.BlocksRaycasts = false;
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (!IsDragEnabled || !IsDragging)
            return;

        var target = Screen.ScreenToWorld(pointer.Position - startDragPos) with { Z = Node.Position.Z };
        Node.KillTweens();
        Node.TweenPosition(target, 0.1f).SetEase(Ease.Linear);
        OnCardDrag?.Invoke(this, null);
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        if (IsDragEnabled && IsDragging)
            StopDrag();
    }

    public void StartDrag()
    {
        IsDragging = true;
        OnCardBeginDrag?.Invoke(this, null);
    }

    public void StopDrag()
    {
        if (!IsDragging)
            return;

        StackCanvasGroup.BlocksRaycasts = true;
        IsDragging = false;
        OnCardEndDrag?.Invoke(this, null);
    }

    internal void RemoveDragListeners() => OnCardBeginDrag = OnCardEndDrag = null;
}
