/*
 * Holds a colour as four floats, with ways to make, mix and print it. Hex relies on TryParse,
 * which splits the parsed digits into bytes for FromBytes; ToHex goes back through ToByte.
 * Channels are not clamped when stored or multiplied, but they are when turned into bytes.
 */
using System.Globalization;

namespace Morvex.Engine;

/// <summary>An sRGB colour with straight alpha, each channel from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color FromBytes(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Reads "#rgb", "#rrggbb" or "#rrggbbaa".</summary>
    public static Color Hex(string text) =>
        TryParse(text, out var color) ? color : throw new FormatException($"\"{text}\" is not a colour.");

    /// <inheritdoc cref="Hex"/>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        // AllowHexSpecifier admits hex digits alone, so signs and spaces fail too, leaving the
        // default colour set above.
        if (
            text is not ['#', .. var digits]
            || digits.Length is not (3 or 6 or 8)
            || !int.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var bits)
        )
            return false;

        // Times 17 doubles a short digit: "#f80" gives 255, 136, 0. Eight digits can set the sign
        // bit, so the top byte needs the unsigned shift; with >> the red of "#ff000080" would be
        // -1.
        color = digits.Length switch
        {
            3 => FromBytes((bits >> 8) * 17, (bits >> 4 & 15) * 17, (bits & 15) * 17),
            6 => FromBytes(bits >> 16, bits >> 8 & 255, bits & 255),
            _ => FromBytes(bits >>> 24, bits >> 16 & 255, bits >> 8 & 255, bits & 255),
        };
        return true;
    }

    public static Color Lerp(Color from, Color to, float amount) =>
        new(
            float.Lerp(from.R, to.R, amount),
            float.Lerp(from.G, to.G, amount),
            float.Lerp(from.B, to.B, amount),
            float.Lerp(from.A, to.A, amount)
        );

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>Red, green and blue multiplied by alpha, and alpha: the form in which colours are blended.</summary>
    public Vector4 Premultiplied() => new(R * A, G * A, B * A, A);

    /// <summary>
    /// The target white takes this colour's alpha, so the blend leaves opacity alone.
    /// </summary>
    public Color Lighter(float amount) => Lerp(this, White.WithAlpha(A), amount);

    public Color Darker(float amount) => Lerp(this, Black.WithAlpha(A), amount);

    /// <summary>"#rrggbb", or "#rrggbbaa" when the colour is not opaque.</summary>
    public string ToHex() => $"#{ToByte(R):x2}{ToByte(G):x2}{ToByte(B):x2}{(A < 1 ? $"{ToByte(A):x2}" : "")}";

    public override string ToString() => ToHex();

    /// <summary>
    /// Clamping keeps a channel to two hex digits: 1.5 prints as ff.
    /// </summary>
    private static int ToByte(float channel) => (int)MathF.Round(Math.Clamp(channel, 0, 1) * 255);
}
