/*
 * Sends animation requests to the patient's body and reads the outcome from its animator, where
 * State names what layer 0 is playing. The tests cover loading, symptoms shown when left alone,
 * requests competing with a running one-shot, pauses, endings and the shoulder corrections that go
 * with a gesture. Time moves only through Driver, so each expected state depends on the waits
 * before it.
 */
namespace Morvex.Game.Tests;

public sealed class BodyAnimationTests : PatientTest
{
    private Animator Animator => Body.Body.Require<Animator>();

    private string? State => Animator.Layers[0].State?.Name;

    [Fact]
    public void OnlyTheLastBodyAskedForIsLoadedAndItReplacesTheOld()
    {
        BodyAnimation.LoadBody(BodyType.Man);
        BodyAnimation.LoadBody(BodyType.Woman);
        Driver.Until(() => Trace.Count > 0);
        // The extra frames give a body from the first request the chance to turn up as well, which
        // the checks below would catch.
        Driver.Step(5);

        Expect("loaded");
        Assert.Equal(GenderType.Female, Assert.Single(World.Current.Root.GetAllInChildren<BodyAnimation>()).GenderType);
    }

    [Fact]
    public void LeftAloneItShowsSymptomsOfSystemsInPlayAndNeverTheSameTwiceRunning()
    {
        var shown = new List<string>();
        for (var i = 0; i < 8; i++)
        {
            // Nothing may start in the first 14 s of idling, and a symptom has to follow within
            // the next 17 s.
            Driver.Wait(14);
            Assert.Equal(BodyAnimation.IdleState, State);
            Driver.Until(() => Body.IsInAnimation, 17);
            shown.Add(State ?? "");
            Driver.Until(() => !Body.IsInAnimation);
        }

        Assert.All(shown, state => Assert.Matches("Circulatory|Respiratory|Nervous", state));
        // Pairs each symptom with its successor, so eight of them give seven comparisons.
        Assert.All(shown.Zip(shown.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
    }

    [Fact]
    public void DuringAOneShotARequestIsDroppedQueuedOrForced()
    {
        // Heal1 takes the body. Heal2 is dropped, Heal3 waits for idle, and forcing Digestive
        // changes nothing, while forcing Nervous below cuts Heal1 short.
        Body.TriggerBodyAnimation("Body_Heal1", setBackIdle: true);
        Body.TriggerBodyAnimation("Body_Heal2", setBackIdle: true);
        Body.AddToPriorityAnimation("Body_Heal3");
        Body.ForceSystemAnimation(SystemName.Digestive);
        Assert.Equal("Body_Heal1", State);

        Body.ForceSystemAnimation(SystemName.Nervous);
        Assert.StartsWith("Body_Nervous", State);

        Driver.Until(() => State == BodyAnimation.IdleState);
        Driver.Until(() => State == "Body_Heal3", 4.1f);
    }

    [Fact]
    public void APauseOrBeingHiddenHoldsAOneShotWhichThenEndsAsUsual()
    {
        Body.ForceAnimation("Body_Heal1");
        Anatomy.Pause(pauseBodyAnimation: true);
        // Longer than the three seconds that are enough to finish after Resume, so a one-shot that
        // ran on through the pause would already be over.
        Driver.Wait(5);
        Body.Node.SetActive(false);
        Body.Node.SetActive(true);
        Assert.Equal("Body_Heal1", State);

        Anatomy.Resume();
        Driver.Wait(3);
        Assert.Equal(BodyAnimation.IdleState, State);
    }

    [Fact]
    public void TheHeartRacesAsItFails()
    {
        View(SystemName.Circulatory).SystemInfo.Hp = 50;
        Driver.Wait(1.1f);
        Assert.Equal(1.6f, Animator.GetFloat(PatientFigure.HeartRate), 0.001f);
    }

    [Theory]
    [InlineData("Body_Death_1", 0)]
    [InlineData("Body_Survive_1", 1)]
    public void AnEndingPlaysOutWithTimeStoppedAndIsFinal(string ending, float pace)
    {
        // A one-shot is already playing, so the ending has to take over from it. The pace argument
        // both picks the ending, 0 for Death and 1 for Survive, and is the rate that heart and
        // digestion must end at.
        Body.ForceAnimation("Body_Heal1");
        Time.Scale = 0;
        if (pace == 0)
            Body.Death();
        else
            Body.Survive();
        // Resuming after the ending must not bring the body back to idle.
        Anatomy.Resume();
        Driver.Wait(35);

        Assert.Equal(ending, State);
        // A normalized time above 1 means that the state has played past its end, even though the
        // time scale is 0.
        Assert.True(Animator.Layers[0].NormalizedTime > 1);
        Assert.Equal(pace, Animator.GetFloat(PatientFigure.HeartRate));
        Assert.Equal(pace, Animator.GetFloat(PatientFigure.DigestionRate));
    }

    [Fact]
    public void AGestureCorrectsTheShouldersOfTheArmsItRaisesAndLetsThemGoAsTheArmsFall()
    {
        var (skin, muscle) = (Body.SkinMorph!, Body.MuscleMorph!);
        Body.ForceAnimation("Body_Heal2");
        Driver.Wait(0.35f);
        var rising = skin.GetPercent("Right_Shoulder_1");
        Anatomy.Pause(pauseBodyAnimation: true);
        Driver.Wait(2);
        Assert.Equal(rising, skin.GetPercent("Right_Shoulder_1"));

        Anatomy.Resume();
        Driver.Wait(1);
        // Shows that the pause caught the correction midway; at 0 or 100 the equality above could
        // hold without any pause.
        Assert.InRange(rising, 30, 70);
        Assert.Equal(100, skin.GetPercent("Right_Shoulder_1"));
        Assert.Equal(100, muscle.GetPercent("Right_Shoulder_5"));
        Assert.Equal(0, skin.GetPercent("Left_Shoulder_1"));

        Driver.Until(() => State == BodyAnimation.IdleState);
        Assert.Equal(0, skin.GetPercent("Right_Shoulder_1"));
        Assert.Equal(0, muscle.GetPercent("Right_Shoulder_5"));
    }

    [Fact]
    public void EveryShoulderCorrectionIsAChannelOfTheSkinOrOfTheMuscles()
    {
        Assert.All(
            Enum.GetValues<MorphFixName>(),
            name =>
                Assert.True(
                    (
                        name.ToString().StartsWith("Skin_", StringComparison.Ordinal)
                            ? Body.SkinMorph
                            : Body.MuscleMorph
                    )!.Has(MorphFix.GetNameForMorph(name)),
                    $"{name}"
                )
        );
    }

    /// <summary>
    /// The layer prefix is dropped, so Muscular_Right_Aerobic_2 gives Right_Aerobic_2. One channel
    /// is spelled differently from its enum name, and since the test above looks the returned names
    /// up in the morphs, the spelling has to match theirs. A value outside the enum gives an empty
    /// name.
    /// </summary>
    [Theory]
    [InlineData(MorphFixName.Skin_Left_Shoulder_1, "Left_Shoulder_1")]
    [InlineData(MorphFixName.Muscular_Right_Aerobic_2, "Right_Aerobic_2")]
    [InlineData(MorphFixName.Skin_Right_Aerobic_1, "Right_Aerobic_1")]
    [InlineData(MorphFixName.Skin_Left_Aerobic_1, "Left_Aeorbic_1")]
    [InlineData((MorphFixName)26, "")]
    public void ACorrectionNamesItsChannelWithoutItsLayer(MorphFixName name, string channel) =>
        Assert.Equal(channel, MorphFix.GetNameForMorph(name));
}
