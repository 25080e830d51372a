/*
 * Builds the node tree of the gear screen in code: a list of waiting doctors, the crafting tree
 * and an info panel side by side. Build collects the parts that change later through out variables
 * while it nests the nodes, then hands them to one GearScreen component, which fills them when a
 * node is selected. Rows makes the stat lines, and Line makes a single line of the tree for the
 * PathManager. The sizes here also set how GearScreen spaces its nodes, so the layout and the
 * tree's arithmetic have to change together.
 */
namespace zudeviduduvoze.morvex.homescreenmobile;

public static class GearScreenBuilder
{
    /// <summary>
    /// The doctor list and the info panel have fixed widths, and the tree between them takes what
    /// is left through its FlexibleWidth.
    /// </summary>
    private const float SideWidth = 300;
    private const float InfoWidth = 560;

    /// <summary>The side of a node of the crafting tree.</summary>
    public const float TreeNodeSide = 230;

    /// <summary>Between two nodes of a row, and between a node and the row of its ingredients.</summary>
    private static readonly Vector2 TreeNodeGap = new(140, 110);

    /// <summary>Above the top node and below its ingredients, where their arrows hang.</summary>
    private const float TreeMargin = 60;

    public static Node Build()
    {
        // Made ahead of the rest because it is needed twice: as a child of the Gears node and as
        // the PathManager's container. As a child of Gears it moves along when OpenSubtree shifts
        // the tree, so lines and nodes stay together.
        var lines = new Node("Lines");
        var root = new Node("GearScreen", Place.Fill())
        {
            new Node("Body", HomeLayout.Body())
            {
                // Sets the three panels below next to each other in the order they are added:
                // Doctors, Tree, Info.
                new Row(Look.Gap),
                new Node("Doctors", Place.Sized(SideWidth, 0))
                {
                    Ui.Panel(),
                    new LayoutElement { FlexibleHeight = 1 },
                    new Column(Look.SmallGap) { Padding = Look.Gap },
                    new Node("Overline") { Ui.Overline(Ui.Text("Homescreen.Gear.NeededBy")) },
                    new Node("Nobody", Place.TopBand(120))
                    {
                        Ui.Caption(Ui.Text("Homescreen.Gear.Nobody"), Align.TopLeft).As(out var nobody),
                    },
                    new Node("List")
                    {
                        new ScrollView(Axes.Vertical).As(out var scroll),
                        new Node("Content", Place.TopBand(0)).As(out var doctors),
                    },
                },
                new Node("Tree")
                {
                    Ui.Panel(),
                    new LayoutElement { FlexibleWidth = 1 },
                    new Mask { Radius = Look.Radius },
                    // A node and its ingredients stand in the middle of the panel, however tall it is.
                    new Node("Gears", Place.MiddleBand(2 * TreeNodeSide + TreeNodeGap.Y + 2 * TreeMargin))
                    {
                        lines,
                    }.As(out var gears),
                    GearSlotBuilder.GlyphButton(
                        "GearBackButton",
                        Place.TopLeft(76, 76).Inset(Look.Gap, Look.Gap),
                        "Icons/Up",
                        out var back
                    ),
                },
                new Node("Info", Place.Sized(InfoWidth, 0))
                {
                    Ui.Panel(),
                    new LayoutElement { FlexibleHeight = 1 },
                    new Column(Look.SmallGap, Align.Top) { Padding = new Padding(Look.Margin, Look.Margin) },
                    GearSlotBuilder.Build(
                        "InfoPanelGearSlot",
                        Place.Sized(190, 190),
                        DoctorGearSlotType.InfoView,
                        0,
                        out var info
                    ),
                    new Node("Name", Place.TopBand(56)) { Ui.Heading("", Align.Center).As(out var name) },
                    Widgets.ResourceButton(
                        "FindButton",
                        Place.Sized(0, 60),
                        ButtonStyle.Normal,
                        out var find,
                        Ui.Text("Homescreen.Meta.WhereToFind").ToUpperInvariant()
                    ),
                    Ui.Divider(Place.TopBand(2)),
                    new Node("Stats", Place.TopBand(0))
                    {
                        new Column(6),
                        new SizeFitter(Axes.Vertical),
                        Rows(out var rows),
                    },
                    new Node("Space") { new LayoutElement { FlexibleHeight = 1 } },
                    new Node("LevelRequired", Place.TopBand(40))
                    {
                        Ui.Caption("", Align.Center, Look.Bad).As(out var levelRequired),
                    },
                    new Node("Equipped", Place.TopBand(56), active: false)
                    {
                        Ui.Heading(Ui.Text("Homescreen.Meta.Equipped").ToUpperInvariant(), Align.Center, Look.Good)
                            .As(out var equipped),
                    },
                    Widgets.ResourceButton(
                        "GearCraft",
                        Place.TopBand(Look.ButtonHeight),
                        ButtonStyle.Primary,
                        out var action
                    ),
                },
            },
        };
        // The scroll view is made before its content node in the initializer above, so the two can
        // only be joined here. The content starts with no height; LendDoctors sets it to fit the
        // cards.
        scroll.Content = doctors;
        // Line is passed as a method, not as a finished node, so that each call gives a line of
        // its own.
        var path = root.Add(new PathManager { LineContainer = lines, LineTemplate = Line });
        // Comes last because its required members are the parts collected above. StartGearY and
        // the sizes match the Gears band: the top node is at -60, its ingredients at -60 - (230 +
        // 110) = -400, and 400 + 230 + 60 is the band's height of 690. gearSize replaces the
        // default of 125, since TakeNode resizes pooled nodes to it and TreeNode builds them with
        // the same TreeNodeSide.
        root.Add(
            new GearScreen
            {
                ScreenName = ScreenName.Gear,
                DoctorsContainer = doctors,
                NobodyElse = nobody,
                CharacterLevelRequired = levelRequired,
                GearsContainer = gears,
                CraftAndEquipButton = action,
                GearEquippedText = equipped,
                GearBackButton = back,
                AllAttributes = rows,
                InfoPanelGearSlot = info,
                InfoPanelGearNameText = name,
                InfoPanelFindButton = find,
                PathManager = path,
                StartGearY = -TreeMargin,
                gearSize = new Vector2(TreeNodeSide, TreeNodeSide),
                gearDistance = TreeNodeGap,
            }
        );
        return root;
    }

    /// <summary>A row for each stat that a piece of gear can add to.</summary>
    private static IEnumerable<Node> Rows(out List<AttributeItem> rows)
    {
        // The list is complete when the method returns, since the nodes are made in a plain loop
        // and not lazily. Build can therefore pass it on as AllAttributes.
        rows = [];
        var nodes = new List<Node>();
        // The number of rows is also the limit on what SetStats can show: an eighth positive bonus
        // would be left out.
        for (var index = 0; index < 7; index++)
        {
            // Both labels start empty. SetStats writes them through the AttributeItem and hides
            // the rows it does not need.
            var node = new Node("Stat", Place.TopBand(40))
            {
                Ui.Well(),
                new Node("Name", Place.Fill(18, 0, 120, 0))
                {
                    Ui.Strong("", Align.Left, Look.TextSecondary).As(out var label),
                },
                new Node("Value", Place.RightBand(110).Shrink(0, 0, 18, 0))
                {
                    Ui.Strong("", Align.Right, Look.Good).As(out var value),
                },
            };
            // The component list and the node list grow together, so index 0 in AllAttributes is
            // the top row of the column and bonuses appear in the order SetStats gives them.
            rows.Add(node.Add(new AttributeItem { AttributeName = label, AttributeValue = value }));
            nodes.Add(node);
        }
        return nodes;
    }

    /// <summary>
    /// The renderer is caught in a variable because the PathLine beside it in the same node needs a
    /// reference to it.
    /// </summary>
    private static Node Line() =>
        new("Line", Place.Point)
        {
            new LineRenderer
            {
                Width = 5,
                Color = Look.Player.WithAlpha(0.7f),
                Profile = Shape.Capsule,
                Blend = BlendMode.Normal,
            }.As(out var line),
            new PathLine { Line = line },
        };
}
