namespace zudeviduduvoze.morvex.homescreenmobile;

/// <summary>Builder pieces that the shop, the orb chamber and the where-to-find screen share.</summary>
public static class ShopUi
{
    /// <summary>
    /// Writes a key's text into the first label at or below the node when it is first shown: the home scene is
    /// built before the texts are loaded.
    /// </summary>
    public static Node Keyed(this Node node, string key, bool upper = false)
    {
        var label =
            node.GetInChildren<Label>(includeInactive: true)
            ?? throw new InvalidOperationException($"{node} has no label.");
        label.Node.Add(new ResourceUiText(key) { ToUpperCase = upper });
        return node;
    }

    /// <summary>A one-line label that takes a key's text.</summary>
    public static Node KeyedText(string name, Place place, Label label, string key, bool upper = false) =>
        new Node(name, place) { label }.Keyed(key, upper);

    /// <summary>A small label on a coloured ribbon, for tags and stamps.</summary>
    public static Node Ribbon(string name, Place place, Color color, out Label text) =>
        new(name, place)
        {
            Ui.Icon(Ui.Gloss(Shape.Capsule, color)),
            new Row(0, Align.Center) { Padding = new Padding(18, 0) },
            new SizeFitter(Axes.Horizontal),
            new Node("Text") { Ui.Line("", Look.SmallSize + 2, FontWeight.Bold, Align.Center, Look.Ink).As(out text) },
        };
}
