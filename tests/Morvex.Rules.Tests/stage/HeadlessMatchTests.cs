/*
 * Plays whole matches without a user interface, through HeadlessMatch, to check that they end,
 * repeat for a given seed and can be scripted move by move. The broad tests draw their matches
 * from RandomCast, which must stay undisposed while they play; the others set up a small match on
 * MatchData and open it before building.
 */
using CsCheck;
using static Morvex.Rules.Tests.MatchData;

namespace Morvex.Rules.Tests;

public sealed class HeadlessMatchTests
{
    [Fact]
    public void EveryMatchEndsAndTheHealthierSideWins()
    {
        using var cast = new RandomCast();

        // CsCheck supplies 500 seeds, and each one fixes both the line-up and the draws in the
        // match, so a reported seed is enough to replay a failure.
        Gen.Int.Sample(
            seed =>
            {
                var match = new HeadlessMatch(RandomCast.DrawMatch(seed), seed);
                var result = match.PlayToEnd();

                // Equal health is not a win for the user.
                Assert.Equal(result.UserHealth > result.OpponentHealth, result.UserWon);
                Assert.True(result is { UserHealth: >= 0, OpponentHealth: >= 0 });
                Assert.Null(match.Current);
            },
            iter: 500
        );
    }

    [Fact]
    public void ASeedGivesTheSameMatchOnAnyThread()
    {
        using var cast = new RandomCast();
        var seeds = Enumerable.Range(0, 40).ToList();

        // AsOrdered keeps the results in seed order, so that they can be compared one by one with
        // the run on a single thread.
        var together = seeds.AsParallel().AsOrdered().Select(Transcribe).ToList();

        Assert.Equal(seeds.Select(Transcribe), together);
        Assert.True(together.Distinct().Count() > 1, "The seed must matter.");

        static string Transcribe(int seed)
        {
            // Taking the seed modulo 2 leaves two line-ups, each played with 20 different seeds.
            var match = new HeadlessMatch(RandomCast.DrawMatch(seed % 2), seed);
            var turns = new List<string>();
            // Subscribed before play starts, so the transcript holds the state at every turn. Two
            // matches that merely end alike would still be told apart.
            match.Turns.OnTurnBasedObjectReady += actor =>
                turns.Add(
                    $"{actor} {match.Stage.Health()} {string.Join(',', match.Stage.ConditionManager.ActiveDisease.Keys)}"
                );
            return $"{match.PlayToEnd()} {string.Join(';', turns)}";
        }
    }

    [Fact]
    public void AScriptChoosesTheMovesOfBothSides()
    {
        using var data = new MatchData();
        data.Open();
        var setup = new MatchSetup([Doctor(Plain)], [Bot()])
        {
            BioMapConfig = MissionDataBioMapConfig.Onboarding2,
            SystemSpeeds = [(SystemName.Nervous, 90), (SystemName.Digestive, 500)],
        };
        var match = new HeadlessMatch(setup, seed: 1);
        var stage = match.Stage;

        // The refused move does not use up the turn: the same member plays NervousA next.
        Assert.Throws<InvalidOperationException>(() => match.PlayAbility(0, stage.Disease("NervousC")));
        match.PlayAbility(0, stage.Disease("NervousA"));
        // This is the opponent's turn, as the later check on CirculatoryB shows. The given disease
        // takes the place of the computer's own choice.
        match.PlayTurn(stage.Disease("CirculatoryB"));

        Assert.Same(stage.Actor(SystemName.Nervous), match.Current);
        Assert.Same(stage.Squad.Members[0], match.PlayUntilUserTurn());
        Assert.Same(stage.Opponent, stage.ConditionManager.ActiveDisease[stage.Disease("CirculatoryB")]);
        Assert.Equal((100, 90), (stage.Health(), stage.Opponent.Health()));
    }

    [Fact]
    public void DiseaseHealthIsFixedBeforeAnybodyJoins()
    {
        using var data = new MatchData();
        data.Open();
        // The second bot waits for the turn count and joins after the pass. The health of
        // DigestiveC must stay at 10 although the squad has grown to two.
        var match = new HeadlessMatch(
            new MatchSetup(
                [Doctor(Plain)],
                [Bot(), Bot(change: row => row.SpawnConditionType = SpawnConditionType.TotalTurnCountGreater)]
            ),
            seed: 1
        );

        match.PassTurn();

        Assert.Equal(2, match.Stage.Opponent.Squad.Members.Count);
        Assert.Equal(10, match.Stage.Disease("DigestiveC").DiseaseHealth(match.Stage));
    }

    [Fact]
    public void AMatchThatCannotEndIsReportedRatherThanPlayedForEver()
    {
        using var data = new MatchData();
        // With no knowledge on either side the match reaches no end by itself, so PlayToEnd has to
        // give up with an exception.
        data.AddDoctor("Ignorant", new TestStats(Knowledge: 0));
        data.Open();
        var match = new HeadlessMatch(new MatchSetup([Doctor("Ignorant")], [Bot("Ignorant")]), seed: 1);

        Assert.Throws<InvalidOperationException>(match.PlayToEnd);
    }
}
