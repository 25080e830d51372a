/*
 * Compiles the game data and plays it in up to three trials, which write to one shared report.
 * Create declares the options and passes their values to Simulate, whose figures and faults
 * Verb.Run prints and turns into the exit code.
 */
using System.CommandLine;

namespace Morvex.Content;

/// <summary>The verb <c>simulate</c>: judges the balance by letting the computer play the game.</summary>
public static class SimulateVerb
{
    public static Command Create()
    {
        // Has no default of its own, so a run without it uses 0 and is repeatable too.
        var seed = new Option<int>("--seed") { Description = "The same seed gives the same figures." };
        var threads = new Option<int>("--threads")
        {
            Description = "How many missions to play at once.",
            DefaultValueFactory = _ => Environment.ProcessorCount,
        };
        var matches = new Option<int>("--matches")
        {
            Description = "How often to play each mission.",
            DefaultValueFactory = _ => 300,
        };
        var only = new Option<Trial?>("--only") { Description = "Run one of the trials." };
        var command = new Command(
            "simulate",
            "Plays every mission, random duels and whole careers, and reports what is out of balance."
        )
        {
            seed,
            threads,
            matches,
            only,
        };
        command.SetAction(arguments =>
            Verb.Run(() =>
                Simulate(
                    arguments.GetValue(seed),
                    arguments.GetValue(threads),
                    arguments.GetValue(matches),
                    arguments.GetValue(only)
                )
            )
        );
        return command;
    }

    private static (object, IReadOnlyCollection<ContentFault>) Simulate(int seed, int threads, int matches, Trial? only)
    {
        var data = CompiledData.Compile(SourceTree.Find());
        // Keeps the data open until the method returns, since the trials below play on it.
        using var open = data.Open();
        var report = new SimulationReport(Console.Out);
        // Without --only the value is null, which lets all three trials run, one after another.
        // Only this one uses the threads and matches options.
        if (only is null or Trial.Missions)
            new MissionTrial(data, seed, threads, matches).Run(report);
        if (only is null or Trial.Duels)
            new DuelTrial(data, seed).Run(report);
        if (only is null or Trial.Careers)
            new CareerTrial(data, seed).Run(report);
        return (report.Figures, report.Faults);
    }

    /// <summary>
    /// The member names are what a user types after --only.
    /// </summary>
    private enum Trial
    {
        Missions,
        Duels,
        Careers,
    }
}
