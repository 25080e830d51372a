using System.Security.Cryptography;
using Dapper;

namespace Morvex.BackOffice;

/// <summary>The files on offer and their manifest. The server's own rules read the very game data that it hands out.</summary>
internal sealed class ContentStore(Store store, BackOfficeOptions options)
{
    private const string GameDataName = MetaStateSettings.AssetManagerStartupFolder + MetaStateSettings.DatabaseName;

    private Dictionary<string, byte[]> files = [];
    private DateTime publishedFor;

    public AssetManifest Manifest { get; private set; } = new();

    /// <param name="key">A name exactly as the manifest lists it.</param>
    public byte[]? Find(string key) => files.GetValueOrDefault(key);

    /// <summary>
    /// Brings the game data's calendar to the present day. Whatever has changed gets a higher version. Gives whether it
    /// published, which renews every table.
    /// </summary>
    public bool PublishFor(DateTime now)
    {
        var day = now.Date;
        if (day == publishedFor)
            return false;

        string gameData = Path.Combine(options.DataFolder, MetaStateSettings.DatabaseName);
        DataLayer.Kill();
        int dataVersion = WriteGameData(gameData, now);
        DataLayer.Instance.Init(gameData);

        files = new() { [Versioned(GameDataName, dataVersion)] = File.ReadAllBytes(gameData) };
        foreach (var (name, content) in OtherFiles())
            files[Versioned(name, VersionOf(name, Fingerprint(content), now))] = content;

        Manifest = new AssetManifest
        {
            DataVersion = dataVersion,
            ManifestVersion = VersionOf(nameof(Manifest), string.Join('|', files.Keys), now),
            Files = [.. files.Select(file => new AssetFileInfo { RelativeName = file.Key, Size = file.Value.Length, LastModified = day })],
        };
        publishedFor = day;
        return true;
    }

    private static string Versioned(string name, int version) =>
        FormattableString.Invariant($"{name}{MetaStateSettings.AssetManagerVersionString}{version}");

    private static string Fingerprint(byte[] content) => Convert.ToHexString(SHA256.HashData(content));

    private int WriteGameData(string path, DateTime now)
    {
        string source = Path.Combine(options.ContentFolder, MetaStateSettings.DatabaseName);
        if (!DataLayer.TestDatabase(source))
            throw new GameDataException($"The game data '{source}' is missing or damaged.");
        byte[] authored = File.ReadAllBytes(source);
        File.WriteAllBytes(path, authored);

        using var copy = Store.Connect(path);
        copy.Open();
        // The copy is made anew at every start, so it need not survive a crash.
        copy.Execute("PRAGMA journal_mode = OFF; PRAGMA synchronous = OFF");
        int version = VersionOf(GameDataName, Fingerprint(authored) + Calendar.MoveTo(now.Date, copy), now);
        copy.Execute("UPDATE DataVersion SET Version = @version", new { version });
        return version;
    }

    /// <summary>Files in sub-folders, such as "Startup/Images/Offers/Sale.png", are handed out under their paths.</summary>
    private IEnumerable<(string Name, byte[] Content)> OtherFiles() =>
        Directory
            .GetDirectories(options.ContentFolder)
            .SelectMany(folder => Directory.GetFiles(folder, "*", SearchOption.AllDirectories))
            .Order(StringComparer.Ordinal)
            .Select(path => (Path.GetRelativePath(options.ContentFolder, path).Replace('\\', '/'), File.ReadAllBytes(path)));

    /// <summary>
    /// The same version for as long as the fingerprint stays the same. Versions grow with time as well, so that
    /// those of a store set up afresh still exceed what returning games have recorded.
    /// </summary>
    private int VersionOf(string name, string fingerprint, DateTime now) =>
        store.Sql.ExecuteScalar<int>(
            """
            INSERT INTO publications VALUES (@name, @fingerprint, @floor)
            ON CONFLICT DO UPDATE SET fingerprint = @fingerprint, version = max(version + 1, @floor)
                WHERE fingerprint <> @fingerprint;
            SELECT version FROM publications WHERE name = @name
            """,
            new { name, fingerprint, floor = ServerClock.ToUnixSeconds(now) / 60 }
        );
}
