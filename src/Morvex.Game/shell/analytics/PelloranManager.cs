/*
 * Starts the publisher's SDK with settings from the current deployment and turns its string-named
 * events into C# events. InitializePelloran configures the SDK, starts it and then attaches
 * HandlePelloranEvent, which picks the matching C# event for each name that arrives. App pauses
 * and resumes are passed on to the SDK. LinkPelloranAccount is a separate step that needs a
 * logged-in SDK user and goes through PlayFabManager.
 */
namespace Pelloran;

/// <summary>The bridge to the publisher's SDK: it starts the SDK, relays its events and links its account.</summary>
public sealed class PelloranManager : Component
{
    private const string AuthTokenChanged = "PELL_API_EVENT_GAME_AUTH_TOKEN_CHANGED";

    public event Action? eventInitializing;
    public event Action? eventReady;
    public event Action? eventUserChanged;
    public event Action? eventGameAuthChanged;
    public event Action? eventLoginComplete;
    public event Action? eventOpenPanel;
    public event Action? eventClosePanel;
    public event Action? eventUserInventory;
    public event Action? eventServiceUnavailable;
    public event Action? eventSwrveResourceUpdate;
    public event Action? eventNotificationCountUpdate;

    /// <summary>Raised with the name and the JSON of every SDK event that has no event of its own here.</summary>
    public event Action<string, string>? eventPanelMessage;

    public static PelloranManager Instance => Singleton<PelloranManager>.Required;

    public PelloranAPI API { get; } = PelloranAPI.Instance;

    /// <summary>
    /// Read while the settings are built, so the back office environment must be known before
    /// InitializePelloran is called.
    /// </summary>
    private static bool IsLive => PlayFabManager.Instance.BackOfficeEnvironement == BackOfficeEnvironement.Prod;

    /// <summary>Configures and starts the SDK, once in a run.</summary>
    public void InitializePelloran()
    {
        Log.Info("PelloranManager.InitializePelloran");
        // Returning here also keeps HandlePelloranEvent from being attached twice, which would
        // raise each relayed event twice.
        if (API.IsInitialized)
        {
            Log.Info("PelloranAPI already initialized");
            return;
        }

        var deployment = ServiceSettings.Current;
        API.Settings = ConfigureAPISettings(deployment);
        API.Initialize(deployment.PellGameId, deployment.PellMobileApiKey);
        API.Settings.RendersPanelButton = false;
        // Raised before the handler is attached, so it precedes what the SDK relays through
        // OnEvent. Listeners have to subscribe before InitializePelloran runs to hear it.
        eventInitializing?.Invoke();
        API.OnEvent += HandlePelloranEvent;
        // A delegate rather than a fixed set, so balances and level are read anew at each call. It
        // yields no fields while there is no AnalyticsManager.
        API.CommonProperties = () => AnalyticsManager.Instance?.AddStandardFieldsToDataMap() ?? [];
    }

    /// <summary>Links the publisher's account, if the player is logged in to one, to the back office's.</summary>
    public void LinkPelloranAccount()
    {
        if (API.UserId > 0)
            PlayFabManager.Instance.LinkPelloranAccount(API.GameAuthToken, API.UserId, _ => { }, OnLinkError);
    }

    public void HandlePelloranEvent(string eventName, string eventJSON)
    {
        // That event's payload is the token itself.
        Log.Info($"HandlePelloranEvent: {eventName}{(eventName == AuthTokenChanged ? "" : $" : {eventJSON}")}");
        // The switch selects a delegate, which is null when nobody has subscribed to that event.
        // Events with a member of their own drop the JSON; an unlisted name is wrapped in a lambda
        // that passes both name and JSON to eventPanelMessage.
        var listeners = eventName switch
        {
            "PELL_API_EVENT_READY" => eventReady,
            "PELL_API_EVENT_USER_CHANGED" => eventUserChanged,
            AuthTokenChanged => eventGameAuthChanged,
            "PELL_API_EVENT_LOGIN_COMPLETE" => eventLoginComplete,
            "PELL_API_EVENT_OPENING_PELLORAN" => eventOpenPanel,
            "PELL_API_EVENT_CLOSED_PELLORAN" => eventClosePanel,
            "PELL_API_EVENT_USER_INVENTORY" => eventUserInventory,
            "PELL_API_EVENT_SERVICE_UNAVAILABLE" => eventServiceUnavailable,
            "PELL_API_EVENT_SWRVE_RESOURCES_UPDATED" => eventSwrveResourceUpdate,
            "PELL_API_EVENT_NOTIFICATION_COUNT_UPDATED" => eventNotificationCountUpdate,
            _ => () => eventPanelMessage?.Invoke(eventName, eventJSON),
        };
        listeners?.Invoke();
    }

    protected override void OnCreate() => Singleton<PelloranManager>.Value = this;

    protected override void OnAppPause(bool paused)
    {
        if (paused)
            API.OnPause();
        else
            API.OnResume();
    }

    /// <summary>
    /// The analytics id, the environment key and the attribution environment depend on IsLive; the
    /// remaining values are the same for live and development.
    /// </summary>
    private static PelloranSettings ConfigureAPISettings(ServiceSettings deployment) =>
        new()
        {
            DebugLogging = true,
            AnalyticsId = IsLive ? deployment.PellAnalyticsProdId : deployment.PellAnalyticsDevId,
            AnalyticsKey = deployment.PellAnalyticsKey,
            AutomaticAnalyticsMode = "ENABLE_ALL",
            AnalyticsEnvironmentKey = IsLive
                ? deployment.PellAnalyticsProdEnvironmentKey
                : deployment.PellAnalyticsDevEnvironmentKey,
            AnalyticsCollectUrl = deployment.PellAnalyticsCollectUrl,
            AnalyticsEngageUrl = deployment.PellAnalyticsEngageUrl,
            AttributionEnvironment = IsLive ? "production" : "sandbox",
            AttributionAppToken = deployment.PellAttributionAppToken,
            AttributionEventTokens =
            {
                ["install"] = deployment.PellAttributionInstallEventToken,
                ["session"] = deployment.PellAttributionSessionEventToken,
            },
        };

    /// <summary>
    /// Only an account that is already claimed brings up a message for the player; other codes show
    /// nothing here.
    /// </summary>
    private static void OnLinkError(BackEndError error)
    {
        if (error.Code == BackEndErrorCode.AccountAlreadyClaimed)
            GameManager.Instance.ShowUnavailableMessage(GameUnavailableMessageType.LINKED_NEW_ACCOUNT_EXIST);
    }
}
