/*
 * Builds a flat grid mesh, tilts and enlarges it, and lets a PerlinAnimateMesh move it with two
 * waves and two target nodes. The shots come 0.6 and 1.5 seconds after the scene is shown, so that
 * the surface can be compared at two moments.
 */
using zudeviduduvoze.commonscripts.meshmodifier;

namespace Morvex.Harness;

/// <summary>A pool of water rippled by two trains of waves, caught at two moments.</summary>
internal sealed class WavesTour : ITourStop
{
    /// <summary>
    /// Cells along each side, so 57 x 57 = 3249 vertices. Indices are ushort, which holds up to 255
    /// cells a side (256 x 256 = 65536 vertices).
    /// </summary>
    private const int Cells = 56;
    private const float Width = 4;

    public string Name => "waves";

    public void Run(Tour tour)
    {
        var driver = tour.Driver;
        var water = Model.FromMesh("Water", Pool(), Shader.Smart).Instantiate();
        water.Place = Place.Point.At(0, -40);
        water.LocalEulerAngles = new Vector3(28, 0, 0);
        water.Scaled(190);
        // Both targets lie well beyond the water, which reaches 4 x 190 / 2 = 380 units from its
        // middle once scaled.
        var east = new Node("East", Place.Point) { LocalPosition = new(1000, 0, 200) };
        var north = new Node("North", Place.Point) { LocalPosition = new(-300, 0, 1000) };
        water.Add(
            new PerlinAnimateMesh
            {
                Target1 = east,
                Target2 = north,
                waves =
                [
                    new()
                    {
                        Length = 0.22f,
                        Speed = 2.4f,
                        Scale = 0.12f,
                    },
                    new()
                    {
                        Length = 0.41f,
                        Speed = 1.3f,
                        Scale = 0.12f,
                    },
                ],
            }
        );
        driver.Show(
            new Node("Waves")
            {
                new Image(CanvasSampler.Ground),
                new Node("Title", Place.TopBand(120).At(0, -60))
                {
                    new Label("Two trains of waves", 44, FontWeight.SemiBold) { Align = Align.Center },
                },
                new Node("Targets") { east, north },
                water,
            }
        );
        driver.Wait(0.6f);
        tour.Shot("rolling");
        driver.Wait(0.9f);
        tour.Shot("later");
    }

    /// <summary>A flat square of glossy water, a vertex at each corner of its cells.</summary>
    private static Mesh Pool()
    {
        var (vertices, paint, indices) = (new List<ModelVertex>(), new List<VertexPaint>(), new List<ushort>());
        for (int row = 0; row <= Cells; row++)
        {
            for (int column = 0; column <= Cells; column++)
            {
                // Centres the square on the origin: column 0 gives -2, column 28 gives 0 and
                // column 56 gives 2.
                var at = new Vector2(column, row) / Cells * Width - new Vector2(Width / 2);
                vertices.Add(new(new(at.X, 0, at.Y), Vector3.UnitY));
                paint.Add(new(new Vector4(0.12f, 0.5f, 0.78f, 1), Gloss: 0.9f, Emission: 0));
                // The last row and column only close the cells before them; a cell begun there
                // would point past the grid.
                if (row == Cells || column == Cells)
                    continue;

                var here = (ushort)(row * (Cells + 1) + column);
                var above = (ushort)(here + Cells + 1);
                // Two triangles a cell, wound to face up like the normals. At row 1, column 2,
                // here is 59 and above is 116, giving 59, 116, 60 and 60, 116, 117.
                indices.AddRange([here, above, (ushort)(here + 1), (ushort)(here + 1), above, (ushort)(above + 1)]);
            }
        }
        return new([.. vertices], [.. paint], [.. indices]);
    }
}
