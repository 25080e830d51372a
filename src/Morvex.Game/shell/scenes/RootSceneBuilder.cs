namespace zudeviduduvoze.morvex;

/// <summary>The first scene: everything that the home screen and the match share.</summary>
public static class RootSceneBuilder
{
    // Components are created in this order. The shell loads the texts, which those after it show.
    public static Node Build() =>
        new(MorvexSceneManager.RootScene)
        {
            new Node("PersistantGameManager") { new PersistantGameManager(), new QueuedMainThreadDispatcher() },
            new Node("UpdateCaller") { new UpdateCaller() },
            new Node("PerformanceManager") { new PerformanceManager() },
            new Node("InputManager") { new QLInputManager() },
            new Node("ThemeManager") { new Theme { SelectedTheme = ThemeType.Cure } },
            Shell(),
            new Node("DoctorsBridge") { new DoctorsBridge() },
            MessageManagerBuilder.Build(),
            TutorialManagerBuilder.Build(),
            LoadingScreenBuilder.Build(),
            SettingsPanelBuilder.Build(),
            new Node("Backdrop") { new Canvas(), Ui.Ground() }.As(out var backdrop),
            new Node("MorvexSceneManager")
            {
                new MorvexSceneManager
                {
                    Scenes = [new(MorvexSceneManager.HomeScene), new(MorvexSceneManager.MatchScene)],
                    Backdrop = backdrop,
                },
            },
        };

    /// <summary>Darkens the screen, and keeps the pointer from it, on the way to a restart.</summary>
    internal static Node Curtain(float seconds)
    {
        var cloth = new Image(Color.Black.WithAlpha(0));
        cloth.TweenAlpha(1, seconds).SetUnscaled();
        return new Node("Curtain") { cloth };
    }

    private static Node Shell() =>
        new("GameManager")
        {
            new Canvas { SortingLayer = SortingLayers.Loading, SortingOrder = 2000 },
            new Node("DebugText", Place.BottomBand(30).Shrink(Look.SmallGap, 0, 0, 0), active: false)
            {
                Ui.Caption().As(out var debugText),
            },
            new GameManager { DebugText = debugText },
        };
}
