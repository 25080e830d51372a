/*
 * Checks who acts next, when doctors join, when a new wave arrives and when the match ends. Build
 * attaches handlers to the turn manager that write its events to the log, and most expectations
 * are compared with that text. FinishTurn runs one turn up to the point where the engine judges
 * its outcome, while the tests of a spent board let HeadlessMatch play to the end. The constructor
 * adds the extra doctors before it opens the data, and a test that adds its own doctor opens the
 * data again.
 */
using static Morvex.Rules.Tests.MatchData;

namespace Morvex.Rules.Tests;

public sealed class StageTurnManagerTests : IDisposable
{
    private readonly MatchData data = new();
    private readonly List<string> log = [];

    public StageTurnManagerTests()
    {
        data.AddDoctor("Other");
        data.AddDoctor("Fractional", new TestStats(Health: 100.5f));
        data.Open();
    }

    public void Dispose() => data.Dispose();

    [Fact]
    public void TurnsFollowSpeedThenListOrderAsTheLookAheadPredicts()
    {
        var turns = Build(Bot("Other")).StageTurnManager;
        // The forecast is turned into names before the real turns run. It must work on copies: had
        // it advanced the real actors or raised their events, the log could not equal it
        // afterwards.
        var predicted = turns.ExecuteSimulation(20).Select(copy => copy.Object.ToString()).ToList();

        for (int step = 0; step < 20; step++)
            turns.Run();

        Assert.Equal(
            [Plain, "Other", "Respiratory", "Circulatory", "Nervous", "Digestive", Plain, "Other"],
            log.Take(8)
        );
        Assert.Equal(predicted, log);
    }

    [Fact]
    public void ANewWaveReplacesTheOpponentsAndSkipsWavesThatFieldNobody()
    {
        // The row of wave 2 waits for the user's health to fall to 0, which does not happen here,
        // so that wave would field nobody and wave 3 must come directly.
        var stage = Build(
            Bot(),
            Bot(change: row => Spawn(row, SpawnConditionType.HealthZero, wave: 2)),
            Bot("Other", row => row.Wave = 3)
        );
        stage.Capture("NervousA");

        Assert.Equal(["wave 3"], FinishTurn(stage, stage.Opponent));
        Assert.Equal(100, stage.Opponent.Health());
        // The fallen bot of the first wave has to leave the turn order, leaving the user's doctor
        // and the newcomer.
        Assert.Equal(
            ["Other", Plain],
            stage.StageTurnManager.AllTurnBasedObjects.OfType<SquadMember>().Select(member => member.ToString()).Order()
        );
        // The user's captured disease outlives the change of opponents.
        Assert.Single(stage.ConditionManager.ActiveDisease);
    }

    [Fact]
    public void ARowThatNeverSpawnsDoesNotKeepTheMatchOpen()
    {
        var stage = Build(Bot(), Bot(change: row => Spawn(row, SpawnConditionType.TotalTurnCountGreater, "999")));
        stage.Opponent.Wound();

        // A row still waiting for its condition must not count as a living opponent, or the match
        // could not finish before turn 999.
        Assert.True(stage.StageTurnManager.IsSomeoneDead());
        Assert.Equal(["won"], FinishTurn(stage));
    }

    /// <summary>
    /// The second row enters exactly when the opponent's health reaches 0. The doctor with 100.5
    /// health covers the fraction: half a point left over must not keep that condition from
    /// holding.
    /// </summary>
    [Theory]
    [InlineData(Plain)]
    [InlineData("Fractional")]
    public void ALastStandBringsTheOpponentBack(string first)
    {
        var stage = Build(Bot(first), Bot("Other", row => Spawn(row, SpawnConditionType.OpponentHealthZero)));
        stage.Opponent.Wound();

        // The side is at 0 here, yet it is not dead, because the check already takes the waiting
        // row into account.
        Assert.False(stage.StageTurnManager.IsSomeoneDead());
        Assert.Equal(["joined Other"], FinishTurn(stage));
        Assert.Equal(100, stage.Opponent.Health());
    }

    /// <summary>
    /// The two LowerThan conditions are strict: 70 is not below 70, but it is below 71. HealthZero
    /// compares with its parameter too, and includes the limit, so it holds at 70. One finished
    /// turn is not greater than 1, and a parameter that is no number does not block the row.
    /// </summary>
    [Theory]
    [InlineData(SpawnConditionType.HealthLowerThan, "70", false)]
    [InlineData(SpawnConditionType.HealthLowerThan, "71", true)]
    [InlineData(SpawnConditionType.HealthZero, "70", true)]
    [InlineData(SpawnConditionType.OpponentHealthLowerThan, "50", false)]
    [InlineData(SpawnConditionType.OpponentHealthLowerThan, "51", true)]
    [InlineData(SpawnConditionType.TotalTurnCountGreater, "1", false)]
    [InlineData(SpawnConditionType.TotalTurnCountGreater, "nonsense", true)]
    public void ConditionalRowsJoinWhenTheirConditionHolds(SpawnConditionType type, string parameter, bool joins)
    {
        var stage = Build(Bot(), Ally(type, parameter));
        stage.Wound(30);
        stage.Opponent.Wound(50);

        FinishTurn(stage);

        // The joining doctor brings 100 health into the side's total, so 70 becomes 170.
        Assert.Equal(joins ? 170 : 70, stage.Health());
    }

    [Fact]
    public void ASpawnAndAWaveInOneStepStopItOnce()
    {
        var stage = Build(Bot(), Ally(SpawnConditionType.TotalTurnCountGreater), Bot(change: row => row.Wave = 2));

        // The ally is announced before the wave, and both events come from the same step. The
        // manager then stands stopped with no current actor.
        Assert.Equal(["joined Other", "wave 2"], FinishTurn(stage, stage.Opponent));
        Assert.True(stage.StageTurnManager.Stopped);
        Assert.Null(stage.StageTurnManager.CurrentTurnBasedObject);
    }

    [Fact]
    public void NothingHappensAfterTheEndEvenIfSomebodyJustJoined()
    {
        var stage = Build(Bot(), Ally(SpawnConditionType.TotalTurnCountGreater));

        FinishTurn(stage, stage.Opponent);
        // One more call after the end must add nothing to the log, even though the newcomer has
        // not acted yet.
        stage.StageTurnManager.Run();

        Assert.Equal(["joined Other", "won"], log);
    }

    [Fact]
    public void BothSidesFallingIsALossWhateverWavesRemain()
    {
        var stage = Build(Bot(), Bot(change: row => row.Wave = 2));

        // The first argument is the stage to run, and the second is the same stage as the user's
        // side that falls. The user's defeat takes precedence over both the opponent's and the
        // wave still waiting.
        Assert.Equal(["lost"], FinishTurn(stage, stage, stage.Opponent));
    }

    /// <summary>
    /// The three diseases are all held, so only their strikes of 10 remain. The user falls from 90
    /// minus the handicap to 80 minus the handicap, and the opponent from 100 to 80. Equal health
    /// is a loss, so it takes a handicap of -1, which gives 81 against 80, to win.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(19, false)]
    [InlineData(-1, true)]
    public void ASpentBoardEndsTheMatchForTheHealthierSide(int handicap, bool userWon)
    {
        var stage = new MatchSetup([Doctor(Plain)], [Bot()])
        {
            BioMapConfig = MissionDataBioMapConfig.Onboarding1,
        }.Build(new GenericAnatomyManager());
        stage.Capture("CirculatoryA", "CirculatoryB");
        stage.Opponent.Capture("CirculatoryC");
        stage.Wound(10 + handicap);

        var result = new HeadlessMatch(stage).PlayToEnd();

        Assert.Equal((userWon, 80 - handicap, 80), (result.UserWon, result.UserHealth, result.OpponentHealth));
    }

    /// <summary>
    /// The board stays open only if the ability can reach a disease that is already held. The
    /// parameters in the last two rows do not allow that here, so the match ends with the captures
    /// although the script names are the same.
    /// </summary>
    [Theory]
    [InlineData("ActivateDisease", "Random", true)]
    [InlineData("Uncapture", "Random", true)]
    [InlineData("ActivateDisease", "AllCapturedOnTurn", false)]
    [InlineData("Uncapture", "Random,Chain", false)]
    public void ADoctorWhoCanStillMakeAHeldDiseaseStrikeOrSetOneFreeKeepsTheBoardOpen(
        string script,
        string parameter,
        bool open
    )
    {
        data.AddDoctor("Striker", abilities: [new(TestAction.Hit), new(TestAction.Hit, new(script, parameter, 1, 1))]);
        data.Open();
        var stage = new MatchSetup([Doctor("Striker")], [Bot()])
        {
            BioMapConfig = MissionDataBioMapConfig.Onboarding1,
        }.Build(new GenericAnatomyManager());
        stage.Capture("CirculatoryA", "CirculatoryB");
        stage.Opponent.Capture("CirculatoryC");
        stage.Wound(10);

        var result = new HeadlessMatch(stage).PlayToEnd();

        // Once the three captures have struck, both sides stand at 80, and nothing else can change that.
        Assert.Equal(open, (result.UserHealth, result.OpponentHealth) != (80, 80));
        // An open board has to be played until one side is at 0.
        Assert.Equal(open, result.UserHealth == 0 || result.OpponentHealth == 0);
    }

    [Fact]
    public void CapturesThatCanDealNothingDoNotKeepTheMatchOpenButLocksDo()
    {
        // Without impact the captures take no health, so waiting for them to strike would never
        // change the result.
        data.AddDoctor("Harmless", new TestStats(Impact: 0));
        data.Open();
        var match = new HeadlessMatch(
            new MatchSetup([Doctor("Harmless")], [Bot("Harmless")])
            {
                BioMapConfig = MissionDataBioMapConfig.Onboarding1,
            },
            seed: 1
        );
        var locked = match.Stage.Disease("CirculatoryB");
        // The lock keeps CirculatoryB from being taken for a while. Since the match must wait for
        // it to expire, all three diseases end up captured, and the equal health then counts as a
        // loss.
        locked.AddLock(match.Stage, 5);
        locked.AddLock(match.Stage.Opponent, 5);

        Assert.False(match.PlayToEnd().UserWon);
        Assert.Equal(3, match.Stage.ConditionManager.ActiveDisease.Count);
    }

    /// <summary>
    /// The default parameter of 0 suits both uses: a health condition then waits for 0, and a turn
    /// condition holds after the first turn.
    /// </summary>
    private static void Spawn(
        MissionDataDoctorItem row,
        SpawnConditionType type,
        string parameter = "0",
        int wave = 1
    ) => (row.SpawnConditionType, row.SpawnConditionParam, row.Wave) = (type, parameter, wave);

    private static MissionDataDoctorItem Ally(SpawnConditionType type, string parameter = "0")
    {
        var row = Bot("Other", row => Spawn(row, type, parameter));
        row.Team = MissionDataDoctorItemTeam.Ally;
        return row;
    }

    private Stage Build(params MissionDataDoctorItem[] roster)
    {
        var stage = new MatchSetup([Doctor(Plain)], roster).Build(new GenericAnatomyManager());
        var turns = stage.StageTurnManager;
        // The handlers are attached after Build, so anything raised during the set-up is not
        // logged.
        turns.OnTurnBasedObjectReady += actor => log.Add(actor.ToString());
        turns.OnNewPlayersSpawned += players =>
            log.Add($"joined {string.Join(' ', players.Select(player => player.Doctor))}");
        turns.OnNewWaveReady += wave => log.Add($"wave {wave}");
        turns.OnGameOver += won => log.Add(won ? "won" : "lost");
        return stage;
    }

    /// <summary>What the engine announces after a turn in which these sides lose all their health.</summary>
    private List<string> FinishTurn(Stage stage, params IStagePlayer[] fallen)
    {
        // The first call begins a turn, so the damage falls inside it, and clearing the log drops
        // that actor's entry. The second call completes the turn and reports the outcome. The list
        // returned is the shared log itself, so later events appear in it as well.
        stage.StageTurnManager.Run();
        log.Clear();
        foreach (var side in fallen)
            side.Wound();
        stage.StageTurnManager.Run();
        return log;
    }
}
