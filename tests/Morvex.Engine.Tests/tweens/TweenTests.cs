/*
 * Checks the engine's tweens by stepping a test world through set amounts of time and comparing
 * what callbacks traced, or where a value or node ended up. Most tests build tweens through two
 * helpers: one animates a shared float, the other traces a name after a delay. Each expectation
 * covers only the events since the one before, so the order of steps and checks matters.
 */
namespace Morvex.Engine.Tests;

public sealed class TweenTests : WorldTest
{
    /// <summary>
    /// xUnit builds a new instance for each test, so this starts at 0 every time.
    /// </summary>
    private float value;

    [Fact]
    public void Calls_due_together_fire_in_the_order_made_and_a_new_one_waits_a_frame()
    {
        Call(0.05f, "a").OnComplete(() => Call(0, "d"));
        Call(0.01f, "b");
        Call(0, "c");
        // Even the zero-second call has to wait for a step.
        Expect();

        World.Step(0.1f);
        Expect("a", "b", "c");
        Step();
        Expect("d");
    }

    [Fact]
    public void Game_time_pauses_with_the_scale_and_groups_answer_to_their_id()
    {
        Call(0.1f, "scaled");
        Call(0.1f, "unscaled").SetUnscaled();
        Call(0.1f, "held").SetUnscaled().SetId("Held");
        Call(0.1f, "killed").SetId("Killed");
        Time.Scale = 0;
        Tweens.Pause("Held");
        Tweens.Kill("Killed");
        Run(1);
        Expect("unscaled");

        Time.Scale = 1;
        Tweens.Play("Held");
        Run(0.1f);
        Expect("scaled", "held");
    }

    [Fact]
    public void The_start_value_is_read_after_the_delay_and_a_yoyo_comes_back_to_it()
    {
        To(10, 1).SetDelay(1).SetLoops(2, LoopType.Yoyo).OnComplete(() => Trace.Add("done"));
        Run(0.5f);
        value = 4;
        Run(1);
        // At 1.5 s the tween is halfway from 4 to 10, hence 7; a start read before the delay would
        // give 5.
        Assert.Equal(7, value, 0.01f);
        Run(1.5f);
        Assert.Equal(4, value);
        Expect("done");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(10)]
    [InlineData(240)]
    public void A_looping_sequence_fires_every_callback_once_a_loop_at_any_frame_rate(int framesPerSecond)
    {
        Tweens
            .Sequence()
            .AppendCallback(() => Trace.Add("start"))
            .Append(To(1, 0.3f).OnComplete(() => Trace.Add("up")))
            .Append(To(5, 0.1f))
            .AppendCallback(() => Trace.Add($"at {value}"))
            .InsertCallback(0.1f, () => Trace.Add("early"))
            .SetLoops(2)
            .OnComplete(() => Trace.Add("done"));

        Run(1, framesPerSecond);

        // Sorted, because interleaving may vary with frame length: a loop lasts 0.4 s, so at one
        // frame per second both fit in a single frame.
        Assert.Equal(["at 5", "at 5", "done", "early", "early", "start", "start", "up", "up"], Trace.Order());
        Assert.Equal("done", Trace[^1]);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void Killing_can_complete_and_a_destroyed_target_ends_its_tweens_silently()
    {
        To(3, 1).OnComplete(() => Trace.Add("completed")).Kill(complete: true);
        Assert.Equal(3, value);

        var node = World.Root.Add(new Node("Node"));
        node.TweenScale(2, 1).OnComplete(() => Trace.Add("scaled"));
        node.Destroy();
        Run(2);
        Expect("completed");
    }

    [Fact]
    public void A_path_reports_every_waypoint_in_one_long_frame_and_a_shake_ends_where_it_began()
    {
        var node = World.Root.Add(new Node("Node"));
        node.TweenPath([new(1, 0, 0), new(1, 0, 0), new(1, 2, 0)], 0.5f, index => Trace.Add($"{index}"));
        World.Step(1);
        // Three waypoints give four indices, and the repeated point still gets its own.
        Expect("0", "1", "2", "3");

        node.ShakePosition(0.5f, 10);
        Run(0.1f);
        Assert.NotEqual(new Vector3(1, 2, 0), node.Position);
        Run(0.5f);
        Assert.Equal(new Vector3(1, 2, 0), node.Position);
    }

    /// <summary>
    /// Linear easing keeps midpoints easy to work out.
    /// </summary>
    private Tween To(float end, float seconds) =>
        Tweens.To(() => value, next => value = next, end, seconds).SetEase(Ease.Linear);

    private Tween Call(float seconds, string name) =>
        Tweens.DelayedCall(seconds, () => Trace.Add(name), unscaled: false);
}
