/*
 * Opens one game, adds a manager that runs several match scenes together, and drives all of them
 * frame by frame from a single loop. Create builds the command and hands the parsed options to
 * Play inside a report, whose result becomes the exit code. Play loads every copy, waits until
 * each has someone on turn, switches them to Auto, and counts changes of turn while time passes.
 * The picture and the counts are taken after the last frame, so both describe the same moment.
 */
using System.CommandLine;
using zudeviduduvoze.morvex.stage;

namespace Morvex.Harness;

/// <summary>Four copies of the match scene in the quarters of one window, each playing its own match on Auto.</summary>
internal static class SideBySideVerb
{
    public static Command Create()
    {
        var output = new Option<DirectoryInfo>("--out")
        {
            Description = "Where the picture goes.",
            DefaultValueFactory = _ => new DirectoryInfo("side-by-side"),
        };
        var seconds = new Option<float>("--seconds")
        {
            Description = "How long the matches play before the picture.",
            DefaultValueFactory = _ => 20,
        };
        var size = new SizeOption(2560, 1440);
        var command = new Command("side-by-side", "Plays four matches at once, one in each quarter of the window.")
        {
            output,
            seconds,
            size,
        };
        command.SetAction(line =>
        {
            var report = new Report();
            report.Try(
                "side-by-side",
                () => Play(line.GetRequiredValue(output), line.GetValue(seconds), line.GetValue(size), report)
            );
            return report.Finish();
        });
        return command;
    }

    private static void Play(DirectoryInfo output, float seconds, (int Width, int Height) size, Report report)
    {
        using var game = GameDriver.Start(MatchBenchmark.Account, new GameOptions { Windowed = true, Size = size });
        game.FillLaunchOptions(MatchBenchmark.MissionId);

        // Counted before the new node is added, because that node becomes a child of the root too
        // and would raise the number. With one scene open besides the persistent one, the copies
        // start at index 2.
        var scenesBefore = World.Current.Root.Children.Count(scene => scene != World.Current.Persistent);
        World.Current.Root.Add(
            new Node("SimultaneousScenes") { new SimultaneousSceneManager { StartIndexAt = scenesBefore + 1 } }
        );
        game.Step();
        var copies = SimultaneousSceneManager.AllScenes;
        foreach (var copy in copies)
            copy.Scene.Require<StageScene>().LoadScene();

        var controllers = copies.Select(copy => (StageManager)copy.SceneBase!).ToList();
        // Auto is switched on only after this wait, when every copy has a turn under way; the wait
        // is limited to 60.
        game.Until(
            () => controllers.All(controller => controller.StageTurnManager?.CurrentTurnBasedObject is not null),
            60,
            "every copy's first turn"
        );
        controllers.ForEach(controller => controller.SetAutoMode(true));

        // Each copy's actors, counted as they change.
        var turns = new int[controllers.Count];
        // The actors on turn now are the baseline, so they are not counted themselves. A copy that
        // goes from A to B and back to A ends with 2 turns; a change to or from null counts as
        // well.
        var actors = controllers.Select(controller => controller.StageTurnManager?.CurrentTurnBasedObject).ToArray();
        // Sixty steps make a second here, so the default of 20 seconds runs 1200 steps.
        for (var frame = 0; frame < seconds * 60; frame++)
        {
            game.Step();
            for (var index = 0; index < controllers.Count; index++)
            {
                var actor = controllers[index].StageTurnManager?.CurrentTurnBasedObject;
                if (actor != actors[index])
                    (actors[index], turns[index]) = (actor, turns[index] + 1);
            }
        }

        output.Create();
        var file = Path.Combine(output.FullName, "side-by-side.png");
        game.Screenshot(file);
        report.Add(
            "side-by-side",
            controllers.Select((controller, index) => new { controller.SceneIndex, Turns = turns[index] }).ToList()
        );
        Console.Error.WriteLine($"side-by-side: {file}");
    }
}
