/*
 * Steps the particles through time. Advance first ages and moves the living, then lets Emit spawn
 * new ones, so a newborn stays where it was born until the following step. The living fill the
 * front of one array up to ParticleCount, which Move packs and Spawn extends. Emit carries its
 * round count, owed fraction and last position from step to step, until Begin starts the playback
 * over.
 */
namespace Morvex.Engine;

public sealed partial class ParticleSystem
{
    private Particle[] particles = [];
    private int roundsStarted;

    /// <summary>The fraction of a particle that the rates have earned but not yet emitted.</summary>
    private float owed;

    /// <summary>Unknown until the first step, so that placing an emitter after playing it is not taken for travel.</summary>
    private Vector3? lastPosition;

    private static Vector2 UnitAt(float degrees)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        return new Vector2(cos, sin);
    }

    private void Advance(float seconds)
    {
        if (seconds <= 0)
            return;

        Move(seconds);
        PlaybackTime += seconds;
        if (IsEmitting && PlaybackTime > Style.Delay)
            Emit(PlaybackTime - Style.Delay, seconds);
    }

    private void Move(float seconds)
    {
        // Exponential, so the loss does not depend on how time is cut up: two half steps keep as
        // much as one whole step.
        float keptSpeed = MathF.Exp(-Style.Drag * seconds);
        var swirl = Matrix3x2.CreateRotation(float.DegreesToRadians(Style.Swirl * seconds));
        int living = 0;
        foreach (ref var particle in particles.AsSpan(0, ParticleCount))
        {
            particle.Age += seconds;
            if (particle.Age >= particle.Lifetime)
                continue;

            var force = Style.Gravity;
            // The push swings up to 200 degrees to either side of the particle's phase.
            if (Style.Turbulence > 0)
                force += Style.Turbulence * UnitAt(particle.Phase + 200 * MathF.Sin(particle.Phase + particle.Age * 4));
            particle.Velocity = Vector2.Transform(particle.Velocity + force * seconds, swirl) * keptSpeed;
            particle.Offset = Vector2.Transform(particle.Offset, swirl) + particle.Velocity * seconds;
            particle.Degrees += particle.Spin * seconds;
            // The write index never passes the one being read, so survivors close the gaps without
            // overwriting an unread particle, and keep their order.
            particles[living++] = particle;
        }
        ParticleCount = living;
    }

    private void Emit(float elapsed, float seconds)
    {
        var position = Node.Position;
        var from = lastPosition ?? position;
        lastPosition = position;

        // At most one round starts in a step. With a Duration of 2, a loop's second burst comes
        // once elapsed reaches 2.
        if (roundsStarted == 0 || (Style.Loop && elapsed >= roundsStarted * Style.Duration))
        {
            roundsStarted++;
            for (int i = 0; i < Style.Burst; i++)
                Spawn(position);
        }

        // Only time inside the emission earns particles: without Loop, at a Duration of 1, a step
        // of 0.1 that ends at 1.04 counts for 0.06 seconds.
        float end = Style.Loop ? elapsed : Math.Min(elapsed, Style.Duration);
        owed += Style.Rate * (end - Math.Max(elapsed - seconds, 0));
        if (Style.RatePerDistance > 0 && from != position)
            owed += Style.RatePerDistance * Node.ToLocal(from).AsVector2().Length();

        int count = (int)Math.Min(owed, Style.MaxParticles);
        // An owed 2.7 spawns 2 and carries 0.7 over; whole particles beyond MaxParticles are
        // dropped, not saved up.
        owed %= 1;
        // Counting from 1 puts the last particle at the present position and none at the former
        // one.
        for (int i = 1; i <= count; i++)
            Spawn(Vector3.Lerp(from, position, (float)i / count));
        IsEmitting = Style.Loop || elapsed < Style.Duration;
    }

    private void Spawn(Vector3 birthplace)
    {
        if (ParticleCount >= Style.MaxParticles)
            return;
        if (ParticleCount == particles.Length)
            Array.Resize(ref particles, Math.Max(16, ParticleCount * 2));

        var heading = UnitAt(Style.Heading.Draw());
        var scatter = new Vector2(Jitter.Range(-0.5f, 0.5f), Jitter.Range(-0.5f, 0.5f));
        particles[ParticleCount++] = new Particle
        {
            Birthplace = birthplace,
            Offset = heading * Style.Radius.Draw() + scatter * Style.Area,
            Velocity = heading * Style.Speed.Draw(),
            Lifetime = Style.Lifetime.Draw(),
            Size = Style.Size.Draw(),
            Degrees = Style.Rotation.Draw(),
            Spin = Style.Spin.Draw(),
            Color = Style.Color.Evaluate(Jitter.Range(0, 1)),
            Phase = Jitter.Range(0, 360),
        };
    }
}
