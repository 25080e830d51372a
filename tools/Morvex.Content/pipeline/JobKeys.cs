using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;

namespace Morvex.Content.Pipeline;

/// <summary>
/// Hashes what a job's result depends on. Code counts by its source text and not by the compiled assembly, so a change
/// to the rules does not sculpt the figures again.
/// </summary>
internal sealed class JobKeys(SourceTree sources)
{
    private static readonly string[] Foundations = ["Directory.Packages.props", "tools/Morvex.Content/pipeline"];

    private readonly ConcurrentDictionary<string, Lazy<string>> hashes = new();

    public string Of(ContentJob job) =>
        Hash(job.Inputs.Concat(job.Code).Concat(Foundations).Select(HashOf).Prepend(job.Name));

    /// <summary>
    /// Whether the job's result really belongs to <paramref name="key"/>. It does not when an input changed while the
    /// job ran, or when the code was edited after this program was compiled.
    /// </summary>
    public bool StillHolds(ContentJob job, string key)
    {
        var compiled = new DirectoryInfo(AppContext.BaseDirectory)
            .GetFiles("Morvex.*.dll")
            .Max(assembly => assembly.LastWriteTimeUtc);
        return new JobKeys(sources).Of(job) == key
            && job.Code.SelectMany(FilesAt).All(file => File.GetLastWriteTimeUtc(sources.FullPath(file)) <= compiled);
    }

    private string HashOf(string path) =>
        hashes.GetOrAdd(path, _ => new Lazy<string>(() => Hash(FilesAt(path).Select(Describe)))).Value;

    private string Describe(string file) =>
        $"{file} {Convert.ToHexStringLower(SHA256.HashData(File.ReadAllBytes(sources.FullPath(file))))}";

    private IReadOnlyList<string> FilesAt(string path) =>
        File.Exists(sources.FullPath(path)) ? [path] : sources.Files(path);

    private static string Hash(IEnumerable<string> lines) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(string.Join('\n', lines))));
}
