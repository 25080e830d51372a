/*
 * Checks how a stage is assembled, started, timed, saved and scored. A test first adds its rows to
 * the MatchData fixture, then either opens it and builds the stage by hand or lets BuildStage do
 * so. xUnit creates a new instance of the class per test case, so the fixture is not shared
 * between cases, and Dispose releases it afterwards.
 */
using static Morvex.Rules.Tests.MatchData;
using static zudeviduduvoze.morvex.anatomy.systems.SystemName;

namespace Morvex.Rules.Tests;

public sealed class StageTests : IDisposable
{
    private readonly MatchData data = new();

    public void Dispose() => data.Dispose();

    /// <summary>
    /// The last row passes no system at all, so an unlisted map number must give an empty board
    /// instead of an exception.
    /// </summary>
    [Theory]
    [InlineData(0, Circulatory, Respiratory, Digestive, Nervous)]
    [InlineData(2, Circulatory, Nervous)]
    [InlineData(3, Circulatory, Respiratory, Nervous)]
    [InlineData(9)]
    public void TheBioMapPutsTheSameSystemsInPlayEverywhere(int bioMap, params SystemName[] expected)
    {
        data.Open();
        var body = new GenericAnatomyManager();

        var stage = new MatchSetup([Doctor(Plain)], [Bot()]) { BioMapConfig = (MissionDataBioMapConfig)bioMap }.Build(
            body
        );

        Assert.All(
            [body, stage.GetAnatomyManager(), stage.GetOpponentAnatomyManager()],
            anatomy => Assert.Equal(expected, anatomy.AvailableSystems)
        );
        // Both sides are sorted because turn actors need not come in the order in which the body
        // lists its systems.
        Assert.Equal(expected.Order(), stage.StageTurnManager.AllSystemTurns.Select(actor => actor.System).Order());
    }

    [Fact]
    public void StartingFreesDiseasesFromRiskFactorsAndPerfectsTreatments()
    {
        // Cough requires Smoking, which nobody has captured. It can be a target from the start
        // only because building the stage lifts prerequisites that are risk factors.
        data.Add(new HealthConditionData { Name = "Smoking", Type = HealthConditionType.RiskFactors });
        var cure = data.Add(new HealthConditionData { Name = "Rest", Type = HealthConditionType.Treatment });
        var cough = data.AddDisease("Cough", Respiratory, prerequisite: "Smoking");
        data.Add(
            new TreatmentData
            {
                HealthConditionId = cough.Id,
                TreatmentId = cure.Id,
                Efficiency = 40,
            }
        );

        var stage = data.BuildStage();

        Assert.Contains(stage.Disease("Cough"), TurnRules.GetTargets(stage));
        // The row was stored with an efficiency of 40, so 100 proves that the value was raised on
        // the stage.
        Assert.Equal(100, Assert.Single(stage.Disease("Cough").Treatments).Efficiency);
    }

    [Fact]
    public void TheClockRunsOnlyWhileTheStageDoes()
    {
        var stage = data.BuildStage();
        int calls = 0;
        // The action empties the list that holds it while it is being run, so the stage must
        // tolerate that change during a tick. It also explains why 20 days give one call although
        // the delay is 1.
        stage.StageRoutineAction.Add(
            new StageRoutineAction(
                () =>
                {
                    calls++;
                    stage.StageRoutineAction.Clear();
                },
                delay: 1
            )
        );

        // Ticking a stopped stage must leave the elapsed time at 0, otherwise the 20 days checked
        // below would come out as 25.
        stage.Stop(partial: false);
        stage.Tick(5);
        Assert.Equal(0, stage.TotalElapsedTime);

        stage.Simulate(days: 20, resetCounter: false);
        Assert.Equal((10, 1, false), (stage.EnergyManager.Energy, calls, stage.IsRunning));
        Assert.Equal(20, stage.TotalElapsedTime, precision: 2);
    }

    [Fact]
    public void ADefinitionSurvivesItsFileAndABadFileGivesNone()
    {
        var definition = new StageData { StageConfig = StageConfig.GetDefaultConfig() };
        definition.StageConfig.AiCommands.Add(new(AiCommandType.Stop, new(AiConfigTriggerType.AtTimeInDay, 4)));
        // Nothing has been saved yet, so this load covers the absent file. The last one covers a
        // file that exists but cannot be parsed, and both must give null.
        Assert.Null(StageData.LoadFromFile(data.FilePath));

        definition.SaveToFile(data.FilePath);
        Assert.Equivalent(definition, StageData.LoadFromFile(data.FilePath), strict: true);

        File.WriteAllText(data.FilePath, "not a stage");
        Assert.Null(StageData.LoadFromFile(data.FilePath));
    }

    /// <summary>
    /// The days are written straight into TotalElapsedTime, so no simulation runs and the body
    /// stays unhurt. The score then depends on the mode, the difficulty and the time alone.
    /// </summary>
    [Theory]
    [InlineData(StageId.KillStageTest, StageDifficulty.Hard, 100, 3750)]
    [InlineData(StageId.KillStageTest, StageDifficulty.Lethal, 400, 1500)]
    [InlineData(StageId.CureStageTest, StageDifficulty.Easy, 0, 600)]
    public void TheScoreRewardsSpeedInKillModeAndHealthInCureMode(
        StageId id,
        StageDifficulty difficulty,
        int days,
        int expected
    )
    {
        data.Open();
        var stage = new Stage(new GenericAnatomyManager(), difficulty, id, "") { TotalElapsedTime = days };
        stage.AddAvailableSystem(Nervous);

        Assert.Equal(expected, ScoreInfo.GetScore(stage).TotalScore);
    }
}
