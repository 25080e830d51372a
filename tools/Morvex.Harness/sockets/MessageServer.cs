/*
 * Start opens the listener and leaves AcceptAsync running in the background, which gives each
 * connection a Peer and a ServeAsync task of its own. That task cuts the incoming bytes into
 * frames and passes them to Handle, which answers the sender or sends on to others. However a
 * connection ends, its task finishes in Leave, which takes the peer out and tells its room. The
 * tasks share the set of peers and each peer's room, so room changes go through one lock and sends
 * through a lock on each peer.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;
using zudeviduduvoze.commonscripts.sockets;
using MessageType = zudeviduduvoze.commonscripts.sockets.MessageType;

namespace Morvex.Harness;

/// <summary>
/// A message server on loopback, for games and tests that play in rooms: it logs users in, seats them in rooms,
/// passes game data and inbox messages on, and tells a room who joins and who leaves.
/// </summary>
public sealed class MessageServer : IDisposable
{
    private readonly TcpListener listener;
    private readonly CancellationTokenSource stopping = new();
    /// <summary>
    /// Used as a set that many tasks may change at once; the byte means nothing. A peer's presence
    /// here also decides whether Leave still has work to do.
    /// </summary>
    private readonly ConcurrentDictionary<Peer, byte> peers = new();
    /// <summary>
    /// Held while a peer's room is set and while room mates are listed. Join and Leave call
    /// RoomMates with it already held, which works because this lock may be entered again by the
    /// thread that has it.
    /// </summary>
    private readonly Lock rooms = new();

    private MessageServer(TcpListener listener) => this.listener = listener;

    /// <summary>Where games connect.</summary>
    public IPEndPoint EndPoint => (IPEndPoint)listener.LocalEndpoint;

    /// <summary>The users logged in now.</summary>
    public IReadOnlyList<string> Users => [.. peers.Keys.Select(peer => peer.UserId).OfType<string>()];

    /// <summary>Every control message received, in order, for tests to read.</summary>
    public ConcurrentQueue<MessageBlock> Received { get; } = new();

    /// <summary>Listens on 127.0.0.1, on a free port unless one is given.</summary>
    public static MessageServer Start(int port = 0)
    {
        var listener = new TcpListener(IPAddress.Loopback, port);
        listener.Start();
        var server = new MessageServer(listener);
        _ = Task.Run(server.AcceptAsync);
        return server;
    }

    /// <summary>Drops every connection at once, as a server that goes away would.</summary>
    public void DropEveryone()
    {
        // Only the sockets are closed here. Each peer's own receive loop then ends and runs Leave,
        // which removes it from the set.
        foreach (var peer in peers.Keys)
            peer.Close();
    }

    /// <summary>Sends raw bytes to a user, as a faulty or hostile server could.</summary>
    public void SendRaw(string userId, byte[] bytes)
    {
        foreach (var peer in peers.Keys.Where(peer => peer.UserId == userId))
            peer.Send(bytes);
    }

    public void Dispose()
    {
        // Cancelling and stopping come before the connections are dropped, so that the accept loop
        // is told to end before the present peers are closed.
        stopping.Cancel();
        listener.Stop();
        DropEveryone();
    }

    private async Task AcceptAsync()
    {
        try
        {
            while (!stopping.IsCancellationRequested)
            {
                var peer = new Peer(await listener.AcceptSocketAsync(stopping.Token));
                // Added before its task starts, since Leave does nothing for a peer that is not in
                // the set.
                peers[peer] = 0;
                _ = Task.Run(() => ServeAsync(peer));
            }
        }
        catch (Exception error) when (error is OperationCanceledException or SocketException or ObjectDisposedException)
        { }
    }

    private async Task ServeAsync(Peer peer)
    {
        var buffer = new byte[4096];
        var frames = new FrameBuffer();
        try
        {
            // One read may bring part of a frame or several, so the frame buffer lives as long as
            // the connection and carries over what is incomplete. A read of zero bytes means the
            // other side has closed.
            for (int received; (received = await peer.Socket.ReceiveAsync(buffer, stopping.Token)) > 0; )
            {
                foreach (var frame in frames.Append(buffer.AsSpan(0, received)))
                    Handle(peer, frame);
            }
        }
        catch (Exception error) when (error is OperationCanceledException or SocketException or ObjectDisposedException)
        { }
        catch (InvalidDataException) { }
        // Reached after a normal close and after each of the exceptions caught above, so the room
        // hears of a lost connection as it does of a polite one.
        Leave(peer);
    }

    private void Handle(Peer peer, byte[] frame)
    {
        // The end tag is cut off only for reading; the frame itself keeps it, so game data passed
        // on is still marked off for the receiver.
        var payload = frame.AsSpan(0, frame.Length - MessageBlock.EOF_TAG.Length);
        if (!FrameBuffer.IsText(payload))
        {
            // Game data goes to everyone else in the room, as it came.
            foreach (var other in RoomMates(peer))
                other.Send(frame);
            return;
        }
        // Text that does not parse is dropped before it is recorded, so Received holds only
        // messages that could be read.
        if (MessageBlock.FromString(Encoding.ASCII.GetString(payload)) is not { } message)
            return;
        Received.Enqueue(message);
        switch (message.Type)
        {
            case MessageType.Connect:
                peer.UserId = message.UserId;
                peer.Send(new MessageBlock { Type = MessageType.Connect, UserId = message.UserId });
                break;
            case MessageType.CreateRoom or MessageType.JoinRoom:
                Join(peer, message.Data ?? "", message.Type);
                break;
            case MessageType.SendGameData:
                foreach (var other in RoomMates(peer))
                    other.Send(message);
                break;
            case MessageType.InboxMessage:
                // Matches by user name and not by room, so the message reaches each connection
                // logged in under that name, and nobody if there is none.
                foreach (var other in peers.Keys.Where(other => other.UserId == message.ToUser))
                    other.Send(message);
                break;
            case MessageType.HealthCheck:
                peer.Send(new MessageBlock { Type = MessageType.HealthCheck });
                break;
            case MessageType.Disconnect:
                Leave(peer);
                break;
        }
    }

    private void Join(Peer peer, string room, MessageType answer)
    {
        List<Peer> mates;
        // Setting the room and listing the mates are one step. When two peers join the same room
        // together, the second to get the lock finds the first, so exactly one of them is
        // announced to the other.
        lock (rooms)
        {
            peer.Room = room;
            mates = RoomMates(peer);
        }
        peer.Send(
            new MessageBlock
            {
                Type = answer,
                UserId = peer.UserId,
                Data = room,
            }
        );
        foreach (var other in mates)
            other.Send(
                new MessageBlock
                {
                    Type = MessageType.NotifyPlayerJoined,
                    UserId = peer.UserId,
                    Data = room,
                }
            );
    }

    private void Leave(Peer peer)
    {
        // A Disconnect message leads here, and so does the end of the receive loop that follows
        // it. Only the first call can remove the peer, so the room is told once.
        if (!peers.TryRemove(peer, out _))
            return;
        List<Peer> mates;
        lock (rooms)
        {
            // Listed before the room is cleared, because a peer without a room has no mates.
            mates = RoomMates(peer);
            peer.Room = null;
        }
        // Sent after the lock is released, so a slow socket does not hold up others who join or
        // leave.
        foreach (var other in mates)
            other.Send(new MessageBlock { Type = MessageType.NotifyDisconnect, UserId = peer.UserId });
        peer.Close();
    }

    private List<Peer> RoomMates(Peer peer)
    {
        lock (rooms)
            return peer.Room is { } room ? [.. peers.Keys.Where(other => other != peer && other.Room == room)] : [];
    }

    private sealed class Peer(Socket socket)
    {
        private readonly Lock sending = new();

        public Socket Socket => socket;

        public string? UserId { get; set; }

        public string? Room { get; set; }

        public void Send(MessageBlock message) => Send(Encoding.ASCII.GetBytes(message.ToString()));

        public void Send(byte[] bytes)
        {
            try
            {
                // Several peers' tasks may send to this socket at once; the lock keeps their
                // messages from mixing. A failed send is swallowed so that one dead receiver does
                // not end the sender's task.
                lock (sending)
                    socket.Send(bytes);
            }
            catch (Exception error) when (error is SocketException or ObjectDisposedException) { }
        }

        public void Close()
        {
            try
            {
                // Shutdown throws on a socket that is no longer connected or already disposed, as
                // when a peer is dropped and then leaves. The exception is ignored so that Dispose
                // still runs.
                socket.Shutdown(SocketShutdown.Both);
            }
            catch (Exception error) when (error is SocketException or ObjectDisposedException) { }
            socket.Dispose();
        }
    }
}
