/*
 * Lists the folder once, in the constructor, and answers lookups from that list, so files added
 * later are not found. Files that differ only in extension share one key.
 */
namespace Morvex.Engine;

/// <summary>The files of the asset folder by asset path. Only what is listed here can be read, whatever a path says.</summary>
internal sealed class AssetIndex
{
    private readonly Dictionary<string, List<string>> files = [];

    public AssetIndex(string folder)
    {
        if (!Directory.Exists(folder))
            return;

        // The ordinal order decides which namesake Find returns when no extension is given.
        foreach (
            var file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal)
        )
        {
            // On Windows, "icons\star.png" becomes "icons/star".
            var path = Path.ChangeExtension(Path.GetRelativePath(folder, file), null).Replace('\\', '/');
            if (!files.TryGetValue(path, out var namesakes))
                files[path] = namesakes = [];
            namesakes.Add(file);
        }
    }

    public IEnumerable<string> Paths => files.Keys;

    public string? Find(string path, ReadOnlySpan<string> extensions)
    {
        if (!files.TryGetValue(path, out var namesakes))
            return null;
        if (extensions.IsEmpty)
            return namesakes[0];

        // Extensions form the outer loop, so an earlier extension wins over an earlier file.
        foreach (var extension in extensions)
        {
            foreach (var file in namesakes)
            {
                if (file.EndsWith(extension, StringComparison.Ordinal))
                    return file;
            }
        }
        return null;
    }
}
