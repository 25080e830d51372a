namespace Morvex.Engine;

/// <summary>Colours spread evenly between the moments 0 and 1. A single colour converts to one.</summary>
public sealed class ColorRamp(params Color[] colors)
{
    public static implicit operator ColorRamp(Color color) => new(color);

    public Color At(float moment)
    {
        float position = Math.Clamp(moment, 0, 1) * (colors.Length - 1);
        int index = (int)position;
        return Color.Lerp(colors[index], colors[Math.Min(index + 1, colors.Length - 1)], position - index);
    }
}
