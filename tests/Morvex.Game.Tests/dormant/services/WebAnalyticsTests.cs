/*
 * Tests when GoogleAnalyticsClient repeats the last screen view to keep a session alive. Time is
 * moved by stepping the driver, and Screens reads back what was written to the screen log.
 */
using zudeviduduvoze.commonscripts.analytics;

namespace Morvex.Game.Tests;

/// <summary>Screen views, repeated shortly before the analytics session would time out.</summary>
public sealed class WebAnalyticsTests : EmptyWorldTest
{
    /// <summary>
    /// With a time-out of 60, no repeat by 44 seconds and two by 91 put the interval between 44 and
    /// 45.5 seconds.
    /// </summary>
    [Theory]
    [InlineData(60, 44, 1)]
    [InlineData(60, 91, 3)]
    // However short the time-out, a repeat waits a second: never one each frame.
    [InlineData(10, 0.5f, 1)]
    [InlineData(10, 2.5f, 3)]
    public void TheLastScreenIsSentAgainBeforeTheSessionTimesOut(int timeout, float seconds, int views)
    {
        var client = Add(new GoogleAnalyticsClient { GoogleAnalytics = new() { SessionTimeout = timeout } });
        client.LogScreen("Home");
        Driver.Wait(seconds);
        Assert.Equal(views, Screens().Count(screen => screen == "Home"));
    }

    [Fact]
    public void NothingIsSentOrScheduledBeforeAScreenIsKnownAndNothingAfterTheClientGoes()
    {
        var client = Add(new GoogleAnalyticsClient { GoogleAnalytics = new() { SessionTimeout = 20 } });
        client.KeepAlive();
        Driver.Wait(30);
        Assert.Empty(Screens());

        client.LogScreen("Shop");
        // The long wait that follows would show a repeat if disposing left the schedule running.
        client.Dispose();
        Driver.Wait(30);
        Assert.Equal(["Shop"], Screens());
    }

    private IEnumerable<string> Screens()
    {
        var path = Path.Combine(Driver.DataFolder, WebAnalytics.ScreenLogName);
        // No file means nothing has been sent yet. Entries without a screen property are skipped.
        return File.Exists(path)
            ? File.ReadAllLines(path)
                .Select(line => System.Text.Json.JsonDocument.Parse(line).RootElement)
                .Where(view => view.TryGetProperty("screen", out _))
                .Select(view => view.GetProperty("screen").GetString()!)
            : [];
    }
}
