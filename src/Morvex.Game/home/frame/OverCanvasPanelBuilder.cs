/*
 * Builds the frame's node tree and returns its root, with the component that callers use to set
 * the title, listen to the close button and place a screen inside the content node.
 */
namespace zudeviduduvoze.morvex.homescreenmobile;

/// <summary>The frame of the screens that open over the main canvas, above a blurred copy of it.</summary>
public static class OverCanvasPanelBuilder
{
    public static Node Build(out OverCanvasPanel panel)
    {
        var node = new Node("OverCanvasPanel")
        {
            new Node("BlurImage") { new Backdrop(), Ui.Dim(0.55f) },
            new Node("Back", Place.Fill(120, HomeLayout.TopBarHeight + 8, 120, 48))
            {
                Ui.Window(),
                new Node("Title", Place.TopBand(96).Shrink(Look.Gap + 8, 0, 110, 0)) { Ui.Title(align: Align.Left) }.As(
                    out var title
                ),
                Ui.CloseButton(out var close),
                new Node("Content", Place.Fill(Look.Gap, 96, Look.Gap, Look.Gap)).As(out var content),
            },
        };
        // Added after the tree is complete, because its required members are the label, button and
        // node that the initializer above captures on its way.
        panel = node.Add(
            new OverCanvasPanel
            {
                Title = title.Require<Label>(),
                CloseButton = close,
                Content = content,
            }
        );
        return node;
    }
}
