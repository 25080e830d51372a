namespace zudeviduduvoze.morvex.data.meta;

/// <summary>How many body systems a campaign match opens; undefined is all four.</summary>
public enum MissionDataBioMapConfig
{
    Undefined = 0,
    Onboarding1 = 1,
    Onboarding2 = 2,
    Onboarding3 = 3,
    Onboarding4 = 4,
}
