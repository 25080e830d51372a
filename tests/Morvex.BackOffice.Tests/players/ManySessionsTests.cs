using zudeviduduvoze.morvex.meta;

namespace Morvex.BackOffice.Tests;

/// <summary>One account played from several sessions at once, whose requests the queue serves in one shared write.</summary>
public sealed class ManySessionsTests : ServerTest
{
    private const int LevelThirty = 2900;
    private const string Device = "my-secret-device";

    /// <summary>Calls that each refuse by throwing, once they have taken the player, in every part of the game.</summary>
    private static readonly (string Method, string Arguments)[] Refusals =
    [
        (UpgradeDoctorLevel, "doctorId=GloriaCross&jumpTo=2"),
        (RegisterMissionRequest, "missionId=1.1.2"),
        (RegisterArenaMatch, "Opponent=nobody"),
        (BackOfficeMethods.BlitzRegisterMatchResult, "EventId=Race&Result=1"),
        (ClaimInboxReward, "MessageId=nothing"),
    ];

    public static TheoryData<string, string, string> RecordsAndRefusals()
    {
        TheoryData<string, string, string> cases = [];
        foreach (string record in new[] { "MetaDataState", "Ledger", "CampaignData" })
        {
            foreach (var (method, arguments) in Refusals)
                cases.Add(record, method, arguments);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(RecordsAndRefusals))]
    public async Task ARecordChangedInAWriteThatEndsWithARefusalIsStoredWhenItReturnsToItsEarlierText(
        string record,
        string refused,
        string arguments
    )
    {
        var others = await Task.WhenAll(Enumerable.Range(0, 3).Select(_ => Caller.Enter(Server.Address, Device)));
        var (away, back) = await SetUp(record);
        string? before = await Stored(record);

        // One shared write: the change, then refusals from other sessions with a call that succeeds between them.
        var refusal = Caller.Method(refused, arguments);
        var replies = await InOneWrite([
            (Me, away),
            (others[0], refusal),
            (others[1], Caller.Method(PlayerStatus)),
            (others[2], refusal),
        ]);
        Assert.Equal(
            [ResponseCode.Success, ResponseCode.MismatchDetected, ResponseCode.Success, ResponseCode.MismatchDetected],
            replies.Select(reply => reply.ResponseCode)
        );
        Assert.NotEqual(before, await Stored(record));

        Assert.Equal(ResponseCode.Success, (await Me.Execute(back)).ResponseCode);
        Assert.Equal(before, await Stored(record));
    }

    [Fact]
    public async Task FortyWinsSentAtOnceFromTenSessionsCountTheMatchTheyAllRegisteredOnce()
    {
        await Set("PlayerXp", LevelThirty);
        string arena = (await Me.Call(ArenaUnlock)).Params["CurrentArena"];
        var opponent = RecordJson
            .Read<List<ArenaMatchmakingResult>>((await Me.Call(GetArenaOpponents)).Params["Opponents"])
            .First();
        Caller[] sessions =
        [
            Me,
            .. await Task.WhenAll(Enumerable.Range(0, 9).Select(_ => Caller.Enter(Server.Address, Device))),
        ];

        // The wait between matches lets the first through, and refuses the others.
        var registered = await InOneWrite([
            .. sessions.Select(session => (session, Caller.Method(RegisterArenaMatch, $"Opponent={opponent.Id}"))),
        ]);
        Assert.Single(registered, reply => reply.ResponseCode == ResponseCode.Success);

        var wins = await Task.WhenAll(
            sessions.SelectMany(session => Enumerable.Range(0, 4).Select(_ => session.Call(RegisterArenaWin)))
        );

        Assert.Single(wins, win => win.ResponseCode == ResponseCode.Success);
        var battles = (await Me.State()).ObjectiveState.GetObjectiveDataItem(DailyObjectiveType.ArenaBattles);
        Assert.Equal(1, battles.Count);
        var places = await Server.Queue.RunAsync(office =>
            (
                office.Leaderboards.Find(arena, Me.AccountId)?.Position,
                office.Leaderboards.Find(arena, opponent.Id)?.Position
            )
        );
        Assert.Equal((opponent.Position, Rivals.Count), places);
    }

    /// <summary>
    /// Sets the record to a text that the player's next save writes, and gives a call that changes it and one that
    /// brings it back to that text.
    /// </summary>
    private async Task<(CloudScriptMethod Away, CloudScriptMethod Back)> SetUp(string record)
    {
        switch (record)
        {
            case "MetaDataState":
                await Me.Call(SetSetting, "type=setting&key=MusicVolume&value=3");
                return (
                    Caller.Method(SetSetting, "type=setting&key=MusicVolume&value=5"),
                    Caller.Method(SetSetting, "type=setting&key=MusicVolume&value=3")
                );
            case "Ledger":
                await Set("PlayerXp", LevelThirty);
                await Me.Call(ArenaUnlock);
                var offered = RecordJson.Read<List<ArenaMatchmakingResult>>(
                    (await Me.Call(GetArenaOpponents)).Params["Opponents"]
                );
                return (
                    Caller.Method(RegisterArenaMatch, $"Opponent={offered[0].Id}"),
                    Caller.Method(RegisterArenaWin)
                );
            default:
                // The clock stands still, so registering the mission again gives the record it had.
                await Me.Call(RegisterMissionRequest, "missionId=1.1.1");
                return (
                    Caller.Method(GetRewardForMission, "missionId=1.1.1&count=1&stageScore=-1&autoWin=False"),
                    Caller.Method(RegisterMissionRequest, "missionId=1.1.1")
                );
        }
    }

    /// <summary>Sends the calls while the queue is held, each waiting in line before the next is sent, so that one write serves them in order.</summary>
    private async Task<CloudScriptResponse[]> InOneWrite(List<(Caller Session, CloudScriptMethod Call)> calls)
    {
        List<Task<CloudScriptResponse>> sent = [];
        await using (await Hold())
        {
            foreach (var (session, call) in calls)
            {
                sent.Add(session.Execute(call));
                using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(10));
                while (Server.Queue.Waiting < sent.Count)
                    await Task.Delay(5, patience.Token);
            }
        }
        return await Task.WhenAll(sent);
    }

    /// <summary>The record as the store holds it.</summary>
    private Task<string?> Stored(string record) =>
        Server.Queue.RunAsync(office => office.Records.Read(Me.AccountId, record));
}
