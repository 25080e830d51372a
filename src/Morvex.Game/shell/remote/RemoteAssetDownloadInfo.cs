namespace zudeviduduvoze.morvex;

/// <summary>One download. It ends exactly once, completed or failed.</summary>
public sealed class RemoteAssetDownloadInfo(RemoteAssetInfo asset)
{
    /// <summary>Raised at each progress report and at the end, never inside the call that starts the download.</summary>
    public event Action<RemoteAssetDownloadInfo>? OnStatusUpdate;

    public RemoteAssetInfo Asset => asset;

    /// <summary>From 0 to 100.</summary>
    public int Progress { get; internal set; }

    public bool HasError { get; internal set; }

    public bool IsCompleted { get; internal set; }

    internal void RaiseStatusEvent() => OnStatusUpdate?.Invoke(this);
}
