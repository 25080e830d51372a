namespace zudeviduduvoze.commonscripts.sockets;

/// <summary>One frame received from the message server.</summary>
public sealed class SocketClientEventArgs : EventArgs
{
    /// <summary>A binary frame's bytes, its end tag included.</summary>
    public byte[]? Data { get; init; }

    /// <summary>A text frame, written afresh from the message it held, its end tag included.</summary>
    public string? StringData { get; init; }

    public bool IsBinaryData { get; init; }
}
