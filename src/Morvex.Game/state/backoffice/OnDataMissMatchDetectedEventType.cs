namespace zudeviduduvoze.commonscripts.playfab;

public enum OnDataMissMatchDetectedEventType
{
    /// <summary>The back office refused a call, so its records and the game's no longer agree.</summary>
    BackofficeError,

    /// <summary>No usable answer came.</summary>
    HostUnreachable,
}
