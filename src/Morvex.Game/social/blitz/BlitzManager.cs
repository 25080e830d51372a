using System.Globalization;

namespace zudeviduduvoze.morvex.meta;

/// <summary>
/// The blitz events: the player registers, fights opponents of about the same team power, and collects points towards
/// a score, a rank and milestones. It lives for the whole process and does every blitz call.
/// </summary>
public sealed class BlitzManager : GameModeBase
{
    private const int SquadSize = 5;

    private readonly OpponentSearch<BlitzOpponentInfo> search;

    private BlitzManager() => search = new(opponent => opponent.BlitzMatchmakingResult.Id, BlitzMatchMakingSquad);

    /// <summary>The one blitz mode of the run, made on first use.</summary>
    public static BlitzManager Instance => Singleton<BlitzManager>.GetOrCreate(() => new BlitzManager());

    public BlitzMatchMakingSquad BlitzMatchMakingSquad { get; set; } = new();

    /// <summary>The opponent of the next match.</summary>
    public BlitzOpponentInfo? CurrentOpponent { get; set; }

    public override string SquadId => MetaStateSettings.BlitzSquadId;

    public override bool IsLocked =>
        GameData.Current.MetaDataState.PlayerLevel.LevelId < MetaStateSettings.UnlockBlitzAtLevel;

    public override string LockedString =>
        ResourceManager.Format(
            "Homesreen.Meta.UnlockAtCommanderLevel",
            MetaStateSettings.UnlockBlitzAtLevel.ToString(CultureInfo.InvariantCulture)
        );

    public override GameModeType GameModeType => GameModeType.Blitz;

    public override bool IsMultiplayer => true;

    public override bool IsGameModeAvailable => !IsLocked;

    /// <summary>The events to list: those on, and those over that are still shown for reference. Latest first.</summary>
    public List<BlitzData> LiveBlitzEvents => Events(blitz => IsLive(blitz) || blitz.ShowAsReference);

    public List<BlitzData> LiveBlitzEventsWithoutReferences => Events(IsLive);

    /// <summary>A restart in the process begins afresh: a search cut off by an outage would block every later one.</summary>
    public void Reset()
    {
        search.Reset();
        CurrentOpponent = null;
    }

    public BlitzEventState? GetEventUserData(BlitzData blitz) =>
        GameData.Current.MetaDataState.BlitzDataState?.GetDataForEvent(blitz);

    /// <summary>Enters an event: the first time after the back office has answered, later at once.</summary>
    public void Register(BlitzData blitz, Action<BlitzData> OnRegisterEventSuccess)
    {
        var state = GameData.Current.MetaDataState;
        state.BlitzDataState ??= new();
        if (GetEventUserData(blitz) is not { } standing)
        {
            RegisterBlitzEvent(blitz, OnRegisterEventSuccess);
            return;
        }

        // A match that was registered and never got its result was lost.
        if (!string.IsNullOrEmpty(standing.LastSelectedOpponent))
        {
            standing.LastSelectedOpponent = "";
            standing.WinLossHistory.Add(0);
        }
        // Once the round is over, its reward screen waits for the final standing.
        if (!IsLive(blitz))
        {
            RegisterBlitzEvent(blitz, OnRegisterEventSuccess);
            return;
        }
        RegisterBlitzEvent(blitz, null);
        if (standing.CurrentScore == -1)
            RefreshScore(blitz, OnRegisterEventSuccess);
        else
            OnRegisterEventSuccess(blitz);
    }

    public void RegisterBlitzEvent(BlitzData blitz, Action<BlitzData>? callback) =>
        PlayFabManager.Instance.InvokeBackOffice(
            new CloudScriptMethod { Method = BackOfficeMethods.BlitzRegister }.With("EventId", blitz.EventId),
            (reply, _) =>
            {
                if (reply.ResponseCode != ResponseCode.Success)
                    return;
                if (GetEventUserData(blitz) is not { } standing)
                {
                    standing = new BlitzEventState(blitz.EventId);
                    GameData.Current.MetaDataState.BlitzDataState.BlitzEventState.Add(standing);
                }
                // A round that is over tells where the player finished, also to a player who took part in it.
                if (Number(reply, "FinalRank") is { } rank and > 0)
                    standing.FinalRank = rank;
                if (Number(reply, "FinalScore") is { } score and > 0)
                    standing.FinalScore = score;
                callback?.Invoke(blitz);
            }
        );

    /// <summary>Reads the live score and rank of an event that is on.</summary>
    public void RefreshScore(BlitzData blitz, Action<BlitzData> callback)
    {
        if (!IsLive(blitz))
        {
            callback(blitz);
            return;
        }

        BackEndClient.Instance.ReadLeaderboardAroundPlayer(
            blitz.ScoreStatsName,
            1,
            result =>
            {
                if (result.Entries is [var own, ..] && GetEventUserData(blitz) is { } standing)
                    (standing.CurrentScore, standing.CurrentRank) = (own.Value, own.Position + 1);
                callback(blitz);
            },
            _ => { }
        );
    }

    /// <summary>Finds opponents for a squad; a search already running keeps its own callback.</summary>
    public void GetOpponents(BlitzData blitz, SquadState squad, Action<List<BlitzOpponentInfo>?> callback)
    {
        // The back office keeps the squad it is sent, to attack with and to be met with by others.
        var state = GameData.Current.MetaDataState;
        List<string> sent =
        [
            .. squad.Doctors.Where(id => state.GetDoctorById(id) is not null).Distinct().Take(SquadSize),
        ];
        state.GetSquad(MetaStateSettings.BlitzSquadId, 1).Doctors = [.. sent];
        state.GetSquad(MetaStateSettings.BlitzMatchMakingSquadId, 1).Doctors = [.. sent];
        search.Start(
            new CloudScriptMethod { Method = BackOfficeMethods.BlitzGetOpponents }
                .With("EventId", blitz.EventId)
                .With("SquadState", squad.ToJson()),
            json =>
                RecordJson.TryRead(json, out List<BlitzMatchmakingResult>? found)
                    ? found.ConvertAll(result => new BlitzOpponentInfo { BlitzMatchmakingResult = result })
                    : null,
            callback
        );
    }

    /// <summary>Registers the match before it starts; on success its price is paid and it is pending.</summary>
    public void RegisterMatch(BlitzData blitz, BlitzOpponentInfo opponent, Action<CloudScriptResponse> callback) =>
        PlayFabManager.Instance.InvokeBackOffice(
            new CloudScriptMethod(BackOfficeMethods.BlitzRegisterMatch, allowRetry: false)
                .With("EventId", blitz.EventId)
                .With("Opponent", opponent.BlitzMatchmakingResult.Id),
            (reply, _) =>
            {
                if (reply.ResponseCode == ResponseCode.Success)
                {
                    var state = GameData.Current.MetaDataState;
                    if (state.GetBlitzSquadCost(SquadDoctors(state)) is { } cost)
                        state.Consumables.SpendConsumables(cost.ConsumableCostItems);
                    GetEventUserData(blitz)?.LastSelectedOpponent = opponent.BlitzMatchmakingResult.Id;
                }
                callback(reply);
            }
        );

    /// <summary>Registers the result; the day's battle counts at once, whatever the reply.</summary>
    public void RegisterMatchResult(BlitzData blitz, bool userWon, Action<BlitzRegisterMatchResult> callback)
    {
        PlayFabManager.Instance.InvokeBackOffice(
            new CloudScriptMethod(BackOfficeMethods.BlitzRegisterMatchResult, allowRetry: false)
                .With("EventId", blitz.EventId)
                .With("Result", userWon ? "1" : "0"),
            (reply, _) => callback(reply.ResponseCode == ResponseCode.Success ? Apply(blitz, reply) : new())
        );
        GameData.Current.MetaDataState.ObjectiveState.RegisterObjective(DailyObjectiveType.BlitzBattles, 1);
    }

    /// <summary>The opponent's side of the next match: its blitz squad.</summary>
    public List<MissionDataDoctorItem> GetMissionDataDoctorItems() =>
        CurrentOpponent is { MetaDataState: not null } opponent
            ? opponent.GetMissionDataDoctorItems(opponent.DefendingSquad(BlitzMatchMakingSquad))
            : [];

    private static BlitzRegisterMatchResult Apply(BlitzData blitz, CloudScriptResponse reply)
    {
        var result = new BlitzRegisterMatchResult
        {
            Sucess = true,
            UserWon = reply.Params.GetValueOrDefault("Result") == "1",
            Score = Number(reply, "MatchPoints") ?? 0,
        };
        var state = GameData.Current.MetaDataState;
        var standing = state.BlitzDataState.GetDataForEvent(blitz);
        if (Number(reply, "Score") is { } score && standing is not null)
            standing.CurrentScore = score;
        if (reply.Params.GetValueOrDefault("MilestoneReward") is { } notice)
        {
            if (RecordJson.TryRead(notice, out StateInboxMessage? reward))
            {
                result.Reward = reward;
                RoutineTasksManager.Instance.AddMessageToInbox(reward);
            }
            else
            {
                Log.Warning("Could not DeserializeObject MilestoneReward.");
            }
        }

        if (standing is not null)
        {
            standing.LastSelectedOpponent = "";
            standing.WinLossHistory.Add(result.UserWon ? 1 : 0);
        }
        var now = MorvexUtils.GetServerUTCDatetime();
        foreach (var doctor in SquadDoctors(state))
        {
            doctor.LastBlitzUse = now;
            state.BlitzDataState.BlitzDoctorState.Add(new() { DoctorId = doctor.ObjectId });
        }
        return result;
    }

    private static List<DoctorDataState> SquadDoctors(MetaDataState state) =>
        [
            .. state
                .GetSquad(MetaStateSettings.BlitzSquadId, 1)
                .Doctors.Select(state.GetDoctorById)
                .OfType<DoctorDataState>(),
        ];

    private static bool IsLive(BlitzData blitz) => blitz.EventData?.State is { IsLive: true };

    private static List<BlitzData> Events(Func<BlitzData, bool> keep) =>
        [
            .. Table<BlitzData>
                .Rows.Where(keep)
                .OrderByDescending(blitz => blitz.EventData?.StartTime ?? DateTime.MinValue),
        ];

    private static int? Number(CloudScriptResponse reply, string key) =>
        int.TryParse(
            reply.Params.GetValueOrDefault(key),
            NumberStyles.Integer,
            CultureInfo.InvariantCulture,
            out int value
        )
            ? value
            : null;
}
