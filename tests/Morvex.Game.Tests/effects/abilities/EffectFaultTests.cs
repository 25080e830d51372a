/*
 * Plays abilities through the on-screen effects under awkward conditions: stopped half way, with
 * the disease views hidden, resisted, with a pooled animation reused, and at a raised time scale.
 * Start builds the match and fills the controller and board fields, so it has to run before a test
 * reads either of them. The tests that play an ability take it from Aimed, subscribe to its
 * completion before Execute, and step Driver until it ends. They then check what the controller
 * recorded, the floating texts seen, or Snapshot texts.
 */
namespace Morvex.Game.Tests;

public sealed class EffectFaultTests : EffectsTest
{
    /// <summary>
    /// Start replaces this one with a controller that it attaches to the stage, so what is recorded
    /// here before Start belongs to no match.
    /// </summary>
    private ShowingController controller = new(shows: true);
    private EffectsBoard? board;

    [Fact]
    public void LeavingInMidAbilityDropsItsStepsSoThatNothingLandsLaterOrInTheNextUse()
    {
        var stage = Start("AdaVolt");
        var ability = Aimed(stage, "HitDisease");
        bool completed = false;
        ability.OnStageAbilityCompleted += _ => completed = true;
        ability.Execute();
        Driver.Wait(0.2f);
        // Taken 0.2 s after Execute, so anything the ability changed up front is part of the
        // baseline and only later changes can break the comparison.
        var before = Snapshot(stage);

        EffectManager.Instance!.StopAll();
        // Gives leftover steps six seconds to land; checking at once would also pass if they were
        // merely late.
        Driver.Wait(6);

        Assert.False(completed);
        Assert.Empty(controller.Landed);
        Assert.Equal(before, Snapshot(stage));

        var next = Aimed(stage, "HitDisease");
        next.OnStageAbilityCompleted += _ => completed = true;
        next.Execute();
        Driver.Until(() => completed);
        Assert.Empty(controller.Faults);
        var hits = next.Actions.OfType<HitDisease>().SelectMany(action => action.HitDiseaseResults).ToList();
        // Assert.All passes on an empty list, so this has to come first. The next check then ties
        // each landed result to the second ability's own actions, and one left over from the first
        // would fail it.
        Assert.NotEmpty(controller.Landed);
        Assert.All(controller.Landed, result => Assert.Contains(result, hits));
    }

    [Theory]
    [InlineData("HitDisease", "AdaVolt")]
    [InlineData("LockDisease", "Saltsman")]
    [InlineData("Uncapture", "UnitNine")]
    [InlineData("ChainDisease", "MasterYun")]
    public void WithoutTheDiseasesOnScreenTheResultsStillLandAndTheAbilityEnds(string script, string doctor)
    {
        var headless = NewMatch(doctor);
        headless.Controller = new ShowingController(shows: false);
        // Both runs are seeded alike, and only after their match is built, so that the ability
        // starts from the same random sequence in each.
        QLRandom.Seed(5);
        Aimed(headless, script).Execute();

        var stage = Start(doctor);
        board!.HidesDiseases = true;
        QLRandom.Seed(5);
        var ability = Aimed(stage, script);
        bool completed = false;
        ability.OnStageAbilityCompleted += _ => completed = true;
        ability.Execute();
        Driver.Until(() => completed, 30);

        Assert.Equal(Snapshot(headless), Snapshot(stage));
    }

    [Fact]
    public void ACopyNamesEachCopiedBuffByItsOwnKind()
    {
        var stage = Start("RobertaSludge");
        var rival = stage.Opponent.Squad.Members[0];
        // Adds another kind of buff for the copy to take. With a single kind, a text that named
        // every copy after the first one would go unnoticed, which is why the test insists on more
        // than one.
        rival.AddBuff(stage.Opponent, BuffType.ResistUp, 2);
        var ability = Aimed(stage, "CopyBuff");
        var seen = PlayReadingTexts(ability);

        var copied = ((CopyBuff)ability.Actions.First(action => action is CopyBuff)).AllCopyBuffResults;
        Assert.True(
            copied.Select(result => result.BuffType).Distinct().Count() > 1,
            "The copy took one kind of buff only."
        );
        Assert.All(
            copied.Where(result => result.Success),
            result => Assert.Contains(Ui.Text($"Stage.InfoText.{result.BuffType}"), seen)
        );
    }

    [Fact]
    public void AResistedPushOfTheTurnMeterSaysWhatWasResisted()
    {
        var stage = Start("BrotherOm");
        // Raised on the whole rival squad before the ability is aimed, so that a push is resisted
        // whichever member it hits.
        foreach (var rival in stage.Opponent.Squad.Members)
            rival.Doctor.PassiveAttributes.Resistance.Value = 10000;
        var ability = Aimed(stage, "DoctorTurnMeter");
        var seen = PlayReadingTexts(ability);

        var pushes = (
            (DoctorTurnMeter)ability.Actions.First(action => action is DoctorTurnMeter)
        ).AllDoctorTurnMeterResults;
        Assert.Contains(pushes, push => !push.Success);
        Assert.Contains(Ui.Text("Stage.InfoText.Resisted", Ui.Text("Stage.InfoText.TurnMeter")), seen);
        Assert.Empty(controller.Faults);
    }

    [Fact]
    public void APooledClockPlaysForwardAgainAfterPlayingBackwards()
    {
        Start("Kathy");
        var effects = EffectManager.Instance!;
        var target = board!.GetSystemBar(SystemName.Circulatory);
        var first = Assert.IsType<AbilityAnimatorAnimation>(
            effects.ShowAnimation(AbilityAnimationType.Clock, target, true, 1)
        );
        first.StartAnimationReverse(1);
        Assert.Equal(-1, first.Animator.GetFloat(AbilityAnimatorAnimation.Direction));
        // Waits until the animation is both off the active list and hidden, which is when it can
        // be handed out again.
        Driver.Until(() => !effects.AllActiveAnimations.Contains(first) && !first.Node.IsActiveInHierarchy, 10);

        // The pool may hand out other clocks first, so up to three are shown. The query is lazy
        // and stops at the first match, and First throws if none of them is the same object.
        var again = Enumerable
            .Range(0, 3)
            .Select(_ => effects.ShowAnimation(AbilityAnimationType.Clock, target, true, 1))
            .First(shown => shown == first);
        Assert.Equal(1, ((AbilityAnimatorAnimation)again!).Animator.GetFloat(AbilityAnimatorAnimation.Direction));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void LocksLandFourTenthsOfASecondApartAndEndTwoStepsAfterTheFirst(float speed)
    {
        var stage = Start("Saltsman");
        var ability = Aimed(stage, "LockDisease");
        bool completed = false;
        ability.OnStageAbilityCompleted += _ => completed = true;
        Time.Scale = speed;
        ability.Execute();
        Driver.Until(() => completed, 30);
        Time.Scale = 1;

        int locks = ability.Actions.OfType<LockDisease>().Sum(action => action.AllLockDiseaseResults.Count);
        // With three locks the range starts at 0.4 * 4 = 1.6 s. The slack above it grows with the
        // speed, about 0.07 s at speed 1 and 0.2 s at speed 3, while the lower bound stays the
        // same at both.
        Assert.InRange(controller.Durations["LockDisease"], 0.4 * (locks + 1), 0.4 * (locks + 1) + 4 * speed / 60);
    }

    private Stage Start(string doctor)
    {
        var stage = NewMatch(doctor);
        stage.Controller = controller = new ShowingController(shows: true);
        board = EffectsBoard.Show(Driver, stage, withPatient: false);
        board.CurrentSquadMember = stage.Squad.Members[0];
        return stage;
    }

    /// <summary>Plays the ability to its end, and returns every floating text shown on the way.</summary>
    private HashSet<string> PlayReadingTexts(StageAbility ability)
    {
        // Texts are collected on each check because they do not stay on screen, and they are read
        // before the flag is returned so that those of the last frame count too.
        var seen = new HashSet<string>();
        bool completed = false;
        ability.OnStageAbilityCompleted += _ => completed = true;
        ability.Execute();
        Driver.Until(
            () =>
            {
                seen.UnionWith(board!.FloatingTexts);
                return completed;
            },
            30
        );
        return seen;
    }
}
