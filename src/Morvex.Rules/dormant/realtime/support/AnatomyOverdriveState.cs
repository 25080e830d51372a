namespace zudeviduduvoze.morvex.stage;

/// <summary>A system on which one side is far enough behind to be in overdrive.</summary>
public sealed record AnatomyOverdriveState(
    StageMode StageMode,
    AnatomyOverdriveTresholdType Threshold,
    SystemName System
);
