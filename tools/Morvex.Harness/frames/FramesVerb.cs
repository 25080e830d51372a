using System.CommandLine;
using Morvex.Engine.Desktop;

namespace Morvex.Harness;

internal static class FramesVerb
{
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

        foreach (var benchmark in benchmarks)
            report.Try(benchmark.Name, () => Measure(benchmark, options, report));
        return report.Finish();
    }

    private static void Measure(IFrameBenchmark benchmark, DriverOptions options, Report report)
    {
        using var driver = benchmark.Open(options);
        benchmark.Prepare(driver);
        var figures = FrameFigures.Measure((DesktopHost)driver.Host);
        report.Add(benchmark.Name, figures);
        if (benchmark.Judge(figures) is { } problem)
            report.Fault($"{benchmark.Name}: {problem}");
    }
}
