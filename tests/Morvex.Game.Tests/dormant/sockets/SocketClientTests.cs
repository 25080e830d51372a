/*
 * Checks the socket client from both ends of a loopback connection. Most tests open a RawPeer,
 * connect a SocketClient to its port, and then look either at the events the client raises or at
 * the bytes the peer reads. Received frames and the loss of a connection are handed to the test
 * through a blocking collection or an event, so that it can wait for them with a limit. The
 * cutting of a stream into frames is checked on FrameBuffer alone, without a socket. A RawPeer has
 * to be made before Connect is called, because its constructor starts the listening.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;
using zudeviduduvoze.commonscripts.sockets;
using MessageType = zudeviduduvoze.commonscripts.sockets.MessageType;

namespace Morvex.Game.Tests;

/// <summary>The socket client's frames, against a peer on loopback that writes whatever bytes a test gives it.</summary>
public sealed class SocketClientTests
{
    /// <summary>
    /// The longest wait for a connection or for data. A passing run goes on as soon as the data is
    /// there; a frame that never comes fails the test after ten seconds instead of hanging it.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    public static TheoryData<string[], string[]> Streams =>
        new()
        {
            // Two frames in one receive, and one split over three.
            { ["AB{EOF}CD{EOF}", "EF{E", "OF", "}"], ["AB{EOF}", "CD{EOF}", "EF{EOF}"] },
            // Bytes after the last end tag wait for the rest of their frame; none raises nothing.
            { ["GH{EOF}IJ", "KL", "{EOF}"], ["GH{EOF}", "IJKL{EOF}"] },
            { ["no end yet"], [] },
        };

    [Theory]
    [MemberData(nameof(Streams))]
    public void FramesAreCutAtTheirEndTags(string[] receives, string[] expected)
    {
        var buffer = new FrameBuffer();
        // The query is lazy: the parts go into the one buffer, in order, only while the assertion
        // below enumerates it. Enumerating it a second time would feed the same bytes in again.
        var frames = receives.SelectMany(part => buffer.Append(Encoding.ASCII.GetBytes(part)));
        Assert.Equal(expected, frames.Select(Encoding.ASCII.GetString));
    }

    [Fact]
    public void EachFrameReachesListenersAsTextOrItsOwnBytesAndWhatIsNotAFrameIsSkipped()
    {
        using var peer = new RawPeer();
        var client = new SocketClient();
        var received = new BlockingCollection<SocketClientEventArgs>();
        var calls = 0;
        client.OnDataReceived += (_, args) =>
        {
            // Recorded before the throw, so the test still sees the frame whose listener fails.
            // Only the first call throws; the later frames prove that receiving went on.
            received.Add(args);
            // A listener that throws must not end the receiving, nor the process.
            if (Interlocked.Increment(ref calls) == 1)
                throw new InvalidOperationException("a faulty listener");
        };
        client.Connect("127.0.0.1", peer.Port);

        // Six frames leave in one write and three may raise the event. The first and last begin
        // with control bytes and come as bytes, the JSON with a type comes as text, and the lone
        // x, the bare end tag and the broken JSON raise nothing.
        peer.Write(
            "\u0001\u0002bin{EOF}"
                + "x{EOF}"
                + "{EOF}"
                + "{\"broken{EOF}"
                + "{\"Type\":8,\"Extra\":5,\"Data\":\"room\"}{EOF}"
                + "\u0003\u0004second{EOF}"
        );

        var first = Take(received);
        Assert.True(first.IsBinaryData);
        Assert.Equal("\u0001\u0002bin{EOF}", Encoding.ASCII.GetString(first.Data!));
        var text = Take(received);
        Assert.False(text.IsBinaryData);
        // Not the text that was sent: the unknown Extra is gone and the three fields that were
        // left out appear as null, so the text is written anew from the parsed message.
        Assert.Equal(
            "{\"UserId\":null,\"ToUser\":null,\"BlockId\":null,\"Type\":8,\"Data\":\"room\"}{EOF}",
            text.StringData
        );
        Assert.Equal("\u0003\u0004second{EOF}", Encoding.ASCII.GetString(Take(received).Data!));
        // The last frame written has already been taken, so anything that still came would be a
        // repeat or a frame that should have been skipped.
        Assert.False(received.TryTake(out _, TimeSpan.FromMilliseconds(200)));
    }

    [Fact]
    public void TextSurvivesTheEndTagInsideItAndLosesWhatIsNotAscii()
    {
        using var peer = new RawPeer();
        var client = new SocketClient();
        client.Connect("127.0.0.1", peer.Port);
        var message = new MessageBlock
        {
            Type = MessageType.SendGameData,
            UserId = "nurse",
            Data = "a {EOF} inside, and é",
        };
        client.Send(message.ToString());

        // ReadFrame stops at the first end tag it meets, so the whole Data can come back only if
        // the tag inside it travels in another form. The accented letter comes back as a single
        // question mark, the ASCII encoder's replacement.
        var frame = peer.ReadFrame();
        Assert.Equal("a {EOF} inside, and ?", MessageBlock.FromString(frame)?.Data);
    }

    [Fact]
    public void APeerThatNeverEndsAFrameLosesTheConnection()
    {
        using var peer = new RawPeer();
        var client = new SocketClient();
        using var lost = new ManualResetEventSlim();
        client.OnSocketConnectionLoss += (_, _) => lost.Set();
        client.Connect("127.0.0.1", peer.Port);

        // Without an end tag all these bytes stay pending, and 2048 more than the limit makes sure
        // that it is passed.
        peer.Write(new string('x', FrameBuffer.MaxPendingBytes + 2048));

        Assert.True(lost.Wait(Patience));
        Assert.False(client.IsConnected);
    }

    [Theory]
    [InlineData("localhost")]
    [InlineData("::1")]
    [InlineData("127.0.0.1:80")]
    public void AnAddressThatIsNotNumericIPv4FailsAtOnce(string address)
    {
        var client = new SocketClient();
        var (connected, failed) = (0, 0);
        client.OnSocketConnected += (_, _) => connected++;
        client.OnSocketConnectionFailed += (_, _) => failed++;

        client.Connect(address, 10999);

        // Checked without any wait, so the failure must be raised before Connect returns, and only
        // once. That is also why plain counters are enough here.
        Assert.Equal((0, 1), (connected, failed));
        Assert.False(client.IsConnected);
    }

    [Fact]
    public void ANoOneListeningFailsAndSendsBeforeAndAfterAreDropped()
    {
        var port = RawPeer.FreePort();
        var client = new SocketClient();
        var failed = 0;
        client.OnSocketConnectionFailed += (_, _) => failed++;
        // Sending with no connection must return quietly; an exception here or after the failed
        // Connect would fail the test.
        client.Send("dropped{EOF}");

        client.Connect("127.0.0.1", port);
        client.Send("dropped too{EOF}");

        Assert.Equal(1, failed);
        Assert.False(client.IsConnected);
    }

    [Fact]
    public void SendsFromManyThreadsGoOutWholeAndOnceTheCloseHasWaitedForThem()
    {
        using var peer = new RawPeer();
        var client = new SocketClient();
        client.Connect("127.0.0.1", peer.Port);
        var line = new MessageBlock { Type = MessageType.KeepAlive, Data = new string('k', 3000) }.ToString();

        Parallel.For(0, 40, _ => client.Send(line));
        client.CloseAfterSends();

        // ReadToEnd returns once the client has closed its side, so a close that did not wait for
        // the sends would leave fewer than 40 frames. Two sends mixed into each other would break
        // the JSON or the length of 3000.
        var frames = peer.ReadToEnd().Split("{EOF}", StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(40, frames.Length);
        Assert.All(frames, frame => Assert.Equal(3000, MessageBlock.FromString(frame)?.Data?.Length));
    }

    private static SocketClientEventArgs Take(BlockingCollection<SocketClientEventArgs> received) =>
        received.TryTake(out var args, Patience) ? args : throw new TimeoutException("No frame came.");

    /// <summary>One accepted connection on loopback that writes and reads plain bytes.</summary>
    private sealed class RawPeer : IDisposable
    {
        /// <summary>
        /// Port 0 lets the system pick a free port, so tests running side by side do not collide.
        /// </summary>
        private readonly TcpListener listener = new(IPAddress.Loopback, 0);
        private readonly Task<Socket> accepted;

        public RawPeer()
        {
            listener.Start();
            accepted = listener.AcceptSocketAsync();
        }

        public int Port => ((IPEndPoint)listener.LocalEndpoint).Port;

        /// <summary>
        /// Blocks until the client has connected. Only one accept is ever started, so each use
        /// gives the same socket.
        /// </summary>
        private Socket Socket => accepted.Wait(Patience) ? accepted.Result : throw new TimeoutException();

        /// <summary>
        /// Listens for a moment on a port the system picks and then stops, so that a connection to
        /// that port finds no listener.
        /// </summary>
        public static int FreePort()
        {
            var probe = new TcpListener(IPAddress.Loopback, 0);
            probe.Start();
            var port = ((IPEndPoint)probe.LocalEndpoint).Port;
            probe.Stop();
            return port;
        }

        /// <summary>
        /// Latin-1 turns each character up to U+00FF into the one byte of the same value, so a test
        /// can write control bytes as escapes in a string.
        /// </summary>
        public void Write(string bytes) => Socket.Send(Encoding.Latin1.GetBytes(bytes));

        /// <summary>
        /// Reads one byte at a time so that nothing after the end tag is taken from the socket. If
        /// the client closes first, it returns what has come so far.
        /// </summary>
        public string ReadFrame()
        {
            var text = new StringBuilder();
            var buffer = new byte[1];
            Socket.ReceiveTimeout = (int)Patience.TotalMilliseconds;
            while (!text.ToString().EndsWith(MessageBlock.EOF_TAG, StringComparison.Ordinal))
            {
                if (Socket.Receive(buffer) == 0)
                    break;
                text.Append((char)buffer[0]);
            }
            return text.ToString();
        }

        public string ReadToEnd()
        {
            using var stream = new NetworkStream(Socket, ownsSocket: false);
            // The limit holds for each single receive, not for the whole reading.
            Socket.ReceiveTimeout = (int)Patience.TotalMilliseconds;
            using var all = new MemoryStream();
            stream.CopyTo(all);
            return Encoding.ASCII.GetString(all.ToArray());
        }

        public void Dispose()
        {
            // Result would block if no client had ever connected, so the socket is only disposed
            // when the accept has completed.
            if (accepted.IsCompletedSuccessfully)
                accepted.Result.Dispose();
            listener.Stop();
        }
    }
}
