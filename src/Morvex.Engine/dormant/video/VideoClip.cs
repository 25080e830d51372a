namespace Morvex.Engine;

/// <summary>
/// A video to be played by a <see cref="VideoPlayer"/>: a built-in asset, or bytes from elsewhere. Nothing is read
/// until a player prepares it.
/// </summary>
public sealed class VideoClip
{
    private readonly Func<byte[]>? read;

    private VideoClip(string path, Func<byte[]>? read) => (Path, this.read) = (path, read);

    /// <summary>The asset path, or the name that the clip was given.</summary>
    public string Path { get; }

    /// <summary>The last part of <see cref="Path"/>.</summary>
    public string Name => Path[(Path.LastIndexOf('/') + 1)..];

    /// <summary>The built-in video at an asset path.</summary>
    public static VideoClip Load(string path) => new(path, null);

    /// <summary>A video whose bytes <paramref name="read"/> gives; it is called on a worker thread.</summary>
    public static VideoClip FromBytes(string name, Func<byte[]> read) => new(name, read);

    public override string ToString() => Path;

    /// <summary>Finds the bytes' source now, and gives the work of reading them, to run in the background.</summary>
    /// <exception cref="FileNotFoundException">There is no such asset.</exception>
    internal Func<VideoFile> Opener()
    {
        var (name, source) = (Name, read);
        if (source is null)
        {
            var file = Assets.Find(Path, ".video") ?? throw new FileNotFoundException($"There is no video \"{Path}\".");
            source = () => File.ReadAllBytes(file);
        }
        return () => VideoFile.Read(name, source());
    }
}
