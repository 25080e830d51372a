using System.Globalization;

namespace zudeviduduvoze.morvex.homescreenmobile;

public sealed partial class HomescreenManager
{
    /// <summary>The level whose reward is asked for or shown, or 0: one level is dealt with at a time.</summary>
    private int levelRequested;

    /// <summary>A level-up reward has been asked for and its popup not yet closed.</summary>
    public bool IsCommanderLevelUpPending => levelRequested > 0;

    public required TopBarBuilder.CommanderParts Commander { get; init; }

    /// <summary>The level-up popup's content, built anew for each popup.</summary>
    public Func<Node> CommanderLevelUpgradePanelTemplate { get; init; } = CommanderLevelUpgradePanelBuilder.Build;

    /// <summary>Shows the commander's level, name and progress, and then any level-up reward still owed.</summary>
    public void UpdateCommanderPanel()
    {
        var state = GameData.Current.MetaDataState;
        var level = state.PlayerLevel;
        Commander.Level.Text = level.LevelId.ToString(CultureInfo.CurrentCulture);
        Commander.Name.Text = state.ProfileName is { Length: > 0 } name
            ? RichText.Escape(name)
            : Ui.Text("Homescreen.DefaultPlayerName");

        float value = 100;
        if (level.GetNextLevel() is { } next)
        {
            int xp = state.Consumables.GetConsumableAmount(MetaStateSettings.PlayerXpId);
            Commander.Progress.Text = Ui.Text(
                "Homescreen.Meta.CurrentLevelProgress",
                xp - level.XpRequired,
                next.XpRequired - level.XpRequired
            );
            value = (xp - level.XpRequired) / (float)(next.XpRequired - level.XpRequired) * 100;
        }
        else
            Commander.Progress.Text = Ui.Text("Homescreen.Meta.MaxLevel");
        Commander.Bar.SetValue(value, 0.2f);
        // A tutorial asks for the reward once it is over, except the one that is about the level-up.
        if (
            TutorialManager.Instance is not { IsInTutorial: true, CurrentTutorial: { } running }
            || running.TutorialId == "HS3"
        )
            ShowCommanderUpgradePanel();
    }

    public void ConsumableStateChanged(Consumable consumable)
    {
        if (consumable.Name == MetaStateSettings.PlayerXpId)
            UpdateCommanderPanel();
    }

    /// <summary>Asks for the reward of the next level still owed, one level at a time.</summary>
    public void ShowCommanderUpgradePanel()
    {
        if (!Node.IsActiveInHierarchy || levelRequested > 0)
            return;
        int level = GameData.Current.MetaDataState.MustShowPlayerLevelUpgrade();
        if (level <= 0)
            return;
        levelRequested = level;
        Log.Info("PLAYER LEVEL UP PANEL REQUEST");
        RewardManager.GetRewardForPlayerLevelUp(GameData.Current.MetaDataState, level, ShowCommanderUpgradePanelReady);
    }

    public void ShowCommanderUpgradePanelReady(MissionRewardRequestResult result)
    {
        int level = levelRequested;
        if (result.Result != GenericRequestRewardResultType.Success)
        {
            levelRequested = 0;
            return;
        }

        OnShowCommanderUpgradePanelReady?.Invoke();
        var content = CommanderLevelUpgradePanelTemplate();
        content.SetActive(true);
        var panel = content.Require<CommanderLevelUpgradePanel>();
        var message = new Message
        {
            StyleName = MessageStyles.Fullscreen,
            MessageId = "CommanderLevelUp",
            MessageContent = content,
            PassInFront = true,
            ImmediateDispatch = true,
            AutoCloseOnButtonClick = false,
            ShowClose = false,
        };
        panel.Continue.OnClick += _ => OnContinueButtonClicked(message, panel);
        MessageManager.Instance.AddMessage(message);
        panel.UpdateInfo(level, result.GetReward());
        var state = GameData.Current.MetaDataState;
        state.LastPlayerLevelClaimed = Math.Max(state.LastPlayerLevelClaimed, level);
    }

    private void OnContinueButtonClicked(Message message, CommanderLevelUpgradePanel panel)
    {
        panel.Dispose();
        MessageManager.Instance.CloseMessage(message);
        levelRequested = 0;
        ShowCommanderUpgradePanel();
    }
}
