/*
 * Builds one scene with a blurred ground and three copies of a doctor at growing depth, then takes
 * one picture of it. The ground and the haze share the background sorting layer, while the caption
 * and the doctors are added without a sorting group of their own. Each doctor carries its own
 * fading component, set up in Doctor, so the copies share no canvas group.
 */
using zudeviduduvoze.commonscripts.effects;
using zudeviduduvoze.commonscripts.materials;

namespace Morvex.Harness;

/// <summary>Three doctors at three depths: the near one sharp, the far one sunk into a blurred background.</summary>
internal sealed class DepthTour : ITourStop
{
    public string Name => "depth";

    public void Run(Tour tour)
    {
        var driver = tour.Start(SortingLayers.Define);
        var scene = driver.Show(
            new Node("Depth")
            {
                new Node("Ground")
                {
                    // Order -1 puts the ground under the haze at order 1 in the same layer, so the
                    // live blur has the ground beneath it.
                    new SortingGroup { SortingLayer = SortingLayers.Background, SortingOrder = -1 },
                    new Image(CanvasSampler.Ground),
                },
                new Node("Haze")
                {
                    new SortingGroup { SortingLayer = SortingLayers.Background, SortingOrder = 1 },
                    new Backdrop { Radius = 14, IsLive = true },
                },
                new Node("Caption", Place.TopBand(120).At(0, -50))
                {
                    new Label("Near, between and far", 44, FontWeight.SemiBold) { Align = Align.Center },
                },
            }
        );
        // Depths are given in world units and multiplied into canvas units, while x and y are
        // canvas units already.
        foreach (var (x, depth) in new[] { (-560f, 0f), (40f, 1.2f), (700f, 2.6f) })
        {
            var doctor = scene.Add(Doctor());
            doctor.LocalPosition = new Vector3(x, -330, depth * Canvas.UnitsPerWorldUnit);
        }
        driver.Wait(0.5f);
        tour.Shot("near-and-far");
    }

    private static Node Doctor()
    {
        var group = new CanvasGroup();
        var node = new Node("Doctor", Place.Point) { group };
        node.Add(Model.Load("Doctors/drlewis").Instantiate()).Scaled(330);
        // Template is given the Doctor method itself, not a node, so a further copy is built by
        // the same code.
        node.Add(
            new DOFAlphaFix
            {
                DepthOfFieldMin = 3,
                DepthOfFieldMax = 5.5f,
                Template = Doctor,
                allMaterials =
                {
                    new MaterialInfo
                    {
                        TargetObject = node,
                        Canvas = group,
                        ShaderInfo = { new(MaterialType.CanvasGroup) },
                    },
                },
            }
        );
        return node;
    }
}
