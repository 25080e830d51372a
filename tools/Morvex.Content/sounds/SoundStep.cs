/*
 * Plans a job for each recipe file under content/sounds, keeping the instruments file apart as an
 * input they all share, and renders each recipe in a file to a wave file named by its key alone.
 */
namespace Morvex.Content.Sounds;

/// <summary>Synthesises the sound effects and the music from their recipes, a job to a file.</summary>
public static class SoundStep
{
    private const string Instruments = "content/sounds/instruments.yaml";

    public static IEnumerable<ContentJob> Plan(SourceTree sources) =>
        sources
            .Files("content/sounds", "*.yaml")
            .Where(file => file != Instruments)
            .Select(file => new ContentJob
            {
                Name = $"sounds {file}",
                Inputs = [file, Instruments],
                Code = ["tools/Morvex.Content/sounds"],
                Run = output => Synthesise(sources, file, output),
            });

    private static void Synthesise(SourceTree sources, string file, JobOutput output)
    {
        var instruments = sources.ReadYaml<Dictionary<string, List<Oscillator>>>(Instruments);
        foreach (var (name, recipe) in sources.ReadYaml<Dictionary<string, SoundRecipe>>(file))
        {
            // A word that Score.Parse rejects raises a FormatException that knows neither the file
            // nor the recipe, so both are added here to make the note easy to find.
            try
            {
                output.Asset($"Sounds/{name}.wav", Mixer.Render(recipe, instruments).ToWav());
            }
            catch (FormatException exception)
            {
                throw new ContentException(file, name, exception.Message);
            }
        }
    }
}
