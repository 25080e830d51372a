/*
 * Builds buttons as node trees: a face, a centred row, then an optional icon and label, with the
 * GenericButton component added last. The other button helpers end up in the Button overload that
 * takes an existing GenericButton, which derives corner, padding, icon and text sizes from one
 * height and hands the icon and label to the component. Face picks the background by style, and
 * LightWhenSelected gives tabs, which have none, a light for their selected state.
 */
namespace zudeviduduvoze.morvex.ui;

public static partial class Ui
{
    /// <summary>A button with a label, a glyph, or both. A place of width 0 in a row makes it as wide as they are.</summary>
    public static Node Button(
        string name,
        Place place,
        ButtonStyle style,
        out GenericButton button,
        string? text = null,
        Sprite? glyph = null
    ) => Button(name, place, style, button = new GenericButton(), text, glyph);

    /// <summary>Dresses a button of any kind.</summary>
    public static Node Button(
        string name,
        Place place,
        ButtonStyle style,
        GenericButton button,
        string? text = null,
        Sprite? glyph = null
    )
    {
        // The place gives the height only if its vertical anchors coincide and its size is
        // positive; a stretched or zero-height place counts as 76.
        var height =
            place.AnchorMin.Y == place.AnchorMax.Y && place.SizeDelta.Y > 0 ? place.SizeDelta.Y : Look.ButtonHeight;
        var isBright = style is ButtonStyle.Primary or ButtonStyle.Action;
        var ink =
            isBright ? Look.Ink
            : style == ButtonStyle.Tab ? Look.TextSecondary
            : Look.Text;
        var node = new Node(name, place)
        {
            Face(style, Math.Min(Look.SmallRadius + 2, height / 3)),
            new Row(10, Align.Center) { Padding = new Padding(text is null ? 0 : height / 4, 0) },
        };

        if (glyph is not null)
        {
            // A glyph alone takes half the height, and less beside text: at 76 that is 38 or about
            // 32, and never over 56.
            var side = Math.Min(height * (text is null ? 0.5f : 0.42f), 56);
            node.Add(new Node("Icon", Place.Sized(side, side)) { (button.Icon = Icon(glyph, ink)) });
        }
        if (text is not null)
        {
            // At height 76 the text is about 28; the clamp holds it between 22 and 36.
            var size = Math.Clamp(height * 0.37f, Look.CaptionSize, 36);
            node.Add(new Node("Text") { (button.ButtonText = Line(text, size, FontWeight.Bold, Align.Center, ink)) });
        }
        if (style == ButtonStyle.Tab)
            LightWhenSelected(node, button);
        node.Add(button);
        return node;
    }

    /// <summary>A square button that shows only a glyph.</summary>
    public static Node IconButton(string name, Place place, Sprite? glyph, out GenericButton button) =>
        Button(name, place, ButtonStyle.Normal, out button, glyph: glyph);

    /// <summary>The cross in the top right corner of a window. Escape presses it too.</summary>
    public static Node CloseButton(out GenericButton button, string name = "CloseButton") =>
        IconButton(name, Place.TopRight(60, 60).Inset(18, 18), "Icons/Close", out button)
            .With(new EscapeShortcut(), new LayoutElement { IgnoreLayout = true });

    /// <summary>A ring of light around its parent, for a button's images that show on hover or selection.</summary>
    public static Node Highlight(out Image ring, Color color, float radius = Look.Radius) =>
        new("Highlight")
        {
            Icon(Shape.Rounded(radius).Outlined(3) with { Glow = Color.White.WithAlpha(0.55f), GlowSize = 16 }, color)
                .As(out ring),
            new LayoutElement { IgnoreLayout = true },
        };

    /// <summary>
    /// Normal has no case of its own and falls to the last arm, the only face here that follows the
    /// theme; the gradients are fixed.
    /// </summary>
    private static Component[] Face(ButtonStyle style, float radius)
    {
        var shape = Shape.Rounded(radius);
        return style switch
        {
            ButtonStyle.Primary =>
            [
                new Image(shape with { Fill = Paint.Vertical(Color.Hex("#ffdc82"), Color.Hex("#f59f24")) }),
            ],
            ButtonStyle.Action =>
            [
                new Image(shape with { Fill = Paint.Vertical(Color.Hex("#7cecff"), Color.Hex("#1fa3dc")) }),
            ],
            ButtonStyle.Danger =>
            [
                new Image(shape with { Fill = Paint.Vertical(Color.Hex("#e2563f"), Color.Hex("#a02a22")) }),
            ],
            ButtonStyle.Tab => [],
            _ => Themed(shape, Theme.HCP_GenericButton),
        };
    }

    private static void LightWhenSelected(Node node, GenericButton button)
    {
        var light = Icon(
            Shape.Rounded(Look.SmallRadius) with
            {
                Fill = Paint.Vertical(Color.White.WithAlpha(0.32f), Color.White.WithAlpha(0.12f)),
                Edge = Color.White,
            }
        );
        // The light is added after icon and label, so it must become the first sibling to lie
        // behind them, and it ignores the layout so that the row gives it no room.
        node.Add(
                new Node("Selected")
                {
                    light,
                    new ThemeElement(Theme.Generic_Theme),
                    new LayoutElement { IgnoreLayout = true },
                }
            )
            .SetAsFirstSibling();
        button.ShowImageOnSelected.Add(light);
        // A tab's text and icon start in the secondary colour, and this brighter one is their over
        // colour.
        button.TextOverColor = button.IconOverColor = Look.Text;
    }
}
