using System.Collections.Concurrent;
using Microsoft.AspNetCore.SignalR.Client;

namespace zudeviduduvoze.morvex.platform;

/// <summary>
/// The world chat's connection to the back office. Lines arrive on the connection's own threads and are handed over
/// in <see cref="Service"/>, once a frame, on the main thread. A connection that is down is made again, less often the
/// longer it stays down, at whatever address the back office has now. Each connection begins with the lines that the
/// back office kept from before it, and a line handed over once is not handed over again.
/// </summary>
public sealed class ChatClient(Func<Task<Uri>> locate, Func<string?> sessionToken) : IDisposable
{
    private const float FirstRetrySeconds = 1;
    private const float LastRetrySeconds = 30;

    /// <summary>How many of the numbers of the lines handed over are remembered: more than a connection is sent at its start.</summary>
    private const int NumbersKept = 1000;

    private readonly ConcurrentQueue<ChatLine> arrived = new();
    private readonly HashSet<long> handedOver = [];
    private readonly Queue<long> handedOverInTurn = new();
    private HubConnection? connection;
    private bool isConnecting;
    private bool isWanted;
    private bool wasUp;
    private double nextAttempt;
    private float retrySeconds = FirstRetrySeconds;

    public bool IsConnected => connection?.State == HubConnectionState.Connected;

    /// <summary>The connection's state, for the chat screen to show.</summary>
    public string StateName => isConnecting ? "Connecting" : $"{connection?.State ?? HubConnectionState.Disconnected}";

    /// <summary>Connects unless connected or connecting; after a failure, once its wait is over.</summary>
    public void Connect()
    {
        isWanted = true;
        if (isConnecting || IsConnected || Time.UnscaledNow < nextAttempt)
            return;

        isConnecting = true;
        MainThread.When(
            Locate(),
            located =>
            {
                if (!located.IsCompletedSuccessfully)
                {
                    Failed(located);
                    return;
                }
                // The connection's code is large and compiled at its first use, which would stall a frame.
                MainThread.When(Task.Run(() => Open(located.Result)), Opened);
            }
        );
    }

    /// <summary>
    /// Sends a line; false when there is no connection to send it on. When the back office turns it down after all, or
    /// it is lost on the way, <paramref name="refused"/> runs on the main thread with the reason.
    /// </summary>
    public bool Publish(string channel, string text, Action<ChatSendResult>? refused = null)
    {
        if (!IsConnected || connection is null)
            return false;
        MainThread.When(
            connection.InvokeAsync<ChatSendResult>(BackEndRoutes.ChatSend, channel, text),
            sent =>
            {
                var answer = sent.IsCompletedSuccessfully ? sent.Result : ChatSendResult.Lost;
                if (answer != ChatSendResult.Sent)
                    refused?.Invoke(answer);
            }
        );
        return true;
    }

    /// <summary>
    /// Hands over what has arrived, all at once, in the order it arrived; says when the connection came up; and
    /// reconnects one that went down.
    /// </summary>
    public void Service(Action onConnected, Action<IReadOnlyList<ChatLine>> onLines)
    {
        if (IsConnected && !wasUp)
            onConnected();
        wasUp = IsConnected;
        List<ChatLine>? lines = null;
        while (arrived.TryDequeue(out var line))
        {
            if (!handedOver.Add(line.Number))
                continue;
            handedOverInTurn.Enqueue(line.Number);
            if (handedOverInTurn.Count > NumbersKept)
                handedOver.Remove(handedOverInTurn.Dequeue());
            (lines ??= []).Add(line);
        }
        if (lines is not null)
            onLines(lines);
        if (isWanted && !IsConnected)
            Connect();
    }

    public void Dispose()
    {
        Close(connection);
        connection = null;
    }

    /// <summary>Lets a connection go; how its closing went is told on the main thread, and a failure is logged.</summary>
    private static void Close(HubConnection? hub)
    {
        if (hub is null)
            return;
        MainThread.When(
            hub.DisposeAsync().AsTask(),
            closed =>
            {
                if (!closed.IsCompletedSuccessfully)
                    Log.Info($"CHAT - NOT CLOSED: {closed.Exception?.GetBaseException().Message}");
            }
        );
    }

    /// <summary>Where the back office is; a failure to say is a failed attempt like any other.</summary>
    private Task<Uri> Locate()
    {
        try
        {
            return locate();
        }
        catch (Exception error) when (error is IOException or InvalidOperationException)
        {
            return Task.FromException<Uri>(error);
        }
    }

    private HubConnection Open(Uri address)
    {
        var hub = new HubConnectionBuilder()
            .WithUrl(
                new Uri(address, BackEndRoutes.Chat),
                options => options.AccessTokenProvider = () => Task.FromResult(sessionToken())
            )
            .Build();
        hub.On<string, string, string, string, long>(
            BackEndRoutes.ChatLine,
            (channel, senderId, sender, text, number) =>
                arrived.Enqueue(new ChatLine(channel, senderId, sender, text, number))
        );
        return hub;
    }

    private void Opened(Task<HubConnection> opened)
    {
        if (!opened.IsCompletedSuccessfully)
        {
            Failed(opened);
            return;
        }
        Close(connection);
        connection = opened.Result;
        MainThread.When(
            Task.Run(() => opened.Result.StartAsync()),
            started =>
            {
                if (started.IsCompletedSuccessfully)
                    (isConnecting, retrySeconds) = (false, FirstRetrySeconds);
                else
                    Failed(started);
            }
        );
    }

    private void Failed(Task attempt)
    {
        Log.Info($"CHAT - NOT CONNECTED: {attempt.Exception?.GetBaseException().Message}");
        isConnecting = false;
        nextAttempt = Time.UnscaledNow + retrySeconds;
        retrySeconds = Math.Min(retrySeconds * 2, LastRetrySeconds);
    }
}
