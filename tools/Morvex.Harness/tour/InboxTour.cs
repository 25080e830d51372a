/*
 * Drives the game through its interface and takes named shots of the inbox and the world chat. Run
 * plays two games: the first has no mail, and the second starts with three letters dated from the
 * first game's server clock. Each click relies on the screen that the step before it left open, so
 * the steps can't be reordered freely. The letters are built by Support and Reward on top of Mail,
 * while NextNumber numbers the chat lines that are handed straight to the ChatManager.
 */
namespace Morvex.Harness;

/// <summary>The inbox, empty and full, a message before and after its claim, and the world chat with its bar.</summary>
internal sealed class InboxTour : ITourStop
{
    public string Name => "inbox";

    public void Run(Tour tour)
    {
        var game = tour.StartGame(AccountSetup.PastTutorials with { Level = 16 });
        game.Click("MainScreen/InboxButton");
        game.Wait(1);
        tour.Shot("empty");
        game.Click("InboxScreen/Body/Header/Filters/ReadButton");
        game.Wait(0.5f);
        tour.Shot("empty-read");

        // Dated by the back office's clock, which the next game's device shows too.
        var now = game.Server.Now;
        // The mail is part of the account setup, so a full inbox takes a second game. The three
        // letters differ in what they carry: a rank with rewards, text with rewards, and text
        // alone.
        game = tour.StartGame(
            AccountSetup.PastTutorials with
            {
                Level = 16,
                Mail =
                [
                    Mail(
                        "arena",
                        StateInboxMessageType.ArenaReward,
                        now.AddHours(-3),
                        Reward(("Gems", 120), ("Gold", 2500)),
                        rank: "4"
                    ),
                    Support(
                        "welcome",
                        now.AddDays(-1),
                        "Welcome to the ward, <b>Commander</b>",
                        "The night shift ran long, so the board sends supplies. Spend them well: the patient on floor four "
                            + "is not getting any better by himself. Удачи, καλή τύχη, and good luck.",
                        Reward(("Gold", 1500), ("Gems", 50))
                    ),
                    Support(
                        "notes",
                        now.AddDays(-2),
                        "Rounds moved to eight",
                        "From tomorrow rounds start at eight sharp.",
                        null
                    ),
                ],
            }
        );
        game.Click("MainScreen/InboxButton");
        game.Wait(1);
        tour.Shot("unread");
        // This is the same string as the subject of the "welcome" letter above, tags included, so
        // the two have to change together.
        game.ClickText("Welcome to the ward, <b>Commander</b>");
        game.Wait(1);
        tour.Shot("message");
        game.Click("InboxMessageWindow/RewardPanel/RewardPanelInside/ClaimButton");
        // Waits for the note itself rather than a set time, so the "claimed" shot can't be taken
        // before the claim shows as done.
        game.Until(() => game.Shows("InboxMessageWindow/RewardPanel/ClaimedNote"));
        game.Wait(0.5f);
        tour.Shot("claimed");
        // In the setup's order the letter after "welcome" is "notes", the one without rewards.
        // Reordering the letters may put another one in the "plain" shot.
        game.Click("InboxMessageWindow/NextButton");
        game.Wait(0.5f);
        tour.Shot("plain");
        game.Click("InboxMessageWindow/CloseButton");
        // The same filter was shot in the first game with no mail at all; by now letters have been
        // opened.
        game.Click("InboxScreen/Body/Header/Filters/ReadButton");
        game.Wait(0.5f);
        tour.Shot("read");

        game.Click("HomeButton");
        game.Wait(1);
        tour.Shot("home-quiet");
        game.Click("HomescreenChatBar");
        game.Wait(1);
        tour.Shot("chat-empty");
        // Lines from other commanders arrive as the chat would hand them over.
        var chat = ChatManager.Instance!;
        // The number is worked out before the line is added, so it counts on from the lines
        // already held.
        chat.AddMessage(
            new()
            {
                UserID = "Marlowe",
                Message = "Anyone beaten the night ward on hard? The second wave keeps flanking my respiratory squad.",
                DateTime = DateTime.Now,
                Number = NextNumber(chat),
            }
        );
        // This line goes through the input field and the button, unlike the others, which are
        // added to the chat directly.
        game.Type("ChatScreen/Body/Compose/ChatInputField", "Lock the root disease first, then chain.");
        game.Click("ChatScreen/Body/Compose/ChatButton");
        // Matches the end of the line just typed. The lines below are added only once it shows, so
        // that their numbers follow it.
        game.Until(() => game.ShowsText("then chain"), 10);
        // Names and texts mix left-to-right and right-to-left scripts, digits and markup tags, so
        // one shot shows how the chat treats them all. NextNumber runs again on each pass.
        foreach (
            var (user, line) in (ReadOnlySpan<(string, string)>)
                [
                    ("<b>Ines</b>", "That did it, thanks! привет, γειά σου"),
                    ("李娜", "第二波先打呼吸系统，<color=red>别急</color>"),
                    ("ليلى حداد", "شكرًا! سأجرّب ذلك اللَّيلة، وبعدها نلعبُ معًا"),
                    (
                        "سارا رضایی",
                        "سلام! من با ۳ پزشک و Marlowe به بخش ۴ رفتم؛ کمی طول کشید ولی گروه ما بالاخره پیروز شد و حالا "
                            + "برای مرحله‌ی بعد آماده‌ایم. اگر کسی Pulse Lock 2 دارد، لطفا خبر بدهد."
                    ),
                    ("נועה", "ניצחנו בשלב 12 עם Marlowe (סוף סוף), תודה!"),
                ]
        )
            chat.AddMessage(
                new()
                {
                    UserID = user,
                    Message = line,
                    DateTime = DateTime.Now,
                    Number = NextNumber(chat),
                }
            );
        game.Wait(1);
        tour.Shot("chat");
        // Typed but not sent, so the shot shows a right-to-left draft with a Latin name inside it.
        game.Type("ChatScreen/Body/Compose/ChatInputField", "گروه ۲ با Ines آماده است");
        game.Wait(0.3f);
        tour.Shot("chat-typing");
        game.Click("HomeButton");
        game.Wait(1);
        tour.Shot("home-chat");
    }

    /// <summary>The number the back office would give the next line: one past the newest that the chat holds.</summary>
    private static long NextNumber(ChatManager chat) => chat.AllMessages is [var newest, ..] ? newest.Number + 1 : 1;

    /// <summary>
    /// Keeps the items as a list of pairs, so they are written in the order given and a repeated
    /// name would stay as a second entry.
    /// </summary>
    private static string Reward(params (string Name, int Amount)[] items) =>
        RecordJson.Write(items.Select(item => KeyValuePair.Create(item.Name, item.Amount)).ToList());

    /// <summary>
    /// A letter expires seven days after its own date, not after now: one dated three hours ago has
    /// 6 days and 21 hours left. Without rewards the "Rewards" key is left out rather than set to
    /// null.
    /// </summary>
    private static StateInboxMessage Mail(
        string id,
        StateInboxMessageType type,
        DateTime date,
        string? rewards,
        string rank
    ) =>
        new()
        {
            MessageId = id,
            MessageType = type,
            Date = date,
            ExpireOn = date.AddDays(7),
            Params = rewards is null ? new() { ["Rank"] = rank } : new() { ["Rank"] = rank, ["Rewards"] = rewards },
        };

    /// <summary>
    /// Mail demands a rank, so "0" is passed only to be removed again. Params then holds the
    /// rewards alone, or nothing when they are null. The texts are stored under "en", the only
    /// language filled in here.
    /// </summary>
    private static StateInboxMessage Support(string id, DateTime date, string subject, string body, string? rewards)
    {
        var message = Mail(id, StateInboxMessageType.Support, date, rewards, "0");
        message.Params.Remove("Rank");
        message.Subject["en"] = subject;
        message.Message["en"] = body;
        return message;
    }
}
