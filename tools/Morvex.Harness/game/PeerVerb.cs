/*
 * Runs a second game as a child process that PeerGame drives over its standard streams. Arguments
 * builds the command line that Create parses again, and Run then holds the conversation: a device
 * id goes out, an account id comes in, a ready line goes out once the main menu shows, and after
 * that each order line gets one answer line. Obey carries an order out through the game's own
 * screens, using Show to reach them. Both sides read line by line, so an answer must stay on one
 * line and be flushed at once.
 */
using System.CommandLine;
using System.Globalization;
using zudeviduduvoze.commonscripts.chat;

namespace Morvex.Harness;

/// <summary>
/// The process behind <see cref="PeerGame"/>: a second whole game, since a process holds one, on the server that the
/// first one uses. It plays what it is told on its standard input, one line each, and answers each with a line.
/// </summary>
internal static class PeerVerb
{
    public const string Name = "peer";

    /// <summary>
    /// Counts for each wait on its own, not for a whole order: "arena" can go through three waits,
    /// for the main menu, the screen and the rank.
    /// </summary>
    private const float Patience = 20;

    /// <summary>What starts a peer on a back office: its address, and its clock's distance from the real one.</summary>
    public static string[] Arguments(TestBackOffice server) =>
        [Name, server.Address.ToString(), server.ClockOffset.Ticks.ToString(CultureInfo.InvariantCulture)];

    public static Command Create()
    {
        var server = new Argument<string>("server");
        var offset = new Argument<long>("offset");
        // The arguments are read by position, so their order here has to match the one in
        // Arguments after the verb's name.
        var command = new Command(Name) { server, offset };
        command.Hidden = true;
        command.SetAction(parsed =>
            Run(new Uri(parsed.GetRequiredValue(server)), TimeSpan.FromTicks(parsed.GetValue(offset)))
        );
        return command;
    }

    private static int Run(Uri server, TimeSpan clockOffset)
    {
        // What the game writes goes to the error stream, so that standard output carries answers alone.
        var answers = Console.Out;
        // The real output has to be taken before this call, since Console.Out gives the error
        // stream from here on.
        Console.SetOut(Console.Error);
        using var backOffice = TestBackOffice.Attach(
            server,
            clockOffset,
            deviceId =>
            {
                // PeerGame reads this line first and replies with the account it prepared for the
                // device, so nothing else may be written to the answers before it.
                answers.WriteLine(deviceId);
                answers.Flush();
                return Console.ReadLine() ?? "";
            }
        );
        using var game = GameDriver.Start(options: new() { Server = backOffice });
        game.Until(() => HomescreenManager.Instance?.CurrentScreen == ScreenName.Main, Patience, "the main menu");
        answers.WriteLine(PeerGame.Ready);
        answers.Flush();
        // Ends when PeerGame closes the input, which makes ReadLine give null. The game is then
        // disposed before the back office it plays on.
        while (Console.ReadLine() is { } line)
        {
            string answer;
            try
            {
                answer = Obey(game, line);
            }
            catch (Exception error)
            {
                // A failed order is answered rather than ending the process, so later orders still
                // run. PeerGame knows it by the prefix and throws.
                answer = PeerGame.Failure + error.Message.ReplaceLineEndings(" ");
            }
            answers.WriteLine(answer);
            answers.Flush();
        }
        return 0;
    }

    private static string Obey(GameDriver game, string line)
    {
        // Splits at the first space only: "say hello there" gives "say" and "hello there", while
        // "arena" has no second part and gets an empty argument.
        var (verb, argument) = line.Split(' ', 2) is [var first, var rest] ? (first, rest) : (line, "");
        switch (verb)
        {
            case "say":
                Show(game, ScreenName.Chat, "HomescreenChatBar");
                game.Type("ChatScreen/Body/Compose/ChatInputField", argument);
                game.Click("ChatScreen/Body/Compose/ChatButton");
                // The emptied input field is the sign that the line went out.
                game.Until(() => game.Find<ChatScreen>().ChatInputField.Text.Length == 0, Patience, "the line is sent");
                return "";
            case "heard":
                // The sender of the first line of that text, once it has arrived.
                var chat = ChatManager.Instance!;
                game.UntilArrived(
                    () => chat.AllMessages.Any(message => message.Message == argument),
                    Patience,
                    "the line"
                );
                return chat.AllMessages.Last(message => message.Message == argument).UserID;
            case "arena":
                Show(game, ScreenName.Arena, "ArenaButton");
                game.Until(() => ArenaInfo.Instance.CurrentRank != ArenaInfo.DEFAULT_RANK_VALUE, Patience, "a rank");
                return RecordJson.Write(ArenaInfo.Instance.CurrentRank);
            case "board":
                Show(game, ScreenName.Arena, "ArenaButton");
                game.Click("ArenaScreen/Body/Side/Buttons/RankingButton");
                var board = (ArenaRankScreen)HomescreenManager.Instance!.GetScreenByName(ScreenName.ArenaRanking)!;
                game.Until(() => board.ArenaRewardPanelContainer.Items.Count > 0, Patience, "the board is read");
                var rows = board.ArenaRewardPanelContainer.Items.Cast<ArenaRankListItem>();
                // Select is lazy, so writing the JSON here reads the row controls while the board
                // is still open, before Escape is pressed.
                string shown = RecordJson.Write(rows.Select(row => $"{row.RankText.Text} {row.Title!.PlainText}"));
                game.Press(Key.Escape);
                return shown;
            case "room":
                // "5000 red room" gives port 5000 and the room "red room"; an argument without a
                // space gives port 0 and no name.
                var (port, room) = argument.Split(' ', 2) is [var number, var name]
                    ? (int.Parse(number, CultureInfo.InvariantCulture), name)
                    : (0, "");
                ChatRooms.Join(game, port, room);
                return "";
            case "room-say":
                ChatRooms.Say(game, argument);
                return "";
            case "room-heard":
                var log = ChatRoom.Instance!.ChatRoomText;
                game.UntilArrived(
                    () => RichText.Strip(log.Text).Contains(argument, StringComparison.Ordinal),
                    Patience,
                    "the line"
                );
                return RichText.Strip(log.Text).ReplaceLineEndings(" | ");
            default:
                throw new InvalidOperationException($"There is no order \"{verb}\".");
        }
    }

    /// <summary>Goes to a screen from the main menu, by the button that leads there, unless it is shown already.</summary>
    private static void Show(GameDriver game, ScreenName screen, string button)
    {
        var home = HomescreenManager.Instance!;
        if (home.CurrentScreen == screen)
            return;
        // The buttons passed in are clicked from the main menu, so any other screen is left first.
        if (home.CurrentScreen != ScreenName.Main)
            game.Click("HomeButton");
        game.Until(
            () =>
                home.CurrentScreen == ScreenName.Main
                && home.GetScreenByName(ScreenName.Main) is not { IsEnable: false },
            Patience,
            "the main menu"
        );
        game.Click(button);
        game.Until(
            () => home.CurrentScreen == screen && home.GetScreenByName(screen) is not { IsEnable: false },
            Patience,
            $"{screen} is shown"
        );
    }
}
