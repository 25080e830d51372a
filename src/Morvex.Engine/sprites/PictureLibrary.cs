namespace Morvex.Engine;

/// <summary>The built-in pictures that the current world has asked for.</summary>
internal sealed class PictureLibrary
{
    private readonly Dictionary<string, PictureFile?> files = [];
    private readonly HashSet<string> reported = [];

    public static PictureLibrary Current => Singleton<PictureLibrary>.GetOrCreate(static () => new PictureLibrary());

    public IReadOnlyCollection<string> Missing => reported;

    public PictureFile? Find(string path)
    {
        if (files.TryGetValue(path, out var known))
            return known;

        var file = Assets.Find(path, ".svg", ".png", ".jpg");
        return files[path] = file is null ? null : PictureFile.Read(path, File.ReadAllBytes(file));
    }

    /// <summary>As <see cref="Find"/>, and warns the first time that the picture is missed.</summary>
    public PictureFile? Require(string path)
    {
        var file = Find(path);
        if (file is null && reported.Add(path))
            Log.Warning($"There is no picture \"{path}\".");
        return file;
    }
}
