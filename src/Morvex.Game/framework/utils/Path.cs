namespace zudeviduduvoze.commonscripts.utils.packaged;

/// <summary>Files that ship with the program and are needed in the player's data folder.</summary>
public static class Path
{
    public static string GetStreamingAssetsPath(string filename) =>
        System.IO.Path.Combine(World.Current.Options.AssetFolder, filename);

    /// <summary>The file's place in the data folder, after copying it there unless it is there already.</summary>
    /// <exception cref="IOException">The packaged file cannot be read; nothing has been written.</exception>
    public static string GetStreamingAssetsPersistantPath(string filename)
    {
        var path = $"{Application.DataFolder}/{filename}";
        if (!File.Exists(path))
        {
            Log.Info("Database not in Persistent path");
            var bytes = File.ReadAllBytes(GetStreamingAssetsPath(filename));
            new FileInfo(path).Directory?.Create();
            AtomicFile.Write(path, bytes);
        }
        Log.Info($"Final PATH: {path}");
        return path;
    }
}
