namespace Morvex.Engine;

/// <summary>
/// A camera at its node's place that sees all round it. <see cref="Render"/> renders the figures below
/// <see cref="Seen"/> into the six faces of a cube texture, each a quarter turn wide, so that a polished surface can
/// mirror them.
/// </summary>
public sealed class CubeCamera : Component
{
    /// <summary>
    /// Where the faces look, in the order of the host's cube textures, with which way is up in each: a face's picture
    /// is upside down as a flat texture has it, which is how a cube texture is sampled.
    /// </summary>
    public static readonly (Vector3 Forward, Vector3 Up)[] Faces =
    [
        (Vector3.UnitX, -Vector3.UnitY),
        (-Vector3.UnitX, -Vector3.UnitY),
        (Vector3.UnitY, Vector3.UnitZ),
        (-Vector3.UnitY, -Vector3.UnitZ),
        (Vector3.UnitZ, -Vector3.UnitY),
        (-Vector3.UnitZ, -Vector3.UnitY),
    ];

    /// <summary>What it sees: the figures below this node. By default, the scene it stands in.</summary>
    public Node? Seen { get; set; }

    /// <summary>What it sees where nothing stands.</summary>
    public Color Background { get; set; } = Color.Black;

    /// <summary>The nearest that it sees, in world units.</summary>
    public float Near { get; set; } = 0.05f;

    /// <summary>The farthest that it sees, in world units.</summary>
    public float Far { get; set; } = 100;

    /// <summary>
    /// From the world to the view of a face. The faces are laid out in the axes in which a cube texture is sampled:
    /// the world's turned through a half turn about every axis, so that a direction seen on a figure, whose x points
    /// right, y up and z out of the screen, finds what lies that way.
    /// </summary>
    public static Matrix4x4 FaceView(int face, Vector3 position)
    {
        var (forward, up) = Faces[face];
        var eye = -position;
        return Matrix4x4.CreateScale(-1) * Matrix4x4.CreateLookAt(eye, eye + forward, up);
    }

    /// <summary>Asks the host to render what the camera sees into the six faces, before it draws the next frame.</summary>
    public CubeRender Render(CubeTexture target)
    {
        var parts = new List<MeshRenderer>();
        Collect(Seen ?? SceneRoot(), parts);
        var views = new Matrix4x4[Faces.Length];
        for (int face = 0; face < views.Length; face++)
            views[face] = FaceView(face, Node.Position);

        var render = new CubeRender(target, parts, views)
        {
            Projection = Matrix4x4.CreatePerspectiveFieldOfView(MathF.PI / 2, 1, Near, Far),
            Background = Background,
        };
        World.Current.Display.CubeRenders.Enqueue(render);
        target.RenderCount++;
        return render;
    }

    private Node SceneRoot()
    {
        var node = Node;
        while (node.Parent is { } parent && parent != World.Current.Root)
            node = parent;
        return node;
    }

    // Only what a figure shows, and not what is hidden or has no material to draw with.
    private static void Collect(Node node, List<MeshRenderer> parts)
    {
        if (!node.IsActiveInHierarchy)
            return;
        if (
            node.Get<MeshRenderer>() is { IsActiveAndEnabled: true, Materials.Count: > 0 } part
            && node.GetInParents<Figure>() is not null
        )
            parts.Add(part);
        foreach (var child in node.Children)
            Collect(child, parts);
    }
}
