using System.Net.Http.Headers;
using System.Text;

namespace zudeviduduvoze.commonscripts.playfab;

/// <summary>Posts requests to the back end one at a time, off the main thread, and keeps the session.</summary>
internal sealed class BackEndConnection(Func<Task<Uri>> locate) : IDisposable
{
    private readonly HttpClient http = new() { Timeout = TimeSpan.FromSeconds(15) };
    private Uri? lastAddress;

    public string TitleId { get; set; } = "";

    public string? SessionToken { get; private set; }

    /// <summary>Ends when the last request so far has.</summary>
    public Task Idle { get; private set; } = Task.CompletedTask;

    /// <summary>The task never fails: it ends with either a result or an error.</summary>
    public Task<(T? Result, BackEndError? Error)> Enqueue<T>(string route, string json)
        where T : class
    {
        var sent = Idle.ContinueWith(_ => PostAsync<T>(route, json), TaskScheduler.Default).Unwrap();
        Idle = sent;
        return sent;
    }

    public string Resolve(string address) =>
        Uri.TryCreate(lastAddress, address, out var absolute) ? absolute.AbsoluteUri : address;

    public void Dispose() => http.Dispose();

    private async Task<(T?, BackEndError?)> PostAsync<T>(string route, string json)
        where T : class
    {
        try
        {
            lastAddress = await locate();
            using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(lastAddress, route));
            request.Content = new StringContent(json, Encoding.UTF8, "application/json");
            if (SessionToken is { } token)
                request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
            if (TitleId.Length > 0)
                request.Headers.Add(BackEndRoutes.TitleHeader, TitleId);

            using var response = await http.SendAsync(request);
            string body = await response.Content.ReadAsStringAsync();
            if (!response.IsSuccessStatusCode)
                return (
                    null,
                    RecordJson.TryRead(body, out BackEndError? error) ? error : Failure($"{response.StatusCode}")
                );

            var result = RecordJson.Read<T>(body);
            if (result is LoginResult login)
                SessionToken = login.SessionToken;
            return (result, null);
        }
        catch (BackOfficeStartException failure)
        {
            return (null, new BackEndError(BackEndErrorCode.ServerFailure, failure.Message));
        }
        catch (Exception exception)
        {
            // Starting the server, the network and the answer's form can each fail; to the game they are all one.
            return (null, Failure(exception.Message));
        }
    }

    private static BackEndError Failure(string message) => new(BackEndErrorCode.Unreachable, message);
}
