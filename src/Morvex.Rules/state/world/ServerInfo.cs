namespace zudeviduduvoze.morvex.meta.state;

/// <summary>Whether the back office is open, and to which version of the game.</summary>
public sealed class ServerInfo
{
    public ServerStatus ServerStatus { get; set; }

    /// <summary>When not online: the name of the reason to show, or nothing for the plain maintenance notice.</summary>
    public string? MaintenanceMessage { get; set; }

    public string? AppVersion { get; set; }

    /// <summary>Rises with every change, so that a stale copy can be told from a new one.</summary>
    public int CacheVersion { get; set; }

    public string ToJson() => RecordJson.Write(this);
}
