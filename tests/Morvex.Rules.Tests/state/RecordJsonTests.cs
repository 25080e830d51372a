/*
 * Pins down the JSON that RecordJson writes and the input it accepts. The first test compares
 * whole strings or their two ends, so member order, nulls and empty collections count as part of
 * the format. The other two mark the limit of leniency: odd but usable input is read, while input
 * of the wrong shape makes TryRead return false.
 */
using zudeviduduvoze.commonscripts.playfab;

namespace Morvex.Rules.Tests;

public sealed class RecordJsonTests
{
    [Fact]
    public void WritesMembersInOrderAndLeavesOutComputedOnes()
    {
        Assert.Equal(
            """{"Method":"A","Params":{},"Attempt":-1,"IgnoreError":false,"Environement":null}""",
            RecordJson.Write(new CloudScriptMethod("A", allowRetry: false))
        );
        Assert.Equal(
            """{"Result":1,"Rewards":[{"Key":"Gold","Value":1}],"Cost":{},"StageHistory":null}""",
            RecordJson.Write(
                new MissionRewardRequestResult
                {
                    Result = GenericRequestRewardResultType.Success,
                    Rewards = [new("Gold", 1)],
                }
            )
        );

        // The date has no kind, yet it comes out with a Z and the same hour: such dates are
        // written as UTC without a shift.
        var state = new MetaDataState { CreationDate = new DateTime(2024, 1, 2, 3, 4, 5) };
        state.BlitzDataState.BlitzEventState.Add(new BlitzEventState("Race"));
        string json = state.ToJson();
        Assert.StartsWith("""{"CreationDate":"2024-01-02T03:04:05Z","ProfileName":null,""", json);
        Assert.EndsWith("\"LastPlayerLevelClaimed\":1,\"IsTutorialCompleted\":false}", json);
        // The pattern includes both quotation marks, so the stored BlitzDataState does not count
        // as BlitzData.
        Assert.DoesNotMatch("\"(PlayerLevel|CurrentRank|CurrentTier|BlitzData)\"", json);
    }

    [Fact]
    public void ReadsLeniently()
    {
        var state = RecordJson.Read<MetaDataState>(
            """
            {"metatimezone":"ASIA","Squads":null,"Unknown":[1],"IsTutorialCompleted":true,
             "NextDailyReset":"2024-01-02T03:00:00+02:00","DoctorDataState":[{"ObjectId":"Kathy"}]}
            """
        );

        Assert.Equal(MetaTimeZone.ASIA, state.MetaTimeZone);
        Assert.Empty(state.Squads);
        // The JSON says true, yet the member stays false: it is written but not taken from input.
        Assert.False(state.IsTutorialCompleted);
        // 03:00 at +02:00 is 01:00 UTC, so offsets are converted, not dropped.
        Assert.Equal((1, DateTimeKind.Utc), (state.NextDailyReset.Hour, state.NextDailyReset.Kind));
        // Neither member is in the JSON, so both keep the 1 that a new record starts with.
        Assert.Equal((1, 1), (state.LastPlayerLevelClaimed, state.DoctorDataState[0].LevelId));
        Assert.Equal("5", RecordJson.Read<CloudScriptResponse>("""{"Params":{"Rank":5}}""").Params["Rank"]);
        Assert.Null(RecordJson.Read<ShopRequestResult>("""{"Cost":null}""").GetCost());
    }

    [Theory]
    [InlineData("null")]
    [InlineData("[]")]
    [InlineData("""{"Params":{"a":{}}}""")]
    [InlineData("""{"ResponseCode":"Maybe"}""")]
    [InlineData("""{"ResponseCode":2.5}""")]
    public void RefusesWhatIsNotTheRecord(string json) =>
        Assert.False(RecordJson.TryRead(json, out CloudScriptResponse? _));
}
