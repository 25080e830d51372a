using static zudeviduduvoze.morvex.meta.state.MetaStateSettings;

namespace zudeviduduvoze.morvex;

// The second half of the start-up chain: from the title data to "back office ready".
public sealed partial class GameManager
{
    /// <summary>Raised once, when the game data is open and the player's records are in.</summary>
    public event Action? OnBackOfficeReady;

    public bool IsBackOfficeReady { get; private set; }

    private Routine? announcing;

    /// <summary>Runs the action now if the back office is ready, and otherwise once it is.</summary>
    public void WhenBackOfficeReady(Action action)
    {
        if (IsBackOfficeReady)
        {
            action();
            return;
        }

        OnBackOfficeReady += Once;

        void Once()
        {
            OnBackOfficeReady -= Once;
            action();
        }
    }

    /// <summary>Tells the versions in use, in builds that do not play against the live back office.</summary>
    public required Label DebugText { get; init; }

    private static string DatabasePath => Path.Combine(Application.DataFolder, StaticSettings.DATABASE_PATH);

    private void DownloadTitleData()
    {
        Log.Info("DOWNLOADING TITLE DATA");
        BackEndClient.Instance.ReadTitleData(
            [TitleDataKey_CdnManifest, TitleDataKey_ServerInfo, TitleDataKey_EventManager],
            DownloadTitleData_Completed,
            OnBackEndFailure
        );
    }

    private void DownloadTitleData_Completed(DataResult result)
    {
        RoutineTasksManager.Instance.ReadTitleData(result, fromRoutineTask: false);
        if (!IsGameAvailable)
            return;

        if (
            !RecordJson.TryRead(result.Data.GetValueOrDefault(TitleDataKey_CdnManifest), out AssetManifest? manifest)
            || !RecordJson.TryRead(
                result.Data.GetValueOrDefault(TitleDataKey_EventManager, "{}"),
                out EventManagerState? events
            )
        )
        {
            FailStartUp(
                GameUnavailableMessageType.BACKOFFICE_ERROR,
                "The manifest or the event states are unreadable."
            );
            return;
        }

        GameData.Current.EventManagerState = events;
        RemoteAssetManager.Init(manifest).DownloadStartupAssets(OnRemoteAssetsDownloaded);
    }

    private void OnRemoteAssetsDownloaded()
    {
        // A download can outlast the shell that started it.
        if (IsDestroyed)
            return;
        // The game data is opened while the player logs in, and its tables are read meanwhile.
        if (!IsBackOfficeReady && !TryGameData(OpenGameData))
            return;

        var login = new CloudScriptMethod { Method = BackOfficeMethods.PlayerLogin }
            .With("DisplayName", PlayFabManager.Instance.PlayerName)
            .With("UniqueId", Device.UniqueId);
        PlayFabManager.Instance.InvokeBackOffice(login, OnBackOfficePlayerLoginComplete);
    }

    private void OnBackOfficePlayerLoginComplete(CloudScriptResponse response, CloudScriptMethod call)
    {
        if (response.ResponseCode == ResponseCode.Success)
            BackEndClient.Instance.ReadPlayerRecords(
                [DataKey_MetaDataState, DataKey_CampaignData, DataKey_CurrentArena, DataKey_Inbox],
                OnUserDataComplete,
                OnBackEndFailure
            );
    }

    private void OnUserDataComplete(DataResult result)
    {
        Log.Info("BackOffice UserDataResult");
        if (
            !RecordJson.TryRead(result.Data.GetValueOrDefault(DataKey_MetaDataState), out MetaDataState? player)
            || !RecordJson.TryRead(result.Data.GetValueOrDefault(DataKey_CampaignData), out CampaignDataState? campaign)
        )
        {
            FailStartUp(GameUnavailableMessageType.BACKOFFICE_ERROR, "The player's records are unreadable.");
            return;
        }

        RoutineTasksManager.Instance.SyncInbox(result);
        if (result.Data.GetValueOrDefault(DataKey_CurrentArena) is { Length: > 0 } arena)
            ArenaInfo.Instance.SetArena(arena, fromArenaScreen: false);
        (GameData.Current.MetaDataState, GameData.Current.CampaignDataState) = (player, campaign);
        ServerUTCDiff = player.ServerDateTime - ServerClock.DeviceUtcNow;
        if (!IsBackOfficeReady && announcing is not { IsRunning: true })
            OnGameDataAndGameServiceReady();
    }

    private void OnGameDataAndGameServiceReady()
    {
        PersistantGameManager.Instance.HasReachedReadyStep = true;
        announcing = StartRoutine(AnnounceBackOfficeReady());
    }

    /// <summary>
    /// Builds the game's model of the game data a frame after the records were read, and tells its readers in the
    /// frame after that, so that no one frame does both.
    /// </summary>
    private IEnumerator<Wait> AnnounceBackOfficeReady()
    {
        yield return Wait.NextFrame;
        if (!TryGameData(BuildMetaModel))
            yield break;
        yield return Wait.NextFrame;
        IsBackOfficeReady = true;
        if (IsGameAvailable)
            RoutineTasksManager.Instance.Start();
        // Once in a run, at the first ready step that succeeds, even if earlier ones did not.
        if (ChatManager.Instance is { IsSetUp: false } chat)
            chat.SetupChat(PlayFabManager.Instance.PlayFabId);
        Log.Info("OnBackOfficeReady - All Completed.");
        LocalNotificationManager.Clear();
        SettingsPanel.Instance.SetSettings();
        OnBackOfficeReady?.Invoke();
        PelloranManager.Instance.LinkPelloranAccount();
        TellOfMovedKey();
    }

    /// <summary>A damaged device key cost the player their account on this device; they are told where it lies.</summary>
    private void TellOfMovedKey()
    {
        if (Device.TakeMovedAsideKey() is not { } aside)
            return;
        var message = ShowGenericMessage(
            Ui.Text("Homescreen.DamagedKey.Title"),
            Ui.Text("Homescreen.DamagedKey.Message", aside),
            image: null,
            show: false
        );
        message.IconSceneObject = Ui.Emblem("Emblem", Place.Fill(), "Icons/Lock", Look.Player);
        // A new player's first tutorial begins at once, and this must be read before it.
        message.LayerName = MessageLayer.Blocking;
        message.AllButtons.Add(Ui.Text("Homescreen.DamagedKey.Button").ToUpperInvariant());
        MessageManager.Instance.AddMessage(message);
    }

    /// <summary>Runs a step of opening the game data; a fault in the data fails the start-up.</summary>
    private bool TryGameData(Action step)
    {
        try
        {
            step();
            return true;
        }
        catch (GameDataException error)
        {
            // A bad copy of the right size would otherwise pass for current at every retry.
            MorvexSceneManager.UnloadGameData();
            RemoteAssetManager.Current.Discard(DatabasePath);
            FailStartUp(GameUnavailableMessageType.BACKOFFICE_ERROR, error.Message);
            return false;
        }
    }

    private void OpenGameData()
    {
        var downloads = RemoteAssetManager.Current;
        DataLayer.Instance.Init(DatabasePath);
        var version = DataLayer.Instance.DataVersion.Version;
        ShowDebugText(downloads.DataVersion, version);
        if (version != downloads.DataVersion)
            throw new GameDataException($"The game data is version {version}, not {downloads.DataVersion}.");
        _ = DataLayer.Instance.ReadAhead();
    }

    private static void BuildMetaModel()
    {
        GameData.Current.EventManagerState.SyncState(EventData.GetAllEvents());
        MetaManager.Init();
        ResourcesExtension.MergeIntoTexts();
    }

    private void ShowDebugText(int remoteVersion, int localVersion)
    {
        DebugText.Text =
            $"v{Version.FormattedVersionNumber()} Env.: {Environment}, RemoteDB: {remoteVersion}, LocalDB: {localVersion}";
        DebugText.Node.SetActive(Environment != BackOfficeEnvironement.Prod);
    }
}
