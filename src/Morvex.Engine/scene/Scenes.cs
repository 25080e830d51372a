using System.Diagnostics.CodeAnalysis;

namespace Morvex.Engine;

/// <summary>
/// Scenes are named builder functions. A loaded scene is its root node, a child of the world's root. One of the loaded
/// scenes is the active one, from which lookups by path start.
/// </summary>
public static class Scenes
{
    /// <summary>The scene last made active while it stands, else the first loaded one; null while none is loaded.</summary>
    public static Node? Active
    {
        get
        {
            var world = World.Current;
            return IsLoaded(world.ActiveScene) ? world.ActiveScene : world.Root.Children.FirstOrDefault(IsLoaded);
        }
    }

    /// <summary>Makes a loaded scene the active one.</summary>
    /// <returns>Whether it could: only a loaded scene that stands can be active.</returns>
    public static bool SetActive(Node scene)
    {
        if (!IsLoaded(scene))
            return false;

        World.Current.ActiveScene = scene;
        return true;
    }

    /// <summary>The node at a path of child names, joined by slashes, in the active scene, or null.</summary>
    public static Node? Find(string path) => Active?.Find(path);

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

    private static bool IsLoaded([NotNullWhen(true)] Node? scene) =>
        scene is { IsDestroyed: false } && scene.Parent == World.Current.Root && scene != World.Current.Persistent;
}
