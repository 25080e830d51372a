using System.Globalization;

namespace zudeviduduvoze.morvex;

// The first half of the start-up chain: from the local save to the login. Each step is started by the end of the one
// before it, and a failure ends the chain in the unavailable message.
public sealed partial class GameManager
{
    private const string Culture = "en";
    private const string LanguagePath = "Lang/{0}";

    /// <summary>The back office that this build plays against, as its settings say: the live one unless they say otherwise.</summary>
    public BackOfficeEnvironement Environment => ServiceSettings.Current.BackOfficeEnvironment;

    /// <summary>True until the ready step has run once since the program started, whatever came of it.</summary>
    public static bool IsFirtsInitInPorgress => !PersistantGameManager.Instance.HasReachedReadyStep;

    private void StartUp()
    {
        if (!IsFirtsInitInPorgress)
        {
            LoginPlayFab();
            return;
        }

        ConfigureServices();
        GameData.Load();
        LoadCulture(Culture);
        GameData.Save();
        GameData_OnGameDataReady();
    }

    private void ConfigureServices()
    {
        var (settings, isLive) = (ServiceSettings.Current, Environment == BackOfficeEnvironement.Prod);
        PlayFabManager.Instance.BackOfficeEnvironement = Environment;
        BackEndClient.Instance.TitleId = isLive ? settings.PlayFabTitleId : settings.PlayFabTitleId_Staging;
        RollbarNotifier.Instance?.ClientToken = settings.RollbarClientId;
        RollbarNotifier.Instance?.Environement = isLive ? "prod" : "dev";
        RollbarNotifier.SetVersion(Version.FormattedVersionNumber());
    }

    private static void LoadCulture(string culture)
    {
        LoadTexts(culture);
        GameData.Current.GameSettings.Culture = culture;
    }

    /// <summary>Reads the built-in texts of a language, and formats numbers and dates as it does.</summary>
    internal static void LoadTexts(string culture = Culture)
    {
        var path = ResourceFile.GetPathFromLanguage(culture, LanguagePath);
        var file =
            ResourceFile.GetResourceFile(path, Assets.ReadText)
            ?? throw new FileNotFoundException($"The texts \"{path}\" are missing.");
        ResourceManager.LoadCulture(file, culture);

        CultureInfo.CurrentCulture = ResourceFile.GetCulture(
            ResourceFile.GetSystemLanguageFromShortCultureCode(culture)
        );
    }

    private void GameData_OnGameDataReady()
    {
        var persistent = PersistantGameManager.Instance;
        persistent.Node.GetOrAdd<PelloranManager>().InitializePelloran();

        GameServiceManager.GameService.OnGameServiceEvent += GameService_OnGameServiceEvent;
        AchievementBase.Service = GameServiceManager.Achievements;
        // The game service signs in once in a run, so a second attempt at the first start would wait for ever.
        if (persistent.HasSignInEnded)
            LoginPlayFab();
        else
            GameServiceManager.GameService.Init();
    }

    private void GameService_OnGameServiceEvent(GameServiceEvent happened)
    {
        Log.Info($"GameService_OnGameServiceEvent - {happened.EventType}");
        if (happened.EventType is not (GameServiceEventType.SignInSuccess or GameServiceEventType.SingInFailed))
            return;

        PersistantGameManager.Instance.HasSignInEnded = true;
        LoginPlayFab();
    }

    private void LoginPlayFab()
    {
        if (PelloranAPI.Instance is { UserId: > 0 } publisher)
            PlayFabManager.Instance.LoginWithPell(
                publisher.GameAuthToken,
                publisher.UserId,
                OnLoginSuccess,
                _ => Login()
            );
        else
            Login();

        void Login() => PlayFabManager.Instance.Login(OnLoginSuccess, OnBackEndFailure);
    }

    private void OnLoginSuccess(LoginResult result)
    {
        Log.Info($"{result}");
        RollbarNotifier.SetUserID(result.AccountId);
        DownloadTitleData();
    }

    /// <summary>Only a server that gives no answer at all may be a matter of the connection.</summary>
    private void OnBackEndFailure(BackEndError error) =>
        FailStartUp(
            error.Code == BackEndErrorCode.Unreachable
                ? GameUnavailableMessageType.HOST_UNREACHABLE
                : GameUnavailableMessageType.BACKOFFICE_ERROR,
            error.Message
        );

    private void FailStartUp(GameUnavailableMessageType reason, string cause)
    {
        Log.Warning($"Start-up stopped with {reason}: {cause}");
        ShowUnavailableMessage(reason);
    }
}
