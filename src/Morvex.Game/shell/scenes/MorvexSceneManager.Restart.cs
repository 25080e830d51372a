namespace zudeviduduvoze.morvex;

// The restart in the running process, which is the game's one way to recover.
public sealed partial class MorvexSceneManager
{
    private const float ReloadDelay = 0.4f;

    /// <summary>Tears the game down from the next frame on, and starts it up again from the login.</summary>
    public static void RestartApplication()
    {
        var persistent = PersistantGameManager.Instance;
        if (persistent.Restart is not { IsRunning: true })
            persistent.Restart = persistent.StartRoutine(Restart());
    }

    /// <summary>Closes the game data, and stops the sync that needs it.</summary>
    public static void UnloadGameData()
    {
        DataLayer.Kill();
        MetaManager.Kill();
        RoutineTasksManager.Instance.Stop();
    }

    // Each layer goes before the one it leans on: scenes, then the shell, then the data. So no scene ever finds the
    // shell missing, not even while it is being disposed.
    private static IEnumerator<Wait> Restart()
    {
        Log.Info("Restart Application");
        RoutineTasksManager.Instance.Stop();
        yield return Wait.NextFrame;
        yield return Wait.EndOfFrame;

        TutorialManager.Instance?.GameRestarting();
        if (Instance is { CurrentScene: { } shown } manager)
            Guard.Run(manager.HideScene, shown);
        foreach (var scene in World.Current.Root.Where(child => child != World.Current.Persistent).Reverse())
            scene.Destroy();
        Component?[] shell =
        [
            SettingsPanel.Existing,
            MessageManager.Existing,
            LoadingScreen.Existing,
            Theme.Instance,
            GameManager.Existing,
        ];
        foreach (var part in shell)
            part?.Node.Destroy();
        Tweens.KillAll();
        BackEndClient.Instance.DropPendingReplies();
        ArenaInfo.Instance.Reset();
        BlitzManager.Instance.Reset();
        yield return Wait.NextFrame;

        UnloadGameData();
        Tweens.KillAll();
        Time.Scale = 1;
        yield return Wait.UnscaledSeconds(ReloadDelay);
        Morvex.Engine.Scenes.Load(RootScene);
    }
}
