/*
 * Stands two pairs of doctor models on one screen, both built by Pair from the same ids in the
 * same order. Just the right pair gets a FixSortingOrder, so a single shot shows tree order and
 * fixed order side by side.
 */
using zudeviduduvoze.commonscripts.effects;

namespace Morvex.Harness;

/// <summary>Two pairs of doctors written in the same order: the right pair's first stands in front by its fixed order.</summary>
internal sealed class SortingTour : ITourStop
{
    public string Name => "sorting";

    public void Run(Tour tour)
    {
        var driver = tour.Driver;
        var screen = driver.Show(new Node("Sorting") { new Image(CanvasSampler.Ground) });
        Pair(screen, "In the tree's order", -480, fixedOrder: false);
        Pair(screen, "First one in front", 480, fixedOrder: true);
        driver.Wait(0.5f);
        tour.Shot("pairs");
    }

    private static void Pair(Node screen, string caption, float x, bool fixedOrder)
    {
        var pair = screen.Add(new Node(caption, Place.Center(700, 760).At(x, -20)));
        pair.Add(
            new Node("Caption", Place.BottomBand(50).At(0, -60)) { new Label(caption, 34) { Align = Align.Center } }
        );
        foreach (var (index, id) in new[] { "gloriacross", "drlewis" }.Index())
        {
            // The slots are 360 wide but their centres only 160 apart, so they overlap by 200 and
            // the order of drawing shows.
            var slot = pair.Add(new Node(id, Place.Center(360, 640).At(index == 0 ? -80 : 80, 0)));
            // The second doctor, added later, gets no fixed order.
            if (fixedOrder && index == 0)
                slot.Add(new FixSortingOrder { SortOrder = 1 });
            Utils.FitColliderToParent(slot, Model.Load($"Doctors/{id}").Instantiate(), FitType.Bottom);
        }
    }
}
