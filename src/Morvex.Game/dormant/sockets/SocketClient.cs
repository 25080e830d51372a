using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Threading.Channels;

namespace zudeviduduvoze.commonscripts.sockets;

/// <summary>
/// One TCP connection to the message server. Frames end with <see cref="MessageBlock.EOF_TAG"/>: a frame that begins
/// with <c>{"</c> is a text frame holding a <see cref="MessageBlock"/>, any other is binary. Received frames are
/// raised on I/O threads; listeners hand their work to the main thread themselves.
/// </summary>
public class SocketClient
{
    /// <summary>How long <see cref="Connect"/> waits for the server.</summary>
    public static readonly TimeSpan ConnectTimeout = TimeSpan.FromMilliseconds(2000);

    /// <summary>Sends waiting behind the one on the wire; past that a send is dropped.</summary>
    private const int MaxQueuedSends = 1024;

    private readonly Lock gate = new();
    private Socket? client;
    private Connection? state;
    private bool connected;

    public SocketClient()
        : this(-1) { }

    public SocketClient(int id) => Id = id;

    public int Id { get; }

    public event EventHandler? OnSocketConnected;

    public event EventHandler? OnSocketConnectionFailed;

    public event EventHandler? OnSocketConnectionLoss;

    public event EventHandler<SocketClientEventArgs>? OnDataReceived;

    /// <summary>Whether the socket is there and the peer has not closed it.</summary>
    public bool IsConnected
    {
        get
        {
            Socket? socket;
            lock (gate)
                socket = client;
            try
            {
                return socket is not null && !(socket.Poll(1, SelectMode.SelectRead) && socket.Available == 0);
            }
            catch (Exception error) when (error is SocketException or ObjectDisposedException)
            {
                return false;
            }
        }
    }

    /// <summary>
    /// Connects to a numeric IPv4 address, waiting at most <see cref="ConnectTimeout"/>, and reports on the calling
    /// thread through <see cref="OnSocketConnected"/> or <see cref="OnSocketConnectionFailed"/>.
    /// </summary>
    public void Connect(string ipAddress, int port)
    {
        Socket? socket = null;
        try
        {
            if (
                !IPAddress.TryParse(ipAddress, out var address)
                || address.AddressFamily != AddressFamily.InterNetwork
                || port is < IPEndPoint.MinPort or > IPEndPoint.MaxPort
            )
                throw new ArgumentException($"{ipAddress}:{port} is not a numeric IPv4 address and port.");

            socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
            using var timeout = new CancellationTokenSource(ConnectTimeout);
            socket.ConnectAsync(new IPEndPoint(address, port), timeout.Token).AsTask().GetAwaiter().GetResult();

            var connection = new Connection(socket);
            lock (gate)
                (client, state, connected) = (socket, connection, true);
            SocketConnected();
            connection.Start(this);
        }
        catch (Exception error)
        {
            Log.Info($"The message server at {ipAddress}:{port} cannot be reached: {error.Message}");
            socket?.Dispose();
            SocketConnectionFailed();
        }
    }

    /// <summary>Sends text as ASCII, characters outside it as "?"; the caller ends the frame. Dropped unconnected.</summary>
    public void Send(string data) => Send(Encoding.ASCII.GetBytes(data));

    /// <summary>Sends raw bytes; the caller ends the frame. Dropped while unconnected.</summary>
    public void Send(byte[] byteData)
    {
        Connection? connection;
        lock (gate)
            connection = connected ? state : null;
        connection?.Enqueue(byteData);
    }

    /// <summary>Ends the connection without raising anything.</summary>
    /// <param name="fromEmptyBuffer">The peer has closed already, so the socket is only let go.</param>
    public void Close(bool fromEmptyBuffer) => LetGo()?.Close(shutDown: !fromEmptyBuffer);

    /// <summary>Ends the connection once what was sent before has gone out, without raising anything.</summary>
    public void CloseAfterSends() => LetGo()?.CloseAfterSends();

    protected virtual void SocketConnected() => OnSocketConnected?.Invoke(this, EventArgs.Empty);

    protected virtual void SocketConnectionFailed() => OnSocketConnectionFailed?.Invoke(this, EventArgs.Empty);

    protected virtual void SocketConnectionLoss() => OnSocketConnectionLoss?.Invoke(this, EventArgs.Empty);

    protected virtual void DataReceived(SocketClientEventArgs args) => OnDataReceived?.Invoke(this, args);

    /// <summary>Counts the client unconnected, and gives the connection it had, if any, for the caller to end.</summary>
    private Connection? LetGo()
    {
        lock (gate)
        {
            var connection = connected ? state : null;
            (client, state, connected) = (null, null, false);
            return connection;
        }
    }

    /// <summary>The connection ended on its own: reported once, unless <see cref="Close"/> ended it first.</summary>
    private void Lost(Connection connection)
    {
        lock (gate)
        {
            if (state != connection)
                return;
            (client, state, connected) = (null, null, false);
        }
        connection.Close(shutDown: true);
        Guarded(SocketConnectionLoss);
    }

    private void Raise(byte[] frameWithTag)
    {
        if (Read(frameWithTag) is { } args)
            Guarded(() => DataReceived(args));
    }

    /// <summary>A frame shorter than two bytes, or text that is no message, is skipped.</summary>
    private static SocketClientEventArgs? Read(byte[] frameWithTag)
    {
        var frame = frameWithTag.AsSpan(0, frameWithTag.Length - FrameBuffer.EndTag.Length);
        if (frame.Length < 2)
            return null;
        if (!FrameBuffer.IsText(frame))
            return new() { Data = frameWithTag, IsBinaryData = true };
        return MessageBlock.FromString(Encoding.ASCII.GetString(frame)) is { } message
            ? new() { StringData = message.ToString() }
            : null;
    }

    /// <summary>Nothing a listener throws may end the thread that called it, or the receiving.</summary>
    private static void Guarded(Action raise)
    {
        try
        {
            raise();
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }

    /// <summary>One connection's socket, its receiving, and its sends, which go one at a time in the order made.</summary>
    private sealed class Connection(Socket socket)
    {
        private const int BufferSize = 1024;

        private readonly Channel<byte[]> sends = Channel.CreateBounded<byte[]>(
            new BoundedChannelOptions(MaxQueuedSends)
            {
                SingleReader = true,
                FullMode = BoundedChannelFullMode.DropWrite,
            }
        );
        private readonly CancellationTokenSource closing = new();
        private Task sending = Task.CompletedTask;
        private int finished;

        public void Start(SocketClient owner)
        {
            _ = Task.Run(() => ReceiveAsync(owner));
            sending = Task.Run(SendAsync);
        }

        public void Enqueue(byte[] bytes)
        {
            if (!sends.Writer.TryWrite(bytes))
                Log.Warning("A message to the message server was dropped: too many are waiting.");
        }

        public void Close(bool shutDown)
        {
            sends.Writer.TryComplete();
            Finish(shutDown);
        }

        public void CloseAfterSends()
        {
            sends.Writer.TryComplete();
            sending.ContinueWith(_ => Finish(shutDown: true), TaskScheduler.Default);
        }

        private void Finish(bool shutDown)
        {
            if (Interlocked.Exchange(ref finished, 1) != 0)
                return;
            try
            {
                if (shutDown && socket.Connected)
                    socket.Shutdown(SocketShutdown.Both);
            }
            catch (Exception error) when (error is SocketException or ObjectDisposedException) { }
            closing.Cancel();
            socket.Dispose();
        }

        private async Task ReceiveAsync(SocketClient owner)
        {
            var buffer = new byte[BufferSize];
            var frames = new FrameBuffer();
            try
            {
                for (int received; (received = await socket.ReceiveAsync(buffer, closing.Token)) > 0; )
                {
                    foreach (var frame in frames.Append(buffer.AsSpan(0, received)))
                        owner.Raise(frame);
                }
            }
            catch (OperationCanceledException) { }
            catch (Exception error)
            {
                Log.Info($"The connection to the message server ended: {error.Message}");
            }
            owner.Lost(this);
        }

        private async Task SendAsync()
        {
            try
            {
                await foreach (var bytes in sends.Reader.ReadAllAsync(closing.Token))
                {
                    for (int sent = 0; sent < bytes.Length; )
                        sent += await socket.SendAsync(bytes.AsMemory(sent), closing.Token);
                }
            }
            catch (OperationCanceledException) { }
            catch (Exception error)
            {
                Log.Info($"A message to the message server was not sent: {error.Message}");
            }
        }
    }
}
