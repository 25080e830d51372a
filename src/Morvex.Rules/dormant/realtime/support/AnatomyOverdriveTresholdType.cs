namespace zudeviduduvoze.morvex.stage;

/// <summary>The steps of overdrive. Each value is the difference in health at which the step starts.</summary>
public enum AnatomyOverdriveTresholdType
{
    None = 0,
    Overdrive1 = 15,
    Overdrive2 = 30,
    Overdrive3 = 50,
}
