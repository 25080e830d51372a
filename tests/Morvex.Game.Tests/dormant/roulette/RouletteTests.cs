/*
 * Tests the roulette wheel and its ring of neon lights on small scenes built in code. Wheel lays
 * slices out at given angles and Flick drags across the screen's centre, where the wheel sits, so
 * the duration of the drag decides between a spin and a return to rest. Ring builds the lights,
 * and Lit turns their opacity into zeros and ones that can be compared at chosen moments.
 */
using zudeviduduvoze.commonscript.roulette;
using zudeviduduvoze.commonscripts.roulette;

namespace Morvex.Game.Tests;

public sealed class RouletteTests : EmptyWorldTest
{
    [Fact]
    public void A_fast_flick_spins_the_wheel_once_to_a_stop_on_the_slice_at_the_mark()
    {
        var roulette = Wheel(Enumerable.Range(0, 12).Select(index => index * 30f));
        roulette.OnRouletteStart += () => Trace.Add("start");
        roulette.OnRouletteFinish += () => Trace.Add("finish");
        Driver.Step();

        Flick(seconds: 0.1f);
        Assert.True(roulette.IsTurning);
        Expect("start");

        // The flick's time is measured on the game's own clock, so a spin ends however the frames are stepped.
        Driver.Until(() => Trace.Count > 0, 15);
        Expect("finish");
        var landed = roulette.SelectedRoulettePart!;
        var angle = Turned(landed.Node);
        // The mark covers angles above 0 and up to 30 degrees, one slice wide on this wheel of
        // twelve.
        Assert.InRange(angle, 0.001f, 30);

        // A second flick after the wheel has landed must change nothing: same slice, same angle,
        // no events.
        Flick(seconds: 0.1f);
        Driver.Wait(1);
        Assert.Same(landed, roulette.SelectedRoulettePart);
        Assert.Equal(angle, Turned(landed.Node), 2);
        Assert.Empty(Trace);
    }

    [Theory]
    [InlineData(false, 0.1f)]
    [InlineData(true, 2f)]
    public void A_press_without_movement_or_a_slow_drag_returns_the_wheel_to_rest(bool drags, float seconds)
    {
        var roulette = Wheel([0, 120, 240]);
        Driver.Step();

        if (!drags)
            Driver.HoldAt(Screen.Size / 2 + new Vector2(200, 0) * Screen.ScaleFactor, seconds);
        else
            Flick(seconds);
        Driver.Wait(0.7f);

        Assert.False(roulette.IsTurning);
        Assert.Empty(roulette.RouletteMovements);
        // Measured as the shortest turn from 0, so an angle of 359.999 counts as at rest just like
        // 0.001.
        Assert.Equal(0, Angles.Shortest(0, roulette.TurnRoulette.LocalEulerAngles.Z), 2);
    }

    /// <summary>
    /// The mark excludes 0 and includes 30. In the first row only 30 lies inside, in the second
    /// both 10 and 20 do and the later wins, and in the last two none does, so index 0 is taken.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0f, 30, 60 }, 1)]
    [InlineData(new[] { 10f, 20, 90 }, 1)]
    [InlineData(new[] { 0f, 45, 90 }, 0)]
    [InlineData(new[] { 330f, 0, 31 }, 0)]
    public void The_selected_slice_is_the_last_in_the_mark_or_else_the_first(float[] angles, int selected)
    {
        var roulette = Wheel(angles);

        Driver.Step(2);

        Assert.Same(roulette.AllRoulettePart[selected], roulette.SelectedRoulettePart);
    }

    [Fact]
    public void The_ring_chases_round_on_real_time_and_stops_with_its_ring()
    {
        var (neon, lights) = Ring(RouletteNeonAnimType.Standard, 12);
        Time.Scale = 0;

        Driver.Wait(0.38f);
        // Lights start 0.1 seconds apart, so by 0.38 seconds those at 0, 0.1, 0.2 and 0.3 are on.
        // At 0.78 the front has reached index 7 while the first three have faded, and at 1.38 the
        // chase has passed its full round of 1.2 seconds and light 0 is on again.
        Assert.Equal([1, 1, 1, 1, 0, 0, 0, 0, 0, 0, 0, 0], Lit(lights));
        Driver.Wait(0.4f);
        Assert.Equal([0, 0, 0, 1, 1, 1, 1, 1, 0, 0, 0, 0], Lit(lights));
        Driver.Wait(0.6f);
        Assert.Equal(1, Lit(lights)[0]);

        neon.Node.Destroy();
        Driver.Step(2);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void Alternating_lights_take_turns_odd_then_even()
    {
        var (_, lights) = Ring(RouletteNeonAnimType.Alternate, 4, delay: 0.3f);

        Driver.Wait(0.5f);
        Assert.Equal([0, 1, 0, 1], Lit(lights));
        Driver.Wait(0.5f);
        Assert.Equal([1, 0, 1, 0], Lit(lights));
        Driver.Wait(0.4f);
        Assert.Equal([0, 1, 0, 1], Lit(lights));
    }

    /// <summary>
    /// Each slice's angle is its own rotation under the turning node, and the slices are listed in
    /// the order given, so a test can name them by index.
    /// </summary>
    private Roulette Wheel(IEnumerable<float> angles)
    {
        var turn = new Node("Turn", Place.Center(400, 400));
        var parts = angles
            .Select(
                (angle, index) =>
                    turn.Add(new Node($"Part{index}", Place.Fill()) { LocalEulerAngles = new Vector3(0, 0, angle) })
                        .Add(new RoulettePart { Id = $"Part{index}" })
            )
            .ToList();
        var roulette = turn.Add(new Roulette { AllRoulettePart = parts, TurnRoulette = turn });
        Driver.Show(new Node("Roulette", Place.Fill()) { turn });
        return roulette;
    }

    private (RouletteNeon, List<RouletteNeonPart>) Ring(RouletteNeonAnimType type, int count, float delay = 0.1f)
    {
        var lights = new List<RouletteNeonPart>();
        var ring = new Node("Neon", Place.Fill());
        for (var index = 0; index < count; index++)
        {
            var (off, on) = (new Image(Shape.Circle), new Image(Shape.Circle));
            ring.Add(
                new Node($"Light{index}", Place.Sized(20, 20))
                {
                    off,
                    new Node("On", Place.Fill()) { on },
                }
            );
            // The last child is the node just added, which keeps the list in step with the ring's
            // order.
            lights.Add(ring.Children[^1].Add(new RouletteNeonPart { LightOff = off, LightOn = on }));
        }
        var neon = ring.Add(
            new RouletteNeon
            {
                AllNeonPart = lights,
                NeonAnimationType = type,
                delayBetweenEach = delay,
            }
        );
        Driver.Show(ring);
        return (neon, lights);
    }

    private void Flick(float seconds) =>
        Driver.DragFrom(Screen.Size / 2 + new Vector2(200, -100) * Screen.ScaleFactor, new Vector2(0, 200), seconds);

    /// <summary>
    /// Rounding the opacity lets a light in mid-fade count as on only when it is more than half
    /// lit.
    /// </summary>
    private static int[] Lit(List<RouletteNeonPart> lights) =>
        [.. lights.Select(light => (int)MathF.Round(light.LightOn.Color.A))];

    /// <summary>
    /// Uses the world rotation, so the wheel's turn and the slice's own angle are both counted. The
    /// result is brought into 0 to 360: -30 becomes 330.
    /// </summary>
    private static float Turned(Node node) => (Angles.ToEuler(node.Rotation).Z % 360 + 360) % 360;
}
