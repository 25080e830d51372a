using System.Text;
using zudeviduduvoze.commonscripts.sockets;

namespace zudeviduduvoze.commonscripts.multiplayer;

/// <summary>One thing that happened on a multiplayer connection.</summary>
public sealed class MultiplayerSocketEvent
{
    public MultiplayerSocketEvent(MultiplayerSocketEventType type)
        : this(type, null, null) { }

    public MultiplayerSocketEvent(MultiplayerSocketEventType type, MessageBlock? messageBlock)
        : this(type, messageBlock, null) { }

    public MultiplayerSocketEvent(MultiplayerSocketEventType type, MessageBlock? messageBlock, byte[]? binaryData) =>
        (Type, Data, BinaryData) = (type, messageBlock, binaryData);

    /// <summary>A received binary frame, read at once.</summary>
    public MultiplayerSocketEvent(byte[] binaryData)
        : this(MultiplayerSocketEventType.GameDataBinary, null, binaryData) =>
        MultiplayerSocketGameData = Deserialize(binaryData);

    public MultiplayerSocketEventType Type { get; }

    /// <summary>The control message that the event was made from.</summary>
    public MessageBlock? Data { get; }

    /// <summary>The binary frame, its end tag included.</summary>
    public byte[]? BinaryData { get; }

    public MultiplayerSocketGameData? MultiplayerSocketGameData { get; }

    /// <summary>The record in a binary frame, or none when it holds no record that a peer may send.</summary>
    public static MultiplayerSocketGameData? Deserialize(byte[] binaryData)
    {
        var tag = Encoding.ASCII.GetBytes(MessageBlock.EOF_TAG);
        var payload = binaryData.AsSpan();
        if (payload.EndsWith(tag))
            payload = payload[..^tag.Length];
        return MultiplayerSocketGameData.Read(payload);
    }
}
