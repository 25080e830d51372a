/*
 * Checks which face draws a character the built-in typeface lacks, using tiny fonts generated into
 * a temporary folder. Each test runs inside WithFontsIn, which points the static
 * FallbackFonts.Folders at that folder, or at one that does not exist, and afterwards restores the
 * setting and deletes the files. Write puts down either a font from TinyFont or raw bytes. The
 * generated fonts differ only in name and in the advance of their one real glyph, so the advance
 * tells which file a face came from.
 */
using System.Buffers.Binary;

namespace Morvex.Engine.Tests;

/// <summary>Characters that the built-in typeface lacks come from faces found in the font folders.</summary>
public sealed class FallbackFontTests : CanvasTest
{
    private const int Han = 0x4E2D;
    /// <summary>
    /// Neither the built-in typeface nor the generated fonts have this one, so looking it up ends
    /// at the box, glyph 0.
    /// </summary>
    private const int Unknown = 0x0D05;

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("morvex-fonts-");

    [Fact]
    public void AMissingCharacterIsTakenFromAPlainFaceOfTheNearestWeight() =>
        WithFontsIn(
            folder.FullName,
            () =>
            {
                // The italic's advance of 3 would give it away if it were chosen, and the last two
                // files must be passed over without stopping the search.
                Write("TestSans-Italic.ttf", advance: 3);
                Write("TestSans-Bold.ttf", advance: 1.5f);
                Write("TestSans-Regular.ttf", advance: 1);
                Write("Broken.ttf", bytes: [0, 1, 0, 0, 0, 9]);
                Write("Notes.txt", bytes: [1, 2, 3]);

                foreach (var (weight, advance) in new[] { (FontWeight.Regular, 1f), (FontWeight.Bold, 1.5f) })
                {
                    var (face, glyph) = Font.Draws(Han, weight);
                    Assert.NotSame(Font.Of(weight), face);
                    Assert.Equal((1, advance), (glyph, face.Advance(glyph)));
                }
                Assert.Same(Font.Of(FontWeight.Regular), Font.Draws('A', FontWeight.Regular).Face);
                // When no face has the character, the built-in face of the asked weight answers
                // with glyph 0.
                Assert.Equal((Font.Of(FontWeight.Light), (ushort)0), Font.Draws(Unknown, FontWeight.Light));

                var label = new Label("A\u4E2D") { FontSize = 40 };
                Show(new Node("Text", Place.Center(400, 60)) { label });
                // The regular fallback glyph is one em wide, so at size 40 it adds 40 to the width
                // of the A.
                Assert.Equal(40 + new Label("A") { FontSize = 40 }.PreferredWidth, label.PreferredWidth, 0.01f);
            }
        );

    [Fact]
    public void WithoutAnyFaceTheBuiltInBoxStays() =>
        WithFontsIn(
            Path.Combine(folder.FullName, "none"),
            () => Assert.Equal((Font.Of(FontWeight.Bold), (ushort)0), Font.Draws(Han, FontWeight.Bold))
        );

    private void WithFontsIn(string fonts, Action test)
    {
        // The folders are static and outlive the test, so they are put back even when an assertion
        // throws.
        var system = FallbackFonts.Folders;
        FallbackFonts.Folders = [fonts];
        try
        {
            test();
        }
        finally
        {
            FallbackFonts.Folders = system;
            folder.Delete(recursive: true);
        }
    }

    private void Write(string name, float advance = 1, byte[]? bytes = null) =>
        File.WriteAllBytes(Path.Combine(folder.FullName, name), bytes ?? TinyFont(Han, advance));

    /// <summary>A font of two glyphs, the box and one for <paramref name="codePoint"/>, with only the tables text layout reads.</summary>
    private static byte[] TinyFont(int codePoint, float advance)
    {
        const int UnitsPerEm = 1024;
        byte[] head = new byte[54],
            hhea = new byte[36],
            hmtx = new byte[8],
            cmap = new byte[12 + 28];
        // Font files are big-endian throughout. The head table holds the units per em at byte 18,
        // against which the other measures are scaled.
        BinaryPrimitives.WriteUInt16BigEndian(head.AsSpan(18), UnitsPerEm);
        BinaryPrimitives.WriteInt16BigEndian(hhea.AsSpan(4), 800);
        BinaryPrimitives.WriteInt16BigEndian(hhea.AsSpan(6), -200);
        // Two entries of four bytes fill hmtx: the box is half an em wide, and the second glyph
        // takes the given advance, 1.5 becoming 1536 units.
        BinaryPrimitives.WriteUInt16BigEndian(hhea.AsSpan(34), 2);
        BinaryPrimitives.WriteUInt16BigEndian(hmtx.AsSpan(0), UnitsPerEm / 2);
        BinaryPrimitives.WriteUInt16BigEndian(hmtx.AsSpan(4), (ushort)(advance * UnitsPerEm));
        // One map of the full range (platform 3, encoding 10) in format 12, with a single group.
        foreach (var (offset, value) in new[] { (2, 1), (4, 3), (6, 10), (12, 12) })
            BinaryPrimitives.WriteUInt16BigEndian(cmap.AsSpan(offset), (ushort)value);
        // The subtable starts at byte 12 and is 28 long; its one group begins and ends at
        // codePoint and maps it to glyph 1.
        foreach (var (offset, value) in new[] { (8, 12), (16, 28), (24, 1), (28, codePoint), (32, codePoint), (36, 1) })
            BinaryPrimitives.WriteInt32BigEndian(cmap.AsSpan(offset), value);

        (string Tag, byte[] Data)[] tables = [("cmap", cmap), ("head", head), ("hhea", hhea), ("hmtx", hmtx)];
        var file = new byte[12 + 16 * tables.Length + tables.Sum(table => table.Data.Length)];
        BinaryPrimitives.WriteInt32BigEndian(file, 0x00010000);
        BinaryPrimitives.WriteUInt16BigEndian(file.AsSpan(4), (ushort)tables.Length);
        // Table data follows the 12-byte header and the four 16-byte records, so the first table
        // starts at 76.
        var start = 12 + 16 * tables.Length;
        foreach (var (index, (tag, data)) in tables.Index())
        {
            var record = file.AsSpan(12 + 16 * index);
            System.Text.Encoding.ASCII.GetBytes(tag, record);
            // A record is tag, checksum, offset, length, four bytes each; the checksum stays zero.
            // The offset counts from the start of the file, and start moves on by each table's
            // length.
            BinaryPrimitives.WriteInt32BigEndian(record[8..], start);
            BinaryPrimitives.WriteInt32BigEndian(record[12..], data.Length);
            data.CopyTo(file, start);
            start += data.Length;
        }
        return file;
    }
}
