/*
 * Builds a tilted, faint band of white inside a rounded mask and adds the GlossyPanel that sweeps
 * it; the mask node ignores layout so that it can fill a popup that stacks its children.
 */
namespace zudeviduduvoze.morvex.stage;

public static class GlossyPanelBuilder
{
    /// <summary>The band of light of a glossy popup, clipped to its window, which carries the component too.</summary>
    public static Node Shine(out GlossyPanel glossy)
    {
        var band = new Node("Shine", Place.CenterBand(220))
        {
            Ui.Icon(
                Shape.Rectangle with
                {
                    Fill = Paint.Horizontal(
                        Color.White.WithAlpha(0),
                        Color.White.WithAlpha(0.09f),
                        Color.White.WithAlpha(0)
                    ),
                }
            ),
        };
        band.LocalEulerAngles = new Vector3(0, 0, -18);
        var node = new Node("BackEffect", Place.Fill())
        {
            new Mask { Radius = Look.Radius },
            new LayoutElement { IgnoreLayout = true },
            band,
        };
        glossy = node.Add(new GlossyPanel { BackEffect = node, Shine = band });
        // Parks the band far to the left, out of the mask, until the first sweep places it at
        // minus the popup's width.
        band.AnchoredPosition = new Vector2(-4000, 0);
        return node;
    }
}
