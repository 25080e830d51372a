namespace zudeviduduvoze.morvex.stage;

/// <summary>Fixed values of the game, and the experience table of its stages.</summary>
public static class StaticSettings
{
    /// <summary>The downloaded game data, below the user's data folder.</summary>
    public const string DATABASE_PATH = "RemoteAssets/Startup/MorvexMobile.db";

    public const float DAYS_RATIO_BASE = 1;

    // csharpier-ignore
    private static readonly int[] XpLevels =
    [
        0, 1500, 5000, 10_000, 15_000, 22_000, 30_000, 40_000, 50_000, 62_000, 75_000, 90_000, 104_000, 119_000,
        135_000, 152_000, 170_000, 188_000, 208_000, 230_000, 252_000, 275_000, 299_000, 324_000, 350_000, 377_000,
        405_000, 434_000, 10_000_000,
    ];

    public static int GetDaysFromTime(float time, float daysRatio) => (int)MathF.Floor(time / daysRatio);

    /// <summary>The level that the experience reaches; 1 outside the table.</summary>
    public static int GetPlayerLevel(int totalXp) => Math.Max(1, Array.FindIndex(XpLevels, start => start > totalXp));

    /// <summary>Where the next level starts; 0 beyond the table.</summary>
    public static int GetNextPlayerLevelXp(int xp) => Array.Find(XpLevels, start => start > xp);

    /// <summary>Where the level that holds this experience starts; 0 beyond the table.</summary>
    public static int GetPlayerLevelXp(int xp) => XpLevels[GetPlayerLevel(xp) - 1];
}
