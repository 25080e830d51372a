namespace zudeviduduvoze.morvex.stage;

/// <summary>Parts of the rules that a tutorial switches off, or forces, while it scripts a match.</summary>
public sealed class StageSwitches
{
    /// <summary>When off, the turn loop does not start, and the computer does not play, until the script says so.</summary>
    public bool DoAutomaticTurnManager { get; set; } = true;

    /// <summary>When off, a completed ability does not continue the turn loop.</summary>
    public bool StageManagerRunWhenTurnFinish { get; set; } = true;

    /// <summary>When off, a capture neither strikes at once nor spills over.</summary>
    public bool DoDiseaseActivation { get; set; } = true;

    /// <summary>When off, doctor buffs select nobody.</summary>
    public bool DoBuff { get; set; } = true;

    /// <summary>When off, a chain hits no further disease.</summary>
    public bool DoChainLightning { get; set; } = true;

    /// <summary>When on, a chain always passes its drop roll.</summary>
    public bool ForceChainLightning { get; set; }
}
