namespace zudeviduduvoze.commonscripts.scenes;

/// <summary>Loads every scene of its list once, keeps them all in memory and shows one at a time.</summary>
public class QLSceneManager : Component
{
    public static QLSceneManager? Instance => Singleton<QLSceneManager>.Value;

    /// <summary>The scenes in the order they load. The first is the one shown first.</summary>
    public required IReadOnlyList<SceneObject> Scenes { get; init; }

    /// <summary>The scene shown now; null until the first is shown.</summary>
    public SceneObject? CurrentScene { get; private set; }

    public void ShowScene(SceneObject scene)
    {
        Log.Info($"SHOW SCENES! {scene.SceneName}");
        CurrentScene = scene;
        scene.Scene.Node.SetActive(true);
        scene.Scene.LoadScene();
    }

    public virtual void HideScene(SceneObject scene)
    {
        scene.Scene.UnloadScene();
        scene.Scene.Node.SetActive(false);
    }

    public void SwitchScene(string sceneName) => SwitchScene(Scenes.Single(scene => scene.SceneName == sceneName));

    /// <summary>Switching to the current scene hides and shows it again, so its services start afresh.</summary>
    public void SwitchScene(SceneObject scene)
    {
        if (CurrentScene is not null)
            HideScene(CurrentScene);

        // The loading screen covers the pause, which would otherwise fall somewhere in the next scene. The collection
        // closes up the whole heap, large objects too, and hands the memory it no longer needs back to the system.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        ShowScene(scene);
    }

    protected override void OnCreate()
    {
        Singleton<QLSceneManager>.Value = this;
        StartRoutine(LoadScenes());
    }

    /// <summary>Called once, when the last scene of the list has been loaded.</summary>
    protected virtual void Ready()
    {
        Log.Info("YESSS READY!");
        ShowScene(Scenes[0]);
    }

    private IEnumerator<Wait> LoadScenes()
    {
        foreach (var scene in Scenes)
        {
            if (scene != Scenes[0])
                Log.Info("LOAD NEXT SCENE");
            yield return Wait.NextFrame;
            LoadScene(scene);
        }
        Ready();
    }

    private static void LoadScene(SceneObject scene)
    {
        Log.Info("LOADING SCENE IN QLSceneManager");
        var root = Morvex.Engine.Scenes.Load($"Scenes/{scene.SceneName}");
        scene.Scene = root.Require<SceneBase>();
        root.SetActive(false);
    }
}
