using zudeviduduvoze.morvex.cards;

namespace zudeviduduvoze.morvex.stage;

/// <summary>The opponent of a real-time stage: a timer on the stage clock that runs its orders on their days.</summary>
public class AIBase : StageTimerObject
{
    private readonly Stage stage;
    private readonly AiAction baseNextAction;
    private readonly List<AiAction> backLog = [];
    private readonly StageDifficulty difficulty;
    private readonly List<string> bioResourceUpgradeOptionActions = [];
    private List<AiCommand>? aiCommands;
    private int lastPurchaseDay;

    public AIBase(Stage stage, StageDifficulty difficulty)
    {
        this.stage = stage;
        this.difficulty = difficulty;
        baseNextAction = new AiAction(AiActionType.Iddle, null);
        StageMode = stage.StageMode == StageMode.Kill ? StageMode.Cure : StageMode.Kill;
    }

    /// <summary>The side it plays: by default the other side of the stage's.</summary>
    public StageMode StageMode { get; set; }

    /// <summary>How often it looks at the stage clock, in seconds of stage time.</summary>
    public const float CheckInterval = 0.2f;

    /// <summary>The stage days between two purchases.</summary>
    public int DaysBetweenPurchases =>
        difficulty switch
        {
            StageDifficulty.Easy => 6,
            StageDifficulty.Hard => 3,
            StageDifficulty.Lethal => 2,
            _ => 4,
        };

    /// <summary>Raised with a condition the opponent means to buy.</summary>
    public event Action<HealthConditionBase>? OnPurchaseIntent;

    /// <summary>Raised with a condition the opponent has bought.</summary>
    public event Action<HealthConditionBase>? OnPurchaseItem;

    public List<SystemShield> Shields { get; } = [];

    /// <summary>Set when the interface replays the opponent's purchases.</summary>
    public bool AiUiHook { get; set; }

    public StageDifficulty Difficulty => difficulty;

    public AiAction NextAction => baseNextAction;

    /// <summary>The orders so far, in the order given; null before the first.</summary>
    public IReadOnlyList<AiCommand>? AiCommands => aiCommands;

    /// <summary>Adds an order. The first one puts the check of due orders on the stage's once-a-second callbacks.</summary>
    public void AddAiCommand(AiCommand command)
    {
        if (aiCommands is null)
        {
            aiCommands = [];
            stage.RoutineActions.Add(CheckAiCommandsStatus);
        }
        aiCommands.Add(command);
    }

    /// <summary>Runs each order whose day has come and that has not run yet, in the order given.</summary>
    public void CheckAiCommandsStatus()
    {
        if (aiCommands is null)
            return;
        foreach (
            var command in aiCommands
                .Where(command => !command.Executed && command.ExecuteAtTime <= stage.TimeInDays)
                .ToList()
        )
        {
            command.Executed = true;
            command.Action();
        }
    }

    public void AddAction(AiAction action) => backLog.Add(action);

    public void AddBioResourceUpgradeAction(string optionId) => bioResourceUpgradeOptionActions.Add(optionId);

    /// <summary>Whether the item is of a kind the opponent buys and is not on offer now. It buys nothing.</summary>
    public bool PurchaseItem(HealthConditionBase item) =>
        item.Data.Type
            is HealthConditionType.Disease
                or HealthConditionType.RiskFactors
                or HealthConditionType.Recovery
                or HealthConditionType.Lifestyle
                or HealthConditionType.IntensiveCare
        && stage.ConditionManager.GetAvailabilityState(item, ignoreShields: false) != AvailabilityState.Available;

    /// <summary>Starts its purchases and its shields.</summary>
    public virtual void Start()
    {
        if (!IsRunning)
        {
            lastPurchaseDay = stage.TimeInDays;
            Init(0, CheckInterval);
        }
        foreach (var shield in Shields)
        {
            shield.OnShieldReady += OnShieldReady;
            shield.Start();
        }
    }

    public override void Stop()
    {
        base.Stop();
        foreach (var shield in Shields)
        {
            shield.Stop();
            shield.CurrentSystem = SystemName.Undefined;
        }
    }

    public virtual void OnShieldReady(SystemShield shield) { }

    public virtual void ResumeFromLoad() { }

    /// <summary>Runs the opponent's own clock through some stage days.</summary>
    public void Simulate(int days)
    {
        int steps = (int)(stage.DaysRatio * days / 0.2f);
        for (int step = 0; step < steps; step++)
            Tick(0.2f);
    }

    /// <summary>
    /// The condition it would buy now, or null: for the Cure side the first treatment that a disease in play lacks, and
    /// otherwise the cheapest condition of its side on offer, the first in the catalogue among equals.
    /// </summary>
    public HealthConditionBase? ChoosePurchase()
    {
        var conditions = stage.ConditionManager;
        if (StageMode == StageMode.Cure)
        {
            var untreated = conditions
                .HealthConditions.OfType<Disease>()
                .FirstOrDefault(disease => disease.CurrentTreatment is null && disease.Treatments.Count > 0);
            if (untreated is not null)
                return untreated.Treatments[0];
        }

        var kinds = StageMode == StageMode.Cure ? CureKinds : KillKinds;
        var otherSex = stage.Gender == GenderType.Male ? SystemName.Female : SystemName.Male;
        var inPlay = conditions.GetAllConditionsIncludingPending();
        return stage
            .HealthConditionDictionary.Conditions.Where(condition =>
                kinds.Contains(condition.Data.Type)
                && condition.TargetSystem != otherSex
                && !inPlay.Contains(condition)
                && conditions.GetAvailabilityState(condition, ignoreShields: false) == AvailabilityState.Available
            )
            .MinBy(condition => condition.Cost);
    }

    /// <summary>
    /// Buys what <see cref="ChoosePurchase"/> picks every few stage days; a disease through the player's deck when it
    /// plays the player's side.
    /// </summary>
    protected override void OnUpdate()
    {
        int day = stage.TimeInDays;
        if (day == lastPurchaseDay || day % DaysBetweenPurchases != 0)
            return;
        lastPurchaseDay = day;
        if (ChoosePurchase() is not { } condition)
            return;
        OnPurchaseIntent?.Invoke(condition);
        var card =
            StageMode == stage.StageMode && condition is Disease disease
                ? stage
                    .PlayerDeck?.Cards.OfType<DiseaseCard>()
                    .FirstOrDefault(each => each.Disease.Name == disease.Name)
                : null;
        if (card is not null)
            stage.PlayCard((CardBase)card);
        else
        {
            stage.ConditionManager.AddCondition(condition, showMessage: true, initCondition: true);
            stage.ConditionManager.CommitConditions();
        }
        RulesLog.Info($"AI {StageMode} - bought {condition.Name} on day {stage.TimeInDays}");
        OnPurchaseItem?.Invoke(condition);
    }

    private static readonly HealthConditionType[] KillKinds =
    [
        HealthConditionType.Disease,
        HealthConditionType.RiskFactors,
    ];

    private static readonly HealthConditionType[] CureKinds =
    [
        HealthConditionType.Diagnosis,
        HealthConditionType.Lifestyle,
        HealthConditionType.IntensiveCare,
    ];
}
