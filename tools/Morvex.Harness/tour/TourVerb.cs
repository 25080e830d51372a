/*
 * Builds the tour command and runs the chosen stops one after another. Each stop gets a Tour of
 * its own, while one Report gathers the faults and figures of them all and gives the command its
 * result. Texts missed are heard through a static event and charged to the stop that was running.
 */
using System.CommandLine;

namespace Morvex.Harness;

internal static class TourVerb
{
    public static Command Create()
    {
        var folder = new Option<string>("--out") { Description = "The folder for the pictures.", Required = true };
        var only = new Option<string?>("--only") { Description = "Runs only the stops whose name begins so." };
        var size = new SizeOption(1280, 720);
        var command = new Command(
            "tour",
            "Takes screenshots, and fails on errors, missing pictures and text that does not fit or is drawn too small."
        )
        {
            folder,
            only,
            size,
        };
        command.SetAction(line =>
            Run(line.GetRequiredValue(folder), line.GetValue(only), new() { Size = line.GetValue(size) })
        );
        return command;
    }

    private static int Run(string folder, string? only, DriverOptions options)
    {
        var (report, shots) = (new Report(), 0);
        var stops = Registry.Find<ITourStop>(stop => stop.Name, only);
        if (stops.Count == 0)
            report.Fault($"No stop is called \"{only}\".");

        // Texts are asked for by samplers on a bare world as well as by the game, so every stop is heard; a world that
        // has loaded no language yet misses every key, and says nothing about the table.
        var missingTexts = new SortedSet<string>();
        void Note(string key)
        {
            if (ResourceManager.Content is not null)
                missingTexts.Add(key);
        }
        ResourceManager.OnMissingKey += Note;
        foreach (var stop in stops)
        {
            var tour = new Tour(folder, stop.Name, options, report);
            report.Try(stop.Name, () => stop.Run(tour));
            // Disposing ends the stop's world and reports its missing pictures, so it comes before
            // the next stop. Keys missed while the world ends still count for this one.
            report.Try(stop.Name, tour.Dispose);
            shots += tour.ShotCount;
            foreach (var key in missingTexts)
                report.Fault($"{stop.Name}: there is no text \"{key}\"");
            // The set drops repeats within a stop. Clearing it keeps these keys from being charged
            // to the next stop, which reports a key again if it misses it too.
            missingTexts.Clear();
        }
        ResourceManager.OnMissingKey -= Note;
        report.Add("stops", stops.Count);
        report.Add("shots", shots);
        return report.Finish();
    }
}
