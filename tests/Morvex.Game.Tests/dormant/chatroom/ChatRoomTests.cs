/*
 * Tests the match chat end to end, with the player's side running in the game on the shared socket
 * client and a second client acting as the peer. Both talk to a message server started for the
 * test. Where a conversation is needed, InARoom connects the two in a fixed order and returns once
 * the log shows both joins. Tests then type through Write or send from the peer; what the peer
 * hears is queued for Next, and the player's side is awaited by running the game until the log
 * changes.
 */
using System.Collections.Concurrent;
using Microsoft.Extensions.Time.Testing;
using zudeviduduvoze.commonscripts.chat;
using zudeviduduvoze.commonscripts.multiplayer;
using zudeviduduvoze.morvex.stage;

namespace Morvex.Game.Tests;

/// <summary>The chat over a match between players, with another player's connection on the loopback message server.</summary>
public sealed class ChatRoomTests : IDisposable
{
    private const string Room = "ward-7";
    private const string Input = "ChatRoomInput";

    private readonly MessageServer server = MessageServer.Start();
    private readonly MultiplayerSocketClient peer = new();
    /// <summary>
    /// Filled by the peer's event and emptied by Next. A blocking collection lets the event come
    /// from another thread and lets the test wait with a time limit.
    /// </summary>
    private readonly BlockingCollection<MultiplayerSocketEvent> heard = [];

    public ChatRoomTests() => peer.OnMultiplayerSocketClientEvent += heard.Add;

    public void Dispose()
    {
        // The player's client is a singleton that outlives the test, so it is disconnected here,
        // without raising an event. Both clients go before the server they are connected to.
        MultiplayerSocketClient.Instance.Disconnect(dispatchEvent: false);
        peer.Dispose();
        server.Dispose();
    }

    // The connection, whose timers tick from the moment it is made, is made for a match between players alone.
    [Fact]
    public void OnlyAMatchBetweenPlayersOpensTheChatAndTakesTheConnection()
    {
        using var game = GameDriver.Start(MatchGame.Account);
        game.StartMission("1.1.1");
        var chat = ChatRoom.Instance!;
        Assert.False(chat.IsEnable);
        Assert.False(game.Shows(Input));
        Assert.Null(chat.Connection);

        game.Relaunch();
        game.StartMission("1.1.1", StageId.MultiplayerArena);
        Assert.True(ChatRoom.Instance!.IsEnable);
        Assert.True(game.Shows(Input));
        Assert.Same(ChatRoom.Instance.Node.Parent, StageManager.Instance!.StagePanel!.StageHud.ChatRoomPlaceHolder);
        Assert.Same(MultiplayerSocketClient.Instance, ChatRoom.Instance.Connection);
    }

    [Fact]
    public void LinesGoBothWaysWithEmojisAndWhatAPeerWritesShowsAsWrittenUnderItsOwnName()
    {
        using var game = InARoom(out var chat);
        // Write checks that the field still holds the raw text, so the changes asserted below
        // happen on sending: the smiley becomes a sprite tag, each remaining < is wrapped in
        // noparse so that it shows as text, and {EOF} is dropped.
        Write(game, "hello :) <b>bold</b>{EOF}");
        game.Press(Key.Enter);

        var sent = Assert.IsType<ChatRoomString>(
            Next(MultiplayerSocketEventType.GameDataBinary).MultiplayerSocketGameData
        );
        Assert.Equal(
            "hello <sprite=\"Emoji\" name=\"Smile\"> <noparse><</noparse>b>bold<noparse><</noparse>/b>",
            sent.Text
        );
        Assert.Single(chat.AllChats);

        // The peer uses the player's own name, a colour that is none, an alpha of 0 and a size
        // tag. The line must still show at full alpha, without that colour and with the size tag
        // as plain text; only the sprite tag stays a tag.
        peer.SendGameData(
            new ChatRoomString(
                chat.ChatUsername,
                "red;<b>",
                0,
                "<size=300>big</size> :( <sprite=\"Emoji\" name=\"Sad\">"
            )
            {
                CurrentAlpha = 0,
            }
        );
        game.UntilArrived(() => RichText.Strip(chat.ChatRoomText.Text).Contains("big", StringComparison.Ordinal));

        var log = RichText.Strip(chat.ChatRoomText.Text);
        // Strip takes out the sprite tag and leaves the spaces on both sides of it, hence the two
        // spaces after hello.
        Assert.Contains($"{chat.ChatUsername}: hello  <b>bold</b>", log);
        Assert.Contains("<size=300>big</size> :( ", log);
        Assert.EndsWith("<sprite=\"Emoji\" name=\"Sad\"><br>", chat.ChatRoomText.Text);
        // The peer's line is not the player's own: it is not kept, and a log with it still has the player's line.
        Assert.Single(chat.AllChats);
        Assert.DoesNotContain("red;", chat.ChatRoomText.Text);
        // The line ends in a break, which counts as one character, so the last visible one sits
        // two below the count.
        var last = chat.ChatRoomText.CharacterCount - 2;
        Assert.Equal(1, chat.ChatRoomText.CharacterAlpha(last));
    }

    [Fact]
    public void AFourthLineWithinTheWindowIsRefusedAndLaterOnesPass()
    {
        using var game = InARoom(out var chat);
        var clock = new FakeTimeProvider(DateTimeOffset.Now);
        // From here the chat's time moves only when the test advances it, so the result does not
        // depend on how fast the lines are typed.
        chat.Clock = clock;
        foreach (var line in new[] { "one", "two", "three", "four" })
        {
            Write(game, line);
            game.Press(Key.Enter);
            clock.Advance(TimeSpan.FromSeconds(1));
        }

        // The lines are sent at 0, 1, 2 and 3 seconds. The fourth is refused and told to wait 6
        // seconds more.
        Assert.Equal(3, chat.AllChats.Count);
        Assert.Contains("again in 6 s", RichText.Strip(chat.ChatRoomText.Text));
        Assert.Equal("four", chat.ChatRoomInput.Text);

        clock.Advance(TimeSpan.FromMinutes(2));
        // The refused line was left in the field, so Enter alone sends it once the window has
        // passed.
        game.Press(Key.Enter);
        Assert.Equal(4, chat.AllChats.Count);
    }

    [Fact]
    public void ANewLineRestsAtFullAlphaThenSinksAndALostConnectionEmptiesTheLog()
    {
        using var game = InARoom(out var chat);
        peer.SendGameData(new ChatRoomString("Nurse", "#FF4500", 0, "hi"));
        game.UntilArrived(() => chat.ChatRoomText.Text.Contains("hi", StringComparison.Ordinal));
        var first = chat.ChatRoomText.CharacterCount - 2;

        game.Wait(2.5f);
        Assert.Equal(1, chat.ChatRoomText.CharacterAlpha(first));
        game.Wait(2);
        // About 4.5 seconds after the line came, it has sunk to three quarters, give or take 0.01.
        Assert.Equal(0.75f, chat.ChatRoomText.CharacterAlpha(first), 0.01f);

        server.DropEveryone();
        game.UntilArrived(() => chat.ChatRoomText.Text.Length == 0);
    }

    [Fact]
    public void AnEmojiReplacesTheSelectionAndBreakingItsTagTakesItAway()
    {
        using var game = InARoom(out var chat);
        Write(game, "ab");
        // Caret 1 and anchor 2 select the b, which the emoji's tag replaces; the caret then lands
        // just behind the tag.
        chat.ChatRoomInput.Caret = 1;
        chat.ChatRoomInput.SelectionAnchor = 2;
        game.Step();
        game.Click("EmojiButton");
        game.Click(chat.AllEmojiButton.Single(button => button.Name == "Heart"));

        var tag = "<sprite=\"Emoji\" name=\"Heart\">";
        Assert.Equal("a" + tag, chat.ChatRoomInput.Text);
        Assert.Equal(1 + tag.Length, chat.ChatRoomInput.Caret);

        // Cuts off the closing >, as one Backspace would. What is left of the tag goes as a whole,
        // so no half tag stays in the field.
        chat.ChatRoomInput.Text = "a" + tag[..^1];
        Assert.Equal("a", chat.ChatRoomInput.Text);
    }

    /// <summary>Opens the field with Enter, as the panel takes no pointer while it is out of focus, and types.</summary>
    private static void Write(GameDriver game, string text)
    {
        if (!ChatRoom.Instance!.IsFocus)
            game.Press(Key.Enter);
        Assert.True(ChatRoom.Instance.ChatRoomInput.IsFocused);
        game.Press(Key.End);
        game.Type(text);
        // Compares the whole field, so the field must be empty when Write is called.
        Assert.Equal(text, ChatRoom.Instance.ChatRoomInput.Text);
    }

    /// <summary>
    /// Puts the player and then the peer in the room, and returns once the log has the line for each: the player's own
    /// joining and the news of the peer's. Nothing else is then on its way, so a line that a test has said is the last.
    /// </summary>
    private GameDriver InARoom(out ChatRoom chat)
    {
        var game = GameDriver.Start(MatchGame.Account);
        game.StartMission("1.1.1", StageId.MultiplayerArena);
        // A lambda cannot capture an out parameter, so the waits below use a local copy.
        var joined = chat = ChatRoom.Instance!;
        MultiplayerSocketClient.Instance.Connect("player", "127.0.0.1", server.EndPoint.Port);
        MultiplayerSocketClient.Instance.JoinRoom(Room);
        game.UntilArrived(() => JoinLines(joined) == 1, what: "the player's own joining");
        peer.Connect("peer", "127.0.0.1", server.EndPoint.Port);
        peer.JoinRoom(Room);
        // Also takes the peer's events up to its own joining off the queue, so a later call to
        // Next starts behind them.
        Next(MultiplayerSocketEventType.RoomJoined);
        game.UntilArrived(() => JoinLines(joined) == 2, what: "the news of the peer's joining");
        return game;
    }

    /// <summary>
    /// Splitting gives one piece more than there are matches: two join lines make three pieces, and
    /// so 2.
    /// </summary>
    private static int JoinLines(ChatRoom chat) =>
        RichText.Strip(chat.ChatRoomText.Text).Split(Ui.Text("Multiplayer.Chat.ConnectedMessage")).Length - 1;

    /// <summary>
    /// Events of other types are taken off the queue and lost, so a test must ask for events in the
    /// order they arrive. The ten seconds start anew with each event and do not limit the whole
    /// wait.
    /// </summary>
    private MultiplayerSocketEvent Next(MultiplayerSocketEventType type)
    {
        while (heard.TryTake(out var e, TimeSpan.FromSeconds(10)))
        {
            if (e.Type == type)
                return e;
        }
        throw new TimeoutException($"No {type} came.");
    }
}
