/*
 * Keeps a login on the message server for inbox messages and renews it from a one-shot timer. The
 * base constructor calls OnInstanceCreated, which arms that timer, but a check logs in only once
 * Connect has stored a user and address and set isInService. A check with nothing to do arms the
 * next one; a check that connects leaves this to the outcome, either the failure handler or the
 * server's Connect answer. Disconnect and Dispose clear the flag, which keeps checks from logging
 * in.
 */
using System.Globalization;
using zudeviduduvoze.commonscripts.backoffice;
using zudeviduduvoze.commonscripts.sockets;
using MessageType = zudeviduduvoze.commonscripts.sockets.MessageType;

namespace zudeviduduvoze.commonscripts.multiplayer;

/// <summary>
/// A connection for inbox messages between players. Once in service it checks its connection every two seconds and
/// logs in again after a loss or a failed attempt.
/// </summary>
public sealed class NotificationClient : MultiplayerSocketClient
{
    public static readonly TimeSpan ReconnectInterval = TimeSpan.FromMilliseconds(2000);

    private static readonly Lazy<NotificationClient> instance = new(() => new NotificationClient());

    private ITimer? timerAutoReconnect;
    /// <summary>
    /// Volatile because callers of Connect and Disconnect write it while timer threads read it.
    /// </summary>
    private volatile bool isInService;

    public static new NotificationClient Instance => instance.Value;

    /// <summary>A connection of its own; the game uses <see cref="Instance"/>.</summary>
    /// <param name="clock">What its timers run on; the real clock by default.</param>
    public NotificationClient(TimeProvider? clock = null)
        : base(clock) { }

    /// <summary>Whether the client keeps its connection up.</summary>
    public bool IsInService => isInService;

    public override void Connect(string userId, string ip, int port)
    {
        try
        {
            base.Connect(userId, ip, port);
            // An unreachable server does not throw here, since the socket client reports it
            // through its failure event, so the flag is set even then and retries go on.
            isInService = true;
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }

    public override void Disconnect(bool dispatchEvent)
    {
        base.Disconnect(dispatchEvent);
        isInService = false;
    }

    /// <summary>Invites <paramref name="toUser"/> to a room.</summary>
    public void SendGameRequest(UserInfo from, string toUser, BackOfficeMatchMaking.RoomInfo roomInfo) =>
        SendInboxMessage(from, toUser, InboxMessageType.GameRequest, roomInfo.ToString());

    public void SendInboxMessage(UserInfo from, string toUser, InboxMessageType type, string payload)
    {
        var message = new InboxMessage
        {
            FromUserName = from.NickName,
            FromUserId = from.UserId,
            Type = type,
            Payload = payload,
        };
        Send(
            new MessageBlock
            {
                Type = MessageType.InboxMessage,
                UserId = from.UserId.ToString(CultureInfo.InvariantCulture),
                ToUser = toUser,
                Data = message.ToString(),
            }
        );
    }

    protected override void Dispose(bool disposing)
    {
        isInService = false;
        if (disposing)
            timerAutoReconnect?.Dispose();
        base.Dispose(disposing);
    }

    protected override void OnInstanceCreated()
    {
        // Runs inside the base constructor, after Clock is set; the timer is created idle so that
        // the field is assigned before a check can run.
        timerAutoReconnect = Clock.CreateTimer(
            _ => CheckConnection(),
            null,
            Timeout.InfiniteTimeSpan,
            Timeout.InfiniteTimeSpan
        );
        RestartReconnectTimer();
    }

    /// <summary>
    /// Listeners get no ConnectionFailed event from this client; a failed attempt only schedules
    /// the next check.
    /// </summary>
    protected override void SocketClient_OnSocketConnectionFailed() => RestartReconnectTimer();

    protected override void SocketClient_OnDataReceived(SocketClientEventArgs e)
    {
        if (e.IsBinaryData)
        {
            DispatchGameData(e.Data!);
            return;
        }
        if (MessageBlock.FromString(e.StringData) is not { } message)
            return;
        Log.Info($"Notification + {message.Type}");
        if (message.Type == MessageType.Connect)
        {
            DispatchMultiplayerEvent(new(MultiplayerSocketEventType.Connected, message));
            RestartReconnectTimer();
        }
        else if (message.Type == MessageType.InboxMessage)
            DispatchMultiplayerEvent(new(MultiplayerSocketEventType.InboxMessage, message));
    }

    /// <summary>
    /// Without a period the timer fires once per call, and a new call replaces a pending one, so no
    /// periodic tick overlaps a login that blocks.
    /// </summary>
    private void RestartReconnectTimer() => timerAutoReconnect?.Change(ReconnectInterval, Timeout.InfiniteTimeSpan);

    /// <summary>Logs in again while in service and not connected; otherwise looks again later.</summary>
    private void CheckConnection()
    {
        try
        {
            if (isInService && !IsConnected && Server is { UserId: { } user, Ip: { } address, Port: var port })
                Connect(user, address, port);
            else
                RestartReconnectTimer();
        }
        catch (Exception error)
        {
            Log.Exception(error);
            // The timer is one-shot, so without this the checks would end at the first exception.
            RestartReconnectTimer();
        }
    }
}
