using System.CommandLine;
using System.Diagnostics;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Morvex.Harness;

/// <summary>Measures how fast the back office starts, and how it holds up under many players.</summary>
internal static class LoadVerb
{
    private const double MaxLaunchMs = 1500;
    private const double MaxP99Ms = 50;

    /// <summary>What an honest player may wait while others flood the server.</summary>
    private const double MaxFloodedP99Ms = 100;

    /// <summary>The most calls a second that a step is held to <see cref="MaxP99Ms"/> at.</summary>
    private const int MostHeldRate = 5000;

    /// <summary>The most calls a second that a flooded step is held to <see cref="MaxFloodedP99Ms"/> at.</summary>
    private const int MostHeldFloodedRate = 8000;

    /// <summary>About 235 KB of calls in one request.</summary>
    private const int FloodCalls = 5000;
    private const string Board = "Arena_Load";
    private const int BoardSize = 100_000;

    /// <summary>Boards are read when a screen opens, far less often than progress changes.</summary>
    private const int BoardReadsPerSecond = 250;
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(5);

    /// <summary>The verb of the process that the players run in.</summary>
    private const string PlayersVerb = "load-players";

    public static Command Create() =>
        Command(
            "load",
            "Measures the back office under many players.",
            (report, arguments) =>
            {
                report.Try("launch", () => MeasureLaunchAsync(report).GetAwaiter().GetResult());
                report.Try("load", () => RunPlayers(report, arguments));
            }
        );

    /// <summary>The process that <see cref="RunPlayers"/> starts: the players and the server they call.</summary>
    public static Command CreatePlayers()
    {
        var command = Command(
            PlayersVerb,
            "Runs the players of a load and prints its figures.",
            (report, arguments) =>
            {
                // The load that started this process ends it too, however that load ends.
                new Thread(() =>
                {
                    Console.In.ReadToEnd();
                    Environment.Exit(1);
                })
                {
                    IsBackground = true,
                }.Start();
                report.Try(
                    "load",
                    () =>
                        MeasureLoadAsync(report, arguments.Players, arguments.Rates, arguments.Floods, arguments.Length)
                            .GetAwaiter()
                            .GetResult()
                );
            }
        );
        command.Hidden = true;
        return command;
    }

    /// <summary>What a load is run with.</summary>
    private sealed record Arguments(int Players, int[] Rates, int Floods, TimeSpan Length)
    {
        public IEnumerable<string> ToLine() =>
            [
                "--players",
                Format(Players),
                "--rate",
                .. Rates.Select(Format),
                "--flood",
                Format(Floods),
                "--seconds",
                Format((int)Length.TotalSeconds),
            ];

        private static string Format(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private static Command Command(string name, string description, Action<Report, Arguments> run)
    {
        var players = new Option<int>("--players")
        {
            Description = "Players calling at once, each on a connection of their own.",
            DefaultValueFactory = _ => 200,
        };
        var rates = new Option<int[]>("--rate")
        {
            Description = "Calls offered a second, of all players together: one step of the run for each rate.",
            DefaultValueFactory = _ => [1000],
            AllowMultipleArgumentsPerToken = true,
        };
        var flood = new Option<int>("--flood")
        {
            Description =
                $"Clients that meanwhile send batches of {FloodCalls:N0} arena calls, each right after the last.",
        };
        var seconds = new Option<int>("--seconds")
        {
            Description = "How long each step lasts.",
            DefaultValueFactory = _ => 10,
        };
        var command = new Command(name, description) { players, rates, flood, seconds };
        command.SetAction(line =>
        {
            var report = new Report();
            run(
                report,
                new Arguments(
                    line.GetValue(players),
                    line.GetValue(rates) ?? [],
                    line.GetValue(flood),
                    TimeSpan.FromSeconds(line.GetValue(seconds))
                )
            );
            return report.Finish();
        });
        return command;
    }

    /// <summary>
    /// Runs the players, and the server they call, in a process of their own that runs as the server does
    /// (<see cref="ServerProcess.CrowdEnvironment"/>), and takes in its figures and faults. This process runs as the
    /// game does, which suits the game and not 800 players: their process shares the machine with the server, and each
    /// pause of theirs counts as the server's latency. The players' table is printed as it comes.
    /// </summary>
    private static void RunPlayers(Report report, Arguments arguments)
    {
        var start = ServerProcess.Launch(typeof(LoadVerb).Assembly, [PlayersVerb, .. arguments.ToLine()]);
        start.RedirectStandardError = false;
        foreach (var (name, value) in ServerProcess.CrowdEnvironment)
            start.Environment[name] = value;
        using var players = Process.Start(start)!;
        JsonObject? figures = null;
        while (players.StandardOutput.ReadLine() is { } line)
        {
            if (line.StartsWith('{'))
                figures = JsonNode.Parse(line)?.AsObject();
            else
                Console.WriteLine(line);
        }
        players.WaitForExit();
        if (figures is null)
            throw new InvalidOperationException($"The players' process ended with {players.ExitCode} and no figures.");
        report.TakeIn(figures);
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

    private static async Task MeasureLoadAsync(Report report, int count, int[] rates, int floods, TimeSpan length)
    {
        using var server = TestBackOffice.ForCrowds();
        var veteran = Veteran();
        List<LoadPlayer> players = [];
        List<string> accounts = [];
        for (int index = 0; index < count; index++)
        {
            accounts.Add(server.PrepareDevice($"player-{index}", veteran));
            players.Add(new LoadPlayer(server.Address));
            await players[^1].LogInAsync($"player-{index}");
        }
        report.Add("players", count);
        report.Add("flood", floods);

        using var stopFlood = new CancellationTokenSource();
        var flooding = await StartFloodAsync(server, veteran, floods, stopFlood.Token);
        report.Add("campaignBytesAtStart", await MeanCampaignBytesAsync(players));
        Console.WriteLine("offered/s   done/s   busy/s   lost   p50 ms   p99 ms   flood batches/s   campaign record B");
        List<object> steps = [];
        double peak = 0;
        for (int step = 0; step < rates.Length; step++)
        {
            var interval = TimeSpan.FromSeconds((double)count / rates[step]);
            if (step == 0)
                await PlayAsync(players, interval, WarmUp);
            int floodedBefore = flooding.Answered;
            var watch = Stopwatch.StartNew();
            var runs = await PlayAsync(players, interval, length);
            watch.Stop();
            double seconds = watch.Elapsed.TotalSeconds;
            int campaignBytes = await MeanCampaignBytesAsync(players);
            double[] latencies = [.. runs.SelectMany(run => run.Latencies).Order()];
            var figures = new
            {
                Offered = rates[step],
                Done = Math.Round(latencies.Length / seconds),
                Busy = Math.Round(runs.Sum(run => run.Busy) / seconds),
                Lost = runs.Sum(run => run.Lost),
                P50Ms = Math.Round(Percentile(latencies, 0.5), 1),
                P99Ms = Math.Round(Percentile(latencies, 0.99), 1),
                FloodBatches = Math.Round((flooding.Answered - floodedBefore) / seconds),
                CampaignBytes = campaignBytes,
            };
            steps.Add(figures);
            Console.WriteLine(
                FormattableString.Invariant(
                    $"{figures.Offered, 9} {figures.Done, 8} {figures.Busy, 8} {figures.Lost, 6} {figures.P50Ms, 8} {figures.P99Ms, 8} {figures.FloodBatches, 17} {figures.CampaignBytes, 19}"
                )
            );

            if (Judge(figures.Offered, figures.Done, figures.P99Ms, peak, flooded: floods > 0) is { } fault)
                report.Fault(fault);
            peak = Math.Max(peak, figures.Done);
        }
        await stopFlood.CancelAsync();
        await flooding.Ended;
        report.Add("steps", steps);

        // The same players read a board of a hundred thousand, on which they stand too.
        server.FillBoard(Board, BoardSize, accounts);
        var readInterval = TimeSpan.FromSeconds((double)count / BoardReadsPerSecond);
        await Task.WhenAll(
            players.Select(
                (player, index) => player.ReadBoardAsync(Board, readInterval * index / count, readInterval, WarmUp)
            )
        );
        var readWatch = Stopwatch.StartNew();
        var reads = await Task.WhenAll(
            players.Select(
                (player, index) => player.ReadBoardAsync(Board, readInterval * index / count, readInterval, length)
            )
        );
        readWatch.Stop();
        players.ForEach(player => player.Dispose());
        report.Add("boardSize", BoardSize);
        double[] readLatencies = [.. reads.SelectMany(run => run).Order()];
        report.Add("boardCallsPerSecond", Math.Round(readLatencies.Length / readWatch.Elapsed.TotalSeconds));
        report.Add("boardP50Ms", Math.Round(Percentile(readLatencies, 0.5), 1));
        report.Add("boardP99Ms", Math.Round(Percentile(readLatencies, 0.99), 1));
        if (Percentile(readLatencies, 0.99) >= MaxP99Ms)
            report.Fault($"One board read in a hundred took {MaxP99Ms} ms or more.");
    }

    /// <summary>
    /// What is wrong with a step, or null. A rate that the goals hold to a p99 is held to it whatever the server could
    /// do of it: counted from when each call was due, the p99 of a server that cannot keep up grows with the step. A
    /// step offered more is one past what the server can serve, and is held to 90% of the most a step before it did,
    /// once it does less than 98% of what it was offered.
    /// </summary>
    /// <param name="peak">The most calls a second that a step before this one did.</param>
    private static string? Judge(int offered, double done, double p99Ms, double peak, bool flooded)
    {
        var (mostHeld, goal) = flooded ? (MostHeldFloodedRate, MaxFloodedP99Ms) : (MostHeldRate, MaxP99Ms);
        if (offered <= mostHeld)
            return p99Ms < goal ? null : $"At {offered} calls a second, one in a hundred took {goal} ms or more.";
        bool saturated = done < 0.98 * offered;
        return saturated && done < 0.9 * peak
            ? $"At {offered} calls a second, the server did less than 90% of its best."
            : null;
    }

    /// <summary>The players' calls spread evenly over each interval.</summary>
    private static Task<LoadPlayer.Run[]> PlayAsync(List<LoadPlayer> players, TimeSpan interval, TimeSpan length) =>
        Task.WhenAll(
            players.Select((player, index) => player.PlayAsync(interval * index / players.Count, interval, length))
        );

    /// <summary>The players' campaign records' mean length after a step, read once it is over.</summary>
    private static async Task<int> MeanCampaignBytesAsync(List<LoadPlayer> players) =>
        (int)Math.Round((await Task.WhenAll(players.Select(player => player.CampaignBytesAsync()))).Average());

    private static double Percentile(double[] sorted, double share) =>
        sorted.Length == 0 ? double.NaN : sorted[Math.Min(sorted.Length - 1, (int)(sorted.Length * share))];

    /// <summary>Clients who each send one batch of arena calls after another, as fast as they are answered.</summary>
    private static async Task<Flooding> StartFloodAsync(
        TestBackOffice server,
        AccountSetup setup,
        int count,
        CancellationToken stop
    )
    {
        var batch = Enumerable.Repeat(
            new CloudScriptMethod(BackOfficeMethods.GetArenaOpponents, allowRetry: false),
            FloodCalls
        );
        string body = JsonSerializer.Serialize(
            new ExecuteRequest(CloudScriptMethod.FunctionName, JsonSerializer.SerializeToElement(batch)),
            RecordJson.Options
        );
        var flooding = new Flooding();
        List<Task> clients = [];
        for (int index = 0; index < count; index++)
        {
            server.PrepareDevice($"flood-{index}", setup);
            var client = new LoadPlayer(server.Address);
            await client.LogInAsync($"flood-{index}");
            await client.UnlockArenaAsync();
            clients.Add(
                Task.Run(async () =>
                {
                    using (client)
                        await client.FloodAsync(body, () => Interlocked.Increment(ref flooding.Count), stop);
                })
            );
        }
        flooding.Ended = Task.WhenAll(clients);
        return flooding;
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

    private sealed class Flooding
    {
        public int Count;

        public int Answered => Volatile.Read(ref Count);

        public Task Ended { get; set; } = Task.CompletedTask;
    }
}
