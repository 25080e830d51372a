namespace zudeviduduvoze.morvex.meta.state;

/// <summary>One file of the <see cref="AssetManifest"/>.</summary>
public sealed class AssetFileInfo
{
    /// <summary>The path of the local copy, which the game works out for itself.</summary>
    public string FileName { get; set; } = "";

    /// <summary>The key in the content store, which may end in ".$" and the file's version.</summary>
    public string RelativeName { get; set; } = "";

    public DateTime LastModified { get; set; }

    public long Size { get; set; }

    public bool ForceSync { get; set; }

    /// <summary><see cref="RelativeName"/> without its version, which the game works out for itself.</summary>
    public string? LocalRelativeName { get; set; }

    public byte[] ToArray() => File.ReadAllBytes(FileName);
}
