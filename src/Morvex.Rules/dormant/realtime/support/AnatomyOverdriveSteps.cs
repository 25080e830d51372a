namespace zudeviduduvoze.morvex.stage;

/// <summary>What one step of overdrive adds to the ratio of a side's systems.</summary>
public sealed record AnatomyOverdriveSteps(AnatomyOverdriveTresholdType Threshold, float OverdriveRatio);
