/*
 * Checks stages built from a StageData definition: objectives and their outcome, overrides of
 * tuning values, objective texts, the fast-forward and the setup at the start. Tests of a full
 * game go through the Run helper, which opens the data, seeds the random numbers, starts a
 * GenericStageRun and leaves the test to play it for a while and read the result. The others build
 * a GenericStage directly after opening the data, which lets them look at it without playing. The
 * definition has to be complete before the stage is built from it.
 */
namespace Morvex.Rules.Tests;

public sealed class GenericStageTests : IDisposable
{
    private readonly RealTimeData data = new();

    /// <summary>
    /// The achievement manager is reached through a static call, so it is ended before each test to
    /// keep one stage's achievements from meeting the next.
    /// </summary>
    public GenericStageTests() => zudeviduduvoze.morvex.achievements.AchievementManager.Kill();

    public void Dispose() => data.Dispose();

    /// <summary>
    /// The data must be open before the run is built from it. The seed is fixed before the run
    /// exists, so random draws during its setup and its start repeat from one test run to the next.
    /// </summary>
    private GenericStageRun Run(StageData definition, params string[] boosters)
    {
        data.Open();
        QLRandom.Seed(3);
        var run = new GenericStageRun(definition, boosters);
        run.Start();
        return run;
    }

    [Theory]
    [InlineData(StageMode.Kill, StageConfigObjectiveType.KillTerminateVictim)]
    [InlineData(StageMode.Kill, StageConfigObjectiveType.KillTerminateAllSystems)]
    [InlineData(StageMode.Cure, StageConfigObjectiveType.CureTreatXDiseases)]
    public void AStagePlaysToItsEndAndIsWon(StageMode mode, StageConfigObjectiveType objective)
    {
        var run = Run(RealTimeData.Definition(mode, objective, argument1: 2), "DiseasesBoost");

        // PlayFor tells whether the stage came to an end within the given time. If it did not, the
        // history is shown as the failure message, since a bare false would not say where the game
        // got stuck.
        Assert.True(run.PlayFor(400), string.Join("\n", run.History));
        var result = run.Result();
        Assert.True(result.UserWon);
        Assert.Contains(result.History, entry => entry is { Event: "GameEventTriggered", Item: "GameOver" });
    }

    [Fact]
    public void ACureStageLostWhenItsDaysRunOutBeforeItsTreatments()
    {
        var run = Run(
            RealTimeData.Definition(
                StageMode.Cure,
                StageConfigObjectiveType.CureTreatXDiseasesInLessThan,
                argument1: 5,
                argument2: new(StageArgumentType.Days, 30)
            )
        );

        Assert.True(run.PlayFor(100));
        // Five treatments are asked for within 30 days. The stage must stop by itself on day 30 as
        // a loss, although the test allows it to play for 100.
        Assert.Equal((false, 30), (run.Result().UserWon, run.Result().Days));
    }

    [Fact]
    public void AKillStageWhoseVerdictAndDeathComeTogetherStaysWon()
    {
        var run = Run(RealTimeData.Definition(StageMode.Kill, StageConfigObjectiveType.KillTerminateVictim));
        // Every system is put below zero before the next tick, so the objective is met and the
        // patient dies in the same step. The death must not turn the win into a loss.
        foreach (var system in run.Stage.PlayerAnatomyManager.GetSystemsInfoList())
            system.Hp = -1;

        run.PlayFor(1);
        Assert.True(run.Result().UserWon);
    }

    /// <summary>
    /// A multiplier scales the default: 350 times 1.5 gives 525, and 0.2 times 3 gives 0.6. A value
    /// replaces it and is converted to the field's type: 2.5 becomes 2 for a whole number, 0
    /// becomes false and 0.2 becomes true.
    /// </summary>
    [Theory]
    [InlineData("ScoreDaysThreshol", BalanceModifierOverrideType.Multiplier, 1.5f, 525)]
    [InlineData("GoToDoctorMinSymptomSum", BalanceModifierOverrideType.Value, 2.5f, 2)]
    [InlineData("SystemsCollapseHitPerDeadSystem", BalanceModifierOverrideType.Multiplier, 3f, 0.6f)]
    [InlineData("ReportSymptoms", BalanceModifierOverrideType.Value, 0f, false)]
    [InlineData("BioResourcesBySystem", BalanceModifierOverrideType.Value, 0.2f, true)]
    public void TheDefinitionOverridesTuningValuesByName(
        string name,
        BalanceModifierOverrideType kind,
        float value,
        object expected
    )
    {
        var definition = RealTimeData.Definition(StageMode.Kill, StageConfigObjectiveType.KillTerminateVictim);
        definition.BalanceModifierOverrideItem.Add(new(name, value, kind));
        data.Open();

        var stage = new GenericStage(new GenericAnatomyManager(), "Pat", definition);
        // Overrides find their field by its exact name, so the spelling in the rows has to match
        // the declared field. Renaming a field breaks the definitions that mention it, and here
        // Single would throw.
        var field = stage.BalanceModifier.GetFieldsData().Single(each => each.Name == name);
        // The values are compared as boxed objects without a tolerance, so an override that left a
        // float in an int field would fail here too.
        Assert.Equal(expected is float real ? real : expected, field.Value);
    }

    [Fact]
    public void ObjectiveTextsCountDeadSystemsAndDaysLeft()
    {
        data.Open();
        var stage = new GenericStage(
            new GenericAnatomyManager(),
            "Pat",
            RealTimeData.Definition(
                StageMode.Kill,
                StageConfigObjectiveType.KillTerminateAllSystems,
                argument2: new(StageArgumentType.Days, 7.9f)
            )
        );
        // A system with 0.05 left already counts as dead, as does one below zero, which gives two
        // out of eight.
        stage.PlayerAnatomyManager.GetSystemInfoByName(SystemName.Renal)!.Hp = 0.05f;
        stage.PlayerAnatomyManager.GetSystemInfoByName(SystemName.Immune)!.Hp = -3;
        stage.TotalElapsedTime = 3.5f;

        Assert.Equal("2/8", stage.ObjectiveValue);
        // 7.9 days less the 3.5 that have passed leaves 4.4, which is shown as 4 whole days.
        Assert.Equal(4, stage.GetObjectiveValue2());
        Assert.Equal("4", stage.ObjectiveValue2);
        Assert.Equal(-1, stage.CurrentRecoveryProgress, 0);
    }

    /// <summary>
    /// The stage has no opponent, so neither reaching the doctor nor a count of 3 can ever be met.
    /// Start must give up at its bound and log it, or it would not return.
    /// </summary>
    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 3)]
    public void TheFastForwardWithoutAnOpponentEndsWithinItsBound(bool reachDoctor, int reachCount)
    {
        var definition = RealTimeData.Definition(StageMode.Cure, StageConfigObjectiveType.CureReachFullRecovery);
        (definition.StageConfig.KillAiReachDoctor, definition.StageConfig.KillAiReachCount) = (reachDoctor, reachCount);
        // A start order with no opponent to carry it out must end in a log line, not an exception.
        definition.StageConfig.AiCommands.Add(new(AiCommandType.Start, new()));
        data.Open();
        var stage = new GenericStage(new GenericAnatomyManager(), "Pat", definition);
        var log = new List<string>();
        void Listen(RulesLogLevel level, string line) => log.Add(line);
        RulesLog.OnMessage += Listen;
        try
        {
            stage.Start();
        }
        finally
        {
            RulesLog.OnMessage -= Listen;
        }

        Assert.Null(stage.AI);
        // The time spent in the fast-forward does not count as played time, so the clock stands at
        // 0 when the player begins.
        Assert.Equal(0, stage.TotalElapsedTime);
        Assert.Contains(log, line => line.Contains("without reaching its goal", StringComparison.Ordinal));
        Assert.Contains(log, line => line.Contains("no rule-based opponent", StringComparison.Ordinal));
    }

    [Fact]
    public void TheStartSetsUpConditionsHealthAndTimedOrders()
    {
        var definition = RealTimeData.Definition(StageMode.Kill, StageConfigObjectiveType.KillTerminateVictim);
        var config = definition.StageConfig;
        config.PreExistingConditions.Add("Flu");
        config.LockedConditions.Add("Angina");
        config.Healths.Add(new(SystemName.Renal, 42));
        config.RandomItems.Add(new(HealthConditionType.Lifestyle, 1));
        // The orders fall due on days 3 and 6 and the opponent's configuration on day 2, so
        // playing for 4 and then 3 more passes them in turn.
        config.AiCommands.Add(new(AiCommandType.Start, new(AiConfigTriggerType.AtTimeInDay, 3)));
        config.AiCommands.Add(new(AiCommandType.Stop, new(AiConfigTriggerType.AtTimeInDay, 6)));
        config.KillAiConfig.Add(new KillAiConfig { KillAiConfigTrigger = new(AiConfigTriggerType.AtTimeInDay, 2) });
        var run = Run(definition);
        var stage = run.Stage;

        Assert.Equal(["Flu", "Jogging"], stage.ConditionManager.HealthConditions.Select(condition => condition.Name));
        Assert.True(stage.Disease("Angina").StageLocked);
        Assert.Equal(42, stage.PlayerAnatomyManager.GetSystemInfoByName(SystemName.Renal)!.Hp);
        Assert.False(stage.AI!.IsRunning);
        // The configuration due on day 2 waits here and is removed once it has been applied. The
        // opponent's own orders stay in their list and are marked as executed.
        Assert.Single(stage.StageRoutineAction);

        run.PlayFor(4);
        Assert.True(stage.AI.IsRunning);
        Assert.Empty(stage.StageRoutineAction);
        run.PlayFor(3);
        Assert.False(stage.AI.IsRunning);
        Assert.All(stage.AI.AiCommands!, command => Assert.True(command.Executed));
    }
}
