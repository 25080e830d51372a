namespace Morvex.Content.Check;

/// <summary>The assets that the build has made, by the paths without extension that the game asks for.</summary>
public sealed class BuiltAssets(string folder)
{
    private readonly HashSet<string> paths =
    [
        .. new SourceTree(folder).Files("").Select(file => Path.ChangeExtension(file, null)),
    ];

    public int Count => paths.Count;

    /// <summary>The top-level folders, such as "Icons".</summary>
    public IEnumerable<string> Folders => paths.Select(path => path.Split('/')[0]).Distinct();

    public bool Has(string path) => paths.Contains(path);

    /// <summary>Whether this is an asset, or the beginning of one that the code goes on to complete.</summary>
    public bool HasAnyStartingWith(string start) => paths.Any(path => path.StartsWith(start, StringComparison.Ordinal));
}
