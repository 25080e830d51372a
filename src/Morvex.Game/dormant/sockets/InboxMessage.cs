using System.Text.Json;

namespace zudeviduduvoze.commonscripts.multiplayer;

/// <summary>What an inbox message between players is.</summary>
public enum InboxMessageType
{
    Undefined = 0,
    GameRequest = 1,
    FriendRequest = 2,
    Promotional = 3,
    ChatWithOption = 4,
    CustomChat = 5,
    SystemGift = 6,
    DeclineInvite = 100,
    DeclineInviteInGame = 101,
}

/// <summary>An inbox message from one player to another, sent as JSON inside a control message.</summary>
public sealed class InboxMessage
{
    public string? FromUserName { get; set; }

    public long FromUserId { get; set; }

    public InboxMessageType Type { get; set; }

    public string? Payload { get; set; }

    public override string ToString() => JsonSerializer.Serialize(this);

    public static InboxMessage? FromString(string? jsonData)
    {
        try
        {
            return jsonData is null ? null : JsonSerializer.Deserialize<InboxMessage>(jsonData);
        }
        catch (Exception error) when (error is JsonException or NotSupportedException or ArgumentException)
        {
            return null;
        }
    }
}
