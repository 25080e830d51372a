/*
 * Checks how the body's build follows the conditions of a match. Commit passes a named condition
 * through the stage's ConditionManager, BodyFat sets its fat level and queues a step, and the
 * one-shot it asks for blends the morph channels while it plays. Other tests look at the use
 * counts that keep the morphs enabled, and at the props that appear in the hands during a
 * one-shot. The constructor opens the game data and connects BodyFat to the stage, so a test only
 * has to commit and step Driver.
 */
using zudeviduduvoze.morvex.stage.stagebuilder;

namespace Morvex.Game.Tests;

/// <summary>The patient's build, driven by conditions that a match commits as game events or a loaded stage would.</summary>
public sealed class BodyFatTests : PatientTest, IDisposable
{
    private readonly Stage stage;

    public BodyFatTests()
    {
        EffectsMatch.OpenData();
        stage = StageBuilder.BuildMobileStage(Anatomy, StageMode.Cure, GenderType.Male, "Pat");
        // Has to follow the building of the stage, whose condition manager it hands over; this is
        // how a later Commit reaches the body.
        Fat.Init(stage.ConditionManager, isMultiplayer: false);
    }

    /// <summary>
    /// Hides the base method rather than overriding it. Listing IDisposable again on the class is
    /// what makes a call through the interface arrive here, so the data is closed before the base
    /// cleans up.
    /// </summary>
    public new void Dispose()
    {
        DataLayer.Kill();
        base.Dispose();
    }

    private BodyFat Fat => Body.Node.Require<BodyFat>();

    private Morph Skin => Body.SkinMorph!;

    private Morph Muscle => Body.MuscleMorph!;

    private string? State => Body.Body.Require<Animator>().Layers[0].State?.Name;

    private (float Fat1, float Fat2, float SkinFit, float MuscleFit) Channels =>
        (Skin.GetPercent("fat 1"), Skin.GetPercent("fat 2"), Skin.GetPercent("Fit"), Muscle.GetPercent("Fit"));

    [Fact]
    public void EachConditionAsksForItsOneShotWhichBlendsTheBuildItLeaves()
    {
        (string Condition, string State, int FatLvl, float Fat1, float Fat2, float Fit)[] cases =
        [
            ("Booster.Overweight", "Body_Fat_1_Transition", 1, 100, 0, 0),
            ("Booster.Obese", "Body_Fat_2_Transition", 2, 0, 100, 0),
            ("Booster.MorbidlyObese", "Body_Fat_2_Transition", 3, 50, 100, 0),
            ("Booster.JunkFoodAddict", "Body_Junk_Food_Addict", 4, 100, 100, 0),
            ("Booster.Overweight", "Body_Fat_1_Transition", 4, 100, 100, 0),
            ("Aerobic exercise", "Body_Aerobic_Exercise", 3, 50, 100, 0),
            ("Weight loss program", "Body_Weight_Loss_Programme", 2, 0, 100, 0),
            ("Fitness enthusiast", "Body_Fitness_Enthusiast", 1, 100, 0, 0),
            ("Mediterranean diet", "Body_Mediterranean_Diet", 0, 0, 0, 0),
            ("Healthy diet", "Body_Healthy_Diet", 0, 0, 0, 0),
            ("Strength training", "Body_Strength_Training_Transformation", 0, 0, 0, 100),
            ("Strength training", "Body_Strength_Training_Transformation", 0, 0, 0, 100),
            ("Booster.Smoker", "Body_Smoker", 0, 0, 0, 100),
            ("Booster.Alcoholic", "Body_Drinking", 0, 0, 0, 100),
            ("Booster.Allergy", "Body_Sneezing", 0, 0, 0, 100),
            ("Relaxation training", "Body_Relaxation_Therapy", 0, 0, 0, 100),
            ("Sleep routine", "Body_Sleep_Routine", 0, 0, 0, 100),
            ("Meditation", "Body_Meditation", 0, 0, 0, 100),
            ("Booster.Over50", "Body_60_Years", 0, 0, 0, 100),
            ("Booster.Dehydration", "Body_Dehydration", 0, 0, 0, 100),
            ("Booster.Junkie", "Body_Drug_Addict", 0, 0, 0, 100),
            ("Proper Hydration", "Body_Hydration", 0, 0, 0, 100),
            ("Booster.Workaholic", "Body_Workaholic", 0, 0, 0, 100),
            ("Yoga", "Body_Yoga", 0, 0, 0, 100),
            .. BodyFat
                .Conditions.Where(name => name.StartsWith("Std.", StringComparison.Ordinal))
                .Select(name => (name, "Body_Sexroulette_Scratching", 0, 0f, 0f, 100f)),
        ];
        // Fails when a condition is added to BodyFat without a row here. Overweight and Strength
        // training have two rows each, hence the count of distinct names.
        Assert.Equal(BodyFat.Conditions.Count(), cases.DistinctBy(item => item.Condition).Count());
        // The rows hold 22 different states as well: Obese and MorbidlyObese share one, and so do
        // all the conditions starting with Std.
        Assert.Equal(22, BodyFat.RequestedStates.Count());

        // The rows run in order on one body, so each starts from the build the last one left.
        // Overweight gives level 1 at first but leaves level 4 alone later, and the exercise and
        // diet rows then step down from 4 to 3, 2, 1 and 0. Moving a row changes what the rows
        // after it should expect.
        foreach (var (condition, state, fatLvl, fat1, fat2, fit) in cases)
        {
            Commit(condition);
            // The level changes with the commit itself, before any frame has run; the channels
            // only follow during the one-shot.
            Assert.Equal(fatLvl, Fat.CurrentFatLvl);
            Driver.Until(() => State == state, 0.6f);
            Driver.Until(() => State == BodyAnimation.IdleState, 6);
            // A blend may go on for a moment after the state has played.
            Driver.Until(() => (Fat.UsingSkinMorph, Fat.UsingMuscleMorph) == (0, 0), 1);

            // Strength training raises Fit on skin and muscles alike, so one expected value serves
            // both channels.
            Assert.Equal((fat1, fat2, fit, fit), Channels);
            Assert.Empty(Fat.BodyFatStep);
            Assert.False(Skin.Enabled, condition);
        }
    }

    [Theory]
    [InlineData("Booster.Overweight", true)]
    [InlineData("Hypertension", false)]
    public void AMatchBetweenPlayersOrAnUnknownConditionLeavesTheBodyAsItIs(string condition, bool isMultiplayer)
    {
        // The first row takes a condition that does change the body in the table above, but in a
        // match between players. The second takes an ordinary match and a name that the table does
        // not have.
        Fat.Init(null, isMultiplayer);
        Commit(condition);
        Driver.Wait(2);

        Assert.Equal((0, 0f), (Fat.FatLvl, Skin.GetPercent("fat 1")));
        Assert.Empty(Fat.BodyFatStep);
        Assert.Equal(BodyAnimation.IdleState, State);
    }

    [Fact]
    public void ABodyThatIsGoneNoLongerFollowsTheMatch()
    {
        // Kept in a local because the Fat property looks the component up through the node that is
        // about to be destroyed.
        var fat = Fat;
        Body.Node.Destroy();
        Driver.Step();
        Commit("Booster.Overweight");
        Driver.Wait(1);

        Assert.Equal(0, fat.FatLvl);
        Assert.Empty(fat.BodyFatStep);
    }

    [Fact]
    public void TheMorphsAreSwitchedOffOnceTheStartingBuildIsShownAndOnlyWhileNothingMovesThem()
    {
        Assert.True(Skin.Enabled);
        // The morphs start enabled so that the first build can be shown, and are expected to be
        // off within 0.8 s.
        Driver.Wait(0.8f);
        Assert.False(Skin.Enabled);
        Assert.False(Muscle.Enabled);

        Body.ForceAnimation("Body_Heal2");
        Driver.Wait(0.4f);
        // The shoulder correction of the gesture moves the skin, so the morph is switched on again
        // for as long as the gesture needs it.
        Assert.True(Skin.Enabled);
        Assert.True(Skin.GetPercent("Right_Shoulder_1") > 0);
        Driver.Until(() => State == BodyAnimation.IdleState);
        Assert.Equal((0, 0), (Fat.UsingSkinMorph, Fat.UsingMuscleMorph));
        Assert.False(Skin.Enabled);
        Assert.True(Fat.ForceMuscleRefreshOnSelected);
    }

    [Fact]
    public void AStopMidwayLeavesTheNewBuildAndCountsOutOnlyWhatTheOneShotHeld()
    {
        // A hold that does not come from the one-shot. After the stop the count must be 1, not 0:
        // the one-shot gives back its own hold and leaves this one, which also keeps the morph
        // enabled.
        Fat.UseSkinMorph(recalculateNormals: true);
        Commit("Booster.Overweight");
        Driver.Until(() => State == "Body_Fat_1_Transition", 0.6f);
        Driver.Wait(1.5f);
        // Makes sure that the blend is under way, so that the 100 read one frame after the stop is
        // a jump to the end value.
        Assert.InRange(Skin.GetPercent("fat 1"), 1, 99);

        Body.ForceAnimation("Body_Heal1");
        Driver.Step();
        Assert.Equal(100, Skin.GetPercent("fat 1"));
        Assert.Equal(1, Fat.UsingSkinMorph);
        Assert.True(Skin.Enabled);
        Assert.Empty(Grips("BurgerGrip"));
    }

    [Fact]
    public void AOneShotBlendsTheFirstWaitingBuildThatIsItsOwn()
    {
        // Placed ahead of the committed step. The one-shot has to pass over it, because its state
        // is a different one, and leave it in the list.
        var stranger = new BodyFatStep("Body_Not_Known", 0, 100, 0);
        Fat.BodyFatStep.Add(stranger);
        Commit("Booster.Overweight");
        Driver.Until(() => State == "Body_Fat_1_Transition", 0.6f);
        Driver.Until(() => State == BodyAnimation.IdleState, 6);

        Assert.Equal((100, 0), (Skin.GetPercent("fat 1"), Skin.GetPercent("fat 2")));
        Assert.Equal([stranger], Fat.BodyFatStep);
    }

    [Theory]
    [InlineData("Body_Fat_2_Transition", "BurgerGripLeft", "BurgerGripRight")]
    [InlineData("Body_Junk_Food_Addict", "BurgerGripTurned", "CupGrip")]
    [InlineData("Body_Dehydration", "BottleGrip", "CapGrip")]
    public void PropsThatWouldArriveAfterAStopNeverShowUp(string state, string first, string second)
    {
        Body.ForceAnimation(state);
        // The one-shot is stopped after 0.1 s, before its props are due. The two seconds that
        // follow would let a delayed prop appear.
        Driver.Wait(0.1f);
        Body.ForceAnimation("Body_Heal1");
        Driver.Wait(2);

        Assert.Empty(Grips(first));
        Assert.Empty(Grips(second));
    }

    [Fact]
    public void TheBottleIsOpenedDrunkFromAndPutAwayAsTheOneShotGoesOn()
    {
        var custom = Body
            .AllAnimationStep.Single(step => step.AnimationParameterName == "Body_Dehydration")
            .CustomAnimation!;
        Body.ForceAnimation("Body_Dehydration");
        Driver.Wait(0.5f);
        var (bottle, cap) = (Assert.Single(Grips("BottleGrip")), Assert.Single(Grips("CapGrip")));
        Assert.True(bottle.IsActive);
        Assert.True(bottle.FindDescendant("Cap")!.IsActive);
        Assert.False(cap.IsActive);

        // Asks for an animation that is already running. It must carry on without a restart, and
        // the single bottle below shows that no second set of props was made.
        custom.Animate("Body_Dehydration");
        // Two seconds in, the cap has changed places: hidden on the bottle and visible in the
        // other grip, the reverse of what was seen at 0.5 s.
        Driver.Wait(1.5f);
        Assert.False(bottle.FindDescendant("Cap")!.IsActive);
        Assert.True(cap.IsActive);
        Assert.Single(Grips("BottleGrip"));

        Driver.Until(() => State == BodyAnimation.IdleState, 4);
        Driver.Step(2);
        Assert.Empty(Grips("BottleGrip"));
        Assert.Empty(Grips("CapGrip"));
        Assert.False(custom.IsAnimating);
    }

    [Fact]
    public void APartThatShowsAfterItHidesIsSeenUntilItsHideAndAgainFromItsShow()
    {
        var grip = Body.Body.FindDescendant("BurgerGrip")!;
        var custom = Body
            .AllAnimationStep.Single(step => step.AnimationParameterName == "Body_Hydration")
            .CustomAnimation!;
        // With HideAt 0.3 before ShowAt 0.8, the part is visible up to 0.3 of the state, hidden
        // until 0.8, then visible again. The ranges checked below keep clear of both moments,
        // because samples are only taken every 0.1 s.
        custom.AllElements =
        [
            new(BodyEatBurger.BurgerPath, grip) { OtherPart = [new(BodyEatBurger.Bite, ShowAt: 0.8f, HideAt: 0.3f)] },
        ];
        // The state is played directly on the animator, so Animate has to be called by hand to
        // start the props.
        Body.Body.Require<Animator>().Play("Body_Hydration");
        custom.Animate("Body_Hydration");
        var seen = new List<(float, bool)>();
        while (custom.IsAnimating)
        {
            Driver.Wait(0.1f);
            // Skips samples taken while the grip holds no prop; SingleOrDefault throws if it ever
            // holds two.
            if (Grips("BurgerGrip").SingleOrDefault()?.FindDescendant(BodyEatBurger.Bite) is { } bite)
                seen.Add((Body.Body.Require<Animator>().Layers[0].NormalizedTime, bite.IsActive));
        }

        Assert.All(seen.Where(moment => moment.Item1 is > 0.1f and < 0.28f), moment => Assert.True(moment.Item2));
        Assert.All(seen.Where(moment => moment.Item1 is > 0.33f and < 0.78f), moment => Assert.False(moment.Item2));
        Assert.All(seen.Where(moment => moment.Item1 is > 0.83f and < 0.88f), moment => Assert.True(moment.Item2));
    }

    /// <summary>
    /// Leaves out destroyed children, so a prop that was just removed no longer counts as held.
    /// </summary>
    private List<Node> Grips(string grip) => [.. Body.Body.FindDescendant(grip)!.Where(child => !child.IsDestroyed)];

    /// <summary>
    /// The condition is built from a record that sets only its name, added without a message or
    /// initialisation, and then committed.
    /// </summary>
    private void Commit(string condition)
    {
        stage.ConditionManager.AddCondition(
            new HealthConditionBase(new HealthConditionData { Name = condition }),
            showMessage: false,
            initCondition: false
        );
        stage.ConditionManager.CommitConditions();
    }
}
