/*
 * Plays through the arena ladder, its daily payout and the Blitz event by sending the calls a
 * player would, then checks the replies against the stored state. The order of calls matters:
 * unlock or register, search for opponents, register a match, report its result; steps tried out
 * of turn are answered with MismatchDetected. Server, Clock and Me come from ServerTest, and tests
 * advance the clock to pass waits, payouts and the end of a round. The helpers at the end read
 * server state or prepare it through Server.Queue, around the calls a player has.
 */
using System.Globalization;
using zudeviduduvoze.morvex.meta;

namespace Morvex.BackOffice.Tests;

public sealed class CompetitionTests : ServerTest
{
    /// <summary>
    /// PlayerXp that is enough to open the arena; with the starting amount ArenaUnlock is refused.
    /// </summary>
    private const int LevelThirty = 2900;

    [Fact]
    public async Task APlayerJoinsTheArenaAtTheBottomOnceAndClimbsByWinningUpwards()
    {
        Assert.Equal(ResponseCode.MismatchDetected, (await Me.Call(ArenaUnlock)).ResponseCode);
        await Set("PlayerXp", LevelThirty);

        string arena = (await Me.Call(ArenaUnlock)).Params["CurrentArena"];
        Assert.Equal(arena, (await Me.Call(ArenaUnlock)).Params["CurrentArena"]);
        Assert.Equal(arena, await Me.Record("CurrentArena"));
        // Positions count from zero, so the rivals hold 0 to Rivals.Count - 1 and a newcomer lands
        // on Rivals.Count, even after unlocking twice.
        Assert.Equal(Rivals.Count, await PositionOf(Me, arena));

        var offered = RecordJson.Read<List<ArenaMatchmakingResult>>(
            (await Me.Call(GetArenaOpponents)).Params["Opponents"]
        );
        Assert.Equal(3, offered.Count);
        // Each offer stands above the player, at most fifty places up: with 200 rivals these would
        // be positions 150 to 199.
        Assert.All(offered, opponent => Assert.InRange(opponent.Position, Rivals.Count - 50, Rivals.Count - 1));
        Assert.All(offered, opponent => Assert.NotEmpty(opponent.Name));

        var target = offered[0];
        // Neither an opponent who was not offered nor a win without a registered match is
        // accepted. Both are tried while no match is open.
        Assert.Equal(
            ResponseCode.MismatchDetected,
            (await Me.Call(RegisterArenaMatch, "Opponent=someone")).ResponseCode
        );
        Assert.Equal(ResponseCode.MismatchDetected, (await Me.Call(RegisterArenaWin)).ResponseCode);
        Assert.Equal(ResponseCode.Success, (await Me.Call(RegisterArenaMatch, $"Opponent={target.Id}")).ResponseCode);
        Assert.Equal(4, await Me.Balance("ArenaTokens"));
        Assert.Equal(
            ResponseCode.MismatchDetected,
            (await Me.Call(RegisterArenaMatch, $"Opponent={target.Id}")).ResponseCode
        );

        var won = await Me.Call(RegisterArenaWin);
        // CurrentRank counts from one and Position from zero, so beating the opponent at position
        // 90 gives rank 91.
        Assert.Equal($"{target.Position + 1}", won.Params["CurrentRank"]);
        Assert.Equal(target.Position, await PositionOf(Me, arena));
        // A win swaps the two places: the beaten rival drops to the bottom place the player held.
        Assert.Equal(Rivals.Count, await PositionOf(target.Id, arena));
        // The first report used up the registered match, so a second is refused and the daily
        // objective counts one battle.
        Assert.Equal(ResponseCode.MismatchDetected, (await Me.Call(RegisterArenaWin)).ResponseCode);
        var battles = (await Me.State()).ObjectiveState.GetObjectiveDataItem(DailyObjectiveType.ArenaBattles);
        Assert.Equal(1, battles.Count);

        // The wait between matches is the back office's to keep, give or take a moment.
        Clock.Advance(TimeSpan.FromMinutes(14.8));
        var next = RecordJson.Read<List<ArenaMatchmakingResult>>(
            (await Me.Call(GetArenaOpponents)).Params["Opponents"]
        );
        Assert.Equal(ResponseCode.Success, (await Me.Call(RegisterArenaMatch, $"Opponent={next[0].Id}")).ResponseCode);
    }

    [Fact]
    public async Task AnotherPlayersWinTakesYourPlaceAndBothSeeTheSameBoard()
    {
        await Set("PlayerXp", LevelThirty);
        string arena = (await Me.Call(ArenaUnlock)).Params["CurrentArena"];
        var other = await ArenaPlayer("another-device", arena);
        // Offering Me directly keeps the test independent of the opponents a search would pick.
        await Offer(other, Me.AccountId);

        Assert.Equal(
            ResponseCode.Success,
            (await other.Call(RegisterArenaMatch, $"Opponent={Me.AccountId}")).ResponseCode
        );
        // The winner takes position Rivals.Count, which is rank Rivals.Count + 1, and pushes Me
        // from there to the position below.
        Assert.Equal($"{Rivals.Count + 1}", (await other.Call(RegisterArenaWin)).Params["CurrentRank"]);

        Assert.Equal((Rivals.Count + 1, Rivals.Count), (await PositionOf(Me, arena), await PositionOf(other, arena)));
        // Comparing the boards as JSON covers whole entries and their order, not just the ids.
        Assert.Equal(
            RecordJson.Write(await Board(Me, arena, false)),
            RecordJson.Write(await Board(other, arena, false))
        );
        foreach (var caller in new[] { Me, other })
        {
            // The board around a player can hold rivals too, so the filter keeps only the places
            // below them, where the two real players stand.
            var bottom = (await Board(caller, arena, true)).Where(entry => entry.Position >= Rivals.Count);
            Assert.Equal(
                [(other.AccountId, Rivals.Count), (Me.AccountId, Rivals.Count + 1)],
                bottom.Select(entry => (entry.AccountId, entry.Position))
            );
        }
    }

    [Fact]
    public async Task WinsThatArriveTogetherLeaveEveryPlaceHeldOnce()
    {
        await Set("PlayerXp", LevelThirty);
        string arena = (await Me.Call(ArenaUnlock)).Params["CurrentArena"];
        var players = await Task.WhenAll(Enumerable.Range(0, 6).Select(index => ArenaPlayer($"device-{index}", arena)));
        var above = await Server.Queue.RunAsync(office => office.Leaderboards.Range(arena, Rivals.Count - 3, 3));
        foreach (var (index, player) in players.Index())
        {
            // With index % 3 each of the last three rivals is the target of two players: players 0
            // and 3 both face above[0]. The later of two such wins meets a rival who has already
            // been moved.
            await Offer(player, above[index % 3].AccountId);
            Assert.Equal(
                ResponseCode.Success,
                (await player.Call(RegisterArenaMatch, $"Opponent={above[index % 3].AccountId}")).ResponseCode
            );
        }

        var wins = await Task.WhenAll(players.Select(player => player.Call(RegisterArenaWin)));

        Assert.All(wins, win => Assert.Equal(ResponseCode.Success, win.ResponseCode));
        var board = await Server.Queue.RunAsync(office => office.Leaderboards.All(arena));
        // The rivals, Me and the six players make Rivals.Count + 7 entries. Distinct values show
        // that no place is shared, and distinct ids that no account is listed twice.
        Assert.Equal(Rivals.Count + 7, board.Count);
        Assert.Equal(board.Count, board.Select(entry => entry.Value).Distinct().Count());
        Assert.Equal(board.Count, board.Select(entry => entry.AccountId).Distinct().Count());
        // The order of the wins is open, so only limits are checked. The best place is that of the
        // highest target, position Rivals.Count - 3 and so rank Rivals.Count - 2; the worst is the
        // last entry, rank Rivals.Count + 7.
        Assert.All(
            wins,
            win =>
                Assert.InRange(
                    int.Parse(win.Params["CurrentRank"], CultureInfo.InvariantCulture),
                    Rivals.Count - 2,
                    Rivals.Count + 7
                )
        );
    }

    [Fact]
    public async Task TheDailyPayoutIsMailedOnceEvenAfterDowntimeAndClaimedOnce()
    {
        await Set("PlayerXp", LevelThirty);
        await Me.Call(ArenaUnlock);
        Assert.Empty(await Inbox(Me));

        // Eight hours carry the clock past one payout. State is asked for twice to show that the
        // second request does not mail it again.
        Clock.Advance(TimeSpan.FromHours(8));
        await Me.State();
        await Me.State();
        var paid = Assert.Single(await Inbox(Me));
        Assert.Equal(
            (StateInboxMessageType.ArenaReward, $"{Rivals.Count + 1}"),
            (paid.MessageType, paid.Params["Rank"])
        );

        // Three evenings pass while nobody asks anything.
        Clock.Advance(TimeSpan.FromDays(3));
        // One mail from the first evening and three for the days missed. Only this read follows
        // the advance, so the late payouts must be in the inbox by the time it is answered.
        Assert.Equal(4, (await Inbox(Me)).Count);

        int gems = await Me.Balance("Gems");
        var other = await Caller.Enter(Server.Address, "another-device");
        Assert.Equal(
            ResponseCode.MismatchDetected,
            (await other.Call(ClaimInboxReward, $"MessageId={paid.MessageId}")).ResponseCode
        );
        Assert.Equal(
            ResponseCode.Success,
            (await Me.Call(ClaimInboxReward, $"MessageId={paid.MessageId}")).ResponseCode
        );
        Assert.Equal(
            ResponseCode.MismatchDetected,
            (await Me.Call(ClaimInboxReward, $"MessageId={paid.MessageId}")).ResponseCode
        );
        // Of the three claims one succeeded, so the 50 gems arrive once and the claimed message
        // leaves the inbox.
        Assert.Equal(gems + 50, await Me.Balance("Gems"));
        Assert.Equal(3, (await Inbox(Me)).Count);

        Clock.Advance(Mailbox.Lifetime + TimeSpan.FromDays(1));
        // Newer payouts may have been mailed during the advance, so the inbox need not be empty;
        // only messages older than eight days must be gone.
        Assert.DoesNotContain(await Inbox(Me), message => message.Date < Clock.GetUtcNow().UtcDateTime.AddDays(-8));
    }

    [Fact]
    public async Task ABlitzWinPaysPointsAndAMilestoneOnceAndAnUnfinishedMatchIsALoss()
    {
        // A search needs a registration for the event first. With no finished round behind it,
        // registering answers zero for rank and score.
        Assert.Equal(ResponseCode.MismatchDetected, (await Me.Call(BlitzGetOpponents, Squad("DrLewis"))).ResponseCode);
        Assert.Equal(("0", "0"), Finals(await Me.Call(BlitzRegister, "EventId=Race")));

        var search = await Me.Call(BlitzGetOpponents, Squad("DrLewis", "SuperBenjamin", "GloriaCross"));
        var offered = RecordJson.Read<List<BlitzMatchmakingResult>>(search.Params["Opponents"]);
        Assert.Equal(3, offered.Count);
        var state = await Me.State();
        // The search stores the squad under both BlitzDefense and Blitz, without GloriaCross, the
        // third doctor asked for.
        Assert.Equal(["DrLewis", "SuperBenjamin"], state.GetSquad("BlitzDefense", 1).Doctors);
        Assert.Equal(["DrLewis", "SuperBenjamin"], state.GetSquad("Blitz", 1).Doctors);

        var opponent = offered[0];
        Assert.Equal(
            ResponseCode.MismatchDetected,
            (await Me.Call(BlitzRegisterMatch, "EventId=Race&Opponent=nobody")).ResponseCode
        );
        Assert.Equal(
            ResponseCode.MismatchDetected,
            (await Me.Call(BackOfficeMethods.BlitzRegisterMatchResult, "EventId=Race&Result=1")).ResponseCode
        );
        Assert.Equal(
            ResponseCode.Success,
            (await Me.Call(BlitzRegisterMatch, $"EventId=Race&Opponent={opponent.Id}")).ResponseCode
        );

        var result = await Me.Call(BackOfficeMethods.BlitzRegisterMatchResult, "EventId=Race&Result=1");
        // A win is worth what the opponent screen shows: the power of the squad in the opponent's own record.
        var defending = RecordJson.Read<MetaDataState>(await Me.Record("MetaDataState", opponent.Id) ?? "");
        // OfType drops nulls, so PowerOf gets only doctors that the opponent's record really has.
        var squad = defending.GetSquad("BlitzDefense", 1).Doctors.Select(defending.GetDoctor).OfType<Doctor>();
        int points = BlitzPoints.ForWin(BlitzPoints.PowerOf(squad), 1);
        // This is the first match of the round, so its points are also the whole score.
        Assert.Equal(
            ("1", $"{points}", $"{points}"),
            (result.Params["Result"], result.Params["MatchPoints"], result.Params["Score"])
        );
        var milestone = RecordJson.Read<StateInboxMessage>(result.Params["MilestoneReward"]);
        Assert.Equal(
            (StateInboxMessageType.BlitzMilestoneReward, "1"),
            (milestone.MessageType, milestone.Params["Milestone"])
        );
        Assert.Null(milestone.GetRewards());
        Assert.Equal(
            ResponseCode.MismatchDetected,
            (await Me.Call(BackOfficeMethods.BlitzRegisterMatchResult, "EventId=Race&Result=1")).ResponseCode
        );

        state = await Me.State();
        Assert.Equal(2, state.BlitzDataState.BlitzDoctorState.Count);
        // Exact equality holds because the clock has not been advanced since the match.
        Assert.All(state.DoctorDataState, doctor => Assert.Equal(Clock.GetUtcNow().UtcDateTime, doctor.LastBlitzUse));
        Assert.Equal(1, state.ObjectiveState.GetObjectiveDataItem(DailyObjectiveType.BlitzBattles).Count);

        // Registering for the event again ends a match that never got its result as a loss.
        var again = RecordJson.Read<List<BlitzMatchmakingResult>>(
            (await Me.Call(BlitzGetOpponents, Squad("DrLewis"))).Params["Opponents"]
        );
        await Set("Gems", 100);
        Assert.Equal(
            ResponseCode.Success,
            (await Me.Call(BlitzRegisterMatch, $"EventId=Race&Opponent={again[0].Id}")).ResponseCode
        );
        await Me.Call(BlitzRegister, "EventId=Race");
        Assert.Equal(
            ResponseCode.MismatchDetected,
            (await Me.Call(BackOfficeMethods.BlitzRegisterMatchResult, "EventId=Race&Result=1")).ResponseCode
        );
        var standing = (await Me.State()).BlitzDataState.BlitzEventState.Single();
        // The history keeps the order of play: 1 for the win, then 0 for the match that was cut
        // off. The late result sent above did not change it.
        Assert.Equal([1, 0], standing.WinLossHistory);
        Assert.Equal("", standing.LastSelectedOpponent);
    }

    [Fact]
    public async Task TheEndOfABlitzRoundMailsItsRankRewardsAndTellsTheFinalStanding()
    {
        await Me.Call(BlitzRegister, "EventId=Race");
        var offered = RecordJson.Read<List<BlitzMatchmakingResult>>(
            (await Me.Call(BlitzGetOpponents, Squad("DrLewis"))).Params["Opponents"]
        );
        await Me.Call(BlitzRegisterMatch, $"EventId=Race&Opponent={offered[0].Id}");
        await Me.Call(BackOfficeMethods.BlitzRegisterMatchResult, "EventId=Race&Result=1");

        Clock.Advance(TimeSpan.FromDays(7));
        // The inbox may hold other kinds of mail, so the filter picks the round's own, and
        // Assert.Single shows that it was paid out once.
        var prize = Assert.Single(await Inbox(Me), message => message.MessageType == StateInboxMessageType.BlitzReward);
        Assert.Equal("Race", prize.Params["EventId"]);
        Assert.Equal([KeyValuePair.Create("Gold", 11)], prize.GetRewards());

        // Registering after the end of a round reports that round's rank and score. The rank has
        // to agree with the mailed one, and a score other than zero shows that the win was
        // counted.
        var (rank, score) = Finals(await Me.Call(BlitzRegister, "EventId=Race"));
        Assert.Equal(prize.Params["Rank"], rank);
        Assert.NotEqual("0", score);

        // The standing of a player who took part keeps the result as well, as the game's does from that answer.
        var standing = (await Me.State()).BlitzDataState.BlitzEventState.Single();
        Assert.Equal((rank, score), ($"{standing.FinalRank}", $"{standing.FinalScore}"));
    }

    /// <summary>
    /// Builds the arguments of a Blitz search, with the squad as JSON in slot 1; only the doctors
    /// differ between calls.
    /// </summary>
    private static string Squad(params string[] doctors) =>
        $"EventId=Race&SquadState={RecordJson.Write(new SquadState { SquadId = "Blitz", SlotId = 1, Doctors = [.. doctors] })}";

    private static (string Rank, string Score) Finals(CloudScriptResponse reply) =>
        (reply.Params["FinalRank"], reply.Params["FinalScore"]);

    private static async Task<List<StateInboxMessage>> Inbox(Caller caller) =>
        RecordJson.Read<List<StateInboxMessage>>(await caller.Record("Inbox") ?? "[]");

    private Task<int> PositionOf(Caller caller, string arena) => PositionOf(caller.AccountId, arena);

    /// <summary>
    /// Gives the zero-based position, or -1 for an account that is not on the board, so that a
    /// missing player fails the comparison instead of throwing.
    /// </summary>
    private Task<int> PositionOf(string accountId, string arena) =>
        Server.Queue.RunAsync(office => office.Leaderboards.Find(arena, accountId)?.Position ?? -1);

    /// <summary>
    /// Asks for ten entries over HTTP, around the caller if wanted. The check for entries keeps two
    /// empty boards from passing as equal.
    /// </summary>
    private static async Task<List<LeaderboardEntry>> Board(Caller caller, string arena, bool around)
    {
        var entries = (
            await caller.Post<LeaderboardResult>(BackEndRoutes.Leaderboard, new LeaderboardRequest(arena, 10, around))
        ).Entries;
        Assert.NotEmpty(entries);
        return entries;
    }

    /// <summary>Another player of level 30 in the same arena, at its bottom.</summary>
    private async Task<Caller> ArenaPlayer(string device, string arena)
    {
        var player = await Caller.Enter(Server.Address, device);
        // The XP is written to this account's own record, and it must be saved before the unlock
        // below, which depends on it.
        await Server.Queue.RunAsync(office =>
        {
            var loaded = office.LoadPlayer(player.AccountId);
            loaded.Balances.SetConsumableAmount(Consumable.Require("PlayerXp"), LevelThirty);
            loaded.Save();
            return true;
        });
        Assert.Equal(arena, (await player.Call(ArenaUnlock)).Params["CurrentArena"]);
        return player;
    }

    /// <summary>As if the last search had offered this opponent alone.</summary>
    private Task Offer(Caller player, string opponent) =>
        Server.Queue.RunAsync(office =>
        {
            office.Records.Write(player.AccountId, "ArenaLastOpponents", RecordJson.Write(new[] { opponent }));
            return true;
        });
}
