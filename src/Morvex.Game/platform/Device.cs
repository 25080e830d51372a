using System.Security.Cryptography;
using System.Text;

namespace zudeviduduvoze.morvex.platform;

/// <summary>What identifies this installation.</summary>
public static class Device
{
    public const string IdFileName = "device.key";

    /// <summary>The secret that logs this device in to its account. Never log it or show it.</summary>
    public static string UniqueId => ReadOrCreateId(Application.DataFolder);

    /// <summary>The id has a file of its own, readable by its owner alone, so a damaged profile does not lose the account.</summary>
    public static string ReadOrCreateId(string dataFolder)
    {
        string path = Path.Combine(dataFolder, IdFileName);
        if (File.Exists(path) && File.ReadAllText(path).Trim() is { Length: > 0 } stored)
            return stored;

        string id = RandomNumberGenerator.GetHexString(64, lowercase: true);
        AtomicFile.Write(path, Encoding.ASCII.GetBytes(id), ownerOnly: true);
        return id;
    }
}
