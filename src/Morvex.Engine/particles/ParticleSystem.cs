namespace Morvex.Engine;

/// <summary>
/// Flat particles, drawn with the canvas. Playing, pausing and stopping also reach the systems on the nodes below, so
/// an effect of several layers is one tree. Deactivating a system clears it.
/// </summary>
public sealed partial class ParticleSystem(ParticleStyle style) : Component, IDrawable
{
    private const float SimulationStep = 1 / 30f;

    public ParticleStyle Style { get; set; } = style;

    public bool PlayOnActivate { get; set; } = true;

    /// <summary>Multiplies the colour of every particle.</summary>
    public Color Tint { get; set; } = Color.White;

    public float SimulationSpeed { get; set; } = 1;

    public bool UsesUnscaledTime { get; set; }

    /// <summary>Seconds simulated since the system was played.</summary>
    public float PlaybackTime { get; private set; }

    public int ParticleCount { get; private set; }

    public bool IsEmitting { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>True until the last particle has died, unless paused.</summary>
    public bool IsPlaying => !IsPaused && (IsEmitting || ParticleCount > 0);

    /// <summary>Resumes when paused, and otherwise emits from the start; living particles stay.</summary>
    public void Play() => ForFamily(static system => system.Begin());

    public void Pause() => ForFamily(static system => system.IsPaused = system.IsPlaying || system.IsPaused);

    /// <summary>Stops emitting and lets the particles die out, paused ones too.</summary>
    public void Stop() =>
        ForFamily(static system =>
        {
            (system.IsEmitting, system.IsPaused) = (false, false);
            // A paused system has left the frame steps, and its particles still have to age.
            system.ResumeFrameSteps();
        });

    /// <summary>Stops emitting and removes every particle.</summary>
    public void Clear() => ForFamily(static system => system.Reset());

    /// <summary>Starts over and jumps to a moment of the effect, playing on from there.</summary>
    public void Simulate(float seconds) =>
        ForFamily(system =>
        {
            system.Reset();
            system.Begin();
            for (float left = seconds; left > 0; left -= SimulationStep)
                system.Advance(Math.Min(left, SimulationStep));
        });

    public void Draw(DrawList list)
    {
        if (ParticleCount == 0)
            return;

        var plane = new ScreenPlane(Node);
        float spriteHeight = Math.Clamp(Style.Size.Max * plane.Scale, 16, 512);
        var region = list.Region(Style.Sprite, new Vector2(Style.Aspect, 1) * spriteHeight);
        foreach (ref readonly var particle in particles.AsSpan(0, ParticleCount))
        {
            float life = particle.Age / particle.Lifetime;
            var color = particle.Color * Style.ColorOverLife.Evaluate(life) * Tint;
            var origin = Style.InWorldSpace ? plane.Point(particle.Birthplace) : plane.Origin;
            var center = origin + plane.Direction(particle.Offset);
            var (right, up) = HalfAxes(particle, particle.Size * Style.SizeOverLife.At(life));
            (right, up) = (plane.Direction(right), plane.Direction(up));
            list.Quad(
                region,
                center - right - up,
                center - right + up,
                center + right + up,
                center + right - up,
                color.WithAlpha(color.A * Style.AlphaOverLife.At(life)),
                Style.Blend
            );
        }
    }

    protected override void OnActivate()
    {
        if (PlayOnActivate)
            Begin();
    }

    protected override void OnDeactivate() => Reset();

    // A system that waits to be played, as most of a figure's effects do, takes no frame steps meanwhile.
    protected override bool IsIdle => !IsPlaying;

    // Late, so that an emitter which a tween has just moved leaves its particles along the way it went.
    protected override void OnLateFrame()
    {
        if (IsPlaying)
            Advance((UsesUnscaledTime ? Time.UnscaledDelta : Time.Delta) * SimulationSpeed);
    }

    private (Vector2 Right, Vector2 Up) HalfAxes(in Particle particle, float size)
    {
        float speed = Style.Stretch > 0 ? particle.Velocity.Length() : 0;
        var along = speed > 0 ? particle.Velocity / speed : UnitAt(particle.Degrees);
        return (along * (size * Style.Aspect + speed * Style.Stretch) / 2, new Vector2(-along.Y, along.X) * size / 2);
    }

    private void ForFamily(Action<ParticleSystem> action) => Node.GetAllInChildren<ParticleSystem>().ForEach(action);

    private void Begin()
    {
        if (!IsPaused)
            (IsEmitting, PlaybackTime, roundsStarted, owed, lastPosition) = (true, 0, 0, 0, null);
        IsPaused = false;
        ResumeFrameSteps();
    }

    private void Reset() => (IsEmitting, IsPaused, ParticleCount) = (false, false, 0);
}
