namespace Morvex.Engine;

/// <summary>Scenes are named builder functions. A loaded scene is its root node, a child of the world's root.</summary>
public static class Scenes
{
    public static void Register(string path, Func<Node> build) => World.Current.SceneBuilders[path] = build;

    public static bool Exists(string path) => World.Current.SceneBuilders.ContainsKey(path);

    /// <summary>Builds the scene beside the loaded ones. Its active components are created inside this call.</summary>
    public static Node Load(string path) =>
        World.Current.SceneBuilders.TryGetValue(path, out var build)
            ? World.Current.Root.Add(build())
            : throw new KeyNotFoundException($"There is no scene \"{path}\".");

    /// <summary>Destroys every loaded scene at the end of this frame, and loads this one at the start of the next.</summary>
    public static void LoadAlone(string path)
    {
        var world = World.Current;
        foreach (var scene in world.Root.Children.Where(child => child != world.Persistent))
            scene.Destroy();
        MainThread.Post(() => Load(path));
    }
}
