/*
 * Holds options that PelloranAPI carries in its Settings property, which starts as an instance
 * with these defaults: switches off, except the panel button, and texts empty.
 */
namespace zudeviduduvoze.morvex.platform;

/// <summary>What the publisher's SDK is told before it starts.</summary>
public sealed class PelloranSettings
{
    public bool WebEnabled { get; init; }
    public bool StandaloneEnabled { get; init; }
    public bool DebugLogging { get; init; }
    public bool GuildChatEnabled { get; init; }
    /// <summary>
    /// Alone here in having a setter, so it can change on an existing instance; the others are
    /// fixed at construction.
    /// </summary>
    public bool RendersPanelButton { get; set; } = true;
    public string AnalyticsId { get; init; } = "";
    public string AnalyticsKey { get; init; } = "";
    public string AutomaticAnalyticsMode { get; init; } = "";
    public string AnalyticsEnvironmentKey { get; init; } = "";
    public string AnalyticsCollectUrl { get; init; } = "";
    public string AnalyticsEngageUrl { get; init; } = "";
    public string AttributionEnvironment { get; init; } = "";
    public string AttributionAppToken { get; init; } = "";
    /// <summary>
    /// Init fixes the reference only; entries can still be added later.
    /// </summary>
    public Dictionary<string, string> AttributionEventTokens { get; init; } = [];
}
