/*
 * Plans a single job and does no compiling itself: the source tree is compiled only when the job's
 * Run delegate is invoked. That one compiled result feeds both outputs, so the database and the
 * JSON map describe the same data.
 */
using System.Text.Json;

namespace Morvex.Content.Data;

/// <summary>Builds the game-data database, and the map of diseases that goes with it.</summary>
public static class DataStep
{
    public static IEnumerable<ContentJob> Plan(SourceTree sources) =>
        [
            new ContentJob
            {
                Name = "game data",
                Inputs = [DataSources.Folder],
                Code = ["tools/Morvex.Content/data", "src/Morvex.Rules"],
                Run = output =>
                {
                    var data = CompiledData.Compile(sources);
                    output.BackOffice(MetaStateSettings.DatabaseName, data.ToDatabase());
                    // The map nests system name, disease name and the disease's At value, taken
                    // straight from the sources.
                    output.Asset(
                        "Data/DiseaseMap.json",
                        JsonSerializer.Serialize(
                            data.Sources.Systems.ToDictionary(
                                system => system.Name,
                                system => system.Value.ToDictionary(each => each.Key, each => each.Value.At)
                            )
                        )
                    );
                },
            },
        ];
}
