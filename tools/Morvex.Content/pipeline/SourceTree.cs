namespace Morvex.Content.Pipeline;

/// <summary>The repository's files, named by their paths from its root with forward slashes.</summary>
public sealed class SourceTree(string root)
{
    public string Root { get; } = Path.GetFullPath(root);

    /// <summary>The folder in which the ordinary build leaves <c>assets/</c> and <c>backoffice/</c>.</summary>
    public string OutputFolder => FullPath("artifacts/content");

    /// <summary>The repository that the running program was built in.</summary>
    public static SourceTree Find()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Morvex.slnx")))
                return new SourceTree(folder.FullName);
        }
        throw new ContentException("Morvex.slnx", "", $"is in no folder above {AppContext.BaseDirectory}");
    }

    public string FullPath(string path) => Path.GetFullPath(path, Root);

    /// <summary>The matching files in and below a folder, in ordinal order; none when there is no such folder.</summary>
    public IReadOnlyList<string> Files(string folder, string pattern = "*") =>
        Directory.Exists(FullPath(folder))
            ?
            [
                .. Directory
                    .EnumerateFiles(FullPath(folder), pattern, SearchOption.AllDirectories)
                    .Select(file => Path.GetRelativePath(Root, file).Replace('\\', '/'))
                    .Order(StringComparer.Ordinal),
            ]
            : [];

    public string ReadText(string path) =>
        File.Exists(FullPath(path))
            ? File.ReadAllText(FullPath(path))
            : throw new ContentException(path, "", "does not exist");

    /// <inheritdoc cref="StrictYaml.Parse"/>
    public T ReadYaml<T>(string path) => StrictYaml.Parse<T>(ReadText(path), path);
}
