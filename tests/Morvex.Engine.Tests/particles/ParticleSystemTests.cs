/*
 * Checks when a particle system emits, when it ends and how playback calls act on it, by stepping
 * a world and reading the system's counts and flags. Add puts each system on a new node, under the
 * world's root or under a given parent, where it starts by itself unless PlayOnActivate is
 * cleared. The tests then alternate calls on the system with Run or Step, since the counts change
 * as the world advances.
 */
namespace Morvex.Engine.Tests;

public sealed class ParticleSystemTests : WorldTest
{
    private ParticleSystem Add(ParticleStyle style, Node? parent = null) =>
        (parent ?? World.Root).Add(new Node("Particles")).Add(new ParticleSystem(style));

    [Theory]
    [InlineData(10)]
    [InlineData(240)]
    public void EmitsTheSameAtAnyFrameRateAndEndsWithItsLastParticle(int framesPerSecond)
    {
        // Emission lasts from 0.25 to 1.25 seconds: the burst of 5 and the 20 whole particles out
        // of 20.5 make 25. At 2 seconds the oldest is 1.75 old, so none has died; the last is gone
        // by 3.25, within the 3.5 run in all.
        var system = Add(
            new()
            {
                Delay = 0.25f,
                Burst = 5,
                Rate = 20.5f,
                Duration = 1,
                Lifetime = 2,
            }
        );
        Run(2, framesPerSecond);
        Assert.Equal((25, false, true), (system.ParticleCount, system.IsEmitting, system.IsPlaying));
        Run(1.5f, framesPerSecond);
        Assert.False(system.IsPlaying);
    }

    // A system that waits leaves the frame steps, and a play brings it back to them, however long it has waited.
    [Fact]
    public void ASystemPlayedAfterWaitingEmitsAsOnePlayedAtOnceAndAgainAfterItsLastParticle()
    {
        var style = new ParticleStyle
        {
            Burst = 4,
            Rate = 10,
            Duration = 1,
            Lifetime = 0.5f,
        };
        var waiting = Add(style);
        waiting.PlayOnActivate = false;
        Run(3);
        Assert.Equal((0, false), (waiting.ParticleCount, waiting.IsPlaying));

        foreach (var round in new[] { 1, 2 })
        {
            waiting.Play();
            var fresh = Add(style);
            Run(0.75f);
            Assert.Equal((fresh.ParticleCount, fresh.PlaybackTime), (waiting.ParticleCount, waiting.PlaybackTime));
            Assert.True(waiting.IsPlaying, $"round {round}");
            // Emission and the last lifetime take 1.5 seconds, so at 2.75 the system has ended and
            // the second round replays a finished one.
            Run(2);
            Assert.False(waiting.IsPlaying);
            fresh.Node.Destroy();
        }
    }

    // A paused system has left the frame steps, and stopping it must bring it back so that its particles die out.
    [Fact]
    public void PausingStoppingAndSimulatingReachTheSystemsBelow()
    {
        var style = new ParticleStyle
        {
            Loop = true,
            Burst = 3,
            Lifetime = 10,
        };
        var parent = Add(style);
        var child = Add(style, parent.Node);
        // Calls go to the parent alone while the child is counted: two bursts of 3 by 1.5 seconds,
        // a third after the play. Paused seconds do not age particles, so at the first check after
        // the stop the oldest has lived 7.5 seconds, not 13.5.
        parent.Simulate(1.5f);
        parent.Pause();
        Run(5);
        Assert.Equal(6, child.ParticleCount);

        parent.Play();
        Run(1);
        parent.Pause();
        Run(1);
        parent.Stop();
        Run(5);
        Assert.Equal((9, false), (child.ParticleCount, child.IsEmitting));
        Run(5);
        Assert.Equal((0, 0), (parent.ParticleCount, child.ParticleCount));
    }

    [Fact]
    public void TravelEmitsButBeingPlacedDoesNot()
    {
        var system = Add(new() { Loop = true, RatePerDistance = 2 });
        // A move made before the first frame step counts as placement; the later 5 units at 2
        // particles each give the 10.
        system.Node.Position = new(100, 0, 0);
        Step();
        system.Node.Position += new Vector3(5, 0, 0);
        Step();
        Assert.Equal(10, system.ParticleCount);
    }
}
