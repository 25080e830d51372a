/*
 * Builds the chat bar's node tree and hands its labels, button and fade group to a
 * HomescreenChatBar, which fills and fades them from then on. The tree starts transparent, so the
 * bar stays unseen until SetChat raises the group's alpha. ChatText and EmptyText fill the same
 * rectangle, and the bar activates the second only while there are no lines to show.
 */
namespace zudeviduduvoze.morvex.meta;

/// <summary>The chat bar at the foot of the home screen: the two newest lines of the world chat.</summary>
public static class HomescreenChatBarBuilder
{
    /// <summary>Where the main screen's tiles begin, which the bar lines up with.</summary>
    private const float Left = 224;
    private const float Width = 900;
    private const float Height = 84;

    public static Node Build(out HomescreenChatBar bar)
    {
        var node = new Node("HomescreenChatBar", Place.BottomLeft(Width, Height).At(Left, 30))
        {
            new CanvasGroup { Alpha = 0 }.As(out var group),
            Ui.Panel(Look.SmallRadius + 4),
            new GenericButton().As(out var button),
            new Node("ChatText", Place.Fill(Look.Gap, 8, 96, 8))
            {
                new Label("", Look.BodySize - 2)
                {
                    // Wrapping is off so that the only breaks are those between messages: two
                    // lines share 84 - 2 * 8 = 68 units of height, and a wrapped one would crowd
                    // out its neighbour.
                    Color = Look.Text,
                    Wrap = false,
                    Ellipsis = true,
                }.As(out var text),
            },
            new Node("EmptyText", Place.Fill(Look.Gap, 8, 96, 8), active: false)
            {
                Ui.Caption(color: Look.TextSecondary),
            }
                .Keyed("Homescreen.ChatBar.Empty")
                .As(out var empty),
            new Node("Icon", Place.Right(44, 44).At(-Look.Gap, 0))
            {
                Ui.Icon("Icons/Chat", Look.Player),
                new ThemeElement(Theme.Generic_Theme),
            },
        };
        bar = node.Add(
            new HomescreenChatBar
            {
                ChatText = text,
                ChatButton = button,
                CanvasGroup = group,
                EmptyText = empty,
            }
        );
        return node;
    }
}
