using System.Buffers;
using System.Net;
using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Microsoft.Extensions.Logging;

namespace Morvex.BackOffice;

/// <summary>The HTTP face of the back office: each route reads its request, runs it in the queue and writes the answer.</summary>
internal sealed class Endpoints(
    IEndpointRouteBuilder routes,
    OfficeQueue queue,
    Readers readers,
    ILogger log,
    Func<string, byte[], byte[]>? downloadFilter,
    bool acceptsTestAccounts = false
)
{
    private const string ContentRoute = "content/";
    private const int MaxKeys = 16;
    private const int MaxLeaderboardEntries = 100;

    /// <summary>The most that a request's body may hold: a batch of a hundred calls takes a fraction of it.</summary>
    public const int MaxBodyBytes = 256 << 10;

    /// <summary>Routes answered without the queue, which a busy queue therefore does not turn away.</summary>
    private static readonly HashSet<string> Unqueued =
    [
        BackEndRoutes.Leaderboard,
        BackEndRoutes.OwnData,
        BackEndRoutes.Segments,
    ];

    /// <summary>A request that lacks a member is turned away, where a record would do without.</summary>
    private static readonly JsonSerializerOptions Strict = new(RecordJson.Options)
    {
        RespectRequiredConstructorParameters = true,
        RespectNullableAnnotations = true,
    };

    public void Map()
    {
        Post<LoginRequest>(
            BackEndRoutes.Login,
            (login, caller) =>
                queue.RunAsync<object>(
                    office => office.Accounts.Login(login, office.Now, caller.Address),
                    caller.Lane,
                    caller.Cancel
                )
        );
        routes.MapPost(
            BackEndRoutes.Execute,
            http => ServeAsync(http, BackEndRoutes.Execute, async () => await ExecuteAsync(http))
        );
        Post<DisplayNameRequest>(BackEndRoutes.DisplayName, SetDisplayName);
        Post<LinkRequest>(BackEndRoutes.LinkPublisher, LinkPublisher);
        Post<DataRequest>(BackEndRoutes.TitleData, ReadTitleData);
        Post<DataRequest>(BackEndRoutes.ReadOnlyData, ReadRecords);
        Post<DownloadAddressRequest>(BackEndRoutes.DownloadAddress, GetDownloadAddress);
        Post<LeaderboardRequest>(BackEndRoutes.Leaderboard, ReadLeaderboard);
        if (acceptsTestAccounts)
            Post<StatisticRequest>(BackEndRoutes.Statistics, SetStatistic);

        // Players write no data of their own, and are not told apart by segment.
        Post<DataRequest>(BackEndRoutes.OwnData, (_, _, _) => new DataResult([]));
        Post<Acknowledgement>(BackEndRoutes.Segments, (_, _, _) => new SegmentsResult([$"{PlayerSegment.AllPlayers}"]));

        routes.MapGet(ContentRoute + "{**key}", DownloadAsync);
    }

    private static object SetDisplayName(Office office, Session session, DisplayNameRequest request)
    {
        office.Accounts.SetDisplayName(session.AccountId, request.DisplayName);
        return new Acknowledgement();
    }

    private static object SetStatistic(Office office, Session session, StatisticRequest request)
    {
        if (!office.Accounts.IsMadeForTests(session.AccountId))
            throw new BackEndException(BackEndErrorCode.NotFound, "Only accounts made for tests keep such statistics.");
        office.Leaderboards.SetValue(request.StatisticName, session.AccountId, request.Value, office.Now);
        return new Acknowledgement();
    }

    private static object LinkPublisher(Office office, Session session, LinkRequest request)
    {
        office.Accounts.LinkPublisher(session.AccountId, request);
        return new Acknowledgement();
    }

    private static object ReadTitleData(Office office, Session session, DataRequest request) =>
        Collect(request, key => office.TitleData.Read(key, office.Now));

    private static object ReadRecords(Office office, Session session, DataRequest request) =>
        request.AccountId is { } other && other != session.AccountId
            ? Collect(request, key => RecordViews.ForOthers(office, other, key))
            : Collect(request, key => RecordViews.ForOwner(office, session.AccountId, key));

    /// <summary>The address is relative, so it holds behind a proxy too.</summary>
    private static object GetDownloadAddress(Office office, Session session, DownloadAddressRequest request) =>
        office.Content.Find(request.Key) is null
            ? throw new BackEndException(BackEndErrorCode.NotFound, "There is no such content.")
            : new DownloadAddressResult(
                ContentRoute + string.Join('/', request.Key.Split('/').Select(Uri.EscapeDataString))
            );

    /// <summary>Boards are read far more often than they change, so reads keep out of the queue.</summary>
    private Task<object> ReadLeaderboard(LeaderboardRequest request, Caller caller)
    {
        if (request.Count is < 1 or > MaxLeaderboardEntries)
            throw Invalid($"Ask for 1 to {MaxLeaderboardEntries} entries.");
        return Task.FromResult<object>(
            readers.Read(reader =>
            {
                var session = reader.Accounts.Authenticate(caller.Token, reader.Now);
                return new LeaderboardResult(
                    request.AroundPlayer
                        ? reader.Leaderboards.Around(request.Statistic, session.AccountId, request.Count)
                        : reader.Leaderboards.Range(request.Statistic, 0, request.Count)
                );
            })
        );
    }

    private static DataResult Collect(DataRequest request, Func<string, string?> read)
    {
        if (request.Keys.Count > MaxKeys)
            throw Invalid($"Ask for at most {MaxKeys} keys.");
        Dictionary<string, string> data = [];
        foreach (string key in request.Keys.OfType<string>())
        {
            if (read(key) is { } value)
                data[key] = value;
        }
        return new DataResult(data);
    }

    private static BackEndException Invalid(string message) => new(BackEndErrorCode.InvalidRequest, message);

    private async Task<object> ExecuteAsync(HttpContext http)
    {
        var caller = Caller.Of(http);
        CloudScriptResponse reply;
        try
        {
            List<CloudScriptMethod> calls;
            try
            {
                // A batch of too many calls is refused as soon as that shows, and the rest of it is never read.
                var request = await ReadAsync<ExecuteRequest>(http, Operations.MaxCallsPerRequest);
                if (request.FunctionName != CloudScriptMethod.FunctionName)
                    throw new BackEndException(BackEndErrorCode.NotFound, "There is no such function.");
                calls = Operations.ReadCalls(request.Argument);
            }
            catch (CallException)
            {
                http.Response.Headers.Connection = "close";
                RequireSession(caller.Token);
                throw;
            }
            reply = await queue.RunAsync(
                office => Operations.Run(office, office.Accounts.Authenticate(caller.Token, office.Now), calls),
                caller.Lane,
                caller.Cancel
            );
        }
        catch (CallException refusal)
        {
            reply = refusal.Reply;
        }
        catch (Exception error) when (error is not (BackEndException or OperationCanceledException))
        {
            log.LogError(error, "A call failed.");
            return new ExecuteResult(null, new ScriptError("ServerFailure", "The call failed and changed nothing."));
        }
        return new Executed(new(reply));
    }

    /// <summary>
    /// An <see cref="ExecuteResult"/> whose function gave the reply, as it is written: its reply is written as it is
    /// serialised, not first made into a JSON element of its own and then copied out of it.
    /// </summary>
    private sealed record Executed(Executed.Function FunctionResult, ScriptError? Error = null)
    {
        public sealed record Function(CloudScriptResponse Reply);
    }

    private async Task DownloadAsync(HttpContext http)
    {
        // The key is only ever looked up among the published files; it never becomes a path.
        string key = http.GetRouteValue("key") as string ?? "";
        var caller = Caller.Of(http);
        byte[]? content;
        try
        {
            content = await queue.RunAsync(office => office.Content.Find(key), caller.Lane, caller.Cancel);
        }
        catch (BackEndException refusal) when (refusal.Error.Code == BackEndErrorCode.Busy)
        {
            http.Response.StatusCode = StatusCodes.Status503ServiceUnavailable;
            http.Response.Headers.RetryAfter = "1";
            return;
        }
        catch (OperationCanceledException) when (http.RequestAborted.IsCancellationRequested)
        {
            return;
        }
        if (content is null)
        {
            http.Response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }
        if (downloadFilter is not null)
            content = downloadFilter(key, content);
        http.Response.ContentType = "application/octet-stream";
        http.Response.ContentLength = content.Length;
        await http.Response.Body.WriteAsync(content, http.RequestAborted);
    }

    /// <summary>Maps an operation for a player who is logged in.</summary>
    private void Post<TRequest>(string route, Func<Office, Session, TRequest, object> operation) =>
        Post<TRequest>(
            route,
            (request, caller) =>
                queue.RunAsync(
                    office => operation(office, office.Accounts.Authenticate(caller.Token, office.Now), request),
                    caller.Lane,
                    caller.Cancel
                )
        );

    private void Post<TRequest>(string route, Func<TRequest, Caller, Task<object>> handle) =>
        routes.MapPost(
            route,
            http => ServeAsync(http, route, async () => await handle(await ReadAsync<TRequest>(http), Caller.Of(http)))
        );

    /// <summary>
    /// Answers a request with what the work gives, or with the error it throws. One that the queue would turn away is
    /// turned away before its body is read, and so is one whose body is declared too large; their connections are
    /// closed once answered, as the rest of the body is of no use.
    /// </summary>
    private async Task ServeAsync(HttpContext http, string route, Func<Task<object>> work)
    {
        object answer;
        try
        {
            if (http.Request.ContentLength > MaxBodyBytes)
            {
                http.Response.Headers.Connection = "close";
                throw new BackEndException(BackEndErrorCode.TooLarge, "The body is too large.");
            }
            if (!Unqueued.Contains(route) && queue.IsBusy(Caller.Of(http).Lane))
            {
                http.Response.Headers.Connection = "close";
                throw OfficeQueue.Busy();
            }
            answer = await work();
        }
        catch (OperationCanceledException) when (http.RequestAborted.IsCancellationRequested)
        {
            // The caller has gone, and nobody is left to answer.
            return;
        }
        catch (BackEndException refusal)
        {
            // Whoever is not logged in learns nothing of what the server makes of a request.
            if (route != BackEndRoutes.Login && refusal.Error.Code != BackEndErrorCode.NotLoggedIn)
                refusal = SessionRefusal(http) ?? refusal;
            answer = refusal.Error;
            if (refusal.Error.Code == BackEndErrorCode.Busy)
                http.Response.Headers.RetryAfter = "1";
            http.Response.StatusCode = refusal.Error.Code
                is BackEndErrorCode.AccountAlreadyClaimed
                    or BackEndErrorCode.NameNotAvailable
                ? StatusCodes.Status409Conflict
                : (int)refusal.Error.Code;
        }
        catch (Exception error) when (!http.RequestAborted.IsCancellationRequested)
        {
            log.LogError(error, "{Route} failed.", route);
            answer = new BackEndError(BackEndErrorCode.ServerFailure, "The request failed and changed nothing.");
            http.Response.StatusCode = StatusCodes.Status500InternalServerError;
        }
        await http.Response.WriteAsJsonAsync(answer, RecordJson.Options);
    }

    private static string TokenOf(HttpContext http) =>
        http.Request.Headers.Authorization.ToString().Split(' ') is ["Bearer", var sent] ? sent : "";

    /// <exception cref="BackEndException">The token opens no live session.</exception>
    private void RequireSession(string token) =>
        readers.Read(reader => reader.Accounts.Authenticate(token, reader.Now));

    private BackEndException? SessionRefusal(HttpContext http)
    {
        try
        {
            RequireSession(TokenOf(http));
            return null;
        }
        catch (BackEndException refusal)
        {
            return refusal;
        }
    }

    /// <summary>
    /// Reads the body as a <typeparamref name="T"/>. Its arrays of calls are counted as the body comes in, and one seen
    /// to hold more than <paramref name="maxCalls"/> stops the reading there: the rest is never read, nor anything parsed.
    /// A body refused before it is read whole closes the connection once answered, as the rest of it is of no use.
    /// </summary>
    /// <remarks>
    /// Each part is copied out and taken from the connection as soon as it is read, whatever follows: a part left
    /// unconsumed is one the server cannot give back when the caller goes before the body ends, and it then fails to
    /// read the connection on, or to drain a body that a refusal left unread.
    /// </remarks>
    /// <exception cref="CallException">An array at the body's top level holds too many calls.</exception>
    private static async Task<T> ReadAsync<T>(HttpContext http, int maxCalls = int.MaxValue)
    {
        var body = http.Request.BodyReader;
        var count = new CallCount(maxCalls);
        using var copy = new BodyCopy(http.Request.ContentLength);
        bool whole = false;
        try
        {
            try
            {
                while (!whole)
                {
                    var read = await body.ReadAsync(http.RequestAborted);
                    whole = read.IsCompleted;
                    copy.Add(read.Buffer);
                    body.AdvanceTo(read.Buffer.End);
                    if (!count.Add(copy.Bytes, whole))
                        throw Operations.TooManyCalls();
                }
            }
            catch when (!whole)
            {
                http.Response.Headers.Connection = "close";
                throw;
            }
            var reader = new Utf8JsonReader(copy.Bytes, CallCount.ReaderOptions);
            return JsonSerializer.Deserialize<T>(ref reader, Strict) ?? throw new JsonException();
        }
        catch (JsonException)
        {
            throw Invalid($"The body is not a valid {typeof(T).Name}.");
        }
        catch (BadHttpRequestException error)
        {
            throw error.StatusCode == StatusCodes.Status413PayloadTooLarge
                ? new BackEndException(BackEndErrorCode.TooLarge, "The body is too large.")
                : Invalid(error.Message);
        }
    }

    /// <summary>
    /// A body as read so far, in a buffer lent by the runtime's shared pool until disposed. The buffer grows with what
    /// arrives, never past the length that the head declares: a head may declare a body that never comes.
    /// </summary>
    private sealed class BodyCopy(long? declared) : IDisposable
    {
        private byte[] buffer = [];
        private int length;

        public ReadOnlySpan<byte> Bytes => buffer.AsSpan(0, length);

        public void Add(ReadOnlySequence<byte> part)
        {
            int needed = checked(length + (int)part.Length);
            if (needed > buffer.Length)
            {
                long most = Math.Min(declared ?? MaxBodyBytes, MaxBodyBytes);
                byte[] larger = ArrayPool<byte>.Shared.Rent((int)Math.Max(needed, Math.Min(2L * buffer.Length, most)));
                Bytes.CopyTo(larger);
                Return();
                buffer = larger;
            }
            part.CopyTo(buffer.AsSpan(length));
            length = needed;
        }

        public void Dispose() => Return();

        private void Return()
        {
            if (buffer.Length > 0)
                ArrayPool<byte>.Shared.Return(buffer);
        }
    }

    /// <summary>Counts the items of each array that is a member of the body's outermost object, a part of the body at a time.</summary>
    private sealed class CallCount(int max)
    {
        public static readonly JsonReaderOptions ReaderOptions = new()
        {
            AllowTrailingCommas = Strict.AllowTrailingCommas,
            CommentHandling = Strict.ReadCommentHandling,
            MaxDepth = Strict.MaxDepth,
        };

        private JsonReaderState state = new(ReaderOptions);
        private int scanned;
        private int items;

        /// <summary>Reads on from where the last part ended. False once an array holds more than the most.</summary>
        /// <exception cref="JsonException">The body is not JSON.</exception>
        public bool Add(ReadOnlySpan<byte> body, bool whole)
        {
            var reader = new Utf8JsonReader(body[scanned..], whole, state);
            while (reader.Read())
            {
                if (reader.CurrentDepth == 1 && reader.TokenType == JsonTokenType.StartArray)
                    items = 0;
                else if (
                    reader.CurrentDepth == 2
                    && reader.TokenType
                        is not (JsonTokenType.EndObject or JsonTokenType.EndArray or JsonTokenType.PropertyName)
                    && ++items > max
                )
                    return false;
            }
            scanned += (int)reader.BytesConsumed;
            state = reader.CurrentState;
            return true;
        }
    }

    /// <summary>Who sent a request. Players wait in lanes of their own, by session; logins by address.</summary>
    private sealed record Caller(string Token, string Lane, IPAddress? Address, CancellationToken Cancel)
    {
        public static Caller Of(HttpContext http)
        {
            string token = TokenOf(http);
            var address = http.Connection.RemoteIpAddress;
            string lane = token.Length > 0 ? token : $"@{address}";
            return new(token, lane, address, http.RequestAborted);
        }
    }
}
