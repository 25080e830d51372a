using System.Text.Json.Serialization;
using zudeviduduvoze.commonscripts.gameservice;
using zudeviduduvoze.morvex.achievements;
using zudeviduduvoze.morvex.cards;

namespace zudeviduduvoze.morvex.stage;

/// <summary>
/// Plays a real-time stage headless: the rule-based opponent on one side, and on the player's a stand-in of the same
/// kind that plays the player's card deck, until the stage is over or a bound of days has passed.
/// </summary>
public sealed class GenericStageRun
{
    /// <summary>The seconds of stage time of one tick.</summary>
    public const float TickSeconds = 0.2f;

    private readonly List<GenericStageRunEntry> history = [];

    /// <summary>Builds the stage with the boosters and, in Kill mode, a deck of every disease card.</summary>
    public GenericStageRun(StageData definition, IEnumerable<string> boosters, string? victimName = null)
    {
        Stage = (GenericStage)StageBuilder.BuildGenericStage(new GenericAnatomyManager(), victimName, definition);
        var deck = new CardDeck(Stage.StageMode);
        if (Stage.StageMode == StageMode.Kill)
        {
            foreach (var card in CardsManager.Instance.AllDiseaseCards)
                deck.AddCard(card);
        }
        Stage.PlayerDeck = deck;
        Player = new AIBase(Stage, StageDifficulty.Medium) { StageMode = Stage.StageMode };
        Stage.AddTimerBasedObject(Player);
        foreach (string booster in boosters)
            Stage.AddBooster(booster);
        Stage.OnStageEvent += Record;
    }

    public GenericStage Stage { get; }

    /// <summary>The stand-in for the player.</summary>
    public AIBase Player { get; }

    public IReadOnlyList<GenericStageRunEntry> History => history;

    public bool IsOver => Stage.GameOverEvent is { Executed: true };

    /// <summary>Starts the stage and the player's stand-in.</summary>
    public void Start()
    {
        Stage.Start();
        Player.Start();
    }

    /// <summary>Ticks until the stage is over or has run some more days.</summary>
    /// <returns>Whether the stage is over.</returns>
    public bool PlayFor(int days)
    {
        float until = Stage.TotalElapsedTime + days * Stage.DaysRatio;
        while (!IsOver && Stage.TotalElapsedTime < until)
            Stage.Tick(TickSeconds);
        return IsOver;
    }

    /// <summary>What the stage came to, with the achievements earned so far in this run of the game.</summary>
    public GenericStageRunResult Result() =>
        new(
            Stage.StageMode,
            Stage.Config.Objective,
            IsOver,
            Stage.GameOverEvent?.UserWon ?? false,
            Stage.TimeInDays,
            Stage.PlayerAnatomyManager.OverallHealth(),
            [.. Stage.ConditionManager.HealthConditions.Select(condition => condition.Name)],
            [.. Stage.Boosters.Select(booster => booster.Id)],
            history,
            [
                .. AchievementManager
                    .Instance.All.Where(achievement => !achievement.IsActive)
                    .Select(achievement => achievement.Id),
            ]
        );

    private void Record(StageEvent e)
    {
        string? what = e.Args switch
        {
            ConditionManagerItem item => item.Condition.Name,
            HealthConditionBase condition => condition.Name,
            GameEvent gameEvent => gameEvent.Id,
            _ => null,
        };
        history.Add(new(Stage.TimeInDays, e.Type.ToString(), what));
    }
}

/// <summary>One event of a stage's history: its day, its kind and what it concerned.</summary>
public sealed record GenericStageRunEntry(int Day, string Event, string? Item);

/// <summary>What a played stage came to; its mode and objective are written by name in JSON.</summary>
public sealed record GenericStageRunResult(
    [property: JsonConverter(typeof(JsonStringEnumConverter<StageMode>))] StageMode Mode,
    [property: JsonConverter(typeof(JsonStringEnumConverter<StageConfigObjectiveType>))]
        StageConfigObjectiveType Objective,
    bool GameOver,
    bool UserWon,
    int Days,
    int PatientHealth,
    List<string> Conditions,
    List<string> Boosters,
    IReadOnlyList<GenericStageRunEntry> History,
    List<string> Achievements
);
