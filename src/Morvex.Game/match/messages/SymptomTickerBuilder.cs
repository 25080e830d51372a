/*
 * Builds the node tree of a symptom ticker and gives its icon, two labels and bar to one
 * MessagePanelSymptom, so the panel's fields refer to nodes of this same tree.
 */
namespace zudeviduduvoze.morvex.stage;

/// <summary>The ticker of a newly shown symptom: its icon, a line above its name, and a bar of its strength.</summary>
public static class SymptomTickerBuilder
{
    /// <summary>
    /// The out variables are assigned while the tree is built, so the panel that takes them has to
    /// come after it, in With. TopTitle's band is 28 high and Title is inset by the same 28; change
    /// both together or they overlap.
    /// </summary>
    public static Node Build() =>
        new Node("Panel", Place.TopRight(480, 124).Inset(190, 250))
        {
            Ui.Panel(),
            new CanvasGroup { BlocksRaycasts = false },
            new Row(18) { Padding = new Padding(22, 12) },
            new Node("IconFrame", Place.Sized(68, 68)) { new Node("Icon") { Ui.Icon(null).As(out var icon) } },
            new Node("Texts")
            {
                new Node("TopTitle", Place.TopBand(28)) { Ui.Caption(color: Look.Gold).As(out var topTitle) },
                new Node("Title", Place.Fill(0, 28, 0, 30)) { Ui.Strong(color: Look.Text).As(out var title) },
                Ui.Bar("ProgressBar", Place.BottomBand(14).At(0, 8), Look.Opponent, out var bar),
            },
        }.With(
            new MessagePanelSymptom
            {
                MessageStyle = MessageStyles.TickerStyle(StageManager.SymptomTickerStyle),
                Icon = icon,
                Title = title,
                TopTitle = topTitle,
                ProgressBar = bar,
            }
        );
}
