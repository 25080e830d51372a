/*
 * Builds the command that measures what frames cost, and runs it. Run measures the chosen
 * benchmarks one after another, then the baseline, and only then adds the benchmarks' figures to
 * the report, since each one's ratio needs the baseline's frame time. One Report gathers the
 * figures and the faults throughout, and what its Finish returns becomes the command's exit code.
 */
using System.CommandLine;
using Morvex.Engine.Desktop;

namespace Morvex.Harness;

internal static class FramesVerb
{
    private const string Baseline = "baseline";

    /// <summary>The most that the match's frame may take against the drawing library's own frame of it.</summary>
    private const double MostMatchRatio = 1.0;

    public static Command Create()
    {
        var only = new Option<string?>("--only") { Description = "Runs only the benchmarks whose name begins so." };
        var size = new SizeOption(1280, 720);
        var command = new Command("frames", "Measures what a frame costs in time and memory.") { only, size };
        command.SetAction(line => Run(line.GetValue(only), new DriverOptions { Size = line.GetValue(size) }));
        return command;
    }

    private static int Run(string? only, DriverOptions options)
    {
        var report = new Report();
        var benchmarks = Registry.Find<IFrameBenchmark>(benchmark => benchmark.Name, only);
        if (benchmarks.Count == 0)
            report.Fault($"No benchmark is called \"{only}\".");

        var measured = new List<(string Name, FrameFigures Figures)>();
        foreach (var benchmark in benchmarks)
            report.Try(benchmark.Name, () => measured.Add((benchmark.Name, Measure(benchmark, options, report))));

        // The drawing library's own frame of a match, which every benchmark of the run is measured against. It comes
        // last, so that each benchmark runs as it would on its own.
        BaselineFigures? baseline = null;
        report.Try(Baseline, () => report.Add(Baseline, baseline = MatchBaseline.Measure(options)));
        // With no baseline the comparison is false, so no fault is added here. The ratio comes
        // rounded to two decimals: 1.004 counts as 1 and passes, 1.01 fails.
        if (baseline?.MatchRatio > MostMatchRatio)
            report.Fault(
                $"{Baseline}: the match's frame takes {baseline.MatchRatio}x the drawing library's own, past {MostMatchRatio:0.0}x"
            );
        foreach (var (name, figures) in measured)
        {
            // Without a baseline the figures go into the report as they were measured. With one, a
            // frame of 8 ms against the baseline's 5 ms is given the ratio 1.6.
            var rated = baseline is null
                ? figures
                : figures with
                {
                    BaselineRatio = Math.Round(figures.FrameMs / baseline.FrameMs, 2),
                };
            Console.Error.WriteLine(
                $"{name}: {rated.FrameMs} ms a frame"
                    + (rated.BaselineRatio is { } ratio ? $", {ratio}x the drawing library's own" : "")
            );
            report.Add(name, rated);
        }
        return report.Finish();
    }

    private static FrameFigures Measure(IFrameBenchmark benchmark, DriverOptions options, Report report)
    {
        // Disposed on return, so one benchmark's world is closed before the next one opens.
        using var driver = benchmark.Open(options);
        benchmark.Prepare(driver);
        var figures = FrameFigures.Measure((DesktopHost)driver.Host);
        if (benchmark.Judge(figures) is { } problem)
            report.Fault($"{benchmark.Name}: {problem}");
        // Figures that were judged a fault are returned too, so they still reach the report.
        return figures;
    }
}
