namespace zudeviduduvoze.commonscripts.stacks;

/// <summary>
/// The doctors of a match on screen: both sides' portraits, the acting doctor with its abilities, and the timeline. It
/// keeps the descriptors it is given, and passes clicks and holds of ability buttons on.
/// </summary>
public sealed partial class StackPanel : Component
{
    public const string CONTAINER_TIMELINE = "Timeline";

    public event Action<CharacterUI, StackUICharacterAbilityButton, bool>? OnCardCharacterAbilityClicked;

    /// <summary>Raised with true when a press becomes a hold, and with false when it ends.</summary>
    public event Action<CharacterUI, StackUICharacterAbilityButton, bool>? OnCardCharacterAbilityHolded;

    public required IReadOnlyList<StackContainer> CardContainers { get; init; }

    /// <summary>One for each container of characters.</summary>
    public required IReadOnlyList<StackUICharacterSelectedPanel> CharacterSelectedPanel { get; init; }

    public List<StackInfo> AllCards { get; } = [];

    /// <summary>The portraits that are shown.</summary>
    public List<StackUIBase> CurrentCards { get; } = [];

    /// <summary>The name of the body system shown; the doctors' items show whatever it is.</summary>
    public string? CurrentCategory { get; private set; }

    private TimelinePanel? timeline;

    public TimelinePanel Timeline => timeline ??= CardContainers.OfType<TimelinePanel>().Single();

    /// <summary>Readies the panel for a match.</summary>
    public void Init()
    {
        Dispose();
        CardDiscard?.OnDiscardAvailable(0.25f);
    }

    public void AddStack(StackInfo stack)
    {
        AllCards.Add(stack);
        CardContainers.FirstOrDefault(container => container.ContainerId == stack.CardContainerId)?.AllCards.Add(stack);
    }

    // Looked up by the frames of a shown tooltip, so without a query.
    public StackContainer GetCardContainerById(string containerId)
    {
        for (var i = 0; i < CardContainers.Count; i++)
            if (CardContainers[i].ContainerId == containerId)
                return CardContainers[i];
        throw new InvalidOperationException($"The card panel has no container {containerId}.");
    }

    public StackUICharacterSelectedPanel GetSelectedPanelById(string containerId)
    {
        for (var i = 0; i < CharacterSelectedPanel.Count; i++)
            if (CharacterSelectedPanel[i].ContainerId == containerId)
                return CharacterSelectedPanel[i];
        throw new InvalidOperationException($"The card panel has no panel for {containerId}.");
    }

    public List<StackInfo> AllCardsByContainerId(string containerId) => GetCardContainerById(containerId).AllCards;

    public List<StackUIBase> CurrentCardsByContainerId(string containerId) =>
        CurrentCards.FindAll(item => item.StackInfo.CardContainerId == containerId);

    /// <summary>Shows each stack in its own container or in the given one. A request for an unknown stack is skipped.</summary>
    public void ShowStacks(IEnumerable<StackId> stacks, string? overwriteContainerId = null)
    {
        var target = string.IsNullOrEmpty(overwriteContainerId) ? null : overwriteContainerId;
        var resolved = stacks.Select(request => Resolve(request, target ?? request.ContainerId)).OfType<StackInfo>();
        foreach (var group in resolved.GroupBy(stack => target ?? stack.CardContainerId))
        {
            var container = GetCardContainerById(group.Key);
            CurrentCards.RemoveAll(container.CurrentStackUI.Contains);
            CurrentCards.AddRange(container.Show([.. group]));
        }
    }

    public void OrderTimeline(IEnumerable<StackId> stacks) => ShowStacks(stacks, CONTAINER_TIMELINE);

    /// <summary>Leaves both sides without an acting doctor.</summary>
    public void StartCardPanel()
    {
        foreach (var panel in CharacterSelectedPanel)
            panel.SetCharacter(null);
    }

    /// <summary>Makes the given doctor its side's acting one or, without one, the doctor who acts first or last.</summary>
    public void SetCharacter(string containerId, bool first, StackInfo? stack = null)
    {
        var candidates = CurrentCardsByContainerId(containerId)
            .OfType<CharacterUI>()
            .OrderBy(item => item.StackInfo.CardOrder);
        GetSelectedPanelById(containerId)
            .SetCharacter(
                stack is not null ? candidates.Single(item => item.StackInfo == stack)
                : first ? candidates.First()
                : candidates.Last()
            );
    }

    public void SetCharacterInBox(StackInfo stack) =>
        GetSelectedPanelById(stack.CardContainerId).SetCharacterInBox(stack);

    /// <summary>An available doctor becomes its side's acting one; an unavailable one leaves its side without any.</summary>
    public void SetItemAvailable(StackUIBase item, bool available, float speed)
    {
        item.UpdateState(available ? CardState.Available : CardState.Unavailable, speed);
        if (item is CharacterUI character)
            GetSelectedPanelById(item.StackInfo.CardContainerId).SetCharacter(available ? character : null);
    }

    /// <inheritdoc cref="SetItemAvailable"/>
    public void SetCardAvailable(StackInfo stack, bool available, float speed)
    {
        if (CurrentCards.Find(item => item.StackInfo.CardObject == stack.CardObject) is { } shown)
            SetItemAvailable(shown, available, speed);
        else
            Log.Warning("NO CHARACTER ERROR");
    }

    /// <summary>Has a side's acting doctor perform one of its abilities.</summary>
    public void PlayAbility(string containerId, string abilityId)
    {
        var panel = GetSelectedPanelById(containerId);
        if (
            panel.CurrentCharacter?.StackInfo.CardAbilities.Find(ability => ability.AbilityId == abilityId) is
            { } played
        )
            panel.PlayAbility(played);
    }

    /// <summary>Shows every item as belonging to the body system selected or not; only cards change.</summary>
    public void UpdateCategory(string category)
    {
        if (category == CurrentCategory)
            return;

        CurrentCategory = category;
        foreach (var item in CurrentCards)
            item.UpdateCategory(category, 0.25f);
    }

    /// <summary>Forgets the portraits that are shown. They stay on screen until the next showing.</summary>
    public void RemoveStacks()
    {
        CurrentCards.ForEach(item => item.RemoveAllListeners());
        CurrentCards.Clear();
    }

    /// <summary>Clears the panel at the end of a match.</summary>
    public void Dispose()
    {
        RemoveStacks();
        AllCards.Clear();
        foreach (var container in CardContainers)
            container.Clear();
        foreach (var panel in CharacterSelectedPanel)
            panel.Dispose();
    }

    protected override void OnCreate()
    {
        WireCards();
        foreach (var panel in CharacterSelectedPanel)
        {
            panel.OnAbilityClick += (character, button, flag) =>
                OnCardCharacterAbilityClicked?.Invoke(character, button, flag);
            panel.OnAbilityHold += (character, button, flag) =>
                OnCardCharacterAbilityHolded?.Invoke(character, button, flag);
        }
    }

    // By identity first, because the same doctor id can stand on both sides and even twice on one.
    private StackInfo? Resolve(StackId request, string containerId) =>
        AllCards.Find(stack => request.AffiliatedObject is not null && stack.CardObject == request.AffiliatedObject)
        ?? AllCards.Find(stack => stack.CardId == request.Id && stack.CardContainerId == containerId);
}
