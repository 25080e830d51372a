namespace Morvex.Engine;

/// <summary>One weight of the built-in typeface. All measures are fractions of the font size.</summary>
public sealed class Font
{
    private static readonly Font?[] Weights = new Font?[Enum.GetValues<FontWeight>().Length];

    private readonly Dictionary<int, ushort> glyphs = [];
    private readonly FontTable advances;
    private readonly int advanceCount;
    private readonly KerningTable kerning;
    private readonly float unit;

    private Font(byte[] file)
    {
        File = file;
        var header = FontTable.Find(file, "hhea");
        unit = 1f / FontTable.Find(file, "head").UInt16(18);
        Ascent = header.Int16(4) * unit;
        Descent = -header.Int16(6) * unit;
        advanceCount = header.UInt16(34);
        advances = FontTable.Find(file, "hmtx");
        kerning = new KerningTable(FontTable.Find(file, "GPOS"));
        ReadCharacterMap(FontTable.Find(file, "cmap"));
    }

    /// <summary>The TrueType file, for the host that draws the glyphs.</summary>
    public byte[] File { get; }

    public float Ascent { get; }

    public float Descent { get; }

    public static Font Of(FontWeight weight) => Weights[(int)weight] ??= Load(weight);

    /// <summary>The glyph of a character, or 0 (an empty box) when the font has none.</summary>
    public ushort GlyphOf(int codePoint) => glyphs.GetValueOrDefault(codePoint);

    public float Advance(ushort glyph) => advances.UInt16(4 * Math.Min(glyph, advanceCount - 1)) * unit;

    /// <summary>What is added to the advance of <paramref name="left"/> before <paramref name="right"/>.</summary>
    public float Kerning(ushort left, ushort right) => kerning.Between(left, right) * unit;

    private static Font Load(FontWeight weight)
    {
        using var stream =
            typeof(Font).Assembly.GetManifestResourceStream($"Inter-{weight}.ttf")
            ?? throw new FileNotFoundException($"The {weight} font was not embedded by the build.");
        var file = new byte[stream.Length];
        stream.ReadExactly(file);
        return new Font(file);
    }

    private void ReadCharacterMap(FontTable maps)
    {
        const int SegmentedFormat = 4;
        var map = Enumerable
            .Range(0, maps.UInt16(2))
            .Select(index => maps.At(maps.Int32(8 + 8 * index)))
            .First(candidate => candidate.UInt16(0) == SegmentedFormat);

        var stride = map.UInt16(6);
        for (var segment = 0; segment < stride; segment += 2)
        {
            var last = map.UInt16(14 + segment);
            var first = map.UInt16(16 + stride + segment);
            var delta = map.Int16(16 + 2 * stride + segment);
            var range = map.At(16 + 3 * stride + segment);
            for (var code = first; code <= last && code != ushort.MaxValue; code++)
            {
                var glyph = range.UInt16(0) == 0 ? code : range.Follow(0).UInt16(2 * (code - first));
                if (glyph != 0)
                    glyphs[code] = unchecked((ushort)(glyph + delta));
            }
        }
    }
}
