using System.Text;

namespace zudeviduduvoze.commonscripts.sockets;

/// <summary>Cuts a connection's byte stream into frames, each ending with <see cref="MessageBlock.EOF_TAG"/>.</summary>
public sealed class FrameBuffer
{
    /// <summary>
    /// The most that is kept of a frame whose end tag has not come yet. A peer that sends more is not speaking our
    /// frames.
    /// </summary>
    public const int MaxPendingBytes = 1 << 20;

    internal static readonly byte[] EndTag = Encoding.ASCII.GetBytes(MessageBlock.EOF_TAG);

    private readonly MemoryStream kept = new();

    /// <summary>The bytes kept for the next frame.</summary>
    public int Pending => (int)kept.Length;

    /// <summary>Adds what was received and returns the frames that it completes, in order, each with its end tag.</summary>
    /// <exception cref="InvalidDataException">Over <see cref="MaxPendingBytes"/> are waiting for an end tag.</exception>
    public List<byte[]> Append(ReadOnlySpan<byte> received)
    {
        kept.Write(received);
        var all = kept.GetBuffer().AsSpan(0, (int)kept.Length);
        List<byte[]> frames = [];
        int start = 0;
        for (int end; (end = all[start..].IndexOf(EndTag)) >= 0; start += end + EndTag.Length)
            frames.Add(all.Slice(start, end + EndTag.Length).ToArray());
        if (start > 0)
        {
            var rest = all[start..].ToArray();
            kept.SetLength(0);
            kept.Write(rest);
        }
        if (kept.Length > MaxPendingBytes)
            throw new InvalidDataException($"Over {MaxPendingBytes} bytes came with no end of frame.");
        return frames;
    }

    /// <summary>Whether a frame holds text: a control message rather than binary game data.</summary>
    public static bool IsText(ReadOnlySpan<byte> frame) => frame is [(byte)'{', (byte)'"', ..];

    /// <summary>Whether bytes can travel as one binary frame: a receiver would cut them short or take them for text.</summary>
    public static bool CanFrame(ReadOnlySpan<byte> payload) => payload.IndexOf(EndTag) < 0 && !IsText(payload);
}
