using System.Globalization;

namespace zudeviduduvoze.morvex.cards;

/// <summary>A card that a side can play on a stage, with the steps of its execution for subclasses to fill.</summary>
public class CardBase : ICollectable
{
    public const string NameResxValue = "Card.{0}.Name";
    public const string DescriptionResxValue = "Card.{0}.Desc";

    private readonly CardData cardData;
    private float shuffleCooldown;

    public CardBase()
        : this(new CardData()) { }

    public CardBase(CardData cardData) => this.cardData = cardData;

    public event Action<CardBase>? OnCardAbilityCompleted;

    /// <summary>The player's collection entry of this card, when one is known.</summary>
    public CollectableDataEntry? Entry { get; set; }

    public CardData CardData => cardData;

    public string Name =>
        ResourceManager.GetValue(string.Format(CultureInfo.InvariantCulture, NameResxValue, cardData.Name));

    public bool HasStageManager => CurrentStage?.Controller is not null;

    public Stage? CurrentStage { get; set; }

    /// <summary>How often the card was executed since it was bound to a stage.</summary>
    public int ExecutionCount { get; set; }

    public object? Params { get; set; }

    /// <summary>The side that executed the card last.</summary>
    public IStagePlayer? Source { get; private set; }

    public bool AutoAbilityPlaced { get; set; }

    public virtual string ItemId => cardData.Name;

    public virtual int CollectedCount => Entry?.Count ?? 0;

    public virtual bool Unlocked => Entry is { Count: > 0 };

    public virtual CollectableType CollectableType => CollectableType.Card;

    public virtual string Description =>
        ResourceManager.GetValue(string.Format(CultureInfo.InvariantCulture, DescriptionResxValue, cardData.Name));

    public virtual int Cost => 0;

    public virtual bool IsAvailable => true;

    public virtual bool MustSelectSystem => false;

    public virtual SystemName SelectedSystem { get; set; }

    public virtual CardType CardType => CardType.Undefined;

    public virtual bool ShowProgress => true;

    public virtual bool IsQualifyForAutoExecute => true;

    /// <summary>The card's parameters as <typeparamref name="T"/>; null when it has none.</summary>
    /// <exception cref="InvalidCastException">The parameters are of another type.</exception>
    public virtual T? GetParams<T>()
        where T : class => Params is null ? null : (T)Params;

    /// <summary>Binds the card to a stage, or with null releases it, and starts its count again.</summary>
    public void SetStage(Stage? stage)
    {
        Source = null;
        shuffleCooldown = 0;
        ExecutionCount = 0;
        CurrentStage = stage;
        if (stage is not null)
            Card_SetStage();
    }

    public void Init() => Card_Init();

    public virtual void InitCard() { }

    public virtual void AutoAbilityRoutineAction() { }

    public void Execute(IStagePlayer source)
    {
        Source = source;
        Card_PreExecution();
        Card_Execute();
        Card_ExecuteUI();
        ExecutionCount++;
        Card_ExecutionCompleted();
    }

    public void CardExecutionCompleted() => Card_ExecutionCompleted();

    public void PlaceAutoCard() => AutoAbilityPlaced = true;

    /// <summary>Holds the card back from the hand for some seconds of stage time.</summary>
    public void SetShuffleCooldown(float delay) => shuffleCooldown = (CurrentStage?.TotalElapsedTime ?? 0) + delay;

    public bool ShuffleCooldownCompleted =>
        shuffleCooldown <= 0 || (CurrentStage?.TotalElapsedTime ?? 0) >= shuffleCooldown;

    public void AbilityTimer_OnCooldownIntervalUpdate(CardBase card) => Card_IntervalUpdate();

    public void AbilityTimer_OnCooldownCompleted(CardBase card)
    {
        Card_ExecutionCompleted();
        OnCardAbilityCompleted?.Invoke(card);
    }

    public override string ToString() => ItemId;

    protected virtual void Card_Init() { }

    protected virtual void Card_SetStage() { }

    protected virtual void Card_PreExecution() { }

    protected virtual void Card_IntervalUpdate() { }

    protected virtual void Card_ExecutionCompleted() { }

    protected virtual void Card_Execute() { }

    protected virtual void Card_ExecuteUI() { }
}
