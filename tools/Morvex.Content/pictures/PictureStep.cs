namespace Morvex.Content.Pictures;

/// <summary>Turns the drawings into self-contained SVG assets.</summary>
public static class PictureStep
{
    private const string Folder = "content/pictures";

    public static IEnumerable<ContentJob> Plan(SourceTree sources) =>
        [
            new ContentJob
            {
                Name = "pictures",
                Inputs = [Folder],
                Code = ["tools/Morvex.Content/pictures"],
                Run = output =>
                {
                    foreach (var file in sources.Files(Folder, "*.svg"))
                        output.Asset(file[(Folder.Length + 1)..], sources.ReadText(file));
                },
            },
        ];
}
