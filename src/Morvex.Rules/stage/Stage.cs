/*
 * Wires up one match and acts as the player's side of it. The constructor creates the computer's
 * side, the managers and the list of timers, and relays the managers' events to OnStageEvent as
 * StageEvent. Three healths are kept apart: the player's in PlayerAnatomyManager, the computer's
 * in AiCardPlayer and the patient's in StageAnatomyManager. Start prepares the catalogue and the
 * deck before it lets the clock run, and Dispose unhooks the relays and empties the lists of
 * available systems.
 */
namespace zudeviduduvoze.morvex.stage;

/// <summary>The model of one match, and at the same time the player's side of it.</summary>
public partial class Stage : IStagePlayer, IStageTimerBased, IDisposable
{
    private const string DefaultVictimName = "Patient";

    /// <summary>
    /// May be empty; VictimName puts the default name in its place on reading and leaves this value
    /// alone.
    /// </summary>
    private string victimName;
    private StageTurnManager? stageTurnManager;

    /// <summary>Builds the stage that a definition describes.</summary>
    public Stage(IAnatomyManager anatomyManager, string victimName, StageData stageData)
        : this(
            anatomyManager,
            StageDifficulty.Undefined,
            StageId.GenericStage,
            victimName,
            stageData.StageConfig.StageMode
        ) => StageData = stageData;

    /// <summary>
    /// Takes the mode from the stage id, where the other constructors are given it or read it from
    /// the stage's definition.
    /// </summary>
    public Stage(IAnatomyManager anatomyManager, StageDifficulty difficulty, StageId stageId, string victimName)
        : this(anatomyManager, difficulty, stageId, victimName, StageBuilder.GetStageModeFromStageId(stageId)) { }

    /// <param name="playerAnatomyManager">The player's side; by default a health of its own.</param>
    protected Stage(
        IAnatomyManager anatomyManager,
        StageDifficulty difficulty,
        StageId stageId,
        string victimName,
        StageMode stageMode,
        IAnatomyManager? playerAnatomyManager = null
    )
    {
        this.victimName = victimName;
        // A subclass may pass the patient's manager here too, which makes both properties one
        // object; AddAvailableSystem allows for that.
        PlayerAnatomyManager = playerAnatomyManager ?? new GenericAnatomyManager();
        StageAnatomyManager = anatomyManager;
        StageDifficulty = difficulty;
        StageId = stageId;
        StageMode = stageMode;
        // Both objects receive a stage that is only half built: the condition and event managers
        // are still null, so their constructors must not read them.
        AiPathFinding = new AiPathFinding(this);
        // The computer gets the opposing goal: Kill faces Cure, and any mode other than Kill faces
        // Kill.
        AiCardPlayer = new AiCardPlayerBase(this, stageMode == StageMode.Kill ? StageMode.Cure : StageMode.Kill);

        // Must come before the condition manager, which takes it as an argument.
        GameEventsManager = new GameEventsManager(this);
        ConditionManager = new ConditionManager(
            anatomyManager,
            new HealthConditionDictionary(),
            BalanceModifier,
            GameEventsManager
        );
        StageStatistics = new StageStatistics(this);
        // Tick advances the timers in this order: energy, statistics, conditions, then game
        // events. Objects added later come after them.
        timerBasedObjects = [EnergyManager, StageStatistics, ConditionManager, GameEventsManager];

        // Named methods rather than lambdas, so that Dispose can remove the same handlers.
        ConditionManager.OnConditionAdded += RelayConditionAdded;
        ConditionManager.OnConditionCompleted += RelayConditionCompleted;
        ConditionManager.OnBoostItemAnatomyHit += RelayBoostItemAnatomyHit;
        GameEventsManager.OnGameEventExecuted += RelayGameEvent;
    }

    public event Action<StageEvent>? OnStageEvent;

    public StageId StageId { get; }

    public StageDifficulty StageDifficulty { get; }

    public StageData? StageData { get; set; }

    public GenderType Gender { get; set; }

    public string VictimName
    {
        get => string.IsNullOrEmpty(victimName) ? DefaultVictimName : victimName;
        set => victimName = value;
    }

    public bool IsGuidedTutorial { get; set; }

    /// <summary>Whoever presents the match; null when it runs headless.</summary>
    public IStageController? Controller { get; set; }

    public StageSwitches Switches { get; set; } = new();

    /// <summary>
    /// The default runs work at once on the calling thread, so a host whose state belongs to one
    /// thread has to set its own dispatcher.
    /// </summary>
    public IMainThreadDispatcher MainThreadDispatcher { get; set; } = new GenericMainThreadDispatcher();

    /// <summary>The state of the patient's diseases, shared by both sides.</summary>
    public ConditionManager ConditionManager { get; }

    public HealthConditionDictionary HealthConditionDictionary => ConditionManager.HealthConditionDictionary;

    /// <summary>The turn engine, which attaches itself when it is built.</summary>
    public StageTurnManager StageTurnManager
    {
        // Throws instead of giving null, so a turn action tried before the engine is built fails
        // here.
        get => stageTurnManager ?? throw new InvalidOperationException("The stage has no turn manager yet.");
        internal set => stageTurnManager = value;
    }

    public AiCardPlayerBase AiCardPlayer { get; }

    /// <summary>The health of the player's side.</summary>
    public IAnatomyManager PlayerAnatomyManager { get; }

    /// <summary>The health of the patient's body in the scene, which belongs to neither side.</summary>
    public IAnatomyManager StageAnatomyManager { get; }

    /// <summary>
    /// The constructor derived the computer's mode from the first value; setting this property does
    /// not itself change that side.
    /// </summary>
    public StageMode StageMode { get; set; }

    public StagePlayerType StagePlayerType { get; set; }

    public AiPathFinding AiPathFinding { get; set; }

    public IStagePlayer Opponent => AiCardPlayer;

    public Squad Squad
    {
        get;
        // Copies the total once, so later changes to the squad's health do not pass through here.
        // The initial empty squad goes straight to the backing field without running this setter,
        // so the pool is untouched until a squad is assigned.
        set
        {
            field = value;
            PlayerAnatomyManager.TotalHealth = value.TotalHealth;
        }
    } = new();

    public virtual string? Soundtrack { get; set; }

    public virtual bool ShowObjectivePanel => false;

    public virtual string ObjectiveValue => "";

    public virtual string ObjectiveDesc => "";

    public virtual string ObjectiveValue2 => "";

    public virtual string ObjectiveDesc2 => "";

    public virtual string StageObjective => "";

    public virtual string StageDescription => "";

    public virtual bool IsPartialMode => false;

    /// <summary>The patient's recovery in percent; -1 on a stage without recovery.</summary>
    public virtual float CurrentRecoveryProgress => -1;

    public IAnatomyManager GetAnatomyManager() => PlayerAnatomyManager;

    public IAnatomyManager GetOpponentAnatomyManager() => AiCardPlayer.GetAnatomyManager();

    /// <summary>
    /// Read from GameData.Current at each call, not held by the stage.
    /// </summary>
    public MetaDataState GetMetaDataState() => GameData.Current.MetaDataState;

    public Stage GetStage() => this;

    /// <summary>An end of the stage by its own objective; null while it goes on.</summary>
    public virtual GameOverInfo? GetCustomGameOverInfo() => null;

    /// <summary>Brings body systems into play for both sides and for the patient's body.</summary>
    public void AddAvailableSystem(params IEnumerable<SystemName> systems)
    {
        foreach (var system in systems)
        {
            // The player's list decides for all three: a system already in it is skipped
            // everywhere, so adding Renal twice enters it once.
            if (PlayerAnatomyManager.AvailableSystems.Contains(system))
                continue;
            PlayerAnatomyManager.AvailableSystems.Add(system);
            // When the patient and the player share one manager, a second add would enter the
            // system twice.
            if (StageAnatomyManager != PlayerAnatomyManager)
                StageAnatomyManager.AvailableSystems.Add(system);
            GetOpponentAnatomyManager().AvailableSystems.Add(system);
        }
    }

    /// <summary>
    /// The preparation runs while IsStarted is still false on a first start, so Stop and Resume do
    /// nothing during it and Tick does not advance.
    /// </summary>
    public virtual void Start()
    {
        OnBeforeStageStart();
        IsRunning = true;
        IsStarted = true;
    }

    /// <summary>
    /// Runs the listeners at once on the calling thread; without any, the event is dropped.
    /// </summary>
    public void DispatchEvent(StageEvent e) => OnStageEvent?.Invoke(e);

    public virtual void Dispose()
    {
        ReleaseExtras();
        ConditionManager.OnConditionAdded -= RelayConditionAdded;
        ConditionManager.OnConditionCompleted -= RelayConditionCompleted;
        ConditionManager.OnBoostItemAnatomyHit -= RelayBoostItemAnatomyHit;
        GameEventsManager.OnGameEventExecuted -= RelayGameEvent;
        // The patient's manager came from the caller and can outlive this stage, so its systems
        // are cleared for the next use.
        PlayerAnatomyManager.AvailableSystems.Clear();
        StageAnatomyManager.AvailableSystems.Clear();
    }

    /// <summary>Fits the catalogue to a match: treatments cure fully, and no risk factor stands before a disease.</summary>
    protected virtual void OnBeforeStageStart()
    {
        // Changes the condition objects in this stage's own dictionary, so it has to happen before
        // play relies on them.
        foreach (var disease in HealthConditionDictionary.GetDiseasesBySystem(SystemName.Undefined))
        {
            foreach (var treatment in disease.Treatments)
                treatment.Efficiency = 100;
            // Only risk factors go; prerequisites of other types still have to be met.
            disease.Prerequisites.RemoveAll(prerequisite => prerequisite.Data.Type == HealthConditionType.RiskFactors);
        }
        // A stage without a deck skips this step.
        if (PlayerDeck is { } deck)
        {
            deck.SetStage(this);
            deck.BuildHand(SystemName.Undefined);
        }

        // The exact comparison works because -1 is a constant marker, not a computed value. A
        // stage that reports 0 percent has recovery, so its Recovery conditions stay unlocked.
        if (StageMode == StageMode.Kill && CurrentRecoveryProgress == -1)
        {
            foreach (
                var condition in HealthConditionDictionary.Conditions.Where(condition =>
                    condition.Data.Type == HealthConditionType.Recovery
                )
            )
                condition.StageLocked = true;
        }
        // Purchases are relayed only on a partial-mode stage that has an AI.
        if (IsPartialMode && AI is { } ai)
            ai.OnPurchaseItem += RelayPurchase;
    }

    /// <summary>
    /// Like the other relays, names the manager as the sender and passes its argument on as the
    /// payload.
    /// </summary>
    private void RelayConditionAdded(ConditionManagerItem item) =>
        DispatchEvent(new(ConditionManager, StageEventType.ConditionAdded, item));

    private void RelayConditionCompleted(HealthConditionBase condition) =>
        DispatchEvent(new(ConditionManager, StageEventType.ConditionCompleted, condition));

    private void RelayBoostItemAnatomyHit(HealthConditionBase condition) =>
        DispatchEvent(new(ConditionManager, StageEventType.BoostItemAnatomyHit, condition));

    private void RelayGameEvent(GameEvent gameEvent) =>
        DispatchEvent(new(GameEventsManager, StageEventType.GameEventTriggered, gameEvent));
}
