using System.Globalization;

namespace zudeviduduvoze.morvex.homescreenmobile;

/// <summary>
/// The popup that wins a mission already won with three medals without playing it: once, three times or ten times,
/// for that many times its cost. One choice is asked of the back office at a time.
/// </summary>
public sealed class AutoWinPanel : Component
{
    private const float ReenableDelay = 0.4f;

    /// <summary>How long the choices stay off after a level-up popup over them has gone.</summary>
    private const float LevelUpGuard = 1;

    private readonly List<ResourceButton> allButtons = [];

    /// <summary>A reward tile's side where the well has room for it.</summary>
    public const float RewardSize = 120;

    private readonly List<RewardListItem> allRewardListItem = [];
    private IMission? missionObject;
    private Action? callOnClose;
    private Message? message;

    /// <summary>True from a choice until its answer; a second click meanwhile is ignored.</summary>
    private bool isWaiting;

    /// <summary>
    /// Until when the choices ignore taps: while anything is shown over the panel and for a moment after it has gone,
    /// so that the hurried taps that closed it cannot spend on a choice beneath.
    /// </summary>
    private double uncoveredAt;

    /// <summary>
    /// Whether the choices are held off for a level-up popup, which comes over the panel unasked, with its button where
    /// the choices are: they show as off until a while after the last one has gone.
    /// </summary>
    private bool heldForLevelUp;

    public required ResourceButton Button1X { get; init; }

    public required ResourceButton Button3X { get; init; }

    public required ResourceButton Button10X { get; init; }

    public required GenericButton CloseButton { get; init; }

    public required Label AutoWinInfoText { get; init; }

    public required Node RewardItemContainer { get; init; }

    public string RewardItemTemplateName { get; init; } = RewardListItem.PoolName;

    /// <summary>Opens the popup for a mission; <paramref name="callOnClose"/> runs once when it closes.</summary>
    public void OpenPanel(IMission missionObject, Action? callOnClose = null)
    {
        (this.callOnClose, this.missionObject, isWaiting) = (callOnClose, missionObject, false);
        (uncoveredAt, heldForLevelUp) = (0, false);
        allButtons.Clear();
        allButtons.AddRange([Button1X, Button3X, Button10X]);
        AutoWinInfoText.Node.SetActive(true);
        ClearRewards();

        message = new Message
        {
            Title = Ui.Text("Homescreen.AutoWin.Rewards"),
            StyleName = MessageStyles.Fullscreen,
            MessageContent = Node,
            MessageId = "AutoWin",
            DontDestroyContentOnDismiss = true,
            ImmediateDispatch = true,
            PassInFront = true,
            AutoCloseOnButtonClick = false,
        };
        MessageManager.Instance.AddMessage(message);

        var cost = missionObject.MissionCost?.ConsumableCostItems.FirstOrDefault();
        foreach (var (button, count) in Choices)
        {
            if (cost is not null)
                button.SetResource(
                    GameManager.Instance.GetConsumableImage(cost.Consumable),
                    (cost.Ammount * count).ToString(CultureInfo.CurrentCulture)
                );
            else
                button.SetEnableResource(false);
        }

        bool isExternal = missionObject is ExternalMissionBase;
        Parent(Button10X).SetActive(!isExternal);
        Parent(Button3X)
            .SetActive(
                !isExternal
                    || cost is not null
                        && GameData.Current.MetaDataState.Consumables.CheckBalance(cost.Consumable, 3) >= 0
            );
        SetChoicesEnabled(true);
    }

    public void OnAutoWinButtonClicked(GenericButton button)
    {
        if (isWaiting || Time.UnscaledNow < uncoveredAt || missionObject is not { } mission)
            return;
        int count = Choices.First(choice => choice.Button == button).Count;
        var cost = mission.MissionCost?.ConsumableCostItems.FirstOrDefault();
        if (cost is not null && !ShopScreen.Instance.CheckBalanceWithPrompt(cost.Consumable, cost.Ammount * count))
            return;

        isWaiting = true;
        SetChoicesEnabled(false);
        RewardManager.GetRewardForMission(
            GameData.Current.MetaDataState,
            mission,
            count,
            StageScore.Star_3,
            autoWin: true,
            reply => OnServerRewardsReceived(reply, mission, count)
        );
    }

    public void OnServerRewardsReceived(MissionRewardRequestResult serverRewards, IMission mission, int count)
    {
        isWaiting = false;
        var rewards = serverRewards.GetReward();
        if (serverRewards.Result != GenericRequestRewardResultType.Success)
        {
            GameManager.Instance.ShowGenericMessage(
                Ui.Text("Homescreen.GenericErrorMessage.Title"),
                Ui.Text("Homescreen.GenericErrorMessage.Message"),
                null
            );
            SetChoicesEnabled(true);
            return;
        }
        try
        {
            AnalyticsManager.Instance?.TrackAutoWin(
                mission is ExternalMissionBase ? GameModeType.ExternalMission : GameModeType.Campaign,
                count,
                mission.MissionId,
                mission.MissionCost,
                rewards
            );
        }
        catch (Exception exception)
        {
            Log.Warning($"Auto-win analytics failed: {exception.Message}");
        }
        FillAutoWinWithReward(rewards);
        Tweens.DelayedCall(ReenableDelay, () => SetChoicesEnabled(true), unscaled: true).SetTarget(this);
    }

    /// <summary>Shows what the last choice won, in place of what the one before it won.</summary>
    public void FillAutoWinWithReward(List<RewardDataItem> allItems)
    {
        AutoWinInfoText.Node.SetActive(false);
        ClearRewards();
        RewardListItem.LoadRewardsInList(allItems, RewardItemContainer, allRewardListItem, RewardSize);
    }

    public void OnPanelClosed(GenericButton button)
    {
        if (message is not null)
            MessageManager.Instance.CloseMessage(message);
        message = null;
        AutoWinPanelClosed();
    }

    public void AutoWinPanelClosed()
    {
        Log.Info("AutoWinPanel Closed");
        ClearRewards();
        var close = callOnClose;
        callOnClose = null;
        close?.Invoke();
    }

    protected override void OnFrame()
    {
        if (message is null)
            return;
        var now = Time.UnscaledNow;
        if (HomescreenManager.Instance is { IsCommanderLevelUpPending: true })
        {
            heldForLevelUp = true;
            uncoveredAt = now + LevelUpGuard;
        }
        else if (MessageManager.Instance.CurrentMessages is { Count: > 0 } shown && shown[^1] != message)
            uncoveredAt = Math.Max(uncoveredAt, now + ReenableDelay);

        if (!heldForLevelUp)
            return;
        bool held = now < uncoveredAt;
        if (held && Button1X.IsEnabled)
            SetChoicesEnabled(false);
        else if (!held)
        {
            heldForLevelUp = false;
            SetChoicesEnabled(!isWaiting);
        }
    }

    protected override void OnCreate()
    {
        foreach (var (button, _) in Choices)
            button.OnClick += OnAutoWinButtonClicked;
        CloseButton.OnClick += OnPanelClosed;
    }

    private IEnumerable<(ResourceButton Button, int Count)> Choices => [(Button1X, 1), (Button3X, 3), (Button10X, 10)];

    private static Node Parent(GenericButton button) => button.Node.Parent!;

    private void SetChoicesEnabled(bool enabled)
    {
        foreach (var (button, _) in Choices)
            button.SetEnable(enabled);
    }

    private void ClearRewards() => RewardListItem.ClearRewards(allRewardListItem);
}
