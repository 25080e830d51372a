namespace zudeviduduvoze.morvex.stage.stagebuilder;

/// <summary>How a real-time stage starts and what it asks of the player.</summary>
public sealed class StageConfig
{
    public StageMode StageMode { get; set; }

    public GenderType GenderType { get; set; }

    public bool PartialMode { get; set; }

    public bool LockInEmergencyRoom { get; set; }

    public StageConfigObjectiveType Objective { get; set; }

    public StageArgument Argument1 { get; set; } = new();

    public StageArgument Argument2 { get; set; } = new();

    /// <summary>When the rule-based opponent starts and stops.</summary>
    public List<AiCommandConfig> AiCommands { get; set; } = [];

    public List<KillAiConfig> KillAiConfig { get; set; } = [];

    public List<SystemHealth> Healths { get; set; } = [];

    /// <summary>The health around which the body systems start; 0 or less leaves them alone.</summary>
    public float NormalizeValue { get; set; }

    /// <summary>The spread around <see cref="NormalizeValue"/>.</summary>
    public float NormalizeDistance { get; set; }

    public List<string> PreExistingConditions { get; set; } = [];

    public List<string> LockedConditions { get; set; } = [];

    public List<RandomStageItem> RandomItems { get; set; } = [];

    /// <summary>The start is fast-forwarded until the patient has this many diseases.</summary>
    public int KillAiReachCount { get; set; }

    /// <summary>The start is fast-forwarded until the patient goes to the doctor.</summary>
    public bool KillAiReachDoctor { get; set; }

    public static StageConfig GetDefaultConfig() =>
        new() { StageMode = StageMode.Kill, Objective = StageConfigObjectiveType.KillTerminateVictim };
}
