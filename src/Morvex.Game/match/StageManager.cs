using zudeviduduvoze.morvex.healthconditions;
using zudeviduduvoze.morvex.stage.ability;

namespace zudeviduduvoze.morvex.stage;

/// <summary>
/// The controller of the match scene. It starts a match from the launch options, presents every turn, runs the
/// abilities, ends the match and hands its result on. Every object of the match finds it through <see cref="Instance"/>;
/// without one, abilities and the anatomy run with no presentation.
/// </summary>
public sealed partial class StageManager : SimultaneousSceneBase, IStageController
{
    public const string DefaultSoundtrack = "Sounds/Music/Music1";

    private Stage? stage;

    /// <summary>The match controller of the scene that is running, or null outside a match scene.</summary>
    public static StageManager? Instance => simultaneousSceneInstance as StageManager;

    /// <summary>The controller of the caller's own match, also where copies of the match run side by side.</summary>
    public static StageManager? InstanceOf(Component caller) => SimultaneousInstance(caller) as StageManager;

    /// <summary>The match model; null before start-up has built it and after the match is disposed.</summary>
    public Stage? Stage => stage;

    /// <summary>The turn engine of the match; null outside a match.</summary>
    public StageTurnManager? StageTurnManager { get; set; }

    /// <summary>The match's heads-up display; null in a scene without one.</summary>
    public StagePanel? StagePanel { get; init; }

    /// <summary>The disease map.</summary>
    public HealthConditionPanel? HealthConditionPanel { get; init; }

    /// <summary>The effect service, of which the ability actions ask their views.</summary>
    public EffectManager? AbilityManager { get; init; }

    /// <summary>The patient's body in the middle of the screen.</summary>
    public required AnatomyManager AnatomyManager { get; init; }

    /// <summary>Where the patient's body stands, between the ground and the display.</summary>
    public required Node BodyPlace { get; init; }

    /// <summary>What fills the screen behind the patient.</summary>
    public required Node Background { get; init; }

    /// <summary>The pausable clock of the match.</summary>
    public required Clock Clock { get; init; }

    /// <summary>The doctors in play, on the same scene object.</summary>
    public required DoctorsStageManager doctorsStageManager { get; init; }

    /// <summary>The dressing of a patient with a body of its own; null when the body has no place for one.</summary>
    public HeadContainer? HeadContainer { get; private set; }

    // The switches with which the tutorials bend the rules. They live on the stage, where the rules read them.

    /// <inheritdoc cref="StageSwitches.DoAutomaticTurnManager"/>
    public bool DoAutomaticTurnManager
    {
        get => Switches.DoAutomaticTurnManager;
        set => Switches.DoAutomaticTurnManager = value;
    }

    /// <inheritdoc cref="StageSwitches.StageManagerRunWhenTurnFinish"/>
    public bool StageManagerRunWhenTurnFinish
    {
        get => Switches.StageManagerRunWhenTurnFinish;
        set => Switches.StageManagerRunWhenTurnFinish = value;
    }

    /// <inheritdoc cref="StageSwitches.DoDiseaseActivation"/>
    public bool DoDiseaseActivation
    {
        get => Switches.DoDiseaseActivation;
        set => Switches.DoDiseaseActivation = value;
    }

    /// <inheritdoc cref="StageSwitches.DoBuff"/>
    public bool DoBuff
    {
        get => Switches.DoBuff;
        set => Switches.DoBuff = value;
    }

    /// <inheritdoc cref="StageSwitches.DoChainLightning"/>
    public bool DoChainLightning
    {
        get => Switches.DoChainLightning;
        set => Switches.DoChainLightning = value;
    }

    /// <inheritdoc cref="StageSwitches.ForceChainLightning"/>
    public bool ForceChainLightning
    {
        get => Switches.ForceChainLightning;
        set => Switches.ForceChainLightning = value;
    }

    /// <summary>The switches of this match; the next stage takes them over when it is built.</summary>
    public StageSwitches Switches { get; private set; } = new();

    // Match state.

    public bool UserWon { get; set; }

    public bool IsAutoMode { get; private set; }

    /// <summary>Set once the match has ended or is being left: its end's phase is past playing.</summary>
    public bool StageIsOver => end.Phase != MatchPhase.Playing;

    /// <summary>When set, closing a message never resumes the match.</summary>
    public bool DontResumeStage { get; set; }

    public bool IsInEmergency { get; private set; }

    /// <summary>Whether the player may touch the match interface.</summary>
    public bool IsStageClickAvailable { get; private set; } = true;

    /// <summary>The match speed, 1 to 3.</summary>
    public int FastForwardSpeed { get; private set; } = 1;

    /// <summary>The doctor whose turn it is.</summary>
    public SquadMember? CurrentSquadMember { get; private set; }

    /// <summary>The current doctor's abilities for this turn, in the doctor's order.</summary>
    public List<StageAbility> CurrentAbilities { get; } = [];

    /// <summary>The availability of each of <see cref="CurrentAbilities"/>, in the same order; the map fills it.</summary>
    public List<AbilityAvailabilityState> CurrentAbilitiesAvailabilityState { get; set; } = [];

    /// <summary>True while an ability's effects are playing.</summary>
    public bool IsInAbilityTurn { get; private set; }

    /// <summary>Whether the last doctor turn belonged to the player.</summary>
    public bool LastTimeUserTurn { get; private set; }

    /// <summary>The strength of the current ability's trails: its place among the doctor's abilities, from 1.</summary>
    public AbilityTrailType AbilityTrailType { get; private set; }

    /// <summary>The match music; a seasonal patient may replace it.</summary>
    public QLSoundClip? Music { get; set; }

    /// <summary>A developer's sandbox, in which any ability may be played. Start-up always clears it.</summary>
    public bool SandBoxMode { get; set; }

    /// <summary>The disease selected on the map.</summary>
    public Disease? PrototypeTestDisease { get; set; }

    /// <summary>The map node of <see cref="PrototypeTestDisease"/>.</summary>
    public HealthConditionNodeBase2D? PrototypeTestDiseaseNode { get; set; }

    /// <summary>Always false: there is no match between two people.</summary>
    public bool IsMultiplayerStartCure { get; }

    /// <inheritdoc cref="IsMultiplayerStartCure"/>
    public bool IsMultiplayerStartKill { get; }

    // Match moments, for the tutorials and the interface.

    public event Action? OnStageReady;

    /// <summary>A doctor's turn has ended, after the timeline is reordered.</summary>
    public event Action? OnTurnFinish;

    /// <summary>The match is being left, before the return to the home scene.</summary>
    public event Action? OnStageFinish;

    public event Action? OnEndStagePanelShown;

    /// <summary>One of the player's doctors has the turn.</summary>
    public event Action? OnUserTurnReady;

    /// <summary>An actor that the turn engine named is presented: its turn opens on screen. Play's watches count it.</summary>
    public event Action<TurnBasedObject>? OnTurnPresented;

    /// <summary>An ability's effects start, on either side's turn.</summary>
    public event Action? OnUserTurnStart;

    /// <summary>Raised by the view of a disease hit once it has shown its hits.</summary>
    public event Action? OnDiseaseActivate;

    /// <summary>Raised by the view of a disease hit once it has shown its hits.</summary>
    public void RaiseDiseaseActivate() => OnDiseaseActivate?.Invoke();

    /// <summary>The picture of a health condition, or the stand-in for a missing one.</summary>
    public static Sprite? GetHealthConditionIconByName(string name) =>
        GameManager.Instance.GetSpriteFromHealthCondition(name);

    /// <summary>Where an interface object stands in the world.</summary>
    public static Vector3 GetPositionInCurvedCanvas(Node node) => node.Position;
}
