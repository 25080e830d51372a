namespace zudeviduduvoze.morvex.doctors;

/// <summary>The squad selector: the doctors who may join on the left, the squad standing in a row on the right.</summary>
public static class SquadSelectorBuilder
{
    public const float ListWidth = 560;

    /// <summary>The width of a squad screen's Ready button.</summary>
    public const float ReadyWidth = 340;
    private const float SlotWidth = 236;
    private const float SlotHeight = 560;

    /// <summary>A selector that fills its place, with room at the bottom right for a Ready button.</summary>
    /// <param name="withList">False for a squad that is only shown, which needs no room for the doctors to pick.</param>
    /// <param name="cards">How the doctors to pick are shown, such as with the rest they still need.</param>
    public static Node Build(
        out SquadSelector selector,
        Place? place = null,
        bool withList = true,
        DoctorItemState cards = DoctorItemState.Squad
    )
    {
        List<SquadMemberContainer> slots = [];
        var root = new Node(
            "SquadSelector",
            place ?? Place.Fill(Look.Margin, DoctorsScreenBuilder.TopRoom, Look.Margin, Look.Margin)
        )
        {
            new Node("LeftPanel", Place.LeftBand(ListWidth))
            {
                Ui.Panel(),
                new Node("Title", Place.TopBand(60).Shrink(Look.Gap, 14, Look.Gap, 0))
                {
                    Ui.Overline(Ui.Text("Homescreen.SquadSelector.Available")).As(out var overline),
                },
                new Node("TagRequired", Place.TopBand(34).Shrink(Look.Gap, 0, Look.Gap, 0).At(0, -52), active: false)
                {
                    Ui.Caption("", Align.Left, Look.Gold).As(out var tags),
                },
                new Node("VerticalList", Place.Fill(0, 92, 0, 12))
                {
                    new ScrollView(Axes.Vertical).As(out var view),
                    new Node("Content", Place.TopBand(0))
                    {
                        new Grid(DoctorItemBuilder.Width, DoctorItemBuilder.Height)
                        {
                            Columns = 2,
                            // The lent cards are drawn at four fifths of their size.
                            Spacing = new Vector2(
                                -0.2f * DoctorItemBuilder.Width + 16,
                                -0.2f * DoctorItemBuilder.Height + 16
                            ),
                            Padding = new Padding(0, -30, 0, -30),
                            Align = Align.Top,
                        },
                        new SizeFitter(Axes.Vertical),
                    }.As(out var content),
                }.As(out var list),
                new Node("NoMoreDoctors", Place.Fill(Look.Margin, 120, Look.Margin, 0), active: false)
                {
                    Ui.Body("", Align.Top, Look.TextSecondary).As(out var empty),
                },
            }.As(out var left),
            new Node("Squad", Place.Fill(withList ? ListWidth + Look.Gap : 0, 0, 0, 0))
            {
                Ui.Halo(Place.Fraction(0, 0, 1, 0.8f), Look.Player.WithAlpha(0.12f))
                    .With(new ThemeElement(Theme.Generic_Theme) { KeepAlpha = true }),
                new Node("TeamPower", Place.Top(420, 64).At(0, -10))
                {
                    Ui.Well(32),
                    new Row(12, Align.Center) { Padding = new Padding(24, 0) },
                    new Node("Label", Place.Sized(0, 40))
                    {
                        Ui.Overline(Ui.Text("Homescreen.SquadSelector.TeamPower")),
                    },
                    new Node("Icon", Place.Sized(34, 34)) { Ui.Icon("Icons/Power", Look.Gold) },
                    new Node("Value", Place.Sized(0, 44)) { Ui.Heading("0", Align.Left, Look.Gold).As(out var power) },
                }.As(out var powerPanel),
                new Node("Slots", Place.Fill(0, 100, 0, 110))
                {
                    new Row(12, Align.Center),
                    Enumerable.Range(1, SquadSelector.MostDoctors).Select(number => Slot(number, slots)),
                },
            },
        };
        view.Content = content;
        overline.Uppercase = true;
        selector = root.Add(
            new SquadSelector
            {
                AllSquadMemberContainer = slots,
                LeftPanel = left,
                DoctorsContainer = content,
                TagRequiredText = tags,
                NotEnoughSquadMemberForTagText = empty,
                VerticalList = list,
                TeamPowerPanel = powerPanel,
                TeamPowerText = power,
                DoctorItemState = cards,
            }
        );
        return root;
    }

    /// <summary>A squad screen: a selector and, in the bottom right corner, its Ready button.</summary>
    /// <param name="screen">Makes the screen's component from the Ready button and the selector.</param>
    public static Node Screen(
        string name,
        Func<ResourceButton, SquadSelector, SquadSelectorScreen> screen,
        DoctorItemState cards = DoctorItemState.Squad
    )
    {
        var node = new Node(name, Place.Fill(), active: false)
        {
            Build(out var selector, cards: cards),
            ReadyButton(out var ready),
        };
        node.Add(screen(ready, selector));
        return node;
    }

    /// <summary>The screen's one main action, in its bottom right corner.</summary>
    public static Node ReadyButton(out ResourceButton button, string name = "ReadyButton") =>
        Widgets.ResourceButton(
            name,
            Place.BottomRight(ReadyWidth, Look.ButtonHeight + 8).Inset(Look.Margin + 40, Look.Margin + 16),
            ButtonStyle.Primary,
            out button,
            Ui.Text("Homescreen.SquadSelector.Ready").ToUpperInvariant()
        );

    private static Node Slot(int number, List<SquadMemberContainer> slots)
    {
        var node = new Node($"SquadMember{number}", Place.Sized(SlotWidth, SlotHeight))
        {
            new Node("Floor", Place.BottomBand(70).At(0, -35)) { Glow(Shape.Spot, 0.35f) },
            new Node("Ring", Place.Bottom(200, 46).At(0, -23)) { Glow(Shape.Circle.Outlined(3), 0.5f) },
            new Node("Hover", Place.BottomBand(140).At(0, -60)) { Glow(Shape.Spot, 0.55f) },
            // An empty place without a plus sign shows the outline of the doctor it waits for.
            new Node("Open", Place.Center(150, 150).At(0, -40), active: false)
            {
                Ui.Icon("Icons/Person", Look.TextSecondary.WithAlpha(0.28f)),
            }.As(out var open),
            new Node("Plus", Place.Center(120, 120).At(0, -40), active: false)
            {
                Ui.Icon(Shape.Circle),
                new ThemeElement(Theme.HCP_PanelBack),
                new Node("Icon", Place.Fill(34)) { Ui.Icon("Icons/Plus", Look.TextSecondary) },
            }.As(out var plus),
            new Node("Figure", Place.Fill(0, 0, 0, 0)).As(out var box),
            new Node("ClickZone", Place.Fill())
            {
                new Image(Color.Clear),
                new GenericButton { SoundManager_Button_MouseOver = null }.As(out var zone),
            },
        };
        slots.Add(
            node.Add(
                new SquadMemberContainer
                {
                    BoxCollider = box,
                    PlusSign = plus,
                    OpenMark = open,
                    ClickZone = zone,
                }
            )
        );
        return node;
    }

    /// <summary>Light on a place's floor, in the theme's accent.</summary>
    private static Component[] Glow(Shape shape, float alpha) =>
        [Ui.Icon(shape, Look.Player.WithAlpha(alpha)), new ThemeElement(Theme.Generic_Theme) { KeepAlpha = true }];
}
