/*
 * Drives the chat screen and the home chat bar and checks what they draw, in which order, and what
 * happens to a line that cannot be sent. Lines reach the screen in two ways: some tests connect to
 * a real test back office and let a ChatStranger speak, others put entries straight into
 * ChatManager to control their order and time. The screen and the bar both list the oldest line at
 * the top, and the bar holds two. Rows and Lines read back what is drawn, and each test has a back
 * office of its own.
 */
namespace Morvex.Game.Tests;

/// <summary>The chat screen and the home chat bar, with another player on the same back office.</summary>
public sealed class ChatScreenTests : IDisposable
{
    private const string Compose = "ChatScreen/Body/Compose";

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so no lines, names or pace limits
    /// carry over. The game is a using local and ends before Dispose stops this server.
    /// </summary>
    private readonly TestBackOffice server = new();

    public void Dispose() => server.Dispose();

    /// <summary>A game on the test back office whose chat has connected.</summary>
    private GameDriver StartConnected()
    {
        var game = GameDriver.Start(options: new() { Server = server });
        // The connection is made in the background after the start, so a line sent before this
        // wait could be refused for want of one.
        game.Until(() => ChatManager.Instance!.ChatClient?.IsConnected == true, 10);
        return game;
    }

    [Fact]
    public void LinesSaidElsewhereAreListedOldestFirstAndShownLiterally()
    {
        using var game = StartConnected();
        var chat = ChatManager.Instance!;
        game.Click("HomescreenChatBar");
        Assert.True(game.Shows("ChatScreen/Body/Lines/EmptyState"));
        // Back to the home screen, so that the three lines arrive while the chat screen is closed
        // and it has to list them on opening.
        game.Click("HomeButton");

        using var other = ChatStranger.Connect(game, server);
        string[] said = ["first", "<b>second</b>", "третий 你好"];
        foreach (string line in said)
            Assert.True(other.Say(line));
        game.UntilArrived(() => chat.AllMessages.Count == 3);
        var bar = game.Find<HomescreenChatBar>();
        // Strip takes out live markup, so the tags around "second" are still here only because the
        // bar escaped them. "first" is gone, as the bar has room for two lines.
        Assert.Equal(["Marlowe: <b>second</b>", "Marlowe: третий 你好"], Lines(bar));

        game.Click("HomescreenChatBar");
        Assert.Equal(said, Rows(game).Select(row => RichText.Strip(row.Message.Text)));
        Assert.All(Rows(game), row => Assert.Equal("Marlowe", row.Nickname.Text));

        const string Mine = "<color=red>mine</color>";
        game.Type($"{Compose}/ChatInputField", Mine);
        game.Click($"{Compose}/ChatButton");
        game.Until(() => Rows(game).Count == 4);
        var own = Rows(game)[^1];
        Assert.Equal((Mine, Align.TopRight), (RichText.Strip(own.Message.Text), own.HorizontalLayoutGroup.Align));
        // The player's own bubble wears the player's side, not the name's lime.
        var bubble = own.Bubble.Color;
        // The order blue, green, red is checked rather than one exact colour, so the tint may
        // change a little without breaking the test.
        Assert.True(bubble.B > bubble.G && bubble.G > bubble.R, $"The player's own bubble is tinted {bubble}.");
        Assert.Equal("", game.Find<ChatScreen>().ChatInputField.Text);

        // A line the back office holds back, here for coming too soon after five others, comes back to be sent again,
        // and the screen says so; what is typed next takes its place rather than running on from it.
        var field = game.Find<ChatScreen>().ChatInputField;
        foreach (string line in (string[])["a", "b", "c", "d", "too soon"])
        {
            game.Type($"{Compose}/ChatInputField", line);
            game.Press(Key.Enter);
        }
        game.Until(() => field.Text == "too soon", 10, "the held-back line is back");
        // Three lines from Marlowe, "mine" and a to d make eight; the line held back gets no row.
        game.Until(() => Rows(game).Count == 8);
        Assert.True(game.Shows("ChatScreen/Body/Header/HeldBack"));
        Assert.Equal(Ui.Text("Homescreen.Chat.HeldBack"), game.Find<ChatScreen>().HeldBackText.Text);
        // Typed without naming the field, so it goes to whatever has the focus. The returned line
        // must therefore be back in the focused field and be replaced by the first key.
        game.Type("next");
        Assert.Equal("next", field.Text);
        game.Press(Key.Enter);
        game.Until(() => field.Text == "next", 10, "the next line is held back too");
        Assert.True(game.Shows("ChatScreen/Body/Header/HeldBack"));
        // Emptied so that "while away" alone can account for what the field holds further down.
        field.Text = "";

        // Without a connection the line stays in the field, to be sent again, and the screen says it was not sent.
        server.Kill();
        game.UntilArrived(() => chat.ChatClient?.IsConnected == false);
        game.Type($"{Compose}/ChatInputField", "while away");
        game.Click($"{Compose}/ChatButton");
        Assert.Equal("while away", game.Find<ChatScreen>().ChatInputField.Text);
        Assert.True(game.Shows("ChatScreen/Body/Header/HeldBack"));
        Assert.Equal(Ui.Text("Homescreen.Chat.NotConnected"), game.Find<ChatScreen>().HeldBackText.Text);
    }

    [Fact]
    public void SpacesAloneAreNoLineAndALineLostOnTheWayComesBackSayingSo()
    {
        using var game = StartConnected();
        var chat = ChatManager.Instance!;
        game.Click("HomescreenChatBar");
        var screen = game.Find<ChatScreen>();
        var field = screen.ChatInputField;

        // Neither sent nor left behind in a field that would look empty and not be.
        game.Type($"{Compose}/ChatInputField", "   ");
        game.Click($"{Compose}/ChatButton");
        Assert.Equal(("", true), (field.Text, field.Placeholder!.IsActiveInHierarchy));
        game.Type($"{Compose}/ChatInputField", "  ");
        game.Press(Key.Enter);
        // Enter on a blank line clears the field but must leave the focus in it, or the player
        // would have to click before typing again.
        Assert.Equal(("", true, true), (field.Text, field.Placeholder!.IsActiveInHierarchy, field.IsFocused));
        // Time for a line sent by mistake to come back from the server; without it the empty list
        // would prove little.
        game.Wait(1);
        Assert.Empty(chat.AllMessages);
        Assert.False(game.Shows("ChatScreen/Body/Header/HeldBack"));

        // The back office takes the line, and dies before it answers, while the game waits for the answer.
        server.HoldOffice(TimeSpan.FromSeconds(30));
        game.Type("lost on the way");
        // The kill runs on a pool thread while this one goes on stepping the game. The office is
        // held for 30 seconds and dies after about 3, so no answer can come first, and the 10
        // seconds below leave room for the loss to be noticed.
        _ = Task.Delay(TimeSpan.FromSeconds(3)).ContinueWith(_ => server.Kill(), TaskScheduler.Default);
        game.Press(Key.Enter);
        game.Until(() => field.Text == "lost on the way", 10, "the lost line is back");
        Assert.True(game.Shows("ChatScreen/Body/Header/HeldBack"));
        Assert.Equal(Ui.Text("Homescreen.Chat.Lost"), screen.HeldBackText.Text);
    }

    [Fact]
    public void NoOneElseCanTakeThePlayersNameOrPassALineOffAsTheirs()
    {
        using var game = StartConnected();
        var chat = ChatManager.Instance!;
        string name = PlayFabManager.Instance.PlayerName;

        // Names are one player's, however their letters are cased.
        using var impostor = ChatStranger.Connect(game, server, name.ToUpperInvariant());
        Assert.Equal(BackEndErrorCode.NameNotAvailable, impostor.NameRefusal?.Code);
        Assert.Contains(name.ToUpperInvariant(), impostor.NameRefusal!.Message, StringComparison.Ordinal);
        // Has to connect before the echo below, which is refused only because Marlowe is already
        // taken.
        using var other = ChatStranger.Connect(game, server);
        using var echo = ChatStranger.Connect(game, server, "marlowe");
        Assert.Equal(BackEndErrorCode.NameNotAvailable, echo.NameRefusal?.Code);

        Assert.True(impostor.Say("it is me"));
        Assert.True(other.Say("hello"));
        game.Click("HomescreenChatBar");
        game.UntilArrived(() => Rows(game).Count == 2);

        Assert.All(Rows(game), row => Assert.Equal(Align.TopLeft, row.HorizontalLayoutGroup.Align));
        // The impostor is connected although the name was refused, so their line is heard with no
        // name at all rather than with the one they asked for.
        Assert.Equal(["", "Marlowe"], Rows(game).Select(row => row.Nickname.Text));
        Assert.All(chat.AllMessages, line => Assert.False(line.IsUser));
    }

    [Fact]
    public void TheBarShowsTheTwoNewestLinesCutBeforeTheyAreEscaped()
    {
        using var game = GameDriver.Start(options: new() { Server = server });
        var chat = ChatManager.Instance!;
        var bar = game.Find<HomescreenChatBar>();
        // These entries carry no Number, so times one second apart give them a clear order.
        var start = DateTime.Now;
        chat.AddMessage(
            new()
            {
                UserID = "<b>Ines</b>",
                Message = "hello",
                DateTime = start,
            }
        );
        Assert.Equal(["<b>Ines</b>: hello"], Lines(bar));

        string fifty = new('a', 50);
        // 45 letters and 22 characters of markup make 67, over the bar's limit of 50. The cut
        // keeps 47 characters, here the letters and "<c", and adds three dots. Cutting after
        // escaping would count the escapes as well and could split one.
        string markup = new string('b', 45) + "<color=red>red</color>";
        chat.AddMessage(
            new()
            {
                UserID = PlayFabManager.Instance.PlayerName,
                SenderId = chat.UserId!,
                Message = fifty,
                DateTime = start.AddSeconds(1),
            }
        );
        chat.AddMessage(
            new()
            {
                UserID = "Ines",
                Message = markup,
                DateTime = start.AddSeconds(2),
            }
        );
        // The line of exactly 50 characters is shown whole, and "hello" has made way for the two
        // newer lines.
        Assert.Equal([$"{PlayFabManager.Instance.PlayerName}: {fifty}", $"Ines: {markup[..47]}..."], Lines(bar));
        // Lines strips the colour, so the raw text is searched for it. The second entry counts as
        // the player's own because its SenderId is the chat's UserId.
        Assert.Contains(ChatScreen.ChatUserColor, bar.ChatText.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void AStartedHomeListsTheNewestFiftyAndNeverTheOlderOnesBelowThem()
    {
        using var game = GameDriver.Start(options: new() { Server = server });
        var chat = ChatManager.Instance!;
        var start = DateTime.Now;
        for (int index = 0; index < 55; index++)
            chat.AddMessage(
                new()
                {
                    UserID = "Ines",
                    Message = $"{index}",
                    DateTime = start.AddSeconds(index),
                }
            );

        MorvexSceneManager.RestartApplication();
        // The home scene is already the current one, so without these steps the wait below could
        // be met by the scene that is about to end.
        game.Step(2);
        game.WaitForScene(MorvexSceneManager.HomeScene);
        game.Click("HomescreenChatBar");
        var rows = Rows(game);
        Assert.Equal(ChatScreen.InitialLines, rows.Count);
        Assert.Equal(("5", "54"), (rows[0].Message.Text, rows[^1].Message.Text));
    }

    // A new connection brings up to three hundred kept lines in one frame, and can bring them after a newer line.
    [Fact]
    public void LinesThatComeTogetherTakeTheirPlacesByTheOrderSaidForOneRedrawAndOneScroll()
    {
        using var game = GameDriver.Start(options: new() { Server = server });
        var chat = ChatManager.Instance!;
        var bar = game.Find<HomescreenChatBar>();
        game.Click("HomescreenChatBar");
        var said = Enumerable
            .Range(1, ChatManager.MaxHistoryLenght)
            .Select(number => new ChatMessageEntry
            {
                UserID = "Ines",
                Message = $"{number}",
                Number = number,
            })
            .ToList();
        // The newest line, 300, comes alone and first, so the 299 older ones must all be placed
        // above a row that is already there.
        chat.AddMessage(said[^1]);
        game.Step();

        int told = 0;
        chat.OnMessageReceived += _ => told++;
        // Counted after the step above, so that a scroll still running for the first line is not
        // taken for the batch's.
        int queued = Tweens.ActiveCount;
        chat.AddMessages(said[..^1]);
        // One event and one new tween for 299 lines: handling them one by one would redraw and
        // scroll 299 times in a frame.
        Assert.Equal((1, 1), (told, Tweens.ActiveCount - queued));
        game.Step();

        // All 300 rows are listed, since the limit of fifty holds for a screen being filled at the
        // start and not for lines that arrive while it is open.
        Assert.Equal(said.Select(line => line.Message), Rows(game).Select(row => row.Message.Text));
        Assert.Equal(["Ines: 299", "Ines: 300"], Lines(bar));
    }

    [Fact]
    public void ALineNearingItsLimitCountsItsCharactersAndStopsAtTheLimit()
    {
        using var game = StartConnected();
        game.Click("HomescreenChatBar");
        const string Counter = $"{Compose}/LengthCounter";
        var screen = game.Find<ChatScreen>();

        // One short of 160, the length from which the counter shows; the single letter typed next
        // crosses that edge.
        game.Type($"{Compose}/ChatInputField", new string('a', 159));
        game.Step();
        Assert.False(game.Shows(Counter));

        game.Type("a");
        game.Step();
        Assert.Equal(("160/200", Look.TextSecondary), (screen.LengthCounter.Text, screen.LengthCounter.Color));

        // 160 and 60 would make 220, so the last 20 letters are dropped and the field stops at
        // 200.
        game.Type(new string('b', 60));
        game.Step();
        Assert.Equal(200, screen.ChatInputField.Text.Length);
        Assert.Equal(("200/200", Look.Bad), (screen.LengthCounter.Text, screen.LengthCounter.Color));
        // A line at the limit is full, not too long, and can still be sent.
        Assert.True(game.CanClick($"{Compose}/ChatButton"));

        // Sent, the line of one long word wraps in its bubble at the size of the name above it.
        game.Press(Key.Enter);
        game.Until(() => Rows(game).Count == 1, 10, "the line is listed");
        game.Step();
        Assert.False(game.Shows(Counter));
        var row = Rows(game)[0];
        Assert.Equal(200, RichText.Strip(row.Message.Text).Length);
        Assert.True(row.Message.LineCount > 1, "The long line is not wrapped.");
        // Equal sizes show that the text wraps instead of being shrunk to fit its bubble.
        Assert.Equal(row.Nickname.DrawnSize, row.Message.DrawnSize);
        Assert.Empty(game.OverflowingLabels.Select(label => label.PlainText));
    }

    /// <summary>
    /// The tests read the first row as the top one and the last as the newest.
    /// </summary>
    private static List<ChatScreenItem> Rows(GameDriver game) => [.. game.FindAll<ChatScreenItem>()];

    /// <summary>
    /// The bar is one label that parts its lines with &lt;br&gt;, so it is split before Strip,
    /// which would otherwise lose the breaks.
    /// </summary>
    private static List<string> Lines(HomescreenChatBar bar) =>
        [.. bar.ChatText.Text.Split("<br>").Select(RichText.Strip)];
}
