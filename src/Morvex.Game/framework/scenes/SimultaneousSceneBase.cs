namespace zudeviduduvoze.commonscripts.simultaneousscenes;

/// <summary>The service that stands for its whole scene, and through which the rest of that scene finds it.</summary>
public abstract class SimultaneousSceneBase : SceneAssetBase
{
    /// <summary>The first one created that still lives, whether or not its scene is shown.</summary>
    public static SimultaneousSceneBase? SimultaneousInstance => Singleton<SimultaneousSceneBase>.Value;

    protected override void OnCreate() => Singleton<SimultaneousSceneBase>.Claim(this);
}
