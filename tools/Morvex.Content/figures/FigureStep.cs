/*
 * Plans the jobs that turn the picture list, the doctor recipes and the scenery recipes into PNG
 * pictures and GLB models. Planning reads just the picture list and the file names; recipes are
 * read and sculpted later, when a job's Run delegate is called with its output. Doctor jobs and
 * picture jobs share SculptDoctor. That method and the scenery jobs go through Sculpt, which hands
 * over the wardrobe and ties a FormatException to the recipe's file.
 */
namespace Morvex.Content.Figures;

/// <summary>Turns the recipes of <c>content/figures/</c> into models and their pictures, a job for each.</summary>
public static class FigureStep
{
    public const int DoctorTriangles = 8_000;
    public const string DoctorFolder = "content/figures/doctors";
    private const string SceneryFolder = "content/figures/scenery";
    private const string PicturesFile = "content/figures/pictures.yaml";

    /// <summary>
    /// The collection is filled before this returns, so a bad entry in the picture list throws
    /// here, before any job runs.
    /// </summary>
    public static IEnumerable<ContentJob> Plan(SourceTree sources) =>
        [
            .. sources
                .ReadYaml<Dictionary<string, string[]>>(PicturesFile)
                .Select(picture => PictureJob(sources, picture.Key, picture.Value)),
            .. sources.Files(DoctorFolder, "*.yaml").Select(file => DoctorJob(sources, file)),
            .. sources.Files(SceneryFolder, "*.yaml").Select(file => SceneryJob(sources, file)),
        ];

    public static Figure SculptDoctor(SourceTree sources, string file) =>
        Sculpt(
            sources,
            file,
            (name, wardrobe) => DoctorSculptor.Sculpt(name, sources.ReadYaml<DoctorRecipe>(file), wardrobe)
        );

    private static ContentJob DoctorJob(SourceTree sources, string file) =>
        Job(
            $"figure {file}",
            [file],
            output =>
            {
                var figure = SculptDoctor(sources, file);
                var baker = new Baker(figure);
                // One baker serves two levels of detail: this finer mesh for the pictures, and
                // DoctorTriangles for the model.
                var fine = baker.Bake(Portraits.Triangles);
                var bust = Portraits.Bust(figure, fine);
                output.Asset($"Sprites/Doctors/{figure.Name}.png", bust);
                if (sources.ReadYaml<DoctorRecipe>(file) is { Origin: { } origin } recipe)
                {
                    // Sculpt makes no figure here. It lends its wardrobe and its error handling to
                    // a paint lookup, so a FormatException from the palette still names this
                    // recipe.
                    var paint = Sculpt(sources, file, (_, wardrobe) => new Palette(wardrobe, recipe.Colours)[origin]);
                    output.Asset($"Sprites/Theme/Consumables-{figure.Name}-Shard.png", ShardPicture.Draw(bust, paint));
                }
                output.Asset($"Sprites/Cards/{figure.Name}.png", Portraits.Card(fine));
                output.Asset(
                    $"Doctors/{figure.Name.ToLowerInvariant()}.glb",
                    GltfWriter.Write(figure, baker.Bake(DoctorTriangles))
                );
            }
        );

    private static ContentJob PictureJob(SourceTree sources, string picture, string[] doctors)
    {
        string[] files = [.. doctors.Select(id => $"{DoctorFolder}/{id}.yaml")];
        // The job below draws a single mesh as a card and otherwise a group, so any other count
        // has to stop here.
        if (files.Length is not (1 or 3))
            throw new ContentException(PicturesFile, picture, "must list one or three doctors");
        return Job(
            $"picture {picture}",
            [PicturesFile, .. files],
            output =>
            {
                var meshes = files.Select(file => SculptDoctor(sources, file).Bake(Portraits.Triangles)).ToList();
                output.Asset($"{picture}.png", meshes is [var alone] ? Portraits.Card(alone) : Portraits.Group(meshes));
            }
        );
    }

    private static ContentJob SceneryJob(SourceTree sources, string file) =>
        Job(
            $"figure {file}",
            [file],
            output =>
            {
                var recipe = sources.ReadYaml<SceneryRecipe>(file);
                var figure = Sculpt(sources, file, (name, wardrobe) => ScenerySculptor.Sculpt(name, recipe, wardrobe));
                // The path keeps what follows the scenery folder, without the extension:
                // content/figures/scenery/lab/desk.yaml gives lab/desk. The + 1 skips the slash.
                var (meshes, path) = (
                    figure.Bake(recipe.Triangles),
                    Path.ChangeExtension(file[(SceneryFolder.Length + 1)..], null)
                );
                output.Asset($"Models/{path}.glb", GltfWriter.Write(figure, meshes));
                output.Asset($"Images/{path}.png", ScenerySculptor.Picture(meshes));
            }
        );

    /// <summary>
    /// The callback gets the file's bare name and the wardrobe. It runs inside the try, so work
    /// that may throw a FormatException belongs in the callback if the error is to name the file.
    /// </summary>
    private static T Sculpt<T>(SourceTree sources, string file, Func<string, Wardrobe, T> sculpt)
    {
        try
        {
            return sculpt(Path.GetFileNameWithoutExtension(file), sources.ReadYaml<Wardrobe>(Wardrobe.Source));
        }
        catch (FormatException exception)
        {
            throw new ContentException(file, "", exception.Message);
        }
    }

    /// <summary>
    /// The wardrobe joins the inputs of each job, since all of them sculpt with it; callers list
    /// only their own files.
    /// </summary>
    private static ContentJob Job(string name, string[] recipes, Action<JobOutput> run) =>
        new()
        {
            Name = name,
            Inputs = [.. recipes, Wardrobe.Source],
            Code = ["tools/Morvex.Content/figures"],
            Run = run,
        };
}
