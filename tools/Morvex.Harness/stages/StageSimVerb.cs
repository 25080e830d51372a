using System.CommandLine;
using System.Text.Json;
using zudeviduduvoze.commonscripts.gameservice;
using zudeviduduvoze.commonscripts.utils;
using zudeviduduvoze.morvex.achievements;
using zudeviduduvoze.morvex.data;
using zudeviduduvoze.morvex.stage;
using zudeviduduvoze.morvex.stage.stagebuilder;

namespace Morvex.Harness;

/// <summary>
/// Plays real-time stages headless from their built definitions, and prints each one's history and the achievements
/// it earned as JSON.
/// </summary>
internal static class StageSimVerb
{
    private const string Folder = "assets/StageData";

    public static Command Create()
    {
        var stage = new Option<string?>("--stage") { Description = "The stage to play; all of them by default." };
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
        command.SetAction(line =>
            Run(line.GetValue(stage), line.GetValue(seed), line.GetValue(days), line.GetValue(boosters))
        );
        return command;
    }

    private static int Run(string? only, int seed, int days, string[]? boosters)
    {
        var report = new Report();
        string folder = Path.Combine(AppContext.BaseDirectory, Folder);
        var stages = JsonSerializer.Deserialize<Dictionary<string, StageListEntry>>(
            File.ReadAllText(Path.Combine(folder, "Stages.json"))
        )!;
        var results = new Dictionary<string, GenericStageRunResult>();
        DataLayer.Instance.Init(Path.Combine(folder, "RealTime.db"));
        try
        {
            foreach (var (name, entry) in stages.Where(stage => only is null || stage.Key == only))
            {
                report.Try(
                    name,
                    () =>
                    {
                        // Each stage earns its achievements as in a game of its own.
                        AchievementBase.Service = new AchievementRecord();
                        AchievementManager.Kill();
                        QLRandom.Seed(seed);
                        var definition = StageData.Deserialize(
                            File.ReadAllBytes(Path.Combine(folder, $"{name}.StageData"))
                        );
                        var run = new GenericStageRun(
                            definition,
                            boosters is { Length: > 0 } ? boosters : entry.Boosters
                        );
                        run.Start();
                        if (!run.PlayFor(days))
                            report.Fault($"{name}: not over after {days} days");
                        results[name] = run.Result();
                    }
                );
            }
            if (only is not null && results.Count == 0 && !stages.ContainsKey(only))
                report.Fault($"No stage is named {only}; there are {string.Join(", ", stages.Keys)}.");
        }
        finally
        {
            DataLayer.Kill();
        }
        report.Add("stages", results);
        return report.Finish();
    }

    private sealed record StageListEntry(List<string> Boosters);
}
