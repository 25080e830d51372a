using System.Diagnostics;
using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Text.Json;

namespace Morvex.Harness;

/// <summary>One simulated player on a connection of its own, who plays, shops and changes settings in a loop.</summary>
internal sealed class LoadPlayer(Uri server) : IDisposable
{
    /// <summary>A campaign mission that may be played again and again, unlike those of the first day.</summary>
    private const string Mission = "1.1.1";

    /// <summary>As patient as the game.</summary>
    private readonly HttpClient http = new() { BaseAddress = server, Timeout = TimeSpan.FromSeconds(15) };
    private int step;

    public async Task LogInAsync(string deviceId)
    {
        var login = await PostAsync<LoginResult>(
            BackEndRoutes.Login,
            new LoginRequest(LoginKind.AndroidDevice, deviceId, true)
        );
        http.DefaultRequestHeaders.Authorization = new AuthenticationHeaderValue("Bearer", login.SessionToken);
    }

    /// <summary>
    /// Makes a call every interval and gives the latencies of those served, in milliseconds. Each counts from when the
    /// call was due, so a server that falls behind cannot hide it by slowing the player down. A call that the server
    /// turns away as busy, or that times out as the game's would, is counted apart. The player stops at the end of the
    /// length even if behind, so that a saturated server's rate is taken over all of it.
    /// </summary>
    public async Task<Run> PlayAsync(TimeSpan firstCall, TimeSpan interval, TimeSpan length)
    {
        var run = new Run();
        var watch = Stopwatch.StartNew();
        for (var due = firstCall; due < length && watch.Elapsed < length; due += interval)
        {
            if (due - watch.Elapsed is { Ticks: > 0 } early)
                await Task.Delay(early);
            switch (await CallAsync(NextCall()))
            {
                case BackEndErrorCode.Busy:
                    // The game sends again what was turned away, and a reward follows only its own mission.
                    run.Busy++;
                    step--;
                    break;
                case BackEndErrorCode.Unreachable:
                    run.Lost++;
                    break;
                default:
                    run.Latencies.Add(Math.Max(0, (watch.Elapsed - due).TotalMilliseconds));
                    break;
            }
        }
        return run;
    }

    /// <summary>Sends the same request over and over, each as soon as the last is answered, until cancelled.</summary>
    public async Task FloodAsync(string body, Action answered, CancellationToken stop)
    {
        while (!stop.IsCancellationRequested)
        {
            try
            {
                using var content = new StringContent(body, System.Text.Encoding.UTF8, "application/json");
                using var response = await http.PostAsync(BackEndRoutes.Execute, content, stop);
                await response.Content.ReadAsStringAsync(stop);
                answered();
            }
            catch (OperationCanceledException) when (stop.IsCancellationRequested) { }
        }
    }

    public Task UnlockArenaAsync() =>
        PostAsync<ExecuteResult>(
            BackEndRoutes.Execute,
            new ExecuteRequest(
                CloudScriptMethod.FunctionName,
                JsonSerializer.SerializeToElement(Call(BackOfficeMethods.ArenaUnlock))
            )
        );

    /// <summary>Reads a leaderboard every interval, around the player and from the top by turns, and gives the latencies.</summary>
    public async Task<List<double>> ReadBoardAsync(
        string statistic,
        TimeSpan firstCall,
        TimeSpan interval,
        TimeSpan length
    )
    {
        List<double> latencies = [];
        var watch = Stopwatch.StartNew();
        for (var due = firstCall; due < length; due += interval)
        {
            if (due - watch.Elapsed is { Ticks: > 0 } early)
                await Task.Delay(early);
            bool around = step++ % 2 == 0;
            var board = await PostAsync<LeaderboardResult>(
                BackEndRoutes.Leaderboard,
                new LeaderboardRequest(statistic, around ? 10 : 50, around)
            );
            if (board.Entries.Count == 0)
                throw new InvalidOperationException($"The board {statistic} came back empty.");
            latencies.Add(Math.Max(0, (watch.Elapsed - due).TotalMilliseconds));
        }
        return latencies;
    }

    /// <summary>How long the player's campaign record is, in bytes of its text.</summary>
    public async Task<int> CampaignBytesAsync()
    {
        var records = await PostAsync<DataResult>(
            BackEndRoutes.ReadOnlyData,
            new DataRequest([MetaStateSettings.DataKey_CampaignData])
        );
        return System.Text.Encoding.UTF8.GetByteCount(
            records.Data.GetValueOrDefault(MetaStateSettings.DataKey_CampaignData, "")
        );
    }

    public void Dispose() => http.Dispose();

    /// <summary>What one player's calls came to.</summary>
    public sealed class Run
    {
        public List<double> Latencies { get; } = [];

        public int Busy { get; set; }

        public int Lost { get; set; }
    }

    private static CloudScriptMethod Call(string method) => new(method, allowRetry: false);

    /// <summary>The calls that are the same each time, as the bodies of their requests.</summary>
    private static readonly byte[][] SameEachTime =
    [
        Body(Call(BackOfficeMethods.RegisterMissionRequest).With("missionId", Mission)),
        Body(
            Call(BackOfficeMethods.GetRewardForMission)
                .With("missionId", Mission)
                .With("count", 1)
                .With("stageScore", 3)
                .With("autoWin", false)
        ),
        Body(Call(BackOfficeMethods.ConsumeKit).With("kitId", MetaStateSettings.CashKitId)),
        Body(Call(BackOfficeMethods.PurchaseEnergy)),
    ];

    /// <summary>
    /// The next call, as the body of its request. The bodies that never change are made once: the players share this
    /// process's cores and collector with the server's other measurements, and every pause of its collector would be
    /// counted as the server's.
    /// </summary>
    private (string Method, byte[] Body) NextCall()
    {
        int next = step++ % 5;
        return next < SameEachTime.Length
            ? (Methods[next], SameEachTime[next])
            : (
                BackOfficeMethods.SetSetting,
                Body(
                    Call(BackOfficeMethods.SetSetting)
                        .With("type", "setting")
                        .With("key", "MusicVolume")
                        .With("value", step)
                )
            );
    }

    private static readonly string[] Methods =
    [
        BackOfficeMethods.RegisterMissionRequest,
        BackOfficeMethods.GetRewardForMission,
        BackOfficeMethods.ConsumeKit,
        BackOfficeMethods.PurchaseEnergy,
    ];

    private static byte[] Body(CloudScriptMethod call) =>
        JsonSerializer.SerializeToUtf8Bytes(
            new ExecuteRequest(CloudScriptMethod.FunctionName, JsonSerializer.SerializeToElement(call)),
            RecordJson.Options
        );

    /// <summary>Gives null when the call was served as the game expects, else why not.</summary>
    private async Task<BackEndErrorCode?> CallAsync((string Method, byte[] Body) call)
    {
        using var content = new ByteArrayContent(call.Body);
        content.Headers.ContentType = Json;
        HttpResponseMessage response;
        try
        {
            response = await http.PostAsync(BackEndRoutes.Execute, content);
        }
        catch (TaskCanceledException)
        {
            return BackEndErrorCode.Unreachable;
        }
        using (response)
        {
            if (response.StatusCode == System.Net.HttpStatusCode.ServiceUnavailable)
                return BackEndErrorCode.Busy;
            await using var answer = await response.EnsureSuccessStatusCode().Content.ReadAsStreamAsync();
            using var result = await JsonDocument.ParseAsync(answer);
            if (!Served(result.RootElement, out string? error))
                throw new InvalidOperationException($"{call.Method} changed nothing. {error}");
            return null;
        }
    }

    private static readonly MediaTypeHeaderValue Json = new("application/json") { CharSet = "utf-8" };

    /// <summary>
    /// Whether the answer is a success that granted what was asked: no result of it is declined. Read from the
    /// answer's JSON as it stands, as a <see cref="ExecuteResult"/> holding a <see cref="CloudScriptResponse"/>.
    /// </summary>
    private static bool Served(JsonElement answer, out string? error)
    {
        error = null;
        if (
            !answer.TryGetProperty(nameof(ExecuteResult.FunctionResult), out var function)
            || function.ValueKind != JsonValueKind.Object
        )
            return false;
        foreach (var member in function.EnumerateObject())
        {
            var reply = member.Value;
            if (reply.TryGetProperty(nameof(CloudScriptResponse.ErrorMessage), out var message))
                error = message.ValueKind == JsonValueKind.String ? message.GetString() : null;
            if (
                !reply.TryGetProperty(nameof(CloudScriptResponse.ResponseCode), out var code)
                || code.GetInt32() != (int)ResponseCode.Success
                || !reply.TryGetProperty(nameof(CloudScriptResponse.Params), out var results)
            )
                return false;
            foreach (var each in results.EnumerateObject())
            {
                if (RecordJson.Read<GenericRequestRewardResult>(each.Value.GetString()!).Result == 0)
                    return false;
            }
            return true;
        }
        return false;
    }

    private async Task<T> PostAsync<T>(string route, object request)
    {
        using var response = await http.PostAsJsonAsync(route, request, RecordJson.Options);
        return RecordJson.Read<T>(await response.EnsureSuccessStatusCode().Content.ReadAsStringAsync());
    }
}
