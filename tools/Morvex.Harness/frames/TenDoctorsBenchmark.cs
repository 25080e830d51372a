/*
 * Measures up to ten doctor models standing in one row, taken from the start of the asset list,
 * and faults a frame that allocates at all.
 */
namespace Morvex.Harness;

/// <summary>Two squads side by side, the most doctors that any screen shows.</summary>
internal sealed class TenDoctorsBenchmark : IFrameBenchmark
{
    public string Name => "figures-ten-doctors";

    public void Prepare(Driver driver)
    {
        var screen = driver.Show(new Node("Squads") { new Image(CanvasSampler.Ground) });
        foreach (var (index, path) in Assets.List("Doctors/").Take(10).Index())
        {
            // Subtracting 4.5 centres ten slots: they run from -832.5 to 832.5. Slots 300 wide
            // stand 185 apart, so neighbours overlap by 115.
            var box = screen.Add(new Node("Slot", Place.Center(300, 460).At((index - 4.5f) * 185, 0)));
            Utils.FitColliderToParent(box, Model.Load(path).Instantiate(), FitType.Bottom);
        }
    }

    public string? Judge(FrameFigures figures) => figures.BytesPerFrame > 0 ? "animated figures allocate" : null;
}
