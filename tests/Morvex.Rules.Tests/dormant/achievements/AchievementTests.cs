/*
 * Checks which achievements a stage earns and that they are reported to the service. Some tests
 * play a whole stage through Play, others build a stage and send single events to
 * AchievementManager by hand. The service and the manager are shared static state, so the
 * constructor puts in a fresh record and drops the old manager, and Dispose does the same again to
 * leave nothing behind for later tests.
 */
using zudeviduduvoze.commonscripts.gameservice;
using zudeviduduvoze.morvex.achievements;

namespace Morvex.Rules.Tests;

public sealed class AchievementTests : IDisposable
{
    private readonly RealTimeData data = new();
    private readonly AchievementRecord record = new();

    public AchievementTests()
    {
        AchievementBase.Service = record;
        AchievementManager.Kill();
    }

    public void Dispose()
    {
        AchievementBase.Service = new AchievementRecord();
        AchievementManager.Kill();
        data.Dispose();
    }

    /// <summary>
    /// An achievement that is no longer active counts as earned. The ids come in the manager's own
    /// order, not in the order of earning, which the expected lists rely on.
    /// </summary>
    private static List<string> Completed() =>
        [
            .. AchievementManager
                .Instance.All.Where(achievement => !achievement.IsActive)
                .Select(achievement => achievement.Id),
        ];

    private GenericStageRun Play(
        StageMode mode,
        StageConfigObjectiveType objective,
        float argument1 = 0,
        StageArgument? argument2 = null
    )
    {
        data.Open();
        // Seeded before the run is built, so that its random choices are the same each time.
        QLRandom.Seed(3);
        var run = new GenericStageRun(RealTimeData.Definition(mode, objective, argument1, argument2), []);
        run.Start();
        Assert.True(run.PlayFor(500));
        return run;
    }

    [Fact]
    public void AKillStageEarnsTheCollapseOfItsFirstSystemAndIsReportedOnce()
    {
        var run = Play(StageMode.Kill, StageConfigObjectiveType.KillTerminateVictim);

        // The expected id is built from the run's own collapse order, so the test does not depend
        // on which system the seed picks. Systems that collapse later earn nothing.
        var first = run.Stage.SystemsCollapseEvent!.CollaspeOrder[0];
        Assert.Equal([$"{first}Collapse"], Completed());
        Assert.Equal(new Dictionary<string, int> { [$"{first}Collapse"] = 100 }, record.Completions);
    }

    [Theory]
    [InlineData(2, 0, "NoStress")]
    [InlineData(5, 30, "Loser")]
    public void ACureStageEarnsWhatItsEndDeserves(float treatments, float days, string earned)
    {
        // Days of 0 choose the objective without a time limit and pass no second argument, as the
        // limit only exists for the timed one.
        Play(
            StageMode.Cure,
            days > 0
                ? StageConfigObjectiveType.CureTreatXDiseasesInLessThan
                : StageConfigObjectiveType.CureTreatXDiseases,
            treatments,
            days > 0 ? new StageArgument(StageArgumentType.Days, days) : null
        );
        Assert.Equal([earned], Completed());
    }

    [Fact]
    public void EntriesCheckTheirOwnModeAndNothingOnABotsOrSandboxStage()
    {
        var stage = data.BuildStage(StageMode.Cure);
        stage.GameOverEvent!.UserWon = true;
        var manager = AchievementManager.Instance;

        // Exactly one thing changes between the checks, first the bot and then the mode, so each
        // empty result has a single cause. The same event earns Stabilized once both are right.
        stage.BotAsPlayer = new AIBase(stage, StageDifficulty.Easy);
        manager.EvaluateAchievements((int)AchievementEventType.OnExitedEmergencyRoom, stage);
        Assert.Empty(Completed());
        stage.BotAsPlayer = null;

        stage.StageMode = StageMode.Kill;
        manager.EvaluateAchievements((int)AchievementEventType.OnExitedEmergencyRoom, stage);
        Assert.Empty(Completed());
        stage.StageMode = StageMode.Cure;
        manager.EvaluateAchievements((int)AchievementEventType.OnExitedEmergencyRoom, stage);
        manager.EvaluateAchievements((int)AchievementEventType.OnGameOver, stage);
        Assert.Equal(["Stabilized", "NoStress"], Completed());

        // Low health at the end adds LastResort. It is listed between the two earned before, and
        // those stay earned.
        foreach (var system in stage.PlayerAnatomyManager.GetSystemsInfoList())
            system.Hp = 5;
        manager.EvaluateAchievements((int)AchievementEventType.OnGameOver, stage);
        Assert.Equal(["Stabilized", "LastResort", "NoStress"], Completed());
        // Ids are matched by exact case.
        Assert.Null(manager.GetAchievementById("nostress"));
    }

    [Fact]
    public void AllInNeedsEveryDiseaseOfOneSystemAndTheStageListsNeedAStage()
    {
        var stage = data.BuildStage(StageMode.Kill);
        var manager = AchievementManager.Instance;

        // With nothing captured, neither event may complete anything, although an empty list could
        // easily pass for a complete one.
        manager.EvaluateAchievements((int)AchievementEventType.OnItemPurchase, stage);
        manager.EvaluateAchievements((int)AchievementEventType.OnLevelsMenu, stage);
        Assert.Empty(Completed());

        // One capture is enough in this test data. The record then holds a single entry, so
        // nothing else was reported along with it.
        stage.Capture("Flu");
        manager.EvaluateAchievements((int)AchievementEventType.OnItemPurchase, stage);
        Assert.Equal(["AllIn"], Completed());
        Assert.Single(record.Completions);
    }
}
