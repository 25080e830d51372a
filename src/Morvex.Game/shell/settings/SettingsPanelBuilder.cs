/*
 * Builds the node tree of the settings popup in code and hands its controls to the components that
 * run them. Build makes the hidden content, with one panel for the home screen and one for a
 * match, and collects the controls through out variables while the tree is being made. It then
 * passes them to a SettingsPanel on the outer node, which gives them their behaviour. The private
 * methods each make one kind of row, tile or button; the quality and key binding rows bring their
 * own component, so SettingsPanel holds no reference to them.
 */
namespace zudeviduduvoze.morvex;

// The first scene is built before the texts are loaded, so every label here takes its text when it is first shown.
public static class SettingsPanelBuilder
{
    private const float Width = 820;
    private const float MatchWidth = 520;
    private const float RowHeight = 76;

    /// <summary>From a row's left edge to its control.</summary>
    private const float ControlInset = 290;

    /// <summary>
    /// The order is a rule: VideoPanel takes a button's position as its quality level, so Low is 0
    /// and High is 2. Each word also ends a text key, such as SettingsPanel.Quality.Low.
    /// </summary>
    private static readonly string[] QualityLevels = ["Low", "Medium", "High"];

    /// <summary>
    /// SettingsPanel sits on the outer node, not in the content, because the content is lent to a
    /// message while the popup is open and is added back under this node afterwards. It also comes
    /// last, since its initializer reads the out variables that the content fills.
    /// </summary>
    public static Node Build() =>
        new("SettingsPanel")
        {
            new Node("SettingsContent", Place.Sized(0, 0), active: false)
            {
                // Stacks the two panels, of which ShowSettingsPanel makes just one active.
                new Column(),
                new Node("PanelGeneralSettings", Place.Sized(Width, 0))
                {
                    // Wider on a 4:3 screen, where an account's "Not on this computer" keeps the smallest size.
                    new TallScreenSize { Size = new(Width, 0) },
                    new Column(Look.SmallGap),
                    Section("SettingsPanel.Sound.Section"),
                    Volume("Music", out var music),
                    Volume("Sound", out var sound),
                    Section("SettingsPanel.Video.Section"),
                    Quality(),
                    KeyBindings(),
                    Section("SettingsPanel.Account.Section"),
                    new Node("Accounts", Place.TopBand(96))
                    {
                        new QLTableLayout(columns: 2, rowHeight: 96, Look.SmallGap),
                        Account("GameService", glyph: null, out var serviceIcon, out var serviceUser),
                        Account("Pelloran", "Icons/Globe", out _, out var publisherUser)
                            .With(new GenericButton().As(out var publisher)),
                    },
                    Button(
                        "SupportButton",
                        Place.TopBand(64),
                        ButtonStyle.Normal,
                        "SettingsPanel.Support",
                        "Mail",
                        out var support
                    ),
                    new Node("Version", Place.TopBand(36))
                    {
                        Ui.Caption(align: Align.Bottom, color: Look.Muted),
                        new WriteVersion(),
                    },
                }.As(out var general),
                new Node("PanelMatch", Place.Sized(MatchWidth, 0))
                {
                    new Column(Look.SmallGap + 4),
                    Button(
                        "ResumeButton",
                        Place.TopBand(RowHeight),
                        ButtonStyle.Primary,
                        "SettingsPanel.Resume",
                        "Play",
                        out var resume
                    ),
                    Button(
                        "RestartButton",
                        Place.TopBand(RowHeight),
                        ButtonStyle.Normal,
                        "SettingsPanel.Restart",
                        "Refresh",
                        out var restart
                    ),
                    Button(
                        "MainMenu",
                        Place.TopBand(RowHeight),
                        ButtonStyle.Danger,
                        "SettingsPanel.MainMenu",
                        "Exit",
                        out var mainMenu
                    ),
                }.As(out var match),
            }.As(out var panel),
            new SettingsPanel
            {
                Panel = panel,
                PanelGeneralSettings = general,
                PanelMatch = match,
                SoundSlider = sound,
                MusicSlider = music,
                SupportButton = support,
                PelloranButton = publisher,
                GameServiceIcon = serviceIcon,
                GameServiceUserId = serviceUser,
                PelloranUserId = publisherUser,
                ResumeButton = resume,
                RestartButton = restart,
                MainMenu = mainMenu,
            },
        };

    private static Node Section(string key) =>
        new("Section", Place.TopBand(34)) { Ui.Overline(align: Align.BottomLeft), new ResourceUiText(key) };

    /// <summary>
    /// The name serves twice, as the node's name and as the end of its text key, so renaming a row
    /// also changes the text it looks up. The label ends at 78 + 200 = 278, which leaves 12 before
    /// a control at ControlInset.
    /// </summary>
    private static Node Setting(string name, string glyph) =>
        new(name, Place.TopBand(RowHeight))
        {
            Ui.Well(),
            new Node("Icon", Place.Left(36, 36).At(Look.Gap, 0))
            {
                Ui.Icon($"Icons/{glyph}"),
                new ThemeElement(Theme.Generic_Theme),
            },
            new Node("Name", Place.LeftBand(200).At(78, 0))
            {
                Ui.Strong(),
                new ResourceUiText($"SettingsPanel.{name}"),
            },
        };

    private static Node Volume(string name, out Slider slider)
    {
        // At a width of 820 the slider runs from 298 to 690 and the number from 716 to 808, so
        // they stay 26 apart.
        var row = Setting(name, glyph: name)
            .With(
                Ui.Slider($"{name}Slider", Place.Fill(ControlInset + 8, 12, 130, 12), out slider),
                Ui.Field("Value", Place.Right(92, 52).At(-12, 0), "", out var number)
            );
        (slider.MaxValue, slider.WholeNumbers) = (100, true);
        // Starts at full volume until SetSettings puts in the player's own. SettingsPanel
        // subscribes to the slider only later, in its OnCreate, so this value is not stored as a
        // choice. The maximum of 100 must match SettingsPanel.FullVolume, by which the value is
        // divided.
        slider.Value = slider.MaxValue;
        return row.With(new NumericalInputSlider { Slider = slider, InputField = number });
    }

    private static Node Quality()
    {
        // The three buttons fit exactly: 820 - 290 - 10 leaves 520, and 3 × 168 plus two gaps of 8
        // is 520. In height, 76 - 10 - 10 leaves the 56 of a button. A fourth level or a longer
        // inset needs narrower buttons.
        var levels = new Node("Levels", Place.Fill(ControlInset, 10, 10, 10)) { new Row(8, Align.Right) };
        var choice = levels.Add(
            new ToggleButtonsGroup
            {
                ButtonTemplate = () => Ui.Button("Level", Place.Sized(168, 56), ButtonStyle.Tab, out _, ""),
            }
        );
        foreach (var level in QualityLevels)
        {
            var button = choice.AddButton("")!;
            button.Node.Name = level;
            button.ButtonText?.Node.Add(new ResourceUiText($"SettingsPanel.Quality.{level}"));
        }
        // VideoPanel is made after the loop, as its OnCreate hooks up the clicks of the buttons it
        // finds in the list.
        return Setting("Quality", "Eye").With(levels).With(new VideoPanel { AllSettings = choice.Items });
    }

    /// <summary>
    /// The user label starts empty and SetSettings fills it, as it does the icon of the game
    /// service, which therefore passes no glyph. SetSettings fades that tile through the icon's
    /// parent, so the Icon node must stay a direct child of the tile.
    /// </summary>
    private static Node Account(string name, Sprite? glyph, out Image icon, out Label user) =>
        new(name)
        {
            Ui.Well(),
            new Node("Icon", Place.Left(48, 48).At(Look.Gap, 0)) { Ui.Icon(glyph, Look.TextSecondary).As(out icon) },
            new Node("Name", Place.Fill(92, 14, 16, 46))
            {
                Ui.Strong(),
                new ResourceUiText($"SettingsPanel.Account.{name}"),
            },
            new Node("User", Place.Fill(92, 52, 16, 16))
            {
                Ui.Line("", Look.SmallSize, FontWeight.SemiBold, Align.Left, Look.TextSecondary).As(out user),
            },
        };

    /// <summary>
    /// The rows have a node of their own because KeyBindingPanel destroys all that is in it before
    /// listing the keys again; the heading, prompt and reset button must stay outside. The
    /// component sits on the outermost node, so that switching it off when no key can be changed
    /// hides the whole section. KeyRow is passed as a method, to make a new row for each binding.
    /// </summary>
    private static Node KeyBindings() =>
        new("KeyBindings", Place.TopBand(0))
        {
            new Column(Look.SmallGap),
            Section("KeyBinding.Section"),
            new Node("Rows", Place.TopBand(0)) { new Column(Look.SmallGap) }.As(out var rows),
            new Node("PressAnyKey", Place.TopBand(36), active: false)
            {
                Ui.Strong(align: Align.Center, color: Look.Gold),
                new ResourceUiText("KeyBinding.PressAnyKey"),
            }.As(out var prompt),
            Button("ResetKeys", Place.TopBand(56), ButtonStyle.Normal, "KeyBinding.Reset", "Refresh", out var reset),
            new KeyBindingPanel
            {
                BindingRowPanel = rows,
                KeyBindingRowTemplate = KeyRow,
                PressAnyKey = prompt,
                ResetButton = reset,
            },
        };

    /// <summary>
    /// KeyBindingPanelRow must be on the row's top node, where AddRow requires it. The texts start
    /// empty and SetKeyForRow writes them. From the right edge the secondary key covers 10 to 210
    /// and the primary 218 to 418.
    /// </summary>
    private static Node KeyRow() =>
        new("KeyRow", Place.TopBand(RowHeight))
        {
            Ui.Well(),
            new Node("Name", Place.LeftBand(360).At(Look.Gap, 0)) { Ui.Strong().As(out var name) },
            Ui.Button("PrimaryKey", Place.Right(200, 56).At(-218, 0), ButtonStyle.Normal, out var primary, ""),
            Ui.Button("SecondaryKey", Place.Right(200, 56).At(-10, 0), ButtonStyle.Normal, out var secondary, ""),
            new KeyBindingPanelRow
            {
                KeyName = name,
                PrimaryKey = primary,
                SecondaryKey = secondary,
            },
        };

    private static Node Button(
        string name,
        Place place,
        ButtonStyle style,
        string key,
        string? glyph,
        out GenericButton button
    )
    {
        var node = Ui.Button(name, place, style, out button, "", glyph is null ? null : $"Icons/{glyph}");
        // The label is made empty and gets its text from the key, in capitals for each style but
        // Tab. A button without a label is left as it is.
        button.ButtonText?.Node.Add(new ResourceUiText(key) { ToUpperCase = style != ButtonStyle.Tab });
        return node;
    }
}
