/*
 * Checks two small components. The switch flips the nodes and components it lists and must cope
 * with some that were destroyed after being listed; the performance test waits for a patient
 * through a tween, so the count of active tweens shows when it gives up.
 */
namespace Morvex.Game.Tests;

public sealed class DeactivateSwitchTests : EmptyWorldTest
{
    [Fact]
    public void Two_switches_bring_everything_back_and_what_was_destroyed_since_is_passed_over()
    {
        var shown = World.Current.Root.Add(new Node("Shown"));
        var parent = World.Current.Root.Add(new Node("Parent", active: false));
        var under = parent.Add(new Node("Under"));
        var gone = World.Current.Root.Add(new Node("Gone"));
        var (on, off) = (shown.Add(new LayoutElement()), shown.Add(new LayoutElement { Enabled = false }));
        var removed = shown.Add(new LayoutElement());
        var toggle = Add(new DeactivateSwitch { AllObject = [shown, under, gone], AllComponent = [on, off, removed] });
        gone.Destroy();
        removed.Destroy();
        Driver.Step();

        toggle.Switch();
        // The node under the inactive parent was active by its own flag, yet it is set active and
        // not flipped, as the switch judges by what is visible in the hierarchy.
        Assert.Equal([false, true], new[] { shown.IsActive, under.IsActive });
        Assert.Equal([false, true], new[] { on.Enabled, off.Enabled });

        // Under an inactive parent a node counts as hidden, so each switch shows it.
        toggle.Switch();
        Assert.Equal([true, true], new[] { shown.IsActive, under.IsActive });
        Assert.Equal([true, false], new[] { on.Enabled, off.Enabled });
        Assert.False(under.IsActiveInHierarchy);
        Assert.Equal([false, true], new[] { gone.IsActive, removed.Enabled });
    }

    [Fact]
    public void Away_from_a_match_the_performance_test_stops_asking_for_the_patient()
    {
        var before = Tweens.ActiveCount;
        var testing = Add(new PerformanceTesting());
        Driver.Step();
        Assert.Equal(before + 1, Tweens.ActiveCount);

        Driver.Wait(1.5f);
        // With no match running the tween must end within 1.5 seconds, while the component itself
        // lives on.
        Assert.Equal(before, Tweens.ActiveCount);
        Assert.False(testing.IsDestroyed);
    }
}
