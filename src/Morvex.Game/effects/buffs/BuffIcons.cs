namespace zudeviduduvoze.morvex.stage.effects;

/// <summary>The buff icon's template, and the strips that cards and bars carry.</summary>
public static class BuffIcons
{
    private const float Icon = 44;
    private const int MostOnACard = 6;
    private const int MostPerSide = 4;

    public static Node BuildIcon()
    {
        var marks = Enumerable
            .Range(0, 3)
            .Select(i =>
                new Node($"Mark{i}", Place.BottomLeft(8, 8).At(8 + i * 11, -2))
                {
                    new Image(Shape.Circle, Look.Text),
                }.Hidden()
            )
            .ToList();
        var icon = new Node(AbilityBuffUI.TemplateName, Place.Sized(Icon, Icon))
        {
            new Node("Back", Place.Fill())
            {
                new Image(Shape.Hexagon with { Edge = Look.GroundDeep, EdgeWidth = 3 }).As(out var back),
            },
            new Node("Icon", Place.Fill(7)) { new Image().As(out var picture) },
        };
        foreach (var mark in marks)
            icon.Add(mark);
        icon.Add(
            new AbilityBuffUI
            {
                Icon = picture,
                Back = [back],
                StackImages = marks,
            }
        );
        return icon;
    }

    /// <summary>A strip for a doctor's card: one row, every icon in it, the first nearest the card.</summary>
    /// <param name="rightwards">The row grows to the right, as beside a card at the left edge of the screen.</param>
    public static Node BuildCardStrip(Place place, bool rightwards = true)
    {
        var row = Layout(AbilityBuffUIType.Undefined, MostOnACard, rightwards ? Align.Left : Align.Right, rightwards);
        return new Node("Buffs", place)
        {
            row,
            new AbilityBuffUIPanel { GoodPlaceHolder = row.Require<AbilityBuffUIPanelPlaceHolder>() },
        };
    }

    /// <summary>A strip for a system's bar: the player's buffs on the left, the rival's on the right.</summary>
    public static Node BuildBarStrip(Place place)
    {
        var layouts = new List<Node>();
        for (int count = 1; count <= MostPerSide; count++)
        {
            layouts.Add(Layout(AbilityBuffUIType.User, count, Align.Left, firstLeft: true));
            layouts.Add(Layout(AbilityBuffUIType.Opponent, count, Align.Right, firstLeft: false));
        }
        var strip = new Node("Buffs", place);
        foreach (var layout in layouts)
            strip.Add(layout.Hidden());
        strip.Add(
            new AbilityBuffUIPanel
            {
                AllPlaceHolder = [.. layouts.Select(layout => layout.Require<AbilityBuffUIPanelPlaceHolder>())],
            }
        );
        return strip;
    }

    private static Node Layout(AbilityBuffUIType side, int slots, Align align, bool firstLeft)
    {
        var layout = new Node($"{side}{slots}", Place.Fill()) { new Row(4, align) };
        var places = Enumerable.Range(0, slots).Select(i => new Node($"Slot{i}", Place.Sized(Icon, Icon))).ToList();
        foreach (var slot in places)
            layout.Add(slot);
        if (!firstLeft)
            places.Reverse();
        layout.Add(new AbilityBuffUIPanelPlaceHolder { PlaceHolders = places, BuffUIType = side });
        return layout;
    }
}
