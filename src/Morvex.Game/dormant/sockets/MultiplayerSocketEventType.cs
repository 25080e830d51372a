/*
 * Tells listeners what a multiplayer event reports, from logins and room changes to game data,
 * inbox messages and lost connections.
 */
namespace zudeviduduvoze.commonscripts.multiplayer;

/// <summary>What a <see cref="MultiplayerSocketEvent"/> reports.</summary>
public enum MultiplayerSocketEventType
{
    Connected = 0,
    ConnectionFailed = 1,
    ConnectionLoss = 2,
    Disconnected = 3,
    RoomJoined = 4,
    NotifyRoomJoined = 5,
    RoomCreated = 6,
    GameData = 7,
    GameDataBinary = 8,
    InboxMessage = 9,
    NotifyPlayerDisconnect = 10,
}
