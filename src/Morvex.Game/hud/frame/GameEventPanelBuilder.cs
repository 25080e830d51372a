/*
 * Builds the column of picture, subtitle, description and upcoming items for a game event's
 * message, and returns the component on its root. The texts and picture stay empty until
 * GameEventPanel.Fill writes them and hides the parts that have no content.
 */
namespace zudeviduduvoze.morvex.stage;

internal static class GameEventPanelBuilder
{
    public static GameEventPanel Build()
    {
        // The height of 0 is only a start: the fitter sizes the panel to its column, so it follows
        // the length of the texts and the parts Fill hides.
        var node = new Node("GameEventPanel", Place.Sized(720, 0))
        {
            new Column(Look.SmallGap) { Padding = new Padding(0, 0, 0, Look.SmallGap) },
            new SizeFitter(Axes.Vertical),
            new Node("Icon", Place.Sized(120, 120)) { Ui.Icon(null).As(out var icon) },
            new Node("SubTitle", Place.TopBand(0)) { Ui.Strong(align: Align.Center).As(out var subTitle) },
            // What comes next stands apart from what happened.
            new Node("Description", Place.TopBand(0))
            {
                new Column(0) { Padding = new Padding(0, 0, 0, Look.Gap) },
                new Node("Text", Place.TopBand(0)) { Ui.Body(align: Align.Center).As(out var description) },
            },
            new Node("WhatsNextTitle", Place.TopBand(0))
            {
                Ui.Overline(Ui.Text("GameEvent.Panel.WhatsNext"), Align.Center).As(out var nextTitle),
            },
            new Node("NextItems", Place.TopBand(0))
            {
                Ui.Body(align: Align.Center, color: Look.TextSecondary).As(out var next),
            },
        };
        return node.Add(
            new GameEventPanel
            {
                Icon = icon,
                SubTitle = subTitle,
                Description = description,
                WhatsNextTitle = nextTitle,
                NextItems = next,
            }
        );
    }
}
