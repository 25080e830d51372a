/*
 * Plans a single job that compiles the real-time sources when it runs, and adds the database, the
 * stage list and one definition per stage to the job's output.
 */
using System.Text.Json;

namespace Morvex.Content.RealTime;

/// <summary>Builds the real-time stages' game data and definitions, which only the stage simulator opens.</summary>
public static class RealTimeStep
{
    public static IEnumerable<ContentJob> Plan(SourceTree sources) =>
        [
            new ContentJob
            {
                // JobKeys hashes this name along with the inputs and code folders below, so
                // changing any of them gives the job another key.
                Name = "real-time stages",
                Inputs = [RealTimeContent.Folder],
                Code = ["tools/Morvex.Content/realtime", "src/Morvex.Rules"],
                Run = output =>
                {
                    // Compile throws on faulty sources before the first asset is added.
                    var content = RealTimeContent.Compile(sources);
                    string folder = RealTimeContent.AssetFolder;
                    output.Asset($"{folder}/{RealTimeContent.DatabaseName}", content.ToDatabase());
                    output.Asset($"{folder}/{RealTimeContent.StageListName}", content.StageList());
                    foreach (var (name, definition) in content.Definitions)
                        output.Asset($"{folder}/{name}.StageData", JsonSerializer.SerializeToUtf8Bytes(definition));
                },
            },
        ];
}
