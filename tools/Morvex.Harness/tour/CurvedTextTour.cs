/*
 * Shows three lines of curved text in one column over a plain ground and takes a single picture of
 * them. Run builds the scene, Line pairs a label with the component that bends it, and Sampled
 * turns a function into the points of a curve.
 */
using zudeviduduvoze.commonscripts.effects;

namespace Morvex.Harness;

/// <summary>Text bent along curves: an arch, a wave, and the curve that a label takes by default.</summary>
internal sealed class CurvedTextTour : ITourStop
{
    public string Name => "curved-text";

    public void Run(Tour tour)
    {
        var driver = tour.Driver;
        // The arch's sine goes 0, 1, 0 across the line. The wave runs one and a half periods, and
        // its + 1 lifts the range from -1..1 to 0..2, so the curve never goes below zero.
        driver.Show(
            new Node("Curves")
            {
                new Image(CanvasSampler.Ground),
                new Column(70, Align.Center) { Padding = new(0, 160) },
                Line("Welcome back, doctor", 84, CanvasSampler.Gold, Sampled(at => MathF.Sin(at * MathF.PI)), scale: 9),
                Line(
                    "The patient's pulse runs up and down",
                    52,
                    CanvasSampler.Cyan,
                    Sampled(at => MathF.Sin(at * MathF.Tau * 1.5f) + 1),
                    scale: 3
                ),
                Line("Three, two, one, go", 56, Color.White, new CurveRichText().VertexCurve, scale: 1.5f),
            }
        );
        driver.Wait(0.3f);
        tour.Shot("curves");
    }

    private static Node Line(string text, float size, Color color, Curve curve, float scale) =>
        new(text, Place.Sized(1500, size * 2.4f))
        {
            new Label(text, size, FontWeight.Bold)
            {
                Align = Align.Center,
                Color = color,
                Wrap = false,
            },
            new CurveRichText { VertexCurve = curve, CurveScale = scale },
        };

    /// <summary>A smooth curve made of many short straight pieces.</summary>
    private static Curve Sampled(Func<float, float> shape) =>
        new([.. Enumerable.Range(0, 33).Select(step => (step / 32f, shape(step / 32f)))]);
}
