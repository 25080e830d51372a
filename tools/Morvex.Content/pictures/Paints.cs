using System.Text.RegularExpressions;
using System.Xml.Linq;
using SkiaSharp;
using static Morvex.Content.Pictures.Definitions;

namespace Morvex.Content.Pictures;

/// <summary>
/// Gradients written in place, such as <c>down(#fff #08f@.3 #0000)</c>, and the shadings that derive theirs from one
/// colour, such as <c>ball(#f46)</c>. These give all pictures the same light: warm, from the top left.
/// </summary>
internal static partial class Paints
{
    private static readonly SKColor Sunlight = new(0xff, 0xfc, 0xf0);
    private static readonly SKColor Shadow = new(0x0c, 0x0c, 0x30);

    /// <returns>A paint that plain SVG understands.</returns>
    /// <exception cref="FormatException">The shorthand or one of its colours is not known.</exception>
    public static string Resolve(string paint, Definitions definitions)
    {
        if (Shorthand().Match(paint) is not { Success: true } match)
            return paint.Replace("/", "");

        var stops = match.Groups[2].Value.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var first = Parse(stops[0].Split('@')[0]);
        string Lit(float amount) => Hex(Mix(first, Sunlight, amount));
        string Shaded(float amount) => Hex(Mix(Deepen(first, amount), Shadow, amount * 0.85f));
        string Faded(float alpha) => $"{Hex(first)}{(byte)(first.Alpha * alpha):x2}";
        string Linear(object axis, params string[] all) => definitions.Add(New("linearGradient", axis, Stops(all)));
        string Radial(object disc, params string[] all) => definitions.Add(New("radialGradient", disc, Stops(all)));

        return match.Groups[1].Value switch
        {
            "down" => Linear(new { x2 = 0, y2 = 1 }, stops),
            "across" => Linear(new { }, stops),
            "radial" => Radial(new { }, stops),
            "soft" => Linear(new { x2 = 0.55, y2 = 1 }, Lit(0.4f), Hex(first), Shaded(0.32f)),
            "tube" => Linear(new { }, Shaded(0.1f), Lit(0.5f) + "@.25", Hex(first) + "@.55", Shaded(0.45f)),
            "ball" => Radial(
                new
                {
                    cx = 0.35,
                    cy = 0.28,
                    r = 0.8,
                },
                Lit(0.6f),
                Hex(first) + "@.45",
                Shaded(0.5f)
            ),
            "glow" => Radial(new { }, Faded(1), Faded(0.55f) + "@.28", Faded(0.18f) + "@.62", Faded(0)),
            "light" => Lit(0.55f),
            "dark" => Shaded(0.42f),
            "deep" => Shaded(0.75f),
            var name => throw new FormatException($"{name}(…) is not a paint"),
        };
    }

    private static IEnumerable<XElement> Stops(string[] stops) =>
        stops.Select(
            (stop, index) =>
            {
                var fields = stop.Split('@');
                var color = Parse(fields[0]);
                object offset = fields.Length > 1 ? fields[1] : MathF.Round(index / (stops.Length - 1f), 3);
                return New(
                    "stop",
                    new
                    {
                        offset,
                        stop_color = Hex(color),
                        stop_opacity = MathF.Round(color.Alpha / 255f, 3),
                    }
                );
            }
        );

    /// <summary>Reads <c>#rgb</c> or <c>#rrggbb</c>, with an optional alpha at the end as in CSS or after a slash.</summary>
    private static SKColor Parse(string color)
    {
        var digits = color.TrimStart('#').Replace("/", "");
        var bytes = Convert.FromHexString(digits.Length > 4 ? digits : string.Concat(digits.Select(d => $"{d}{d}")));
        return bytes.Length is 3 or 4
            ? new SKColor(bytes[0], bytes[1], bytes[2], bytes.Length == 4 ? bytes[3] : byte.MaxValue)
            : throw new FormatException($"{color} is not a colour");
    }

    // Darkening alone turns yellows to mud, so a colour grows richer as it goes into shadow.
    private static SKColor Deepen(SKColor color, float amount)
    {
        float peak = Math.Max(Math.Max(color.Red, color.Green), Math.Max(color.Blue, (byte)1));
        byte Channel(byte value) => (byte)(peak * MathF.Pow(value / peak, 1 + 1.8f * amount));
        return new SKColor(Channel(color.Red), Channel(color.Green), Channel(color.Blue));
    }

    private static SKColor Mix(SKColor from, SKColor to, float amount) =>
        new(
            (byte)float.Lerp(from.Red, to.Red, amount),
            (byte)float.Lerp(from.Green, to.Green, amount),
            (byte)float.Lerp(from.Blue, to.Blue, amount)
        );

    private static string Hex(SKColor color) => $"#{color.Red:x2}{color.Green:x2}{color.Blue:x2}";

    [GeneratedRegex(@"^(?!url)(\w+)\((.+)\)$")]
    private static partial Regex Shorthand();
}
