/*
 * Dresses the match for a Christmas patient: Build makes the head node from the cap model and this
 * component, and Init then spreads the decorations over the scenery and starts the theme. Frost
 * and lights go on the background, while the snow goes on the stage panel. The lights are separate
 * looping particle systems, whose place, colour and delay all follow from their index.
 */
namespace zudeviduduvoze.morvex.stage.heads;

/// <summary>A red cap, and a theatre with frosted glass, fairy lights and falling snow.</summary>
public sealed class Christmas : CustomHead
{
    private const int Bulbs = 40;

    private static readonly Color[] BulbColors =
    [
        .. new[] { "#ff4d66", "#ffc54d", "#5dff9a", "#59d0f2" }.Select(Color.Hex),
    ];

    public static Node Build() =>
        new("Christmas", Place.Point) { Model.Load("Models/Heads/Christmas").Instantiate(), new Christmas() };

    public override void Init(StageScenery scenery)
    {
        Decorate(
            scenery.Background,
            new Node("Ice")
            {
                new Image("Effects/Vignette", Color.Hex("#8fd6ff48")) { PreserveAspect = false, RaycastTarget = false },
            }
        );
        Decorate(
            scenery.Background,
            new Node("ChristmasLights", Place.TopBand(90)) { Enumerable.Range(0, Bulbs).Select(Bulb) }
        );
        Decorate(scenery.StagePanel, new Node("SnowParticle", Place.Top(0, 0)) { new ParticleSystem(Snow()) });
        PlayTheme(scenery, "Sounds/Music/Music_Christmas", 0.35f, "Sounds/WindSnow");
    }

    private static Node Bulb(int index)
    {
        // The sine returns to zero every 5 bulbs, so 40 bulbs hang in 8 swags. Bulb 0 has no sag
        // and sits at height 0.9; bulb 2 has a sag of about 0.95 and sits near 0.42.
        var sag = MathF.Abs(MathF.Sin(index * MathF.PI / 5));
        // Delays repeat every 3 bulbs and colours every 4, so the same pairing returns only after
        // 12 and neighbours don't flash together.
        var twinkle = new ParticleStyle
        {
            Loop = true,
            Burst = 2,
            Delay = index % 3 * 0.4f,
            Duration = 1.2f,
            Lifetime = 2,
            Size = 34,
            Color = BulbColors[index % BulbColors.Length],
        };
        // The half step centres the row: the first bulb stands at 0.0125 of the width and the last
        // at 0.9875.
        return new Node("Bulb", Place.Anchored((index + 0.5f) / Bulbs, 0.9f - sag * 0.5f, 0, 0))
        {
            new ParticleSystem(twinkle),
        };
    }

    /// <summary>
    /// At 14 flakes a second living 10 seconds each, about 140 are in the air once the fall has
    /// settled.
    /// </summary>
    private static ParticleStyle Snow() =>
        new()
        {
            Sprite = "Effects/Snowflake",
            Color = new Gradient(Color.Hex("#ffffff50"), Color.Hex("#ffffffc0")),
            Loop = true,
            Rate = 14,
            Area = new(2600, 0),
            Heading = (255, 275),
            Speed = (90, 170),
            Turbulence = 30,
            Lifetime = 10,
            Size = (10, 28),
            Spin = (-60, 60),
        };
}
