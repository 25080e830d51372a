/*
 * Builds the card screen's node tree, inactive at first, and attaches the CardUpgradeScreen that
 * runs it. The halo, plate and particles are added before the card, and the effect before the
 * icon, so that the backdrop comes first in the tree. The card's two images start without a sprite
 * and the name without text, all of which Appear fills in.
 */
namespace zudeviduduvoze.morvex.doctors;

/// <summary>The hologram of a doctor's card, rising from a glowing plate.</summary>
public static class CardUpgradeScreenBuilder
{
    public static Node Build()
    {
        // The sparks start across a width of 560, within the plate's 640, and loop until the
        // screen stops them on leaving.
        var sparks = new ParticleStyle
        {
            Loop = true,
            Rate = 14,
            Area = new Vector2(560, 20),
            Heading = (80, 100),
            Speed = (30, 90),
            Lifetime = (1.2f, 2.4f),
            Size = (6, 14),
            Color = new Gradient(Look.Player, Color.White),
        };
        var root = new Node("CardUpgradeScreen", Place.Fill(), active: false)
        {
            Ui.Halo(Place.Center(1100, 900), Look.Player.WithAlpha(0.22f)),
            new Node("Plate", Place.Bottom(640, 120).At(0, 120)) { Ui.Icon(Shape.Spot, Look.Player.WithAlpha(0.5f)) },
            new Node("Particles", Place.Bottom(0, 0).At(0, 180)) { new ParticleSystem(sparks).As(out var particles) },
            new Node("Card", Place.Center(460, 640).At(0, 40))
            {
                new Node("Effect", Place.Fill(-24)) { Ui.Icon(null, Look.Player.WithAlpha(0.5f)).As(out var effect) },
                Ui.Icon(null).As(out var icon),
            },
            new Node("Name", Place.Bottom(900, 80).At(0, 40)) { Ui.Title("", Align.Center).As(out var name) },
            new Node("Levels", Place.Bottom(600, 40).At(0, 10), active: false)
            {
                new Node("Current", Place.LeftBand(280)) { Ui.Strong().As(out var current) },
                new Node("Next", Place.RightBand(280)) { Ui.Strong("", Align.Right).As(out var next) },
            },
        };
        // Added last, since its required members are assigned while the tree above is built.
        root.Add(
            new CardUpgradeScreen
            {
                ScreenName = ScreenName.CardUpgrade,
                CardName = name,
                CardCurrentLevel = current,
                CardNextLevel = next,
                CardIcon = icon,
                CardIconEffect = effect,
                HoloParticle = [particles],
            }
        );
        return root;
    }
}
