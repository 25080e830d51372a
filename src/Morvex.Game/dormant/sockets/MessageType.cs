/*
 * Tells the reader of a MessageBlock what it is about; it travels in the JSON as its number, so
 * both ends must agree on the values.
 */
namespace zudeviduduvoze.commonscripts.sockets;

/// <summary>What a control message is about.</summary>
public enum MessageType
{
    Undefined = 0,
    Connect = 1,
    Disconnect = 2,
    CreateRoom = 3,
    JoinRoom = 4,
    KillRoom = 5,
    SendGameData = 6,
    NotifyDisconnect = 7,
    NotifyPlayerJoined = 8,
    NotifyPlayerLinkIssue = 9,
    InboxMessage = 10,
    KeepAlive = 97,
    HealthCheck = 98,
    Error = 99,
}
