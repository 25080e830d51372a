/*
 * Runs multiplayer and notification clients against a message server on loopback, with real
 * sockets but a clock the tests move by hand. Connect makes a client, wraps it in a Player that
 * collects its events, and returns once the connection is up. Tests then act through one client
 * and wait with Player.Next for what it or another player hears, or inspect what the server
 * received. Socket events arrive on their own time, so each check either waits with a deadline or
 * follows an event that proves the earlier work is done.
 */
using System.Collections.Concurrent;
using System.Text;
using Microsoft.Extensions.Time.Testing;
using zudeviduduvoze.commonscripts.chat;
using zudeviduduvoze.commonscripts.multiplayer;
using zudeviduduvoze.commonscripts.sockets;
using zudeviduduvoze.commonscripts.userprofile;
using MessageType = zudeviduduvoze.commonscripts.sockets.MessageType;

namespace Morvex.Game.Tests;

/// <summary>Two players' multiplayer connections through the harness's message server on loopback.</summary>
public sealed class MultiplayerSocketClientTests : IDisposable
{
    /// <summary>
    /// Real time, unlike the fake clock: it bounds how long a test waits for socket traffic before
    /// it fails.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private readonly MessageServer server = MessageServer.Start();
    private readonly List<IDisposable> clients = [];

    // The clients' timers run only when a test moves this clock on.
    private readonly FakeTimeProvider clock = new(TimeProvider.System.GetUtcNow());

    public void Dispose()
    {
        // Clients go before the server, so they don't see it vanish while they are still
        // connected.
        foreach (var client in clients)
            client.Dispose();
        server.Dispose();
    }

    [Fact]
    public void PlayersInARoomHearWhoJoinsTheirGameDataAndWhoLeaves()
    {
        var (nurse, surgeon) = (Connect("nurse"), Connect("surgeon"));
        nurse.Client.JoinRoom("ward-7");
        Assert.Equal("ward-7", nurse.Next(MultiplayerSocketEventType.RoomJoined).Data?.Data);
        surgeon.Client.JoinRoom("ward-7");
        surgeon.Next(MultiplayerSocketEventType.RoomJoined);
        Assert.Equal("surgeon", nurse.Next(MultiplayerSocketEventType.NotifyRoomJoined).Data?.UserId);

        var line = new ChatRoomString("Nurse", "#17E2FF", -5, "Scalpel, please") { ChatString = "<b>x</b>" };
        Assert.True(nurse.Client.SendGameData(line));
        var heard = Assert.IsType<ChatRoomString>(
            surgeon.Next(MultiplayerSocketEventType.GameDataBinary).MultiplayerSocketGameData
        );
        Assert.Equivalent(line, heard, strict: true);
        Assert.Equal(ChatRoomString.ChatDataType, heard.DataType);

        surgeon.Client.SendGameData("vitals:stable");
        Assert.Equal("vitals:stable", nurse.Next(MultiplayerSocketEventType.GameData).Data?.Data);

        nurse.Client.Disconnect(dispatchEvent: true);
        nurse.Next(MultiplayerSocketEventType.ConnectionLoss);
        Assert.Equal("nurse", surgeon.Next(MultiplayerSocketEventType.NotifyPlayerDisconnect).Data?.UserId);
        // The goodbye reached the server before the connection closed behind it.
        Assert.Contains(server.Received, message => message is { Type: MessageType.Disconnect, UserId: "nurse" });
    }

    [Fact]
    public void ADisconnectWithoutEventRaisesNothingAndTheNextConnectUsesAFreshSocket()
    {
        var nurse = Connect("nurse");
        nurse.Client.Disconnect(dispatchEvent: false);
        Assert.False(nurse.Client.IsConnected);

        nurse.Client.Connect("nurse", "127.0.0.1", server.EndPoint.Port);
        nurse.Next(MultiplayerSocketEventType.Connected);
        // Looks at the full history, since Next has already taken the events it passed over out of
        // the queue.
        Assert.DoesNotContain(nurse.Events, e => e.Type == MultiplayerSocketEventType.ConnectionLoss);
    }

    [Fact]
    public void WhatAPeerMustNotSendIsDroppedAndTheConnectionGoesOn()
    {
        var nurse = Connect("nurse");
        // A well-formed serialized object whose class name is close to, but not the same as, that
        // of a chat line.
        var foreign = NrbfFile.ToBytes(
            new NrbfClass<UserInfo>("zudeviduduvoze.commonscripts.chat.ChatRoomString2", "elsewhere"),
            new UserInfo()
        );
        server.SendRaw("nurse", [.. "\u0001garbage{EOF}"u8, .. foreign, .. "{EOF}"u8]);
        // A valid message sent last serves as a marker: bytes arrive in order on one connection,
        // so once RoomJoined is raised the bad data before it has been handled and its absence
        // from the events means something.
        server.SendRaw("nurse", Encoding.ASCII.GetBytes(new MessageBlock { Type = MessageType.JoinRoom }.ToString()));

        nurse.Next(MultiplayerSocketEventType.RoomJoined);
        Assert.DoesNotContain(nurse.Events, e => e.Type == MultiplayerSocketEventType.GameDataBinary);
        Assert.True(nurse.Client.IsConnected);
    }

    [Fact]
    public void GameDataThatACarrierWouldCutShortOrTakeForTextIsRefused()
    {
        var nurse = Connect("nurse");
        // {EOF} ends a message on the wire, so data containing it would be cut at that point. Data
        // that opens like a JSON object, as in the next case, could be taken for a text message.
        // Plain bytes such as 1, 2, 3 pass.
        Assert.False(nurse.Client.SendGameData("one{EOF}two"u8.ToArray()));
        Assert.False(nurse.Client.SendGameData("{\"Type\":1}"u8.ToArray()));
        Assert.True(nurse.Client.SendGameData([1, 2, 3]));
    }

    [Fact]
    public void KeepAlivesAndHealthChecksGoWithoutAUserAndTheServersAnswerIsTimed()
    {
        var logged = new ConcurrentQueue<string>();
        using var timed = new ManualResetEventSlim();
        void Listen(LogEntry entry)
        {
            logged.Enqueue(entry.Message);
            // The answer is logged as a duration, such as 12ms, and may come on another thread,
            // hence the concurrent queue and the event.
            if (entry.Message.EndsWith("ms", StringComparison.Ordinal))
                timed.Set();
        }
        Log.Written += Listen;
        try
        {
            Connect("nurse");
            clock.Advance(MultiplayerSocketClient.HealthCheckInterval);
            Assert.True(timed.Wait(Patience), "The health check was not answered.");
        }
        finally
        {
            // Log.Written outlives this test, so the listener must be removed even when the wait
            // fails.
            Log.Written -= Listen;
        }
        Assert.Contains(logged, line => line.EndsWith("ms", StringComparison.Ordinal) && line[..^2].All(char.IsDigit));
        var timers = server.Received.Where(m => m.Type is MessageType.KeepAlive or MessageType.HealthCheck).ToList();
        Assert.Contains(timers, message => message.Type == MessageType.HealthCheck);
        Assert.All(timers, message => Assert.Null(message.UserId));
    }

    [Fact]
    public void TheNotificationClientLogsInAgainAfterTheServerDropsIt()
    {
        var client = new NotificationClient(clock);
        clients.Add(client);
        var player = new Player(client);
        client.Connect("nurse", "127.0.0.1", server.EndPoint.Port);
        player.Next(MultiplayerSocketEventType.Connected);
        Assert.True(client.IsInService);

        server.DropEveryone();
        // The loss is awaited before the clock moves, so that the reconnect interval is run
        // through after the drop and not before it.
        player.Next(MultiplayerSocketEventType.ConnectionLoss);
        clock.Advance(NotificationClient.ReconnectInterval);
        player.Next(MultiplayerSocketEventType.Connected);

        client.SendInboxMessage(
            new UserInfo { UserId = 42, NickName = "Nurse" },
            "surgeon",
            InboxMessageType.CustomChat,
            "hi"
        );
        // Sending returns before the server has read the message, so its list is polled.
        var sent = WaitFor(() => server.Received.FirstOrDefault(m => m.Type == MessageType.InboxMessage));
        Assert.Equal(("42", "surgeon"), (sent.UserId, sent.ToUser));
        Assert.Equivalent(
            new InboxMessage
            {
                FromUserName = "Nurse",
                FromUserId = 42,
                Type = InboxMessageType.CustomChat,
                Payload = "hi",
            },
            InboxMessage.FromString(sent.Data)
        );
    }

    private Player Connect(string user)
    {
        var client = new MultiplayerSocketClient(clock);
        clients.Add(client);
        // The Player subscribes before Connect is called; otherwise the Connected event could be
        // raised with nobody listening.
        var player = new Player(client);
        client.Connect(user, "127.0.0.1", server.EndPoint.Port);
        player.Next(MultiplayerSocketEventType.Connected);
        return player;
    }

    /// <summary>
    /// Polls every 20 milliseconds until the function returns something other than null, and throws
    /// once Patience has run out.
    /// </summary>
    private static T WaitFor<T>(Func<T?> find)
    {
        var deadline = DateTime.UtcNow + Patience;
        while (DateTime.UtcNow < deadline)
        {
            if (find() is { } found)
                return found;
            Thread.Sleep(20);
        }
        throw new TimeoutException("It did not come.");
    }

    /// <summary>A client and the events it has raised.</summary>
    private sealed class Player
    {
        /// <summary>
        /// Next takes events out of this queue, while Events keeps the whole history for checks
        /// that something did not happen.
        /// </summary>
        private readonly BlockingCollection<MultiplayerSocketEvent> waiting = [];

        public Player(MultiplayerSocketClient client)
        {
            Client = client;
            client.OnMultiplayerSocketClientEvent += e =>
            {
                Events.Enqueue(e);
                waiting.Add(e);
            };
        }

        public MultiplayerSocketClient Client { get; }

        public ConcurrentQueue<MultiplayerSocketEvent> Events { get; } = new();

        /// <summary>Waits for the next event of a type, passing over others.</summary>
        public MultiplayerSocketEvent Next(MultiplayerSocketEventType type)
        {
            // One deadline covers the whole search, so skipped events don't lengthen it. After it
            // passes, the time-out is zero, which still takes an event already queued but waits
            // for no more. Skipped events are gone for later calls, so a test must ask for types
            // in the order they arrive.
            var deadline = DateTime.UtcNow + Patience;
            while (
                waiting.TryTake(
                    out var e,
                    deadline - DateTime.UtcNow > TimeSpan.Zero ? deadline - DateTime.UtcNow : TimeSpan.Zero
                )
            )
            {
                if (e.Type == type)
                    return e;
            }
            throw new TimeoutException($"No {type} came.");
        }
    }
}
