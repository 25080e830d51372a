namespace zudeviduduvoze.commonscripts.gameservice;

public static class GameServiceManager
{
    /// <summary>The one game service, made on first use.</summary>
    public static GameServiceBase GameService =>
        Singleton<GameServiceBase>.GetOrCreate(() => new GooglePlayGameService(new GamesClient()));
}
