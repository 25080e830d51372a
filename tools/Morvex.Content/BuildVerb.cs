using System.CommandLine;

namespace Morvex.Content;

/// <summary>The verb <c>build</c>: turns <c>content/</c> into what the game and the back office load.</summary>
public static class BuildVerb
{
    private const long CacheCapacity = 1L << 30;

    public static Command Create()
    {
        var output = new Option<string?>("--out") { Description = "Where to write, in place of artifacts/content." };
        var cache = new Option<string>("--cache")
        {
            Description = "Where finished jobs are kept between builds.",
            DefaultValueFactory = _ => JobCache.DefaultFolder,
        };
        var command = new Command("build", "Builds the assets and the back office's files.") { output, cache };
        command.SetAction(arguments =>
            Verb.Run(() =>
            {
                var sources = SourceTree.Find();
                var build = new ContentBuild(sources, new JobCache(arguments.GetRequiredValue(cache), CacheCapacity));
                return build.Run(Plan(sources), arguments.GetValue(output) ?? sources.OutputFolder);
            })
        );
        return command;
    }

    /// <summary>Every job of the build. They start in this order, so slow ones come first.</summary>
    private static IEnumerable<ContentJob> Plan(SourceTree sources) =>
        [
            // One line for each kind of content.
            .. FigureStep.Plan(sources),
            .. PatientStep.Plan(sources),
            .. WorldMapStep.Plan(),
            .. SoundStep.Plan(sources),
            .. VideoStep.Plan(sources),
            .. PictureStep.Plan(sources),
            .. DataStep.Plan(sources),
            .. TextStep.Plan(sources),
            .. RealTimeStep.Plan(sources),
        ];
}
