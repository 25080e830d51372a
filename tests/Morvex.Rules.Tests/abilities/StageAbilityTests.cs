/*
 * Follows one use of an ability from Prepare to completion. Prepare rolls the drop rates and
 * parses the parameters. Execute asks the player for missing targets, then computes and presents
 * one action at a time, and AbilityExecutionCompleted moves on to the next. Tests that must stop
 * between these steps set a RecordingController on Us, while the others let Play run to the end.
 */
namespace Morvex.Rules.Tests;

public sealed class StageAbilityTests : DuelTestBase
{
    /// <summary>
    /// Worth 10 points on the target, the unit in which the tests below count. It is a record, so
    /// tests vary it using with expressions and the shared row stays unchanged.
    /// </summary>
    private static readonly ActionRow SmallHit = new("HitDisease", "", 1);

    /// <summary>
    /// A stunned doctor's use still raises the completed event once and leaves the energy at 1.
    /// Only the damage is missing.
    /// </summary>
    [Theory]
    [InlineData(false, 10)]
    [InlineData(true, 0)]
    public void AUseEndsAtEnergyOneEvenWhenStunned(bool stunned, int damage)
    {
        Start(SmallHit);
        if (stunned)
            Ann.AddBuff(Them, BuffType.Stun, 1);
        var ability = Prepare();
        int completions = 0;
        ability.OnStageAbilityCompleted += _ => completions++;

        ability.Execute();

        Assert.Equal((1, damage, 1), (completions, Balance("Pressure", Us), Ann.AbilitiesEnergy[0].CurrentEnergy));
    }

    [Fact]
    public void AUseRunsOnceHoweverOftenItIsStarted()
    {
        Start(SmallHit);
        var controller = new RecordingController();
        Us.Controller = controller;
        var ability = Prepare();
        var (starts, completions) = (0, 0);
        ability.OnStageAbilityStarted += _ => starts++;
        ability.OnStageAbilityCompleted += _ => completions++;

        // A second press while the action plays, and a late call of the charge-up.
        ability.Execute();
        ability.Execute();
        ability.ExecuteCurrent();
        Assert.Equal((1, 1, 0), (starts, controller.Presented.Count, completions));

        // Completing the only action ends the use. The calls after it must not start, present or
        // complete anything a second time.
        controller.Presented[0].AbilityExecutionCompleted();
        ability.Execute();
        ability.ExecuteCurrent();
        ability.CompleteAbility();

        Assert.Equal((1, 1, 1), (starts, controller.Presented.Count, completions));
    }

    /// <summary>
    /// A rate of 0 or of 150 keeps the action in every one of the 1000 rolls. Otherwise 30 applies
    /// until the condition is met, and then its own rate of 90 replaces it. A condition rate of 100
    /// replaces nothing, so the last case stays near 300.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "", 1000, 1000)]
    [InlineData(150, 0, "", 1000, 1000)]
    [InlineData(30, 90, "Nobody", 250, 350)]
    [InlineData(30, 90, "Xan", 860, 940)]
    [InlineData(30, 100, "Xan", 250, 350)]
    public void ActivationKeepsAnActionByItsDropRateOrItsConditions(
        int dropRate,
        int conditionRate,
        string enemy,
        int least,
        int most
    )
    {
        Start(
            (SmallHit with { DropRate = dropRate }).When(AbilityActionConditionType.HasEnemy, enemy, [1], conditionRate)
        );

        // Each Prepare rolls afresh. The bounds lie about 3.4 standard deviations from 300 and 4.2
        // from 900, so narrowing them would make chance failures likelier.
        Assert.InRange(Enumerable.Range(0, 1000).Count(_ => Prepare().HasAvailableChoices), least, most);
    }

    [Fact]
    public void ADropRateCannotHangOnATarget()
    {
        // Drop rates are settled in Prepare, before any target has been chosen, so a condition on
        // the previous target cannot carry one.
        Start((SmallHit with { DropRate = 50 }).When(AbilityActionConditionType.Previous, "", [1], dropRate: 60));

        var error = Assert.Throws<InvalidOperationException>(() => Prepare());
        Assert.Equal("Cannot EvaluateCondition on Previous for DropRate.", error.Message);
    }

    [Fact]
    public void AFailedRunTimeRollSkipsOnlyItsAction()
    {
        Start(SmallHit with { RunTimeDropRate = 1 }, new("HitDisease", "", 2));

        var skipped = Play().Actions[0];

        // A failed roll still counts as executed, which lets the use go on to the second row. The
        // 20 points come from that row alone.
        Assert.Equal((true, true, false), (skipped.Executed, skipped.FailedRunTimeDrop, skipped.ProducedResult));
        Assert.Equal(20, Balance("Pressure", Us));
    }

    [Fact]
    public void TheRestIsSkippedOnceTheMatchIsDecided()
    {
        // Activating the held Cold empties the opponent's pool, so the small hit after it must
        // leave Pressure at 0. The energy is still settled at 1.
        Start(new("ActivateDisease", "All", 100), SmallHit);
        Capture(Us, "Cold");

        Play();

        Assert.Equal((0, 0), (Them.GetAnatomyManager().CurrentHealth(), Balance("Pressure", Us)));
        Assert.Equal(1, Ann.AbilitiesEnergy[0].CurrentEnergy);
    }

    [Fact]
    public void ThePlayerIsAskedOnceForEachKindOfTargetAndAgainAfterCancelling()
    {
        Start(
            new("DoctorBuff", "SpeedUp,SelectAlly", 1),
            new("SystemTurnMeter", "Select", 0.1f),
            new("GiveEnergy", "SelectAlly", 1)
        );
        var controller = new RecordingController();
        Us.Controller = controller;
        var ability = Prepare();

        // Each Execute gets one step further: it asks for a squad member, asks again because
        // ResetInput dropped the earlier question, then asks for a system. The third row also
        // needs an ally, but that kind has already been asked for.
        ability.Execute();
        ability.ResetInput();
        ability.Execute();
        ability.Execute();
        Assert.Equal(
            [StageAbilityInputType.Squad, StageAbilityInputType.Squad, StageAbilityInputType.System],
            controller.Questions
        );
        Assert.Empty(controller.Presented);

        // Nothing is left to ask, so this call presents the first action.
        ability.Execute();
        Assert.Single(controller.Presented);

        // A bot is not asked, so the questions stay at 3 while the presented actions rise to 2.
        Us.StagePlayerType = StagePlayerType.Bot;
        Play();
        Assert.Equal((3, 2), (controller.Questions.Count, controller.Presented.Count));
    }

    [Fact]
    public void AControllerDecidesWhenEachResultLands()
    {
        Start(new("HitDisease", "All", 1), SmallHit);
        var controller = new RecordingController();
        Us.Controller = controller;

        Play("Cold");
        var action = Assert.IsType<HitDisease>(Assert.Single(controller.Presented));
        Assert.Equal((0, 0), (Balance("Cold", Us), Balance("Flu", Us)));

        // Results can land singly and in any order: Flu gets its 10 points while Cold, first in
        // the list, still waits.
        action.Ability_Execute(action.HitDiseaseResults[1]);
        Assert.Equal((0, 10), (Balance("Cold", Us), Balance("Flu", Us)));

        action.AbilityExecutionCompleted();
        Assert.Equal(2, controller.Presented.Count);
    }

    [Fact]
    public void AnUnknownScriptDoesNothingButKeepsItsPlace()
    {
        // Script names are matched by case. The misspelt row becomes a generic action at index 0,
        // so the indexes of later actions do not shift, and its value of 5 adds nothing to the
        // balance.
        Start(new("hitdisease", "", 5), SmallHit);

        var ability = Play();

        Assert.Equal([true, false], ability.Actions.Select(action => action.IsGeneric));
        Assert.Equal(10, Balance("Pressure", Us));
    }

    /// <summary>
    /// Covers an unknown rule, a bare number in place of a rule, a missing buff name and a position
    /// that is not a number. The error comes from Prepare, not from Start.
    /// </summary>
    [Theory]
    [InlineData("HitDisease", "Everything")]
    [InlineData("HitDisease", "2")]
    [InlineData("DoctorBuff", "")]
    [InlineData("SystemTurnMeter", "Position,second")]
    public void MalformedParametersAreRefused(string script, string parameter)
    {
        Start(new ActionRow(script, parameter));

        Assert.Throws<FormatException>(() => Prepare());
    }

    [Fact]
    public void AbsentInputsGiveNoResults()
    {
        // Includes Chain rows that follow a row without targets, and a position far beyond the
        // squad. Each must finish as executed and without a result instead of throwing, or the
        // rows after it would never run.
        Start(
            new("HitDisease", "", 1),
            new("HitDisease", "RandomSystemAuto", 1, 1),
            new("ChainDisease", "", 2, 1),
            new("Uncapture", "All", 1) { RunTimeDropRate = 1 },
            new("Uncapture", ",Chain", 1, 2),
            new("DoctorBuff", "SpeedUp,SelectAlly", 1),
            new("DoctorBuff", "SpeedUp,Chain", 1, 2),
            new("DoctorBuff", "SpeedUp,Position,99", 1),
            new("CopyBuff", "", 1, 1),
            new("SystemEffect", "SystemTaunt,Auto", 1),
            new("SystemTurnMeter", "Select", 1)
        );

        Assert.All(
            Play(disease: null).Actions,
            action => Assert.True(action is { Executed: true, ProducedResult: false })
        );
    }
}
