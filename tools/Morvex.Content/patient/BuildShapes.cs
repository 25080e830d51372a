using System.Numerics;
using Morvex.Content.Figures;

namespace Morvex.Content.Patient;

/// <summary>
/// The patient's builds, which a lifestyle blends in: "fat 1" an overweight patient, "fat 2" an obese one (both
/// together, the heaviest), and "Fit" a trained one. Each moves the flesh along its normals by a sum of soft, round
/// regions, the same on both sides. The glowing hull over the muscles takes the same builds, so that it stays round
/// the skin.
/// </summary>
public static class BuildShapes
{
    public const string Fat1 = "fat 1";
    public const string Fat2 = "fat 2";
    public const string Fit = "Fit";

    private static readonly Region[] Overweight =
    [
        new(new(0, 1.1f, .07f), new(.15f, .13f, .12f), .035f),
        new(new(.1f, 1.04f, .04f), new(.09f, .09f, .1f), .015f),
        new(new(.13f, 1.1f, 0), new(.08f, .13f, .11f), .03f),
        new(new(.065f, 1.34f, .07f), new(.07f, .06f, .06f), .008f),
        new(new(0, 1.56f, .05f), new(.05f, .035f, .05f), .006f),
        new(new(.23f, 1.28f, -.012f), new(.045f, .1f, .045f), .006f),
        new(new(.1f, .8f, .005f), new(.1f, .16f, .1f), .01f),
    ];

    private static readonly Region[] Obese =
    [
        new(new(0, 1.08f, .07f), new(.17f, .16f, .13f), .058f),
        new(new(0, 1.01f, .1f), new(.12f, .07f, .08f), .02f),
        new(new(.13f, 1.05f, 0), new(.1f, .21f, .13f), .048f),
        new(new(0, 1.12f, -.08f), new(.14f, .12f, .06f), .01f),
        new(new(.065f, 1.33f, .07f), new(.075f, .07f, .06f), .018f),
        new(new(0, 1.56f, .045f), new(.06f, .04f, .06f), .013f),
        new(new(0, 1.64f, .04f), new(.08f, .06f, .05f), .004f),
        new(new(.23f, 1.28f, -.012f), new(.05f, .12f, .05f), .018f),
        new(new(.27f, 1.1f, -.01f), new(.04f, .08f, .04f), .008f),
        new(new(.1f, .82f, .005f), new(.11f, .18f, .11f), .03f),
    ];

    private static readonly Region[] Trained =
    [
        new(new(.2f, 1.42f, -.012f), new(.07f, .08f, .07f), .028f),
        new(new(.07f, 1.35f, .07f), new(.085f, .06f, .055f), .018f),
        new(new(.23f, 1.28f, -.005f), new(.05f, .09f, .055f), .024f),
        new(new(.285f, 1.09f, -.01f), new(.04f, .07f, .045f), .012f),
        new(new(.09f, 1.5f, -.03f), new(.075f, .05f, .06f), .02f),
        new(new(.16f, 1.3f, -.02f), new(.06f, .09f, .08f), .01f),
        new(new(.13f, 1.1f, 0), new(.06f, .08f, .1f), -.012f),
        new(new(0, 1.1f, .1f), new(.11f, .11f, .06f), -.01f),
        new(new(.1f, .8f, .005f), new(.1f, .14f, .1f), .01f),
    ];

    public static IReadOnlyList<MorphShape> Skin(FigureMesh mesh) =>
        [Shape(mesh, Fat1, Overweight), Shape(mesh, Fat2, Obese), Shape(mesh, Fit, Trained)];

    public static IReadOnlyList<MorphShape> Muscle(FigureMesh mesh) => Skin(mesh);

    private static MorphShape Shape(FigureMesh mesh, string name, Region[] regions)
    {
        var offsets = new Vector3[mesh.Vertices.Count];
        foreach (var (i, vertex) in mesh.Vertices.Index())
        {
            var p = vertex.Position with { X = MathF.Abs(vertex.Position.X) };
            var amount = regions.Sum(region => region.At(p));
            offsets[i] = vertex.Normal * amount;
        }
        return new(name, offsets, ShoulderShapes.NormalChanges(mesh, offsets));
    }

    /// <summary>A soft egg of the left side whose middle moves out by <paramref name="Depth"/>, or in when negative.</summary>
    private sealed record Region(Vector3 Centre, Vector3 Radii, float Depth)
    {
        public float At(Vector3 p)
        {
            var reach = ((p - Centre) / Radii).LengthSquared();
            return reach >= 1 ? 0 : Depth * (1 - reach) * (1 - reach);
        }
    }
}
