namespace zudeviduduvoze.commonscripts.simultaneousscenes;

/// <summary>One copy of a scene shown beside others.</summary>
public sealed class SceneInfo(int sceneIndex, Node scene)
{
    public int SceneIndex { get; } = sceneIndex;

    public Node Scene { get; } = scene;

    /// <summary>The copy's top-level objects, as they stood when first asked for.</summary>
    public IReadOnlyList<Node> RootObjects => field ??= [.. Scene.Children];

    /// <summary>The copy's service, once it has registered.</summary>
    public SimultaneousSceneBase? SceneBase { get; set; }
}
