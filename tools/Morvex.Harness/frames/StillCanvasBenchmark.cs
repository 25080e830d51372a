/*
 * Measures what a canvas costs when nothing on it changes. Prepare shows a grid of a hundred
 * cards, built by Card, and then rests the pointer on one. Judge allows no allocation and less
 * than a millisecond of processor time.
 */
namespace Morvex.Harness;

/// <summary>A screen full of panels, icons and labels in which nothing moves, under a resting pointer.</summary>
internal sealed class StillCanvasBenchmark : IFrameBenchmark
{
    /// <summary>Each card is five elements.</summary>
    private const int Cards = 100;

    public string Name => "still-canvas";

    public void Prepare(Driver driver)
    {
        driver.Show(
            new Node("Cards")
            {
                new Image(CanvasSampler.Ground),
                new Grid(176, 94, spacing: 12) { Align = Align.Center },
                Enumerable.Range(0, Cards).Select(Card),
            }
        );
        // Comes after Show, since the cards must exist before the pointer can be put on one.
        driver.Hover("Card");
    }

    /// <summary>
    /// Allocation is judged first, so a frame that fails both is reported for its bytes alone. A
    /// CpuMs of 0.99 passes, 1 fails.
    /// </summary>
    public string? Judge(FrameFigures figures) =>
        figures.BytesPerFrame > 0 ? "a still frame allocates"
        : figures.CpuMs >= 1 ? "a still frame takes a millisecond or more of our own time"
        : null;

    private static Node Card(int number) =>
        new("Card")
        {
            new Image(CanvasSampler.Panel),
            new Button(),
            new Node("Badge", Place.Left(48, 48).Inset(12, 8)) { new Image(Shape.Hexagon, CanvasSampler.Cyan) },
            new Node("Title", Place.Fill(68, 10, 6, 54)) { new Label($"Card {number}", 24, FontWeight.Bold) },
            new Node("Detail", Place.Fill(68, 40, 6, 28)) { new Label("Level 12", 18) },
            new Node("Bar", Place.Bottom(148, 8).Inset(0, 12)) { new Image(Shape.Capsule, CanvasSampler.Gold) },
        };
}
