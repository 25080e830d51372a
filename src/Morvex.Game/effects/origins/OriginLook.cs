namespace zudeviduduvoze.morvex.stage.effects;

/// <summary>
/// The palette, pictures and motion of one origin's effects: Modern is white steel and electric arcs, Alternative greens,
/// leaves and smoke, Spiritual violet and gold runes, Nanotech graphite and cyan swarms.
/// </summary>
/// <param name="Core">The bright heart of a streak.</param>
/// <param name="Body">The origin's own colour.</param>
/// <param name="Accent">What glints in it.</param>
/// <param name="Mote">The picture that its particles carry.</param>
/// <param name="Flourish">The larger picture of wind-ups and landings.</param>
/// <param name="Swirl">How its particles circle, in degrees a second.</param>
/// <param name="Turbulence">How its particles wander.</param>
/// <param name="Stretch">Above 0, particles streak along their motion, like sparks.</param>
/// <param name="Blend">Light adds up; smoke and graphite lie over what is behind.</param>
public sealed record OriginLook(
    AbilityCategoryEffectType Origin,
    Color Core,
    Color Body,
    Color Accent,
    string Mote,
    string Flourish,
    float Swirl,
    float Turbulence,
    float Stretch,
    Between Spin,
    BlendMode Blend = BlendMode.Additive
)
{
    public static OriginLook Of(AbilityCategoryEffectType origin) =>
        origin switch
        {
            AbilityCategoryEffectType.Alternative => Alternative,
            AbilityCategoryEffectType.Spiritual => Spiritual,
            AbilityCategoryEffectType.Nanotech => Nanotech,
            _ => Modern,
        };

    public static OriginLook Modern { get; } =
        new(
            AbilityCategoryEffectType.Modern,
            Color.White,
            Color.Hex("#c8d6e5"),
            Color.Hex("#7fe3ff"),
            "Effects/Spark",
            "Effects/Bolt",
            Swirl: 0,
            Turbulence: 0,
            Stretch: 0.06f,
            Spin: 0
        );

    public static OriginLook Alternative { get; } =
        new(
            AbilityCategoryEffectType.Alternative,
            Color.Hex("#e6ffb0"),
            Color.Hex("#5ccf6a"),
            Color.Hex("#2f9e57"),
            "Effects/Leaf",
            "Effects/Smoke",
            Swirl: 40,
            Turbulence: 180,
            Stretch: 0,
            Spin: (-220, 220),
            BlendMode.Normal
        );

    public static OriginLook Spiritual { get; } =
        new(
            AbilityCategoryEffectType.Spiritual,
            Color.Hex("#fff1c2"),
            Color.Hex("#b78cff"),
            Color.Hex("#ffc54d"),
            "Effects/Rune",
            "Effects/RuneCircle",
            Swirl: 120,
            Turbulence: 20,
            Stretch: 0,
            Spin: (-60, 60)
        );

    public static OriginLook Nanotech { get; } =
        new(
            AbilityCategoryEffectType.Nanotech,
            Color.Hex("#bffcff"),
            Color.Hex("#36f0ff"),
            Color.Hex("#3b4654"),
            "Effects/Hex",
            "Effects/Reticle",
            Swirl: 260,
            Turbulence: 420,
            Stretch: 0,
            Spin: (-90, 90)
        );

    /// <summary>The side's own colour, with which its effects are edged: cyan for the player, orange for the rival.</summary>
    public static Color SideColor(bool user) => Color.Hex(user ? "#35d6f5" : "#ff5a3c");
}
