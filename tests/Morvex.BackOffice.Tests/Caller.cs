using System.Net.Http.Headers;
using System.Text.Json;

namespace Morvex.BackOffice.Tests;

/// <summary>A player who speaks to the back office over plain HTTP, and so can say what the game never would.</summary>
public sealed class Caller(Uri server)
{
    private static readonly HttpClient Http = new();

    public string AccountId { get; private set; } = "";

    public string Token { get; set; } = "";

    /// <summary>Logs in and announces the device, as the game does at start-up.</summary>
    public static async Task<Caller> Enter(Uri server, string device, string? announcedAs = null)
    {
        var caller = new Caller(server);
        (caller.AccountId, caller.Token) = await caller.Post<LoginResult>(
            BackEndRoutes.Login,
            new LoginRequest(LoginKind.AndroidDevice, device, true)
        );
        await caller.Call(PlayerLogin, $"DisplayName=Doc&UniqueId={announcedAs ?? device}");
        return caller;
    }

    /// <param name="arguments">As "name=value&amp;name=value".</param>
    public static CloudScriptMethod Method(string method, string arguments = "") =>
        new()
        {
            Method = method,
            Params = arguments
                .Split('&', StringSplitOptions.RemoveEmptyEntries)
                .Select(pair => pair.Split('='))
                .ToDictionary(pair => pair[0], pair => pair[1]),
        };

    public Task<HttpResponseMessage> Get(string address) => Http.GetAsync(new Uri(server, address));

    /// <summary>Reads whatever comes back as a <typeparamref name="T"/>; a text is sent as it is.</summary>
    public async Task<T> Post<T>(string route, object body)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(server, route));
        request.Content = new StringContent(body as string ?? RecordJson.Write(body));
        request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", Token);
        // Lets the server turn down a body for its size before it is sent.
        request.Headers.ExpectContinue = true;
        using var response = await Http.SendAsync(request);
        return RecordJson.Read<T>(await response.Content.ReadAsStringAsync());
    }

    public async Task<CloudScriptResponse> Execute(object argument)
    {
        var request = new ExecuteRequest(CloudScriptMethod.FunctionName, JsonSerializer.SerializeToElement(argument));
        var result = await Post<ExecuteResult>(BackEndRoutes.Execute, request);
        return RecordJson.Read<CloudScriptResponse>($"{result.FunctionResult?.EnumerateObject().First().Value}");
    }

    public Task<CloudScriptResponse> Call(string method, string arguments = "") => Execute(Method(method, arguments));

    /// <summary>
    /// Makes a reward or shop call, and tells the outcome as "-6 Energy +20 Gold", "declined", "declined SoldOut" where
    /// the reply says why, or the reply's code.
    /// </summary>
    public async Task<string> Ask(string method, string arguments = "")
    {
        var reply = await Call(method, arguments);
        if (reply.ResponseCode != ResponseCode.Success)
            return $"{reply.ResponseCode}";

        string? why = reply.Params.GetValueOrDefault(ShopRequestResult.RefusalKey);
        var result = RecordJson.Read<GenericRequestRewardResult>(
            Assert.Single(reply.Params, each => each.Key != ShopRequestResult.RefusalKey).Value
        );
        var changes = (result.Cost ?? [])
            .Select(item => $"-{item.Value} {item.Key}")
            .Concat(result.Rewards.Select(item => $"+{item.Value} {item.Key}"));
        return string.Join(
            ' ',
            result.Result == GenericRequestRewardResultType.Success ? changes
                : why is null ? ["declined", .. changes]
                : ["declined", why, .. changes]
        );
    }

    public async Task<string?> Record(string key, string? accountId = null) =>
        (await Post<DataResult>(BackEndRoutes.ReadOnlyData, new DataRequest([key], accountId))).Data.GetValueOrDefault(
            key
        );

    public async Task<MetaDataState> State() => RecordJson.Read<MetaDataState>(await Record("MetaDataState") ?? "");

    public async Task<int> Balance(string name) => (await State()).Consumables.GetConsumable(name)?.Amount ?? 0;

    public async Task<T> Title<T>(string key) =>
        RecordJson.Read<T>((await Post<DataResult>(BackEndRoutes.TitleData, new DataRequest([key]))).Data[key]);
}
