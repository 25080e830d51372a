namespace zudeviduduvoze.morvex.stage.ui;

/// <summary>The match controller, as far as the map, the bars and the target overlay use it.</summary>
public sealed class StageManager : Component
{
    public static StageManager? Instance { get; private set; }

    public Stage? Stage { get; set; }

    public StageTurnManager? StageTurnManager => Stage?.StageTurnManager;

    public StagePanel? StagePanel { get; set; }

    public HealthConditionPanel? HealthConditionPanel { get; set; }

    public AnatomyManager? AnatomyManager { get; set; }

    public DoctorsStageManager? doctorsStageManager { get; set; }

    public List<StageAbility> CurrentAbilities { get; set; } = [];

    public List<AbilityAvailabilityState> CurrentAbilitiesAvailabilityState { get; set; } = [];

    public HealthConditionNodeBase2D? PrototypeTestDiseaseNode { get; set; }

    public Disease? PrototypeTestDisease { get; set; }

    public bool StageIsOver { get; set; }

    public bool IsInAbilityTurn { get; set; }

    protected override void OnCreate() => Instance ??= this;

    protected override void OnDispose()
    {
        if (Instance == this)
            Instance = null;
    }
}

/// <summary>The doctors' controller, as far as the map uses it.</summary>
public sealed class DoctorsStageManager
{
    public const string CONTAINER_ID_USER = "User";
    public const string CONTAINER_ID_AI = "Opponent";

    public HealthConditionNodeBase2D? LastUserSelectedDisease { get; set; }
}

/// <summary>The panels of the match screen.</summary>
public sealed class StageHud
{
    public required AnatomyPanel AnatomyPanel { get; init; }

    public required StackPanel CardsPanel { get; init; }

    public required UserInputPanel UserInputPanel { get; init; }
}

/// <summary>The match screen, as far as the map and the bars use it.</summary>
public sealed class StagePanel
{
    private readonly StageManager stageManager;

    public StagePanel(StageManager stageManager, StageHud hud)
    {
        (this.stageManager, StageHud) = (stageManager, hud);
        hud.AnatomyPanel.OnClick += bar => SetSelectedSystemByName(bar.Require<SystemBar>().Name);
    }

    public StageHud StageHud { get; }

    /// <summary>Shows a body system: on the body, on its bar, and on the map.</summary>
    public void SetSelectedSystemByName(SystemName system)
    {
        if (stageManager.AnatomyManager is not { } anatomy || anatomy.CurrentOverSystem == system)
            return;

        anatomy.SetOverSystem(system, switchBodySystem: true);
        foreach (var bar in StageHud.AnatomyPanel.allSystemBar)
            bar.Selected = bar.Name == system;
        stageManager.HealthConditionPanel?.ZoomInSystem(system, 0.75f);
    }
}
