/*
 * Checks that MissionHistory.Forget can drop old records without changing the answer of a rule
 * that reads them. Random plays go into two lists, one left whole and one cut down after each
 * play, and AssertSameAnswers compares what both say about each mission. Rounds of events, which
 * delete older event records, are mixed in, because a record that is useless now may matter once
 * others are deleted. A second test pins down exactly which records stay.
 */
namespace Morvex.Rules.Tests;

public sealed class MissionHistoryTests
{
    /// <summary>Campaign missions may hold any score; an event's are only wins, as the back office records them.</summary>
    private static readonly (OfflineEventDataItem Mission, bool IsEvent)[] Missions =
    [
        (new() { Name = "1.1.1" }, false),
        (new() { Name = "1.1.2" }, false),
        (new() { Name = "Flu1", Replayable = 1 }, true),
        (new() { Name = "Flu2", Replayable = 3 }, true),
        (new() { Name = "Flu3" }, true),
    ];

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void EveryRuleAnswersOnTheKeptRecordsAsOnTheWholeHistory(int seed)
    {
        // The seed is fixed per case, so a failing history can be replayed exactly.
        var random = new Random(seed);
        for (int run = 0; run < 100; run++)
        {
            List<StageHistory> whole = [];
            List<StageHistory> kept = [];
            long date = 0;
            int length = random.Next(1, 120);
            for (int step = 0; step < length; step++)
            {
                if (random.Next(12) == 0)
                {
                    // A new round of the events drops what was won in theirs before it.
                    long start = random.NextInt64(date + 2);
                    RemoveEarlierRounds(whole, start);
                    RemoveEarlierRounds(kept, start);
                }
                else
                {
                    var (mission, isEvent) = Missions[random.Next(Missions.Length)];
                    // The step may be 0, so several records can share a date and Forget has to
                    // cope with ties.
                    date += random.Next(3);
                    var score = (StageScore)(isEvent ? random.Next(1, 4) : random.Next(-1, 4));
                    var finished = new StageHistory
                    {
                        StageId = mission.MissionId,
                        UserWon = score > 0,
                        Score = score,
                        Date = date,
                    };
                    whole.Add(finished);
                    kept.Add(finished);
                    // Cutting after each play means that Forget works on its own earlier results,
                    // so an error would add up over the run.
                    MissionHistory.Forget(kept, WinsRead);
                }
                AssertSameAnswers(whole, kept);
            }

            // Forget cannot know when the next round will start, so each possible start is tried.
            // If the best win is deleted by one, the next best after that start must still be
            // there. The copies keep these trials from changing the lists themselves.
            for (long start = 0; start <= date + 1; start++)
            {
                List<StageHistory> wholeLater = [.. whole];
                List<StageHistory> keptLater = [.. kept];
                RemoveEarlierRounds(wholeLater, start);
                RemoveEarlierRounds(keptLater, start);
                AssertSameAnswers(wholeLater, keptLater);
            }

            // A long history stored before records were let go keeps the same answers once it is next written.
            List<StageHistory> stored = [.. whole];
            MissionHistory.Forget(stored, WinsRead);
            AssertSameAnswers(whole, stored);
        }
    }

    [Fact]
    public void AMissionReplayedForYearsKeepsAFewRecordsAndTheOrderOfThoseKept()
    {
        var state = new CampaignDataState();
        var (flu, _) = Missions[3];
        // The scores repeat every three days, so days 1997, 1998 and 1999 hold two, one and three
        // stars. Day 1999 already has the top score, so no older win is needed for the best one.
        StageScore[] scores = [StageScore.Star_1, StageScore.Star_3, StageScore.Star_2];
        for (int day = 0; day < 2000; day++)
        {
            state.StageHistory.Add(
                new StageHistory
                {
                    StageId = flu.MissionId,
                    Score = scores[day % 3],
                    Date = day,
                }
            );
            MissionHistory.Forget(state.StageHistory, WinsRead);
        }

        // The first, the newest three wins, and none older that beat all of those.
        Assert.Equal([0, 1997, 1998, 1999], state.StageHistory.Select(entry => entry.Date));
        // The count is 4 after 2000 wins: once records are dropped it is no longer a true total,
        // only high enough to show that the limit of 3 is reached. These records leave UserWon
        // unset, so the score alone makes them wins.
        Assert.Equal((StageScore.Star_3, 4), (flu.GetBestScore(state), flu.GetCompletionCount(state)));
    }

    /// <summary>
    /// Tells Forget how many wins the limit of a mission looks at, with 0 for no limit. Single
    /// throws on an unknown id, so each id used here must be listed once in Missions.
    /// </summary>
    private static int WinsRead(string missionId) =>
        Missions.Single(each => each.Mission.MissionId == missionId).Mission.Replayable;

    /// <summary>
    /// Campaign records are left alone, and a record dated exactly at the start belongs to the new
    /// round.
    /// </summary>
    private static void RemoveEarlierRounds(List<StageHistory> history, long start) =>
        history.RemoveAll(entry =>
            Missions.Any(each => each.IsEvent && each.Mission.MissionId == entry.StageId) && entry.Date < start
        );

    private static void AssertSameAnswers(List<StageHistory> whole, List<StageHistory> kept)
    {
        var wholeState = new CampaignDataState { StageHistory = whole };
        var keptState = new CampaignDataState { StageHistory = kept };
        foreach (var (mission, _) in Missions)
        {
            Assert.Equal(Answers(mission, wholeState), Answers(mission, keptState));
            // Sets a ceiling so that keeping everything would not pass: at most 9 records for Flu2
            // with its limit of 3, and 7 for a mission without one.
            Assert.True(
                kept.Count(entry => entry.StageId == mission.MissionId) <= 1 + Math.Max(1, mission.Replayable) + 5
            );
        }
    }

    /// <summary>What every rule that reads the history asks of it about one mission.</summary>
    private static string Answers(OfflineEventDataItem mission, CampaignDataState state)
    {
        // The count itself is not part of the answer, because the two lists may differ in it. Only
        // what rules conclude from it has to match.
        int count = mission.GetCompletionCount(state);
        var objective = new DailyObjectiveData { MissionRequired = mission.MissionId };
        // Asks for 1 to 10 further wins at once. With 2 wins and a limit of 3, one more fits and
        // the rest do not, giving one o and nine x.
        var limits = Enumerable
            .Range(1, 10)
            .Select(wins => mission.Replayable <= 0 || count + wins <= mission.Replayable);
        return string.Join(
            ' ',
            [
                mission.GetBestScore(state),
                count > 0,
                mission.Replayable > 0 && count >= mission.Replayable,
                string.Concat(limits.Select(open => open ? 'o' : 'x')),
                objective.IsObjectiveAvailable(new MetaDataState(), state),
            ]
        );
    }
}
