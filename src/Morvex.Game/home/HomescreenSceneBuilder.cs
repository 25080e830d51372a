namespace zudeviduduvoze.morvex.homescreenmobile;

public static class HomescreenSceneBuilder
{
    public static Node Build()
    {
        var root = new Node(MorvexSceneManager.HomeScene)
        {
            new Canvas(),
            new Node("Pool") { new QLPoolingSystem().As(out var pool) },
            new Node("SoundManager") { new SoundManager { MaxEfxSoundSource = 12 }.As(out var sound) },
            Ui.Ground(),
            new Node("Screens", Place.Fill()).As(out var screens),
        };
        screens.Add([ShopScreenBuilder.Build(), OrbChamberScreenBuilder.Build(), FindScreenBuilder.Build()]);
        root.Add(new HomescreenManager { AllNavigation = screens.GetAllInChildren<ScreenBase>(includeInactive: true) });
        var scene = root.Add(new HomescreenScene { QLPoolingSystem = pool, SoundManager = sound });
        scene.SceneLoaded += () => LoadingScreen.Instance.RemoveLoadingScreen();
        return root;
    }
}
