/*
 * Builds the node tree of the screen on which a doctor's level is raised: a header, a progress
 * bar, a slider between two step buttons, two groups of experience packs and an apply button.
 * Texts start empty and the portrait without a picture, because only the layout is made here. The
 * parts that change later are caught in out variables while the tree is put together, then handed
 * to one DoctorUpgradeLevelScreen component on the root. PackGroup and Pack supply the two lists
 * of pack buttons which that component also receives.
 */
namespace zudeviduduvoze.morvex.homescreenmobile;

public static class DoctorUpgradeLevelScreenBuilder
{
    /// <summary>
    /// Side of a pack's square and height of the row holding it. The Packs band adds 40 to it: 112
    /// + 40 = 152, of which the caption takes 28 and the row 112, leaving 12 for the gap between
    /// them.
    /// </summary>
    private const float PackSide = 112;

    /// <summary>
    /// Both step buttons share this size, the same height as the band they stand in.
    /// </summary>
    private static readonly Place Square = Place.Sized(Look.ButtonHeight, Look.ButtonHeight);

    public static Node Build()
    {
        // The panel sits half the top bar's height below the centre, which centres it in the space
        // left under the bar: a bar 100 high would move it 50 down.
        var root = new Node("DoctorUpgradeLevelScreen", Place.Fill())
        {
            new Node("Panel", Place.Center(1240, 860).At(0, -HomeLayout.TopBarHeight / 2))
            {
                Ui.Window(),
                new Column(Look.Gap) { Padding = new Padding(56, 40) },
                new Node("Header", Place.TopBand(64))
                {
                    new Node("Portrait", Place.Left(64, 64))
                    {
                        Ui.Well(Look.SmallRadius),
                        new Mask { Radius = Look.SmallRadius },
                        new Node("Picture", Place.Fill(2))
                        {
                            new Image((Sprite?)null) { Covers = true, RaycastTarget = false }.As(out var portrait),
                        },
                    },
                    new Node("Name", Place.Fill(84, 0, 420, 0)) { Ui.Title().As(out var name) },
                    new Node("Level", Place.RightBand(400))
                    {
                        Ui.Heading("", Align.Right, Look.Player).As(out var level),
                    },
                },
                new Node("Progress", Place.TopBand(34))
                {
                    Ui.Bar("Bar", Place.Fill(0, 4, 230, 4), Look.Player, out var bar),
                    new Node("Value", Place.RightBand(210)) { Ui.Strong("", Align.Right).As(out var progress) },
                },
                Ui.Divider(Place.TopBand(2)),
                new Node("SliderTitle", Place.TopBand(28)) { Ui.Overline("", Align.Center).As(out var sliderTitle) },
                new Node("Chosen", Place.TopBand(84)) { Ui.Display("", Align.Center, Look.Gold).As(out var chosen) },
                new Node("Choice", Place.TopBand(Look.ButtonHeight))
                {
                    new Row(Look.Gap, Align.Center),
                    GearSlotBuilder.GlyphButton("RemoveLevel", Square, "Icons/Minus", out var minus),
                    new Node("Min", Place.Sized(64, 0))
                    {
                        Ui.Heading("", Align.Center, Look.TextSecondary).As(out var min),
                    },
                    Ui.Slider("LevelSlider", Place.Sized(0, 48), out var slider)
                        .With(new LayoutElement { FlexibleWidth = 1 }),
                    new Node("Max", Place.Sized(64, 0))
                    {
                        Ui.Heading("", Align.Center, Look.TextSecondary).As(out var max),
                    },
                    GearSlotBuilder.GlyphButton("AddLvlButton", Square, "Icons/Plus", out var plus),
                },
                Ui.Divider(Place.TopBand(2)),
                new Node("Packs", Place.TopBand(PackSide + 40))
                {
                    new Row(Look.Gap * 2),
                    PackGroup("Stock", "Homescreen.DoctorUpgradeLevel.YourPacks", out var stock),
                    PackGroup("Used", "Homescreen.DoctorUpgradeLevel.UsedPacks", out var used),
                },
                new Node("Space") { new LayoutElement { FlexibleHeight = 1 } },
                new Node("Actions", Place.TopBand(Look.ButtonHeight))
                {
                    Widgets.ResourceButton(
                        "DoctorUpgradeApplyButton",
                        Place.Center(460, Look.ButtonHeight),
                        ButtonStyle.Primary,
                        out var apply
                    ),
                },
            },
        };
        // Set on the finished slider, since the helper hands it out only once the tree exists.
        // Levels are whole, so the handle must not rest between two of them.
        slider.WholeNumbers = true;
        // This has to follow the tree, whose construction assigns the variables read here. A
        // control added to the layout reaches the screen's logic only if it is also passed on in
        // this initializer.
        root.Add(
            new DoctorUpgradeLevelScreen
            {
                ScreenName = ScreenName.DoctorUpgradeLevel,
                AllXpButtons = stock,
                AllUsedPacks = used,
                LevelSlider = slider,
                SliderTitle = sliderTitle,
                SliderMinLevelText = min,
                SliderMaxLevelText = max,
                SliderCurrentLevelText = chosen,
                DoctorName = name,
                DoctorPortrait = portrait,
                DoctorLevel = level,
                RemoveLevel = minus,
                AddLevel = plus,
                ApplyButton = apply,
                LevelProgressBar = bar,
                LevelProgressBarValue = progress,
            }
        );
        return root;
    }

    /// <summary>
    /// Makes one captioned row with a button for each name in Training.PackNames. Both groups walk
    /// the same names in the same order, so index i in the stock list and index i in the used list
    /// mean the same pack.
    /// </summary>
    private static Node PackGroup(string name, string caption, out List<XpPackButton> buttons)
    {
        var row = new Node("Row", Place.TopBand(PackSide)) { new Row(Look.SmallGap) };
        buttons = [];
        foreach (string pack in Training.PackNames)
        {
            row.Add(Pack(pack, out var button));
            buttons.Add(button);
        }
        return new Node(name, Place.Sized(0, 0))
        {
            new Column(Look.SmallGap),
            new Node("Caption", Place.TopBand(28)) { Ui.Overline(Ui.Text(caption)) },
            row,
        };
    }

    /// <summary>
    /// The consumable's name serves three times: as the node's name, as the ButtonId and within the
    /// sprite's key. All three must stay the same name.
    /// </summary>
    private static Node Pack(string consumable, out XpPackButton button)
    {
        // Empty until XpPackButton.UpdateQuantity writes a count into it. The dark glow keeps the
        // digits readable where they overlap the icon.
        var quantity = Ui.Line("", Look.BodySize, FontWeight.Bold, Align.Right, Look.Text);
        quantity.GlowColor = Look.GroundDeep;
        // With no GameManager in existence the sprite is null and the pack is still built, only
        // without a picture.
        var icon = Ui.Icon(GameManager.Existing?.GetSpriteFromTheme($"Consumables-{consumable}"));
        button = new XpPackButton
        {
            XpPackQuantity = quantity,
            ButtonId = consumable,
            Icon = icon,
        };
        return new Node(consumable, Place.Sized(PackSide, PackSide))
        {
            Ui.Well(),
            new Node("Icon", Place.Fraction(0.14f, 0.2f, 0.86f, 0.92f)) { icon },
            new Node("Quantity", Place.BottomBand(34).Shrink(8, 0, 10, 4)) { quantity },
            button,
        };
    }
}
