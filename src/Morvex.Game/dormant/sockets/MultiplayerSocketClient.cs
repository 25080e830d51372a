using System.Text;
using zudeviduduvoze.commonscripts.sockets;
using MessageType = zudeviduduvoze.commonscripts.sockets.MessageType;

namespace zudeviduduvoze.commonscripts.multiplayer;

/// <summary>Listens to a multiplayer connection's events. Called on worker threads.</summary>
public delegate void MultiplayerSocketClientEvent(MultiplayerSocketEvent e);

/// <summary>
/// The process's connection to the message server: it logs a user in, joins rooms, sends game data and keeps the
/// connection alive. Every message that comes in is one <see cref="OnMultiplayerSocketClientEvent"/>, raised on the
/// socket's I/O thread.
/// </summary>
public class MultiplayerSocketClient : IDisposable
{
    public static readonly TimeSpan KeepAliveInterval = TimeSpan.FromMilliseconds(1000);

    public static readonly TimeSpan HealthCheckInterval = TimeSpan.FromMilliseconds(8000);

    private static readonly byte[] EndTag = Encoding.ASCII.GetBytes(MessageBlock.EOF_TAG);

    private static readonly Lazy<MultiplayerSocketClient> instance = new(() => new MultiplayerSocketClient());

    private readonly Lock gate = new();
    private readonly ITimer timerKeepAlive;
    private readonly ITimer timerHealthCheck;
    private SocketClient socketClient = null!;
    private string? userId;
    private string? ip;
    private int port;
    private DateTimeOffset lastHealthCheckStart;

    /// <summary>A connection of its own; the game uses <see cref="Instance"/>.</summary>
    /// <param name="clock">What its timers run on and its health checks are timed by; the real clock by default.</param>
    public MultiplayerSocketClient(TimeProvider? clock = null)
    {
        Clock = clock ?? TimeProvider.System;
        InitSocketClient();
        timerKeepAlive = Clock.CreateTimer(_ => Tick(SendKeepAlive), null, KeepAliveInterval, KeepAliveInterval);
        timerHealthCheck = Clock.CreateTimer(
            _ => Tick(SendHealthCheck),
            null,
            HealthCheckInterval,
            HealthCheckInterval
        );
        OnInstanceCreated();
    }

    public static MultiplayerSocketClient Instance => instance.Value;

    /// <summary>What the timers run on.</summary>
    protected TimeProvider Clock { get; }

    public event MultiplayerSocketClientEvent? OnMultiplayerSocketClientEvent;

    public bool IsConnected => CurrentSocket.IsConnected;

    /// <summary>The user, address and port of the last <see cref="Connect"/>.</summary>
    protected (string? UserId, string? Ip, int Port) Server
    {
        get
        {
            lock (gate)
                return (userId, ip, port);
        }
    }

    private SocketClient CurrentSocket
    {
        get
        {
            lock (gate)
                return socketClient;
        }
    }

    /// <summary>Logs <paramref name="userId"/> in at the server; blocks for up to two seconds.</summary>
    public virtual void Connect(string userId, string ip, int port)
    {
        lock (gate)
            (this.userId, this.ip, this.port) = (userId, ip, port);
        CurrentSocket.Connect(ip, port);
    }

    public void JoinRoom(string roomId) =>
        Send(
            new MessageBlock
            {
                Type = MessageType.JoinRoom,
                UserId = Server.UserId,
                Data = roomId,
            }
        );

    public void SendGameData(string data) =>
        Send(
            new MessageBlock
            {
                Type = MessageType.SendGameData,
                UserId = Server.UserId,
                Data = data,
            }
        );

    /// <summary>
    /// Sends bytes as one binary frame. Bytes that a receiver would cut short or take for text are refused.
    /// </summary>
    /// <returns>Whether the frame was handed to the connection.</returns>
    public bool SendGameData(byte[] data)
    {
        if (!FrameBuffer.CanFrame(data))
        {
            Log.Warning("Game data that holds the end of a frame, or starts like text, was not sent.");
            return false;
        }
        CurrentSocket.Send(Combine(data, EndTag));
        return true;
    }

    public bool SendGameData(MultiplayerSocketGameData obj) => SendGameData(obj.ToByteArray());

    /// <summary>Says goodbye, closes the connection and starts afresh.</summary>
    /// <param name="dispatchEvent">Whether listeners hear of it, as a loss.</param>
    public virtual void Disconnect(bool dispatchEvent)
    {
        var leaving = CurrentSocket;
        Send(new MessageBlock { Type = MessageType.Disconnect, UserId = Server.UserId });
        leaving.OnSocketConnectionLoss -= OnLoss;
        InitSocketClient();
        leaving.CloseAfterSends();
        if (dispatchEvent)
            DispatchMultiplayerEvent(new(MultiplayerSocketEventType.ConnectionLoss));
    }

    /// <summary>Stops the timers and closes the connection.</summary>
    public void Dispose()
    {
        Dispose(true);
        GC.SuppressFinalize(this);
    }

    protected virtual void Dispose(bool disposing)
    {
        if (!disposing)
            return;
        timerKeepAlive.Dispose();
        timerHealthCheck.Dispose();
        CurrentSocket.Close(fromEmptyBuffer: false);
    }

    protected virtual void OnInstanceCreated() { }

    protected virtual void SocketClient_OnSocketConnectionLoss()
    {
        InitSocketClient();
        DispatchMultiplayerEvent(new(MultiplayerSocketEventType.ConnectionLoss));
    }

    protected virtual void SocketClient_OnSocketConnectionFailed() =>
        DispatchMultiplayerEvent(new(MultiplayerSocketEventType.ConnectionFailed));

    protected virtual void SocketClient_OnDataReceived(SocketClientEventArgs e)
    {
        if (e.IsBinaryData)
        {
            DispatchGameData(e.Data!);
            return;
        }
        if (MessageBlock.FromString(e.StringData) is not { } message)
            return;
        MultiplayerSocketEventType? type = message.Type switch
        {
            MessageType.Connect => MultiplayerSocketEventType.Connected,
            MessageType.CreateRoom => MultiplayerSocketEventType.RoomCreated,
            MessageType.JoinRoom => MultiplayerSocketEventType.RoomJoined,
            MessageType.SendGameData => MultiplayerSocketEventType.GameData,
            MessageType.NotifyDisconnect => MultiplayerSocketEventType.NotifyPlayerDisconnect,
            MessageType.NotifyPlayerJoined => MultiplayerSocketEventType.NotifyRoomJoined,
            _ => null,
        };
        if (message.Type == MessageType.HealthCheck)
        {
            DateTimeOffset sent;
            lock (gate)
                sent = lastHealthCheckStart;
            Log.Info($"{(long)(Clock.GetUtcNow() - sent).TotalMilliseconds}ms");
        }
        else if (type is { } raised)
            DispatchMultiplayerEvent(new(raised, message));
    }

    /// <summary>A binary frame raises its record; one that holds no record a peer may send is dropped.</summary>
    protected void DispatchGameData(byte[] frame)
    {
        var received = new MultiplayerSocketEvent(frame);
        if (received.MultiplayerSocketGameData is not null)
            DispatchMultiplayerEvent(received);
    }

    protected virtual void DispatchMultiplayerEvent(MultiplayerSocketEvent e) =>
        OnMultiplayerSocketClientEvent?.Invoke(e);

    /// <summary>Sends a control message on the current connection, or drops it while there is none.</summary>
    protected void Send(MessageBlock message) => CurrentSocket.Send(message.ToString());

    private static byte[] Combine(byte[] first, byte[] second) => [.. first, .. second];

    private void InitSocketClient()
    {
        var fresh = new SocketClient();
        fresh.OnSocketConnected += OnConnected;
        fresh.OnDataReceived += OnData;
        fresh.OnSocketConnectionFailed += OnFailed;
        fresh.OnSocketConnectionLoss += OnLoss;
        SocketClient? old;
        lock (gate)
            (old, socketClient) = (socketClient, fresh);
        if (old is not null)
        {
            old.OnSocketConnected -= OnConnected;
            old.OnDataReceived -= OnData;
            old.OnSocketConnectionFailed -= OnFailed;
            old.OnSocketConnectionLoss -= OnLoss;
        }
    }

    // The timers start again before the login goes, so that they run from before its answer comes.
    private void OnConnected(object? sender, EventArgs e)
    {
        timerKeepAlive.Change(KeepAliveInterval, KeepAliveInterval);
        timerHealthCheck.Change(HealthCheckInterval, HealthCheckInterval);
        Send(new MessageBlock { Type = MessageType.Connect, UserId = Server.UserId });
    }

    private void OnData(object? sender, SocketClientEventArgs e) => SocketClient_OnDataReceived(e);

    private void OnFailed(object? sender, EventArgs e) => SocketClient_OnSocketConnectionFailed();

    private void OnLoss(object? sender, EventArgs e) => SocketClient_OnSocketConnectionLoss();

    private void SendKeepAlive() => Send(new MessageBlock { Type = MessageType.KeepAlive });

    private void SendHealthCheck()
    {
        lock (gate)
            lastHealthCheckStart = Clock.GetUtcNow();
        Send(new MessageBlock { Type = MessageType.HealthCheck });
    }

    /// <summary>A timer's work may meet a connection that is closing; nothing of it may reach the timer thread.</summary>
    private static void Tick(Action work)
    {
        try
        {
            work();
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }
}
