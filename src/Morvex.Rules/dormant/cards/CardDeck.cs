/*
 * Keeps one side's cards tied to a stage and reacts to cards played, discarded or completed and to
 * conditions added there. SetStage binds the cards and the discard timer, and SetStage with null
 * undoes the event subscriptions. Playing or discarding a disease card removes it from the hand
 * and calls BuildHand with the last filter, which ends by raising OnHandReady. ChooseRandomDisease
 * does the drawing, matching the stage's available diseases by name to the cards of CardsManager.
 * Release the deck with null before binding it to another stage, because binding alone does not
 * unsubscribe from the earlier one.
 */
namespace zudeviduduvoze.morvex.cards;

/// <summary>One side's cards on a stage, with a hand of ability cards and, in Kill mode, a hand of disease cards.</summary>
public sealed class CardDeck
{
    public const int HandCardCount = 0;
    public const int DiseaseHandCount = 0;

    private const float KillDiscardDelay = 10;
    private const float DiscardDelay = 5;
    private const float DiscardedCardCooldown = 10;
    private const int DiseaseCardWeight = 100;

    private readonly StageMode stageMode;
    private readonly List<CardBase> hand = [];
    private readonly List<DiseaseCardBase> diseaseHand = [];
    private Stage? currentStage;
    /// <summary>
    /// The filter of the latest BuildHand call, used again after a play, a discard or an added
    /// condition.
    /// </summary>
    private SystemName lastFilter;

    public CardDeck(StageMode stageMode)
    {
        this.stageMode = stageMode;
        DiseaseHandDiscardTimer = new CooldownTimer(stageMode == StageMode.Kill ? KillDiscardDelay : DiscardDelay);
    }

    public event Action<CardDeck>? OnHandReady;

    public event Action<CardBase>? OnCardPlayed;

    public StageMode StageMode => stageMode;

    public Stage? CurrentStage => currentStage;

    /// <summary>Every card of the deck, each once.</summary>
    public List<CardBase> Cards { get; } = [];

    public IReadOnlyList<CardBase> AbilityHand => hand;

    /// <summary>
    /// A live view of the hand, not a snapshot: copy it before playing or discarding cards in a
    /// loop over it.
    /// </summary>
    public IReadOnlyList<DiseaseCardBase> DiseasesHand => diseaseHand;

    public CooldownTimer DiseaseHandDiscardTimer { get; set; }

    public List<CardBase> AvailableCards => Cards.FindAll(card => card.IsAvailable);

    public List<CardBase> PlacedCards => Cards.FindAll(card => card.AutoAbilityPlaced);

    public bool IsHandFull => hand.Count == HandCardCount;

    /// <summary>Binds the deck and all the game's cards to a stage; null releases them from the stage bound last.</summary>
    public void SetStage(Stage? stage)
    {
        if (stage is not null)
            stage.ConditionManager.OnConditionAdded += ConditionManager_OnConditionAdded;

        var cards = CardsManager.Instance;
        // Includes the diagnosis and disease cards that CardsManager shares, so binding a deck
        // also resets their execution count, source and cooldown.
        foreach (var card in cards.AllDiagnosisCards.Concat<CardBase>(cards.AllDiseaseCards).Concat(Cards))
            card.SetStage(stage);

        if (stage is not null)
            stage.AddTimerBasedObject(DiseaseHandDiscardTimer);
        else
            Dispose();
        // Assigned last because Dispose, in the null case, needs the old stage to unsubscribe from
        // it.
        currentStage = stage;
    }

    /// <summary>Lets go of the stage bound last; does nothing for a deck that is not bound.</summary>
    public void Dispose()
    {
        if (currentStage is null)
            return;
        currentStage.ConditionManager.OnConditionAdded -= ConditionManager_OnConditionAdded;
        foreach (var card in Cards)
            card.OnCardAbilityCompleted -= Card_OnCardAbilityCompleted;
    }

    /// <summary>
    /// Ignoring a card already present also keeps its completion handler subscribed only once.
    /// </summary>
    public void AddCard(CardBase card)
    {
        if (Cards.Contains(card))
            return;
        Cards.Add(card);
        card.OnCardAbilityCompleted += Card_OnCardAbilityCompleted;
    }

    /// <summary>
    /// A filter for one system empties the disease hand first, while Undefined keeps the cards
    /// held. Dealing runs only below DiseaseHandCount, so at 0 no card is drawn, yet OnHandReady is
    /// still raised.
    /// </summary>
    public void BuildHand(SystemName systemFilter)
    {
        lastFilter = systemFilter;
        if (systemFilter != SystemName.Undefined)
            diseaseHand.Clear();
        while (diseaseHand.Count < DiseaseHandCount && stageMode == StageMode.Kill)
        {
            if (ChooseRandomDisease(systemFilter) is not { } card)
                break;
            diseaseHand.Add(card);
        }
        OnHandReady?.Invoke(this);
    }

    /// <summary>
    /// The overload follows the variable's declared type: a disease card held as CardBase lands
    /// here, with no hand check and no new deal.
    /// </summary>
    public void PlayCard(CardBase card, IStagePlayer source)
    {
        card.Execute(source);
        OnCardPlayed?.Invoke(card);
    }

    /// <summary>Plays a card of the disease hand and deals again; a card that is not in the hand is ignored.</summary>
    public void PlayCard(DiseaseCardBase card, IStagePlayer source)
    {
        if (!diseaseHand.Contains(card))
            return;
        card.Execute(source);
        OnCardPlayed?.Invoke(card);
        diseaseHand.Remove(card);
        BuildHand(lastFilter);
    }

    /// <summary>
    /// Does not check that the card was in the hand, so the cooldown and the timer start in either
    /// case. Discarded at stage time 42, a card cools down until 52.
    /// </summary>
    public void DiscardDiseaseCard(DiseaseCardBase card)
    {
        diseaseHand.Remove(card);
        card.SetShuffleCooldown(DiscardedCardCooldown);
        DiseaseHandDiscardTimer.Start();
        BuildHand(lastFilter);
    }

    /// <summary>
    /// One disease card drawn uniformly among the available diseases of a system (of any system for
    /// <see cref="SystemName.Undefined"/>) that are not in the hand; null when there is none.
    /// </summary>
    public DiseaseCardBase? ChooseRandomDisease(SystemName system)
    {
        if (currentStage is not { } stage)
            return null;
        var pool = new List<RandomItem<DiseaseCardBase>>();
        foreach (
            var disease in stage.HealthConditionDictionary.Conditions.Where(condition =>
                condition.Data.Type == HealthConditionType.Disease
                && condition.GetAvailabilityState(stage.ConditionManager) == AvailabilityState.Available
                && (system == SystemName.Undefined || condition.TargetSystem == system)
            )
        )
        {
            // Two matches are enough to show that a name is ambiguous, so a count of 2 in the
            // warning means two or more.
            var matching = CardsManager
                .Instance.AllDiseaseCards.Where(card => card.Disease.Data.Name == disease.Data.Name)
                .Take(2)
                .ToList();
            if (matching is not [var card])
            {
                RulesLog.Warning($"CARD DECK - {matching.Count} disease cards for {disease.Name}, so it is left out");
                continue;
            }
            // Equal weights make the draw uniform over the cards left in the pool.
            if (!diseaseHand.Contains(card) && card.IsAvailable)
                pool.Add(new(card, DiseaseCardWeight));
        }
        return QLRandom.GetRandomItemByProbability(pool)?.Object;
    }

    /// <summary>
    /// Matches by disease name, not by object, and returns the first such card or null.
    /// </summary>
    public DiagnosisCard? GetDiagnosisCardFromDisease(Disease disease) =>
        CardsManager.Instance.AllDiagnosisCards.Find(card => card.Disease.Data.Name == disease.Data.Name);

    private void Card_OnCardAbilityCompleted(CardBase card)
    {
        if (!IsHandFull)
            BuildHand(SystemName.Undefined);
    }

    private void ConditionManager_OnConditionAdded(ConditionManagerItem item)
    {
        if (currentStage is { } stage && stageMode == StageMode.Kill)
        {
            // Loops over a copy, because removing from the list being enumerated would throw.
            foreach (var card in diseaseHand.ToList())
            {
                if (
                    stage.ConditionManager.GetAvailabilityState(card.Disease, ignoreShields: false)
                    != AvailabilityState.Available
                )
                    diseaseHand.Remove(card);
            }
        }
        BuildHand(lastFilter);
    }
}
