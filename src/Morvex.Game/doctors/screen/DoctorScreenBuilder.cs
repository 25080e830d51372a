/*
 * Builds the doctor screen's node tree in code and adds the DoctorScreen component to its root.
 * Build lays out the middle and the figure's placeholder, and calls Left and Right for the side
 * panels. Those two return their node, hand its widgets back in a LeftParts or RightParts record,
 * and append to the stat and gear slot lists they are given. Widgets are caught in out variables
 * while the tree is being built, so the components that refer to them are added afterwards.
 */
namespace zudeviduduvoze.morvex.doctors;

/// <summary>The doctor screen: the doctor's story on the left, the figure in the middle, the upgrades on the right.</summary>
public static class DoctorScreenBuilder
{
    /// <summary>
    /// Width of each side band. With two margins it is also the inset of the middle and of the
    /// placeholder on both sides, so a change here moves them together and keeps the figure
    /// centred.
    /// </summary>
    private const float SideWidth = 540;
    /// <summary>
    /// Side of a square slot. Three columns with gaps of 16 take 3 * 118 + 2 * 16 = 386 across, and
    /// the Slots node reserves two rows, 2 * 118 + 16 = 252 high, which is room for six slots.
    /// </summary>
    private const float GearSide = 118;
    private const float Top = HomeLayout.TopBarHeight + Look.SmallGap;

    public static Node Build()
    {
        // Left fills this list and Right fills gearSlots while the tree is built. The screen
        // receives these same lists, so the order of adding is the order it works with.
        List<AttributeItem> stats = [];
        List<DoctorGearSlot> gearSlots = [];
        // Later siblings are drawn over earlier ones, so the level-up panel comes last to cover
        // the rest, and the placeholder follows the middle to put the figure over the floor.
        var root = new Node("DoctorScreen", Place.Fill(), active: false)
        {
            new Node("Middle", Place.Fill(SideWidth + 2 * Look.Margin, Top, SideWidth + 2 * Look.Margin, 0))
            {
                // Faded out while the level-up panel is open. The placeholder is a sibling of
                // Middle, not a child, so the floor and the abilities go while the figure stays to
                // be zoomed.
                new CanvasGroup().As(out var middle),
                Ui.Halo(Place.Fraction(-0.1f, 0.2f, 1.1f, 1), Look.Player.WithAlpha(0.2f)),
                new Node("Floor", Place.Bottom(520, 120).At(0, 200))
                {
                    Ui.Icon(Shape.Spot, Look.Player.WithAlpha(0.4f)),
                },
                new Node("FloorRing", Place.Bottom(420, 80).At(0, 220))
                {
                    Ui.Icon(Shape.Circle.Outlined(3), Look.Player.WithAlpha(0.45f)),
                },
                new Node("DragZone", Place.Fill(0, 0, 0, 200)) { new Image(Color.Clear) }.As(out var dragZone),
                DoctorRowsBuilder.Abilities("AbilityPanel", Place.BottomBand(190).At(0, 8), out var abilities),
            },
            new Node(
                "DoctorPlaceholder",
                Place.Fill(SideWidth + 2 * Look.Margin, Top + 10, SideWidth + 2 * Look.Margin, 250)
            )
            {
                new Node("DoctorBox", Place.Fill(), active: false).As(out var box),
            }.As(out var placeholder),
            Left(stats, out var left, out var parts),
            Right(gearSlots, out var right, out var rightParts),
            LevelUpPanelBuilder.Build(out var levelUp),
        };
        // Added after the tree because its target, the placeholder, is created later than the drag
        // zone. The zone stops 200 above the bottom edge and the ability panel reaches up to 8 +
        // 190 = 198, so dragging and clicking an ability do not overlap.
        var rotate = dragZone.Add(
            new RotateObject
            {
                Target = placeholder,
                AllowRotationOnDrag = true,
                AllowRotationOnXAxis = true,
                Speed = 20,
            }
        );
        // Comes last because its required members are set in the initializer and need the finished
        // widgets. A new widget in a side panel needs an out variable there, a place in the parts
        // record and a line here.
        root.Add(
            new DoctorScreen
            {
                ScreenName = ScreenName.Doctor,
                MiddlePanelCanvasGroup = middle,
                LeftPanelCanvasGroup = left,
                RightPanelCanvasGroup = right,
                LevelUpPanel = levelUp,
                DoctorPlaceholder = placeholder,
                DoctorRotateObject = rotate,
                DoctorBoxCollider = box,
                DoctorLevelTitle = parts.LevelTitle,
                DoctorCurrentLevel = parts.Level,
                DoctorNextLevelXp = parts.Xp,
                DoctorNextLevelProgressBar = parts.XpBar,
                DoctorNextRankProgressBar = rightParts.ShardBar,
                DoctorShardImage = rightParts.ShardImage,
                DoctorPower = parts.Power,
                DoctorDescription = parts.Traits,
                DoctorNextRankConsumable = rightParts.Shards,
                DoctorName = parts.Name,
                CurrentGearTier = rightParts.Tier,
                AllGearSlot = gearSlots,
                UpgradeTier = rightParts.UpgradeTier,
                Stars = rightParts.Stars,
                AllDoctorAttributes = stats,
                AbilityPanel = abilities,
                RankUpAndFindButton = rightParts.RankUp,
                TrainButton = parts.Train,
                TrainButtonAvailable = parts.TrainMarker,
                MasteryImage = parts.MasteryImage,
                MasteryName = parts.MasteryName,
                MasteryPanel = parts.Mastery,
                ExperiencePanel = parts.Experience,
                GearPanel = rightParts.Gear,
            }
        );
        return root;
    }

    private static Node Left(List<AttributeItem> stats, out CanvasGroup group, out LeftParts parts)
    {
        var node = new Node("LeftPanel", Place.LeftBand(SideWidth).Shrink(Look.Margin, Top, 0, Look.Margin))
        {
            new CanvasGroup().As(out group),
            Ui.Panel(),
            new Column(Look.SmallGap) { Padding = new Padding(36, 28, 36, 28) },
            new Node("Name", Place.TopBand(56)) { Ui.Title().As(out var name) },
            // The traits take a second line where the smallest size of text needs it, as on a 4:3 screen.
            new Node("Traits", Place.TopBand(0))
            {
                Ui.Caption().As(out var traits),
                new LayoutElement { MinHeight = 30 },
            },
            new Node("Mastery", Place.TopBand(36))
            {
                new Row(10, Align.Left),
                new Node("Icon", Place.Sized(34, 34)) { Ui.Icon(null).As(out var masteryImage) },
                new Node("Name", Place.Sized(0, 34)) { Ui.Strong("", Align.Left, Look.Text).As(out var masteryName) },
            }.As(out var mastery),
            Ui.Divider(Place.TopBand(2)),
            new Node("Level", Place.TopBand(96))
            {
                new Node("Title", Place.TopLeft(160, 30))
                {
                    Ui.Overline(Ui.Text("Homescreen.Meta.Level")).As(out var levelTitle),
                },
                new Node("Number", Place.BottomLeft(160, 64)) { Ui.Display("", Align.Left).As(out var level) },
                new Node("Power", Place.TopRight(250, 30))
                {
                    Ui.Overline(Ui.Text("Homescreen.Meta.PowerLevel"), Align.Right),
                },
                new Node("PowerValue", Place.BottomRight(250, 60))
                {
                    new Row(8, Align.Right),
                    new Node("Icon", Place.Sized(40, 40)) { Ui.Icon("Icons/Power", Look.Gold) },
                    new Node("Value", Place.Sized(0, 60)) { Ui.Title("", Align.Right, Look.Gold).As(out var power) },
                },
            },
            new Node("Experience", Place.TopBand(64))
            {
                Ui.Bar("Bar", Place.TopBand(16).At(0, -8), new Gradient(Look.Player, Look.Good), out var xpBar),
                new Node("Xp", Place.BottomBand(32)) { Ui.Caption("", Align.Left, Look.Text).As(out var xp) },
            }.As(out var experience),
            Widgets
                .ResourceButton("StudyButton", Place.TopBand(Look.ButtonHeight), ButtonStyle.Action, out var train)
                .With(Widgets.Notification(out var marker)),
            Ui.Divider(Place.TopBand(2)),
            Enumerable
                .Range(0, 7)
                .Select(index =>
                {
                    // Index 0 gives Stat1 and index 6 gives Stat7. Select runs this body as the
                    // sequence is enumerated, so a second enumeration would build the rows and add
                    // their items again.
                    var row = DoctorRowsBuilder.Stat(
                        $"Stat{index + 1}",
                        DoctorRowsBuilder.StatIcon(index),
                        out var item
                    );
                    // An item's position in the list must equal its index, since ShowStats puts
                    // baseStats[index] into the row at that index.
                    stats.Add(item);
                    return row;
                }),
        };
        marker.SetNotification(true);
        // The arguments go by position, and name, traits, levelTitle, level and power are among
        // several labels: a swapped pair still compiles but puts text in the wrong place.
        parts = new LeftParts(
            name,
            traits,
            mastery,
            masteryImage,
            masteryName,
            levelTitle,
            level,
            power,
            experience,
            xpBar,
            xp,
            train,
            marker.Node
        );
        return node;
    }

    /// <summary>
    /// Tier, slots and tier upgrade share the Gear node, so the screen can hide them as one while
    /// the rank part stays. That node is placed with height 0 and gets its height from its content
    /// through the vertical SizeFitter.
    /// </summary>
    private static Node Right(List<DoctorGearSlot> gearSlots, out CanvasGroup group, out RightParts parts)
    {
        var node = new Node("RightPanel", Place.RightBand(SideWidth).Shrink(0, Top, Look.Margin, Look.Margin))
        {
            new CanvasGroup().As(out group),
            Ui.Panel(),
            new Column(Look.SmallGap + 4) { Padding = new Padding(36, 28, 36, 28) },
            new Node("RankTitle", Place.TopBand(30)) { Ui.Overline(Ui.Text("Homescreen.Meta.StarRank")) },
            Widgets.Stars("Stars", Place.TopBand(52).Shrink(0, 0, 60, 0), out var stars),
            new Node("Shards", Place.TopBand(48))
            {
                new Node("Icon", Place.Left(48, 48)) { Ui.Icon(null).As(out var shardImage) },
                Ui.Bar("Bar", Place.Fill(62, 16, 130, 16), new Gradient(Look.Player, Look.Good), out var shardBar),
                new Node("Count", Place.RightBand(120)) { Ui.Strong("", Align.Right).As(out var shards) },
            },
            Widgets.ResourceButton(
                "RecruitButton",
                Place.TopBand(Look.ButtonHeight + 8),
                ButtonStyle.Primary,
                out var rankUp
            ),
            Ui.Divider(Place.TopBand(2)),
            new Node("Gear", Place.TopBand(0))
            {
                new Column(Look.SmallGap + 4),
                new SizeFitter(Axes.Vertical),
                new Node("Tier", Place.TopBand(44)) { Ui.Heading().As(out var tier) },
                new Node("Slots", Place.TopBand(2 * GearSide + 16))
                {
                    new Grid(GearSide, GearSide, 16) { Columns = 3, Align = Align.Center },
                    Enumerable
                        .Range(0, Doctor.GearSlotCount)
                        .Select(slot =>
                        {
                            var place = Place.Sized(GearSide, GearSide);
                            var type = DoctorGearSlotType.DoctorView;
                            // Node names count from 1 while the slot number passed on counts from
                            // 0: slot 0 becomes GearSlot1.
                            var gear = GearSlotBuilder.Build(
                                $"GearSlot{slot + 1}",
                                place,
                                type,
                                slot,
                                out var gearSlot
                            );
                            // OnCreate subscribes to the clicks of the slots in this list; one
                            // left out would be drawn but not open the gear screen.
                            gearSlots.Add(gearSlot);
                            return gear;
                        }),
                },
                Widgets.ResourceButton(
                    "UpgradeTier",
                    Place.TopBand(Look.ButtonHeight),
                    ButtonStyle.Action,
                    out var upgradeTier,
                    Ui.Text("Homescreen.Meta.UpgradeTier").ToUpperInvariant()
                ),
            }.As(out var gearPanel),
        };
        parts = new RightParts(stars, shardImage, shardBar, shards, rankUp, tier, upgradeTier, gearPanel);
        return node;
    }

    /// <summary>
    /// Mastery and Experience are whole nodes, so one call hides a line together with its icon or
    /// bar; ShowMastery does so with the first.
    /// </summary>
    private sealed record LeftParts(
        Label Name,
        Label Traits,
        Node Mastery,
        Image MasteryImage,
        Label MasteryName,
        Label LevelTitle,
        Label Level,
        Label Power,
        Node Experience,
        QLProgressBar XpBar,
        Label Xp,
        ResourceButton Train,
        Node TrainMarker
    );

    /// <summary>
    /// Shards and Tier share a type, as do RankUp and UpgradeTier, so keep this order in step with
    /// the constructor call in Right.
    /// </summary>
    private sealed record RightParts(
        Stars Stars,
        Image ShardImage,
        QLProgressBar ShardBar,
        Label Shards,
        ResourceButton RankUp,
        Label Tier,
        ResourceButton UpgradeTier,
        Node Gear
    );
}
