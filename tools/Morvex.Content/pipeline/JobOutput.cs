using System.Collections.Concurrent;
using System.Text;

namespace Morvex.Content.Pipeline;

/// <summary>The files that one job made. Safe to fill from several threads.</summary>
public sealed class JobOutput
{
    private readonly ConcurrentDictionary<string, byte[]> files = new();

    /// <summary>The contents by path below the output folder.</summary>
    public IReadOnlyDictionary<string, byte[]> Files => files;

    /// <summary>Adds a built-in asset of the game. The path includes the extension.</summary>
    public void Asset(string path, byte[] contents) => Add($"assets/{path}", contents);

    /// <inheritdoc cref="Asset(string, byte[])"/>
    public void Asset(string path, string text) => Asset(path, Encoding.UTF8.GetBytes(text));

    /// <summary>Adds a file that the back office hands out. The path includes the extension.</summary>
    public void BackOffice(string path, byte[] contents) => Add($"backoffice/{path}", contents);

    /// <inheritdoc cref="BackOffice(string, byte[])"/>
    public void BackOffice(string path, string text) => BackOffice(path, Encoding.UTF8.GetBytes(text));

    internal void Add(string path, byte[] contents)
    {
        if (!files.TryAdd(path, contents))
            throw new ContentException(path, "", "is written twice");
    }
}
