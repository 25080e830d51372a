namespace zudeviduduvoze.morvex.stage;

/// <summary>
/// One side of a match: the <see cref="Stage"/> for the player, <see cref="AiCardPlayerBase"/> for the computer. Buffs,
/// captures and locks refer to their side by identity.
/// </summary>
public interface IStagePlayer
{
    StageMode StageMode { get; set; }

    /// <summary>The side's doctors. Setting it also sets the side's health pool to the sum of their health.</summary>
    Squad Squad { get; set; }

    IStagePlayer Opponent { get; }

    StagePlayerType StagePlayerType { get; set; }

    /// <summary>Makes the side's decisions whenever no person does.</summary>
    AiPathFinding AiPathFinding { get; set; }

    IAnatomyManager GetAnatomyManager();

    IAnatomyManager GetOpponentAnatomyManager();

    MetaDataState GetMetaDataState();

    Stage GetStage();
}
