/*
 * Assembles the match display as one tree of nodes and hands its controls to a StageHud on the
 * root. The parameterless Build makes the card, bar and target panels first, lays out the tree
 * while out variables catch the controls, then wires the tooltips and fills StageHud from those
 * variables. The other Build calls it and puts a StagePanel on the same node, tied to the body and
 * the map. The private methods either build one piece of the tree or add nodes to the list of
 * places that an ability's bubble avoids.
 */
using zudeviduduvoze.commonscripts.chat;
using zudeviduduvoze.commonscripts.ui;

namespace zudeviduduvoze.morvex.stage;

/// <summary>The heads-up display of the match: both squads' health, the menu, the banners and the card panel.</summary>
public static class StageHudBuilder
{
    /// <summary>
    /// Sets both the size of a menu button and the width of the row, which is three sides and two
    /// gaps. A fourth button needs that sum widened as well.
    /// </summary>
    private const float MenuButtonSide = 88;

    /// <summary>
    /// Shared by the chat's place and its TallScreenSize, so that both work from the same size.
    /// </summary>
    private static readonly Vector2 ChatSize = new(420, 300);

    /// <summary>The display with the stage panel that links it to the match, both on the display's node.</summary>
    public static StagePanel Build(AnatomyManager anatomy, HealthConditionPanel? map)
    {
        var hud = Build();
        return hud.Node.Add(
            new StagePanel
            {
                StageHud = hud,
                AnatomyManager = anatomy,
                HealthConditionPanel = map,
            }
        );
    }

    /// <summary>
    /// Builds the display without linking it to a match; the StagePanel of the other overload does
    /// that.
    /// </summary>
    public static StageHud Build()
    {
        var cards = StackPanelBuilder.Build();
        // Kept as components, not only as nodes, because the tooltip rules and StageHud below need
        // their members after the tree is laid out.
        var (bars, targets) = (AnatomyPanelBuilder.Build(), UserInputPanelBuilder.Build());
        var node = new Node("StageHud")
        {
            new Canvas().As(out var raycaster),
            new Node("TopCanvas") { new Canvas { OverrideSorting = true, SortingOrder = 5 }.As(out var topCanvas) },
            new Node("Dimmer", active: false)
            {
                new Image(Look.GroundDeep) { RaycastTarget = false }.As(out var dimmer),
                new ThemeElement(Theme.Homescreen_GenericDarkColor) { KeepAlpha = true },
            },
            cards.Node,
            bars.Node,
            TopPanel(out var top),
            new Node("ButtonMenu", Place.TopRight(3 * MenuButtonSide + 2 * Look.SmallGap, MenuButtonSide).Inset(24, 20))
            {
                new Canvas().As(out var menu),
                new Row(Look.SmallGap),
                MenuButton("FastForwardButton", "Icons/Speed", null, out var speed),
                MenuButton("AutoButton", "Icons/Auto", "Stage.Menu.Auto", out var auto),
                // Escape is the device's back button, which in a match is the pause of the settings.
                MenuButton("SettingButton", "Icons/Settings", "", out var settings).With(new EscapeShortcut()),
            },
            // The chat keeps the lines of its log and field on a screen narrower than 16:9.
            new Node("ChatRoomPlaceHolder", Place.Left(ChatSize.X, ChatSize.Y).Inset(140, 0))
            {
                new TallScreenSize { Size = ChatSize },
                ChatRoomBuilder.Build(),
            }.As(out var chat),
            TurnPanelBuilder.Build(out var turn),
            WavePanel(out var wave, out var waveText),
            targets.Node,
            AbilityDevPanelBuilder.Build(out _).As(out var developer),
        };
        // Has to follow the tree, since the search walks the children that the node has by now.
        // Inactive ones count too, because parts such as the wave banner start switched off. The
        // end panels are built only when their functions are called, so their anchors are not
        // among these.
        node.Add(new TooltipsManager { AllTooltips = node.GetAllInChildren<QLTooltipAnchor>(includeInactive: true) });
        // An ability's bubble keeps off the doctor's name, the disease that the ability will strike and a tutorial's
        // arrow, and when held to be read, off what it would take and the names shown on them; and, where that leaves
        // it a place, off the doctor's other buttons, the mastery's multiplier and the turn strip.
        var acting = cards.GetSelectedPanelById(DoctorsStageManager.CONTAINER_ID_USER);
        // Goes through the ability buttons of all the card panels, while the rules below measure
        // against the user's panel alone. A button without a tooltip anchor is passed over.
        foreach (var button in cards.Node.GetAllInChildren<StackUICharacterAbilityButton>(includeInactive: true))
            if (button.Node.Get<QLTooltipAnchor>() is { } anchor)
            {
                // Only the panels are captured here. The choices, the struck disease and the
                // arrows are looked up when the rule runs, so the list follows the match without
                // being wired again.
                anchor.TooltipInfo.KeepClear = found =>
                {
                    found.Add(acting.CharacterName.Node);
                    AddHeldTargets(targets, found);
                    AddStruck(found);
                    AddArrows(found);
                };
                // The weaker list: a bubble may cover these nodes when no other place is left,
                // which is why they stay out of KeepClear.
                anchor.TooltipInfo.PreferClear = found =>
                {
                    AddAroundTheButton(acting, button, found);
                    found.Add(cards.Timeline.Node);
                };
            }
        // Comes last because its required members are the variables that the tree above has
        // filled.
        return node.Add(
            new StageHud
            {
                Raycaster = raycaster,
                CardsPanel = cards,
                AnatomyPanel = bars,
                UserInputPanel = targets,
                CurvedCanvasHiddingImage = dimmer,
                CurvedCanvasTopCanvas = topCanvas,
                EndStagePanel = () => EndPanelsBuilder.Mission().Node,
                EndStageArenaPanel = () => EndPanelsBuilder.Arena().Node,
                EndStageBlitzPanel = () => EndPanelsBuilder.Blitz().Node,
                GameEventPanel = () => GameEventPanelBuilder.Build().Node,
                WavePanel = wave,
                WaveText = waveText,
                StageTopPanel = top,
                ChatRoomPlaceHolder = chat,
                ButtonMenu = menu,
                FastForwardButton = speed,
                AutoButton = auto,
                SettingButton = settings,
                TurnPanel = turn,
                DeveloperOverlay = developer,
            }
        );
    }

    /// <summary>What the match scene's pool must hold for the display.</summary>
    public static IEnumerable<QLPoolingSystem.PoolingItems> PoolItems() =>
        [.. StackPanelBuilder.PoolItems(), Widgets.RewardPoolItem()];

    /// <summary>
    /// Adds the disease that the map holds as current, and its name plate as a node of its own.
    /// Without a stage manager, a map or a current disease it adds nothing.
    /// </summary>
    private static void AddStruck(List<Node> found)
    {
        if (StageManager.Instance?.HealthConditionPanel?.CurrentHealthConditionNode is not { } struck)
            return;
        found.Add(struck.Node);
        found.Add(struck.NamePlate);
    }

    // The arrows that tooltips point with, as a tutorial's step shows them.
    private static void AddArrows(List<Node> found)
    {
        if (MessageManager.Existing is not { } messages)
            return;
        // Only a tooltip of the simple style with an arrow counts, and only while its tip is
        // active in the hierarchy. The arrow is taken to be the tip's first child, so that order
        // must hold in the tooltip's own tree; a tip without children adds nothing.
        for (var i = 0; i < messages.ShownCount; i++)
            if (
                messages.ShownAt(i)
                    is MessageTooltip { StyleName: MessageStyles.TooltipSimpleWithArrow, MessagePanel: QLTooltip panel }
                && panel.Tip.IsActiveInHierarchy
                && panel.Tip.Children is [var arrow, ..]
            )
                found.Add(arrow);
    }

    /// <summary>
    /// Adds the acting doctor's other ability buttons and the mastery, if there is one. Of three
    /// abilities with the bubble on the second, the first and third are added. A button from
    /// another doctor's panel matches none of them, so all of the acting doctor's are added.
    /// </summary>
    private static void AddAroundTheButton(
        StackUICharacterSelectedPanel acting,
        StackUICharacterAbilityButton button,
        List<Node> found
    )
    {
        var abilities = acting.AllAbilities;
        for (var i = 0; i < abilities.Count; i++)
            if (abilities[i] != button)
                found.Add(abilities[i].Node);
        if (acting.Mastery is { } mastery)
            found.Add(mastery.Node);
    }

    /// <summary>
    /// Adds the node of each choice that the target overlay holds. A choice that is a disease on
    /// the map brings its name plate too; other choices have none to add.
    /// </summary>
    private static void AddHeldTargets(UserInputPanel targets, List<Node> found)
    {
        var choices = targets.AllChoices;
        for (var i = 0; i < choices.Count; i++)
        {
            found.Add(choices[i].Node);
            if (choices[i].Node.Get<HealthConditionNodeBase2D>() is { } disease)
                found.Add(disease.NamePlate);
        }
    }

    private static Node TopPanel(out StageTopPanel panel)
    {
        // The two sides take 470 each of the 1120 units, which leaves 180 in the middle. The
        // emblem is 96 wide, so 42 units stay free on either side of it.
        var node = new Node("StageTopPanel", Place.Top(1120, 96).Inset(0, 16))
        {
            Side("StageTopPanel_User", isUser: true, out var playerBar, out var playerHealth, out var playerDamage),
            Ui.Emblem("Pulse", Place.Top(96, 96), "Icons/Pulse", Look.Text)
                .With(new Image(Color.Clear), TooltipsManager.Anchor(TooltipsIds.OverallHealth)),
            Side(
                "StageTopPanel_Opponent",
                isUser: false,
                out var opponentBar,
                out var opponentHealth,
                out var opponentDamage
            ),
        };
        node.Add(
            panel = new StageTopPanel
            {
                LeftProgressBar = playerBar,
                RightProgressBar = opponentBar,
                PlayerHealthText = playerHealth,
                OpponentHealthText = opponentHealth,
                PlayerDamageText = playerDamage,
                OpponentDamageText = opponentDamage,
            }
        );
        return node;
    }

    /// <summary>
    /// Builds one side's caption, health number, bar and lost-health label. One method serves both
    /// sides, with anchors and alignment mirrored by isUser, so a change to the layout reaches
    /// both.
    /// </summary>
    private static Node Side(string name, bool isUser, out QLProgressBar bar, out Label health, out Label damage)
    {
        // The player gets edge 0, the left end, with inner text aligned right; the opponent gets
        // edge 1 with inner text aligned left. Numbers use the inner alignment and so face the
        // middle, while captions use the outer one.
        var (edge, inner, color) = (isUser ? 0f : 1f, isUser ? Align.Right : Align.Left, Look.OfSide(isUser));
        var outer = isUser ? Align.Left : Align.Right;
        var node = new Node(name, Place.Anchored(edge, 1, 470, 96))
        {
            new Node("Caption", Place.TopBand(40))
            {
                Ui.Overline(align: outer),
                new ResourceUiText(isUser ? "Stage.TopPanel.Player" : "Stage.TopPanel.Opponent"),
            },
            new Node(isUser ? "PlayerHealthText" : "OpponentHealthText", Place.TopBand(44).At(0, 4))
            {
                Ui.Line("", Look.HeadingSize, FontWeight.Bold, inner, Look.Text).As(out health),
            },
            Ui.Bar("Bar", Place.BottomBand(28).Shrink(0, 0, 0, 12), color, out bar, steps: 20).As(out var barNode),
            new Node("Damage", Place.Anchored(isUser ? 1 : 0, 0, 200, 40).WithPivot(isUser ? 1 : 0, 1))
            {
                Ui.Line("", Look.HeadingSize, FontWeight.Bold, inner, color.Lighter(0.2f)).As(out damage),
            },
        };
        // The player's bar is the opponent's in a mirror, so that both drain toward the middle.
        barNode.LocalScale = new Vector3(isUser ? -1 : 1, 1, 1);
        // Keeps the label out of sight until StageTopPanel floats a loss, which raises the alpha
        // to 1 and fades it again.
        damage.Alpha = 0;
        return node;
    }

    /// <param name="textKey">The caption's key; null for a caption that the match writes, empty for none.</param>
    private static Node MenuButton(string name, string glyph, string? textKey, out GenericButton button)
    {
        // Null differs from empty here. A key such as Stage.Menu.Auto gives an active caption
        // filled from the resource, null gives an active caption that starts blank, and an empty
        // key gives an inactive one of height 0. The label exists in all three cases, because the
        // button is handed it either way.
        var withText = textKey != "";
        var node = new Node(name, Place.Sized(MenuButtonSide, MenuButtonSide))
        {
            Ui.Panel(Look.SmallRadius),
            new Column(4, Align.Center),
            Ui.Highlight(out var selected, Look.Player, Look.SmallRadius),
            new Node("Icon", Place.Sized(40, 40)) { Ui.Icon(glyph).As(out var icon) },
            new Node("Text", Place.Sized(MenuButtonSide - 12, withText ? 24 : 0), active: withText)
            {
                Ui.Line("", Look.SmallSize, FontWeight.Bold, Align.Center, Look.TextSecondary).As(out var text),
            },
            new GenericButton
            {
                Icon = icon,
                ButtonText = text,
                ShowImageOnSelected = [selected],
            }.As(out button),
        };
        // The highlight starts off; the button holds it in ShowImageOnSelected, for its selected
        // state.
        selected.Enabled = false;
        // A null key gets no resource text, which leaves the label to the match that writes it.
        if (!string.IsNullOrEmpty(textKey))
            text.Node.Add(new ResourceUiText(textKey));
        return node;
    }

    /// <summary>
    /// Builds the banner switched off and hands out its node and label, so that the match can write
    /// the text and then activate it.
    /// </summary>
    private static Node WavePanel(out Node panel, out Label text) =>
        new Node("WavePanel", Place.Center(640, 120).At(0, 160), active: false)
        {
            Ui.Window(),
            new Node("Accent", Place.TopBand(4).Shrink(40, 0, 40, 0)) { Ui.Icon(Shape.Capsule, Look.Opponent) },
            new Node("Text") { Ui.Title(align: Align.Center).As(out text) },
        }.As(out panel);
}
