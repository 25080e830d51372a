/*
 * Plans a single job that covers the whole picture folder, since any drawing may use parts from
 * any sheet.
 */
namespace Morvex.Content.Pictures;

/// <summary>Turns the drawings, with their shared parts and shorthands, into plain self-contained SVG.</summary>
public static class PictureStep
{
    public static IEnumerable<ContentJob> Plan(SourceTree sources) =>
        [
            new ContentJob
            {
                Name = "pictures",
                Inputs = [PictureLibrary.Folder],
                Code = ["tools/Morvex.Content/pictures"],
                Run = output =>
                {
                    // Loaded inside the job, so a build that finds it in the cache parses no
                    // drawings.
                    var library = new PictureLibrary(sources);
                    foreach (var picture in library.Pictures)
                        output.Asset($"{picture.Path}.svg", PictureComposer.Compose(picture, library));
                },
            },
        ];
}
