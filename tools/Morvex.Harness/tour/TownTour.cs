using SkiaSharp;
using zudeviduduvoze.commonscripts.optimization;

namespace Morvex.Harness;

/// <summary>
/// Rows of the mission buildings on one plaza, one figure of still scenery: pictured as built, and again once a
/// <see cref="MeshCombiner"/> has merged them into a mesh for each material, more vertices than one mesh holds, so
/// that the merge goes on in a second part. The two pictures must be the same.
/// </summary>
internal sealed class TownTour : ITourStop
{
    private const float Gap = 0.12f;
    private const int Rows = 4;
    private const float RowDepth = 0.9f;
    private const float Width = 1700;

    // Colour channels may differ by rounding where the merged vertices were carried by other matrices, and so may
    // the odd pixel on an edge.
    private const int Tolerance = 24;
    private const int PixelsPerStrayPixel = 50_000;

    public string Name => "town";

    public void Run(Tour tour)
    {
        var driver = tour.Start();
        var town = Model
            .FromMesh("Plaza", MeshSampler.Box(Color.Hex("#c9d3e6"), gloss: 0.1f), Shader.Smart)
            .Instantiate();
        var buildings = Assets.List("Models/Buildings/").Select(path => Model.Load(path)).ToList();
        float length = buildings.Sum(model => model.Bounds.Size.X) + Gap * (buildings.Count - 1);
        var sources = new List<Node>();
        for (int row = 0; row < Rows; row++)
        {
            // Each row further back is turned along by one building, so that none hides its twin.
            float x = -length / 2;
            foreach (var model in buildings.Skip(row).Concat(buildings.Take(row)))
            {
                var building = town.Add(model.Instantiate());
                building.LocalPosition = new Vector3(x - model.Bounds.Min.X, 0, row * RowDepth);
                building.Require<Animator>().Speed = 0;
                sources.Add(building);
                x += model.Bounds.Size.X + Gap;
            }
        }

        var plaza = town.FindDescendant("Plaza")!;
        plaza.LocalScale = new Vector3(length / 2 + Gap, 0.02f, (Rows - 1) * RowDepth / 2 + 0.5f);
        plaza.LocalPosition = new Vector3(0, -0.02f, (Rows - 1) * RowDepth / 2);
        sources.Add(plaza);
        var merged = town.Add(new Node("Merged", Place.Point));
        merged.SetActive(false);

        town.Scaled(Width / (length + 2 * Gap));
        town.LocalPosition = new Vector3(0, -330, 0);
        town.LocalRotation = Quaternion.CreateFromYawPitchRoll(0, float.DegreesToRadians(-18), 0);
        driver.Show(
            new Node("Town")
            {
                new Image(CanvasSampler.Ground),
                new Node("Caption", Place.TopBand(120).At(0, -50))
                {
                    new Label("Streets of mission buildings: still scenery", 44, FontWeight.SemiBold)
                    {
                        Align = Align.Center,
                    },
                },
                town,
            }
        );
        driver.Step();
        tour.Shot("built");

        var combiner = town.Add(new MeshCombiner { AllObject = sources, CombinedObj = merged });
        driver.Step(2);
        tour.Shot("merged");

        var parts = merged.GetAllInChildren<MeshRenderer>();
        if (!merged.IsActive || parts.Count < combiner.allCombineObject.Count)
            tour.Fault($"the merge made {parts.Count} parts of {combiner.AllMeshInGroup.Count} meshes");
        tour.Figure("meshes", combiner.AllMeshInGroup.Count);
        tour.Figure("parts", parts.Count);
        tour.Figure("vertices", parts.Sum(part => part.Mesh.Vertices.Length));
        Compare(tour, tour.PathOf("built"), tour.PathOf("merged"));
    }

    /// <summary>Reports the pixels that differ between the pictures before and after the merge.</summary>
    private static void Compare(Tour tour, string before, string after)
    {
        using var first = SKBitmap.Decode(before);
        using var second = SKBitmap.Decode(after);
        int differing = 0;
        for (int y = 0; y < first.Height; y++)
        {
            for (int x = 0; x < first.Width; x++)
            {
                var (a, b) = (first.GetPixel(x, y), second.GetPixel(x, y));
                if (
                    Math.Abs(a.Red - b.Red) > Tolerance
                    || Math.Abs(a.Green - b.Green) > Tolerance
                    || Math.Abs(a.Blue - b.Blue) > Tolerance
                )
                    differing++;
            }
        }
        if (differing > first.Width * first.Height / PixelsPerStrayPixel)
            tour.Fault($"the merged scenery differs from the built one in {differing} pixels");
    }
}
