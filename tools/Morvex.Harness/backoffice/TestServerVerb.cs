using System.CommandLine;
using System.Globalization;
using Morvex.BackOffice;

namespace Morvex.Harness;

/// <summary>The process behind <see cref="TestBackOffice"/>: the real server, taking orders on its standard input.</summary>
internal static class TestServerVerb
{
    private const string Name = "test-server";

    private static volatile bool truncatesDownloads;

    public static string[] Arguments(string dataFolder, string? contentFolder, TimeSpan clockOffset) =>
        [Name, dataFolder, contentFolder ?? "", clockOffset.Ticks.ToString(CultureInfo.InvariantCulture)];

    public static Command Create()
    {
        var (data, content, offset) = (
            new Argument<string>("data"),
            new Argument<string>("content"),
            new Argument<long>("offset")
        );
        // A fixed address lets a game started by hand find the server again after a restart.
        var urls = new Option<string>("--urls") { DefaultValueFactory = _ => "http://127.0.0.1:0" };
        var command = new Command(Name) { data, content, offset, urls };
        command.Hidden = true;
        command.SetAction(
            (parsed, interrupted) =>
            {
                var clock = new OffsetClock { Offset = TimeSpan.FromTicks(parsed.GetValue(offset)) };
                var options = new BackOfficeOptions
                {
                    DataFolder = parsed.GetRequiredValue(data),
                    Urls = parsed.GetRequiredValue(urls),
                    Clock = clock,
                    DownloadFilter = (_, content) => truncatesDownloads ? content[..(content.Length / 2)] : content,
                    AcceptsTestAccounts = true,
                };
                if (parsed.GetValue(content) is { Length: > 0 } folder)
                    options = options with { ContentFolder = folder };
                return ServeCommand.RunAsync(
                    options,
                    server => Task.Run(() => TakeOrdersAsync(server, clock)),
                    interrupted
                );
            }
        );
        return command;
    }

    private static async Task TakeOrdersAsync(BackOfficeServer server, OffsetClock clock)
    {
        while (Console.ReadLine() is { } line)
        {
            Answer answer;
            try
            {
                var order = RecordJson.Read<Order>(line);
                clock.Offset = order.ClockOffset;
                truncatesDownloads = order.TruncatesDownloads ?? truncatesDownloads;
                answer = new(
                    order.HoldOffice > TimeSpan.Zero
                        ? Hold(server.Queue, order.HoldOffice)
                        : await server.Queue.RunAsync(office => Prepare(office, order))
                );
            }
            catch (Exception error)
            {
                answer = new("", error.ToString());
            }
            Console.WriteLine(RecordJson.Write(answer));
        }
    }

    /// <summary>Keeps the office busy, and answers at once rather than behind it.</summary>
    private static string Hold(OfficeQueue queue, TimeSpan duration)
    {
        _ = queue.RunAsync(_ =>
        {
            Thread.Sleep(duration);
            return 0;
        });
        return "";
    }

    private static string Prepare(Office office, Order order)
    {
        if (order is { Board: { } arena, Account: { } account })
        {
            var (moving, there) = (
                office.Leaderboards.Find(arena, account),
                office.Leaderboards.Range(arena, order.Position, 1)
            );
            if (moving is null || there is not [var held])
                throw new InvalidOperationException($"{account} or place {order.Position} is not on {arena}.");
            office.Leaderboards.SetValue(arena, account, held.Value, office.Now);
            office.Leaderboards.SetValue(arena, held.AccountId, moving.Value, office.Now);
            return "";
        }
        if (order is { Board: { } board, BoardSize: var size })
        {
            for (int place = 0; place < size; place++)
                office.Leaderboards.SetValue(board, office.Accounts.Create(), place, office.Now);
            foreach (var (place, accountId) in (order.Standing ?? []).Index())
                office.Leaderboards.SetValue(
                    board,
                    accountId,
                    place * size / Math.Max(1, order.Standing!.Count),
                    office.Now
                );
            return "";
        }
        if (order.ChatLines > 0)
        {
            string sender = office.Accounts.Create();
            for (int line = 0; line < order.ChatLines; line++)
                office.Chat.Add(MetaStateSettings.ChatWorldMainLobby, sender, TestBackOffice.ChatSender, $"{line}");
            return "";
        }
        if (order.RivalNames is { } names)
        {
            var rivals = Rivals.All(office);
            foreach (var (place, name) in names)
                office.Accounts.SetDisplayName(rivals[place], name);
            return "";
        }
        if (order is not { DeviceId: { } device, Setup: { } setup })
            return "";
        var login = office.Accounts.Login(new(LoginKind.AndroidDevice, device, CreateAccount: true), office.Now);
        var player = office.LoadPlayer(login.AccountId);
        setup.ApplyTo(player, office.Now);
        player.Save();
        foreach (var mail in setup.Mail)
            Mailbox.Send(office, login.AccountId, mail);
        return login.AccountId;
    }

    /// <param name="Board">A leaderboard to fill with <paramref name="BoardSize"/> nameless accounts.</param>
    /// <param name="Standing">Accounts to spread over that board as well.</param>
    /// <param name="RivalNames">New names for computer-made rivals, by their place from the strongest.</param>
    /// <param name="Account">An account to swap places with whoever holds <paramref name="Position"/> on <paramref name="Board"/>.</param>
    /// <param name="ChatLines">How many lines to keep in the world chat, as if said before anyone connected.</param>
    /// <param name="TruncatesDownloads">Whether downloads from now on send only the first half of each file.</param>
    /// <param name="HoldOffice">How long to keep the office busy, so that whatever needs it meanwhile waits.</param>
    internal sealed record Order(
        TimeSpan ClockOffset,
        string? DeviceId = null,
        AccountSetup? Setup = null,
        string? Board = null,
        int BoardSize = 0,
        List<string>? Standing = null,
        Dictionary<int, string>? RivalNames = null,
        string? Account = null,
        int Position = 0,
        int ChatLines = 0,
        bool? TruncatesDownloads = null,
        TimeSpan HoldOffice = default
    );

    internal sealed record Answer(string AccountId, string? Error = null);

    private sealed class OffsetClock : TimeProvider
    {
        public TimeSpan Offset { get; set; }

        public override DateTimeOffset GetUtcNow() => base.GetUtcNow() + Offset;
    }
}
