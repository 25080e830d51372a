namespace zudeviduduvoze.commonscripts.gameservice;

/// <summary>Whether a friend can play.</summary>
public enum Status
{
    Available,
    Busy,
    Offline,
}
