/*
 * Lays out figures in captioned grid cells and photographs them in frozen poses, first the doctors
 * and then the buildings with five kit crates. ShowSheet makes the grid, and Stand fills a cell
 * with any figure, whether Exhibit loaded it from a path or Crate built it. Stand also stops the
 * figure's animator, so a later Play with a normalized time picks a pose that holds still for the
 * picture.
 */
using zudeviduduvoze.commonscripts.utils;
using zudeviduduvoze.morvex.homescreenmobile;

namespace Morvex.Harness;

/// <summary>Contact sheets of every doctor, the kit crate and the mission buildings.</summary>
internal sealed class FigureSheets : ITourStop
{
    public string Name => "figures";

    public void Run(Tour tour)
    {
        Doctors(tour);
        Scenery(tour);
    }

    private static void Doctors(Tour tour)
    {
        var sheet = ShowSheet(tour, rows: 3, columns: 7);
        // ToList matters: Select is lazy, and without it the sheet would be empty at the first
        // picture and filled anew by each later pass over the list.
        var doctors = Assets.List("Doctors/").Select(path => Exhibit(sheet, path, turn: -15, room: 2.05f)).ToList();
        tour.Driver.Step();
        tour.Shot("doctors");

        doctors.ForEach(doctor => doctor.Require<Animator>().Play("Attack", normalizedTime: 0.45f));
        tour.Shot("attacks");

        // Back to the idle pose first, so that the white outlines don't keep the attack pose of
        // the picture before.
        doctors.ForEach(doctor => doctor.Require<Animator>().Play("Idle"));
        doctors.ForEach(doctor => doctor.Require<Figure>().Flash = Color.White);
        tour.Shot("silhouettes");
    }

    private static void Scenery(Tour tour)
    {
        var sheet = ShowSheet(tour, rows: 2, columns: 5);
        foreach (var path in Assets.List("Models/Buildings/"))
            Exhibit(sheet, path, turn: 25, room: 1.25f, tilt: -15);

        // The crates join the same sheet after the buildings. Two rows of five make ten cells, so
        // five remain for buildings before the grid outgrows its planned size.
        Crate("Closed", "#4f9dff", "#bff3ff");
        Crate("Rattling", "#58c96a", "#e2ffb0").Animator.Play("CrateOpen", normalizedTime: 0.47f);
        Crate("Open", "#ffc54d", "#fff3c4").Animator.Play("CrateOpen", normalizedTime: 1);
        var dissolving = Crate("Dissolving", "#a873ff", "#f0c4ff");
        // The dissolve and the fall are played on layers of their own, whose numbers come from the
        // crate; hence the local variables here and for the landing crate.
        dissolving.Animator.Play("CrateDissolve", dissolving.DissolveLayer, 0.45f);
        var landing = Crate("Landing", "#ff5a5a", "#ffe0c4");
        landing.Animator.Play("CrateFall", landing.PositionLayer, 0.52f);
        tour.Driver.Step();
        tour.Shot("scenery");

        KitCrate Crate(string caption, string paint, string glow)
        {
            var crate = new KitCrate();
            crate.SetColors(Color.Hex(paint), Color.Hex(glow));
            Stand(sheet, caption, crate.Node, turn: 25, room: 1.5f, tilt: -15);
            return crate;
        }
    }

    /// <summary>
    /// Cell sizes come from sharing out 1880 by 1050: seven columns and three rows give cells of
    /// about 269 by 350, five columns and two rows give 376 by 525.
    /// </summary>
    private static Node ShowSheet(Tour tour, int rows, int columns) =>
        tour.Start()
            .Show(
                new Node("Sheet")
                {
                    new Image(CanvasSampler.Ground),
                    new Grid(1880f / columns, 1050f / rows) { Columns = columns, Padding = 15 },
                }
            );

    private static Node Exhibit(Node sheet, string path, float turn, float room, float tilt = 0) =>
        Stand(sheet, Path.GetFileName(path), Model.Load(path).Instantiate(), turn, room, tilt);

    private static Node Stand(Node sheet, string caption, Node figure, float turn, float room, float tilt)
    {
        // The last inset grows as the figure tilts: a tilt of 0 gives 30, just over the caption's
        // 28, and a tilt of -15 gives 90.
        sheet.Add(
            new Node(caption)
            {
                new Node("Stand", Place.Fill(0, 0, 0, 30 - 4 * tilt)).As(out var stand),
                new Node("Caption", Place.BottomBand(28)) { new Label(caption, 20, align: Align.Center) },
            }
        );
        // The new cell gets its size from the grid, so the layout is rebuilt before the fit
        // measures the stand.
        Layout.Rebuild(sheet);
        Utils.FitColliderToParent(stand, figure, FitType.Bottom, new(room * 0.7f, room));
        // The right-hand rotation applies first: the figure turns about its own vertical axis, and
        // the turned figure is then tilted. Swapping the factors would make the tilt axis turn
        // along with the figure.
        figure.LocalRotation =
            Quaternion.CreateFromYawPitchRoll(0, float.DegreesToRadians(tilt), 0)
            * Quaternion.CreateFromYawPitchRoll(float.DegreesToRadians(turn), 0, 0);
        figure.Require<Animator>().Speed = 0;
        return figure;
    }
}
