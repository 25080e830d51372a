using System.Text.Json;
using zudeviduduvoze.commonscripts.gameservice;
using zudeviduduvoze.commonscripts.utils;
using zudeviduduvoze.morvex.achievements;
using zudeviduduvoze.morvex.data;
using zudeviduduvoze.morvex.stage;
using zudeviduduvoze.morvex.stage.stagebuilder;

namespace Morvex.Harness;

/// <summary>Plays the built real-time stages, each as in a game of its own, in their own game data.</summary>
public static class StageSim
{
    private static string Folder => Path.Combine(AppContext.BaseDirectory, "assets", "StageData");

    /// <summary>The names of the built stages.</summary>
    public static IReadOnlyList<string> Stages() => [.. List().Keys];

    /// <summary>Plays a stage until it is over or has run so many days. Replaces any open game data, and leaves it closed.</summary>
    /// <param name="boosters">Played with in place of the stage's own, unless empty.</param>
    public static GenericStageRunResult Play(string name, int seed, int days, IReadOnlyList<string>? boosters = null)
    {
        var entry = List()[name];
        var service = AchievementBase.Service;
        DataLayer.Instance.Init(Path.Combine(Folder, "RealTime.db"));
        try
        {
            AchievementBase.Service = new AchievementRecord();
            AchievementManager.Kill();
            QLRandom.Seed(seed);
            var definition = StageData.Deserialize(File.ReadAllBytes(Path.Combine(Folder, $"{name}.StageData")));
            var run = new GenericStageRun(definition, boosters is { Count: > 0 } ? boosters : entry.Boosters);
            run.Start();
            run.PlayFor(days);
            return run.Result();
        }
        finally
        {
            AchievementManager.Kill();
            AchievementBase.Service = service;
            DataLayer.Kill();
        }
    }

    private static Dictionary<string, StageListEntry> List() =>
        JsonSerializer.Deserialize<Dictionary<string, StageListEntry>>(
            File.ReadAllText(Path.Combine(Folder, "Stages.json"))
        ) ?? [];

    private sealed record StageListEntry(StageMode Mode, List<string> Boosters);
}
