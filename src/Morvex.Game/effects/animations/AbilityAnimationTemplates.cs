/*
 * Builds the node tree behind each ability animation type and offers it to the pool. PoolEntries
 * wraps Build in a factory for each type, and Build picks the recipe: Particles with a style from
 * the methods at the end, Pulse or Clock for pictures moved by an animator, Strike for a bolt with
 * a glow. Each recipe puts one AbilityAnimationBase component on the root, and its settings say
 * which parts to drive and how long to stay after the stop. The root bears the type's name, the
 * same text as its pool entry.
 */
namespace zudeviduduvoze.morvex.stage.effects;

/// <summary>The templates of the ability animations, one pool entry each, named after its type.</summary>
public static class AbilityAnimationTemplates
{
    private static readonly Color Gold = Color.Hex("#ffc54d");
    private static readonly Color Mint = Color.Hex("#6dffc0");
    private static readonly Color Sky = Color.Hex("#59d0f2");

    /// <summary>
    /// Undefined is left out because Build throws for it. Any other new enum member is listed here
    /// by itself, so it needs an arm in Build, or its factory throws when called.
    /// </summary>
    public static IEnumerable<QLPoolingSystem.PoolingItems> PoolEntries() =>
        Enum.GetValues<AbilityAnimationType>()
            .Where(type => type != AbilityAnimationType.Undefined)
            .Select(type => new QLPoolingSystem.PoolingItems(type.ToString(), () => Build(type), amount: 2));

    public static Node Build(AbilityAnimationType type) =>
        type switch
        {
            AbilityAnimationType.Smoke => Particles(type, Smoke()),
            AbilityAnimationType.PositiveSparkle => Particles(type, Rising("Effects/Star", Gold, Color.White, 14)),
            AbilityAnimationType.Taunt => Pulse(type, "Effects/Chevron", Color.Hex("#ff5a3c"), size: 150, turns: 0),
            AbilityAnimationType.Clock => Clock(),
            AbilityAnimationType.Cleanse => Particles(type, Rising("Effects/Bubble", Sky, Color.White, 18)),
            AbilityAnimationType.Plague => Particles(
                type,
                Falling("Effects/Germ", Color.Hex("#9be35a"), Color.Hex("#8a4dd8"))
            ),
            AbilityAnimationType.Shield => Pulse(type, "Effects/Shield", Sky, size: 170, turns: 0, fade: true),
            AbilityAnimationType.LightningStrike => Strike(),
            AbilityAnimationType.LightningHit => Particles(
                type,
                Sparks(Color.Hex("#b78cff"), Color.White),
                active: 0.8f
            ),
            AbilityAnimationType.ExplosionBlue => Particles(type, Sparks(Sky, Color.White)),
            AbilityAnimationType.BigGlow => Particles(type, Glow(Gold)),
            AbilityAnimationType.ChargeUpBlue => Particles(type, Gathering(Sky), active: 6),
            AbilityAnimationType.SuckInGreen => Particles(type, Gathering(Mint)),
            AbilityAnimationType.Heal => Particles(type, Rising("Effects/Plus", Mint, Color.White, 12)),
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
        };

    private static Node Particles(AbilityAnimationType type, ParticleStyle style, float active = 2.5f)
    {
        // Switching the node on must not start the particles, because AbilityParticleAnimation
        // plays them itself once scale and speed are set.
        var particles = new ParticleSystem(style) { PlayOnActivate = false };
        return new Node(type.ToString(), Place.Point)
        {
            particles,
            new AbilityParticleAnimation
            {
                Particle = particles,
                ActiveTime = active,
                StayActiveAfterStopTime = 1.5f,
            },
        };
    }

    /// <summary>A picture that swells in and fades, turning as it goes when asked.</summary>
    private static Node Pulse(
        AbilityAnimationType type,
        string picture,
        Color color,
        float size,
        float turns,
        bool fade = false
    )
    {
        var image = new Image(picture, color);
        // The picture sits on a child of the root, so the state below can write its scale and turn
        // while Play writes the root's scale, and the two multiply. AnimationScale has to stay 1
        // here, since AnimScale would tween this same child.
        var content = new Node("Picture", Place.Sized(size, size)) { image, new CanvasGroup() };
        var animator = new Animator().Add(
            new AnimatorState(
                AbilityAnimatorAnimation.State,
                1.2f,
                time =>
                {
                    // The sine makes two full waves while time goes from 0 to 1, so swell moves
                    // between 0.88 and 1.12.
                    float swell = 1 + 0.12f * MathF.Sin(time * MathF.PI * 4);
                    // The second factor grows from 0.6 to 1 until time reaches 0.25, then holds.
                    // At 0.125 it is 0.8 and swell is 1.12, which gives a scale of 0.896.
                    content.LocalScale = new Vector3(swell * (0.6f + 0.4f * MathF.Min(time * 4, 1)));
                    content.LocalEulerAngles = new Vector3(0, 0, 360 * turns * time);
                }
            )
            {
                // Direction is the float that Play sets to 1 or -1, so this one state serves both
                // ways of playing.
                Loop = true,
                SpeedParameter = AbilityAnimatorAnimation.Direction,
            }
        );
        // With fade, AnimFade has brought the alpha to 0 by the end of ActiveTime, so the last 0.4
        // seconds show nothing. Without it the alpha is left alone and the picture stays visible
        // until the node is taken back.
        return new Node(type.ToString(), Place.Sized(size, size))
        {
            content,
            animator,
            new AbilityAnimatorAnimation
            {
                Animator = animator,
                CanvasGroup = content.Require<CanvasGroup>(),
                ImageToColor = [image],
                AnimatorAnimationType = fade
                    ? AbilityAnimatorAnimationType.FadeInOut
                    : AbilityAnimatorAnimationType.OnlyAnimator,
                StayActiveAfterStopTime = 0.4f,
            },
        };
    }

    /// <summary>A dial whose hand sweeps forwards for time gained and backwards for time lost.</summary>
    private static Node Clock()
    {
        var face = new Image(Shape.Ring(10), Color.White);
        var glow = new Image(Shape.Spot, Color.White.WithAlpha(0.35f));
        // The pivot lies in the middle of the lower edge, so the hand swings about its foot and
        // not about its centre.
        var hand = new Node("Hand", Place.Sized(10, 46).WithPivot(0.5f, 0)) { new Image(Shape.Capsule, Color.White) };
        var content = new Node("Dial", Place.Sized(120, 120))
        {
            new Node("Glow", Place.Sized(200, 200)) { glow },
            new Node("Face", Place.Fill()) { face },
            hand,
            new CanvasGroup(),
        };
        // Time from 0 to 1 is one clockwise turn: at 0.25 the hand stands at -90 degrees. A
        // Direction of -1 runs the same turn the other way.
        var animator = new Animator().Add(
            new AnimatorState(
                AbilityAnimatorAnimation.State,
                1.25f,
                time => hand.LocalEulerAngles = new Vector3(0, 0, -360 * time)
            )
            {
                Loop = true,
                SpeedParameter = AbilityAnimatorAnimation.Direction,
            }
        );
        // All three images are recoloured together, and SetColor keeps each one's alpha, so the
        // glow stays at 0.35.
        return new Node(nameof(AbilityAnimationType.Clock), Place.Sized(120, 120))
        {
            content,
            animator,
            new AbilityAnimatorAnimation
            {
                Animator = animator,
                CanvasGroup = content.Require<CanvasGroup>(),
                ImageToColor = [face, glow, hand.Require<Image>()],
                AnimatorAnimationType = AbilityAnimatorAnimationType.FadeInOut,
                StayActiveAfterStopTime = 0.3f,
            },
        };
    }

    /// <summary>A bolt from where it is placed to the node that its path names last.</summary>
    private static Node Strike()
    {
        var bolt = new LightningBolt
        {
            Color = Color.Hex("#c9a8ff"),
            Width = 40,
            Chaos = 30,
        };
        // The animation component is given only this glow to play and stop; it does not address
        // the bolt, which shares the root node.
        var glow = new ParticleSystem(Glow(Color.Hex("#b78cff"))) { PlayOnActivate = false };
        return new Node(nameof(AbilityAnimationType.LightningStrike), Place.Point)
        {
            bolt,
            glow,
            new AbilityParticleAnimation
            {
                Particle = glow,
                ActiveTime = 1.2f,
                StayActiveAfterStopTime = 0.5f,
            },
        };
    }

    /// <summary>
    /// Headings are in degrees with 90 pointing up, so the puffs drift upwards within 20 degrees of
    /// the vertical.
    /// </summary>
    private static ParticleStyle Smoke() =>
        new()
        {
            Sprite = "Effects/Smoke",
            Blend = BlendMode.Normal,
            Rate = 14,
            Duration = 2,
            Area = new(120, 40),
            Heading = (70, 110),
            Speed = (20, 60),
            Turbulence = 60,
            Lifetime = (1, 1.6f),
            Size = (60, 110),
            SizeOverLife = Curve.Rising,
            Rotation = (0, 360),
            Spin = (-40, 40),
            Color = new Gradient(Color.Hex("#b7c4cf90"), Color.Hex("#7d8b9a80")),
        };

    /// <summary>
    /// The burst fills the picture at once and the rate keeps it going: Heal, at 12, gives 6 and
    /// then about 19 more over 1.6 seconds.
    /// </summary>
    private static ParticleStyle Rising(string picture, Color color, Color light, float rate) =>
        new()
        {
            Sprite = picture,
            Rate = rate,
            Burst = 6,
            Duration = 1.6f,
            Area = new(120, 50),
            Heading = (80, 100),
            Speed = (50, 120),
            Turbulence = 40,
            Lifetime = (0.7f, 1.1f),
            Size = (18, 34),
            Rotation = (-20, 20),
            Color = new Gradient(color, light),
        };

    /// <summary>
    /// The counterpart of Rising: headings centre on 270, straight down, and the particles spin
    /// either way.
    /// </summary>
    private static ParticleStyle Falling(string picture, Color color, Color other) =>
        new()
        {
            Sprite = picture,
            Blend = BlendMode.Normal,
            Rate = 14,
            Burst = 5,
            Duration = 1.6f,
            Area = new(110, 40),
            Heading = (250, 290),
            Speed = (30, 80),
            Turbulence = 60,
            Lifetime = (0.8f, 1.2f),
            Size = (20, 36),
            Rotation = (0, 360),
            Spin = (-90, 90),
            Color = new Gradient(color, other),
        };

    /// <summary>
    /// Relies on one burst, with drag slowing the fast start. A spark of that burst lives 0.6
    /// seconds at most, within the 0.8 that LightningHit stays active.
    /// </summary>
    private static ParticleStyle Sparks(Color color, Color light) =>
        new()
        {
            Sprite = "Effects/Spark",
            Burst = 22,
            Duration = 0.3f,
            Speed = (180, 420),
            Drag = 3,
            Stretch = 0.05f,
            Lifetime = (0.3f, 0.6f),
            Size = (14, 30),
            Color = new Gradient(color, light),
            AlphaOverLife = Curve.Falling,
        };

    /// <summary>
    /// The last glow is born by 0.8 seconds and gone by 1.5, which fits in the 1.7 seconds that
    /// Strike allows with its active time and its stay together.
    /// </summary>
    private static ParticleStyle Glow(Color color) =>
        new()
        {
            Sprite = "Effects/Glow",
            Burst = 2,
            Rate = 3,
            Duration = 0.8f,
            Lifetime = 0.7f,
            Size = (160, 220),
            SizeOverLife = Curve.Burst,
            Color = color,
        };

    /// <summary>
    /// Particles start 110 to 170 from the centre, and the negative speed draws them inwards, over
    /// 90 to 180 in a lifetime before the swirl. It loops so that it can fill the 6 seconds of
    /// ChargeUpBlue; only the stop ends it.
    /// </summary>
    private static ParticleStyle Gathering(Color color) =>
        new()
        {
            Sprite = "Effects/Dot",
            Loop = true,
            Rate = 40,
            Radius = (110, 170),
            Speed = (-300, -200),
            Swirl = 90,
            Lifetime = (0.45f, 0.6f),
            Size = (10, 22),
            Color = new Gradient(color, Color.White),
        };
}
