/*
 * Gathers asset paths by prefix and photographs them in grids, one sheet per group. Run picks the
 * groups and passes Shoot a function that makes the cell for a path: Captioned for the full
 * sheets, Small and Cropped for the two that test tight spaces. Shoot starts the tour afresh for
 * its sheet, so nothing carries over between pictures.
 */
namespace Morvex.Harness;

/// <summary>Contact sheets of every icon and picture.</summary>
internal sealed class PictureSheets : ITourStop
{
    private static readonly Vector2 SheetSize = new(1880, 1040);
    private static readonly string[] Scenes = ["Home", "Campaigns", "Events", "Offers", "Kits"];

    public string Name => "pictures";

    public void Run(Tour tour)
    {
        tour.Start();
        // Used three times: as a sheet of its own, as what the other sheet leaves out, and for the
        // cropped cards.
        var scenes = List([.. Scenes.Select(folder => $"Images/{folder}/")]);
        var sprites = List("Sprites/HealthConditions/", "Sprites/Doctors/Buffs-", "Sprites/Doctors/Abilities-");
        (string Name, string[] Paths, int Columns)[] sheets =
        [
            ("glyphs", List("Icons/"), 18),
            ("effects", List("Effects/"), 8),
            ("emoji", [.. List("Emoji/").Where(path => Sprite.Find(path) is not null)], 6),
            ("conditions", List("Sprites/HealthConditions/", "Sprites/Doctors/Buffs-"), 13),
            ("abilities", List("Sprites/Doctors/Abilities-"), 12),
            ("items", List("Sprites/Theme/"), 15),
            ("scenes", scenes, 7),
            ("other", [.. List("Images/").Except(scenes)], 6),
        ];
        foreach (var (name, paths, columns) in sheets)
            Shoot(tour, name, paths, columns, Captioned);

        // What the smallest icon and the narrowest card leave of a drawing.
        Shoot(tour, "small", [.. sprites, .. List("Sprites/Theme/")], 22, Small);
        Shoot(tour, "cropped", scenes, 11, Cropped);
    }

    /// <summary>
    /// Keeps the order of the prefixes; a path that matches two of them would be listed twice.
    /// </summary>
    private static string[] List(params string[] prefixes) => [.. prefixes.SelectMany(Assets.List)];

    private static void Shoot(Tour tour, string name, string[] paths, int columns, Func<string, Node> cell)
    {
        // Rounds up so that all paths fit: 40 in 18 columns give 57 / 18 = 3 rows. The list must
        // not be empty, as zero rows leave no finite cell height.
        var rows = (paths.Length + columns - 1) / columns;
        var sheet = new Node("Sheet")
        {
            new Image(CanvasSampler.Ground),
            new Grid(SheetSize.X / columns, SheetSize.Y / rows) { Columns = columns, Padding = 20 },
        };
        foreach (var path in paths)
            sheet.Add(cell(path));

        tour.Start().Show(sheet);
        tour.Driver.Step();
        tour.Shot(name);
    }

    private static Node Captioned(string path)
    {
        // Drops what comes before the first hyphen only: Buffs-a-b becomes a-b, and a name without
        // a hyphen stays whole.
        var caption = Path.GetFileName(path).Split('-', 2)[^1];
        return new Node(caption)
        {
            new Column(2) { Padding = 5 },
            new Node("Picture") { new Image(path) },
            new Node("Caption")
            {
                // As small as the tour lets any text be; a long name is cut short.
                new Label(caption, 18)
                {
                    Align = Align.Center,
                    Wrap = false,
                    Ellipsis = true,
                },
            },
        };
    }

    private static Node Small(string path) =>
        new("Cell") { new Node("Picture", Place.Center(40, 40)) { new Image(path) } };

    private static Node Cropped(string path) =>
        new("Cell") { new Node("Picture", Place.Center(162, 240)) { new Image(path) { Covers = true } } };
}
