using System.Buffers;
using System.Text.Json;

namespace Morvex.BackOffice;

/// <summary>
/// Records made into UTF-8 text in buffers lent by the shared pool, and given back together once the texts are written.
/// A veteran's state is some 15 KB of text, made anew for each request: in arrays of its own it was half of a busy
/// server's garbage, and the collector stopped every thread twice as often for it. The texts are the same bytes as
/// <see cref="JsonSerializer.SerializeToUtf8Bytes{TValue}(TValue, JsonSerializerOptions?)"/> makes.
/// </summary>
/// <remarks>Texts may be made on any thread; nothing reads one once <see cref="GiveBack"/> has been called.</remarks>
internal sealed class LentTexts
{
    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Encoder = RecordJson.Options.Encoder,
        Indented = RecordJson.Options.WriteIndented,
        IndentCharacter = RecordJson.Options.IndentCharacter,
        IndentSize = RecordJson.Options.IndentSize,
        NewLine = RecordJson.Options.NewLine,
        MaxDepth = RecordJson.Options.MaxDepth is 0 ? 64 : RecordJson.Options.MaxDepth,
        SkipValidation = true,
    };

    /// <summary>One writer for each thread, pointed at each text's buffer in turn.</summary>
    [ThreadStatic]
    private static Utf8JsonWriter? writer;

    private readonly Lock gate = new();
    private List<byte[]> lent = [];

    /// <summary>Makes the record into text, in a buffer lent until <see cref="GiveBack"/>.</summary>
    public ReadOnlyMemory<byte> Write<T>(T record)
    {
        var buffer = new Buffer(Math.Max(Buffer.Smallest, Sizes<T>.Last + Sizes<T>.Last / 8));
        try
        {
            if (writer is null)
                writer = new Utf8JsonWriter(buffer, WriterOptions);
            else
                writer.Reset(buffer);
            JsonSerializer.Serialize(writer, record, RecordJson.Options);
            writer.Flush();
        }
        catch
        {
            buffer.GiveBack();
            throw;
        }
        finally
        {
            writer?.Reset(Stream.Null);
        }
        Sizes<T>.Last = buffer.Length;
        lock (gate)
            lent.Add(buffer.Array);
        return buffer.Array.AsMemory(0, buffer.Length);
    }

    /// <summary>Gives every buffer lent so far back to the pool: the texts made in them are no longer to be read.</summary>
    public void GiveBack()
    {
        List<byte[]> given;
        lock (gate)
            (given, lent) = (lent, []);
        foreach (byte[] array in given)
            ArrayPool<byte>.Shared.Return(array);
    }

    /// <summary>How long the last text of each kind of record was, to lend a buffer that fits the next at once.</summary>
    private static class Sizes<T>
    {
        public static int Last;
    }

    private sealed class Buffer(int size) : IBufferWriter<byte>
    {
        public const int Smallest = 1024;

        public byte[] Array { get; private set; } = ArrayPool<byte>.Shared.Rent(size);

        public int Length { get; private set; }

        public void Advance(int count) => Length += count;

        public Memory<byte> GetMemory(int sizeHint = 0)
        {
            Ensure(sizeHint);
            return Array.AsMemory(Length);
        }

        public Span<byte> GetSpan(int sizeHint = 0)
        {
            Ensure(sizeHint);
            return Array.AsSpan(Length);
        }

        public void GiveBack() => ArrayPool<byte>.Shared.Return(Array);

        private void Ensure(int sizeHint)
        {
            int needed = Length + Math.Max(sizeHint, 1);
            if (needed <= Array.Length)
                return;
            byte[] larger = ArrayPool<byte>.Shared.Rent(Math.Max(needed, Array.Length * 2));
            Array.AsSpan(0, Length).CopyTo(larger);
            ArrayPool<byte>.Shared.Return(Array);
            Array = larger;
        }
    }
}
