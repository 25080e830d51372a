/*
 * Keeps the stage's events in one list, which it shares with the randomizer. Three events are
 * built in and others join through Add, which also hooks up their announcements. Each tick reaches
 * the events first and the randomizer last.
 */
namespace zudeviduduvoze.morvex.gameevents;

/// <summary>Owns a stage's game events, ticks them and passes on their announcements.</summary>
public sealed class GameEventsManager : IStageTimerBased
{
    public const string SCRIPTS_PREFIX = "Scripts.";

    private readonly List<GameEvent> gameEvents = [];

    public GameEventsManager(Stage stage)
    {
        Add(new GoToDoctor(stage));
        Add(new GoToEmergencyRoom(stage));
        Add(new GameOver(stage));
        // The randomizer receives the list itself, not a copy, so events added later can be dealt
        // too.
        EventRandomizer = new EventRandomizer(
            stage.BalanceModifier.EventRandomizerMinDelay,
            stage.BalanceModifier.EventRandomizerMaxDelay,
            gameEvents
        );
    }

    public event Action<GameEvent>? OnGameEventExecuted;

    public IReadOnlyList<GameEvent> GameEvents => gameEvents;

    public EventRandomizer EventRandomizer { get; }

    public void Add(GameEvent gameEvent)
    {
        gameEvents.Add(gameEvent);
        // Relays at the moment of raising, so listeners that subscribe to the manager after Add
        // are still told.
        gameEvent.OnGameEventExecuted += executed => OnGameEventExecuted?.Invoke(executed);
    }

    /// <summary>
    /// With duplicate ids the event added first wins; null when there is none.
    /// </summary>
    public GameEvent? FindById(string id) => gameEvents.Find(gameEvent => gameEvent.Id == id);

    /// <summary>The script of the condition with this name.</summary>
    public GameEventScript? FindScriptById(string id) => FindById(SCRIPTS_PREFIX + id) as GameEventScript;

    /// <summary>The first event of exactly this class.</summary>
    public T? FindByType<T>()
        where T : GameEvent => (T?)gameEvents.Find(gameEvent => gameEvent.GetType() == typeof(T));

    public void Tick(float elaspedTime)
    {
        // The list must not change during this loop, so an event must not call Add from its own
        // tick.
        foreach (var gameEvent in gameEvents)
            gameEvent.Tick(elaspedTime);
        EventRandomizer.Tick(elaspedTime);
    }

    public void SetStartTime(float startTime)
    {
        foreach (var gameEvent in gameEvents)
            gameEvent.SetStartTime(startTime);
    }
}
