namespace zudeviduduvoze.morvex.doctors;

/// <summary>The stat rows and ability entries that the doctor screen and the level-up panel share.</summary>
public static class DoctorRowsBuilder
{
    public const float RowHeight = 40;

    /// <summary>The icons of the seven base stats, in their order.</summary>
    private static readonly string[] StatIcons =
    [
        "Icons/Health",
        "Icons/Knowledge",
        "Icons/Impact",
        "Icons/Immunity",
        "Icons/Focus",
        "Icons/Resistance",
        "Icons/Swiftness",
    ];

    public static string StatIcon(int index) => StatIcons[Math.Clamp(index, 0, StatIcons.Length - 1)];

    /// <summary>A stat's icon, name and value on one line.</summary>
    public static Node Stat(string name, string icon, out AttributeItem row, Color? tint = null)
    {
        var node = Line(name, icon, tint, out var label, out var value);
        row = node.Add(new AttributeItem { AttributeName = label, AttributeValue = value });
        return node;
    }

    /// <summary>A stat row that shows the new value beside the old one.</summary>
    public static Node LevelUpStat(string name, string icon, out LevelUpAttributeItem row, Color? tint = null)
    {
        // Old value, arrow and new value read as one phrase: the arrow keeps a gap on both sides.
        const float room = 140;
        const float gap = 12;
        var node = Line(name, icon, tint, out var label, out var value, newValueRoom: room + gap);
        var added = new Node("NewValue", Place.RightBand(room))
        {
            new CanvasGroup { Alpha = 0 }.As(out var group),
            new Node("Arrow", Place.Left(28, 28)) { Ui.Icon("Icons/ArrowRight", Look.Good) },
            new Node("Value", Place.Fill(28 + gap, 0, 0, 0))
            {
                Ui.Strong("", Align.Left, Look.Good).As(out var newValue),
            },
        };
        node.Add(added);
        row = node.Add(
            new LevelUpAttributeItem
            {
                AttributeName = label,
                AttributeValue = value,
                AttributeNewValue = newValue,
                NewValueGroup = group,
            }
        );
        return node;
    }

    /// <summary>An ability entry's width: room for the longest ability's name at the smallest size of a 4:3 screen.</summary>
    public const float AbilityWidth = 220;

    /// <summary>The width that a row of that many ability entries takes.</summary>
    public static float AbilitiesWidth(int count = 3) => count * AbilityWidth + (count - 1) * Look.SmallGap;

    /// <summary>A row of ability entries.</summary>
    public static Node Abilities(string name, Place place, out AbilityPanel panel, int count = 3)
    {
        List<DoctorUpgradeScreenAbility> entries = [];
        var node = new Node(name, place)
        {
            new Row(Look.SmallGap, Align.Center),
            Enumerable.Range(1, count).Select(number => Ability($"Ability{number}", entries)),
        };
        panel = node.Add(new AbilityPanel { AllAbilities = entries });
        return node;
    }

    private static Node Line(
        string name,
        string icon,
        Color? tint,
        out Label label,
        out Label value,
        float newValueRoom = 0
    ) =>
        new(name, Place.TopBand(RowHeight))
        {
            new Node("Icon", Place.Left(30, 30)) { Ui.Icon(icon, tint ?? Look.TextSecondary) },
            new Node("Name", Place.Fill(42, 0, 120 + newValueRoom, 0))
            {
                Ui.Strong("", Align.Left, Look.TextSecondary).As(out label),
            },
            new Node("Value", Place.Fill(0, 0, newValueRoom, 0)) { Ui.Strong("", Align.Right).As(out value) },
        };

    private static Node Ability(string name, List<DoctorUpgradeScreenAbility> entries)
    {
        const float side = 92;
        var button = AbilityButtonBuilder.Build("AbilityButton", side);
        var node = new Node(name, Place.Sized(AbilityWidth, 176))
        {
            new Image(Color.Clear),
            new CanvasGroup().As(out var group),
            new GenericButton().As(out var click),
            new Node("Content", Place.Fill())
            {
                new Node("Icon", Place.Top(side, side).At(0, -8))
                {
                    button.Node,
                    new Node("Lock", Place.Center(44, 44)) { Ui.Icon("Icons/Lock", Look.Text).As(out var lockImage) },
                    Widgets.Notification(out var badge, side: 30),
                },
                new Node("Name", Place.BottomBand(30).At(0, 34))
                {
                    Ui.Caption("", Align.Center, Look.Text).As(out var label),
                },
                new Node("Level", Place.BottomBand(28).At(0, 4))
                {
                    Ui.Overline("", Align.Center, Look.Gold).As(out var level),
                },
            }.As(out var content),
        };
        // The entry takes the click: the icon's own button would catch it and, switched off, drop it.
        button.Node.Add(new CanvasGroup { BlocksRaycasts = false });
        var entry = node.Add(
            new DoctorUpgradeScreenAbility
            {
                AbilityButton = button,
                AbilityLockImage = lockImage,
                Notification = badge,
                AbilityName = label,
                AbilityLvl = level,
                CanvasGroup = group,
                Button = click,
                Content = content,
            }
        );
        entries.Add(entry);
        return node;
    }
}
