namespace Morvex.Engine;

/// <summary>The built-in assets, addressed by their path below the asset folder without the file extension.</summary>
public static class Assets
{
    /// <summary>The asset's file, preferring the given extensions in order (any, when none is given), or null.</summary>
    public static string? Find(string path, params ReadOnlySpan<string> extensions) =>
        World.Current.Assets.Find(path, extensions);

    /// <summary>The asset's text, or null when there is no such asset.</summary>
    public static string? ReadText(string path) => Find(path) is { } file ? File.ReadAllText(file) : null;

    /// <summary>The asset paths that begin with <paramref name="prefix"/>, in order.</summary>
    public static IEnumerable<string> List(string prefix) =>
        World.Current.Assets.Paths.Where(path => path.StartsWith(prefix, StringComparison.Ordinal));
}
