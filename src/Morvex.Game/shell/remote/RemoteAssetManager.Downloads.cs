/*
 * Downloads manifest files and keeps their local copies and recorded versions up to date. A
 * download asks the back end for an address, fetches it over HTTP, stores the bytes and ends in
 * Finish, whose status event also moves the start-up queue on. CurrentProgress is shared by all
 * downloads, so the latest report or ending sets it.
 */
namespace zudeviduduvoze.morvex;

public sealed partial class RemoteAssetManager
{
    /// <summary>What the loading screen says of the running download; empty when there is none.</summary>
    public string CurrentProgress { get; private set; } = "";

    /// <summary>Fetches the start-up files that need it, one after another, and then calls back. A failure does not stop the rest.</summary>
    public void DownloadStartupAssets(Action onComplete)
    {
        // The queue is filled once, so a file that fails is not tried again in this pass.
        var queue = new Queue<RemoteAssetInfo>(StartupFiles.Where(asset => asset.RequireDownload));
        ProcessNextStartupFile();

        void ProcessNextStartupFile()
        {
            if (!queue.TryDequeue(out var next))
            {
                onComplete();
                // Store records versions in the game data only in memory; this saves them, after
                // onComplete has returned.
                GameData.Save();
                return;
            }

            // The handler is attached after the start, so an ending raised inside DownloadAsset
            // would be missed and the queue would stall.
            DownloadAsset(next).OnStatusUpdate += download =>
            {
                if (download.IsCompleted || download.HasError)
                    ProcessNextStartupFile();
            };
        }
    }

    /// <summary>Starts the download of a manifest name; null when the manifest has no such file.</summary>
    public RemoteAssetDownloadInfo? DownloadAsset(string name) =>
        GetRemoteAssetInfo(name) is { } asset ? DownloadAsset(asset) : null;

    public RemoteAssetDownloadInfo DownloadAsset(RemoteAssetInfo asset)
    {
        var download = new RemoteAssetDownloadInfo(asset);
        BackEndClient.Instance.GetDownloadAddress(
            asset.File.RelativeName,
            address => ProcessFileDownload(download, address),
            _ => Finish(download, succeeded: false)
        );
        return download;
    }

    private static bool Store(RemoteAssetInfo asset, byte[] content)
    {
        var file = asset.File;
        // A length other than the manifest's is rejected before anything is written.
        if (content.Length != file.Size || !TryFileStep(() => AtomicFile.Write(file.FileName, content)))
            return false;

        // Version 1 needs no record, as Describe reads a missing entry as 1. With 3 recorded,
        // version 4 counts as outdated until this stores 4.
        if (asset.Version > 1 && file.LocalRelativeName is { } name)
            RecordedVersions[name] = asset.Version;
        asset.RequireDownload = false;
        return true;
    }

    private void ProcessFileDownload(RemoteAssetDownloadInfo download, string address)
    {
        // A relative or malformed address, or another scheme such as file, fails without a
        // request.
        if (Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https")
            WebRequestHandler.Instance.GetBodyFromHttpWithProgress(
                address,
                null,
                request => OnFileDownloaded(download, request)
            );
        else
            Finish(download, succeeded: false);
    }

    private void OnFileDownloaded(RemoteAssetDownloadInfo download, WebRequest request)
    {
        if (request.IsDone)
        {
            Finish(
                download,
                request is { IsNetworkError: false, IsHttpError: false } && Store(download.Asset, request.Bytes)
            );
            return;
        }

        var file = download.Asset.File;
        // A fraction of 0.996 already shows 100, so only IsCompleted tells that the file is
        // stored.
        download.Progress = (int)MathF.Round(request.DownloadProgress * 100);
        CurrentProgress = Ui.Text(
            "Homesreen.Loading.DownloadingFile",
            Path.GetFileNameWithoutExtension(file.RelativeName),
            download.Progress
        );
        Log.Info($"{file.FileName} {download.Progress}%");
        download.RaiseStatusEvent();
    }

    private void Finish(RemoteAssetDownloadInfo download, bool succeeded)
    {
        (download.IsCompleted, download.HasError, download.Progress) = (succeeded, !succeeded, succeeded ? 100 : 0);
        CurrentProgress = "";
        if (succeeded)
            Log.Info($"{download.Asset.File.FileName} 100%");
        else
            Log.Warning($"{download.Asset.File.FileName} FILE DOWNLOAD ERROR!");
        // Raised last, because a handler may start the next download and must find the flags set.
        download.RaiseStatusEvent();
    }
}
