namespace zudeviduduvoze.commonscripts.stacks;

// The panel's playable cards: dealt in by cost, dragged onto drop zones, played into a history, or discarded.
public sealed partial class StackPanel
{
    private const float HandScale = 0.9f;
    private const float LargestCardScale = 1.2f;

    private CardUI? currentDraggedCard;

    /// <summary>
    /// The scale of a card in the hand. On a screen narrower than 16:9 text grows beside the canvas, and so do the
    /// cards, so that their names and descriptions keep their lines at the smallest size of text.
    /// </summary>
    internal static float CardScale =>
        Math.Min(HandScale * Screen.Height / Canvas.ReferenceSize.Y / Screen.ScaleFactor, LargestCardScale);

    public IReadOnlyList<StackDropZone> DropZone
    {
        get => field ?? [];
        init;
    }

    public IReadOnlyList<StackHistoryPanel> CardHistoryPanels
    {
        get => field ?? [];
        init;
    }

    public StackDiscard? CardDiscard { get; init; }

    /// <summary>The gap between two cards of a row.</summary>
    public float placeBetweenCard { get; init; } = 3;

    public float CurrentCostValue { get; private set; }

    public bool IsDiscardAvailable { get; private set; }

    /// <summary>The card dropped last.</summary>
    public CardUI? useCard { get; private set; }

    /// <summary>A card has been dropped on a zone; the listener decides what the card does.</summary>
    public event Action<CardUI, StackDropZone?>? OnCardDropped;

    public event Action<CardUI, StackDropZone?>? OnCardOverDropZone;

    public event Action<CardUI, StackDropZone?>? OnCardExitDropZone;

    public event Action<CardUI, StackDropZone?>? OnCardStartDrag;

    public event Action<CardUI, StackDropZone?>? OnCardEndDrag;

    /// <summary>Moves a card to its slot of the row, rising into it from wherever it is.</summary>
    public void PlaceCard(CardUI card, float speed)
    {
        var node = card.Node;
        var (width, height) = (node.Size.X * node.LocalScale.X, node.Size.Y * node.LocalScale.X);
        node.KillTweens();
        Tweens
            .To(
                () => node.LocalPosition.Z,
                depth => node.LocalPosition = node.LocalPosition with { Z = depth },
                0,
                0.5f
            )
            .SetTarget(node);
        node.TweenAnchoredPosition(
            new Vector2(width / 2 + card.CardOrder * (width + placeBetweenCard), -height / 2),
            speed
        );
    }

    public void EnableDropZone(bool enabled)
    {
        foreach (var zone in DropZone)
            zone.EnableDropZone(enabled);
    }

    public void CardBeginDrag(CardUI card, StackDropZone? zone)
    {
        currentDraggedCard = card;
        EnableDropZone(true);
        OnCardStartDrag?.Invoke(card, zone);
    }

    public void CardEndDrag(CardUI card, StackDropZone? zone)
    {
        EnableDropZone(false);
        OnCardEndDrag?.Invoke(card, zone);
        if (!card.IsDropped)
            PlaceCard(card, 0.5f);
        currentDraggedCard = null;
    }

    public void CardOverDropZone(StackDropZone zone)
    {
        if (currentDraggedCard is { } card)
            OnCardOverDropZone?.Invoke(card, zone);
    }

    public void CardExitDropZone(StackDropZone zone)
    {
        if (currentDraggedCard is { } card)
            OnCardExitDropZone?.Invoke(card, zone);
    }

    public void CardDropped(StackDropZone zone)
    {
        if (currentDraggedCard is not { } card)
            return;

        useCard = card;
        card.IsDropped = true;
        OnCardDropped?.Invoke(card, zone);
        card.StopDrag();
    }

    /// <summary>Ends a card's drag and plays it.</summary>
    public void SpentCard(CardUI card, bool remove)
    {
        CardEndDrag(card, null);
        UseCard(card, remove);
    }

    /// <summary>
    /// Plays a card into the history that it names, if that history exists. Removed, it flies into its entry; kept, it
    /// goes back to its slot.
    /// </summary>
    public void UseCard(CardUI card, bool remove)
    {
        SoundManager.instance?.PlaySoundByName("CardPlaying");
        var history = string.IsNullOrEmpty(card.StackInfo.CardHistoryPanelName)
            ? null
            : GetCardHistoryPanelByName(card.StackInfo.CardHistoryPanelName);
        if (!remove)
        {
            history?.AddCard(card.StackInfo);
            PlaceCard(card, 0.5f);
            return;
        }

        RemoveCard(card, false);
        if (history?.AddCard(card.StackInfo) is not { } entry)
            return;

        card.Node.KillTweens();
        card.Node.TweenPosition(entry.Node.Position with { Z = card.Node.Position.Z }, 0.25f);
        card.Node.TweenScale(0.25f, 0.25f);
        Tweens.DelayedCall(0.25f, () => RemoveCard(card, true), unscaled: true).SetTarget(this);
    }

    /// <summary>Takes a card out of the row; with <paramref name="toPool"/> it goes back to the pool as it is.</summary>
    /// <returns>Whether the card was shown.</returns>
    public bool RemoveCard(CardUI card, bool toPool)
    {
        var wasShown = CurrentCards.Remove(card);
        if (GetContainer(card) is { } container)
            container.CurrentStackUI.Remove(card);
        card.RemoveDragListeners();
        if (toPool)
            Singleton<QLPoolingSystem>.Value?.DestroyAPS(card.Node, resetScaleAndPosition: false);
        return wasShown;
    }

    /// <inheritdoc cref="RemoveCard(CardUI, bool)"/>
    public bool RemoveCard(string cardId, bool toPool) =>
        CurrentCards.OfType<CardUI>().FirstOrDefault(card => card.StackInfo.CardId == cardId) is { } shown
        && RemoveCard(shown, toPool);

    /// <summary>Forgets the shown item of a linked object, which stays where it is.</summary>
    public bool RemoveCard(object linkedObject)
    {
        if (CurrentCards.Find(item => item.StackInfo.CardObject == linkedObject) is { } item)
        {
            CurrentCards.Remove(item);
            item.RemoveAllListeners();
        }
        return true;
    }

    /// <summary>Flies a card to a world point, fading it out, and then takes it back to the pool.</summary>
    public void MoveCardOnPoint(CardUI card, Vector3 point, Vector3? scale = null, float speed = 0.5f)
    {
        card.Node.KillTweens();
        card.Node.TweenPosition(point, speed);
        card.Node.TweenScale(scale ?? new Vector3(0.5f), speed);
        card.StackCanvasGroup.TweenAlpha(0, speed / 2).SetDelay(speed / 2);
        Tweens.DelayedCall(speed, () => RemoveCard(card, true), unscaled: true).SetTarget(this);
    }

    /// <summary>Throws a shown card away, which uses the discard up.</summary>
    public void DiscardCard(CardUI card)
    {
        if (!RemoveCard(card, true))
            return;

        card.IsDropped = true;
        CardEndDrag(card, null);
        CardDiscard?.UseDiscard();
    }

    public void DiscardStageChanged() => IsDiscardAvailable = CardDiscard?.CardDiscardAvailable ?? false;

    /// <summary>The value that the cards' costs are measured against.</summary>
    public void UpdateCostValue(int value)
    {
        CurrentCostValue = value;
        foreach (var item in CurrentCards.Where(item => item.StackInfo.CardType == StackInfo.DiseaseType))
            item.UpdateCostValue(CurrentCostValue, 0.25f);
    }

    public StackHistoryPanel? GetCardHistoryPanelByName(string name) =>
        CardHistoryPanels.FirstOrDefault(panel => panel.CardHistoryPanelName == name);

    /// <summary>Deals a row of cards: those no longer asked for go, the others close up, new ones rise in, all by cost.</summary>
    internal void ShowCards(CardContainer container, IReadOnlyList<StackInfo> requested)
    {
        var ids = requested.Select(stack => stack.CardId).ToHashSet();
        foreach (
            var gone in container
                .CurrentStackUI.OfType<CardUI>()
                .Where(card => !ids.Contains(card.StackInfo.CardId))
                .ToList()
        )
            RemoveCard(gone, true);

        var requests = requested.ToList();
        var ordered = new List<StackInfo>();
        foreach (var (order, card) in container.CurrentStackUI.Index())
        {
            card.CardOrder = order;
            if (requests.Find(stack => stack.CardId == card.StackInfo.CardId) is { } kept)
            {
                requests.Remove(kept);
                ordered.Add(kept);
            }
        }
        ordered.AddRange(requests);

        foreach (var (order, stack) in ordered.OrderBy(stack => stack.CardCost).Index())
        {
            var card = container
                .CurrentStackUI.OfType<CardUI>()
                .FirstOrDefault(shown => shown.StackInfo.CardId == stack.CardId);
            var isNew = card is null;
            card ??= NewCard(stack);
            if (card is null)
                continue;

            card.IsDropped = false;
            card.CardOrder = order;
            if (isNew)
            {
                stack.CardCategoryAvailable = false;
                card.UpdateCategory(CurrentCategory, 0, force: true);
                var node = card.Node;
                container.Node.Add(node);
                node.SetActive(true);
                node.KillTweens();
                node.AnchorMin = node.AnchorMax = new Vector2(0, 1);
                var (width, height) = (node.Size.X * node.LocalScale.X, node.Size.Y * node.LocalScale.X);
                node.AnchoredPosition = new Vector2(width / 2 + order * (width + placeBetweenCard), -height);
                // The panel counts the container's cards as shown once they are all dealt.
                container.CurrentStackUI.Add(card);
            }
            PlaceCard(card, 0.5f);
        }
    }

    /// <summary>Arranges the table for the card scale, and its cards at that scale.</summary>
    internal void ArrangeTable(Node table, float scale)
    {
        CardPanelBuilder.ArrangeTable(table, scale);
        foreach (var card in CurrentCards.OfType<CardUI>())
        {
            card.ShowAt(scale);
            PlaceCard(card, 0);
        }
    }

    private CardUI? NewCard(StackInfo stack)
    {
        if (QLPoolingSystem.Instance.InstantiateAPS(stack.CardTemplateName) is not { } node)
        {
            Log.Warning($"The pool has no card template \"{stack.CardTemplateName}\".");
            return null;
        }
        var card = node.Require<CardUI>();
        card.InitStack(stack);
        card.ShowAt(CardScale);
        card.OnCardBeginDrag += CardBeginDrag;
        card.OnCardEndDrag += CardEndDrag;
        return card;
    }

    private CardContainer? GetContainer(CardUI card) =>
        CardContainers.OfType<CardContainer>().FirstOrDefault(container => container.CurrentStackUI.Contains(card));

    private void WireCards()
    {
        foreach (var zone in DropZone)
        {
            zone.OnCardDrop += CardDropped;
            zone.OnCardOver += CardOverDropZone;
            zone.OnCardExit += CardExitDropZone;
        }
        CardDiscard?.OnDiscardStateChanged += DiscardStageChanged;
        foreach (var container in CardContainers.OfType<CardContainer>())
            container.Panel = this;
    }
}
