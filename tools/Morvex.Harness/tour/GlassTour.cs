/*
 * Shows two panes of refracting glass over stripes, a title and two doctors, and pictures them
 * before and after two toggles of the effects' resolution. A pane's lens is handed to its own
 * RefractionEffect, which reads its own SceneCopy, and one ToRemove switches both effects. The
 * captions are written from the effects' current ratio, so the picture tells which resolution it
 * was taken at.
 */
using zudeviduduvoze.commonscripts.effects;

namespace Morvex.Harness;

/// <summary>Two panes of the themes' glass over a busy picture, at the copy's full resolution and stepped down.</summary>
internal sealed class GlassTour : ITourStop
{
    private static readonly Color Kill = Color.Hex("#ff5a3c");

    public string Name => "glass";

    public void Run(Tour tour)
    {
        var driver = tour.Driver;
        var (cureCopy, killCopy) = (new SceneCopy(), new SceneCopy());
        // The panes are built before the effects because each effect needs the lens inside its
        // pane. The labels come back through out parameters, to be filled in once the ratios are
        // known.
        var cure = Pane("Cure", -420, CanvasSampler.Cyan, out var cureLabel);
        var kill = Pane("Kill", 420, Kill, out var killLabel);
        var cureEffect = new RefractionEffect { UseCamera = cureCopy, m_RefractionObjects = [cure.Get<Lens>()!] };
        var killEffect = new RefractionEffect { UseCamera = killCopy, m_RefractionObjects = [kill.Get<Lens>()!] };
        var toggle = new ToRemove { CureEffect = cureEffect, KillEffect = killEffect };
        // Child order counts here: the background comes first, then the copies, then the panes.
        // The doctors added later go inside Behind, so they too come before the copies.
        var scene = driver.Show(
            new Node("Glass")
            {
                new Image(CanvasSampler.Ground),
                Behind(),
                new Node("CureCopy") { cureCopy },
                new Node("KillCopy") { killCopy },
                cure,
                kill,
                new Node("Effects") { cureEffect, killEffect, toggle },
            }
        );
        var behind = scene.FindDescendant("Behind")!;
        foreach (var (index, id) in new[] { "drlewis", "gloriacross" }.Index())
        {
            // The slots sit at -420 and 420, the same as the panes, which puts a doctor behind
            // each one. At 620 high they reach past the panes' 520, so part of a figure shows
            // without glass.
            var slot = behind.Add(new Node(id, Place.Center(360, 620).At(index == 0 ? -420 : 420, -60)));
            Utils.FitColliderToParent(slot, Model.Load($"Doctors/{id}").Instantiate(), FitType.Bottom);
        }

        // Reads the ratios at the moment of the call, so it must be called again after every
        // change. The format drops trailing zeros: a ratio of 1 reads "1", and 0.25 keeps both
        // decimals.
        void Caption() =>
            (cureLabel.Text, killLabel.Text) = (
                $"Cure glass at {cureEffect.CurrentScaleRatio:0.##}",
                $"Kill glass at {killEffect.CurrentScaleRatio:0.##}"
            );

        // Three steps let the effects run before their ratios are read, and two more let the new
        // captions reach the screen before the picture.
        driver.Step(3);
        Caption();
        driver.Step(2);
        tour.Shot("full");

        // Both toggles happen without a step between them, so the state in the middle is never
        // pictured.
        toggle.Toggle();
        toggle.Toggle();
        driver.Step(3);
        Caption();
        driver.Step(2);
        tour.Shot("quarter");
    }

    private static Node Behind() =>
        new("Behind")
        {
            new Node("Stripes")
            {
                // Stripes start every 1/24 of the width and fill 0.4 of that, about 1.7 percent of
                // the width each; the last runs from 0.958 to 0.975. Fine, regular edges make the
                // bending of the glass easy to see.
                Enumerable
                    .Range(0, 24)
                    .Select(index => new Node("Stripe", Place.Fraction(index / 24f, 0, (index + 0.4f) / 24f, 1))
                    {
                        new Image(Shape.Rectangle, Color.White.WithAlpha(0.05f)) { RaycastTarget = false },
                    }),
            },
            new Node("Title", Place.Center(1600, 200).At(0, 380))
            {
                new Label("MORVEX", 160, FontWeight.Bold) { Align = Align.Center, Color = CanvasSampler.Gold },
            },
        };

    private static Node Pane(string name, float x, Color tint, out Label caption)
    {
        caption = new Label("", 30, FontWeight.SemiBold) { Align = Align.Center };
        return new Node(name, Place.Center(520, 520).At(x, -20))
        {
            new Lens { Color = tint.Lighter(0.6f), Strength = 0.45f },
            new Node("Rim") { new Image(Shape.Ring(6) with { Glow = tint }, tint) { RaycastTarget = false } },
            new Node("Caption", Place.BottomBand(50).At(0, -70)) { caption },
        };
    }
}
