/*
 * Measures animated figures without a match around them: Prepare shows a ground image with the
 * patient and two doctor models on it, in the world that the interface's default Open starts.
 * Judge looks at allocation alone, so a slow frame is no fault here.
 */
namespace Morvex.Harness;

/// <summary>The 3D load of a match: the patient, and a doctor in each bottom corner.</summary>
internal sealed class PatientBenchmark : IFrameBenchmark
{
    public string Name => "figures-patient";

    public void Prepare(Driver driver)
    {
        var screen = driver.Show(new Node("Stage") { new Image(CanvasSampler.Ground) });
        screen.Add(PatientFigure.Create()).Scaled(700).AnchoredPosition = new Vector2(0, -965);
        foreach (
            var (doctor, corner) in new[]
            {
                ("drlewis", Place.BottomLeft(400, 700)),
                ("kathy", Place.BottomRight(400, 700)),
            }
        )
        {
            var box = screen.Add(new Node(doctor, corner.At(0, -240)));
            Utils.FitColliderToParent(box, Model.Load($"Doctors/{doctor}").Instantiate(), FitType.Bottom);
        }
    }

    /// <summary>
    /// There is no allowance: a single byte a frame is a fault.
    /// </summary>
    public string? Judge(FrameFigures figures) => figures.BytesPerFrame > 0 ? "animated figures allocate" : null;
}
