using System.Text.Encodings.Web;
using System.Text.Json;

namespace zudeviduduvoze.commonscripts.sockets;

/// <summary>A control message to or from the message server, sent as one text frame of JSON.</summary>
public sealed class MessageBlock
{
    /// <summary>Ends every frame on the wire, text or binary.</summary>
    public const string EOF_TAG = "{EOF}";

    private const string INBOX_MESSAGE_FORMAT = "{0};{1};{2};{3}";

    // The end tag inside a text member would cut the frame short, so it travels with its brace escaped; any JSON
    // reader gives the text back unchanged. Characters outside ASCII are left for the encoding to turn into "?".
    private const string EscapedTag = "\\u007BEOF}";

    private static readonly JsonSerializerOptions Json = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        MaxDepth = 4,
    };

    public string? UserId { get; set; }

    /// <summary>The addressee, for an inbox message.</summary>
    public string? ToUser { get; set; }

    public string? BlockId { get; set; }

    public MessageType Type { get; set; }

    /// <summary>A room id, game data as text, or an inbox message as JSON.</summary>
    public string? Data { get; set; }

    /// <summary>The frame: the JSON of this message and the end tag.</summary>
    public override string ToString() =>
        JsonSerializer.Serialize(this, Json).Replace(EOF_TAG, EscapedTag, StringComparison.Ordinal) + EOF_TAG;

    /// <summary>Reads a frame, with or without its end tag; anything that is not a message gives none.</summary>
    public static MessageBlock? FromString(string? input)
    {
        if (input is null)
            return null;
        try
        {
            return JsonSerializer.Deserialize<MessageBlock>(input.Replace(EOF_TAG, "", StringComparison.Ordinal), Json);
        }
        catch (Exception error) when (error is JsonException or NotSupportedException or ArgumentException)
        {
            return null;
        }
    }

    /// <summary>Fills <see cref="Data"/> with an inbox message's type, sender and payload.</summary>
    public void SetInboxMessageData(int inboxMessageType, string from, long fromUserId, string payload) =>
        Data = string.Format(
            System.Globalization.CultureInfo.InvariantCulture,
            INBOX_MESSAGE_FORMAT,
            inboxMessageType,
            from,
            fromUserId,
            Uri.EscapeDataString(payload)
        );
}
