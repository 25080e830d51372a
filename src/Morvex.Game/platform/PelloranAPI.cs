namespace zudeviduduvoze.morvex.platform;

/// <summary>
/// The publisher's SDK on a desktop: nobody is logged in to it, it has no window, and its analytics events go to a
/// small local file, one JSON object a line.
/// </summary>
public sealed class PelloranAPI
{
    public const string EventLogName = "analytics.jsonl";

    public static PelloranAPI Instance => Singleton<PelloranAPI>.GetOrCreate(() => new());

    /// <summary>Raised on the main thread with the name and the JSON of each SDK event.</summary>
    public event Action<string, string>? OnEvent;

    public PelloranSettings Settings { get; set; } = new();

    public bool IsInitialized { get; private set; }

    /// <summary>The publisher's id of the player; 0 when nobody is logged in.</summary>
    public long UserId { get; init; }

    public string UserName { get; init; } = "";

    public string GameAuthToken { get; init; } = "";

    /// <summary>Asked for the properties to add to each analytics event.</summary>
    public Func<IEnumerable<KeyValuePair<string, object>>>? CommonProperties { get; set; }

    public void Initialize(long gameId, string apiKey)
    {
        IsInitialized = true;
        Raise("PELL_API_EVENT_READY");
    }

    public void OpenWindow() => Raise("PELL_API_EVENT_SERVICE_UNAVAILABLE");

    public void OnPause() => AddEvent("session_pauses", []);

    public void OnResume() => AddEvent("session_resumes", []);

    public void AddEvent(string name, IEnumerable<KeyValuePair<string, object>> fields)
    {
        OrderedDictionary<string, object> line = new() { ["event"] = name, ["time"] = ServerClock.DeviceUtcNow };
        foreach (var (key, value) in fields.Concat(CommonProperties?.Invoke() ?? []))
            line[key] = value;
        BoundedLog.Append(EventLogName, RecordJson.Write(line));
    }

    private void Raise(string name) => MainThread.Post(() => OnEvent?.Invoke(name, "{}"));
}
