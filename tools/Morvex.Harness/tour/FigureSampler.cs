/*
 * Builds one screen that shows a doctor model under a row of treatments, with particles, a line, a
 * lightning bolt and a moving comet below, and takes a single picture of it. The table pairs
 * captions with actions; Run gives every entry a box, fits a new instance of the same model into
 * it and only then applies the action. The effects hang on point nodes made by the local function
 * Spot. The picture comes after one second of running time, because the comet needs movement to
 * leave its trail and stars.
 */
namespace Morvex.Harness;

/// <summary>What can be done to a figure, and each kind of effect, on one screen.</summary>
internal sealed class FigureSampler : ITourStop
{
    /// <summary>
    /// The treatments run on a figure that already stands in its box, so they may rely on its
    /// fitted scale and on its parent. Mirrored multiplies the scale, since assigning (-1, 1, 1)
    /// would throw away the fitted size. Faded puts its group on the parent, not on the figure
    /// itself.
    /// </summary>
    private static readonly (string Caption, Action<Figure> Treat)[] Treatments =
    [
        ("Plain", _ => { }),
        ("Mirrored", figure => figure.Node.LocalScale *= new Vector3(-1, 1, 1)),
        ("Turned", figure => figure.Node.LocalEulerAngles = new Vector3(0, 50, 0)),
        ("Grey", figure => figure.Greyscale = 1),
        ("Flash", figure => figure.Flash = CanvasSampler.Gold.WithAlpha(0.5f)),
        ("Faded", figure => figure.Node.Parent?.Add(new CanvasGroup { Alpha = 0.4f })),
        (
            "Dissolving",
            figure => Utils.GetAllMaterials(figure.Node).ForEach(material => material.SetFloat("_Dissolve", 0.5f))
        ),
        ("Masked", Mask),
    ];

    public string Name => "sampler-3d";

    public void Run(Tour tour)
    {
        var screen = tour.Driver.Show(new Node("Sampler") { new Image(CanvasSampler.Ground) });
        foreach (var (index, (caption, treat)) in Treatments.Index())
        {
            // Subtracting 3.5 centres eight boxes around zero: index 0 lands at -822.5 and index 7
            // at 822.5. The step of 235 leaves a gap of 5 between boxes 230 wide. Adding a
            // treatment means changing the 3.5 too.
            var box = screen.Add(new Node(caption, Place.Center(230, 480).At((index - 3.5f) * 235, 260)));
            box.Add(
                new Node("Caption", Place.BottomBand(40).At(0, -44)) { new Label(caption, 22) { Align = Align.Center } }
            );
            var doctor = Model.Load("Doctors/gloriacross").Instantiate();
            Utils.FitColliderToParent(box, doctor, FitType.Bottom, room: new Vector2(0.9f, 2));
            // This has to follow the fit: Faded and Masked reach for the figure's parent, and
            // Mirrored builds on the scale it has by now.
            treat(doctor.Require<Figure>());
        }

        var sparks = new ParticleStyle
        {
            Loop = true,
            Rate = 120,
            Speed = (150, 520),
            Drag = 2,
            Gravity = new Vector2(0, -300),
            Size = (8, 18),
            Stretch = 0.12f,
            Color = new Gradient(CanvasSampler.Gold, Color.White),
        };
        Spot(-720, -280).Add(new ParticleSystem(sparks));
        Spot(700, -280)
            .Add(
                new LineRenderer
                {
                    Points = { new(-140, -100), new(-40, 100), new(40, -60), new(160, 60) },
                    Color = CanvasSampler.Cyan,
                }
            );

        // The bolt's path is made of nodes, not coordinates, so three empty spots are added to the
        // screen just to mark its corners.
        var bolt = screen.Add(
            new LightningBolt { Path = { Spot(-400, -400), Spot(-200, -160), Spot(60, -340) }, GrowthShare = 0.3f }
        );
        bolt.Trigger(2);

        var comet = Spot(0, 0);
        comet.Add(
            new TrailRenderer
            {
                Color = new Gradient(Color.White, CanvasSampler.Cyan),
                Lifetime = 0.5f,
                Width = 50,
            }
        );
        // The rate here is per distance travelled, so these stars depend on the tween below moving
        // the node.
        comet.Add(
            new ParticleSystem(
                new()
                {
                    Loop = true,
                    RatePerDistance = 0.06f,
                    InWorldSpace = true,
                    Sprite = "Effects/Star",
                    Speed = 40,
                    Size = (10, 30),
                }
            )
        );
        // The angle is in radians: going from 0 to 9 takes the comet about 1.4 times round a
        // circle of radius 130 centred on (320, -280). Linear easing keeps its speed even along
        // the way.
        Tweens
            .Number(
                0,
                9,
                1,
                angle => comet.AnchoredPosition = new(320 + 130 * MathF.Cos(angle), -280 + 130 * MathF.Sin(angle))
            )
            .SetEase(Ease.Linear);

        tour.Driver.Wait(1);
        tour.Shot("all");

        Node Spot(float x, float y) => screen.Add(new Node("Effect", Place.Point.At(x, y)));
    }

    private static void Mask(Figure figure)
    {
        // The frame becomes a sibling of the figure first, and the figure then moves into it. At
        // 200 by 280 it is smaller than the box of 230 by 480, so the mask has something to cut
        // off.
        var frame = figure.Node.Parent?.Add(
            new Node("Frame", Place.Top(200, 280)) { new Image(CanvasSampler.Panel), new Mask() }
        );
        // Keeping the world placement leaves the doctor where the fit put it, instead of having it
        // shift with its new parent.
        figure.Node.SetParent(frame, keepWorldPlacement: true);
    }
}
