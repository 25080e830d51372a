/*
 * Plays the flag's animations for set times and compares the pole's local position with the value
 * worked out by hand. The tests cover looping and holding, cross-fades, layers, events with
 * follow-on states, and states driven by code. Each starts from a new flag, whose looping state is
 * already playing.
 */
namespace Morvex.Engine.Tests;

public sealed class AnimatorTests : ModelTest
{
    private readonly Animator animator;
    private readonly Node pole;

    public AnimatorTests()
    {
        var flag = AddFlag();
        (animator, pole) = (flag.Require<Animator>(), flag.Children[0]);
    }

    [Fact]
    public void ALoopWrapsAndAOneShotHoldsWhileTheirTimeKeepsCounting()
    {
        Run(1.25f);
        AssertNear(new(0.25f, 0, 0), pole.LocalPosition);

        animator.Play("Rise");
        Run(1.5f);
        AssertNear(new(0, 3, 0), pole.LocalPosition);
        Assert.Equal(1.5f, animator.Layers[0].NormalizedTime, 0.01f);
    }

    [Fact]
    public void AFadeThatInterruptsAnotherStartsFromThePoseShown()
    {
        animator.CrossFade("Rise", 1);
        Run(0.5f);
        // Rise alone has y = 2 after half a second, so half a fade shows 1. That x stays 0 shows
        // the fade starts from a held pose: a loop still running would have reached 0.5 and added
        // 0.25.
        AssertNear(new(0, 1, 0), pole.LocalPosition);

        animator.CrossFade("Turn", 0.5f);
        AssertNear(new(0, 1, 0), pole.LocalPosition);
        Run(0.6f);
        AssertNear(Vector3.Zero, pole.LocalPosition);
        Assert.False(animator.Layers[0].IsInTransition);
    }

    [Theory]
    [InlineData(false, 1, 0, 2)]
    [InlineData(false, 0.5f, 0.25f, 1)]
    [InlineData(true, 1, 0.5f, 2)]
    public void ALayerReplacesOrAddsByItsWeight(bool additive, float weight, float x, float y)
    {
        int layer = animator.AddLayer("Upper", additive);
        animator.Layers[layer].Weight = weight;
        animator.Play("Rise", layer);
        Run(0.5f);
        AssertNear(new(x, y, 0), pole.LocalPosition);
    }

    [Fact]
    public void EventsFireOnceEachTimeRoundAndAStateCanLeadIntoAnother()
    {
        animator.States["Rise"].At(1, () => Trace.Add("risen")).Next = "Idle";
        animator.States["Idle"].At(0.5f, () => Trace.Add("halfway"));
        animator.Play("Rise");
        Run(3);
        // Rise takes the first second, which leaves two rounds of Idle, each passing its middle
        // once.
        Expect("risen", "halfway", "halfway");
    }

    [Fact]
    public void AStateInCodeRunsBackwardsByItsParameterAndOnUnscaledTime()
    {
        float shown = -1;
        animator.Add(new AnimatorState("Sweep", 2, time => shown = time) { SpeedParameter = "Direction" });
        animator.SetFloat("Direction", -1);
        Time.Scale = 0;
        animator.Play("Sweep");
        Run(0.5f);
        // The callback receives a fraction of the length, not seconds. Running backwards starts at
        // 1, where the stopped game time holds it; half a second of the 2 then takes off 0.25, and
        // the run ends at 0.
        Assert.Equal(1, shown);

        animator.UsesUnscaledTime = true;
        Run(0.5f);
        Assert.Equal(0.75f, shown, 0.01f);
        Run(2);
        Assert.Equal(0, shown);
    }
}
