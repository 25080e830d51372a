/*
 * Flattens the lookups of the first "kern" feature into a list of pair tables when constructed,
 * then answers pairs of glyphs from that list. Between remembers each result, zero included, so
 * that Search walks the tables once for a pair. The tables are read in place from the font's
 * bytes, and their order matters: the first one that settles a pair wins.
 */
namespace Morvex.Engine;

/// <summary>The pair adjustments of a font's "kern" feature, looked up once for each pair of glyphs.</summary>
internal sealed class KerningTable
{
    private const int PairLookup = 2;
    private const int ExtensionLookup = 9;
    private const int AdvanceField = 4;

    private readonly List<FontTable> pairTables = [];
    private readonly Dictionary<(ushort, ushort), int> known = [];

    public KerningTable(FontTable positioning)
    {
        var features = positioning.Follow(6);
        // Throws InvalidOperationException when no feature is tagged "kern".
        var kerning = Enumerable.Range(0, features.UInt16(0)).First(index => features.Tag(2 + 6 * index) == "kern");
        var feature = features.Follow(6 + 6 * kerning);
        for (var index = 0; index < feature.UInt16(2); index++)
            AddLookup(positioning.Follow(8).Follow(2 + 2 * feature.UInt16(4 + 2 * index)));
    }

    /// <summary>The adjustment in the font's own units.</summary>
    public int Between(ushort left, ushort right)
    {
        if (!known.TryGetValue((left, right), out var adjustment))
            known[(left, right)] = adjustment = Search(left, right);
        return adjustment;
    }

    private void AddLookup(FontTable lookup)
    {
        for (var index = 0; index < lookup.UInt16(4); index++)
        {
            var (type, table) = (lookup.UInt16(0), lookup.Follow(6 + 2 * index));
            // An extension only wraps another lookup type, whose table lies at a 32-bit offset
            // from the extension itself; both are swapped in before the test below.
            if (type == ExtensionLookup)
                (type, table) = (table.UInt16(2), table.At(table.Int32(4)));
            if (type == PairLookup && (table.UInt16(4) & AdvanceField) != 0)
                pairTables.Add(table);
        }
    }

    private int Search(ushort left, ushort right)
    {
        foreach (var table in pairTables)
        {
            if (CoverageIndex(table.Follow(2), left) is not { } covered)
                continue;

            var valueSize = SizeOf(table.UInt16(4)) + SizeOf(table.UInt16(6));
            // Fields lie in bit order, two bytes each, so those of lower bits precede the advance:
            // a format of 5 (bits 1 and 4) puts it 2 bytes in.
            var advance = SizeOf(table.UInt16(4) & (AdvanceField - 1));
            var listsClasses = table.UInt16(0) == 2;
            if (listsClasses)
            {
                // One row for each left class: with 10 right classes, left 2 and right 3 give cell
                // 23. This ends the search even on a zero, whereas a pair list without the right
                // glyph passes on to the next table.
                var cell = ClassOf(table.Follow(8), left) * table.UInt16(14) + ClassOf(table.Follow(10), right);
                return table.Int16(16 + cell * valueSize + advance);
            }

            var pairs = table.Follow(10 + 2 * covered);
            for (var index = 0; index < pairs.UInt16(0); index++)
            {
                var pair = pairs.At(2 + index * (2 + valueSize));
                if (pair.UInt16(0) == right)
                    return pair.Int16(2 + advance);
            }
        }
        return 0;
    }

    private static int SizeOf(int fields) => 2 * BitOperations.PopCount((uint)fields);

    private static int? CoverageIndex(FontTable coverage, ushort glyph)
    {
        if (coverage.UInt16(0) == 2)
            return RangeOf(coverage, glyph) is { } range ? range.UInt16(4) + glyph - range.UInt16(0) : null;

        for (var index = 0; index < coverage.UInt16(2); index++)
        {
            if (coverage.UInt16(4 + 2 * index) == glyph)
                return index;
        }
        return null;
    }

    private static int ClassOf(FontTable classes, ushort glyph)
    {
        if (classes.UInt16(0) == 2)
            return RangeOf(classes, glyph)?.UInt16(4) ?? 0;

        // A glyph before or after the array falls into class 0, like one that is in no range.
        var index = glyph - classes.UInt16(2);
        return index >= 0 && index < classes.UInt16(4) ? classes.UInt16(6 + 2 * index) : 0;
    }

    /// <summary>
    /// Both bounds are inclusive. The third field is a class or, for coverage, the index of the
    /// first glyph: 23 in a range from 20 with index 5 gives 8.
    /// </summary>
    private static FontTable? RangeOf(FontTable ranges, ushort glyph)
    {
        for (var index = 0; index < ranges.UInt16(2); index++)
        {
            var range = ranges.At(4 + 6 * index);
            if (glyph >= range.UInt16(0) && glyph <= range.UInt16(2))
                return range;
        }
        return null;
    }
}
