namespace zudeviduduvoze.morvex;

/// <summary>
/// The settings popup: volumes, picture quality and accounts on the home screen, the ways out of a match inside one.
/// Its content is lent to a message, and taken back when that is gone.
/// </summary>
public sealed partial class SettingsPanel : Component
{
    public const string SettingsMessageId = "SettingsPanel";

    private const float FullVolume = 100;
    private const float OffAlpha = 0.5f;

    /// <summary>How long a volume must rest before it is kept.</summary>
    private const float VolumeRestSeconds = 0.5f;

    /// <summary>Raised each time the panel is shown.</summary>
    public event Action? OnShowPanel;

    public static SettingsPanel Instance => Singleton<SettingsPanel>.Required;

    /// <summary>The panel, or null in the moments of a restart when there is none.</summary>
    public static SettingsPanel? Existing => Singleton<SettingsPanel>.Value;

    public required Node Panel { get; init; }
    public required Node PanelGeneralSettings { get; init; }
    public required Node PanelMatch { get; init; }
    public required Slider SoundSlider { get; init; }
    public required Slider MusicSlider { get; init; }
    public required GenericButton SupportButton { get; init; }
    public required GenericButton PelloranButton { get; init; }
    public required Image GameServiceIcon { get; init; }
    public required Label GameServiceUserId { get; init; }
    public required Label PelloranUserId { get; init; }

    public bool IsSettingPanelOpen { get; private set; }

    /// <summary>Whether the panel or one of its questions is in use, which keeps a match paused.</summary>
    public bool IsAnyOptionOpen { get; private set; }

    public bool IsFromHomescreen { get; private set; }

    private static SettingState Settings => GameData.Current.MetaDataState.SettingState;

    /// <summary>Gives the shown scene's sound the volumes that were last chosen.</summary>
    public static void ApplyVolumes()
    {
        var local = GameData.Current.GameSettings;
        SoundManager.instance?.SetSfxVolume(local.SoundVolume / FullVolume);
        SoundManager.instance?.SetMusicVolume(local.MusicVolume / FullVolume);
    }

    public void ShowSettingsPanel(bool isFromHomescreen)
    {
        IsFromHomescreen = isFromHomescreen;
        if (IsSettingPanelOpen)
            return;

        IsSettingPanelOpen = IsAnyOptionOpen = true;
        PanelGeneralSettings.SetActive(isFromHomescreen);
        PanelMatch.SetActive(!isFromHomescreen);
        if (isFromHomescreen)
            SetSettings();

        var message = new Message
        {
            Title = Ui.Text("SettingsPanel.Title"),
            Icon = isFromHomescreen ? null : GameManager.Instance.GetSpriteFromTheme("SettingsIcon"),
            MessageId = SettingsMessageId,
            MessageContent = Panel,
            DontDestroyContentOnDismiss = true,
            ImmediateDispatch = true,
            AutoCloseOnButtonClick = false,
        };
        message.OnButtonClicked += (_, _) => Dismiss();
        MessageManager.Instance.AddMessage(message);
        OnShowPanel?.Invoke();
    }

    /// <summary>Fills the sliders and the accounts from the player's records, and applies the volumes.</summary>
    public void SetSettings()
    {
        (SoundSlider.Value, MusicSlider.Value) = (Settings.SoundVolume, Settings.MusicVolume);
        FollowSliders();

        var (service, publisher) = (GameServiceManager.GameService, PelloranManager.Instance.API);
        var notConnected = Shout("SettingsPanel.Account.NotConnected");
        GameServiceIcon.Sprite = GameManager.Instance.GetSpriteFromTheme("GooglePlayLogo");
        GameServiceUserId.Text = service.IsSignedIn ? RichText.Escape(service.PlayerName) : notConnected;
        PelloranUserId.Text = publisher.UserId > 0 ? RichText.Escape(publisher.UserName) : notConnected;
        ShowAccount(GameServiceIcon.Node.Parent!, service.IsSignedIn);
        // Without a user the publisher has no window to open on this computer.
        ShowAccount(PelloranButton.Node, publisher.UserId > 0);
        PelloranButton.SetEnable(publisher.UserId > 0);
    }

    /// <summary>An account that this computer does not have is shown faded, as a switch that is off.</summary>
    private static void ShowAccount(Node tile, bool connected) =>
        tile.GetOrAdd<CanvasGroup>().Alpha = connected ? 1 : OffAlpha;

    public void ResetToDefault() => IsSettingPanelOpen = IsAnyOptionOpen = false;

    public void CloseSettingsPanel() => MessageManager.Instance.CloseMessage(SettingsMessageId);

    protected override void OnCreate()
    {
        if (!Singleton<SettingsPanel>.Claim(this))
        {
            Node.Destroy();
            return;
        }

        Node.KeepAcrossScenes();
        SoundSlider.OnValueChanged += _ => FollowSliders();
        MusicSlider.OnValueChanged += _ => FollowSliders();
        PelloranButton.OnClick += _ => PelloranManager.Instance.API.OpenWindow();
        SupportButton.OnClick += _ => SendEmail();
        SupportButton.Node.SetActive(ServiceSettings.Current.SupportEmail.Length > 0);
        MainMenu.OnClick += _ => MainMenuClick();
        RestartButton.OnClick += _ => AskRestart();
        ResumeButton.OnClick += _ => Dismiss();
        MessageManager.Instance.OnMessageClose += OnSettingsClose;
        MessageManager.Instance.OnMessageDestroyed += CloseSettingsFinish;
    }

    // Quitting with the popup open is a way of closing it.
    protected override void OnAppQuit()
    {
        if (!IsSettingPanelOpen)
            return;

        StoreVolumes();
        PlayFabManager.Instance.Flush();
        BackEndClient.Instance.WaitUntilIdle(TimeSpan.FromSeconds(1));
    }

    private static string Shout(string key) => Ui.Text(key).ToUpper(System.Globalization.CultureInfo.CurrentCulture);

    private static void SendEmail()
    {
        var subject = Uri.EscapeDataString(Ui.Text("Settings.Email.Title"));
        var body = Uri.EscapeDataString(Ui.Text("Settings.Email.Body", PlayFabManager.Instance.PlayFabId));
        Application.OpenUrl($"mailto:{ServiceSettings.Current.SupportEmail}?subject={subject}&body={body}");
    }

    private void Dismiss()
    {
        IsAnyOptionOpen = false;
        CloseSettingsPanel();
    }

    // Each scene has its own sound, and takes its volumes from the local save when it is shown. A volume that the
    // player moves is kept once it comes to rest, not only when the popup closes, so that it outlasts a game that ends
    // without its close; a drag is kept once, not at each step.
    private void FollowSliders()
    {
        var local = GameData.Current.GameSettings;
        (local.SoundVolume, local.MusicVolume) = (SoundSlider.Value, MusicSlider.Value);
        ApplyVolumes();
        if (!IsSettingPanelOpen)
            return;

        Tweens.Kill(this);
        Tweens.DelayedCall(VolumeRestSeconds, StoreVolumes, unscaled: true).SetTarget(this);
    }

    private void StoreVolumes()
    {
        Settings.SoundVolume = (int)SoundSlider.Value;
        Settings.MusicVolume = (int)MusicSlider.Value;
    }

    private void OnSettingsClose(Message message, string? buttonClicked)
    {
        if (message.MessageId != SettingsMessageId)
            return;

        IsSettingPanelOpen = false;
        StoreVolumes();
        if (IsFromHomescreen)
            PelloranManager.Instance.LinkPelloranAccount();
    }

    private void CloseSettingsFinish(Message message)
    {
        if (message.MessageId == SettingsMessageId)
            Node.Add(Panel.Hidden());
    }
}
