/*
 * Checks the chat between the game's ChatManager, the test back office and a ChatStranger: names,
 * limits, history and reconnecting. A line sent by the game goes to the server and is listed once
 * it comes back, so tests wait on AllMessages after sending. AllMessages runs from newest to
 * oldest, while the screen and the bar run the other way. Entries are placed by their Number, not
 * by when they arrive, and the history holds 300. Tests that need the server first go through
 * Connected.
 */
namespace Morvex.Game.Tests;

/// <summary>The world chat between the game and another player on the same back office.</summary>
public sealed class ChatTests : IDisposable
{
    /// <summary>
    /// Tests kill and start this one server again to play an outage, and what it has kept must
    /// survive that. Each test gets its own, since xUnit makes a new instance of the class per
    /// test.
    /// </summary>
    private readonly TestBackOffice server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void PlayersChatUnderTheirOwnNamesAndEachHearsItsOwnLines()
    {
        using var game = GameDriver.Start(options: new() { Server = server });
        var chat = Connected(game);
        using var other = ChatStranger.Connect(game, server);

        const string Markup = "<b>hello</b> 你好 <color=red>";
        Assert.True(chat.SendToGlobalChat(Markup));
        game.Until(() => chat.AllMessages.Count == 1);
        var mine = chat.AllMessages[0];
        string name = PlayFabManager.Instance.PlayerName;
        Assert.Equal((Markup, true, name), (mine.Message, mine.IsUser, mine.UserID));
        game.UntilArrived(() => !other.Heard.IsEmpty);
        Assert.Equal(
            (MetaStateSettings.ChatWorldMainLobby, PlayFabManager.Instance.PlayFabId, name, Markup),
            other.Heard.Single()
        );

        Assert.True(other.Say("Hi"));
        game.UntilArrived(() => chat.AllMessages.Count == 2);
        // The newest line comes first, so the reply is at 0 and the player's own line has moved to
        // 1.
        var theirs = chat.AllMessages[0];
        Assert.Equal(("Hi", false, "Marlowe"), (theirs.Message, theirs.IsUser, theirs.UserID));
    }

    [Fact]
    public void ADefaultNameThatAnotherPlayerHoldsGivesWayToOneWithTheWholeProfileNumber()
    {
        using var game = GameDriver.Start(options: new() { Server = server });
        UserProfileManager.Instance.UserProfileData!.Id = 1234567890;
        // Saved because the name is worked out again by the relaunched game, which reads the
        // profile number from the saved data.
        GameData.Save();
        string taken = $"{Ui.Text("Homescreen.DefaultPlayerName")}#1234";
        using var other = ChatStranger.Connect(game, server, taken);
        // The stranger must really hold the short name, or the relaunched game would take it and
        // never need the long one.
        Assert.Null(other.NameRefusal);

        game.Relaunch();

        string name = $"{Ui.Text("Homescreen.DefaultPlayerName")}#1234567890";
        Assert.Equal(name, PlayFabManager.Instance.PlayerName);
        var chat = Connected(game);
        Assert.True(chat.SendToGlobalChat("hello"));
        game.UntilArrived(() => other.Heard.Any(line => line.Text == "hello"));
        // Read from what the stranger heard, which shows the name the server knows and not just
        // the one the game shows itself.
        Assert.Equal(name, other.Heard.Single(line => line.Text == "hello").Sender);
    }

    [Fact]
    public void LinesAreBoundedInLengthChannelAndPace()
    {
        using var game = GameDriver.Start(options: new() { Server = server });
        var chat = Connected(game);
        using var other = ChatStranger.Connect(game, server);

        Assert.Equal(ChatSendResult.ClosedChannel, other.Send("Psst", "Elsewhere"));
        Assert.Equal(ChatSendResult.Blank, other.Send("   "));
        // An overlong line is accepted and cut to 200 characters, not refused.
        Assert.True(other.Say(new string('a', 1000)));
        // The long line was the first of the five allowed in a row, so four more pass and the next
        // is too soon. The closed channel and the blank line above were refused without using up
        // any of the five.
        Assert.Equal(
            [.. Enumerable.Repeat(ChatSendResult.Sent, 4), ChatSendResult.TooSoon],
            Enumerable.Range(0, 5).Select(_ => other.Send("again")).ToList()
        );
        game.UntilArrived(() => chat.AllMessages.Count == 5);
        // The last entry is the oldest, here the line that was cut.
        Assert.Equal(200, chat.AllMessages[^1].Message.Length);
        Assert.Equal(5, other.Heard.Count);
    }

    [Fact]
    public void TheChatComesBackAfterTheServerRestartsAndKeepsWhatItHad()
    {
        using var game = GameDriver.Start(options: new() { Server = server });
        var chat = Connected(game);
        Assert.True(chat.SendToGlobalChat("before"));
        game.Until(() => chat.AllMessages.Count == 1);

        server.Kill();
        game.UntilArrived(() => chat.ChatClient?.IsConnected == false);
        // Refused at once and not queued: the list at the end of the test has no "while away".
        Assert.False(chat.SendToGlobalChat("while away"));
        server.Start();

        // Nothing here asks for a new connection; the game has to make it by itself once the
        // server is back.
        game.Until(() => chat.ChatClient?.IsConnected == true, 60);
        Assert.True(chat.SendToGlobalChat("after"));
        game.Until(() => chat.AllMessages.Count == 2);
        Assert.Equal(["after", "before"], chat.AllMessages.Select(message => message.Message));
    }

    // The game's own back office ends with it, so the lines must outlast both.
    [Fact]
    public void TheLinesSaidBeforeAQuitAreListedOnceEachAtTheNextStart()
    {
        using var game = GameDriver.Start(options: new() { Server = server });
        var chat = Connected(game);
        using (var other = ChatStranger.Connect(game, server))
            Assert.True(other.Say("Hi"));
        Assert.True(chat.SendToGlobalChat("before"));
        game.UntilArrived(() => chat.AllMessages.Count == 2, 20, "both lines");

        // The server is restarted while the game is closed, so the lines can come neither from the
        // game's memory nor from the server's.
        game.Relaunch(whileClosed: () =>
        {
            server.Kill();
            server.Start();
        });

        // Fetched again, as the manager held until now belongs to the game that was closed.
        chat = Connected(game);
        game.UntilArrived(() => chat.AllMessages.Count == 2, 20, "the lines said before");
        game.Click("HomescreenChatBar");
        Assert.Equal(
            [("Marlowe", "Hi"), (PlayFabManager.Instance.PlayerName, "before")],
            game.FindAll<ChatScreenItem>().Select(row => (row.Nickname.Text, RichText.Strip(row.Message.Text)))
        );
        // Newest first, so "before" is the player's own and "Hi" is not: whose line it is must
        // also survive the restart.
        Assert.Equal([true, false], chat.AllMessages.Select(message => message.IsUser));

        // A connection made again, here after the server went away a while, brings no line twice.
        server.Kill();
        game.UntilArrived(() => chat.ChatClient?.IsConnected == false);
        server.Start();
        game.Until(() => chat.ChatClient?.IsConnected == true, 60);
        Assert.True(chat.SendToGlobalChat("after"));
        // The back office tells a connection the lines it keeps before it takes a line from it, so once the line said
        // since is here, so is every line that the connection was told before it.
        game.UntilArrived(() => chat.AllMessages.Any(message => message.Message == "after"), 20, "the line said since");
        Assert.Equal(["after", "before", "Hi"], chat.AllMessages.Select(message => message.Message));
    }

    [Fact]
    public void AFirstConnectionThatFailsIsTriedAgainLater()
    {
        using var game = GameDriver.Start(options: new() { Server = server });
        int attempts = 0;
        // The count is compared before it goes up, so only the first call throws; each later one
        // gives the real address.
        using var client = new ChatClient(
            () => attempts++ == 0 ? throw new IOException("Not started yet.") : Task.FromResult(server.Address),
            () => BackEndClient.Instance.SessionToken
        );

        client.Connect();
        game.Until(
            () =>
            {
                // The test has to call Service itself on each poll, as this client does not belong
                // to the ChatManager.
                client.Service(() => { }, _ => { });
                return client.IsConnected;
            },
            30
        );
        // One failure and one success; a client that kept dialling, or tried again while
        // connected, would count more.
        Assert.Equal(2, attempts);
    }

    // The lines kept from before a connection are sent once it already hears new ones, so a new line can reach it
    // first, and both be handed over in the same frame.
    [Fact]
    public void ALineSaidWhileTheChatConnectsComesAfterTheLinesKeptFromBefore()
    {
        using var game = GameDriver.Start(options: new() { Server = server });
        var chat = Connected(game);
        var bar = game.Find<HomescreenChatBar>();
        game.Click("HomescreenChatBar");
        var kept = Enumerable
            .Range(1, ChatManager.MaxHistoryLenght)
            .Select(number => new ChatMessageEntry
            {
                UserID = TestBackOffice.ChatSender,
                Message = $"{number}",
                Number = number,
            });
        var live = new ChatMessageEntry
        {
            UserID = "Marlowe",
            Message = "live",
            Number = ChatManager.MaxHistoryLenght + 1,
        };

        // The live line, 301, is put ahead of the 300 older ones, so keeping the order of arrival
        // would list it as the oldest.
        chat.AddMessages([live, .. kept]);
        game.Step();

        string[] newestFirst =
        [
            "live",
            .. Enumerable.Range(2, ChatManager.MaxHistoryLenght - 1).Reverse().Select(number => $"{number}"),
        ];
        Assert.Equal(newestFirst, chat.AllMessages.Select(message => message.Message));
        Assert.Equal([$"{TestBackOffice.ChatSender}: 300", "Marlowe: live"], Lines(bar));
        Assert.Equal(
            newestFirst.Reverse(),
            game.FindAll<ChatScreenItem>().Select(row => RichText.Strip(row.Message.Text))
        );
    }

    [Fact]
    public void TheHistoryKeepsTheThreeHundredLastSaidWhateverOrderTheyCameIn()
    {
        using var game = GameDriver.Start(options: new() { Server = server });
        var chat = ChatManager.Instance!;
        int said = ChatManager.MaxHistoryLenght + 1;
        // A fixed shuffle, the same on every run. 7919 and 301 share no factor, so no two numbers
        // get the same key: 301 gets 0 and comes first, 4 gets 71 and 1 gets 93.
        foreach (int number in Enumerable.Range(1, said).OrderBy(number => (number * 7919) % said))
            chat.AddMessage(new() { Message = $"{number}", Number = number });
        // One said before all that are kept is too old to keep.
        chat.AddMessage(new() { Message = "late", Number = 1 });

        var kept = chat.AllMessages;
        Assert.Equal(ChatManager.MaxHistoryLenght, kept.Count);
        Assert.Equal(
            Enumerable.Range(2, ChatManager.MaxHistoryLenght).Reverse().Select(number => (long)number),
            kept.Select(message => message.Number)
        );
    }

    private static List<string> Lines(HomescreenChatBar bar) =>
        [.. bar.ChatText.Text.Split("<br>").Select(RichText.Strip)];

    /// <summary>
    /// Call it again after a relaunch, since it returns the manager of the running game. It fails
    /// at once when there is none, and otherwise gives the connection 10 seconds.
    /// </summary>
    private static ChatManager Connected(GameDriver game)
    {
        var chat = ChatManager.Instance ?? throw new InvalidOperationException("The chat is missing.");
        game.Until(() => chat.ChatClient?.IsConnected == true, 10);
        return chat;
    }
}
