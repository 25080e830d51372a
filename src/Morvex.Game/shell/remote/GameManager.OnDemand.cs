namespace zudeviduduvoze.morvex;

// A file that the back office hands out when it is wanted rather than at start-up.
public sealed partial class GameManager
{
    public const string OnDemandExample = "OnDemand/testfile.png";

    /// <summary>Fetches the example file on demand, following its download to the end; without one listed, says so.</summary>
    /// <returns>The download, or none when the manifest lists no such file.</returns>
    public RemoteAssetDownloadInfo? RemoteAssetDownloadExample()
    {
        if (RemoteAssetManager.Instance?.GetRemoteAssetInfo(OnDemandExample) is not { } asset)
        {
            Log.Info($"The manifest lists no {OnDemandExample}, so nothing is fetched.");
            return null;
        }
        var download = RemoteAssetManager.Current.DownloadAsset(asset);
        download.OnStatusUpdate += Follow;
        return download;

        static void Follow(RemoteAssetDownloadInfo status)
        {
            if (status.IsCompleted || status.HasError)
                status.OnStatusUpdate -= Follow;
        }
    }
}
