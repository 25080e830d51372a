namespace zudeviduduvoze.commonscripts.simultaneousscenes;

/// <summary>
/// Loads four copies of a scene beside its own, and shows each in a quarter of the screen, so that several can be
/// watched at once. What it lists goes with it, so a restart that clears the scenes leaves no copy behind.
/// </summary>
public sealed class SimultaneousSceneManager : Component
{
    private const int CopyCount = 4;

    /// <summary>The quarter of each copy, as fractions of the screen from its bottom left.</summary>
    private static readonly Rect[] Quarters =
    [
        new(0, 0.5f, 0.5f, 0.5f),
        new(0.5f, 0.5f, 0.5f, 0.5f),
        new(0, 0, 0.5f, 0.5f),
        new(0.5f, 0, 0.5f, 0.5f),
    ];

    private readonly List<SceneInfo> copies = [];

    /// <summary>Whether a manager has started, and still runs, in this world.</summary>
    public static bool IsSimultaneousSceneManager => Instance is not null;

    /// <summary>The copies that still stand.</summary>
    public static IReadOnlyList<SceneInfo> AllScenes =>
        Instance?.copies.Where(copy => !copy.Scene.IsDestroyed).ToList() ?? [];

    public static SimultaneousSceneManager? Instance => Singleton<SimultaneousSceneManager>.Value;

    /// <summary>How many scenes are loaded before the copies, its own among them.</summary>
    public int StartIndexAt { get; init; } = 1;

    /// <summary>The scene that is copied.</summary>
    public string ScenePath { get; init; } = "Scenes/Stage";

    /// <summary>Registers a service with the copy that holds it and places its cameras; its number, or -1.</summary>
    public static int SceneFinish(SimultaneousSceneBase sceneBase)
    {
        if (!IsSimultaneousSceneManager || !sceneBase.IsOnNode)
            return -1;

        foreach (var copy in AllScenes)
        {
            if (!copy.RootObjects.Any(root => IsUnder(sceneBase.Node, root)))
                continue;

            copy.SceneBase = sceneBase;
            FixCamera(copy);
            return copy.SceneIndex;
        }
        return -1;
    }

    /// <summary>With three or four copies, gives each of the copy's cameras that copy's quarter of the screen.</summary>
    public static void FixCamera(SceneInfo sceneInfo)
    {
        if (
            AllScenes.Count is not (3 or 4)
            || sceneInfo.SceneBase is not { } sceneBase
            || sceneInfo.SceneIndex is < 0 or >= CopyCount
        )
            return;

        foreach (var camera in sceneBase.CameraInScene)
            camera.Viewport = Quarters[sceneInfo.SceneIndex];
    }

    /// <summary>The service of the copy that the calling component belongs to, or null.</summary>
    public static SimultaneousSceneBase? GetSceneBase(object? caller) =>
        caller is Component { IsOnNode: true } component
            ? AllScenes.FirstOrDefault(copy => copy.RootObjects.Any(root => IsUnder(component.Node, root)))?.SceneBase
            : null;

    protected override void OnFirstUpdate()
    {
        if (Instance is not null)
        {
            Destroy();
            return;
        }

        Singleton<SimultaneousSceneManager>.Value = this;
        for (var made = 1; made <= CopyCount; made++)
        {
            var scene = Scenes.Load(ScenePath);
            copies.Add(new SceneInfo(LoadedSceneCount - StartIndexAt - 1, scene));
            Log.Info($"SCENE{made} ADDED");
        }

        // A copy's service is created inside its load, before the copy is listed, so it registers now.
        foreach (var copy in copies)
        {
            if (
                copy.SceneBase is null
                && copy.Scene.GetInChildren<SimultaneousSceneBase>(includeInactive: true) is { } service
            )
                service.SceneIndex = SceneFinish(service);
        }
    }

    /// <summary>The key 1 makes the first copy the active scene, the key 2 the second.</summary>
    protected override void OnFrame()
    {
        var chosen =
            Input.WasPressed(Key.One) ? 0
            : Input.WasPressed(Key.Two) ? 1
            : -1;
        if (chosen >= 0 && AllScenes.FirstOrDefault(copy => copy.SceneIndex == chosen) is { } copy)
            Scenes.SetActive(copy.Scene);
    }

    private static bool IsUnder(Node node, Node root)
    {
        for (var holder = node; holder is not null; holder = holder.Parent)
        {
            if (holder == root)
                return true;
        }
        return false;
    }

    private static int LoadedSceneCount =>
        World.Current.Root.Children.Count(scene => scene != World.Current.Persistent);
}
