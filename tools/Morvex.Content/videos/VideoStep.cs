/*
 * Plans a job for each recipe file under content/videos and, when it runs, makes each video in
 * that file. Make checks the recipe, finds its logo, renders the sound and cuts it to the length
 * of the pictures, then hands sound and frames to VideoWriter. The sound comes before the frames,
 * so a bad note stops the job before any picture is drawn.
 */
namespace Morvex.Content.Videos;

/// <summary>Draws the videos, frame by frame, with their sound, a job to a video.</summary>
public static class VideoStep
{
    private const string Instruments = "content/sounds/instruments.yaml";

    public static IEnumerable<ContentJob> Plan(SourceTree sources) =>
        sources
            .Files("content/videos", "*.yaml")
            .Select(file => new ContentJob
            {
                Name = $"videos {file}",
                Inputs = [file, Instruments, PictureLibrary.Folder],
                Code = ["tools/Morvex.Content/videos", "tools/Morvex.Content/pictures", "tools/Morvex.Content/sounds"],
                Run = output => Make(sources, file, output),
            });

    /// <summary>Ends the sound with the pictures, fading out what would ring on.</summary>
    private static Recording Cut(Recording sound, double seconds)
    {
        // The fade is measured from the end of the pictures: in a video of 10 s it starts at 9.75
        // s. A shorter sound is not padded.
        var (length, fade) = (Recording.Samples(seconds), Recording.Samples(0.25));
        return new Recording([
            .. sound.Channels.Select(channel =>
                channel
                    .Take(length)
                    .Select((sample, i) => sample * Math.Clamp((length - i) / (float)fade, 0, 1))
                    .ToArray()
            ),
        ]);
    }

    private static void Make(SourceTree sources, string file, JobOutput output)
    {
        var instruments = sources.ReadYaml<Dictionary<string, List<Oscillator>>>(Instruments);
        var library = new PictureLibrary(sources);
        foreach (var (name, recipe) in sources.ReadYaml<Dictionary<string, VideoRecipe>>(file))
        {
            // VideoWriter stores width, height and rate in 16 bits each, and its casts would wrap
            // a larger number, 65,537 becoming 1. The pattern also turns away an empty recipe,
            // which is null.
            if (recipe is not { Seconds: > 0, Width: > 0 and <= ushort.MaxValue, Height: > 0 and <= ushort.MaxValue })
                throw new ContentException(file, name, "needs a length, a width and a height");
            if (recipe.Rate is <= 0 or > ushort.MaxValue)
                throw new ContentException(file, name, "needs a rate of pictures a second");

            var logo =
                library.Pictures.FirstOrDefault(picture => picture.Path == recipe.Logo)
                ?? throw new ContentException(file, name, $"logo: there is no picture {recipe.Logo}");
            byte[] sound;
            try
            {
                sound = Cut(Mixer.Render(recipe.Sound, instruments), recipe.Seconds).ToWav();
            }
            catch (FormatException exception)
            {
                throw new ContentException(file, $"{name}.sound", exception.Message);
            }

            // The frames below are drawn only when VideoWriter lists them, so the film must stay
            // undisposed until Write returns.
            using var film = new TrailerFilm(recipe, PictureComposer.Compose(logo, library));
            // Math.Round takes halves to the even number: 2.5 s at 25 pictures a second gives 62.
            var frames = Enumerable.Range(0, (int)Math.Round(recipe.Seconds * recipe.Rate)).Select(film.Frame);
            output.Asset($"{name}.video", VideoWriter.Write(recipe.Width, recipe.Height, recipe.Rate, frames, sound));
        }
    }
}
