namespace zudeviduduvoze.morvex.anatomy;

/// <summary>How a condition changes the patient's build: levels of fat and of muscle, up or down.</summary>
public sealed record BodyFatConditionInfo(string ConditionName, int FatChange, int MuscleChange);
