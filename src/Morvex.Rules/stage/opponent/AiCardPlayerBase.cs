/*
 * Holds the computer's squad and body health, and reaches the player's side through the shared
 * stage. Rules code handles both sides through IStagePlayer, so the opponent here is the stage
 * itself.
 */
namespace zudeviduduvoze.morvex.stage;

/// <summary>The computer's side of a match.</summary>
public sealed class AiCardPlayerBase : StageTimerObject, IStagePlayer
{
    private readonly Stage stage;
    private readonly GenericAnatomyManager anatomyManager = new();

    public AiCardPlayerBase(Stage stage, StageMode aiStageMode)
    {
        this.stage = stage;
        StageMode = aiStageMode;
        AiPathFinding = new AiPathFinding(this);
    }

    public StageMode StageMode { get; set; }

    public StagePlayerType StagePlayerType { get; set; } = StagePlayerType.Ai;

    public AiPathFinding AiPathFinding { get; set; }

    public IStagePlayer Opponent => stage;

    /// <summary>
    /// Assigning a squad also sets the body's total health from it. The initial empty squad
    /// bypasses the setter, so that total is untouched until the first assignment.
    /// </summary>
    public Squad Squad
    {
        get;
        set
        {
            field = value;
            anatomyManager.TotalHealth = value.TotalHealth;
        }
    } = new();

    public IAnatomyManager GetAnatomyManager() => anatomyManager;

    public IAnatomyManager GetOpponentAnatomyManager() => stage.PlayerAnatomyManager;

    public MetaDataState GetMetaDataState() => stage.GetMetaDataState();

    public Stage GetStage() => stage;

    /// <summary>Forgets the damage taken, for a new wave.</summary>
    internal void ResetHealth() => anatomyManager.Reset();
}
