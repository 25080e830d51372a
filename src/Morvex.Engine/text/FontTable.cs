using System.Buffers.Binary;
using System.Text;

namespace Morvex.Engine;

/// <summary>A place in a TrueType file, from which big-endian fields are read by their offset.</summary>
internal readonly struct FontTable(byte[] file, int start)
{
    public static FontTable Find(byte[] file, string tag)
    {
        var directory = new FontTable(file, 0);
        for (var index = 0; index < directory.UInt16(4); index++)
        {
            var record = directory.At(12 + 16 * index);
            if (record.Tag(0) == tag)
                return directory.At(record.Int32(8));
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
