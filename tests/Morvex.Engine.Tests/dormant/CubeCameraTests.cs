/*
 * Checks that CubeCamera.Render makes one view for each face of a cube, queues the render on
 * World.Display and takes in the shown model parts beneath Seen, and that materials hold textures
 * by property name. The world and its root come from WorldTest. Triangle gives the models a mesh
 * of one triangle, and Vector3Comparer lets transformed points differ by rounding.
 */
namespace Morvex.Engine.Tests;

public sealed class CubeCameraTests : WorldTest
{
    private static Mesh Triangle() =>
        new(
            [new(Vector3.Zero, Vector3.UnitZ), new(Vector3.UnitX, Vector3.UnitZ), new(Vector3.UnitY, Vector3.UnitZ)],
            [.. Enumerable.Repeat(new VertexPaint(Vector4.One, 0, 0), 3)],
            [0, 1, 2]
        );

    [Fact]
    public void Each_face_looks_a_quarter_turn_wide_along_its_own_axis_of_the_sampled_cube()
    {
        // The probe stands away from the origin, so a view that left out its position would fail.
        var camera = World
            .Root.Add(new Node("Probe", Place.Point) { LocalPosition = new(2, -1, 3) })
            .Add(new CubeCamera());
        var render = camera.Render(new CubeTexture(64));

        Assert.Equal(6, render.Views.Length);
        foreach (var (face, (forward, _)) in CubeCamera.Faces.Index())
        {
            // The cube is sampled in the world's axes turned round, so its +x face shows what lies towards −x.
            var ahead = Vector4.Transform(new Vector4(new Vector3(2, -1, 3) - forward, 1), render.Views[face]);
            // View space looks down its −z axis, so a point one unit ahead lands at (0, 0, −1).
            Assert.Equal(new Vector3(0, 0, -1), new Vector3(ahead.X, ahead.Y, ahead.Z), new Vector3Comparer());

            // A point at the edge of the face's quarter turn falls at the edge of its picture.
            var edge = Vector4.Transform(ahead + new Vector4(1, 0, 0, 0), render.Projection);
            // At depth 1 a quarter turn reaches tan 45° = 1 to the side, so x / w comes to 1.
            Assert.Equal(1, edge.X / edge.W, 4);
        }
    }

    [Fact]
    public void A_render_is_queued_for_the_host_with_the_shown_parts_of_the_figures_it_sees()
    {
        var seen = World.Root.Add(new Node("Seen"));
        var shown = seen.Add(Model.FromMesh("Shown", Triangle(), Shader.Smart).Instantiate());
        seen.Add(Model.FromMesh("Hidden", Triangle(), Shader.Smart).Instantiate()).SetActive(false);
        seen.Add(new Node("Loose")).Add(new MeshRenderer(Triangle(), new Material(Shader.Smart)));
        var camera = World.Root.Add(new Node("Probe")).Add(new CubeCamera { Seen = seen, Background = Color.White });
        var target = new CubeTexture(32, hasMipMaps: true);

        var render = camera.Render(target);

        Assert.Same(render, Assert.Single(World.Display.CubeRenders));
        // Of the three renderers under Seen, the one switched off and the one added without a
        // model are left out.
        Assert.Equal([shown.GetInChildren<MeshRenderer>()!], render.Parts);
        Assert.Equal((32, true, 16, 1), (target.Size, target.HasMipMaps, target.DepthBits, target.RenderCount));
        Assert.Equal(Color.White, render.Background);
    }

    [Fact]
    public void A_material_has_the_texture_properties_of_its_shader_and_keeps_what_is_set_on_them()
    {
        var polished = new Material(Shader.Polished);
        var cube = new CubeTexture(8);

        Assert.True(polished.HasProperty("_Cube"));
        Assert.True(polished.HasProperty("_Reflectivity"));
        Assert.False(new Material(Shader.Smart).HasProperty("_Cube"));
        Assert.Null(polished.GetTexture("_Cube"));
        Assert.Same(cube, polished.SetTexture("_Cube", cube).GetTexture("_Cube"));
        Assert.Null(polished.SetTexture("_Cube", null).GetTexture("_Cube"));
        Assert.Throws<ArgumentOutOfRangeException>(() => new CubeTexture(0));
    }

    private sealed class Vector3Comparer : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-4f;

        /// <summary>
        /// Vectors that count as equal may differ in their bits, so all share one hash code, as
        /// equality requires.
        /// </summary>
        public int GetHashCode(Vector3 vector) => 0;
    }
}
