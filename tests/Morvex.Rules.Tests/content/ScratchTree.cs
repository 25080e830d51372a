/*
 * Keeps sources, cache and output under one temporary folder, so a second Build meets what the
 * first left behind until Dispose deletes the lot.
 */
using Morvex.Content.Pipeline;

namespace Morvex.Rules.Tests.Content;

/// <summary>A throwaway repository for the content tool to work on.</summary>
internal sealed class ScratchTree : IDisposable
{
    public SourceTree Sources { get; } = new(Directory.CreateTempSubdirectory("morvex-content").FullName);

    /// <summary>
    /// Creates missing folders, overwrites an existing file and returns the tree, so that calls can
    /// be chained.
    /// </summary>
    public ScratchTree With(string path, string text)
    {
        var file = new FileInfo(Sources.FullPath(path));
        file.Directory?.Create();
        File.WriteAllText(file.FullName, text);
        return this;
    }

    public BuildReport Build(IEnumerable<ContentJob> jobs, long cacheCapacity = long.MaxValue) =>
        new ContentBuild(Sources, new JobCache(Sources.FullPath("cache"), cacheCapacity)).Run(
            jobs,
            Sources.FullPath("out")
        );

    public string Asset(string path) => Sources.ReadText($"out/assets/{path}");

    public void Dispose() => Directory.Delete(Sources.Root, recursive: true);
}
