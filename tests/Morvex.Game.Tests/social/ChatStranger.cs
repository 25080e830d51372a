using System.Collections.Concurrent;
using Microsoft.AspNetCore.SignalR.Client;

namespace Morvex.Game.Tests;

/// <summary>Another player, named Marlowe, connected to the chat on a session of their own, and the lines they hear.</summary>
internal sealed class ChatStranger : IDisposable
{
    private readonly HubConnection hub;

    private ChatStranger(HubConnection hub) => this.hub = hub;

    /// <summary>Each line heard, as its channel, sender and text.</summary>
    public ConcurrentQueue<(string Channel, string Sender, string Text)> Heard { get; } = new();

    /// <summary>Logs Marlowe in on the game's back office and connects them to the chat.</summary>
    public static ChatStranger Connect(GameDriver game, TestBackOffice server)
    {
        var backEnd = new BackEndClient(server.Address);
        LoginResult? login = null;
        backEnd.Login(new LoginRequest(LoginKind.Custom, "marlowes-phone", true), done => login = done, _ => { });
        game.Until(() => login is not null);
        backEnd.SetDisplayName("Marlowe");
        game.Step(2);

        var stranger = new ChatStranger(
            new HubConnectionBuilder()
                .WithUrl(
                    new Uri(server.Address, BackEndRoutes.Chat),
                    options => options.AccessTokenProvider = () => Task.FromResult<string?>(login!.SessionToken)
                )
                .Build()
        );
        stranger.hub.On<string, string, string>(
            BackEndRoutes.ChatLine,
            (channel, sender, text) => stranger.Heard.Enqueue((channel, sender, text))
        );
        stranger.hub.StartAsync().Wait();
        return stranger;
    }

    /// <summary>Says a line on a channel, the world lobby unless told otherwise; false where the server refuses it.</summary>
    public bool Say(string text, string channel = MetaStateSettings.ChatWorldMainLobby) =>
        hub.InvokeAsync<bool>(BackEndRoutes.ChatSend, channel, text).GetAwaiter().GetResult();

    public void Dispose() => hub.DisposeAsync().AsTask().Wait();
}
