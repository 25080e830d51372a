using System.Security.Cryptography;
using System.Text;

namespace zudeviduduvoze.morvex.platform;

/// <summary>What identifies this installation.</summary>
public static class Device
{
    public const string IdFileName = "device.key";

    private const int IdLength = 64;

    private static string? movedAside;

    /// <summary>The secret that logs this device in to its account. Never log it or show it.</summary>
    public static string UniqueId => ReadOrCreateId(Application.DataFolder);

    /// <summary>
    /// The id has a file of its own, readable by its owner alone, so a damaged profile does not lose the account. A
    /// damaged file is moved aside, where it can still be mended, and a new id begins.
    /// </summary>
    public static string ReadOrCreateId(string dataFolder)
    {
        string path = Path.Combine(dataFolder, IdFileName);
        if (ReadId(path, out string? damage) is { } stored)
            return stored;

        if (damage is not null)
        {
            Log.Warning($"The device key {path} is damaged: {damage}");
            movedAside = MoveAside(path);
        }
        string id = RandomNumberGenerator.GetHexString(IdLength, lowercase: true);
        AtomicFile.Write(path, Encoding.ASCII.GetBytes(id), ownerOnly: true);
        return id;
    }

    /// <summary>Where the last damaged key went, once only: the player is told of it a single time.</summary>
    public static string? TakeMovedAsideKey() => Interlocked.Exchange(ref movedAside, null);

    /// <summary>Null with no damage when there is no key yet.</summary>
    private static string? ReadId(string path, out string? damage)
    {
        damage = null;
        try
        {
            if (Directory.Exists(path))
                damage = "it is a folder.";
            else if (!File.Exists(path))
                return null;
            else if (File.ReadAllText(path).Trim() is { Length: IdLength } stored && stored.All(char.IsAsciiHexDigit))
                return stored;
            else
                damage = "it does not hold a key.";
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            damage = error.Message;
        }
        return null;
    }

    /// <summary>Keeps every damaged key, since each may be all that opens an account; gives the name it now has.</summary>
    private static string MoveAside(string path)
    {
        for (var attempt = 1; ; attempt++)
        {
            string aside = path + ".corrupted" + (attempt > 1 ? $".{attempt}" : "");
            if (File.Exists(aside) || Directory.Exists(aside))
                continue;
            if (Directory.Exists(path))
                Directory.Move(path, aside);
            else
                File.Move(path, aside);
            return aside;
        }
    }
}
