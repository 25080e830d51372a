namespace zudeviduduvoze.commonscripts.scenes;

/// <summary>One entry of the scene list.</summary>
/// <param name="sceneName">The scene's path below "Scenes/"; unique in the list.</param>
public sealed class SceneObject(string sceneName)
{
    private SceneBase? scene;

    public string SceneName { get; } = sceneName;

    /// <summary>The scene's root, once it has been loaded.</summary>
    public SceneBase Scene
    {
        get => scene ?? throw new InvalidOperationException($"The scene \"{SceneName}\" is not loaded yet.");
        internal set => scene = value;
    }
}
