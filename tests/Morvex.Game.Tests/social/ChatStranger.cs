using System.Collections.Concurrent;
using Microsoft.AspNetCore.SignalR.Client;

namespace Morvex.Game.Tests;

/// <summary>
/// Another player, named Marlowe unless told otherwise, connected to the chat on a session of their own, and the lines
/// they hear.
/// </summary>
internal sealed class ChatStranger : IDisposable
{
    private readonly HubConnection hub;

    private ChatStranger(HubConnection hub) => this.hub = hub;

    /// <summary>Each line heard, as its channel, sender's account id, sender's name and text.</summary>
    public ConcurrentQueue<(string Channel, string SenderId, string Sender, string Text)> Heard { get; } = new();

    /// <summary>Why the back office would not give the stranger the name they asked for; null when it did.</summary>
    public BackEndError? NameRefusal { get; private set; }

    /// <summary>Logs the stranger in on the game's back office, asks for the name, and connects them to the chat.</summary>
    public static ChatStranger Connect(GameDriver game, TestBackOffice server, string name = "Marlowe")
    {
        var backEnd = new BackEndClient(server.Address);
        LoginResult? login = null;
        backEnd.Login(new LoginRequest(LoginKind.Custom, $"{name}'s phone", true), done => login = done, _ => { });
        game.Until(() => login is not null);
        BackEndError? refusal = null;
        backEnd.SetDisplayName(name, refused => refusal = refused);
        game.Step(2);

        var stranger = new ChatStranger(
            new HubConnectionBuilder()
                .WithUrl(
                    new Uri(server.Address, BackEndRoutes.Chat),
                    options => options.AccessTokenProvider = () => Task.FromResult<string?>(login!.SessionToken)
                )
                .Build()
        );
        stranger.NameRefusal = refusal;
        stranger.hub.On<string, string, string, string, long>(
            BackEndRoutes.ChatLine,
            (channel, senderId, sender, text, _) => stranger.Heard.Enqueue((channel, senderId, sender, text))
        );
        stranger.hub.StartAsync().Wait();
        return stranger;
    }

    /// <summary>Says a line on a channel, the world lobby unless told otherwise; false where the server refuses it.</summary>
    public bool Say(string text, string channel = MetaStateSettings.ChatWorldMainLobby) =>
        Send(text, channel) == ChatSendResult.Sent;

    /// <summary>Says a line, and gives the server's answer.</summary>
    public ChatSendResult Send(string text, string channel = MetaStateSettings.ChatWorldMainLobby) =>
        hub.InvokeAsync<ChatSendResult>(BackEndRoutes.ChatSend, channel, text).GetAwaiter().GetResult();

    public void Dispose() => hub.DisposeAsync().AsTask().Wait();
}
