using System.Globalization;

namespace zudeviduduvoze.morvex.meta;

/// <summary>
/// The arena, where the player attacks other players' stored defence squads and climbs the arena's leaderboard. It
/// lives for the whole process and does every arena call.
/// </summary>
public sealed class ArenaInfo : GameModeBase
{
    public const int DEFAULT_RANK_VALUE = 9999999;

    private readonly OpponentSearch<ArenaOpponentInfo> search = new(
        opponent => opponent.ArenaMatchmakingResult.Id,
        ArenaSquad.Defense
    );

    private string arenaId = "";

    private ArenaInfo() { }

    /// <summary>The one arena of the run, made on first use.</summary>
    public static ArenaInfo Instance => Singleton<ArenaInfo>.GetOrCreate(() => new ArenaInfo());

    /// <summary>The opponent of the next match.</summary>
    public ArenaOpponentInfo? CurrentOpponent { get; set; }

    public ArenaSquad OffenceSquad { get; } = new(ArenaSquadType.Offense);

    public ArenaSquad DefenseSquad { get; } = ArenaSquad.Defense;

    /// <summary>The player's arena, also the name of its leaderboard; empty until the back office has named it.</summary>
    public string CurrentArena => arenaId;

    /// <summary>The player's place on the arena's leaderboard, counted from 1.</summary>
    public int CurrentRank { get; set; } = DEFAULT_RANK_VALUE;

    public override string SquadId => OffenceSquad.SquadId;

    public override int SlotCount => OffenceSquad.SlotCount;

    public override bool IsLocked =>
        GameData.Current.MetaDataState.PlayerLevel.LevelId < MetaStateSettings.UnlockArenaAtLevel;

    public override string LockedString =>
        ResourceManager.Format(
            "Homesreen.Meta.UnlockAtCommanderLevel",
            MetaStateSettings.UnlockArenaAtLevel.ToString(CultureInfo.InvariantCulture)
        );

    public override GameModeType GameModeType => GameModeType.Arena;

    public override bool IsMultiplayer => true;

    public override bool IsGameModeAvailable => !IsLocked;

    /// <summary>The time left until the daily payout, on the back office's clock alone.</summary>
    public TimeSpan NextRewardRefresh
    {
        get
        {
            var now = MorvexUtils.GetServerUTCDatetime();
            var payout = now.Date.AddHours(MetaStateSettings.ArenaUtcTimeRefreshHour);
            return (now > payout ? payout.AddDays(1) : payout) - now;
        }
    }

    /// <summary>The daily payouts, by tier.</summary>
    public List<ArenaRewardData> RankRewardData => [.. Table<ArenaRewardData>.Rows.OrderBy(row => row.RewardTier)];

    /// <summary>A restart in the process begins the arena afresh: a search cut off by an outage would block every later one.</summary>
    public void Reset()
    {
        search.Reset();
        (arenaId, CurrentRank, CurrentOpponent) = ("", DEFAULT_RANK_VALUE, null);
    }

    /// <summary>Keeps the first arena id it is given, and reads the rank unless the arena screen will.</summary>
    public void SetArena(string arena, bool fromArenaScreen)
    {
        if (arenaId.Length > 0 || string.IsNullOrEmpty(arena))
            return;

        arenaId = arena;
        if (!fromArenaScreen)
            RefreshArenaRank(null);
    }

    /// <summary>Reads the rank around the player, and checks a place near the top against the top of the board.</summary>
    public void RefreshArenaRank(Action? callback)
    {
        var client = BackEndClient.Instance;
        client.ReadLeaderboardAroundPlayer(
            arenaId,
            1,
            result =>
            {
                if (result.Entries is not [var own, ..])
                {
                    callback?.Invoke();
                    return;
                }

                CurrentRank = own.Position + 1;
                if (own.Position >= MetaStateSettings.MaxArenaRankValidation)
                {
                    callback?.Invoke();
                    return;
                }

                client.ReadLeaderboard(
                    arenaId,
                    MetaStateSettings.MaxArenaRankValidation,
                    top =>
                    {
                        string me = PlayFabManager.Instance.PlayFabId;
                        if (top.Entries.Find(entry => entry.AccountId == me) is { } found)
                            CurrentRank = found.Position + 1;
                        callback?.Invoke();
                    },
                    _ => callback?.Invoke()
                );
            },
            _ => { }
        );
    }

    public void GetRankAroundPlayer(Action<LeaderboardResult?> callback, int count) =>
        BackEndClient.Instance.ReadLeaderboardAroundPlayer(arenaId, count, callback, _ => callback(null));

    public void GetLeaderboard(Action<LeaderboardResult?> callback, int count) =>
        BackEndClient.Instance.ReadLeaderboard(arenaId, count, callback, _ => callback(null));

    /// <summary>Finds opponents and reads their records; a search already running keeps its own callback.</summary>
    public void GetArenaOpponents(Action<List<ArenaOpponentInfo>?> callback) =>
        search.Start(
            new CloudScriptMethod(BackOfficeMethods.GetArenaOpponents, allowRetry: false),
            json =>
                RecordJson.TryRead(json, out List<ArenaMatchmakingResult>? found)
                    ? found.ConvertAll(result => new ArenaOpponentInfo { ArenaMatchmakingResult = result })
                    : null,
            callback
        );

    public void RegisterMatch(string opponentId, Action<CloudScriptResponse, CloudScriptMethod> callback) =>
        PlayFabManager.Instance.InvokeBackOffice(
            new CloudScriptMethod { Method = BackOfficeMethods.RegisterArenaMatch }.With("Opponent", opponentId),
            callback
        );

    /// <summary>Registers a won match; the day's battle counts at once, whatever the reply.</summary>
    public void RegisterWin(Action OnRegisterSuccess)
    {
        PlayFabManager.Instance.InvokeBackOffice(
            new CloudScriptMethod { Method = BackOfficeMethods.RegisterArenaWin },
            (reply, _) =>
            {
                if (reply.ResponseCode != ResponseCode.Success)
                    return;
                if (
                    int.TryParse(
                        reply.Params.GetValueOrDefault("CurrentRank"),
                        NumberStyles.Integer,
                        CultureInfo.InvariantCulture,
                        out int rank
                    )
                )
                    CurrentRank = rank;
                OnRegisterSuccess();
            }
        );
        GameData.Current.MetaDataState.ObjectiveState.RegisterObjective(DailyObjectiveType.ArenaBattles, 1);
    }

    /// <summary>The opponent's side of the next match: its defence squad.</summary>
    public List<MissionDataDoctorItem> GetMissionDataDoctorItems() =>
        CurrentOpponent is { MetaDataState: not null } opponent
            ? opponent.GetMissionDataDoctorItems(opponent.DefendingSquad(DefenseSquad))
            : [];
}
