namespace Morvex.Engine;

/// <summary>
/// A loaded 3D model, from which any number of instances can be made. A model that is missing or damaged is logged,
/// and a plain stand-in takes its place, so loading always gives something to show.
/// </summary>
public sealed class Model
{
    private const string Extension = ".glb";
    private const string IdleState = "Idle";

    private readonly ModelNode[] nodes;
    private readonly AnimationClip[] clips;

    internal Model(string name, ModelNode[] nodes, AnimationClip[] clips, Box? body = null)
    {
        Name = name;
        this.nodes = nodes;
        this.clips = clips;
        Bounds = Enumerable.Range(0, nodes.Length).Select(RestBounds).Aggregate(Box.Empty, (a, b) => a.Including(b));
        BodyBounds = body ?? Bounds;
        TriangleCount = nodes.Sum(node => node.Part?.Mesh.TriangleCount ?? 0);
    }

    public string Name { get; }

    /// <summary>True for what is given in place of a model that could not be loaded.</summary>
    public bool IsStandIn { get; internal init; }

    /// <summary>The extent of everything at rest, in the model's units.</summary>
    public Box Bounds { get; }

    /// <summary>The extent from head to toe, without what the figure carries.</summary>
    public Box BodyBounds { get; }

    public int TriangleCount { get; }

    private static ModelCache Cache => Singleton<ModelCache>.GetOrCreate(() => new());

    /// <summary>A built-in model, kept for as long as anything holds it: a figure made from it, or a caller.</summary>
    public static Model Load(string path) => Cache.Take(path, () => Read(path, Assets.Find(path, Extension)));

    /// <summary>
    /// The built-in model if it is at hand, still held or read ahead to the end, taken as <see cref="Load"/> takes it;
    /// null while it is being read or was never asked for. A caller that finds it so goes on in the same frame rather
    /// than waiting for <see cref="LoadAsync"/>'s reply.
    /// </summary>
    public static Model? LoadIfRead(string path) => Cache.TakeIfRead(path);

    /// <summary>Like <see cref="Load"/>, but reads in the background and replies in a later frame.</summary>
    public static void LoadAsync(string path, Action<Model> loaded)
    {
        var (cache, file) = (Cache, Assets.Find(path, Extension));
        MainThread.When(Task.Run(() => cache.Take(path, () => Read(path, file))), task => loaded(task.Result));
    }

    /// <summary>
    /// Starts reading a built-in model in the background, so that a later <see cref="Load"/> or
    /// <see cref="LoadAsync"/> finds it read, or waits only for the rest of the read. What is read so is kept until
    /// it is first asked for.
    /// </summary>
    public static void Preload(string path)
    {
        var (cache, file) = (Cache, Assets.Find(path, Extension));
        if (cache.Begin(path, () => Read(path, file)) is { } reading)
            _ = Task.Run(() => reading.Value);
    }

    /// <summary>Reads any file in the background and replies in a later frame. Only the caller keeps the model.</summary>
    public static void LoadFileAsync(string file, Action<Model> loaded) =>
        MainThread.When(
            Task.Run(() => Read(Path.GetFileNameWithoutExtension(file), file)),
            task => loaded(task.Result)
        );

    /// <summary>A featureless figure, 1.8 units tall.</summary>
    public static Model StandIn(string name) => StandInModel.Create(name);

    /// <summary>A model of one rigid part, for a mesh made in code.</summary>
    public static Model FromMesh(string name, Mesh mesh, Shader shader) =>
        new(
            name,
            [new ModelNode(name, -1, NodePose.Identity, new ModelPart(mesh, shader, [], []))],
            [new AnimationClip("Idle", Length: 1, Loop: true, Next: null, Tracks: [])]
        );

    /// <summary>
    /// Builds a node with a <see cref="Figure"/> and an <see cref="Animator"/>, which starts in "Idle" if there is such
    /// a clip, and a descendant for every bone and part. One unit of the model is one unit of the node's own space.
    /// </summary>
    public Node Instantiate()
    {
        var root = new Node(Name, Place.Point);
        var instances = new Node[nodes.Length];
        foreach (var (i, node) in nodes.Index())
        {
            var instance = instances[i] = (node.Parent < 0 ? root : instances[node.Parent]).Add(
                new Node(node.Name, Place.Point)
            );
            (instance.LocalPosition, instance.LocalRotation, instance.LocalScale) = node.Rest;
        }

        foreach (var (i, node) in nodes.Index())
        {
            if (node.Part is not { } part)
                continue;

            instances[i]
                .Add(
                    new MeshRenderer(part.Mesh, new Material(part.Shader))
                    {
                        Bones = [.. part.Bones.Select(bone => instances[bone])],
                        InverseBinds = part.InverseBinds,
                    }
                );
        }

        root.Add(new Figure(this));
        root.Add(
            new Animator(instances, [.. nodes.Select(node => node.Rest)], clips)
            {
                DefaultState = clips.Any(clip => clip.Name == IdleState) ? IdleState : null,
            }
        );
        return root;
    }

    private static Model Read(string path, string? file)
    {
        var name = Path.GetFileName(path);
        try
        {
            return GltfReader.Read(
                name,
                File.ReadAllBytes(file ?? throw new FileNotFoundException("There is no such asset."))
            );
        }
        catch (Exception error)
        {
            // A damaged file can fail anywhere inside the parser, with any kind of exception.
            Log.Error($"The model \"{path}\" could not be loaded: {error.Message}");
            return StandIn(name);
        }
    }

    private Box RestBounds(int index)
    {
        if (nodes[index].Part is not { } part)
            return Box.Empty;

        var bounds = part.Mesh.Bounds;
        for (int i = index; i >= 0 && part.Bones.Length == 0; i = nodes[i].Parent)
            bounds = bounds.Transformed(nodes[i].Rest.Matrix);
        return bounds;
    }
}
