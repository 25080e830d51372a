using System.Formats.Nrbf;
using System.Runtime.Serialization;
using System.Text;

namespace zudeviduduvoze.commonscripts.nrbf;

/// <summary>A file that holds one object graph in the MS-NRBF format.</summary>
public static class NrbfFile
{
    private const long MaxBytes = 16 << 20;

    /// <summary>Replaces the file whole or not at all.</summary>
    public static void Write<T>(string path, NrbfType<T> type, T root) => AtomicFile.Write(path, ToBytes(type, root));

    /// <exception cref="InvalidDataException">The file is damaged, or holds something else.</exception>
    /// <exception cref="IOException">The file cannot be opened.</exception>
    public static T Read<T>(string path, NrbfType<T> type)
    {
        using var stream = File.OpenRead(path);
        return Read(stream, type);
    }

    /// <summary>The stream that <see cref="Write"/> puts in a file.</summary>
    public static byte[] ToBytes<T>(NrbfType<T> type, T root)
    {
        using var buffer = new MemoryStream();
        using var bytes = new BinaryWriter(buffer, Encoding.UTF8);
        new NrbfWriter(bytes).WriteStream(type, root);
        bytes.Flush();
        return buffer.ToArray();
    }

    /// <exception cref="InvalidDataException">The bytes are damaged, or hold something else.</exception>
    public static T FromBytes<T>(ReadOnlySpan<byte> bytes, NrbfType<T> type)
    {
        using var stream = new MemoryStream(bytes.ToArray(), writable: false);
        return Read(stream, type);
    }

    private static T Read<T>(Stream stream, NrbfType<T> type)
    {
        if (stream.Length > MaxBytes)
            throw new InvalidDataException("The file is too large.");
        try
        {
            return type.Read(new NrbfReader(), NrbfDecoder.Decode(stream));
        }
        catch (Exception error)
            when (error
                    is SerializationException
                        or EndOfStreamException
                        or NotSupportedException
                        or ArgumentException
                        or InvalidOperationException
                        or FormatException
                        or OverflowException
            )
        {
            throw new InvalidDataException(error.Message, error);
        }
    }
}
