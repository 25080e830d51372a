namespace zudeviduduvoze.morvex.meta;

/// <summary>One message received on the chat.</summary>
public sealed class ChatMessageEntry
{
    public string Channel { get; set; } = "";

    /// <summary>The device's local time when the message arrived.</summary>
    public DateTime DateTime { get; set; }

    /// <summary>The sender's name, exactly as sent: it is text to show literally, never markup.</summary>
    public string UserID { get; set; } = "";

    /// <summary>The sender's account id, by which the game knows its own lines: names can look alike, ids cannot.</summary>
    public string SenderId { get; set; } = "";

    public string Message { get; set; } = "";

    /// <summary>The back office's number for the line, which grows with every line said: the order lines were said in.</summary>
    public long Number { get; set; }

    public bool IsUser { get; set; }

    /// <summary>Whether the chat screen has listed it.</summary>
    public bool Read { get; set; }
}
