namespace zudeviduduvoze.morvex;

/// <summary>A file of the manifest, and whether the local copy will do.</summary>
public sealed class RemoteAssetInfo(AssetFileInfo file, int version)
{
    public AssetFileInfo File => file;

    /// <summary>1 for a name without a version.</summary>
    public int Version => version;

    /// <summary>The local copy is missing, outdated or of the wrong size.</summary>
    public bool RequireDownload { get; internal set; }
}
