using System.Numerics;
using Morvex.Content.Figures;
using static Morvex.Content.Figures.Shape;

namespace Morvex.Content.WorldMap;

/// <summary>
/// The pieces of the disease map that stands in the scene: a ball of glass round a glowing core, the ring that borders
/// it, the field that shields it, and the rod that links two balls. Each is a metre across about its middle, and the rod
/// a metre long from its end.
/// </summary>
public static class WorldMapStep
{
    private const float BallRadius = .5f;

    private static readonly string[] Code =
    [
        "tools/Morvex.Content/worldmap",
        "tools/Morvex.Content/figures/sculpting",
        "tools/Morvex.Content/figures/meshing",
        "tools/Morvex.Content/figures/rigging",
        "tools/Morvex.Content/figures/output",
    ];

    public static IEnumerable<ContentJob> Plan() =>
        [Job("Ball", Core, 1_600), Job("Border", Rim, 1_400), Job("Shield", Field, 2_400), Job("Link", Rod, 300)];

    /// <summary>The core; the glass is a second material that the scene gives the same mesh.</summary>
    private static Layer Core() =>
        new(Ball(Vector3.Zero, BallRadius), new Paint(Vector3.One, Gloss: .8f))
        {
            Part = "Ball",
            Material = "Orb",
            Cell = .02f,
        };

    /// <summary>A ring round the ball's outline, facing the viewer, with a groove along it.</summary>
    private static Layer Rim() =>
        new(
            Ring(Vector3.Zero, BallRadius + .035f, .028f)
                .Cut(Ring(new(0, .03f, 0), BallRadius + .035f, .012f), .006f)
                .Turn(Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2)),
            new Paint(Vector3.One, Gloss: .7f)
        )
        {
            Part = "Border",
            Cell = .008f,
        };

    /// <summary>
    /// A sphere a little larger than the ball, of which only the side towards the viewer is drawn; its shader draws the
    /// cells of the field, and the ball shows through.
    /// </summary>
    private static Layer Field() =>
        new(Ball(Vector3.Zero, BallRadius * 1.24f), new Paint(Vector3.One))
        {
            Part = "Shield",
            Material = "ForceField",
            Cell = .02f,
        };

    /// <summary>
    /// A rod from the origin one metre backwards, thickest in its middle: the game's z runs away from the viewer, so
    /// in the game it runs one metre along z.
    /// </summary>
    private static Layer Rod() =>
        new(
            Tube(new(0, 0, 0, .035f), new(0, 0, -.5f, .05f), new(0, 0, -1, .035f)),
            new Paint(Vector3.One, Gloss: .4f, Glow: 1)
        )
        {
            Part = "Link",
            Material = "Ghost",
            Cell = .012f,
        };

    private static ContentJob Job(string name, Func<Layer> layer, int triangles) =>
        new()
        {
            Name = $"model WorldMap/{name}",
            Inputs = [],
            Code = Code,
            Run = output =>
            {
                var figure = new Figure(name, new Skeleton()) { ShadeReach = .02f, Layers = { layer() } };
                output.Asset($"Models/WorldMap/{name}.glb", GltfWriter.Write(figure, figure.Bake(triangles)));
            },
        };
}
