namespace Morvex.Engine;

/// <summary>
/// How a <see cref="ParticleSystem"/> emits, moves and shows its particles. Lengths are in the units of the system's
/// node (canvas units, on a canvas), times in seconds, and angles in degrees anticlockwise from the right. Derive one
/// style from another with <c>with</c>.
/// </summary>
public sealed record ParticleStyle
{
    /// <summary>The wait between being played and emitting.</summary>
    public float Delay { get; init; }

    /// <summary>How long one round of emission lasts.</summary>
    public float Duration { get; init; } = 1;

    public bool Loop { get; init; }

    /// <summary>Particles emitted at once at the start of each round.</summary>
    public int Burst { get; init; }

    /// <summary>Particles a second.</summary>
    public float Rate { get; init; }

    /// <summary>Particles for each unit that the emitter travels, spread evenly along its way.</summary>
    public float RatePerDistance { get; init; }

    public int MaxParticles { get; init; } = 300;

    /// <summary>Particles are born anywhere in a rectangle of this size around the emitter.</summary>
    public Vector2 Area { get; init; }

    /// <summary>Particles are born this far out along their heading.</summary>
    public Between Radius { get; init; }

    public Between Heading { get; init; } = (0, 360);

    /// <summary>Along the heading; a negative speed draws particles inwards from their radius.</summary>
    public Between Speed { get; init; }

    public Between Lifetime { get; init; } = 1;

    /// <summary>Particles stay behind when the emitter moves, instead of moving with it.</summary>
    public bool InWorldSpace { get; init; }

    public Vector2 Gravity { get; init; }

    /// <summary>How fast particles lose their speed: at 1, about two thirds of it in a second.</summary>
    public float Drag { get; init; }

    /// <summary>How fast particles circle the emitter, in degrees a second.</summary>
    public float Swirl { get; init; }

    /// <summary>The acceleration with which particles wander.</summary>
    public float Turbulence { get; init; }

    /// <summary>A soft spot, unless set.</summary>
    public Sprite Sprite { get; init; } = Shape.Spot;

    public BlendMode Blend { get; init; } = BlendMode.Additive;

    public Between Size { get; init; } = 24;

    /// <summary>The sprite's width for a height of 1.</summary>
    public float Aspect { get; init; } = 1;

    public Between Rotation { get; init; }

    /// <summary>In degrees a second.</summary>
    public Between Spin { get; init; }

    /// <summary>Above 0, turns particles along their motion and lengthens them by this many seconds of travel.</summary>
    public float Stretch { get; init; }

    /// <summary>Each particle takes its colour from a random point of this gradient.</summary>
    public Gradient Color { get; init; } = Engine.Color.White;

    public Gradient ColorOverLife { get; init; } = Engine.Color.White;

    public Curve AlphaOverLife { get; init; } = Curve.InAndOut;

    public Curve SizeOverLife { get; init; } = Curve.One;
}
