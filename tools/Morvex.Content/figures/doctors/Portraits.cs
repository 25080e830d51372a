using System.Numerics;

namespace Morvex.Content.Figures;

/// <summary>Frames the pictures of doctors. They look slightly to the right, as the player's side does in a match.</summary>
internal static class Portraits
{
    /// <summary>Pictures are taken of a finer mesh than the game draws.</summary>
    public const int Triangles = 36_000;

    /// <summary>Head and shoulders, square, without the props that would only poke in at the edges.</summary>
    public static byte[] Bust(Figure figure, IReadOnlyList<FigureMesh> meshes)
    {
        var (view, head) = (Facing(14), figure.Skeleton["Head"]);
        var top = MathF.Min(
            Extent(meshes, view, vertex => Follows(figure, vertex, "Head", "Tail")).Max.Y + .025f,
            head.Tip.Y + .42f
        );
        var withoutProps = meshes.Select(mesh =>
            mesh with
            {
                Triangles =
                [
                    .. mesh
                        .Triangles.Chunk(3)
                        .Where(corners => !Follows(figure, mesh.Vertices[corners[0]], "HandL", "HandR", "Hover"))
                        .SelectMany(corners => corners),
                ],
            }
        );
        var span = top - head.Position.Y + .16f;
        return new Photo(384, 384, new(.01f, top - span / 2), span).Draw(withoutProps, view).ToPng();
    }

    /// <summary>The whole figure, three wide to four high, standing on the lower edge.</summary>
    public static byte[] Card(IReadOnlyList<FigureMesh> meshes)
    {
        var view = Facing(16);
        var box = Extent(meshes, view, _ => true);
        var span = MathF.Max(MathF.Max(box.Size.Y, box.Size.X * 4 / 3), 1.7f) * 1.03f;
        return new Photo(576, 768, new(box.Centre.X, box.Min.Y + span * .488f), span).Draw(meshes, view).ToPng();
    }

    /// <summary>Three doctors down to the knees, the second in front.</summary>
    public static byte[] Group(IReadOnlyList<IReadOnlyList<FigureMesh>> doctors) =>
        new Photo(1000, 960, new(-.03f, 1.12f), 1.74f)
            .Draw(doctors[0], Facing(16) * Matrix4x4.CreateTranslation(-.42f, .12f, -1))
            .Draw(doctors[2], Facing(-16) * Matrix4x4.CreateTranslation(.42f, .12f, -1))
            .Draw(doctors[1], Facing(4) * Matrix4x4.CreateTranslation(0, -.1f, 0))
            .ToPng();

    private static Matrix4x4 Facing(float degrees) =>
        Matrix4x4.CreateRotationY(float.DegreesToRadians(degrees)) * Matrix4x4.CreateRotationX(.06f);

    private static bool Follows(Figure figure, Vertex vertex, params ReadOnlySpan<string> joints) =>
        joints.Contains(figure.Skeleton.Joints[(int)vertex.Influence.Joints.X].Name);

    private static Bounds Extent(IReadOnlyList<FigureMesh> meshes, Matrix4x4 view, Func<Vertex, bool> counts) =>
        Bounds.Of(
            meshes
                .SelectMany(mesh => mesh.Vertices)
                .Where(counts)
                .Select(vertex => Vector3.Transform(vertex.Position, view))
        );
}
