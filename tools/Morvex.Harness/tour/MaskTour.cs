using zudeviduduvoze.commonscripts.utils;

namespace Morvex.Harness;

/// <summary>
/// A scene being edited rather than played: a sprite, and beside it the mask texture that is made of it while the
/// scene is edited, drawn by the renderer whose material holds it.
/// </summary>
internal sealed class MaskTour : ITourStop
{
    private const string Picture = "Images/Home/Blitz";

    public string Name => "mask";

    public void Run(Tour tour)
    {
        var driver = tour.Driver;
        var mask = new SpriteToMask { Sprite = Sprite.Load(Picture) };
        var size = Sprite.Load(Picture).Size;
        var shown = size * Math.Min(640 / size.X, 640 / size.Y);
        driver.Show(
            new Node("Mask")
            {
                new Image(CanvasSampler.Ground),
                new Node("Caption", Place.TopBand(120).At(0, -50))
                {
                    new Label("A sprite, and the mask made of it while the scene is edited", 44, FontWeight.SemiBold)
                    {
                        Align = Align.Center,
                    },
                },
                new Node("Sprite", Place.Center(shown.X, shown.Y).At(-420, -20)) { new Image(Picture) },
                new Node("Masked", Place.Center(shown.X, shown.Y).At(420, -20)) { new FlatRenderer(), mask },
                Caption("Sprite", -420, shown.Y),
                Caption("Mask texture", 420, shown.Y),
            }
        );

        World.Current.IsPlaying = false;
        driver.Step(2);
        World.Current.IsPlaying = true;
        if (mask.croppedTexture is null)
            tour.Fault("the edited scene made no mask");
        tour.Shot("edited");
    }

    private static Node Caption(string text, float x, float height) =>
        new(text, Place.Center(600, 60).At(x, -20 - height / 2 - 60))
        {
            new Label(text, 34, FontWeight.SemiBold) { Align = Align.Center },
        };
}
