using System.Collections.Concurrent;
using Microsoft.AspNetCore.SignalR.Client;

namespace Morvex.Game.Tests;

/// <summary>The world chat between the game and another player on the same back office.</summary>
public sealed class ChatTests : IDisposable
{
    private readonly TestBackOffice server = new();
    private readonly List<HubConnection> others = [];

    public void Dispose()
    {
        others.ForEach(hub => hub.DisposeAsync().AsTask().Wait());
        server.Dispose();
    }

    [Fact]
    public void PlayersChatUnderTheirOwnNamesAndEachHearsItsOwnLines()
    {
        using var game = GameDriver.Start(options: new() { Server = server });
        var chat = Connected(game);
        var (other, heard) = Other(game);

        const string Markup = "<b>hello</b> 你好 <color=red>";
        Assert.True(chat.SendToGlobalChat(Markup));
        game.Until(() => chat.AllMessages.Count == 1);
        var mine = chat.AllMessages[0];
        Assert.Equal((Markup, true, chat.UserId), (mine.Message, mine.IsUser, mine.UserID));
        game.Until(() => !heard.IsEmpty);
        Assert.Equal((MetaStateSettings.ChatWorldMainLobby, chat.UserId, Markup), heard.Single());

        Assert.True(Say(other, MetaStateSettings.ChatWorldMainLobby, "Hi"));
        game.Until(() => chat.AllMessages.Count == 2);
        var theirs = chat.AllMessages[0];
        Assert.Equal(("Hi", false, "Marlowe"), (theirs.Message, theirs.IsUser, theirs.UserID));
    }

    [Fact]
    public void LinesAreBoundedInLengthChannelAndPace()
    {
        using var game = GameDriver.Start(options: new() { Server = server });
        var chat = Connected(game);
        var (other, heard) = Other(game);

        Assert.False(Say(other, "Elsewhere", "Psst"));
        Assert.False(Say(other, MetaStateSettings.ChatWorldMainLobby, "   "));
        Assert.True(Say(other, MetaStateSettings.ChatWorldMainLobby, new string('a', 1000)));
        Assert.Equal(
            [true, true, true, true, false],
            Enumerable.Range(0, 5).Select(_ => Say(other, MetaStateSettings.ChatWorldMainLobby, "again")).ToList()
        );
        game.Until(() => chat.AllMessages.Count == 5);
        Assert.Equal(200, chat.AllMessages[^1].Message.Length);
        Assert.Equal(5, heard.Count);
    }

    [Fact]
    public void TheChatComesBackAfterTheServerRestartsAndKeepsWhatItHad()
    {
        using var game = GameDriver.Start(options: new() { Server = server });
        var chat = Connected(game);
        Assert.True(chat.SendToGlobalChat("before"));
        game.Until(() => chat.AllMessages.Count == 1);

        server.Kill();
        game.Until(() => chat.ChatClient?.IsConnected == false, 10);
        Assert.False(chat.SendToGlobalChat("while away"));
        server.Start();

        game.Until(() => chat.ChatClient?.IsConnected == true, 60);
        Assert.True(chat.SendToGlobalChat("after"));
        game.Until(() => chat.AllMessages.Count == 2);
        Assert.Equal(["after", "before"], chat.AllMessages.Select(message => message.Message));
    }

    [Fact]
    public void AFirstConnectionThatFailsIsTriedAgainLater()
    {
        using var game = GameDriver.Start(options: new() { Server = server });
        int attempts = 0;
        using var client = new ChatClient(
            () => attempts++ == 0 ? throw new IOException("Not started yet.") : Task.FromResult(server.Address),
            () => BackEndClient.Instance.SessionToken
        );

        client.Connect();
        game.Until(
            () =>
            {
                client.Service(() => { }, _ => { });
                return client.IsConnected;
            },
            30
        );
        Assert.Equal(2, attempts);
    }

    [Fact]
    public void TheHistoryKeepsTheNewestThreeHundredNewestFirst()
    {
        using var game = GameDriver.Start(options: new() { Server = server });
        var chat = ChatManager.Instance!;
        var start = DateTime.Now;
        for (int index = 0; index < ChatManager.MaxHistoryLenght + 1; index++)
            chat.AddMessage(new() { Message = $"{index}", DateTime = start.AddSeconds(index) });

        var kept = chat.AllMessages;
        Assert.Equal(ChatManager.MaxHistoryLenght, kept.Count);
        Assert.Equal(("300", "1"), (kept[0].Message, kept[^1].Message));
    }

    private static bool Say(HubConnection hub, string channel, string text) =>
        hub.InvokeAsync<bool>(BackEndRoutes.ChatSend, channel, text).GetAwaiter().GetResult();

    private static ChatManager Connected(GameDriver game)
    {
        var chat = ChatManager.Instance ?? throw new InvalidOperationException("The chat is missing.");
        game.Until(() => chat.ChatClient?.IsConnected == true, 10);
        return chat;
    }

    /// <summary>Another player, named Marlowe, connected to the chat on a session of their own.</summary>
    private (HubConnection Hub, ConcurrentQueue<(string, string, string)> Heard) Other(GameDriver game)
    {
        var backEnd = new BackEndClient(server.Address);
        LoginResult? login = null;
        backEnd.Login(new LoginRequest(LoginKind.Custom, "marlowes-phone", true), done => login = done, _ => { });
        game.Until(() => login is not null);
        backEnd.SetDisplayName("Marlowe");
        game.Step(2);

        var heard = new ConcurrentQueue<(string, string, string)>();
        var hub = new HubConnectionBuilder()
            .WithUrl(
                new Uri(server.Address, BackEndRoutes.Chat),
                options => options.AccessTokenProvider = () => Task.FromResult<string?>(login!.SessionToken)
            )
            .Build();
        hub.On<string, string, string>(
            BackEndRoutes.ChatLine,
            (channel, sender, text) => heard.Enqueue((channel, sender, text))
        );
        hub.StartAsync().Wait();
        others.Add(hub);
        return (hub, heard);
    }
}
