namespace zudeviduduvoze.morvex.data.meta;

/// <summary>A default objective is listed until it is claimed, a tutorial one only while it can be.</summary>
public enum DailyObjectiveAvailabilityType
{
    Default = 0,
    Tutorial = 1,
}
