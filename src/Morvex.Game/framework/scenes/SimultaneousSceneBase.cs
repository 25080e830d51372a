namespace zudeviduduvoze.commonscripts.simultaneousscenes;

/// <summary>
/// The service that stands for its whole scene, and through which the rest of that scene finds it. Among copies shown
/// side by side each copy's own is found; otherwise the first one created.
/// </summary>
public abstract class SimultaneousSceneBase : SceneAssetBase
{
    /// <summary>The cameras that show the scene.</summary>
    public IReadOnlyList<Camera> CameraInScene { get; init; } = [];

    /// <summary>The number of the copy that holds it, or -1 outside copies side by side.</summary>
    public int SceneIndex { get; internal set; } = -1;

    /// <summary>The first one created in this world, whether or not its scene is shown.</summary>
    public static SimultaneousSceneBase? simultaneousSceneInstance => Singleton<SimultaneousSceneBase>.Value;

    /// <summary>Among copies side by side, the service of the caller's copy; otherwise the first one created.</summary>
    public static SimultaneousSceneBase? SimultaneousInstance(object? caller) =>
        SimultaneousSceneManager.IsSimultaneousSceneManager
            ? SimultaneousSceneManager.GetSceneBase(caller)
            : simultaneousSceneInstance;

    protected override void OnCreate()
    {
        Singleton<SimultaneousSceneBase>.Claim(this);
        SceneIndex = SimultaneousSceneManager.SceneFinish(this);
    }
}
