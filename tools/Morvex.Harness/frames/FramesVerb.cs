using System.CommandLine;
using Morvex.Engine.Desktop;

namespace Morvex.Harness;

internal static class FramesVerb
{
    private const string Baseline = "baseline";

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

        // The drawing library's own frame of a match, which every benchmark of the run is measured against.
        BaselineFigures? baseline = null;
        report.Try(Baseline, () => report.Add(Baseline, baseline = MatchBaseline.Measure(options)));

        foreach (var benchmark in benchmarks)
            report.Try(benchmark.Name, () => Measure(benchmark, options, baseline, report));
        return report.Finish();
    }

    private static void Measure(
        IFrameBenchmark benchmark,
        DriverOptions options,
        BaselineFigures? baseline,
        Report report
    )
    {
        using var driver = benchmark.Open(options);
        benchmark.Prepare(driver);
        var figures = FrameFigures.Measure((DesktopHost)driver.Host);
        if (baseline is not null)
            figures = figures with { BaselineRatio = Math.Round(figures.FrameMs / baseline.FrameMs, 2) };
        Console.Error.WriteLine(
            $"{benchmark.Name}: {figures.FrameMs} ms a frame"
                + (figures.BaselineRatio is { } ratio ? $", {ratio}x the drawing library's own" : "")
        );
        report.Add(benchmark.Name, figures);
        if (benchmark.Judge(figures) is { } problem)
            report.Fault($"{benchmark.Name}: {problem}");
    }
}
