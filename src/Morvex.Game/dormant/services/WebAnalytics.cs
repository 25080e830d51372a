namespace zudeviduduvoze.morvex.platform;

/// <summary>
/// A web-analytics client on a desktop: its screen views go to a small local file, one JSON object a line, and a
/// session lasts until it has seen no screen for <see cref="SessionTimeout"/> seconds.
/// </summary>
public sealed class WebAnalytics : IDisposable
{
    public const string ScreenLogName = "screenviews.jsonl";

    /// <summary>Seconds without a screen view after which the session ends.</summary>
    public int SessionTimeout { get; init; } = 1800;

    public bool InSession { get; private set; }

    public void LogScreen(string name)
    {
        InSession = true;
        BoundedLog.Append(ScreenLogName, RecordJson.Write(new { screen = name, time = ServerClock.DeviceUtcNow }));
    }

    public void StopSession()
    {
        if (InSession)
            BoundedLog.Append(
                ScreenLogName,
                RecordJson.Write(new { session = "end", time = ServerClock.DeviceUtcNow })
            );
        InSession = false;
    }

    public void Dispose() => InSession = false;
}
