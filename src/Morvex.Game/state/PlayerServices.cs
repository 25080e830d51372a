namespace zudeviduduvoze.morvex.meta.state;

/// <summary>The services behind the player's progress, which last for the whole run and so outlive every restart.</summary>
public static class PlayerServices
{
    /// <summary>Call once in a new world, before the first scene. The world disposes the client when it ends.</summary>
    public static void Start(BackEndClient backEnd, ServiceSettings? settings = null)
    {
        ServerClock.Device = Time.WallClock;
        ServerClock.Offset = TimeSpan.Zero;
        GameData.Current = null;
        Singleton<BackEndClient>.Value = backEnd;
        Singleton<ServiceSettings>.Value = settings;

        World.Current.Persistent.Add(
            new Node("PlayerServices")
            {
                new RollbarNotifier(),
                new PlayFabManager(),
                new AnalyticsManager(),
                new WebRequestHandler(),
                new ChatManager(),
            }
        );
    }
}
