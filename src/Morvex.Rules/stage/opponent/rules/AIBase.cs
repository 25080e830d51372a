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

    public AIBase(Stage stage, StageDifficulty difficulty)
    {
        this.stage = stage;
        this.difficulty = difficulty;
        baseNextAction = new AiAction(AiActionType.Iddle, null);
    }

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

    public virtual void Start()
    {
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

    /// <summary>Tells the listeners that the opponent means to buy a condition.</summary>
    protected void RaisePurchaseIntent(HealthConditionBase condition) => OnPurchaseIntent?.Invoke(condition);

    /// <summary>Tells the listeners that the opponent has bought a condition.</summary>
    protected void RaisePurchaseItem(HealthConditionBase condition) => OnPurchaseItem?.Invoke(condition);
}
