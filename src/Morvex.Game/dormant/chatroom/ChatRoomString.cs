using zudeviduduvoze.commonscripts.multiplayer;

namespace zudeviduduvoze.commonscripts.chat;

/// <summary>One line of the in-stage chat room, and the record in which it travels to the room.</summary>
public sealed class ChatRoomString : MultiplayerSocketGameData
{
    /// <summary>The <see cref="MultiplayerSocketGameData.DataType"/> of a chat line.</summary>
    public const int ChatDataType = 1001;

    /// <summary>How every peer writes and reads a chat line.</summary>
    internal static readonly NrbfClass<ChatRoomString> StoredForm = new NrbfClass<ChatRoomString>(
        typeof(ChatRoomString).FullName!,
        Library
    )
        .Member("DataType", Nrbf.Int32, line => line.DataType, (line, value) => line.DataType = value, required: true)
        .Member("FromUser", Nrbf.Int64, line => line.FromUser, (line, value) => line.FromUser = value)
        .Member("ChatString", Nrbf.String, line => line.ChatString, (line, value) => line.ChatString = value)
        .Member("Username", Nrbf.String, line => line.Username, (line, value) => line.Username = value)
        .Member("UsernameColor", Nrbf.String, line => line.UsernameColor, (line, value) => line.UsernameColor = value)
        .Member("ChatMargin", Nrbf.Single, line => line.ChatMargin, (line, value) => line.ChatMargin = value)
        .Member("Text", Nrbf.String, line => line.Text, (line, value) => line.Text = value)
        .Member("StartIndex", Nrbf.Int32, line => line.StartIndex, (line, value) => line.StartIndex = value)
        .Member("EndIndex", Nrbf.Int32, line => line.EndIndex, (line, value) => line.EndIndex = value)
        .Member("CurrentAlpha", Nrbf.Single, line => line.CurrentAlpha, (line, value) => line.CurrentAlpha = value)
        .Member("IsInTransition", Nrbf.Boolean, line => line.IsInTransition, (line, v) => line.IsInTransition = v)
        .Member("TimeSent", Nrbf.DateTime, line => line.TimeSent, (line, value) => line.TimeSent = value);

    /// <summary>For reading a received line.</summary>
    public ChatRoomString() { }

    public ChatRoomString(string username, string usernameColor, float chatMargin, string text)
    {
        (Username, UsernameColor, ChatMargin, Text) = (username, usernameColor, chatMargin, text);
        CurrentAlpha = 1;
        TimeSent = DateTime.Now;
        DataType = ChatDataType;
    }

    /// <summary>The line's markup as it stands in the log.</summary>
    public string? ChatString { get; set; }

    public string? Username { get; set; }

    /// <summary>The colour of the sender's name, as a rich-text colour value.</summary>
    public string? UsernameColor { get; set; }

    public float ChatMargin { get; set; }

    /// <summary>The message, with its emoji shortcuts replaced.</summary>
    public string? Text { get; set; }

    /// <summary>Where the line starts in the log's characters.</summary>
    public int StartIndex { get; set; }

    /// <summary>Where the line ends in the log's characters.</summary>
    public int EndIndex { get; set; }

    public float CurrentAlpha { get; set; }

    public bool IsInTransition { get; set; }

    public DateTime TimeSent { get; set; }

    public override byte[] ToByteArray() => NrbfFile.ToBytes(StoredForm, this);
}
