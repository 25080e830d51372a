/*
 * Checks waves that move a mesh. A wave alone turns a point and the current time into a height,
 * which is compared with the formula; the component aims its first two waves at two targets and
 * applies them to a flat grid each frame. The moved vertices go into the renderer's shape while
 * the mesh itself stays flat, so the tests compare the two.
 */
using zudeviduduvoze.commonscripts.meshmodifier;
using WaveSystem = zudeviduduvoze.commonscripts.meshmodifier.PerlinAnimateMesh.WaveSystem;

namespace Morvex.Game.Tests;

public sealed class PerlinAnimateMeshTests : EmptyWorldTest
{
    private const int Side = 4;

    /// <summary>A flat square of vertices, one unit apart, facing up.</summary>
    private static Mesh Grid()
    {
        var vertices = new List<ModelVertex>();
        var indices = new List<ushort>();
        for (int z = 0; z < Side; z++)
        {
            for (int x = 0; x < Side; x++)
            {
                vertices.Add(new(new(x, 0, z), Vector3.UnitY));
                // The last column and row have no neighbour to form a cell with, so 4 × 4 vertices
                // give 9 cells.
                if (x + 1 < Side && z + 1 < Side)
                {
                    var here = (ushort)(z * Side + x);
                    // Both triangles of a cell are wound to face up, like the vertex normals: the
                    // first cell gives 0, 4, 1 and 1, 4, 5.
                    indices.AddRange([here, (ushort)(here + Side), (ushort)(here + 1)]);
                    indices.AddRange([(ushort)(here + 1), (ushort)(here + Side), (ushort)(here + Side + 1)]);
                }
            }
        }
        return new([.. vertices], [.. vertices.Select(_ => default(VertexPaint))], [.. indices]);
    }

    /// <summary>
    /// The water lies at the origin and the targets on the X and Z axes, so the directions towards
    /// them are plain unit vectors.
    /// </summary>
    private (PerlinAnimateMesh Waves, MeshRenderer Plane) Water(params WaveSystem[] waves)
    {
        var plane = new MeshRenderer(Grid(), new Material(Shader.Smart));
        var animated = new PerlinAnimateMesh
        {
            Target1 = World.Current.Root.Add(new Node("East", Place.Point) { LocalPosition = new(10, 0, 0) }),
            Target2 = World.Current.Root.Add(new Node("North", Place.Point) { LocalPosition = new(0, 0, 10) }),
            waves = waves,
        };
        World.Current.Root.Add(new Node("Water", Place.Point) { plane, animated });
        return (animated, plane);
    }

    /// <summary>
    /// The phase is minus the distance along the wave divided by its length: 0.3 with length 2
    /// gives −0.15. A length of zero counts as 1, which avoids the division by zero.
    /// </summary>
    [Theory]
    [InlineData(0, 0.3f, -0.3f)]
    [InlineData(2, 0.3f, -0.15f)]
    [InlineData(0, -1.5f, 1.5f)]
    public void A_wave_raises_a_point_by_the_sine_of_its_distance_along_the_wave_and_the_time(
        float length,
        float x,
        float phase
    )
    {
        // Lets the clock leave zero, as otherwise the speed would add nothing to the phase.
        Driver.Wait(0.5f);
        var wave = new WaveSystem
        {
            Direction = new Vector3(5, 0, 0),
            Length = length,
            Speed = 2,
            Scale = 0.5f,
        };

        var raised = wave.ApplyHeight(new Vector3(x, 1, 0.7f));

        // The direction was set with length 5 and must read back as a unit vector, or the distance
        // along the wave would be five times too large.
        Assert.Equal(Vector3.UnitX, wave.Direction);
        Assert.Equal(x, raised.X, 5);
        Assert.Equal(0.7f, raised.Z, 5);
        Assert.Equal(1 + MathF.Sin(phase + (float)Time.Now * 2) * 0.5f, raised.Y, 4);
    }

    [Fact]
    public void A_direction_of_no_length_leaves_the_wave_as_it_was()
    {
        var wave = new WaveSystem { Direction = Vector3.UnitX };
        // A zero vector cannot be normalised, so the setter ignores it.
        wave.Direction = Vector3.Zero;
        Assert.Equal(Vector3.UnitX, wave.Direction);
    }

    [Fact]
    public void Two_waves_heading_for_their_targets_move_the_mesh_and_turn_its_normals()
    {
        var (animated, plane) = Water(new() { Length = 0.8f, Scale = 0.3f }, new() { Length = 1.3f, Scale = 0.2f });
        Driver.Wait(0.4f);

        // The waves were given no direction; these come from the places of the targets.
        Assert.Equal(Vector3.UnitX, animated.waves[0].Direction);
        Assert.Equal(Vector3.UnitZ, animated.waves[1].Direction);
        var shape = plane.Shape.ToArray();
        Assert.Equal(Side * Side, shape.Length);
        Assert.Contains(shape, vertex => MathF.Abs(vertex.Position.Y) > 0.05f);
        Assert.Contains(shape, vertex => vertex.Normal.Y < 0.99f);
        Assert.All(shape, vertex => Assert.Equal(1, vertex.Normal.Length(), 4));
        // Waves move vertices only up and down.
        Assert.Equal(
            plane.Mesh.Vertices.Select(vertex => vertex.Position.X),
            shape.Select(vertex => vertex.Position.X)
        );
        Assert.All(plane.Mesh.Vertices, vertex => Assert.Equal(0, vertex.Position.Y));

        // Vertex 5 is the one at x = 1, z = 1, inside the grid.
        var before = shape[5].Position.Y;
        Driver.Wait(0.3f);
        Assert.NotEqual(before, plane.Shape[5].Position.Y);
    }

    [Fact]
    public void With_a_single_wave_the_mesh_stays_as_it_is()
    {
        // The component needs two waves before it does anything, so even a wave with a scale
        // leaves the shape equal to the mesh.
        var (_, plane) = Water(new WaveSystem { Scale = 0.3f });
        Driver.Wait(0.4f);

        Assert.Equal(plane.Mesh.Vertices, plane.Shape.ToArray());
    }
}
