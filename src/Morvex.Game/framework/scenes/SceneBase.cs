namespace zudeviduduvoze.commonscripts.scenes;

/// <summary>
/// The root of a scene. Each time the scene is shown its services get <see cref="SceneAssetBase.Load"/> and, a moment
/// later, <see cref="SceneAssetBase.Ready"/>; each time it is hidden, <see cref="SceneAssetBase.Unload"/>.
/// </summary>
public class SceneBase : Component
{
    /// <summary>The seconds from a scene's showing to its services' ready step.</summary>
    public const float ReadyDelay = 0.2f;

    /// <summary>Raised after the services' ready step.</summary>
    public event Action? SceneLoaded;

    /// <summary>The services on and below the root, parents first, as they stood when the scene was created.</summary>
    public IReadOnlyList<SceneAssetBase> AllSceneAssetBase { get; private set; } = [];

    public virtual void LoadScene() => Ready();

    public virtual void UnloadScene()
    {
        foreach (var service in AllSceneAssetBase)
            service.Unload();
    }

    protected override void OnCreate() =>
        AllSceneAssetBase = Node.GetAllInChildren<SceneAssetBase>(includeInactive: true);

    protected virtual void Ready()
    {
        foreach (var service in AllSceneAssetBase)
            service.Load();
        Tweens.DelayedCall(ReadyDelay, ReadyServices, unscaled: true).SetTarget(this);
    }

    private void ReadyServices()
    {
        foreach (var service in AllSceneAssetBase)
            service.Ready();
        SceneLoaded?.Invoke();
    }
}
