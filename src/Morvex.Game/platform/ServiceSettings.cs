namespace zudeviduduvoze.morvex.platform;

/// <summary>
/// The addresses, ids and keys of outside services, which differ from one deployment to the next. Empty means off, and
/// all are empty by default: the game then talks to its own back office alone.
/// </summary>
public sealed partial class ServiceSettings
{
    /// <summary>The JSON file beside the program that sets any of these members.</summary>
    public const string FileName = "services.json";

    public static ServiceSettings Current => Singleton<ServiceSettings>.GetOrCreate(() => new());

    public string SupportEmail { get; init; } = "";

    /// <summary>The page to get a newer version from.</summary>
    public string StoreLink { get; init; } = "";

    /// <summary>
    /// The back office that this deployment plays against: the live one, <c>Prod</c>, or <c>Staging</c> or <c>Dev</c>,
    /// which address <see cref="PlayFabTitleId_Staging"/> and show the developer's tools and the version line.
    /// </summary>
    public BackOfficeEnvironement BackOfficeEnvironment { get; init; } = BackOfficeEnvironement.Prod;

    public string PlayFabTitleId { get; init; } = "";
    public string PlayFabTitleId_Staging { get; init; } = "";
    public string ChatServiceAppId { get; init; } = "";

    /// <summary>The error-tracking service's HTTPS address, without a path.</summary>
    public string RollbarAddress { get; init; } = "";
    public string RollbarClientId { get; init; } = "";

    public long PellGameId { get; init; }
    public string PellMobileApiKey { get; init; } = "";
    public string PellAnalyticsDevId { get; init; } = "";
    public string PellAnalyticsProdId { get; init; } = "";
    public string PellAnalyticsKey { get; init; } = "";
    public string PellAnalyticsDevEnvironmentKey { get; init; } = "";
    public string PellAnalyticsProdEnvironmentKey { get; init; } = "";
    public string PellAnalyticsCollectUrl { get; init; } = "";
    public string PellAnalyticsEngageUrl { get; init; } = "";
    public string PellAttributionAppToken { get; init; } = "";
    public string PellAttributionInstallEventToken { get; init; } = "";
    public string PellAttributionSessionEventToken { get; init; } = "";

    /// <summary>Where error reports go. Null unless the token could travel there safely.</summary>
    internal Uri? ErrorReportEndpoint =>
        Uri.TryCreate(RollbarAddress, UriKind.Absolute, out var host)
        && host is { Scheme: "https" } or { Scheme: "http", IsLoopback: true }
            ? new Uri(host, "/api/1/item/")
            : null;

    /// <summary>Reads <see cref="FileName"/> in the folder, if there is one.</summary>
    /// <exception cref="System.Text.Json.JsonException">The file is not valid.</exception>
    public static ServiceSettings Load(string folder)
    {
        string path = Path.Combine(folder, FileName);
        return File.Exists(path) ? RecordJson.Read<ServiceSettings>(File.ReadAllText(path)) : new();
    }
}
