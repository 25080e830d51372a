namespace Morvex.Engine;

/// <summary>What the running program asks of its host.</summary>
public static class Application
{
    public const int HighestQualityLevel = 2;

    /// <summary>Whether the world is being played, rather than edited.</summary>
    public static bool IsPlaying => World.Current.IsPlaying;

    /// <summary>Where the program keeps the user's files.</summary>
    public static string DataFolder => World.Current.Options.DataFolder;

    /// <summary>The most frames a second that the host draws.</summary>
    public static int TargetFrameRate
    {
        get => World.Current.TargetFrameRate;
        set => World.Current.TargetFrameRate = Math.Max(1, value);
    }

    /// <summary>How much the host spends on looks, from 0 to <see cref="HighestQualityLevel"/>.</summary>
    public static int QualityLevel
    {
        get => World.Current.QualityLevel;
        set => World.Current.QualityLevel = Math.Clamp(value, 0, HighestQualityLevel);
    }

    /// <summary>Opens a web or mail address with the system's opener. Any other kind of address is refused.</summary>
    public static void OpenUrl(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https" or "mailto"))
            Log.Warning($"Not a web or mail address: \"{address}\"");
        else if (World.Current.Options.OpenUrl is { } open)
            Guard.Run(open, uri);
        else
            Log.Info($"Nothing here opens {uri.Scheme} addresses.");
    }

    /// <summary>Asks the host to close after this frame.</summary>
    public static void Quit() => World.Current.IsQuitRequested = true;
}
