/*
 * Runs the services that report to the outside: the error service, local logs, web downloads,
 * analytics and achievements. A test calls Start, which brings the player services up in a
 * headless Driver pointed at a ScriptedServer. It then makes its calls, steps or waits the driver
 * so that queued work goes out, and reads the result from the server's recorded requests, from
 * files in the data folder or from its own callbacks. The test's driver is disposed as the test
 * method ends, before Dispose stops the server and kills the data layer.
 */
using System.Text.Json.Nodes;
using Morvex.Harness;

namespace Morvex.Game.Tests;

public sealed class OutsideServiceTests : IDisposable
{
    private readonly ScriptedServer server = new();

    public void Dispose()
    {
        server.Dispose();
        // DataLayer is reached through a static instance, so a database opened by the analytics
        // test would otherwise stay open for later tests.
        DataLayer.Kill();
    }

    [Fact]
    public void ExceptionsGoToTheErrorServiceOneAtATime()
    {
        using var driver = Start(new() { RollbarAddress = $"{server.Address}" });
        // The token is set before anything is logged because the assertion on access_token reads
        // it from the first report.
        RollbarNotifier.Instance?.ClientToken = "token";
        RollbarNotifier.SetUserID("ID");

        driver.ExpectErrors(() =>
        {
            // A plain error yields no request: three entries are logged and two items are
            // expected.
            Log.Error("Not an exception");
            Log.Exception(new TimeoutException("tab\there \"quoted\" C\\dir"));
            Log.Exception(new TimeoutException("at 12:30"));
        });
        // Reports leave one at a time, so several steps are needed before both have reached the
        // server.
        driver.Step(4);

        Assert.All(server.Requests, request => Assert.Equal("/api/1/item/", request.Path));
        var items = server.Requests.Select(request => JsonNode.Parse(request.Body)).ToList();
        // Double quotes turn into spaces and the backslash into a slash, while the tab survives.
        // The text before the colon becomes the class, but "at 12:30" has a colon of its own, so
        // that report keeps its whole text under the class "exception".
        Assert.Equal(
            [
                """{"class":"TimeoutException","message":"tab\there  quoted  C/dir"}""",
                """{"class":"exception","message":"TimeoutException: at 12:30"}""",
            ],
            items.Select(item => item?["data"]?["body"]?["trace"]?["exception"]?.ToJsonString())
        );
        Assert.Equal(
            ("token", """{"id":"ID"}"""),
            ($"{items[0]?["access_token"]}", items[0]?["data"]?["person"]?.ToJsonString())
        );
    }

    [Fact]
    public void WithoutAnAddressReportsStayInALocalFileThatLacksTheToken()
    {
        using var driver = Start();
        RollbarNotifier.Instance?.ClientToken = "hush";

        RollbarNotifier.Instance?.SendToRollbar("Shell: MAINTENANCE", "Shell.Show()", "info");
        driver.Step();

        string log = File.ReadAllText(Path.Combine(Application.DataFolder, RollbarNotifier.LocalLogName));
        Assert.Contains("MAINTENANCE", log);
        Assert.DoesNotContain("hush", log);
    }

    [Fact]
    public void LocalLogsStopGrowing()
    {
        using var driver = Start();

        // Fifty appends of a tenth of MaxBytes write five times MaxBytes in total. What remains on
        // disk, counted over every file whose name begins with test.log, must lie between 1 and
        // 2.2 times MaxBytes, so old text has to be dropped.
        for (int line = 0; line < 50; line++)
            BoundedLog.Append("test.log", new string('x', BoundedLog.MaxBytes / 10));

        long total = new DirectoryInfo(Application.DataFolder).GetFiles("test.log*").Sum(file => file.Length);
        Assert.InRange(total, BoundedLog.MaxBytes, BoundedLog.MaxBytes * 2.2);
    }

    [Theory]
    [InlineData(200, "running done")]
    [InlineData(404, "running http-error")]
    [InlineData(0, "running network-error")]
    public void ADownloadReportsItsEndOnce(int status, string expected)
    {
        using var driver = Start();
        server.Status = status;
        List<string> reports = [];

        // Status 0 stands for a request that never reaches the server: the file address makes it
        // fail as a network error. An unexpected body is reported as its own text, so a mismatch
        // shows in the joined string.
        WebRequestHandler.Instance.GetBodyFromHttpWithProgress(
            status == 0 ? "file:///etc/passwd" : $"{server.Address}",
            [new("a", "b c")],
            request =>
                reports.Add(
                    request switch
                    {
                        { IsDone: false } => "running",
                        { IsHttpError: true } => "http-error",
                        { IsNetworkError: true } => "network-error",
                        _ => request.Text == server.Answer ? "done" : request.Text,
                    }
                )
        );
        driver.Wait(1);

        Assert.Equal(expected, string.Join(' ', reports));
        // The space in "b c" is form-encoded as a plus. For the file address there are no
        // requests, and the check passes on the empty list.
        Assert.All(server.Requests, request => Assert.Equal("a=b+c", request.Body));
    }

    [Fact]
    public void AnalyticsNetTheCurrenciesListTheRestAndNeverFail()
    {
        using var driver = Start();
        // The database has to be loaded before Consumable.Require can find Gold and Energy.
        DataLayer.Instance.Init(Path.Combine(AppContext.BaseDirectory, "backoffice", MetaStateSettings.DatabaseName));
        var (gold, energy) = (Consumable.Require("Gold"), Consumable.Require("Energy"));
        var analytics = Singleton<AnalyticsManager>.Required;

        analytics.TrackShopTransaction(
            ShopItemType.Orbs,
            "Kit",
            ConsumableCost.Of((gold, 30), (energy, 2)),
            [RewardDataItem.Of(gold, 100)]
        );
        // An item with id -1 must neither throw nor write an event.
        analytics.TrackRewardsClaim(RewardsClaimType.Arena, 1, [new RewardDataItem { Consumable_Id = -1 }]);
        analytics.TrackMatch(GameModeType.Arena, "", cost: null);
        analytics.TrackMatchEnd(userWon: true, rewards: null);
        // The second end has no new TrackMatch before it and adds no line, so the five calls leave
        // three events.
        analytics.TrackMatchEnd(userWon: true, rewards: null);

        string[] lines = File.ReadAllLines(Path.Combine(Application.DataFolder, PelloranAPI.EventLogName));
        Assert.Equal(
            ["economy_transactions", "play_starts", "play_ends"],
            lines.Select(line => $"{JsonNode.Parse(line)?["event"]}")
        );
        // Gold is netted, 100 gained less 30 spent giving 70, while Energy is listed as a resource
        // with quantity -2.
        Assert.EndsWith(
            """
            "soft_currency_change":70,"resources_change":["resource_type: 'consumable', resource_name: 'Energy', quantity: -2"]}
            """,
            lines[0]
        );
    }

    [Fact]
    public void AnAchievementIsEarnedOnceAndOnlyByItsOwnEvent()
    {
        using var driver = Start();
        var firstWin = new FirstWin();
        var catalogue = new Catalogue(firstWin);

        // Event type 2 does not match the achievement's type 3. The first event of type 3
        // completes it, and the second no longer calls CheckForAchievement, so Checks stays at 1.
        catalogue.EvaluateAchievements(2, null);
        Assert.Equal(0, catalogue.CompletedCount);
        catalogue.EvaluateAchievements(3, null);
        catalogue.EvaluateAchievements(3, null);

        Assert.Equal((1, 1), (catalogue.CompletedCount, firstWin.Checks));
    }

    private Driver Start(ServiceSettings? settings = null) =>
        Driver.Headless(() => PlayerServices.Start(new BackEndClient(server.Address), settings));

    private sealed class FirstWin() : AchievementBase("FirstWin", eventType: 3)
    {
        public int Checks { get; private set; }

        public override void CheckForAchievement(object? args)
        {
            Checks++;
            MarkAsCompleted();
        }
    }

    private sealed class Catalogue : AchievementManagerBase
    {
        public Catalogue(AchievementBase only) => Achievements.Add(only);
    }
}
