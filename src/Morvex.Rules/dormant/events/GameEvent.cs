namespace zudeviduduvoze.morvex.gameevents;

/// <summary>A beat in the patient's story: a timer that watches the stage and executes when its moment has come.</summary>
public class GameEvent(string id, Stage stage) : StageTimerObject
{
    public event Action<GameEvent>? OnGameEventExecuted;

    public Stage Stage { get; } = stage;

    public string Id { get; } = id;

    public bool Executed { get; set; }

    public bool IsActive { get; set; }

    /// <summary>Whether the <see cref="EventRandomizer"/> may deal it.</summary>
    public bool RandomEvent { get; set; }

    /// <summary>Its chance in each deal, per mille.</summary>
    public int Odds { get; set; }

    /// <summary>How often it may be dealt; 0 or less for no limit.</summary>
    public int MaxRandomOccurrences { get; set; } = 1;

    /// <summary>When off, only its first execution is announced.</summary>
    public bool DispatchAllOccurences { get; set; } = true;

    /// <summary>Whether it runs again when a stage in which it had run is restored.</summary>
    public bool ExecuteOnLoad { get; set; } = true;

    public bool IsScript { get; protected init; }

    public int BaseTriggerValue { get; set; }

    public int TriggerValueModifier { get; set; }

    public int TriggerValue => BaseTriggerValue + TriggerValueModifier;

    public bool QualifyForRandomizer =>
        RandomEvent
        && (MaxRandomOccurrences <= 0 || ExecuteCount < MaxRandomOccurrences)
        && OnQualifyForRandomizerRequest();

    public virtual string Title => ResourceManager.GetValue($"GameEvent.Title.{Id}");

    public virtual string Description => ResourceManager.GetValue($"GameEvent.{Id}");

    public virtual string ShortDescription => ResourceManager.GetValue($"GameEvent.ShortDesc.{Id}");

    public virtual string NextItemsDescription => ResourceManager.GetValue($"GameEvent.NextItems.{Id}");

    /// <summary>How often it has been dealt.</summary>
    protected int ExecuteCount { get; set; }

    public void Execute(bool fromRandomizer)
    {
        OnExecute();
        if (!Executed || DispatchAllOccurences)
            DispatchExecuteNotification();
        Executed = true;
        if (fromRandomizer)
            ExecuteCount++;
    }

    public void DispatchExecuteNotification() => OnGameEventExecuted?.Invoke(this);

    /// <summary>The event's effect, without the announcement.</summary>
    public virtual void OnExecute() { }

    /// <summary>Called after its state has been restored from a saved stage.</summary>
    public virtual void OnStateLoaded() { }

    /// <summary>Called when it took part in a deal and its odds failed.</summary>
    public virtual void OnRandomEventDealedFalse() { }

    public override string ToString() => $"GameEvent[{Id}]";

    protected virtual bool OnQualifyForRandomizerRequest() => true;
}
