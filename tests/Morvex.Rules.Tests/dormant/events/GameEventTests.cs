/*
 * Checks game events on a stage: the end of the game and its history entry, the random condition
 * event, the randomizer, the routine doctor visit and the collapse of failed systems. Some tests
 * drive events through the stage by ticking or simulating it, others call an event directly so
 * that no random draw is involved. Results are read from stage events, from the event's own state
 * or from the campaign history in the static GameData.Current.
 */
namespace Morvex.Rules.Tests;

public sealed class GameEventTests : IDisposable
{
    private readonly MatchData data = new();

    public void Dispose()
    {
        // The game data is static, so it is cleared here to keep one test's campaign history out
        // of the next.
        GameData.Current = null;
        data.Dispose();
    }

    [Fact]
    public void TheEndOfAStageIsRecordedOnceWithItsOutcome()
    {
        GameData.Current = new GameData();
        var stage = data.BuildStage();
        stage.StageMode = StageMode.Kill;
        stage.Opponent.Wound();

        long before = ServerClock.ToUnixSeconds(ServerClock.UtcNow);
        stage.Tick(0.5f);
        // The tick has already ended the stage as a win, so this forced loss must change nothing:
        // one entry remains, and it still says the user won.
        stage.GameOverEvent?.ForceExecute(userWon: false);

        var entry = Assert.Single(GameData.Current.CampaignDataState.StageHistory);
        Assert.Equal(("MobileStage", true, StageScore.Star_3), (entry.StageId, entry.UserWon, entry.Score));
        // In the back office's unit, Unix seconds, as its own records of missions are.
        Assert.InRange(entry.Date, before, ServerClock.ToUnixSeconds(ServerClock.UtcNow));
    }

    /// <summary>
    /// A cost of 10 lets the condition be drawn, while 0 and 101 each leave it without any chance,
    /// so nothing is added and the result stays null.
    /// </summary>
    [Theory]
    [InlineData(10, "Habit")]
    [InlineData(0, null)]
    [InlineData(101, null)]
    public void ARandomConditionNeedsSomeWeightAndMustSuitThePatient(int cost, string? expected)
    {
        data.Add(
            new HealthConditionData
            {
                Name = "Habit",
                Type = HealthConditionType.Lifestyle,
                Cost = cost,
            }
        );
        // The cost of 1 does not rule this condition out, but its target does not suit the
        // patient. If the target were ignored, the rows that expect null could receive this name.
        data.Add(
            new HealthConditionData
            {
                Name = "ForWomen",
                Type = HealthConditionType.Lifestyle,
                Cost = 1,
                TargetSystem = SystemName.Female,
            }
        );
        var stage = data.BuildStage();
        string? added = null;
        // The type assertion inside the handler makes the test fail if the stage reports anything
        // other than an added condition.
        stage.OnStageEvent += e => added = Assert.IsType<ConditionManagerItem>(e.Args).Condition.Name;

        new AutoUpgradeHealthCondition("", stage, HealthConditionType.Lifestyle, odds: 0).Execute(
            fromRandomizer: false
        );

        Assert.Equal(expected, added);
    }

    [Fact]
    public void TheRandomizerDealsAnEventNoMoreOftenThanItMay()
    {
        var stage = data.BuildStage();
        // Very high odds make the roulette come up whenever it is allowed, so the count of two
        // over 400 seconds reflects the limit on the event and not luck.
        var roulette = new UnprotectedSexRoulette(stage) { Odds = 1000 };
        stage.GameEventsManager.Add(roulette);
        stage.GameEventsManager.Add(new BioPointsRush(stage));
        var dealt = new List<object?>();
        stage.OnStageEvent += e => dealt.Add(e.Args);

        for (int second = 0; second < 400; second++)
            stage.Tick(1);

        Assert.Equal([roulette, roulette], dealt);
    }

    [Fact]
    public void APatientWithoutSymptomsGoesForARoutineVisitInTheEnd()
    {
        data.Open();
        var stage = new Stage(new GenericAnatomyManager(), StageDifficulty.Easy, StageId.KillStageTest, "");

        stage.Simulate(days: 125, resetCounter: false);
        Assert.True(stage.GoToDoctorEvent is { Executed: false });
        // The counter is not reset, so the two runs add up to 170 days. The visit is still waiting
        // at day 125 and is over by day 170.
        stage.Simulate(days: 45, resetCounter: false);
        Assert.True(stage.GoToDoctorEvent is { Executed: true, IsRoutineCheckup: true, IsRunning: false });
    }

    [Fact]
    public void AFailedSystemDrainsTheOthersButIsAnnouncedOnce()
    {
        var stage = data.BuildStage();
        var collapse = new SystemsCollapse(stage);
        int announcements = 0;
        collapse.OnGameEventExecuted += _ => announcements++;
        stage.Wound();

        // The event is ticked by hand, which leaves the stage's own events out of the sums. Each
        // tick of one second takes 0.2 from a healthy system for the one failed system, so 100
        // becomes 99.6 after two.
        collapse.Tick(1);
        collapse.Tick(1);

        Assert.Equal([SystemName.Circulatory], collapse.CollaspeOrder);
        Assert.Equal(1, announcements);
        Assert.Equal(99.6f, stage.PlayerAnatomyManager.GetSystemInfoByName(SystemName.Nervous)?.Hp ?? 0, precision: 3);
    }
}
