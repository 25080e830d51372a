/*
 * Builds one side's doctor panel and returns the StackUICharacterSelectedPanel that runs it. One
 * method lays out both sides from isUser: the player's sits bottom left with larger tiles,
 * tooltips and a mastery badge, the opponent's bottom right with a frame that takes no
 * interaction. Parts are caught in out variables while the tree is built, so the component that
 * needs them is added last. The frame starts at alpha 0, and SetCharacter fades it in once a
 * doctor acts.
 */
namespace zudeviduduvoze.commonscripts.stacks.characters;

internal static class SelectedPanelBuilder
{
    /// <summary>
    /// Shared by the figure's corner, the portrait, the frame's inset and the waiting box, so
    /// changing it moves the frame along with the figure.
    /// </summary>
    private const float BoxSide = 330;

    public static StackUICharacterSelectedPanel Build(string containerId, bool isUser)
    {
        // The horizontal anchor: 0 is the left edge, 1 the right.
        var edge = isUser ? 0 : 1;
        var tile = isUser ? 100 : 58;
        // Tile, header and frame height depend on each other. The player's frame of 184 less 56
        // for the header leaves 128 for a tile of 100 and its 16 of pips; the opponent's 124 less
        // 42 leaves 82 for 58 and 16.
        var header = isUser ? 54 : 40;
        var corner = Place.Anchored(edge, 0, BoxSide, 420);
        // Null for the opponent; the panel reaches its badge through null-conditional calls.
        var mastery = isUser ? Mastery() : null;
        var name = isUser ? Ui.Heading() : Ui.Strong(align: Align.Center);
        // The order matters, as the panel pairs buttons with the doctor's abilities by index. A
        // doctor with two abilities leaves the third button hidden, and a fourth ability would get
        // no button.
        List<StackUICharacterAbilityButton> buttons =
        [
            .. Enumerable
                .Range(1, 3)
                .Select(number => AbilityButtonBuilder.Build($"Ability{number}", tile, withTooltip: isUser)),
        ];

        // The opponent's is named as the stage tutorials point at it.
        var node = new Node(isUser ? "UserPanel" : "OpponentDoctor")
        {
            // The opponent's corner is the player's in a mirror, so that its doctors face and strike inwards too.
            new Node("Figures", corner.WithPivot(0.5f, 0)) { LocalScale = new Vector3(isUser ? 1 : -1, 1, 1) }.As(
                out var figures
            ),
            new Node("Portrait", corner with { SizeDelta = new Vector2(BoxSide) })
            {
                // Off at first, because a doctor with a 3D model is shown by its figure;
                // SetCharacter enables this image only when StackModel3d is null.
                new Image { Enabled = false, RaycastTarget = false }.As(out var portrait),
            },
            new Node("Action", corner) { new Image { Enabled = false, RaycastTarget = false }.As(out var action) },
            new Node(
                "Frame",
                isUser
                    ? Place.BottomLeft(470, 184).Inset(BoxSide, 24)
                    : Place
                        .BottomRight(250, 124)
                        // Left of the timeline, below the disease map.
                        .Inset(BoxSide + TimelineBuilder.Width + Look.SmallGap, 24)
            )
            {
                Ui.Panel(18),
                new CanvasGroup
                {
                    Alpha = 0,
                    BlocksRaycasts = false,
                    Interactable = isUser,
                }.As(out var frame),
                new Node("Accent", Place.TopBand(3).Shrink(22, 0, 22, 0)) { Ui.Icon(Shape.Capsule).As(out var accent) },
                // As wide as the name, so that what points at the buttons below can keep clear of it.
                new Node("Name", Place.TopBand(header).Shrink(22, 4, isUser ? 140 : 22, 0))
                {
                    new Row(0, isUser ? Align.Left : Align.Center),
                    new Node("Text") { name },
                },
                new Node("Abilities", Place.Fill(0, header + 2, 0, 0))
                {
                    new Row(isUser ? 44 : 16, Align.Top),
                    buttons.Select(button => button.Node),
                },
            },
            new Node("PowerUp", Place.Anchored(edge, 0, 120, 120).WithPivot(0.5f, 0.5f).Inset(240, 270))
            {
                new Image { Enabled = false, RaycastTarget = false }.As(out var powerUpImage),
                new StackUICharacterAnchorPoint { AnchorPointImage = powerUpImage }.As(out var powerUp),
            },
        };
        // The badge is built before the frame exists, so it is attached here, placed by the
        // frame's top right corner rather than by where it stood. It reaches 118 + 18 = 136 units
        // in from that edge, within the 140 that the name leaves free.
        mastery?.Node.SetParent(frame.Node, keepWorldPlacement: false);
        // One set of box offsets serves both sides, because the Figures node flips x for the
        // opponent: -480 lies off to the left for the player and off to the right for the
        // opponent.
        return node.Add(
            new StackUICharacterSelectedPanel
            {
                ContainerId = containerId,
                Frame = frame,
                CharacterName = name,
                CharacterImage = portrait,
                CharacterImageAction = action,
                ImageToChangeColor = [accent],
                AllAbilities = buttons,
                PowerUpAnchorPoint = powerUp,
                Mastery = mastery,
                BoxLayer = figures,
                // Low and to the left, clear of the disease labels nearest the corner; a gap narrower than the corner,
                // which the acting doctor stands in the middle of, and the assisting one beside.
                StartAnchorPoint = Place.Top(BoxSide - Look.Gap, 2 * BoxSide).At(-480, 0),
                AllAnchorPoint = [0, 272],
            }
        );
    }

    private static StackUICharacterMastery Mastery()
    {
        // Inactive until Show is given a mastery, so a doctor without one has no badge.
        var node = new Node("Mastery", Place.TopRight(118, 36).Inset(18, 11), active: false)
        {
            new Image(Shape.Capsule with { Fill = Color.White.WithAlpha(0.2f) }).As(out var back),
            new QLTooltipAnchor
            {
                TooltipInfo =
                {
                    Description = "%Stage.Mastery.Tooltip%",
                    ToolTipPosition = QLTooltipPosition.TopMiddle,
                },
            },
            new Node("Border") { Ui.Icon(Shape.Capsule.Outlined(2)).As(out var border) },
            new Node("Icon", Place.Left(26, 26).Inset(11, 0)) { Ui.Icon(null).As(out var icon) },
            new Node("Value", Place.Fill(38, 0, 8, 0))
            {
                Ui.Line("", Look.CaptionSize, FontWeight.Bold, Align.Center, Look.Text).As(out var value),
            },
        };
        return node.Add(
            new StackUICharacterMastery
            {
                MasteryBack = back,
                MasteryBorderSelected = border,
                MasteryIcon = icon,
                MasteryValue = value,
            }
        );
    }
}
