using System.IO.Compression;

namespace Morvex.Content.Pipeline;

/// <summary>
/// Finished jobs by key, one archive each. Any number of builds may share the folder, since an entry appears by an
/// atomic rename. The cache only saves time: an entry that cannot be read or written counts as absent.
/// </summary>
/// <param name="capacity">How many bytes <see cref="Trim"/> leaves.</param>
public sealed class JobCache(string folder, long capacity)
{
    private const string Extension = ".job";

    /// <summary>A folder in the user's cache directory, so that every clone on a machine shares it.</summary>
    public static string DefaultFolder => Path.Combine(UserCacheDirectory, "morvex", "content");

    private static string UserCacheDirectory =>
        Environment.GetEnvironmentVariable("XDG_CACHE_HOME") is { Length: > 0 } chosen ? chosen
        : OperatingSystem.IsWindows() ? Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData)
        : Path.Combine(
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
            OperatingSystem.IsMacOS() ? "Library/Caches" : ".cache"
        );

    public JobOutput? Load(string key)
    {
        try
        {
            var output = new JobOutput();
            using (var archive = ZipFile.OpenRead(PathOf(key)))
            {
                foreach (var entry in archive.Entries)
                {
                    var contents = new byte[entry.Length];
                    using var stream = entry.Open();
                    stream.ReadExactly(contents);
                    output.Add(entry.FullName, contents);
                }
            }
            File.SetLastWriteTimeUtc(PathOf(key), DateTime.UtcNow);
            return output;
        }
        catch (Exception exception) when (IsStorageFailure(exception))
        {
            return null;
        }
    }

    public void Store(string key, JobOutput output)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var draft = PathOf($"draft-{Guid.NewGuid():N}");
            using (var archive = ZipFile.Open(draft, ZipArchiveMode.Create))
            {
                foreach (var (path, contents) in output.Files)
                {
                    using var stream = archive.CreateEntry(path, CompressionLevel.NoCompression).Open();
                    stream.Write(contents);
                }
            }
            File.Move(draft, PathOf(key), overwrite: true);
        }
        catch (Exception exception) when (IsStorageFailure(exception))
        {
            Console.WriteLine($"A job was not cached: {exception.Message}");
        }
    }

    /// <summary>Drops the entries used longest ago until the rest fit the capacity.</summary>
    public void Trim()
    {
        try
        {
            long kept = 0;
            var entries = new DirectoryInfo(folder).GetFiles("*" + Extension);
            foreach (var entry in entries.OrderByDescending(entry => entry.LastWriteTimeUtc))
            {
                kept += entry.Length;
                if (kept > capacity)
                    entry.Delete();
            }
        }
        catch (Exception exception) when (IsStorageFailure(exception))
        {
            // Another build is reading or trimming; the next one tries again.
        }
    }

    private string PathOf(string key) => Path.Combine(folder, key + Extension);

    private static bool IsStorageFailure(Exception exception) =>
        exception is IOException or InvalidDataException or UnauthorizedAccessException;
}
