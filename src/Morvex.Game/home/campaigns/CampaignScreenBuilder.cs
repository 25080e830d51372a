/*
 * Builds the campaign screen: the chapter row, the scrolling mission road, the bottom panel with
 * rewards and buttons, and the automatic win popup. Build first makes a fixed number of mission
 * items, which MissionItem also collects in a shared list, then the tree around them, then the
 * path helpers on the content node, and last binds everything to a CampaignScreen. Chapter and
 * Road are passed on as delegates, so that chapter buttons and road lines can be made when they
 * are needed.
 */
namespace zudeviduduvoze.morvex.homescreenmobile;

public static class CampaignScreenBuilder
{
    /// <summary>
    /// The most missions a chapter can show, since CampaignScreen fills these items and makes no
    /// others. It also sets the content's starting width: 250 * 8 + 90 = 2090.
    /// </summary>
    private const int MissionItems = 8;
    /// <summary>
    /// Places the items when they are built and is then the least spacing PathSpread may use, with
    /// MostStep as the greatest.
    /// </summary>
    private const float Step = 250;
    private const float MostStep = 400;
    private const float Wave = 70;
    private const float ItemSize = 150;

    /// <summary>From the view's edges to the road's ends, where the road is no longer than the view.</summary>
    private const float RoadEnd = 90;
    private const float DotSpacing = 34;
    private const float DotSize = 12;

    public static Node Build()
    {
        var missions = new List<MissionListItem>();
        var content = new Node("Content", Place.LeftBand(Step * MissionItems + RoadEnd));
        // The lines' container has no size of its own, so that it does not count towards the content's.
        var lines = content.Add(new Node("Lines", Place.Left(0, 0)));
        // The items are made in road order, because CampaignScreen gives the first mission of a
        // chapter to the first item in the list and links each item to the next.
        for (int index = 0; index < MissionItems; index++)
            content.Add(MissionItem(index, missions));

        // The parts of the bottom panel are fitted to each other: the actions take a band of 520
        // on the right, and the mission's name and the rewards stop 560 short of that side, which
        // leaves 40 between them. Widening the buttons' band means changing both of the others.
        // The path likewise ends 330 above the bottom to stay clear of the panel, which is 290
        // high and raised by the margin.
        var node = new Node("CampaignScreen")
        {
            new Node("Background", Place.Fill(-300, 0, -300, 0))
            {
                Ui.Halo(Place.Fraction(0.1f, 0.25f, 0.6f, 0.9f), Look.Player.WithAlpha(0.12f)),
            }.As(out var background),
            new Node("ChapterItemContainer", Place.TopBand(96).At(0, -HomeLayout.TopBarHeight - 4))
            {
                new Row(Look.SmallGap + 6, Align.Center),
            }.As(out var chapters),
            new Node("Path", Place.Fill(Look.Margin, HomeLayout.TopBarHeight + 110, Look.Margin, 330))
            {
                new ScrollView(Axes.Horizontal) { Content = content }.As(out var view),
                content,
            },
            new Node(
                "Bottom",
                Place.BottomBand(290).Shrink(Look.Margin + 16, 0, Look.Margin + 16, 0).At(0, Look.Margin)
            )
            {
                Ui.Panel(),
                new Node("CurrentMissionPanel", Place.TopBand(70).Shrink(Look.Gap + 8, 18, 560, 0))
                {
                    Ui.Heading().As(out var missionText),
                }.As(out var missionPanel),
                Widgets.RewardStrip(
                    "Rewards",
                    // Its tiles begin under the mission's name, its padding outside it.
                    Place.Fill(Look.Gap + 8 - Widgets.RewardOverhang, 92, 560 - Widgets.RewardOverhang, Look.Gap),
                    CampaignScreen.RewardSize,
                    Align.Left,
                    out var rewards
                ),
                new Node("Actions", Place.RightBand(520).Shrink(0, Look.Gap, Look.Gap + 8, Look.Gap))
                {
                    new Column(Look.SmallGap + 4, Align.Center),
                    Ui.Button(
                        "AutoWin",
                        Place.Sized(440, 84),
                        ButtonStyle.Action,
                        out var autoWin,
                        Ui.Text("Homescreen.CampaignScreen.AutoWin"),
                        "Icons/Auto"
                    ),
                    Widgets.ResourceButton(
                        "FightButton",
                        Place.Sized(440, 110),
                        ButtonStyle.Primary,
                        out var fight,
                        Ui.Text("Homescreen.CampaignScreen.Fight")
                    ),
                    new Node("Completed", Place.Sized(440, 30))
                    {
                        Ui.Caption(align: Align.Center).As(out var completed),
                    },
                },
            },
            AutoWinPanelBuilder.Build().As(out var autoWinNode),
        };
        var path = content.Add(new PathManager { LineContainer = lines, LineTemplate = Road });
        // Can be made only after the tree, whose initialiser assigns view. Its margin and the
        // sizer's right padding are both RoadEnd, so that the road keeps the same room at either
        // end.
        var spread = content.Add(
            new PathSpread
            {
                View = view.Node,
                MinStep = Step,
                MaxStep = MostStep,
                Margin = RoadEnd,
            }
        );
        // The wheel scrolls the road, so it does not zoom it as well.
        var sizer = content.Add(
            new ScrollViewHelper
            {
                RightPadding = RoadEnd,
                ResizeHeight = false,
                UseZoom = false,
            }
        );
        // The background is passed twice: in HideSceneObject, to be switched on and off with the
        // screen, and as Background, to be moved with the road. The popup's builder returns only a
        // node, so its component is looked up here.
        return node.With(
            new CampaignScreen
            {
                ScreenName = ScreenName.Campaign,
                CurrentMissionPanel = missionPanel,
                CurrentMissionText = missionText,
                AutoWin = autoWin,
                FightButton = fight,
                CompletedText = completed,
                ChapterItemContainer = chapters,
                ChapterItemTemplate = Chapter,
                RewardItemContainer = rewards,
                HideSceneObject = [background],
                AllMissionListItem = missions,
                PathManager = path,
                PathView = view,
                ContentSizer = sizer,
                RoadSpread = spread,
                Background = background,
                Content = content,
                AutoWinPanel = autoWinNode.Require<AutoWinPanel>(),
            }
        );
    }

    /// <summary>
    /// The lock icon is made before the button because ChapterListItem requires it at construction;
    /// its node is hung on the button afterwards.
    /// </summary>
    private static Node Chapter()
    {
        var lockIcon = Ui.Icon("Icons/Lock", Look.TextSecondary);
        var node = Ui.Button(
            "Chapter",
            Place.Sized(84, 84),
            ButtonStyle.Tab,
            new ChapterListItem { LockIcon = lockIcon },
            "1"
        );
        // Ignoring the layout lets the lock keep its place, 4 beyond the bottom right corner,
        // instead of being arranged with the button's caption.
        node.Add(
            new Node("Lock", Place.BottomRight(30, 30).At(4, -4))
            {
                lockIcon,
                new LayoutElement { IgnoreLayout = true },
            }
        );
        return node;
    }

    private static Node Road() =>
        new("Road", Place.Point)
        {
            new DottedPathLine
            {
                // Dot is a delegate because each dot needs a node of its own, and how many a line
                // takes depends on its length.
                Spacing = DotSpacing,
                Dot = () =>
                    new Node("Dot", Place.Center(DotSize, DotSize))
                    {
                        Ui.Icon(Shape.Circle, Look.Player.WithAlpha(0.55f)),
                        new ThemeElement(Theme.Generic_Theme) { KeepAlpha = true },
                    },
            },
        };

    /// <summary>
    /// Returns the node for the content and adds its component to missions, so the order of calls
    /// fixes the order of the list. The index also gives the node its name, counted from 1: index 0
    /// is Mission1.
    /// </summary>
    private static Node MissionItem(int index, List<MissionListItem> missions)
    {
        // Even items stand 70 above the middle and odd ones 70 below, so that the road winds. Item
        // 0 starts at (90, 70) and item 1 at (340, -70); PathSpread may space them differently
        // once a chapter is shown.
        float y = index % 2 == 0 ? Wave : -Wave;
        var hospital = Ui.Icon("Icons/Hospital");
        var node = new Node(
            $"Mission{index + 1}",
            Place.Anchored(0, 0.5f, ItemSize, ItemSize).At(RoadEnd + index * Step, y)
        )
        {
            new Node("UnderGlow", active: false)
            {
                Ui.Icon(Shape.Spot, Look.Gold.WithAlpha(0.5f)),
                new LayoutElement { IgnoreLayout = true },
            }.As(out var glow),
            Ui.Icon(
                Shape.Circle with
                {
                    Fill = Paint.Vertical(Look.PanelTop, Look.PanelBottom),
                    Edge = Look.PanelEdge,
                    EdgeWidth = 3,
                }
            ),
            new ThemeElement(Theme.HCP_PanelBack),
            new Node("Selected") { Ui.Icon(Shape.Ring(6), Look.Gold).As(out var selected) },
            new Node("Hospital", Place.Fill(38, 26, 38, 50)) { hospital, new ThemeElement(Theme.Generic_Theme) },
            new Node("Number", Place.BottomBand(40).At(0, 14)) { Ui.Strong(align: Align.Center).As(out var number) },
            new Node("Lock", Place.Fill(40), active: false)
            {
                Ui.Icon(Shape.Circle, Look.GroundDeep.WithAlpha(0.7f)),
                new Node("Glyph", Place.Fill(14)) { Ui.Icon("Icons/Lock", Look.TextSecondary) },
            }.As(out var locked),
            Widgets.Medals("MedalPanel", Place.Bottom(120, 36).At(0, -44), out var medals),
            new Node("Shards", Place.TopRight(56, 56).At(8, 8)) { Ui.Icon(null).As(out var shards) },
            new Node("In", Place.Point) { new PathAnchor { Type = PathAnchorType.In }.As(out var anchorIn) },
            new Node("Out", Place.Point) { new PathAnchor { Type = PathAnchorType.Out }.As(out var anchorOut) },
        };
        // Waits for the initialiser above, which assigns both anchors. CampaignScreen finds them
        // by type and joins one item's Out to the next one's In.
        var element = node.Add(new PathElement { AllPathAnchor = [anchorIn, anchorOut] });
        // The ring starts off, since no mission is selected until CampaignScreen.SetMission calls
        // SetSelected on the items.
        selected.Enabled = false;
        var item = new MissionListItem
        {
            MedalPanel = medals,
            Lock = locked,
            SelectedImage = selected,
            PathElement = element,
            Shards = shards,
            Hospitals = hospital,
            UnderGlow = glow,
            ButtonText = number,
        };
        missions.Add(item);
        return node.With(item);
    }
}
