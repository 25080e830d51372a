using System.Globalization;

namespace Morvex.BackOffice;

/// <summary>
/// Blitz events: opponents of about the squad's power, a price for doctors still resting, points for a win that grow with
/// a run of them, and a milestone notice when the score passes one.
/// </summary>
internal static class BlitzOperations
{
    private const int Offered = 3;
    private const int Nearest = 6;
    private const int SquadSize = 5;

    /// <summary>A match may start a moment after the game's own clock closed the event.</summary>
    private static readonly TimeSpan Slack = TimeSpan.FromMinutes(1);

    /// <summary>Any number of times, also after the end; a match that never got its result becomes a loss.</summary>
    public static void Register(Call call)
    {
        var blitz = Event(call);
        var standing = Standing(call, blitz) ?? Enter(call, blitz);
        if (!string.IsNullOrEmpty(standing.LastSelectedOpponent))
        {
            standing.LastSelectedOpponent = "";
            standing.WinLossHistory.Add(0);
        }
        call.Player.Ledger.PendingBlitzPower.Remove(blitz.EventId);
        Rivals.Seat(call.Office, blitz.ScoreStatsName, (place, _) => RivalScore(place));

        // The board of a round that is over holds its final standing, which the record keeps as the game does.
        var final =
            blitz.EventData?.EndTime <= call.Now
                ? call.Office.Leaderboards.Find(blitz.ScoreStatsName, call.Player.AccountId)
                : null;
        if (final is not null)
            (standing.FinalRank, standing.FinalScore) = (final.Position + 1, final.Value);
        call.Answer("FinalRank", (final is null ? 0 : final.Position + 1).ToString(CultureInfo.InvariantCulture));
        call.Answer("FinalScore", (final?.Value ?? 0).ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Keeps the squad it is sent as the one to attack with and the one others meet, and offers its peers.</summary>
    public static void Opponents(Call call)
    {
        var blitz = Event(call);
        _ = Standing(call, blitz) ?? throw call.Mismatch("Register for the event first.");
        var doctors = call.Record<SquadState>("SquadState")
            .Doctors.Where(id => call.State.GetDoctorById(id) is not null);
        List<string> squad = [.. doctors.Distinct().Take(SquadSize)];
        call.State.GetSquad(MetaStateSettings.BlitzSquadId, 1).Doctors = [.. squad];
        call.State.GetSquad(MetaStateSettings.BlitzMatchMakingSquadId, 1).Doctors = [.. squad];

        int power = Rivals.PowerOf(call.State, squad);
        var boards = call.Office.Leaderboards;
        boards.SetValue(MetaStateSettings.GlobalBlitzStatistic, call.Player.AccountId, power, call.Now);
        var peers = boards
            .Nearest(MetaStateSettings.GlobalBlitzStatistic, power, Nearest, call.Player.AccountId)
            .ToArray();
        Random.Shared.Shuffle(peers);
        List<BlitzMatchmakingResult> offered =
        [
            .. peers
                .Take(Offered)
                .Select(peer => new BlitzMatchmakingResult
                {
                    Id = peer.AccountId,
                    Name = peer.DisplayName ?? "",
                    TeamPower = peer.Value,
                }),
        ];
        call.Player.Ledger.BlitzOffered[blitz.EventId] = offered.ConvertAll(opponent => opponent.Id);
        call.Answer("Opponents", RecordJson.Write(offered));
    }

    /// <summary>Charges for the doctors still resting, and holds the match open until its result.</summary>
    public static void RegisterMatch(Call call)
    {
        var blitz = Event(call);
        var standing = Standing(call, blitz) ?? throw call.Mismatch("Register for the event first.");
        string opponent = call.Text("Opponent");
        if (!call.Player.Ledger.BlitzOffered.GetValueOrDefault(blitz.EventId, []).Contains(opponent))
            throw call.Mismatch("That opponent was not offered.");
        if (blitz.EventData is not { } round || call.Now < round.StartTime || call.Now > round.EndTime + Slack)
            throw call.Mismatch("The event is not on.");

        var cost = call.State.GetBlitzSquadCost(SquadDoctors(call), call.Now);
        if (!call.Player.CanAfford(cost))
            throw call.Mismatch("The squad's price cannot be paid.");

        call.Player.Balances.SpendConsumables(cost?.ConsumableCostItems ?? []);
        standing.LastSelectedOpponent = opponent;
        call.Player.Ledger.PendingBlitzPower[blitz.EventId] = DefendingPower(call.Office, opponent);
    }

    /// <summary>Once for each registered match: the points, the score, the doctors' rest, and a milestone reached.</summary>
    public static void RegisterMatchResult(Call call)
    {
        var blitz = Event(call);
        var standing = Standing(call, blitz) ?? throw call.Mismatch("Register for the event first.");
        if (
            string.IsNullOrEmpty(standing.LastSelectedOpponent)
            || !call.Player.Ledger.PendingBlitzPower.Remove(blitz.EventId, out float opponentPower)
        )
            throw call.Mismatch("No blitz match was registered.");

        bool won = call.Text("Result") == "1";
        float multiplier = blitz.GetBlitzMultiplierData(standing.CurrentTier)?.PointMultiplier ?? 1;
        int points = won ? BlitzPoints.ForWin(opponentPower, multiplier) : 0;
        standing.LastSelectedOpponent = "";
        standing.WinLossHistory.Add(won ? 1 : 0);
        foreach (var doctor in SquadDoctors(call))
        {
            doctor.LastBlitzUse = call.Now;
            call.State.BlitzDataState.BlitzDoctorState.Add(new() { DoctorId = doctor.ObjectId });
        }
        call.State.ObjectiveState.RegisterObjective(DailyObjectiveType.BlitzBattles, 1);

        var boards = call.Office.Leaderboards;
        int before = boards.Find(blitz.ScoreStatsName, call.Player.AccountId)?.Value ?? 0;
        int score = before + points;
        boards.SetValue(blitz.ScoreStatsName, call.Player.AccountId, score, call.Now);

        call.Answer("Result", won ? "1" : "0");
        call.Answer("MatchPoints", points.ToString(CultureInfo.InvariantCulture));
        call.Answer("Score", score.ToString(CultureInfo.InvariantCulture));
        if (blitz.MilestoneData.LastOrDefault(row => row.Threshold > before && row.Threshold <= score) is { } milestone)
            call.Answer("MilestoneReward", MilestoneNotice(blitz, milestone, call.Now).ToJson());
    }

    /// <summary>
    /// The power of the squad that the opponent defends with, as the opponent screen adds it up from the same record:
    /// the doctors of its blitz squad in order, or its strongest five when it has set none.
    /// </summary>
    private static float DefendingPower(Office office, string accountId)
    {
        if (office.Records.Read<MetaDataState>(accountId, MetaStateSettings.DataKey_MetaDataState) is not { } state)
            return 0;
        List<Doctor> squad =
        [
            .. state
                .GetSquad(MetaStateSettings.BlitzMatchMakingSquadId, 1)
                .Doctors.Select(state.GetDoctor)
                .OfType<Doctor>(),
        ];
        if (squad.Count == 0)
            squad =
            [
                .. state
                    .GetDoctorsFromState()
                    .OrderByDescending(doctor => doctor.PassiveAttributes.GetPower())
                    .Take(SquadSize),
            ];
        return BlitzPoints.PowerOf(squad);
    }

    /// <summary>A rival's score on a fresh board: a spread that thins out towards the top.</summary>
    private static int RivalScore(int place) => (int)(60_000 * MathF.Pow(1 - (float)place / Rivals.Count, 3));

    /// <summary>The reward screen claims a milestone, so its notice carries no rewards of its own to claim.</summary>
    private static StateInboxMessage MilestoneNotice(BlitzData blitz, BlitzMilestoneData milestone, DateTime now) =>
        Mailbox.Notice(
            StateInboxMessageType.BlitzMilestoneReward,
            now,
            new Dictionary<string, string>
            {
                ["EventId"] = blitz.EventId,
                ["Milestone"] = milestone.Milestone.ToString(CultureInfo.InvariantCulture),
            }
        );

    private static BlitzData Event(Call call)
    {
        string eventId = call.Text("EventId");
        return Table<BlitzData>.Rows.FirstOrDefault(row => row.EventId == eventId)
            ?? throw call.Mismatch($"There is no blitz event \"{eventId}\".");
    }

    private static BlitzEventState? Standing(Call call, BlitzData blitz) =>
        call.State.BlitzDataState.GetDataForEvent(blitz);

    private static BlitzEventState Enter(Call call, BlitzData blitz)
    {
        var standing = new BlitzEventState(blitz.EventId) { DateCreated = call.Now };
        call.State.BlitzDataState.BlitzEventState.Add(standing);
        return standing;
    }

    private static List<DoctorDataState> SquadDoctors(Call call) =>
        [
            .. call
                .State.GetSquad(MetaStateSettings.BlitzSquadId, 1)
                .Doctors.Select(call.State.GetDoctorById)
                .OfType<DoctorDataState>(),
        ];
}
