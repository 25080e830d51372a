/*
 * Checks how PlayFabManager queues, batches and sends back-office calls, and how it turns failures
 * into events. The constructor starts the player services against a ScriptedServer and records
 * each mismatch event in heard, to which the tests' callbacks also add. Sent shows the order,
 * batching and attempt numbers of the requests, while Hear runs one action, flushes the queue and
 * returns what was heard. Tests about timing use driver.Wait instead of Hear, because a flush
 * would bypass the delays they measure.
 */
using System.Text.Json.Nodes;
using Morvex.Harness;

namespace Morvex.Game.Tests;

public sealed class PlayFabManagerTests : IDisposable
{
    private readonly ScriptedServer server = new();
    private readonly List<string> heard = [];
    private readonly Driver driver;
    /// <summary>
    /// Set by the test that disposes the driver itself, so that Dispose does not do it a second
    /// time.
    /// </summary>
    private bool hasQuit;

    public PlayFabManagerTests()
    {
        // Created here and not in a field initializer, since it needs the address held by another
        // instance field.
        driver = Driver.Headless(() => PlayerServices.Start(new BackEndClient(server.Address)));
        Client.OnDataMissMatchDetected += reason => heard.Add($"{reason}");
    }

    private static PlayFabManager Client => PlayFabManager.Instance;

    /// <summary>Each request as its methods with their attempts, a batch in brackets.</summary>
    private IEnumerable<string> Sent =>
        server.Requests.Select(request =>
            JsonNode.Parse(request.Body)?["Argument"] switch
            {
                JsonArray batch => $"[{string.Join(' ', batch.Select(Describe))}]",
                { } call => Describe(call),
                _ => request.Path,
            }
        );

    public void Dispose()
    {
        if (!hasQuit)
            driver.Dispose();
        server.Dispose();
    }

    [Fact]
    public void StacksLeaveEveryThreeSecondsHalfASecondApart()
    {
        Client.AddToStack("Upgrades", new() { Method = "A" });
        Client.AddToStack("Settings", new("B", allowRetry: false));
        Client.AddToStack("Upgrades", new() { Method = "C" });

        // Nothing leaves by 2.9 seconds. By 3.3 the Upgrades stack has gone as one batch of A and
        // C, and by 3.7 Settings has followed. A call that allows no retry carries attempt -1 in
        // its batch, the others 0.
        driver.Wait(2.9f);
        Assert.Empty(Sent);
        driver.Wait(0.4f);
        Assert.Equal(["[A:0 C:0]"], Sent);
        driver.Wait(0.4f);
        Assert.Equal(["[A:0 C:0]", "[B:-1]"], Sent);
        Assert.All(server.Requests, request => Assert.Contains("\"Environement\":\"Prod\"", request.Body));
    }

    [Fact]
    public void NothingOvertakesWhatWasQueuedBeforeIt()
    {
        // With game time stopped the first stack still leaves, but the second is held back. That
        // gives the test a waiting stack which later calls could overtake.
        Time.Scale = 0;
        Client.AddToStack("Upgrades", new() { Method = "A" });
        Client.AddToStack("Settings", new() { Method = "Held" });
        driver.Wait(4);
        Assert.Equal(["[A:0]"], Sent);

        Client.AddToStack("Settings", new() { Method = "Newer" });
        driver.Wait(3);
        Client.AddToStack("Upgrades", new() { Method = "Queued" });
        CloudScriptMethod direct = new("Direct", allowRetry: false);
        // The same instance is sent twice, and its two requests carry different attempt numbers, 2
        // and then 3.
        Client.InvokeBackOffice(direct);
        Client.InvokeBackOffice(direct);
        Time.Scale = 1;
        driver.Wait(1);

        Assert.Equal(["[A:0]", "[Held:0]", "[Newer:0]", "[Queued:0]", "Direct:2", "Direct:3"], Sent);
    }

    [Fact]
    public void QuittingSendsWhatIsQueued()
    {
        new SettingState().MusicVolume = 100;
        new SettingState().SetTutorialProgress("HS3", true);

        // Disposing the driver is the quit, and the server must still be running to receive the
        // batch. Two settings are touched, yet the batch holds a single call.
        driver.Dispose();
        hasQuit = true;

        Assert.Equal(["[SetSetting:-1]"], Sent);
        Assert.Contains("""{"type":"tutorial","key":"HS3","value":"True"}""", server.Requests.Single().Body);
    }

    /// <summary>
    /// The columns are the HTTP status, the body, what a direct call hears and what a batched one
    /// hears. In the second row a result without a ResponseCode raises the event and still runs the
    /// callback; where the event stands alone, the callback never ran.
    /// </summary>
    [Theory]
    [InlineData(200, """{"FunctionResult":{"x":"{\"ResponseCode\":\"Success\"}"}}""", "reply", "")]
    [InlineData(200, """{"FunctionResult":{"x":{}}}""", "BackofficeError reply", "BackofficeError")]
    [InlineData(
        200,
        """{"FunctionResult":{"x":{"ResponseCode":2,"Params":{"a":[]}}}}""",
        "HostUnreachable",
        "BackofficeError"
    )]
    [InlineData(200, """{"FunctionResult":{"x":7}}""", "HostUnreachable", "BackofficeError")]
    [InlineData(200, """{"FunctionResult":{}}""", "HostUnreachable", "BackofficeError")]
    [InlineData(200, """{"Error":{"Code":"E","Message":"m"}}""", "HostUnreachable", "BackofficeError")]
    [InlineData(200, "<html>", "HostUnreachable", "HostUnreachable")]
    [InlineData(502, "", "HostUnreachable", "HostUnreachable")]
    [InlineData(
        503,
        """{"Code":503,"Message":"The back office is too busy to answer."}""",
        "HostUnreachable",
        "HostUnreachable"
    )]
    public void EveryFailureBecomesTheOneEvent(int status, string answer, string direct, string batched)
    {
        (server.Status, server.Answer) = (status, answer);

        Assert.Equal(direct, Hear(() => Client.InvokeBackOffice(new(), (_, _) => heard.Add("reply"))));
        Assert.Equal("", Hear(() => Client.InvokeBackOffice(new() { IgnoreError = true })));
        // IgnoreError silences a direct call but not a batched one, which still raises its event.
        Assert.Equal(batched, Hear(() => Client.AddToStack("Settings", new() { IgnoreError = true })));
    }

    [Fact]
    public void ASuccessWithoutItsResultBlocksARewardButOnlyFailsAPurchase()
    {
        var state = new MetaDataState();

        // The server's default answer is a success that lacks the result. The level reward raises
        // an event and its callback never runs, while the purchase calls back with Error, raises
        // no event and records one failed transaction.
        Assert.Equal(
            "BackofficeError",
            Hear(() => RewardManager.GetRewardForPlayerLevelUp(state, 2, _ => heard.Add("paid")))
        );
        Assert.Equal("Error", Hear(() => ShopManager.PurchaseEnergy(state, result => heard.Add($"{result.Result}"))));
        Assert.Equal(GenericRequestRewardResultType.Error, Assert.Single(state.ShopState.AllTransactions).Result);
    }

    [Fact]
    public void TheDesktopFailsTheSignInOnceAndLogsInAsTheDevice()
    {
        GameData.Load();
        server.Answer = """{"AccountId":"ID","SessionToken":"T"}""";
        var service = GameServiceManager.GameService;
        service.OnGameServiceEvent += happened => heard.Add($"{happened.EventType}");
        Assert.Equal("SingInFailed", Hear(service.Init));
        // The second Init must stay silent, as the failure is reported once.
        Assert.Equal("", Hear(service.Init));
        Client.AddToStack("Settings", new() { Method = "Left" });

        // The callback sees IsLogged still false; it is true once Hear returns. EndsWith allows
        // for an event raised by the reply to the earlier batch, which leaves before the login.
        Assert.EndsWith(
            "ID False",
            Hear(() => Client.Login(login => heard.Add($"{login.AccountId} {Client.IsLogged}"), _ => { }))
        );

        Assert.Equal(("ID", true), (Client.PlayFabId, Client.IsLogged));
        Assert.Matches(@"#\d{4}$", Client.PlayerName);
        Assert.Equal(["[Left:0]", "/api/login", "/api/display-name"], Sent);
        Assert.Contains(Device.UniqueId, server.Requests.ElementAt(1).Body);
    }

    [Fact]
    public void ASignedInPlayerNeverSendsTheDeviceSecret()
    {
        // The service has to be replaced before Login, which would otherwise sign in as the
        // device.
        Singleton<GameServiceBase>.Value = new GooglePlayGameService(new SignedInGamesClient());
        server.Status = 401;

        Assert.Equal("failed", Hear(() => Client.Login(_ => { }, _ => heard.Add("failed"))));
        // Comparing the whole request means an added device key would fail the test, and Single
        // shows that the refusal leads to no second attempt.
        Assert.Equal(
            new LoginRequest(LoginKind.GameService, "code", true),
            RecordJson.Read<LoginRequest>(server.Requests.Single().Body)
        );
    }

    private static string Describe(JsonNode? call) => $"{call?["Method"]}:{call?["Attempt"]}";

    /// <summary>
    /// Clears heard first, so the result covers this action alone. Flush sends queued calls without
    /// the three-second wait, and the steps let replies arrive and callbacks run.
    /// </summary>
    private string Hear(Action act)
    {
        heard.Clear();
        act();
        Client.Flush();
        driver.Step(3);
        return string.Join(' ', heard);
    }
}
