namespace zudeviduduvoze.morvex;

/// <summary>One run of the game, in whichever host made the current world. It ends with that world.</summary>
public sealed class MorvexGame : IDisposable
{
    private MorvexGame() => RulesLog.OnMessage += ForwardRulesLog;

    /// <summary>Whether the game runs for a developer, who sees the developer's tools in a match.</summary>
    public static bool IsDeveloper => Singleton<MorvexGame>.Value?.developer == true;

    private bool developer;

    /// <summary>Registers every scene and loads the first, which starts the game up against the given back office.</summary>
    public static void Start(BackEndClient backEnd, ServiceSettings? settings = null, bool developer = false)
    {
        Singleton<MorvexGame>.Value = new MorvexGame { developer = developer };
        SortingLayers.Define();
        World.Current.Display.SmallestText = Look.SmallSize;
        PlayerServices.Start(backEnd, settings);

        Scenes.Register(MorvexSceneManager.RootScene, RootSceneBuilder.Build);
        Scenes.Register($"Scenes/{MorvexSceneManager.HomeScene}", HomescreenSceneBuilder.Build);
        Scenes.Register($"Scenes/{MorvexSceneManager.MatchScene}", StageSceneBuilder.Build);
        Scenes.Load(MorvexSceneManager.RootScene);
    }

    /// <summary>Shows why the game cannot start, in place of the game, until the player closes it.</summary>
    public static void ShowStartFailure(string problem)
    {
        Singleton<MorvexGame>.Value = new MorvexGame();
        SortingLayers.Define();
        World.Current.Display.SmallestText = Look.SmallSize;
        GameManager.LoadTexts();
        Scenes.Register(StartFailureSceneBuilder.SceneName, () => StartFailureSceneBuilder.Build(problem));
        Scenes.Load(StartFailureSceneBuilder.SceneName);
    }

    /// <summary>The rules know no world, so what they hold is let go of here.</summary>
    public void Dispose()
    {
        RulesLog.OnMessage -= ForwardRulesLog;
        MetaManager.Kill();
        DataLayer.Kill();
        (GameData.Current, ResourceManager.Content) = (null, null);
        (ServerClock.Device, ServerClock.Offset) = (TimeProvider.System, TimeSpan.Zero);
    }

    private static void ForwardRulesLog(RulesLogLevel level, string message)
    {
        Action<string> write = level switch
        {
            RulesLogLevel.Error => Log.Error,
            RulesLogLevel.Warning => Log.Warning,
            _ => Log.Info,
        };
        write(message);
    }
}
