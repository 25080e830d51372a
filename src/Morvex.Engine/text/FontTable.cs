using System.Buffers.Binary;
using System.Text;

namespace Morvex.Engine;

/// <summary>A place in a TrueType file, from which big-endian fields are read by their offset.</summary>
internal readonly struct FontTable(byte[] file, int start)
{
    private const string CollectionTag = "ttcf";

    /// <summary>The table directory of one face; a file that is no collection has only face 0.</summary>
    public static FontTable Directory(byte[] file, int face)
    {
        var top = new FontTable(file, 0);
        if (top.Tag(0) != CollectionTag)
            return face == 0 ? top : throw new InvalidDataException("The font is no collection.");
        if (face < 0 || face >= top.Int32(8))
            throw new InvalidDataException($"The collection has no face {face}.");
        return new FontTable(file, top.Int32(12 + 4 * face));
    }

    /// <summary>How many faces the file holds.</summary>
    public static int FaceCount(byte[] file) =>
        new FontTable(file, 0) is var top && top.Tag(0) == CollectionTag ? top.Int32(8) : 1;

    /// <summary>A table named in this directory.</summary>
    public FontTable Find(string tag) => new(file, Locate(tag).Start);

    public bool Has(string tag)
    {
        for (var index = 0; index < UInt16(4); index++)
        {
            if (At(12 + 16 * index).Tag(0) == tag)
                return true;
        }
        return false;
    }

    /// <summary>Where a table named in this directory lies, counted from the start of the file, collection or not.</summary>
    public (int Start, int Length) Locate(string tag)
    {
        for (var index = 0; index < UInt16(4); index++)
        {
            var record = At(12 + 16 * index);
            if (record.Tag(0) == tag)
                return (record.Int32(8), record.Int32(12));
        }
        throw new InvalidDataException($"The font has no '{tag}' table.");
    }

    public int UInt16(int offset) => BinaryPrimitives.ReadUInt16BigEndian(file.AsSpan(start + offset));

    public int Int16(int offset) => BinaryPrimitives.ReadInt16BigEndian(file.AsSpan(start + offset));

    public int Int32(int offset) => BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(start + offset));

    public string Tag(int offset) => Encoding.ASCII.GetString(file, start + offset, 4);

    public FontTable At(int offset) => new(file, start + offset);

    /// <summary>The table that the 16-bit field at <paramref name="offset"/> points to.</summary>
    public FontTable Follow(int offset) => At(UInt16(offset));
}
