/*
 * Blends the two neighbouring colours on either side of a position clamped to 0 to 1.
 */
namespace Morvex.Engine;

/// <summary>Colours spread evenly from 0 to 1.</summary>
public sealed class Gradient(params Color[] colors)
{
    public IReadOnlyList<Color> Colors => colors;

    public static implicit operator Gradient(Color color) => new(color);

    public Color Evaluate(float position)
    {
        var along = Math.Clamp(position, 0, 1) * (colors.Length - 1);
        var index = (int)along;
        // With three colours, 0.75 gives 1.5, halfway from second to third; at 1, Min repeats the
        // last.
        return Color.Lerp(colors[index], colors[Math.Min(index + 1, colors.Length - 1)], along - index);
    }
}
