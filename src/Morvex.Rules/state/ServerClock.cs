namespace zudeviduduvoze.morvex.meta.state;

/// <summary>
/// The time as the game's rules read it. The back office serves many players on a clock of its own, so whatever it
/// shares with the game also takes the time as an argument.
/// </summary>
public static class ServerClock
{
    /// <summary>This machine's clock.</summary>
    public static TimeProvider Device { get; set; } = TimeProvider.System;

    /// <summary>How far the back office's clock runs ahead of this machine's, as measured at start-up.</summary>
    public static TimeSpan Offset { get; set; }

    public static DateTime DeviceUtcNow => Device.GetUtcNow().UtcDateTime;

    /// <summary>The back office's time.</summary>
    public static DateTime UtcNow => DeviceUtcNow + Offset;

    public static long ToUnixSeconds(DateTime utc) => (long)(utc - DateTime.UnixEpoch).TotalSeconds;
}
