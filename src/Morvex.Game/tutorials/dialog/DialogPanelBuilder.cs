/*
 * Builds the node tree of the tutorial dialog and the DialogPanel component that runs it. Build
 * nests the veil, background, front picture, doctor slots and text boxes under one root, and calls
 * Slot and TextBox once for each side. Parts that must change later are captured with As or handed
 * back through out parameters, then passed to DialogPanel as its required properties. The builder
 * keeps no state, so each Build call gives a separate dialog, which stays inactive until
 * ShowDialogPanel activates it.
 */
namespace zudeviduduvoze.morvex.stage.ui.tutorial;

/// <summary>
/// The character dialog: the doctors stand at the bottom corners, and the speaker's words float in a box between
/// them, with a tail that points at whoever talks.
/// </summary>
public static class DialogPanelBuilder
{
    private const float SlotWidth = 540;
    private const float SlotHeight = 820;
    /// <summary>
    /// Height of the text box's lower edge above the bottom of the dialog; the box grows upwards
    /// from it.
    /// </summary>
    private const float BoxBottom = 56;
    /// <summary>
    /// Space kept free on each side of the text box: 540 - 40 = 500, so the box reaches 40 units
    /// into each doctor's slot. On a parent 1920 wide, the box is 1920 - 2 * 500 = 920 wide.
    /// Changing SlotWidth moves the box edges too.
    /// </summary>
    private const float BoxSide = SlotWidth - 40;
    private const float Veil = 0.5f;

    public static Node Build()
    {
        // The pictures and front panel sizes set here are only starting values: DialogPanel
        // replaces the sprites, and ShowFrontImage recomputes the frame's width and height for
        // each picture. That method requires the LayoutElement on FrontPanel and subtracts
        // Look.SmallGap twice, matching the inset of Picture, so change the two together or the
        // picture no longer fills its frame exactly.
        var root = new Node("DialogPanel", Place.Fill(), active: false)
        {
            new CanvasGroup().As(out var canvas),
            // Dims the screen behind, so that the doctors who talk stand out from a figure the screen shows of its
            // own, and takes every tap while the panel is open.
            new Image(Look.GroundDeep.WithAlpha(Veil)),
            new Node("Background") { new Image("Images/Hospital") { Covers = true }.As(out var back) },
            new Node("Shade", Place.BottomBand(640))
            {
                new Image(
                    Shape.Rectangle with
                    {
                        Fill = Paint.Vertical(Look.GroundDeep.WithAlpha(0), Look.GroundDeep.WithAlpha(0.92f)),
                    }
                )
                {
                    // Lets taps on the lower 640 units pass through to what lies behind the
                    // gradient.
                    RaycastTarget = false,
                },
            },
            new Node("FrontRow", Place.TopBand(DialogPanel.FrontHeight).Inset(0, 90))
            {
                new Row(0, Align.Center),
                new Node("FrontPanel", Place.Sized(0, DialogPanel.FrontHeight))
                {
                    new LayoutElement { PreferredWidth = 1000 },
                    new CanvasGroup().As(out var frontPanel),
                    new Image(
                        Shape.Rounded(Look.Radius) with
                        {
                            Fill = Paint.Vertical(Look.PanelTop, Look.PanelBottom),
                            Edge = Look.Gold,
                            Shadow = Color.Black.WithAlpha(0.6f),
                        }
                    ),
                    new Node("Picture", Place.Fill(Look.SmallGap))
                    {
                        new Mask { Radius = Look.SmallRadius },
                        new Node("Image") { new Image("Images/Hospital") { Covers = true }.As(out var front) },
                    },
                },
            },
            Slot("DoctorLeft", Place.BottomLeft(SlotWidth, SlotHeight), out var left),
            Slot("DoctorRight", Place.BottomRight(SlotWidth, SlotHeight), out var right),
            TextBox(
                "TextPanelLeft",
                Look.Player,
                isLeft: true,
                out var panelLeft,
                out var titleLeft,
                out var textLeft,
                out var hintLeft
            ),
            TextBox(
                "TextPanelRight",
                Look.Opponent,
                isLeft: false,
                out var panelRight,
                out var titleRight,
                out var textRight,
                out var hintRight
            ),
        };
        // OnCreate hides ImageFrontPanel, so the front row stays out of sight until a step brings
        // a picture. The order of the hints does not matter, as ShowDialogPanel writes the same
        // text to both.
        root.Add(
            new DialogPanel
            {
                DialogCanvas = canvas,
                ImageBack = back,
                ImageFront = front,
                ImageFrontPanel = frontPanel,
                TextPanelLeft = panelLeft,
                TitleLeft = titleLeft,
                TextLeft = textLeft,
                TextPanelRight = panelRight,
                TitleRight = titleRight,
                TextRight = textRight,
                DoctorLeft = left,
                DoctorRight = right,
                Hints = [hintLeft, hintRight],
            }
        );
        return root;
    }

    /// <summary>
    /// Portrait starts hidden and without a sprite; DialogPanel shows it only for a doctor whose
    /// model is not loaded. A loaded model is hung under Container and fitted to Box, which is 540
    /// - 2 * 20 = 500 wide.
    /// </summary>
    private static Node Slot(string name, Place place, out StackUICharacterSelectedPanelContainer slot)
    {
        var node = new Node(name, place)
        {
            new Node("Floor", Place.BottomBand(90).At(0, -30))
            {
                new Image(Shape.Spot, Look.Player.WithAlpha(0.25f)) { RaycastTarget = false },
            },
            new Node("Portrait", Place.Fill(0, 0, 0, 0), active: false)
            {
                new Image((Sprite?)null) { RaycastTarget = false }.As(out var portrait),
            },
            new Node("Container", Place.Fill()).As(out var container),
            new Node("Box", Place.Fill(20, 0, 20, 0)).As(out var box),
        };
        // SetCharacterInBox compares containers by reference to tell whether a doctor already
        // stands here, so this one instance must serve the slot for the dialog's whole life.
        slot = new StackUICharacterSelectedPanelContainer
        {
            CharacterContainer = container,
            CharacterBox = box,
            Portrait = portrait,
        };
        return node;
    }

    /// <summary>
    /// Both boxes take the same place and start at alpha 0; DialogPanel fades in the one on the
    /// speaker's side. The side sets the colour, the tail's edge and the alignment, with the hint
    /// opposite the title.
    /// </summary>
    private static Node TextBox(
        string name,
        Color side,
        bool isLeft,
        out CanvasGroup panel,
        out Label title,
        out Label text,
        out Label hint
    )
    {
        var align = isLeft ? Align.TopLeft : Align.TopRight;
        // The band's height of 0 is a placeholder that SizeFitter replaces with the column's
        // height. The tail ignores the layout, or the column would stack it as another row; its
        // 34-unit square, turned by 45 degrees and centred 17 outside the edge, reaches about 24 +
        // 17 = 41 units towards the doctor.
        return new Node(name, Place.BottomBand(0).Shrink(BoxSide, 0, BoxSide, 0).At(0, BoxBottom))
        {
            new CanvasGroup { Alpha = 0 }.As(out panel),
            new Image(
                Shape.Rounded(Look.Radius) with
                {
                    Fill = Paint.Vertical(Look.PanelTop, Look.PanelBottom),
                    Edge = side,
                    Glow = side.WithAlpha(0.35f),
                    Shadow = Color.Black.WithAlpha(0.6f),
                }
            )
            {
                RaycastTarget = false,
            },
            new Node(
                "Tail",
                Place.Anchored(isLeft ? 0 : 1, 0.5f, 34, 34).WithPivot(0.5f, 0.5f).At(isLeft ? -17 : 17, 0)
            )
            {
                new LayoutElement { IgnoreLayout = true },
                new Image(Shape.Rounded(4) with { Fill = Look.PanelBottom, Edge = side }) { RaycastTarget = false },
            }.Turned(45),
            new Column(10, align) { Padding = new Padding(36, 26) },
            // The box holds its line, however many rows it takes, and grows up from where it stands.
            new SizeFitter(Axes.Vertical),
            new Node("Title", Place.Sized(0, 44))
            {
                Ui.Line("", Look.HeadingSize, FontWeight.Bold, isLeft ? Align.Left : Align.Right, side).As(out title),
            },
            new Node("Text") { Ui.Body("", isLeft ? Align.TopLeft : Align.TopRight).As(out text) },
            new Node("Hint", Place.Sized(0, 28)) { Ui.Caption("", isLeft ? Align.Right : Align.Left).As(out hint) },
        };
    }
}
