namespace Morvex.Engine.Tests;

public sealed class RoutineTests : WorldTest
{
    [Fact]
    public void A_routine_starts_at_once_and_each_wait_keeps_its_own_clock()
    {
        Time.Scale = 0;
        World
            .Root.Add(new Node("Node"))
            .Add(new Owner())
            .StartRoutine(Steps(() => Wait.EndOfFrame, () => Wait.UnscaledSeconds(0.5f), () => Wait.Seconds(1)));
        Expect("0");
        Step();
        Expect("1");
        Run(0.45f);
        Expect();
        Run(0.05f);
        Expect("2");
        Run(5);
        Expect();

        Time.Scale = 2;
        Run(0.5f);
        Expect("3");
    }

    // At fifteen frames a second each tenth of a second ends in the second frame after it began. Each counted from the
    // frame in which the last ended, ten would end in the twentieth frame; from that frame's start, in the eleventh.
    [Fact]
    public void A_chain_of_waits_lasts_their_sum_however_long_the_frames()
    {
        var tenths = Enumerable.Repeat<Func<Wait>>(() => Wait.Seconds(0.1f), 10).ToArray();
        World.Root.Add(new Node("Node")).Add(new Owner()).StartRoutine(Steps(tenths));
        Assert.Equal(OneSecond, FrameOfFifteenASecond("10"));
    }

    public static TheoryData<string> Chains =>
        ["delays", "delay-then-routine", "routine-then-routine", "unscaled-then-scaled"];

    // Each link of these chains ends inside a frame at fifteen frames a second; what it starts counts from then.
    [Theory]
    [MemberData(nameof(Chains))]
    public void Pauses_and_delays_begun_as_others_end_last_their_sum_however_long_the_frames(string chain)
    {
        var owner = World.Root.Add(new Node("Node")).Add(new Owner());
        switch (chain)
        {
            case "delays":
                Tenths(10);
                break;
            case "delay-then-routine":
                Tweens.DelayedCall(0.5f, () => owner.StartRoutine(FiveTenths()), unscaled: false);
                break;
            case "routine-then-routine":
                owner.StartRoutine(Then(Wait.Seconds(0.5f), () => owner.StartRoutine(FiveTenths())));
                break;
            case "unscaled-then-scaled":
                Tweens.DelayedCall(0.5f, () => owner.StartRoutine(FiveTenths()), unscaled: true);
                break;
        }

        Assert.Equal(OneSecond, FrameOfFifteenASecond("done"));
    }

    [Fact]
    public void Deactivating_the_node_ends_its_routines_for_good()
    {
        var node = World.Root.Add(new Node("Node"));
        var routine = node.Add(new Owner()).StartRoutine(Steps(() => Wait.NextFrame));

        node.SetActive(false);
        node.SetActive(true);
        Step();

        Expect("0");
        Assert.False(routine.IsRunning);
    }

    private const int OneSecond = 15;

    /// <summary>
    /// The frame, at fifteen a second, in which the trace first holds <paramref name="awaited"/>: a chain that ends late
    /// and one that ends early both miss the frame of its sum.
    /// </summary>
    private int FrameOfFifteenASecond(string awaited)
    {
        for (var frame = 1; frame <= 2 * OneSecond; frame++)
        {
            World.Step(1f / OneSecond);
            if (Trace.Contains(awaited))
                return frame;
        }
        return -1;
    }

    private IEnumerator<Wait> Steps(params Func<Wait>[] waits)
    {
        for (var i = 0; i < waits.Length; i++)
        {
            Trace.Add($"{i}");
            yield return waits[i]();
        }
        Trace.Add($"{waits.Length}");
    }

    private void Tenths(int left) =>
        Tweens.DelayedCall(
            0.1f,
            () =>
            {
                if (left > 1)
                    Tenths(left - 1);
                else
                    Trace.Add("done");
            },
            unscaled: false
        );

    private IEnumerator<Wait> FiveTenths()
    {
        for (var i = 0; i < 5; i++)
            yield return Wait.Seconds(0.1f);
        Trace.Add("done");
    }

    private static IEnumerator<Wait> Then(Wait wait, Action next)
    {
        yield return wait;
        next();
    }

    private sealed class Owner : Component;
}
