namespace zudeviduduvoze.commonscripts.analytics;

/// <summary>
/// Sends screen views to web analytics, and repeats the last one shortly before the session would time out, so that
/// a player who stays on one screen stays in one session.
/// </summary>
public sealed class GoogleAnalyticsClient : Component
{
    /// <summary>How long before the time-out the last screen is sent again.</summary>
    public const float KeepAliveLeadSeconds = 15;

    /// <summary>The shortest wait between repeats, however short the client's time-out.</summary>
    public const float MinKeepAliveSeconds = 1;

    private string lastScreen = "";
    private Tween? keepAlive;

    /// <summary>The client that the screen views go through; set in the scene.</summary>
    public WebAnalytics? GoogleAnalytics { get; set; }

    public void LogScreen(string id)
    {
        ResetKeepAlive();
        lastScreen = id;
        GoogleAnalytics?.LogScreen(id);
    }

    public void ResetKeepAlive()
    {
        keepAlive?.Kill();
        var timeout = GoogleAnalytics?.SessionTimeout ?? 0;
        keepAlive = Tweens
            .DelayedCall(Math.Max(MinKeepAliveSeconds, timeout - KeepAliveLeadSeconds), KeepAlive, unscaled: true)
            .SetTarget(this);
    }

    public void KeepAlive()
    {
        if (lastScreen.Length > 0)
            LogScreen(lastScreen);
    }

    public void Dispose()
    {
        keepAlive?.Kill();
        keepAlive = null;
        GoogleAnalytics?.StopSession();
        GoogleAnalytics?.Dispose();
    }

    protected override void OnDispose() => Dispose();
}
