/*
 * Builds a scene whose ball takes its reflections from a cube map. The floor and the pillars go
 * under the surroundings node, which is what the cube camera sees, while the ball is added beside
 * it and so stays out of its own reflection. Everything is placed, and the probe moved to the
 * ball, before the driver first waits.
 */
using zudeviduduvoze.commonscripts.cubemap;

namespace Morvex.Harness;

/// <summary>
/// A polished ball in a ring of coloured pillars over a checkered floor, mirroring them from a cube map that a camera
/// at its middle rendered once.
/// </summary>
internal sealed class MirrorTour : ITourStop
{
    private static readonly Color[] Pillars =
    [
        Color.Hex("#ff5a3c"),
        CanvasSampler.Gold,
        Color.Hex("#6fdc5a"),
        CanvasSampler.Cyan,
        Color.Hex("#7a6cff"),
        Color.Hex("#ff6fcf"),
    ];

    public string Name => "mirror";

    public void Run(Tour tour)
    {
        var driver = tour.Driver;
        var surroundings = new Node("Surroundings", Place.Point);
        var camera = new CubeCamera { Seen = surroundings, Background = Color.Hex("#2b4470") };
        var cubemapper = new Cubemapper
        {
            sourceCamera = camera,
            cubeMapRes = 256,
            createMipMaps = true,
        };
        var scene = driver.Show(
            new Node("Mirror")
            {
                new Image(CanvasSampler.Ground),
                new Node("Caption", Place.TopBand(120).At(0, -50))
                {
                    new Label("A ball that mirrors its surroundings", 44, FontWeight.SemiBold) { Align = Align.Center },
                },
                new Node("Stage", Place.Point)
                {
                    surroundings,
                    new Node("Probe", Place.Point) { camera, cubemapper },
                },
            }
        );
        var stage = scene.FindDescendant("Stage")!;
        // Tilts the whole stage by 16 degrees, so floor, pillars, probe and ball keep their places
        // relative to each other.
        stage.LocalEulerAngles = new Vector3(16, 0, 0);

        var floor = surroundings.Add(
            Model
                .FromMesh("Floor", MeshSampler.Checkers(Color.Hex("#e9eef7"), Color.Hex("#30394f"), 12), Shader.Smart)
                .Instantiate()
        );
        floor.LocalPosition = new Vector3(0, -300, 0);
        floor.Scaled(1000);
        foreach (var (index, color) in Pillars.Index())
        {
            // The half step keeps pillars off the line through the ball from front to back: six of
            // them stand at 30, 90, 150, 210, 270 and 330 degrees.
            var around = 2 * MathF.PI * (index + 0.5f) / Pillars.Length;
            var pillar = surroundings.Add(Model.FromMesh("Pillar", MeshSampler.Box(color), Shader.Smart).Instantiate());
            // The box reaches 150 up and down from its centre at −150, so it stands on the floor
            // at −300 and ends at 0.
            pillar.LocalPosition = new Vector3(MathF.Sin(around) * 640, -150, MathF.Cos(around) * 520);
            pillar.LocalEulerAngles = new Vector3(0, 45, 0);
            pillar.LocalScale = new Vector3(50, 150, 50);
        }

        var ball = stage.Add(
            Model.FromMesh("Ball", MeshSampler.Ball(Color.Hex("#dfe6f2"), gloss: 0.9f), Shader.Polished).Instantiate()
        );
        // With a radius of 230 around −40, the ball's lowest point is −270, which is 30 above the
        // floor.
        ball.LocalPosition = new Vector3(0, -40, 0);
        ball.Scaled(230);
        ball.FindDescendant("Ball")!
            .Add(new CubemapperUtil { thisCubemapper = cubemapper, cubemapKeywords = ["_Cube", "_EnvironmentMap"] });
        // Both are children of the stage, so the local position can be copied; the reflections are
        // then taken from the ball's centre.
        stage.FindDescendant("Probe")!.LocalPosition = ball.LocalPosition;

        driver.Wait(0.5f);
        tour.Shot("ball");
    }
}
