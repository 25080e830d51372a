using System.CommandLine;
using System.Diagnostics;

namespace Morvex.Harness;

/// <summary>Measures how fast the back office starts, and how it holds up under many players.</summary>
internal static class LoadVerb
{
    private const double MaxLaunchMs = 1500;
    private const double MaxP99Ms = 50;
    private const string Board = "Arena_Load";
    private const int BoardSize = 100_000;

    /// <summary>Boards are read when a screen opens, far less often than progress changes.</summary>
    private const int BoardReadsPerSecond = 250;
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(5);

    public static Command Create()
    {
        var players = new Option<int>("--players") { DefaultValueFactory = _ => 200 };
        var rate = new Option<int>("--rate")
        {
            Description = "Calls a second, of all players.",
            DefaultValueFactory = _ => 1000,
        };
        var seconds = new Option<int>("--seconds") { DefaultValueFactory = _ => 10 };
        var command = new Command("load", "Measures the back office under many players.") { players, rate, seconds };
        command.SetAction(line =>
        {
            var report = new Report();
            report.Try("launch", () => MeasureLaunchAsync(report).GetAwaiter().GetResult());
            var length = TimeSpan.FromSeconds(line.GetValue(seconds));
            report.Try(
                "load",
                () =>
                    MeasureLoadAsync(report, line.GetValue(players), line.GetValue(rate), length)
                        .GetAwaiter()
                        .GetResult()
            );
            return report.Finish();
        });
        return command;
    }

    /// <summary>From starting the game's own server on an empty folder to its answer to a login.</summary>
    private static async Task MeasureLaunchAsync(Report report)
    {
        var folder = Directory.CreateTempSubdirectory("morvex-launch-");
        var watch = Stopwatch.StartNew();
        using (var server = ServerProcess.Serve(folder.FullName))
        {
            using var player = new LoadPlayer(await server.Address);
            await player.LogInAsync("first");
            watch.Stop();
        }
        folder.Delete(recursive: true);

        report.Add("launchMs", watch.ElapsedMilliseconds);
        if (watch.ElapsedMilliseconds > MaxLaunchMs)
            report.Fault($"The back office took more than {MaxLaunchMs} ms to answer.");
    }

    private static async Task MeasureLoadAsync(Report report, int count, int rate, TimeSpan length)
    {
        using var server = new TestBackOffice();
        var veteran = Veteran();
        List<LoadPlayer> players = [];
        List<string> accounts = [];
        for (int index = 0; index < count; index++)
        {
            accounts.Add(server.PrepareDevice($"player-{index}", veteran));
            players.Add(new LoadPlayer(server.Address));
            await players[^1].LogInAsync($"player-{index}");
        }

        var interval = TimeSpan.FromSeconds((double)count / rate);
        await Task.WhenAll(
            players.Select((player, index) => player.PlayAsync(interval * index / count, interval, WarmUp))
        );
        var watch = Stopwatch.StartNew();
        var runs = await Task.WhenAll(
            players.Select((player, index) => player.PlayAsync(interval * index / count, interval, length))
        );
        watch.Stop();
        report.Add("players", count);
        Judge(report, "", runs, watch.Elapsed);

        // The same players read a board of a hundred thousand, on which they stand too.
        server.FillBoard(Board, BoardSize, accounts);
        var readInterval = TimeSpan.FromSeconds((double)count / BoardReadsPerSecond);
        await Task.WhenAll(
            players.Select(
                (player, index) => player.ReadBoardAsync(Board, readInterval * index / count, readInterval, WarmUp)
            )
        );
        watch.Restart();
        runs = await Task.WhenAll(
            players.Select(
                (player, index) => player.ReadBoardAsync(Board, readInterval * index / count, readInterval, length)
            )
        );
        watch.Stop();
        players.ForEach(player => player.Dispose());
        report.Add("boardSize", BoardSize);
        Judge(report, "board", runs, watch.Elapsed);
    }

    private static void Judge(Report report, string prefix, List<double>[] runs, TimeSpan elapsed)
    {
        double[] latencies = [.. runs.SelectMany(run => run).Order()];
        double p99 = latencies[(int)(latencies.Length * 0.99)];
        string Name(string figure) =>
            prefix.Length == 0 ? figure : prefix + char.ToUpperInvariant(figure[0]) + figure[1..];
        report.Add(Name("callsPerSecond"), Math.Round(latencies.Length / elapsed.TotalSeconds));
        report.Add(Name("p50Ms"), Math.Round(latencies[latencies.Length / 2], 1));
        report.Add(Name("p99Ms"), Math.Round(p99, 1));
        if (p99 >= MaxP99Ms)
            report.Fault(
                $"{(prefix.Length == 0 ? "One call" : "One board read")} in a hundred took {MaxP99Ms} ms or more."
            );
    }

    /// <summary>A player with every doctor and item, so that each call reads and writes a record of full size.</summary>
    private static AccountSetup Veteran()
    {
        var data = GameDataBuilder.Load(
            Path.Combine(AppContext.BaseDirectory, "backoffice", MetaStateSettings.DatabaseName)
        );
        return AccountSetup.PastTutorials with
        {
            Doctors = [.. data.Rows<CardData>().Select(card => new DoctorSetup(card.Name, Level: 20, GearTier: 3))],
            Balances = data.Rows<Consumable>().ToDictionary(item => item.Name, _ => 100_000),
        };
    }
}
