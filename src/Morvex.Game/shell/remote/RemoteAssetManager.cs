using System.Globalization;

namespace zudeviduduvoze.morvex;

/// <summary>Knows the files that the back office hands out, and which of the local copies are current. It outlives restarts.</summary>
public sealed partial class RemoteAssetManager
{
    private const string FolderName = "RemoteAssets";
    private const string OtherPlatformFolder = "iOS/";

    private readonly OrderedDictionary<string, RemoteAssetInfo> assets = [];

    private RemoteAssetManager(AssetManifest manifest) => ReadManifest(AssetManifest = manifest);

    /// <summary>Null before the first <see cref="Init"/>.</summary>
    public static RemoteAssetManager? Instance => Singleton<RemoteAssetManager>.Value;

    /// <summary>The instance, for code that only runs once a manifest is in.</summary>
    public static RemoteAssetManager Current => Singleton<RemoteAssetManager>.Required;

    public AssetManifest AssetManifest { get; private set; }

    /// <summary>The version that the downloaded game data must carry.</summary>
    public int DataVersion => AssetManifest.DataVersion;

    public IEnumerable<RemoteAssetInfo> StartupFiles =>
        assets.Values.Where(asset =>
            asset.File.RelativeName.StartsWith(MetaStateSettings.AssetManagerStartupFolder, StringComparison.Ordinal)
        );

    private static Dictionary<string, int> RecordedVersions => GameData.Current.RemoteAssetManagerState;

    /// <summary>Takes a manifest in, unless one as new has been read before.</summary>
    public static RemoteAssetManager Init(AssetManifest manifest)
    {
        if (Instance is not { } manager)
            return Singleton<RemoteAssetManager>.Value = new RemoteAssetManager(manifest);

        if (manager.AssetManifest.ManifestVersion is var last && (last <= 0 || last < manifest.ManifestVersion))
            manager.ReadManifest(manager.AssetManifest = manifest);
        return manager;
    }

    /// <summary>Where the file of that name is kept; null for a name that is not a plain path below the download folder.</summary>
    public static string? LocalPathOf(string localName) =>
        localName.AsSpan().ContainsAny('\\', ':', '\0') || localName.Split('/').Any(step => step.Trim('.', ' ') == "")
            ? null
            : Path.GetFullPath(Path.Combine(Application.DataFolder, FolderName, localName));

    /// <param name="name">As in the manifest, with its version.</param>
    public RemoteAssetInfo? GetRemoteAssetInfo(string name) => assets.GetValueOrDefault(name);

    /// <summary>Deletes a local copy that has proved unusable, so that the next start-up fetches it again.</summary>
    public void Discard(string path)
    {
        foreach (var asset in assets.Values.Where(asset => asset.File.FileName == Path.GetFullPath(path)))
        {
            asset.RequireDownload = true;
            if (File.Exists(path))
                TryFileStep(() => File.Delete(path));
        }
    }

    private static RemoteAssetInfo? Describe(AssetFileInfo file)
    {
        const string marker = MetaStateSettings.AssetManagerVersionString;
        var (localName, version) = (file.RelativeName, 1);
        if (Path.GetExtension(localName) is var suffix && suffix.StartsWith(marker, StringComparison.Ordinal))
        {
            if (!int.TryParse(suffix[marker.Length..], NumberStyles.None, CultureInfo.InvariantCulture, out version))
                return null;
            localName = localName[..^suffix.Length];
        }
        if (LocalPathOf(localName) is not { } path)
            return null;

        (file.LocalRelativeName, file.FileName) = (localName, path);
        var isOutdated = RecordedVersions.GetValueOrDefault(localName, 1) < version;
        return new RemoteAssetInfo(file, version) { RequireDownload = !IsWhole(file) || isOutdated };
    }

    private static bool IsWhole(AssetFileInfo file)
    {
        var copy = new FileInfo(file.FileName);
        if (copy.Exists && copy.Length == file.Size)
            return true;

        Log.Info(
            $" MUST DOWNLOAD FILE {file.FileName} {(copy.Exists ? $"{copy.Length} VS {file.Size}" : "DOES NOT EXIST.")}"
        );
        return false;
    }

    private static bool TryFileStep(Action step)
    {
        try
        {
            step();
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning(error.Message);
            return false;
        }
    }

    private void ReadManifest(AssetManifest manifest)
    {
        assets.Clear();
        manifest.Files.RemoveAll(file => file.RelativeName.Contains(OtherPlatformFolder, StringComparison.Ordinal));
        var paths = new HashSet<string>();
        foreach (var file in manifest.Files)
        {
            if (Describe(file) is { } asset && paths.Add(file.FileName))
                assets.Add(file.RelativeName, asset);
            else
                Log.Warning($"The manifest's entry \"{file.RelativeName}\" is malformed or repeated, and is left out.");
        }
    }
}
