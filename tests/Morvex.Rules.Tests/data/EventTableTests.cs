/*
 * Checks the rules that time-limited events, blitzes, challenges and event missions apply to their
 * table rows and to the player's progress. Tests that need rows add them to Data and open it
 * before asking; the others build the object by hand and rely only on the new player that
 * PlayerTestBase makes current. Times are either fixed on one Wednesday or set relative to the
 * server clock.
 */
namespace Morvex.Rules.Tests;

public class EventTableTests : PlayerTestBase
{
    [Fact]
    public void EachBlitzPaysItsOwnDoctorsShards()
    {
        Data.Item("Kathy-Shard");
        int reward = Data.AddReward((Data.Item("Shard"), 5)).Id;
        Data.Add(
            new BlitzMilestoneData
            {
                Milestone = 2,
                Threshold = 250,
                RewardData_Id = reward,
            }
        );
        Data.Add(
            new BlitzMilestoneData
            {
                Milestone = 1,
                Threshold = 100,
                RewardData_Id = reward,
            }
        );
        Data.Open();
        var kathy = new BlitzData { FeaturedDoctor = "Kathy" };

        // The reward row names the plain Shard, which is swapped for the featured doctor's own
        // shard if such a consumable exists. Nobody has none, so the plain one stays.
        Assert.Equal("Kathy-Shard", kathy.PotentialRewards[0].Consumable.Name);
        Assert.Equal(
            "Shard",
            new BlitzData { FeaturedDoctor = "Nobody" }
                .PotentialRewards[0]
                .Consumable
                .Name
        );
        // A threshold is the highest score its milestone still covers: 100 belongs to milestone 1,
        // 101 moves on to milestone 2, and 251 is past the last threshold of 250, so there is no
        // milestone left.
        Assert.Equal(
            [1, 2, null],
            new[] { 100, 101, 251 }.Select(score => kathy.GetBlitzMilestoneDataFromScore(score)?.Milestone)
        );
    }

    [Fact]
    public void AnEventHasNoCountdownWithoutAStateAndIsForgottenAfterAMonth()
    {
        Data.Add(new EventData { StartTimeString = "2020-04-01 12:00", EndTimeString = "2020-05-01 12:00" });
        Data.Open();

        // The event ended on 1 May at 12:00. One minute short of a month later it is still listed,
        // and at the full month it is gone.
        var row = Assert.Single(EventData.GetAllEvents(DataTime.Parse("2020-06-01 11:59")));

        Assert.Null(row.TimeLeft);
        Assert.Null(row.StartIn);
        Assert.Empty(EventData.GetAllEvents(DataTime.Parse("2020-06-01 12:00")));
    }

    [Theory]
    [InlineData(true, false, 1, true)]
    // Its end has passed, and the back office has yet to say that it is over.
    [InlineData(true, false, -1, false)]
    [InlineData(true, true, 1, false)]
    [InlineData(false, false, 1, false)]
    public void ABlitzTakesMatchesWhileItIsLiveAndItsEndIsAhead(
        bool started,
        bool completed,
        int hoursLeft,
        bool takesMatches
    )
    {
        // The end lies a whole hour away on either side, so the time the test itself takes cannot
        // change the outcome.
        var now = ServerClock.UtcNow;
        Data.Add(
            new EventData
            {
                EventId = "Race",
                StartTimeString = DataTime.Format(now.AddDays(-1)),
                EndTimeString = DataTime.Format(now.AddHours(hoursLeft)),
            }
        );
        Data.Open();
        // The state is not part of the written rows, so it is set after Open on the row that Find
        // returns, which is where the blitz looks it up by event id.
        EventData.Find("Race")!.State = new EventManagerStateItem { Started = started, Completed = completed };

        Assert.Equal(takesMatches, new BlitzData { EventId = "Race" }.TakesMatches);
    }

    /// <summary>
    /// At 18:30 on a Wednesday 5.5 hours remain until midnight. A day may be given by name or by
    /// its DayOfWeek number, where Wednesday is 3, and a day that is not listed gives null rather
    /// than zero.
    /// </summary>
    [Theory]
    [InlineData("Friday, Wednesday", 5.5)]
    [InlineData("3", 5.5)]
    [InlineData("Monday", null)]
    public void AChallengeIsOpenUntilMidnightOnItsDays(string days, double? hours) =>
        Assert.Equal(
            hours,
            new ChallengeData { OpenOnDaysString = days }
                .GetTimeLeft(At("18:30"))
                ?.TotalHours
        );

    [Fact]
    public void FailuresAreNoCompletions()
    {
        var mission = new OfflineEventDataItem { Name = "Flu1" };
        // The mission reads the current player's history on each call, so the same object sees
        // both plays. A failure counts as a best score but not as a completion.
        Played("Flu1", StageScore.Failed);
        Assert.Equal((StageScore.Failed, 0), (mission.BestScore, mission.CompletionCount));

        Played("Flu1", StageScore.Star_2);
        Assert.Equal((StageScore.Star_2, 1), (mission.BestScore, mission.CompletionCount));
    }

    /// <summary>
    /// The table ends at tier 2, so runs of 4 and 40 wins both get its multiplier, and an empty
    /// history gets that of tier 1 instead of finding no row.
    /// </summary>
    [Theory]
    [InlineData(4, 2f)]
    [InlineData(40, 2f)]
    [InlineData(0, 1f)]
    public void AWinningRunBeyondTheTableKeepsTheLastMultiplier(int wins, float expected)
    {
        Data.Add(new BlitzMultiplierData { Tier = 1, PointMultiplier = 1 });
        Data.Add(new BlitzMultiplierData { Tier = 2, PointMultiplier = 2 });
        Data.Open();
        var standing = new BlitzEventState { WinLossHistory = [.. Enumerable.Repeat(1, wins)] };

        Assert.Equal(expected, new BlitzData().GetBlitzMultiplierData(standing.CurrentTier)?.PointMultiplier);
    }
}
