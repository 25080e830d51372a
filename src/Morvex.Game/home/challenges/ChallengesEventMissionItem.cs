/*
 * Fills a mission row and starts the mission from it. UpdateMissionInfo resets the row, draws
 * rewards, medals and cost, binds the buttons, then runs the checks that may block it;
 * BlockExternalMission records each block in IsLocked, which the click handlers read. Play hands
 * the mission to the squad screen and navigates there, while the automatic win opens a panel whose
 * callback fills this row again.
 */
using System.Globalization;

namespace zudeviduduvoze.morvex.homescreenmobile;

/// <summary>
/// A mission of a challenge or an event: its rewards and medals, why it is blocked if it is, and Play and the
/// automatic win. A blocked row shows its reason and ignores both.
/// </summary>
public sealed class ChallengesEventMissionItem : GenericListItem
{
    private static readonly Color LockedTint = new(0.35f, 0.4f, 0.48f);

    /// <summary>
    /// The reward items now in the row, kept so that the next fill can clear them before loading
    /// new ones.
    /// </summary>
    private readonly List<RewardListItem> rewards = [];

    public string RewardListItemTemplateName { get; init; } = RewardListItem.PoolName;

    public required Label TitleText { get; init; }

    public required ResourceButton PlayButton { get; init; }

    public required ResourceButton AutoWinButton { get; init; }

    public required Node RewardListContent { get; init; }

    /// <summary>Holds the medal images.</summary>
    public required MedalPanel ScorePanel { get; init; }

    public required Node BlockedPanel { get; init; }

    public required Node PanelAutoWin { get; init; }

    public required Label BlockedText { get; init; }

    /// <summary>The picture of the challenge or event the mission belongs to, dimmed while the mission is blocked.</summary>
    public required Image BackImage { get; init; }

    /// <summary>The backing of <see cref="ScorePanel"/>, shown with it.</summary>
    public required Node MedalsPanel { get; init; }

    public ExternalMissionBase? ExternalMission { get; private set; }

    public bool IsLocked { get; private set; }

    /// <summary>
    /// The checks run in a fixed order and a later block overwrites the text of an earlier one.
    /// With the event closed and the player at level 4 of a required 6, the row shows the level
    /// message.
    /// </summary>
    public void UpdateMissionInfo(
        ExternalMissionBase mission,
        bool open,
        string openOnText,
        IExternalMissionParent parent
    )
    {
        // A row is filled again after every automatic win: it starts from nothing each time.
        BlockedPanel.SetActive(false);
        IsLocked = false;
        // Handlers add up: without this, a row filled three times would run three of them on one
        // press.
        PlayButton.RemoveAllListeners();
        AutoWinButton.RemoveAllListeners();
        PlayButton.SetEnable(true);
        ExternalMission = mission;
        TitleText.Text = Ui.Text("Homescreen.Challenge.SubItemName", parent.DisplayName, mission.MissionNumber);

        RewardListItem.ClearRewards(rewards);
        RewardListItem.LoadRewardsInList(
            mission.PotentialRewards,
            RewardListContent,
            rewards,
            ChallengesEventTemplates.RewardSide
        );

        bool isChallenge = mission is ChallengeDataItem;
        PanelAutoWin.SetActive(isChallenge);
        ScorePanel.Node.SetActive(isChallenge);
        MedalsPanel.SetActive(isChallenge);
        SetPicture(parent);
        // The button shows just the first cost item, while the balance checks take the whole list.
        var cost = mission.MissionCost?.ConsumableCostItems.FirstOrDefault();
        if (cost is not null)
            PlayButton.SetResource(
                GameManager.Instance.GetConsumableImage(cost.Consumable),
                cost.Ammount.ToString(CultureInfo.CurrentCulture)
            );
        else
            PlayButton.SetEnableResource(false);

        // Open when there is no prerequisite or when it has any score above Undefined; the number
        // of medals won there does not matter.
        if (mission.Prerequesiste is not { } required || required.BestScore > StageScore.Undefined)
        {
            // Bound before the later checks have run, so the handler tests IsLocked again when
            // pressed.
            PlayButton.OnClick += _ => PlayButtonClicked(mission);
            SetStars(mission.BestScore);
            if (isChallenge)
            {
                // The automatic win is offered only for a challenge mission already won with three
                // stars.
                bool canAutoWin = mission.BestScore == StageScore.Star_3;
                AutoWinButton.SetEnable(canAutoWin);
                if (canAutoWin)
                    AutoWinButton.OnClick += _ =>
                    {
                        if (!IsLocked)
                            CampaignScreen.Instance?.AutoWinPanel.OpenPanel(
                                mission,
                                () => UpdateMissionInfo(mission, open, openOnText, parent)
                            );
                    };
            }
        }
        else
        {
            SetStars(StageScore.Undefined);
            BlockExternalMission(
                MissionBlockedReason.RequirementNotCompleted,
                Ui.Text("Homescreen.Challenge.SubItemName", parent.DisplayName, mission.MissionNumberRequirement)
            );
        }

        var balances = GameData.Current.MetaDataState.Consumables;
        // Skipped when the prerequisite has already blocked the row, so that its message stays.
        // Event missions are not tested for balance here; for them the cost is checked when Play
        // is pressed.
        if (isChallenge && !IsLocked && !balances.CheckBalances(mission.MissionCost?.ConsumableCostItems ?? []))
            BlockExternalMission(MissionBlockedReason.LackingAttempts, null);
        if (!open)
            BlockExternalMission(MissionBlockedReason.EventClosed, openOnText);
        // A required level of zero means no level limit.
        if (
            mission.PlayerLevelRequired > 0
            && GameData.Current.MetaDataState.PlayerLevel.LevelId < mission.PlayerLevelRequired
        )
            BlockExternalMission(MissionBlockedReason.PlayerCommanderLevelRequired, mission.PlayerLevelRequired);
        // Zero means no limit on replays; with Replayable at 3, the third completion blocks the
        // row.
        if (mission.Replayable > 0 && mission.CompletionCount >= mission.Replayable)
            BlockExternalMission(MissionBlockedReason.MaxCompletionCountReached, null);

        // Comes after all the checks, because the buttons were enabled earlier in this method.
        if (IsLocked)
        {
            PlayButton.SetEnable(false);
            AutoWinButton.SetEnable(false);
        }
        BackImage.Color = IsLocked ? LockedTint : Color.White;
    }

    /// <summary>
    /// Sets the flag, panel and text only; UpdateMissionInfo disables the buttons and dims the
    /// picture afterwards. The argument is the mission name, opening text or level that the
    /// reason's message needs, and null for the others.
    /// </summary>
    public void BlockExternalMission(MissionBlockedReason reason, object? argument)
    {
        BlockedPanel.SetActive(true);
        IsLocked = true;
        string? text = reason switch
        {
            MissionBlockedReason.LackingAttempts => Ui.Text("Homescreen.ExternalMission.LackingAttempts"),
            MissionBlockedReason.RequirementNotCompleted => Ui.Text(
                "Homescreen.ExternalMission.PrerequesisteError",
                argument
            ),
            MissionBlockedReason.EventClosed => argument as string,
            MissionBlockedReason.PlayerCommanderLevelRequired => Ui.Text(
                "Homescreen.ExternalMission.PlayerLevelRequired",
                argument
            ),
            MissionBlockedReason.MaxCompletionCountReached => Ui.Text(
                "Homescreen.ExternalMission.MaxCompletionCountReached"
            ),
            _ => null,
        };
        // A reason without a text leaves the label unchanged, yet the row is still locked.
        if (text is not null)
            BlockedText.Text = text.ToUpper(CultureInfo.CurrentCulture);
    }

    /// <summary>Lights the first medals for a score.</summary>
    public void SetStars(StageScore score) => ScorePanel.SetMedals(Math.Max(0, (int)score));

    /// <summary>
    /// Checks the balance but pays nothing: the cost is taken after Ready on the squad screen. The
    /// mission is stored both as that screen's game mode and in the stage options before
    /// navigating, since the squad screen reads the mode as it appears.
    /// </summary>
    public void PlayButtonClicked(ExternalMissionBase mission)
    {
        if (IsLocked)
            return;
        if (mission.MissionCost is { } cost && !ShopScreen.Instance.CheckBalanceWithPrompt(cost.ConsumableCostItems))
            return;
        if (CampaignSquadSelectorScreen.Instance is { } selector)
            selector.CurrentGameMode = mission;
        // Navigation starts from the list the row belongs to, challenge or event; if that screen
        // does not exist, nothing opens.
        var screen =
            mission is ChallengeDataItem ? (ScreenBase?)ChallengeItemScreen.Instance : EventItemScreen.Instance;
        screen?.UserStageOptions.SetExternalMission(mission);
        screen?.RaiseNavigationChange(ScreenName.CampaignSquadSelector);
    }

    private void SetPicture(IExternalMissionParent parent)
    {
        string? id = parent switch
        {
            ChallengeData challenge => challenge.ChallengeId,
            EventData data => data.EventId,
            _ => null,
        };
        // With an unknown parent type or no image found, the current picture stays.
        if (
            id is not null
            && GameManager.Instance.LoadImageFromPersistantOrResource($"Images/Events/{id}") is { } picture
        )
            BackImage.Sprite = picture;
    }
}
