namespace zudeviduduvoze.morvex.stage;

/// <summary>
/// Runs a match with no view and no clock, under the same rules as the match screen. There is always a current actor
/// until the match is over; each <c>Play…</c> call plays that actor's turn and moves on to the next.
/// </summary>
/// <remarks>Matches may run on several threads at once, each staying on the thread that seeded it.</remarks>
public sealed class HeadlessMatch
{
    /// <summary>Far beyond any real match: only squads that cannot capture anything get here.</summary>
    public const int TurnLimit = 5000;

    private bool userWon;

    /// <summary>Seeds the calling thread's generator and builds the match, so that it repeats exactly.</summary>
    public HeadlessMatch(MatchSetup setup, int seed)
        : this(Build(setup, seed)) { }

    /// <summary>Starts a stage that has its turn manager and system turns, and names the first actor.</summary>
    public HeadlessMatch(Stage stage)
    {
        Stage = stage;
        Turns.OnGameOver += won => userWon = won;
        stage.Start();
        FixDiseaseHealth();
        Advance();
    }

    public Stage Stage { get; }

    public StageTurnManager Turns => Stage.StageTurnManager;

    /// <summary>Whose turn it is; null once the match is over.</summary>
    public TurnBasedObject? Current => Turns.CurrentTurnBasedObject;

    /// <summary>Null while the match goes on.</summary>
    public MatchResult? Result =>
        Turns.IsGameOver
            ? new MatchResult(
                userWon,
                Turns.TotalTurnCount,
                Turns.CurrentWave,
                Stage.GetAnatomyManager().CurrentHealth(),
                Stage.GetOpponentAnatomyManager().CurrentHealth()
            )
            : null;

    private IStagePlayer ActingSide => Turns.IsUserTurn ? Stage : Stage.Opponent;

    private SquadMember ActingDoctor =>
        Current as SquadMember ?? throw new InvalidOperationException("It is not a doctor's turn.");

    /// <summary>Lets the computer play both sides to the end.</summary>
    /// <exception cref="InvalidOperationException">The match is still open after <see cref="TurnLimit"/> turns.</exception>
    public MatchResult PlayToEnd()
    {
        while (true)
        {
            if (Result is { } result)
                return result;
            PlayTurn();
        }
    }

    /// <summary>Plays on until one of the player's doctors has the turn; null when the match ends first.</summary>
    public SquadMember? PlayUntilUserTurn()
    {
        while (Current is not null && !Turns.IsUserTurn)
            PlayTurn();
        return Current as SquadMember;
    }

    /// <summary>Plays the current turn: a body system's strikes, or the computer's choice for a doctor of either side.</summary>
    /// <param name="useDisease">The doctor's target, in place of the computer's own choice.</param>
    public void PlayTurn(Disease? useDisease = null)
    {
        if (Current is SystemTurn system)
        {
            if (SystemExchange.Plan(Stage, system) is { } exchange && exchange.StrikeFirst())
                exchange.StrikeSecond();
        }
        else if (ActingSide.AiPathFinding.PlanTurn(ActingDoctor, useDisease) is { } ability)
        {
            Execute(ability);
        }
        Advance();
    }

    /// <summary>Plays the current doctor's turn as a person would, with every choice given.</summary>
    /// <param name="abilityIndex">The ability's place among the doctor's, from 0.</param>
    /// <param name="disease">The disease selected on the map.</param>
    /// <param name="doctor">The answer, if the ability asks for a doctor.</param>
    /// <param name="system">The answer, if it asks for a body system; by default that of the disease.</param>
    /// <exception cref="InvalidOperationException">The match screen would not allow this move.</exception>
    public void PlayAbility(int abilityIndex, Disease disease, SquadMember? doctor = null, SystemName? system = null)
    {
        var ability = ActingDoctor
            .Doctor.Abilities[abilityIndex]
            .CreateStageAbility(ActingSide, ActingDoctor, forceLevel: 0);
        if (
            !TurnRules.CanPlay(ability)
            || !TurnRules.GetOpenSystems(ActingSide).Contains(disease.TargetSystem)
            || AbilityTargets.GetAvailability(ability, disease, disease.TargetSystem)
                != AbilityAvailabilityState.Available
        )
            throw new InvalidOperationException(
                $"{ActingDoctor} cannot play {ability.DoctorAbility.AbilityId} on {disease}."
            );

        AbilityTargets.Aim(ability, disease, system ?? disease.TargetSystem);
        if (doctor is not null)
            AbilityTargets.Choose(ability, doctor);
        Execute(ability);
        Advance();
    }

    /// <summary>Ends the current turn with nothing done.</summary>
    public void PassTurn() => Advance();

    private static Stage Build(MatchSetup setup, int seed)
    {
        QLRandom.Seed(seed);
        return setup.Build(new GenericAnatomyManager());
    }

    private static void Execute(StageAbility ability)
    {
        ability.OnStageAbilityStarted += started => started.ExecuteCurrent();
        ability.Execute();
    }

    /// <summary>A disease's health is fixed by its first reading, which on screen the map makes before any newcomer joins.</summary>
    private void FixDiseaseHealth()
    {
        foreach (var disease in Stage.HealthConditionDictionary.GetDiseasesBySystem(SystemName.Undefined))
        {
            disease.DiseaseHealth(Stage);
            disease.DiseaseHealth(Stage.Opponent);
        }
    }

    private void Advance()
    {
        if (Turns.TotalTurnCount >= TurnLimit)
            throw new InvalidOperationException($"The match has not ended after {TurnLimit} turns.");

        do Turns.Run();
        while (Turns.Stopped && !Turns.IsGameOver);
    }
}
