using System.Globalization;
using System.Numerics;

namespace Morvex.Content.Figures;

/// <summary>The finish of a surface.</summary>
/// <param name="Colour">Red, green and blue from 0 to 1, as displayed.</param>
/// <param name="Gloss">From matte (0) to polished (1).</param>
/// <param name="Glow">From lit by the scene (0) to shining by itself (1).</param>
public readonly record struct Paint(Vector3 Colour, float Gloss = .1f, float Glow = 0)
{
    /// <summary>A paint from a colour written as <c>#rrggbb</c> or <c>rrggbb</c>.</summary>
    public static Paint Of(string hex, float gloss = .1f, float glow = 0)
    {
        var digits = hex.TrimStart('#');
        return
            digits.Length == 6
            && int.TryParse(digits, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var rgb)
            ? new(new Vector3(rgb >> 16, rgb >> 8 & 255, rgb & 255) / 255, gloss, glow)
            : throw new FormatException($"'{hex}' is not a colour.");
    }

    public Paint Mix(Paint other, float share) => this with { Colour = Vector3.Lerp(Colour, other.Colour, share) };

    public Paint Shade(float brightness) => this with { Colour = Vector3.Min(Colour * brightness, Vector3.One) };
}
