namespace Morvex.Engine;

internal struct Particle
{
    /// <summary>Where in the world the emitter stood when this particle was born.</summary>
    public Vector3 Birthplace;

    /// <summary>From the emitter, in the emitter's own units.</summary>
    public Vector2 Offset;

    public Vector2 Velocity;
    public float Age;
    public float Lifetime;
    public float Size;
    public float Degrees;
    public float Spin;
    public Color Color;

    /// <summary>A random phase that keeps neighbours from wandering in step.</summary>
    public float Phase;
}
