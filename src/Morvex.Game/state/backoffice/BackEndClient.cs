using System.Globalization;
using System.Text.Json;

namespace zudeviduduvoze.commonscripts.playfab;

/// <summary>
/// The hosted back end as the game sees it. Every operation returns at once, and exactly one of its two callbacks runs
/// on the main thread in a later frame. Requests reach the server, and replies the game, in the order made.
/// </summary>
/// <param name="locate">Gives the server's address before each request, and may start the server to do so.</param>
public sealed class BackEndClient(Func<Task<Uri>> locate) : IDisposable
{
    private readonly BackEndConnection connection = new(locate);
    private int generation;

    public BackEndClient(Uri address)
        : this(() => Task.FromResult(address)) { }

    public static BackEndClient Instance => Singleton<BackEndClient>.Required;

    /// <summary>The title that all later calls address; empty for a back end that hosts only one.</summary>
    public string TitleId
    {
        get => connection.TitleId;
        set => connection.TitleId = value;
    }

    /// <summary>What proves the login to the back end's other services, such as the chat. Never log it.</summary>
    public string? SessionToken => connection.SessionToken;

    public Task<Uri> GetAddressAsync() => locate();

    public void Login(LoginRequest identity, Action<LoginResult> onResult, Action<BackEndError> onError) =>
        Send(BackEndRoutes.Login, identity, onResult, onError);

    /// <summary>Names the account; another account's name is refused with <see cref="BackEndErrorCode.NameNotAvailable"/>.</summary>
    public void SetDisplayName(string name, Action<BackEndError>? onError = null, Action? onDone = null) =>
        Send<Acknowledgement>(
            BackEndRoutes.DisplayName,
            new DisplayNameRequest(name),
            _ => onDone?.Invoke(),
            onError ?? (_ => { })
        );

    /// <summary>Sets one of the player's statistics, on a back office started for tests.</summary>
    public void UpdatePlayerStatistic(string name, int value, Action onDone, Action<BackEndError> onError) =>
        Send<Acknowledgement>(BackEndRoutes.Statistics, new StatisticRequest(name, value), _ => onDone(), onError);

    public void LinkPublisherAccount(
        string ticket,
        long userId,
        Action<Acknowledgement> onResult,
        Action<BackEndError> onError
    ) =>
        Send(
            BackEndRoutes.LinkPublisher,
            new LinkRequest(ticket, userId.ToString(CultureInfo.InvariantCulture)),
            onResult,
            onError
        );

    /// <summary>Runs a server-side function. The argument is read now, so later changes to it do not travel.</summary>
    public void Execute(
        string function,
        object argument,
        Action<ExecuteResult> onResult,
        Action<BackEndError> onError
    ) =>
        Send(
            BackEndRoutes.Execute,
            new ExecuteRequest(function, JsonSerializer.SerializeToElement(argument, RecordJson.Options)),
            onResult,
            onError
        );

    public void ReadTitleData(IReadOnlyList<string> keys, Action<DataResult> onResult, Action<BackEndError> onError) =>
        Send(BackEndRoutes.TitleData, new DataRequest(keys), onResult, onError);

    /// <summary>Reads the records that the back office keeps for the player.</summary>
    public void ReadPlayerRecords(
        IReadOnlyList<string> keys,
        Action<DataResult> onResult,
        Action<BackEndError> onError
    ) => Send(BackEndRoutes.ReadOnlyData, new DataRequest(keys), onResult, onError);

    /// <summary>Reads what the back office shows of another player: a name, doctors and squads.</summary>
    public void ReadPlayerRecords(
        string accountId,
        IReadOnlyList<string> keys,
        Action<DataResult> onResult,
        Action<BackEndError> onError
    ) => Send(BackEndRoutes.ReadOnlyData, new DataRequest(keys, accountId), onResult, onError);

    /// <summary>Reads the data that the player may write, as opposed to the back office's records.</summary>
    public void ReadOwnData(IReadOnlyList<string> keys, Action<DataResult> onResult, Action<BackEndError> onError) =>
        Send(BackEndRoutes.OwnData, new DataRequest(keys), onResult, onError);

    public void ReadSegments(Action<SegmentsResult> onResult, Action<BackEndError> onError) =>
        Send(BackEndRoutes.Segments, new Acknowledgement(), onResult, onError);

    /// <summary>Asks where a file of the manifest, named with its version, can be downloaded.</summary>
    public void GetDownloadAddress(string key, Action<string> onResult, Action<BackEndError> onError) =>
        Send<DownloadAddressResult>(
            BackEndRoutes.DownloadAddress,
            new DownloadAddressRequest(key),
            result => onResult(connection.Resolve(result.Address)),
            onError
        );

    /// <summary>Reads a leaderboard from its first place.</summary>
    public void ReadLeaderboard(
        string statistic,
        int count,
        Action<LeaderboardResult> onResult,
        Action<BackEndError> onError
    ) => Send(BackEndRoutes.Leaderboard, new LeaderboardRequest(statistic, count, false), onResult, onError);

    /// <summary>Reads the entries around the player's own; none when the player is not on the board.</summary>
    public void ReadLeaderboardAroundPlayer(
        string statistic,
        int count,
        Action<LeaderboardResult> onResult,
        Action<BackEndError> onError
    ) => Send(BackEndRoutes.Leaderboard, new LeaderboardRequest(statistic, count, true), onResult, onError);

    /// <summary>Blocks until every request so far has been answered or has failed. False when time ran out first.</summary>
    public bool WaitUntilIdle(TimeSpan timeout) => connection.Idle.Wait(timeout);

    /// <summary>Lets the requests so far run their course unheard, because whoever made them is gone.</summary>
    public void DropPendingReplies() => generation++;

    public void Dispose() => connection.Dispose();

    private void Send<T>(string route, object request, Action<T> onResult, Action<BackEndError> onError)
        where T : class
    {
        int sentIn = generation;
        MainThread.When(
            connection.Enqueue<T>(route, RecordJson.Write(request)),
            sent =>
            {
                if (sentIn != generation)
                    return;
                if (sent.Result is (T result, _))
                    onResult(result);
                else if (sent.Result is (_, { } error))
                    onError(error);
            }
        );
    }
}
