namespace zudeviduduvoze.morvex.stage;

/// <summary>
/// Decides who acts next, when doctors join, and when the match ends. It has no clock: every step is one call of
/// <see cref="Run"/>, which must not be made from inside one of its events.
/// </summary>
public sealed partial class StageTurnManager : IDisposable
{
    private readonly Stage stage;
    private readonly AiPathFinding aiPathFinding;

    /// <summary>Every actor. Among those equally close to their turn, the earlier acts first.</summary>
    private readonly List<TurnBasedObject> allMembers = [];

    /// <summary>Fields the allies and the first wave, and becomes the stage's turn manager.</summary>
    /// <param name="missionDoctorItems">The roster: opponents and allies of all waves.</param>
    /// <param name="userSquad">The player's own doctors.</param>
    public StageTurnManager(Stage stage, IReadOnlyList<MissionDataDoctorItem> missionDoctorItems, Squad userSquad)
    {
        this.stage = stage;
        aiPathFinding = new AiPathFinding(stage);
        MissionDoctorItems = missionDoctorItems;
        roster = [.. missionDoctorItems.Select(row => new RosterEntry(row))];
        AllDoctorsInMission =
        [
            .. userSquad.Members.Select(member => new SquadDoctorInfo(
                member.Doctor,
                MissionDataDoctorItemTeam.Ally,
                null
            )),
            .. roster.Select(entry => entry.Info),
        ];

        stage.StageTurnManager = this;
        stage.Squad = userSquad;
        stage.Opponent.Squad = new Squad();
        foreach (
            var entry in roster.Where(entry => !entry.IsConditional && (!entry.IsOpponent || entry.Wave == CurrentWave))
        )
            Join(entry);
        RefreshAnatomyManagerHealth();
        allMembers.AddRange(stage.Squad.Members);
        allMembers.AddRange(stage.Opponent.Squad.Members);
    }

    /// <summary>An actor's turn begins. Play it, then call <see cref="Run"/>.</summary>
    public event Action<TurnBasedObject>? OnTurnBasedObjectReady;

    /// <summary>Doctors whose spawn condition came true have joined.</summary>
    public event Action<IReadOnlyList<SquadDoctorInfo>>? OnNewPlayersSpawned;

    /// <summary>The wave with this number has replaced the defeated one.</summary>
    public event Action<int>? OnNewWaveReady;

    /// <summary>The match has ended; the argument tells whether the player won.</summary>
    public event Action<bool>? OnGameOver;

    /// <summary>The actor named last; null before the first step and after a stopped one.</summary>
    public TurnBasedObject? CurrentTurnBasedObject { get; private set; }

    /// <summary>Whether the actor named last is one of the player's doctors.</summary>
    public bool IsUserTurn { get; private set; }

    /// <summary>Whether the last step ended without naming an actor.</summary>
    public bool Stopped { get; private set; }

    public bool IsGameOver { get; private set; }

    /// <summary>The completed turns of all actors together.</summary>
    public int TotalTurnCount { get; private set; }

    /// <summary>Every actor, the one closest to its turn first.</summary>
    public List<TurnBasedObject> AllTurnBasedObjects => [.. allMembers.OrderBy(actor => actor.AvailableIn)];

    public List<SystemTurn> AllSystemTurns => [.. allMembers.OfType<SystemTurn>()];

    private int PlayerHealth => stage.GetAnatomyManager().CurrentHealth();

    private int OpponentHealth => stage.GetOpponentAnatomyManager().CurrentHealth();

    /// <summary>Adds a body system ahead of every other actor, so that it wins ties.</summary>
    public void AddSystemTurn(SystemTurn systemTurn) => allMembers.Insert(0, systemTurn);

    /// <summary>Adds, in order and with empty meters, those of the given systems that are in play.</summary>
    public void AddSystemTurns(IEnumerable<(SystemName System, int Speed)> speeds)
    {
        foreach (var (system, speed) in speeds)
        {
            if (stage.GetAnatomyManager().AvailableSystems.Contains(system))
                AddSystemTurn(new SystemTurn(stage, system, speed, startTurnMeter: 0));
        }
    }

    /// <summary>The actor of a body system; null when it takes no turns in this match.</summary>
    public SystemTurn? GetSystemTurn(SystemName systemName)
    {
        foreach (var actor in allMembers)
        {
            if (actor is SystemTurn turn && turn.System == systemName)
                return turn;
        }
        return null;
    }

    /// <summary>Completes the current turn and names the next actor, unless that turn brought newcomers or the end.</summary>
    public void Run()
    {
        if (IsGameOver)
            return;

        Stopped = false;
        if (CurrentTurnBasedObject is { } finished)
            CompleteTurn(finished);

        if (!Stopped)
            StartNextTurn();
        else
            CurrentTurnBasedObject = null;
    }

    /// <summary>
    /// The next <paramref name="count"/> turns as they would come if nobody acted. The entries are copies, whose
    /// <see cref="TurnBasedObject.Object"/> is the live actor.
    /// </summary>
    public List<TurnBasedObject> ExecuteSimulation(int count)
    {
        var copies = allMembers.ConvertAll(actor => actor.Clone());
        var turns = new List<TurnBasedObject>(count);
        while (turns.Count < count)
        {
            var next = FindNext(copies);
            int increment = next.AvailableIn;
            foreach (var copy in copies)
                copy.Increment(increment, ignoreEffect: false);
            next.TurnReady();
            next.TurnCompleted();
            turns.Add(next);
        }
        return turns;
    }

    /// <summary>Whether a side is down for good, so that the rest of the current ability is moot.</summary>
    public bool IsSomeoneDead() => PlayerHealth <= 0 || (OpponentHealth <= 0 && !HasOpponentsToCome);

    /// <summary>Sets each side's health pool from the doctors now in its squad.</summary>
    public void RefreshAnatomyManagerHealth()
    {
        stage.GetAnatomyManager().TotalHealth = stage.Squad.TotalHealth;
        stage.GetOpponentAnatomyManager().TotalHealth = stage.Opponent.Squad.TotalHealth;
    }

    public void Dispose() => allMembers.Clear();

    private static TurnBasedObject FindNext(List<TurnBasedObject> actors) =>
        actors.MinBy(actor => actor.AvailableIn) ?? throw new InvalidOperationException("The match has no actors.");

    private void CompleteTurn(TurnBasedObject actor)
    {
        actor.TurnCompleted();
        TotalTurnCount++;
        SpawnDueDoctors();
        CheckIfSomeoneDie();
    }

    private void StartNextTurn()
    {
        var next = FindNext(allMembers);
        int increment = next.AvailableIn;
        foreach (var actor in allMembers)
        {
            actor.Increment(increment, ignoreEffect: false);
            actor.CheckBuffStatus(stage, aiPathFinding);
        }

        IsUserTurn = next is SquadMember member && member.Squad == stage.Squad;
        CurrentTurnBasedObject = next;
        next.TurnReady();
        OnTurnBasedObjectReady?.Invoke(next);
    }

    private void CheckIfSomeoneDie()
    {
        int player = PlayerHealth;
        int opponent = OpponentHealth;
        if (player > 0 && opponent > 0 && !IsBoardSpent())
            return;

        Stopped = true;
        if (player > 0 && opponent <= 0 && NextWave is { } wave)
        {
            SpawnNewWave(wave);
            return;
        }

        IsGameOver = true;
        OnGameOver?.Invoke(player > opponent);
    }

    /// <summary>
    /// Nothing is left to capture, nothing captured can still strike, and no doctor can make a held disease strike or
    /// set one free: no health can change any more.
    /// </summary>
    private bool IsBoardSpent() =>
        !stage
            .HealthConditionDictionary.GetDiseasesBySystem(SystemName.Undefined)
            .Any(disease => disease.GetAvailabilityState(stage.ConditionManager) == AvailabilityState.Available)
        && !AllSystemTurns.Any(system =>
            system.GetNextDamage(stage).BaseDamage > 0 || system.GetNextDamage(stage.Opponent).BaseDamage > 0
        )
        && !TurnRules.CanStillChangeHealth(stage);
}
