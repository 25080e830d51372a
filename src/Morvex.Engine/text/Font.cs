namespace Morvex.Engine;

/// <summary>One weight of the built-in typeface, or a face of the system's. All measures are fractions of the font size.</summary>
public sealed class Font
{
    private static readonly Font?[] Weights = new Font?[Enum.GetValues<FontWeight>().Length];

    private readonly Dictionary<int, ushort> glyphs;
    private readonly FontTable advances;
    private readonly int advanceCount;
    private readonly KerningTable? kerning;
    private readonly FontTable? outlines;
    private readonly FontTable locations;
    private readonly bool longLocations;
    private readonly int glyphCount;
    private readonly float unit;

    /// <param name="file">In memory that the collector never moves: see <see cref="File"/>.</param>
    /// <param name="face">Which face of a collection; 0 for a file that holds one.</param>
    private Font(byte[] file, int face, bool kerns)
    {
        File = file;
        Face = face;
        var directory = FontTable.Directory(file, face);
        var header = directory.Find("hhea");
        unit = 1f / directory.Find("head").UInt16(18);
        Ascent = header.Int16(4) * unit;
        Descent = -header.Int16(6) * unit;
        advanceCount = header.UInt16(34);
        advances = directory.Find("hmtx");
        kerning = kerns ? new KerningTable(directory.Find("GPOS")) : null;
        glyphs = ReadCharacterMap(directory.Find("cmap"));
        // Faces of cubic outlines keep their glyphs' boxes elsewhere; only those of TrueType outlines are known.
        if (directory.Has("glyf") && directory.Has("loca"))
        {
            (outlines, locations) = (directory.Find("glyf"), directory.Find("loca"));
            longLocations = directory.Find("head").Int16(50) == 1;
            glyphCount = directory.Find("maxp").UInt16(4);
        }
    }

    /// <summary>
    /// The TrueType or OpenType file, for the host that draws the glyphs. It lies in memory that the collector never
    /// moves, so a host may draw from it where it lies, without a copy of its own, for as long as it holds the array.
    /// </summary>
    public byte[] File { get; }

    /// <summary>Which face of <see cref="File"/> this is, when it is a collection.</summary>
    public int Face { get; }

    public float Ascent { get; }

    public float Descent { get; }

    public static Font Of(FontWeight weight) => Weights[(int)weight] ??= Load(weight);

    /// <summary>The glyph of a character, or 0 (an empty box) when the font has none.</summary>
    public ushort GlyphOf(int codePoint) => glyphs.GetValueOrDefault(codePoint);

    /// <summary>
    /// The face that draws a character in this weight, and its glyph: the built-in one where it has the character, else
    /// a face of the system's that has it, else the built-in one's empty box.
    /// </summary>
    public static (Font Face, ushort Glyph) Draws(int codePoint, FontWeight weight)
    {
        var font = Of(weight);
        var glyph = font.GlyphOf(codePoint);
        if (glyph != 0 || FallbackFonts.Find(codePoint, weight) is not { } other)
            return (font, glyph);
        return (other, other.GlyphOf(codePoint));
    }

    public float Advance(ushort glyph) => advances.UInt16(4 * Math.Min(glyph, advanceCount - 1)) * unit;

    /// <summary>
    /// The box that a glyph's outline fills, from its pen on the baseline, upwards positive; null for a glyph that draws
    /// nothing or a face whose boxes are not known.
    /// </summary>
    public Rect? Bounds(ushort glyph)
    {
        if (outlines is not { } table || glyph >= glyphCount)
            return null;
        var (start, end) = longLocations
            ? (locations.Int32(4 * glyph), locations.Int32(4 * glyph + 4))
            : (2 * locations.UInt16(2 * glyph), 2 * locations.UInt16(2 * glyph + 2));
        if (end <= start)
            return null;
        var header = table.At(start);
        return Rect.FromCorners(
            new Vector2(header.Int16(2), header.Int16(4)) * unit,
            new Vector2(header.Int16(6), header.Int16(8)) * unit
        );
    }

    /// <summary>What is added to the advance of <paramref name="left"/> before <paramref name="right"/>.</summary>
    public float Kerning(ushort left, ushort right) => (kerning?.Between(left, right) ?? 0) * unit;

    /// <summary>Every character that the font has, and its glyph.</summary>
    internal static Dictionary<int, ushort> ReadCharacterMap(FontTable maps)
    {
        const int SegmentedFormat = 4;
        const int GroupedFormat = 12;
        var candidates = Enumerable
            .Range(0, maps.UInt16(2))
            .Select(index => maps.At(maps.Int32(8 + 8 * index)))
            .ToList();
        Dictionary<int, ushort> glyphs = [];
        if (candidates.FindIndex(candidate => candidate.UInt16(0) == GroupedFormat) is var grouped and >= 0)
            ReadGroups(candidates[grouped], glyphs);
        else if (candidates.FindIndex(candidate => candidate.UInt16(0) == SegmentedFormat) is var segmented and >= 0)
            ReadSegments(candidates[segmented], glyphs);
        else
            throw new InvalidDataException("The font maps no Unicode characters.");
        return glyphs;
    }

    private static void ReadSegments(FontTable map, Dictionary<int, ushort> glyphs)
    {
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

    private static void ReadGroups(FontTable map, Dictionary<int, ushort> glyphs)
    {
        for (var index = 0; index < map.Int32(12); index++)
        {
            var group = map.At(16 + 12 * index);
            var (first, last, glyph) = (group.Int32(0), group.Int32(4), group.Int32(8));
            for (var code = first; code <= last && glyph + code - first <= ushort.MaxValue; code++)
                glyphs[code] = (ushort)(glyph + code - first);
        }
    }

    /// <summary>A face of a font file on the disk, which is read whole.</summary>
    /// <exception cref="IOException">The file cannot be read.</exception>
    /// <exception cref="InvalidDataException">It is no font, or has no such face.</exception>
    internal static Font Read(string path, int face, bool kerns)
    {
        using var file = System.IO.File.OpenRead(path);
        return new Font(ReadPinned(file), face, kerns);
    }

    private static Font Load(FontWeight weight)
    {
        using var stream =
            typeof(Font).Assembly.GetManifestResourceStream($"Inter-{weight}.ttf")
            ?? throw new FileNotFoundException($"The {weight} font was not embedded by the build.");
        return new Font(ReadPinned(stream), face: 0, kerns: true);
    }

    private static byte[] ReadPinned(Stream stream)
    {
        var file = GC.AllocateUninitializedArray<byte>(checked((int)stream.Length), pinned: true);
        stream.ReadExactly(file);
        return file;
    }
}
