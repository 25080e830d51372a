namespace zudeviduduvoze.commonscripts.gameservice;

public static class GameServiceManager
{
    /// <summary>The one game service, made on first use.</summary>
    public static GameServiceBase GameService =>
        Singleton<GameServiceBase>.GetOrCreate(() => new GooglePlayGameService(new GamesClient()));

    /// <summary>The achievements of the game service of the moment, where an earned achievement is reported.</summary>
    public static IAchievementService Achievements { get; } = new CurrentAchievements();

    private sealed class CurrentAchievements : IAchievementService
    {
        public bool IsSignedIn => GameService.IsSignedIn;

        public bool IsAchivementCompleted(string achievementId) => GameService.IsAchivementCompleted(achievementId);

        public void ReportAchivement(string achievementId, int completion) =>
            GameService.ReportAchivement(achievementId, completion);
    }
}
