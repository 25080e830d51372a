namespace zudeviduduvoze.commonscripts.scenes;

/// <summary>A service of one scene. It sees its three steps again on every showing of that scene.</summary>
public abstract class SceneAssetBase : Component
{
    /// <summary>The scene has just been shown.</summary>
    public virtual void Load() { }

    /// <summary>Every service of the scene has loaded and the scene has been laid out.</summary>
    public virtual void Ready() { }

    /// <summary>The scene is about to be hidden.</summary>
    public virtual void Unload() { }
}
