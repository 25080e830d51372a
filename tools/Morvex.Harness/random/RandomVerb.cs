using System.CommandLine;
using System.Diagnostics;

namespace Morvex.Harness;

/// <summary>
/// Plays the game at random in runs of a set length, half of them as a new player and half on a levelled account, or
/// all of them levelled. A failed run is reported, and the next one starts afresh on the next seed.
/// </summary>
internal static class RandomVerb
{
    /// <summary>The most memory that the game may hold at any time of a long session.</summary>
    private const long MaxPeakMegabytes = 600;

    public static Command Create()
    {
        var moves = new Option<int>("--moves")
        {
            Description = "How many moves in all.",
            DefaultValueFactory = _ => 100_000,
        };
        var seed = new Option<int>("--seed") { Description = "The first run's seed.", DefaultValueFactory = _ => 1 };
        var length = new Option<int>("--run")
        {
            Description = "How many moves a run makes.",
            DefaultValueFactory = _ => 5_000,
        };
        var windowed = new Option<bool>("--windowed")
        {
            Description = "Plays in a window, and draws the screen after every move.",
        };
        var levelled = new Option<bool>("--levelled")
        {
            Description = "Plays every run on a levelled account, rather than every other one.",
        };
        var memoryLog = new Option<string?>("--memory-log")
        {
            Description = "A file to which every hundredth move adds what the process holds, after a full collection.",
        };
        var size = new SizeOption(1920, 1080);
        var command = new Command(
            "random",
            "Plays the game with seeded random input, and fails on errors and dead ends."
        )
        {
            moves,
            seed,
            length,
            windowed,
            levelled,
            size,
            memoryLog,
        };
        command.SetAction(line =>
            Run(
                line.GetValue(moves),
                line.GetValue(seed),
                Math.Max(1, line.GetValue(length)),
                line.GetValue(windowed),
                line.GetValue(levelled),
                line.GetValue(size),
                line.GetValue(memoryLog)
            )
        );
        return command;
    }

    private static int Run(
        int moves,
        int firstSeed,
        int length,
        bool windowed,
        bool levelled,
        (int Width, int Height) size,
        string? memoryLog
    )
    {
        var (report, clock) = (new Report(), Stopwatch.StartNew());
        var (made, runs, tally) = (0, 0, new SortedDictionary<string, int>());
        var (scenes, screens) = (new SortedSet<string>(), new SortedSet<string>());
        var managedPeak = 0L;
        for (var seed = firstSeed; made < moves; seed++, runs++)
        {
            var options = new RandomPlayOptions
            {
                Seed = seed,
                Moves = Math.Min(length, moves - made),
                Account = levelled || runs % 2 == 1 ? AccountSetup.Levelled : new(),
                Windowed = windowed,
                Size = size,
                MemoryLog = memoryLog,
            };
            report.Try(
                $"seed {seed}",
                () =>
                {
                    using var play = new RandomPlay(options);
                    try
                    {
                        play.Run();
                    }
                    finally
                    {
                        // A run that fails to start still counts, so that a game that never starts cannot loop forever.
                        made += Math.Max(1, play.Tally.Values.Sum());
                        foreach (var (name, count) in play.Tally)
                            tally[name] = tally.GetValueOrDefault(name) + count;
                        scenes.UnionWith(play.Scenes);
                        screens.UnionWith(play.Screens);
                        managedPeak = Math.Max(managedPeak, play.PeakManagedBytes);
                    }
                }
            );
            // A player's game has the process to itself, so the next run must not stand on what this one left behind.
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            Console.Error.WriteLine($"{made} moves, {clock.Elapsed.TotalSeconds:F0} s");
        }
        var peak = Process.GetCurrentProcess().PeakWorkingSet64 / (1024 * 1024);
        if (peak > MaxPeakMegabytes)
            report.Fault($"The game held {peak} MB at its peak, more than {MaxPeakMegabytes} MB.");
        report.Add("peakWorkingSetMb", peak);
        // How much of it was the collector's: the rest is native, mostly pictures, figures and the window's.
        report.Add("peakManagedMb", managedPeak / (1024 * 1024));
        report.Add("size", $"{size.Width}x{size.Height}");
        report.Add("moves", made);
        report.Add("runs", runs);
        report.Add("seconds", Math.Round(clock.Elapsed.TotalSeconds));
        report.Add("tally", tally);
        report.Add("scenes", scenes);
        report.Add("screens", screens);
        return report.Finish();
    }
}
