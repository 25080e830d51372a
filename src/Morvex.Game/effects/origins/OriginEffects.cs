/*
 * Assembles the node trees behind an origin's effects in code, from an OriginLook, a side colour
 * and a strength. EffectManager passes the path from PathOf to Find and hands the resulting
 * builder to the pool, under the origin's name. Build then makes each trail through TrailNode and
 * each wind-up through ChargeNode, which take their particle settings from the style methods below
 * them. No state is kept between calls, so every call yields a separate tree. The trails and
 * wind-ups start hidden and are shown later by AbilityTrail.Launch and EffectManager.ShowChargeup.
 */
namespace zudeviduduvoze.morvex.stage.effects;

/// <summary>Builds an origin's set of trails and wind-ups, in three strengths, for the player's turn and the rival's.</summary>
public static class OriginEffects
{
    /// <summary>The asset path of an origin's set, which is also its pool entry's last part.</summary>
    public static string PathOf(AbilityCategoryEffectType origin) => $"Effects/{origin}";

    /// <summary>The builder of the set at an asset path; null for a path that names no origin.</summary>
    public static Func<Node>? Find(string path) =>
        path.StartsWith("Effects/", StringComparison.Ordinal)
        && Enum.TryParse<AbilityCategoryEffectType>(path["Effects/".Length..], out var origin)
        && origin != AbilityCategoryEffectType.undefined
        && Enum.IsDefined(origin)
            ? () => Build(origin)
            : null;

    /// <summary>
    /// The root is left active while its children are hidden, so a copy taken from the pool shows
    /// nothing until one look is switched on.
    /// </summary>
    public static Node Build(AbilityCategoryEffectType origin)
    {
        // An origin without a look of its own gets the Modern one; Find turns undefined away
        // before it comes to that.
        var look = OriginLook.Of(origin);
        var root = new Node(origin.ToString(), Place.Point);
        // Hangs the new node under the root and hands back its component, so that the set's slots
        // refer to nodes of this very tree.
        AbilityTrail Trail(string name, int strength, bool user, bool toSystem) =>
            root.Add(TrailNode(look, name, strength, user, toSystem)).Require<AbilityTrail>();
        AbilityCharge Charge(int strength, bool user) =>
            root.Add(ChargeNode(look, strength, user)).Require<AbilityCharge>();

        // The component must sit on the root itself, because ShowChargeup requires it from the
        // node that the pool returns. The initialiser runs first, so the looks are already under
        // the root when the component is added.
        root.Add(
            new AbilityCategoryEffect
            {
                CategoryEffect = origin,
                SystemTrailCure = Trail("SystemTrailCure", 1, user: true, toSystem: true),
                SystemTrailKill = Trail("SystemTrailKill", 1, user: false, toSystem: true),
                AbilityTrail1 = Trail("AbilityTrail1", 1, user: true, toSystem: false),
                AbilityTrail2 = Trail("AbilityTrail2", 2, user: true, toSystem: false),
                AbilityTrail3 = Trail("AbilityTrail3", 3, user: true, toSystem: false),
                AbilityTrailKill1 = Trail("AbilityTrailKill1", 1, user: false, toSystem: false),
                AbilityTrailKill2 = Trail("AbilityTrailKill2", 2, user: false, toSystem: false),
                AbilityTrailKill3 = Trail("AbilityTrailKill3", 3, user: false, toSystem: false),
                AbilityCharge1 = Charge(1, user: true),
                AbilityCharge2 = Charge(2, user: true),
                AbilityCharge3 = Charge(3, user: true),
                AbilityChargeKill1 = Charge(1, user: false),
                AbilityChargeKill2 = Charge(2, user: false),
                AbilityChargeKill3 = Charge(3, user: false),
            }
        );
        return root;
    }

    /// <summary>The system turn's jolt: a charge of the side's colour that runs along the diseases and strikes the rival.</summary>
    public static Node Jolt(string name, Color color)
    {
        // Only the colours change: the white core, spark and bolt pictures and the lack of swirl
        // stay those of Modern.
        var look = OriginLook.Modern with { Body = color, Accent = color.Lighter(0.4f) };
        // The side is read back from the colour, so any colour that isn't exactly the player's
        // gets the rival's edge.
        var node = TrailNode(look, name, strength: 3, user: color == OriginLook.SideColor(true), toSystem: false);
        node.Name = name;
        return node;
    }

    /// <summary>
    /// Launch shows the three parts but not the node around them, which starts hidden and is hidden
    /// again by Rest, so a caller has to activate that node as well.
    /// </summary>
    private static Node TrailNode(OriginLook look, string name, int strength, bool user, bool toSystem)
    {
        // Strengths 1, 2 and 3 give sizes 1, 1.35 and 1.7. A trail to a damage figure is 0.7 at
        // any strength, though strength still sets its lifetime and particle counts.
        float size = toSystem ? 0.7f : 1 + (strength - 1) * 0.35f;
        var edge = OriginLook.SideColor(user);
        // The flash is kept smaller than the streak: at strength 3 its size is 1.7 × 0.8 = 1.36.
        var start = new Node("TrailStart", Place.Point) { new ParticleSystem(Flash(look, edge, size * 0.8f)) }.Hidden();
        // Launch moves this node, plays one particle system found under it and stops that one on
        // arrival. The streak therefore sits on the node itself with PlayOnActivate off, while the
        // head is on a child.
        var trail = new Node("Trail", Place.Point)
        {
            new TrailRenderer
            {
                // At strength 3 the ribbon is 34 × 1.7 = 57.8 wide and lingers 0.28 + 0.18 = 0.46
                // seconds.
                Width = 34 * size,
                Lifetime = 0.28f + 0.06f * strength,
                Color = new Gradient(look.Core, look.Body, edge.WithAlpha(0.6f)),
                Blend = BlendMode.Additive,
            },
            new ParticleSystem(Streak(look, edge, size, strength)) { PlayOnActivate = false },
            new Node("Head", Place.Point) { new ParticleSystem(Head(look, size)) },
        }.Hidden();
        // Launch hides this node 2.4 seconds after the landing. The longest burst particle is gone
        // by about 0.3 + 0.7 = 1 second, so a longer style here must still fit that time.
        var hit = new Node("TrailHit", Place.Point)
        {
            new ParticleSystem(Ring(look, edge, size)),
            new ParticleSystem(Burst(look, edge, size, strength)),
        }.Hidden();
        // AbilityTrail shares the outer node, which is the one that Build queries and that Rest
        // hides.
        return new Node(name, Place.Point)
        {
            start,
            trail,
            hit,
            new AbilityTrail
            {
                TrailName = name,
                TrailStart = start,
                Trail = trail,
                TrailHit = hit,
            },
        }.Hidden();
    }

    /// <summary>
    /// Both particle systems go into MainParticle because ShowChargeup restarts and stops just the
    /// ones listed there; a system added here but not listed would miss both.
    /// </summary>
    private static Node ChargeNode(OriginLook look, int strength, bool user)
    {
        // Sizes are 1, 1.3 and 1.6, a gentler growth than the trails have. Time grows too, to 0.6,
        // 0.75 and 0.9 seconds, and ShowChargeup hides the node after twice that.
        float size = 1 + (strength - 1) * 0.3f;
        var edge = OriginLook.SideColor(user);
        var gather = new ParticleSystem(Gather(look, edge, size, strength)) { PlayOnActivate = true };
        var halo = new ParticleSystem(Halo(look, edge, size, strength)) { PlayOnActivate = true };
        return new Node($"AbilityCharge{(user ? "" : "Kill")}{strength}", Place.Point)
        {
            gather,
            halo,
            new AbilityCharge { MainParticle = [gather, halo], Time = 0.45f + 0.15f * strength },
        }.Hidden();
    }

    /// <summary>
    /// Particles stay in world space, so they are left behind as the trail node moves. Emission by
    /// distance keeps a fast flight as dense as a slow one: at strength 3 it is 0.2 per unit, or
    /// 100 over 500 units, on top of the steady Rate. It loops, so it relies on Launch to stop it.
    /// </summary>
    private static ParticleStyle Streak(OriginLook look, Color edge, float size, int strength) =>
        new()
        {
            Sprite = look.Mote,
            Blend = look.Blend,
            Loop = true,
            InWorldSpace = true,
            RatePerDistance = 0.08f + 0.04f * strength,
            Rate = 30,
            Area = new(18 * size, 18 * size),
            Heading = (0, 360),
            Speed = (10, 60),
            Swirl = look.Swirl,
            Turbulence = look.Turbulence,
            Drag = 1.5f,
            Lifetime = (0.35f, 0.7f),
            Size = (14 * size, 30 * size),
            Stretch = look.Stretch,
            Rotation = (0, 360),
            Spin = look.Spin,
            Color = new Gradient(look.Core, look.Body, edge),
            AlphaOverLife = Curve.Falling,
        };

    /// <summary>
    /// Takes no side colour, so the glow is the same for both sides. The very short lifetime keeps
    /// it close to the tip of the streak.
    /// </summary>
    private static ParticleStyle Head(OriginLook look, float size) =>
        new()
        {
            Sprite = "Effects/Glow",
            Loop = true,
            Rate = 40,
            Lifetime = 0.12f,
            Size = (60 * size, 80 * size),
            Color = new Gradient(look.Core, look.Body),
        };

    /// <summary>
    /// The caller has already scaled the size down; the count and speed are the same at every
    /// strength.
    /// </summary>
    private static ParticleStyle Flash(OriginLook look, Color edge, float size) =>
        new()
        {
            Sprite = look.Mote,
            Blend = look.Blend,
            Burst = 10,
            Duration = 0.2f,
            Speed = (80, 220),
            Drag = 3,
            Lifetime = (0.25f, 0.45f),
            Size = (14 * size, 26 * size),
            Stretch = look.Stretch,
            Rotation = (0, 360),
            Spin = look.Spin,
            Color = new Gradient(look.Core, edge),
            AlphaOverLife = Curve.Falling,
        };

    /// <summary>
    /// A single expanding picture, tinted 35% of the way from the origin's colour to the side's.
    /// Its size runs from 105 on a damage figure trail to 255 at strength 3.
    /// </summary>
    private static ParticleStyle Ring(OriginLook look, Color edge, float size) =>
        new()
        {
            Sprite = "Effects/Shockwave",
            Burst = 1,
            Duration = 0.3f,
            Lifetime = 0.5f,
            Size = 150 * size,
            SizeOverLife = Curve.Burst,
            AlphaOverLife = Curve.Falling,
            Color = Color.Lerp(look.Body, edge, 0.35f),
        };

    /// <summary>
    /// Strengths 1 to 3 throw 11, 16 and 21 pieces. Speed scales with size, so a stronger landing
    /// also spreads wider.
    /// </summary>
    private static ParticleStyle Burst(OriginLook look, Color edge, float size, int strength) =>
        new()
        {
            Sprite = look.Flourish,
            Blend = look.Blend,
            Burst = 6 + 5 * strength,
            Duration = 0.3f,
            Speed = (120 * size, 320 * size),
            Drag = 2.5f,
            Swirl = look.Swirl,
            Lifetime = (0.35f, 0.7f),
            Size = (22 * size, 44 * size),
            Stretch = look.Stretch,
            Rotation = (0, 360),
            Spin = look.Spin,
            Color = new Gradient(look.Core, look.Body, look.Accent, edge),
            AlphaOverLife = Curve.Falling,
            SizeOverLife = Curve.Burst,
        };

    /// <summary>
    /// Negative speed pulls the particles from the ring in towards the centre. Radius and speed
    /// scale together, so the pull takes equally long at every strength. The added 40 makes even
    /// Modern, whose swirl is 0, circle a little. Duration is 0.05 seconds longer than the
    /// wind-up's Time, so emission lasts until ShowChargeup stops it.
    /// </summary>
    private static ParticleStyle Gather(OriginLook look, Color edge, float size, int strength) =>
        new()
        {
            Sprite = look.Mote,
            Blend = look.Blend,
            Duration = 0.5f + 0.15f * strength,
            Rate = 24 + 16 * strength,
            Radius = (90 * size, 150 * size),
            Speed = (-260 * size, -160 * size),
            Swirl = look.Swirl + 40,
            Lifetime = (0.4f, 0.55f),
            Size = (12 * size, 26 * size),
            Stretch = look.Stretch,
            Rotation = (0, 360),
            Spin = look.Spin,
            Color = new Gradient(look.Core, look.Body, look.Accent),
            AlphaOverLife = Curve.InAndOut,
        };

    /// <summary>
    /// A look without spin, such as Modern, gets a slow turn of -30 to 30 here so that the large
    /// picture doesn't stand still; the others keep their own range. Duration must stay in step
    /// with Gather's and with the wind-up's Time.
    /// </summary>
    private static ParticleStyle Halo(OriginLook look, Color edge, float size, int strength) =>
        new()
        {
            Sprite = look.Flourish,
            Blend = look.Blend,
            Duration = 0.5f + 0.15f * strength,
            Rate = 3 + 2 * strength,
            Lifetime = (0.5f, 0.7f),
            Size = (110 * size, 170 * size),
            SizeOverLife = Curve.Rising,
            Rotation = (0, 360),
            Spin = look.Spin.Min == 0 ? (-30, 30) : look.Spin,
            Color = new Gradient(look.Body, edge),
            AlphaOverLife = Curve.InAndOut,
        };
}
