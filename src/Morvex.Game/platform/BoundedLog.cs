namespace zudeviduduvoze.morvex.platform;

/// <summary>Text files in the data folder that never grow past a fixed size: a full one replaces the one before it.</summary>
public static class BoundedLog
{
    public const int MaxBytes = 512 << 10;

    /// <summary>Adds a line. One that cannot be written is lost, as no log is worth stopping the game for.</summary>
    public static void Append(string fileName, string line)
    {
        if (!TryAppend(Path.Combine(Application.DataFolder, fileName), line))
            Log.Warning($"Could not write to {fileName}.");
    }

    /// <summary>Adds a line to the file at a full path, and says whether it could.</summary>
    public static bool TryAppend(string path, string line)
    {
        var file = new FileInfo(path);
        try
        {
            file.Directory?.Create();
            if (file.Exists && file.Length >= MaxBytes)
                File.Move(file.FullName, file.FullName + ".old", overwrite: true);
            File.AppendAllText(file.FullName, line + "\n");
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
