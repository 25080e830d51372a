/*
 * Shows a sheet of interface controls and then a series of messages, and shoots both in the Cure
 * and the Kill theme. Run starts the driver with one Theme and a message manager under the root,
 * shows the node tree that Sheet builds, and from then on only switches that theme. Messages go
 * through the local function Shoot, which adds them, takes the shot and closes them again. The
 * tooltips are anchored to nodes of the sheet by name, so the sheet has to be on screen before
 * they are made.
 */
namespace Morvex.Harness;

/// <summary>The interface kit in both themes, and every style of message.</summary>
internal sealed class KitSampler : ITourStop
{
    /// <summary>
    /// Shared by the body text, the message panels and most of the tooltips, so a change in its
    /// length shows in all of them.
    /// </summary>
    private const string Prose = "Capture a disease and it strikes your rival once, on its body system's next turn.";

    public string Name => "kit";

    public void Run(Tour tour)
    {
        // Created outside the start callback because the rest of Run switches the theme on this
        // same instance.
        var theme = new Theme { SelectedTheme = ThemeType.Cure };
        var driver = tour.Start(() =>
        {
            SortingLayers.Define();
            World.Current.Root.Add(new Node("ThemeManager") { theme });
            World.Current.Root.Add(MessageManagerBuilder.Build());
        });
        driver.Show(Sheet());
        // Finds the tab by its node name, which Controls sets to the tab's caption.
        driver.Click("Kits");
        driver.Wait(0.5f);
        tour.Shot("cure");
        // The sheet stays as it is and is not built again; only the theme changes, with one step
        // before the shot.
        theme.SelectedTheme = ThemeType.Kill;
        driver.Step();
        tour.Shot("kill");

        // Every style of message in each theme: the Kill shots carry the theme's name.
        foreach (var (selected, suffix) in new[] { (ThemeType.Cure, ""), (ThemeType.Kill, "-kill") })
        {
            theme.SelectedTheme = selected;
            foreach (
                var style in new[]
                {
                    MessageStyles.BorderlessPanelSimple,
                    MessageStyles.WhiteBorderPanel,
                    MessageStyles.GlossyPanelLeftIcon,
                }
            )
                Shoot(
                    style + suffix,
                    new Message
                    {
                        StyleName = style,
                        Title = "Second opinion",
                        Description = Prose,
                        Icon = "Sprites/Theme/Trophy",
                        AllButtons = ["CONTINUE", "LATER"],
                    }
                );

            // These five messages share one shot. The third tooltip passes null, so it has neither
            // title nor description.
            Shoot(
                "tooltips" + suffix,
                new Message
                {
                    StyleName = MessageStyles.EventTicker,
                    Title = "Flu season",
                    Description = "Respiratory diseases hit harder.",
                    Icon = "Icons/Virus",
                },
                Tooltip(MessageStyles.TooltipSimple, "Caption", QLTooltipPosition.BottomMiddle, Prose),
                Tooltip(MessageStyles.TooltipSimpleWithTip, "Primary", QLTooltipPosition.LeftMiddle, Prose),
                Tooltip(MessageStyles.TooltipSimpleWithArrow, "Field", QLTooltipPosition.BottomMiddle, null),
                Tooltip(MessageStyles.TooltipSimpleWithArrow, "Empty", QLTooltipPosition.BottomMiddle, Prose)
            );
        }
        // The loop ends on Kill, so the theme is set back here.
        theme.SelectedTheme = ThemeType.Cure;

        // The anchor is looked up when the tooltip is made. "Caption" and "Primary" come from
        // Buttons, "Field" from Controls and "Empty" from Surfaces; renaming one of those nodes
        // means changing the anchor too.
        MessageTooltip Tooltip(string style, string anchor, QLTooltipPosition side, string? text) =>
            new()
            {
                StyleName = style,
                Anchor = driver.Find(anchor),
                ToolTipPosition = side,
                Title = text is null ? null : "Did you know?",
                Description = text,
            };

        // Adds every message before waiting, so that they appear together, and closes them after
        // the shot so that they don't run into the next one.
        void Shoot(string name, params Message[] messages)
        {
            foreach (var message in messages)
                MessageManager.Instance.AddMessage(message);
            driver.Wait(1);
            tour.Shot(name);
            MessageManager.Instance.CloseCurrentMessages();
        }
    }

    private static Node Sheet() =>
        new("Sheet")
        {
            Ui.Ground(),
            new Node("Sections", Place.Fill(Look.Margin))
            {
                new Row(Look.Gap),
                Section("Buttons", Buttons()),
                Section("Controls", Controls()),
                Section("Surfaces", Surfaces()),
            },
        };

    /// <summary>
    /// A preferred width of 0 with an equal flexible share makes the columns equally wide whatever
    /// they contain: with three sections, each gets a third of the width left after margins and
    /// gaps.
    /// </summary>
    private static Node Section(string name, Node[] content) =>
        new(name)
        {
            Ui.Panel(),
            new LayoutElement { PreferredWidth = 0, FlexibleWidth = 1 },
            new Column(Look.Gap) { Padding = Look.Margin },
            new Node("Overline") { Ui.Overline(name) },
            content,
        };

    private static Node[] Buttons()
    {
        var place = Place.Sized(320, Look.ButtonHeight);
        // Made ahead of the list because the button has to be switched off through the out
        // variable. The four enabled buttons take their node names and captions from their styles,
        // so ButtonStyle.Primary gives a node "Primary" with the caption "PRIMARY".
        var disabled = Ui.Button("Disabled", place, ButtonStyle.Primary, out var button, "DISABLED", "Icons/Lock");
        button.SetEnable(false);
        return
        [
            .. new[] { ButtonStyle.Primary, ButtonStyle.Action, ButtonStyle.Normal, ButtonStyle.Danger }.Select(style =>
                Ui.Button($"{style}", place, style, out _, $"{style}".ToUpperInvariant())
            ),
            disabled,
            Ui.IconButton("Settings", Place.Sized(76, 76), "Icons/Settings", out _).With(Ui.Badge(out _)),
            new Node("Title") { Ui.Title("A title") },
            new Node("Heading") { Ui.Heading("A heading") },
            new Node("Body") { Ui.Body(Prose) },
            new Node("Caption") { Ui.Caption("A caption") },
        ];
    }

    /// <summary>
    /// Builds the controls first and then sets their values through the out variables, so that the
    /// bars and the slider are not shot in their starting state.
    /// </summary>
    private static Node[] Controls()
    {
        var tabs = new Node("Tabs", Place.TopBand(72))
        {
            Ui.Well(),
            new Row(6) { Padding = 6 },
        };
        // The template runs for the buttons that the group adds. It leaves the caption empty, and
        // the flexible width lets the tabs share the row evenly.
        var group = tabs.Add(
            new ToggleButtonsGroup
            {
                ButtonTemplate = () =>
                    Ui.Button("Tab", Place.Fill(), ButtonStyle.Tab, out _, "")
                        .With(new LayoutElement { FlexibleWidth = 1 }),
            }
        );
        // Buttons from the template start out with the name "Tab", so each is renamed to its
        // caption to let a click find it.
        foreach (var tab in new[] { "Offers", "Kits", "Supplies" })
            group.AddButton(tab)!.Node.Name = tab;

        Node[] controls =
        [
            tabs,
            Ui.Bar("Bar", Place.TopBand(18), Look.Player, out var bar),
            Ui.Bar("Blocks", Place.TopBand(26), Look.Opponent, out var blocks, steps: 20),
            Ui.Slider("Slider", Place.TopBand(44), out var slider),
            Ui.Field("Field", Place.TopBand(64), "Say something", out _),
            Ui.ScrollList("List", Place.Fill(), new Column(Look.SmallGap), out var list),
        ];
        bar.SetValue(65);
        blocks.SetValue(42);
        slider.Value = 0.7f;
        // Counts from 1 because the number is shown: "Mission 1" to "Mission 9". At 96 each, the
        // rows take 864 in height before any gaps.
        for (var i = 1; i <= 9; i++)
            list.Add(
                new Node("Row", Place.TopBand(96))
                {
                    Ui.Well(),
                    new Node("Text", Place.Fill(24, 0)) { Ui.Strong($"Mission {i}") },
                }
            );
        return controls;
    }

    /// <summary>
    /// The last node, "Empty", is also the anchor of a tooltip in Run.
    /// </summary>
    private static Node[] Surfaces() =>
        [
            new Node("Card", Place.TopBand(260))
            {
                new Image(Ui.Card(Look.Nervous)),
                Ui.Emblem("Emblem", Place.Center(180, 180), "Icons/Star", Look.Nervous),
                Ui.Highlight(out _, Look.Gold),
            },
            Ui.Spinner(Place.Sized(64, 64)),
            Ui.Divider(Place.TopBand(2)),
            Ui.EmptyState("Empty", "Icons/Mail", "No mail today.", out _),
        ];
}
