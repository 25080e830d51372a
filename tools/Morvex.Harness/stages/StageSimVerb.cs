/*
 * Create turns the command line into a call of Run, which plays the chosen stages one after
 * another through StageSim. Results are gathered by stage name and added to the report at the end,
 * and the report's outcome is the exit code. A stage that is still running when its days are used
 * up is reported as a fault, but its history is kept.
 */
using System.CommandLine;
using zudeviduduvoze.morvex.stage;

namespace Morvex.Harness;

/// <summary>
/// Plays real-time stages headless from their built definitions, and prints each one's history and the achievements
/// it earned as JSON.
/// </summary>
internal static class StageSimVerb
{
    public static Command Create()
    {
        var stage = new Option<string?>("--stage") { Description = "The stage to play; all of them by default." };
        // StageSim seeds the draws afresh for each stage, so the same number starts every stage of
        // a batch.
        var seed = new Option<int>("--seed") { Description = "The seed of the draws.", DefaultValueFactory = _ => 1 };
        var days = new Option<int>("--days")
        {
            Description = "The most days a stage is played.",
            DefaultValueFactory = _ => 1000,
        };
        var boosters = new Option<string[]>("--booster")
        {
            Description = "A booster to play with in place of the stage's own; may be given several times.",
            AllowMultipleArgumentsPerToken = true,
        };
        var command = new Command("stage-sim", "Plays real-time stages to their end and prints what happened.")
        {
            stage,
            seed,
            days,
            boosters,
        };
        // With no booster given, StageSim falls back to the stage's own list; any given replace
        // that list whole.
        command.SetAction(line =>
            Run(line.GetValue(stage), line.GetValue(seed), line.GetValue(days), line.GetValue(boosters))
        );
        return command;
    }

    private static int Run(string? only, int seed, int days, string[]? boosters)
    {
        var report = new Report();
        var stages = StageSim.Stages();
        // An unknown name does not stop here: the loop below then matches nothing, and the report
        // ends with this fault and an empty set of stages.
        if (only is not null && !stages.Contains(only))
            report.Fault($"No stage is named {only}; there are {string.Join(", ", stages)}.");
        var results = new Dictionary<string, GenericStageRunResult>();
        foreach (string name in stages.Where(stage => only is null || stage == only))
        {
            report.Try(
                name,
                () =>
                {
                    // Stored before the check, so an unfinished stage still shows how far it came.
                    results[name] = StageSim.Play(name, seed, days, boosters);
                    if (!results[name].GameOver)
                        report.Fault($"{name}: not over after {days} days");
                }
            );
        }
        report.Add("stages", results);
        return report.Finish();
    }
}
