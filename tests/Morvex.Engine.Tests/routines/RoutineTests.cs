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
        Run(0.5f);
        Expect("2");
        Run(5);
        Expect();

        Time.Scale = 2;
        Run(0.5f);
        Expect("3");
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

    private IEnumerator<Wait> Steps(params Func<Wait>[] waits)
    {
        for (var i = 0; i < waits.Length; i++)
        {
            Trace.Add($"{i}");
            yield return waits[i]();
        }
        Trace.Add($"{waits.Length}");
    }

    private sealed class Owner : Component;
}
