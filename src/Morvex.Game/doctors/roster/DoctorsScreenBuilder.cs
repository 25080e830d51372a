/*
 * Assembles the roster screen: a vertical scroll view with a grid of cards, the manager that hides
 * cards out of view, the DoctorsItemList that fills the grid and the DoctorsScreen that drives it.
 * The grid starts empty; the list adds a holder for each doctor when it loads.
 */
namespace zudeviduduvoze.morvex.doctors;

/// <summary>The roster screen, and the service that builds its cards.</summary>
public static class DoctorsScreenBuilder
{
    /// <summary>The room that the home frame's top bar takes.</summary>
    public const float TopRoom = HomeLayout.TopBarHeight + Look.SmallGap;

    public static Node Build()
    {
        var grid = new Grid(DoctorItemBuilder.Width, DoctorItemBuilder.Height, Look.Gap) { Align = Align.Top };
        var root = new Node("DoctorsScreen", Place.Fill(), active: false)
        {
            new ScreenSwitcher(),
            new Node("Roster", Place.Fill(Look.Margin, TopRoom, Look.Margin, 0))
            {
                new ScrollView(Axes.Vertical).As(out var view),
                new AutoHideScrollManager().As(out var hider),
                new Node("Content", Place.TopBand(0).Shrink(0, 0, 18, 0))
                {
                    grid,
                    new SizeFitter(Axes.Vertical),
                    new LayoutElement(),
                }.As(out var content),
            },
        };
        grid.Padding = new Padding(0, 12, 0, Look.Margin);
        // The view scrolls this node, which the size fitter grows with the rows from its height of
        // 0.
        view.Content = content;
        // The list gets the build method itself, and each call makes a fresh card.
        var list = root.Add(
            new DoctorsItemList
            {
                DoctorsListContainer = content,
                AutoHideScrollManager = hider,
                DoctorTemplates = DoctorItemBuilder.Build,
            }
        );
        root.Add(new DoctorsScreen { ScreenName = ScreenName.Doctors, DoctorsItemList = list });
        return root;
    }
}
