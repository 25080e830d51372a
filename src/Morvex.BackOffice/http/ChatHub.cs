using System.Collections.Concurrent;
using Microsoft.AspNetCore.SignalR;

namespace Morvex.BackOffice;

/// <summary>
/// The world chat. A line goes out to everybody connected, its sender included, with the id of the account whose
/// session opened the connection and that account's name as it is when the line is sent. Lines are bounded in length
/// and in how fast one account may send them. The newest are kept, and a connection is first told those, oldest first.
/// </summary>
internal sealed class ChatHub(OfficeQueue queue, ChatHub.Pace pace) : Hub
{
    public const int MaxLength = 200;

    private const string SenderKey = "sender";

    /// <exception cref="HubException">The connection carries no live session.</exception>
    public override async Task OnConnectedAsync()
    {
        var request = Context.GetHttpContext()?.Request;
        string token = request?.Headers.Authorization.ToString().Split(' ') is ["Bearer", var sent]
            ? sent
            : request?.Query["access_token"].ToString() ?? "";
        IReadOnlyList<KeptChatLine> said;
        try
        {
            (Context.Items[SenderKey], said) = await queue.RunAsync(office =>
                (
                    office.Accounts.Authenticate(token, office.Now).AccountId,
                    office.Chat.Recent(MetaStateSettings.ChatWorldMainLobby)
                )
            );
        }
        catch (BackEndException)
        {
            Context.Abort();
            return;
        }
        await base.OnConnectedAsync();
        foreach (var line in said)
            await Clients.Caller.SendAsync(
                BackEndRoutes.ChatLine,
                line.Channel,
                line.SenderId,
                line.Sender,
                line.Text,
                line.Number
            );
    }

    /// <summary>Sends a line to everybody connected, or says why it was not: empty, too soon after others, or for a channel that is not the world's.</summary>
    public async Task<ChatSendResult> Send(string channel, string? text)
    {
        if (Context.Items[SenderKey] is not string sender)
            return ChatSendResult.SignedOut;
        if (channel != MetaStateSettings.ChatWorldMainLobby)
            return ChatSendResult.ClosedChannel;

        // A missing line still counts against the pace, so that sending nothing cannot be done at any speed.
        string? line = text?.Trim();
        if (line is { Length: 0 })
            return ChatSendResult.Blank;
        if (!pace.Allows(sender, DateTime.UtcNow))
            return ChatSendResult.TooSoon;
        if (line is null)
            return ChatSendResult.Blank;
        if (line.Length > MaxLength)
            line = line[..MaxLength];

        var (name, number) = await queue.RunAsync(office =>
        {
            string name = office.Accounts.GetDisplayName(sender) ?? "";
            return (name, office.Chat.Add(channel, sender, name, line));
        });
        await Clients.All.SendAsync(BackEndRoutes.ChatLine, channel, sender, name, line, number);
        return ChatSendResult.Sent;
    }

    /// <summary>At most a few lines in a short while for each account, however many connections it has.</summary>
    internal sealed class Pace
    {
        private const int LinesPerWindow = 5;
        private static readonly TimeSpan Window = TimeSpan.FromSeconds(10);

        private readonly ConcurrentDictionary<string, Queue<DateTime>> sent = new();

        public bool Allows(string accountId, DateTime now)
        {
            var times = sent.GetOrAdd(accountId, _ => new Queue<DateTime>());
            lock (times)
            {
                while (times.Count > 0 && now - times.Peek() > Window)
                    times.Dequeue();
                if (times.Count >= LinesPerWindow)
                    return false;
                times.Enqueue(now);
                return true;
            }
        }
    }
}
