namespace zudeviduduvoze.morvex.meta.state;

/// <summary>The files that the back office hands out, published as title data.</summary>
public sealed class AssetManifest
{
    /// <summary>Rises with every change of the list.</summary>
    public int ManifestVersion { get; set; }

    /// <summary>The version that the downloaded game data must carry.</summary>
    public int DataVersion { get; set; }

    /// <summary>In the order that start-up downloads them.</summary>
    public List<AssetFileInfo> Files { get; set; } = [];

    public AssetFileInfo? GetFile(string relativeName) => Files.Find(file => file.RelativeName == relativeName);

    public string ToJson() => RecordJson.Write(this);
}
