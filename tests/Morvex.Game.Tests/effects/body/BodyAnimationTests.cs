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
            Driver.Wait(14);
            Assert.Equal(BodyAnimation.IdleState, State);
            Driver.Until(() => Body.IsInAnimation, 17);
            shown.Add(State ?? "");
            Driver.Until(() => !Body.IsInAnimation);
        }

        Assert.All(shown, state => Assert.Matches("Circulatory|Respiratory|Nervous", state));
        Assert.All(shown.Zip(shown.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
    }

    [Fact]
    public void DuringAOneShotARequestIsDroppedQueuedOrForced()
    {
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
        Body.ForceAnimation("Body_Heal1");
        Time.Scale = 0;
        if (pace == 0)
            Body.Death();
        else
            Body.Survive();
        Anatomy.Resume();
        Driver.Wait(35);

        Assert.Equal(ending, State);
        Assert.True(Animator.Layers[0].NormalizedTime > 1);
        Assert.Equal(pace, Animator.GetFloat(PatientFigure.HeartRate));
        Assert.Equal(pace, Animator.GetFloat(PatientFigure.DigestionRate));
    }
}
