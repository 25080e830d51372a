/*
 * Checks avatar fetching, user registration and its keep-alive, match-making polls and user info
 * against a local server that gives scripted answers and records its requests. The services keep
 * static state, which the constructor resets before a test runs. A test calls Settings to point
 * them at an address, scripts an answer, makes a call and then runs the driver until the effect
 * shows. Two kinds of time are in play: the driver's waits run the game, while the poll timer
 * follows a fake clock that PollWhile or the test itself advances.
 */
using System.Text;
using System.Web;
using Microsoft.Extensions.Time.Testing;
using zudeviduduvoze.commonscripts.backoffice;
using zudeviduduvoze.commonscripts.web;

namespace Morvex.Game.Tests;

/// <summary>The avatar fetch and the older web back office, against a scripted server on loopback.</summary>
public sealed class LegacyWebServiceTests : EmptyWorldTest, IDisposable
{
    private const string Avatar =
        "<svg xmlns='http://www.w3.org/2000/svg' width='4' height='4'><rect width='4' height='4'/></svg>";

    private readonly ScriptedServer server = new();

    // The wall clock, which the poll timer runs on, moves only when a test moves it.
    private readonly FakeTimeProvider clock;

    public LegacyWebServiceTests()
        : this(new FakeTimeProvider(TimeProvider.System.GetUtcNow())) { }

    /// <summary>
    /// The base constructor and the field need the same clock, and an instance field cannot be read
    /// in a base call. The public constructor therefore makes the clock and passes it through this
    /// one.
    /// </summary>
    private LegacyWebServiceTests(FakeTimeProvider clock)
        : base(new DriverOptions { Clock = clock })
    {
        this.clock = clock;
        // Static state lives as long as the process, so a user or a waiting request left by one
        // test would otherwise show up in the next.
        SteamWebApi.Reset();
        BackOfficeUser.Reset();
        BackOfficeMatchMaking.Reset();
        Add(new WebRequestHandler());
    }

    [Fact]
    public void AnAvatarServesEveryWaitingRequestOfItsPlayerOldestFirstAndTheKeyStaysOutOfTheLog()
    {
        Settings(
            new() { SteamWebApiAddress = server.Address.AbsoluteUri, SteamApiKey = "0123456789ABCDEF0123456789ABCDEF" }
        );
        List<string> served = [];
        // An unreadable answer serves nobody but leaves the request waiting. The good answer to
        // the second request then serves both, in the order they were made.
        server.Answer = "not json";
        SteamWebApi.GetSteamUserAvatar("7656&evil=1", _ => served.Add("first"));
        Driver.Until(() => server.Requests.Count == 1);
        Driver.Wait(0.5f);

        Summaries($"{server.Address}avatar.svg");
        SteamWebApi.GetSteamUserAvatar("7656&evil=1", _ => served.Add("second"));
        Driver.Until(() => served.Count >= 2);
        server.Answer = "{}";
        SteamWebApi.GetSteamUserAvatar("other", _ => served.Add("other"));
        // The four requests are the unreadable summary, the good summary, the picture and the
        // summary for the other player. The last gets an empty object, so its request stays
        // pending.
        Driver.Until(() => server.Requests.Count == 4);
        Driver.Wait(0.5f);

        Assert.Equal(["first", "second"], served);
        Assert.Equal(["other"], SteamWebApi.Pending.Select(request => request.Id));
        // The id is escaped, so it cannot add to the query.
        var query = HttpUtility.ParseQueryString(server.Queries.First());
        Assert.Equal(("7656&evil=1", null), (query["steamids"], query["evil"]));
        Assert.DoesNotContain(
            Driver.Logged,
            entry => entry.Message.Contains("0123456789ABCDEF", StringComparison.Ordinal)
        );
    }

    [Theory]
    [InlineData("http://example.org/", "a picture's address on plain HTTP elsewhere")]
    [InlineData("javascript:alert(1)", "no web address")]
    public void APictureFromAnAddressThatIsNotSafeIsNotFetched(string picture, string why)
    {
        Settings(new() { SteamWebApiAddress = server.Address.AbsoluteUri, SteamApiKey = "KEY" });
        Summaries(picture + "avatar.svg");
        SteamWebApi.GetSteamUserAvatar("1", _ => Assert.Fail(why));
        Driver.Wait(2);
        // The one request is the summary that names the picture. Two seconds later the picture
        // itself has still not been asked for, and a call to the callback would have failed the
        // test with the reason given.
        Assert.Single(server.Requests);
    }

    [Fact]
    public void WithoutASafeAddressNothingIsSent()
    {
        Settings(
            new()
            {
                SteamWebApiAddress = "http://example.org/",
                SteamApiKey = "KEY",
                LegacyBackOfficeAddress = "http://example.org/",
            }
        );
        SteamWebApi.GetSteamUserAvatar("1", _ => { });
        BackOfficeUser.RegisterUser(new() { UserId = 5 });
        Driver.Wait(1);
        // An address that is refused gives no URL at all, and the calls above then send nothing.
        Assert.Null(ApiSettings.GetUrl(ApiSettings.API_URL_REGISTER_USER));
        Assert.Empty(server.Requests);
    }

    [Fact]
    public void AFailedRegistrationIsTriedAgainTenSecondsLaterAndAnUnreadableAnswerIsAFailure()
    {
        Settings(new() { LegacyBackOfficeAddress = server.Address.AbsoluteUri });
        Assert.Equal(-1, BackOfficeUser.UserId);
        // No user is registered yet, so the id is -1. The cancel is still sent and carries that
        // value.
        BackOfficeMatchMaking.CancelMatchMaking();
        Driver.Until(() => server.Requests.Count == 1);
        Assert.Equal("userId=-1", server.Requests.Single().Body);

        var completed = 0;
        Action count = () => completed++;
        BackOfficeUser.OnRegisterUserCompleted += count;
        try
        {
            // A document type is refused, so what it declares never counts, and the answer is a failure.
            server.Answer = "<!DOCTYPE r [<!ENTITY t 'true'>]><response><result>&t;</result></response>";
            BackOfficeUser.RegisterUser(
                new()
                {
                    UserId = 5,
                    NickName = "Nurse",
                    BundleId = "morvex",
                }
            );
            // The completed event is raised after a failure too, so the count tells how many
            // attempts have ended and Registered tells how the last one went.
            Driver.Until(() => completed == 1);
            Assert.False(BackOfficeUser.Registered);
            // Nine seconds on there is still no second attempt, and the next wait allows two more,
            // which places the retry near the ten-second mark. The good answer is scripted in
            // between, so that the retry meets it.
            Driver.Wait(9);
            Assert.Equal(1, completed);

            // The upper-case result shows that case does not matter when the answer is read.
            server.Answer = "<response><result>TRUE</result><message/></response>";
            Driver.Until(() => completed == 2, 2);
            Assert.Equal((true, 5L), (BackOfficeUser.Registered, BackOfficeUser.UserId));
        }
        finally
        {
            BackOfficeUser.OnRegisterUserCompleted -= count;
        }
        Assert.Equal(["/MatchMaking.aspx", "/RegisterUser.aspx", "/RegisterUser.aspx"], Paths());
        Assert.Contains("nickName=Nurse", server.Requests.ElementAt(1).Body, StringComparison.Ordinal);
    }

    [Fact]
    public void ARegistrationThatSucceedsAtOnceIsKeptAliveEveryTenSeconds()
    {
        Settings(new() { LegacyBackOfficeAddress = server.Address.AbsoluteUri });
        server.Answer = "<response><result>true</result><message/></response>";
        BackOfficeUser.RegisterUser(new() { UserId = 5 });
        Driver.Until(() => BackOfficeUser.Registered);
        // The extra 0.2 seconds carry the wait past the first ten-second mark. The Until that
        // follows gives the request time to reach the server.
        Driver.Wait(10.2f);
        Driver.Until(() => server.Requests.Count == 2);
        Driver.Wait(10);
        Driver.Until(() => server.Requests.Count == 3);
        Assert.Equal(["/RegisterUser.aspx", "/KeepAlive.aspx", "/KeepAlive.aspx"], Paths());
    }

    [Fact]
    public void MatchMakingPollsOnTheMainThreadUntilARoomIsFoundAndReadsItLowerCased()
    {
        Settings(new() { LegacyBackOfficeAddress = server.Address.AbsoluteUri });
        server.Answer = "<response><result>true</result><message/></response>";
        var registered = false;
        BackOfficeUser.OnRegisterUserCompleted += () => registered = true;
        BackOfficeUser.RegisterUser(new() { UserId = 5 });
        Driver.Until(() => registered);

        List<string> found = [];
        Action<BackOfficeMatchMaking.RoomInfo> listen = room => found.Add($"{room}");
        BackOfficeMatchMaking.OnMatchMakingRoomFound += listen;
        try
        {
            // Polls with nowhere to go are dropped, and nothing breaks.
            BackOfficeMatchMaking.StartMatchmaking();
            clock.Advance(BackOfficeMatchMaking.PollInterval);
            Assert.Contains(
                Driver.Logged,
                entry => entry.Message.Contains("a poll was dropped", StringComparison.Ordinal)
            );
            BackOfficeMatchMaking.StopTimer();
            // The stage id has a fraction so that the last assert can check how it is written in
            // the request: with a point, as stageId=2.5.
            BackOfficeMatchMaking.RegisterForMatchmaking(new(), Add(new QueuedMainThreadDispatcher()), 2.5f, true);
            BackOfficeMatchMaking.StartMatchmaking();
            // These answers succeed but carry no message, so they count as attempts without
            // finding a room, and the polling goes on.
            PollWhile(() => BackOfficeMatchMaking.CurrentMatchMakingAttempt < 2);

            server.Answer = "<response><result>true</result><message>Ward-7;Host.Example:8080</message></response>";
            PollWhile(() => found.Count == 0);
            // Once a room is found, the timer polls no more.
            int asked = server.Requests.Count;
            clock.Advance(BackOfficeMatchMaking.PollInterval * 3);
            // Runs two frames, so that a poll handed to the main thread would still get its chance
            // to be sent before the requests are counted.
            Driver.Step(2);
            Assert.Equal(asked, server.Requests.Count);
        }
        finally
        {
            BackOfficeMatchMaking.OnMatchMakingRoomFound -= listen;
        }
        Assert.Equal(["ward-7;host.example:8080"], found);
        Assert.False(BackOfficeMatchMaking.IsMatchMakingRunning);
        Assert.Contains(server.Requests, request => request.Body.Contains("stageId=2.5", StringComparison.Ordinal));
    }

    [Fact]
    public void UserInfoComesAsJsonOrAsNone()
    {
        Settings(new() { LegacyBackOfficeAddress = server.Address.AbsoluteUri });
        List<ApiUserInfo?> answers = [];
        Action<ApiUserInfo?> listen = answers.Add;
        BackOfficeUser.OnGetUserInfoCompleted += listen;
        try
        {
            server.Answer =
                """{"Name":"Nurse","Id":"5","Lvl":12,"Currency":300,"Country":"NL","LastSeen":"now","Type":1}""";
            BackOfficeUser.GetUserInfo(5, "Nurse");
            Driver.Until(() => answers.Count == 1);
            // The event is raised for an answer that is not JSON as well, with null in place of
            // the user, so a listener has to expect null.
            server.Answer = "<html/>";
            BackOfficeUser.GetUserInfo(5, "Nurse");
            Driver.Until(() => answers.Count == 2);
        }
        finally
        {
            BackOfficeUser.OnGetUserInfoCompleted -= listen;
        }
        Assert.Equal(("Nurse", 12), (answers[0]?.Name, answers[0]?.Lvl));
        Assert.Null(answers[1]);
    }

    /// <summary>Moves the poll timer's clock on a poll at a time, each time until its answer is in, while the condition holds.</summary>
    private void PollWhile(Func<bool> condition)
    {
        while (condition())
        {
            // Read before the clock moves, so that a higher count means this very poll has been
            // answered. The running flag is the other way out: it goes off when a poll finds a
            // room.
            int answered = BackOfficeMatchMaking.CurrentMatchMakingAttempt;
            clock.Advance(BackOfficeMatchMaking.PollInterval);
            Driver.Until(() =>
                BackOfficeMatchMaking.CurrentMatchMakingAttempt > answered
                || !BackOfficeMatchMaking.IsMatchMakingRunning
            );
        }
    }

    private List<string> Paths() => [.. server.Requests.Select(request => request.Path)];

    private static void Settings(ServiceSettings settings) => Singleton<ServiceSettings>.Value = settings;

    private void Summaries(string picture)
    {
        // With three dollar signs only the triple braces insert a value; the shorter runs of
        // braces stay as JSON. Other requests get this answer, while the picture's path has a
        // route of its own.
        server.Answer = $$$"""{"response":{"players":[{"avatarmedium":"{{{picture}}}"}]}}""";
        server.Routes["/avatar.svg"] = ("image/svg+xml", Encoding.UTF8.GetBytes(Avatar));
    }

    /// <summary>
    /// Hides the base method rather than overriding it. Because the class names IDisposable again,
    /// a call through the interface comes here; without that, the test runner would reach only the
    /// base method and the server would stay open.
    /// </summary>
    public new void Dispose()
    {
        server.Dispose();
        base.Dispose();
    }
}
