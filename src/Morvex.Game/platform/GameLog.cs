namespace zudeviduduvoze.morvex.platform;

/// <summary>Where the program keeps its log, for a player who is asked to look at it.</summary>
public static class GameLog
{
    public const string FileName = "morvex.log";

    public static string PathIn(string dataFolder) => Path.Combine(dataFolder, FileName);
}
