/*
 * Fills one card of the find screen for a single source of the wanted item. UpdateInfo stores the
 * item and quantity, then picks a Display method by the source's type; that method sets the texts
 * and picture, chooses the visible panels and wires the buttons. Missions use the play footer
 * unless locked, while the other sources go through ShowNavigate. Mission and supply cards
 * remember the item's reward tile in findEntry, which ShowHeld updates, both here and when
 * FindScreen reports a changed balance. The click handlers prepare what the next screen needs and
 * navigate through FindScreen.Instance, except auto-win, which opens a panel.
 */
using System.Globalization;

namespace zudeviduduvoze.morvex.homescreenmobile;

/// <summary>One place where the item looked for is found, with the way there: play, win automatically, or go.</summary>
public sealed class FindScreenListItem : GenericListItem
{
    /// <summary>
    /// Equals the cell size of the reward grid that FindScreenBuilder lays out.
    /// </summary>
    private const float RewardSize = 80;

    public string RewardListItemTemplateName { get; init; } = RewardListItem.PoolName;

    public required Label TitleText { get; init; }
    public required Label SubTitleText { get; init; }
    public required Label TimerText { get; init; }
    public required Image BackImage { get; init; }
    public required Node LockedIcon { get; init; }
    public required Node PlayFooter { get; init; }
    public required Node NavigateFooter { get; init; }
    public required ResourceButton NavigateButton { get; init; }
    public required ResourceButton PlayButton { get; init; }
    public required ResourceButton AutoWinButton { get; init; }
    public required Node RewardPanel { get; init; }
    public required GenericList RewardListContent { get; init; }

    /// <summary>A mission's stars, in order.</summary>
    public required IReadOnlyList<Node> ScorePanel { get; init; }
    public required Node ScoreRow { get; init; }
    public required RewardListItem SupplieRewardListItem { get; init; }
    public required Node KitPanel { get; init; }
    public required Image KitFragmentImage { get; init; }

    /// <summary>The fragments held toward the kit.</summary>
    public required Label KitFragmentText { get; init; }

    public Consumable? itemToBeFound { get; private set; }

    public int quantityRequired { get; private set; }

    /// <summary>
    /// The running countdown of a supply card, kept so that it can be stopped before a new one
    /// starts and when the card is disposed.
    /// </summary>
    public Routine? UpdateTimer { get; private set; }

    /// <summary>The reward entry of the item looked for, which counts what is held of it.</summary>
    private RewardListItem? findEntry;

    /// <summary>
    /// The item and quantity are stored before the switch, because the Display methods match
    /// rewards against them. A null source, or one of another type, matches no case and leaves the
    /// card's look as it was.
    /// </summary>
    public void UpdateInfo(IRewardObject? item, Consumable itemToBeFound, int quantityRequired)
    {
        (this.itemToBeFound, this.quantityRequired) = (itemToBeFound, quantityRequired);
        // Blitz, kit and locked mission cards set no entry, so without this reset ShowHeld would
        // go on writing to the tile of an earlier source.
        findEntry = null;
        switch (item)
        {
            case Mission mission:
                DisplayMission(mission);
                break;
            case BlitzData blitz:
                DisplayBlitz(blitz);
                break;
            case ShopSuppliesInfo supplies:
                DisplaySupplies(supplies);
                break;
            case ShopKit kit:
                DisplayKit(kit);
                break;
        }
    }

    /// <summary>
    /// A locked mission returns early, with its rewards hidden and no click handlers. An available
    /// one gets both buttons, its rewards with the wanted item in front, and its medals.
    /// </summary>
    public void DisplayMission(Mission mission)
    {
        KitPanel.SetActive(false);
        SupplieRewardListItem.Node.SetActive(false);
        TimerText.Node.SetActive(false);
        var data = mission.MissionData;
        TitleText.Text = Ui.Text("Homescreen.FindScreenListItem.Mission.Title", mission.Campaign.DisplayName)
            .ToUpperInvariant();
        SubTitleText.Text = Ui.Text("Homescreen.FindScreenListItem.Mission.SubTitle", data.ChapterId, data.Number)
            .ToUpperInvariant();
        BackImage.Sprite = Sprite.Find($"Images/Campaigns/{mission.Campaign.CampaignId}");
        BackImage.Node.SetActive(true);
        // Cleared before the lock check, so that a card filled again neither keeps handlers for an
        // earlier mission nor runs two on one click.
        PlayButton.RemoveAllListeners();
        AutoWinButton.RemoveAllListeners();

        if (!mission.IsAvailable)
        {
            LockedIcon.SetActive(true);
            PlayFooter.SetActive(false);
            NavigateFooter.SetActive(true);
            RewardPanel.SetActive(false);
            ScoreRow.SetActive(false);
            NavigateButton.Text = Ui.Text("Homescreen.FindScreenListItem.ItemLockedButton").ToUpperInvariant();
            // Here the button only tells that the mission is locked, so it is disabled and gets no
            // handler.
            NavigateButton.SetEnable(false);
            return;
        }

        PlayButton.OnClick += _ => PlayButtonClicked(mission);
        AutoWinButton.OnClick += _ => AutoWinButtonClicked(mission);
        LockedIcon.SetActive(false);
        PlayFooter.SetActive(true);
        NavigateFooter.SetActive(false);
        RewardPanel.SetActive(true);
        PlayButton.SetResource(MetaManager.Current.Energy, data.EnergyCost);

        RewardListContent.Clear();
        // A copy, so that the reordering below leaves the mission's own rewards as they are.
        var rewards = mission.PotentialRewards.ToList();
        int found = rewards.FindIndex(reward => reward.Consumable_Id == itemToBeFound?.Id);
        // Moves the wanted item to the front, as the panel has room for ten tiles only. An index
        // of -1 means it is not among the rewards and 0 that it already leads; an index of 2 turns
        // A, B, C into C, A, B.
        if (found > 0)
        {
            var first = rewards[found];
            rewards.RemoveAt(found);
            rewards.Insert(0, first);
        }
        foreach (var reward in rewards)
        {
            var entry = RewardListContent.Add(RewardListItemTemplateName, readOnly: true);
            entry.Node.Place = Place.Sized(RewardSize, RewardSize);
            var view = entry.Node.Require<RewardListItem>();
            view.SetReward(reward);
            if (reward.Consumable_Id == itemToBeFound?.Id)
                findEntry = view;
        }

        var stars = mission.BestScore;
        AutoWinButton.SetEnable(mission.CanAutoWin);
        ScoreRow.SetActive(stars > StageScore.Undefined);
        // The score's number is the count of medals shown: with 2, those at index 0 and 1 are on
        // and the one at index 2 is off.
        foreach (var (index, star) in ScorePanel.Index())
            star.SetActive(index < (int)stars);
        // Comes after the loop, which is what sets findEntry.
        ShowHeld();
    }

    /// <summary>
    /// A blitz card shows no reward tile, so findEntry stays null and ShowHeld has nothing to
    /// update.
    /// </summary>
    public void DisplayBlitz(BlitzData blitzData)
    {
        KitPanel.SetActive(false);
        SupplieRewardListItem.Node.SetActive(false);
        TimerText.Node.SetActive(false);
        ScoreRow.SetActive(false);
        TitleText.Text = blitzData.DisplayName.ToUpperInvariant();
        SubTitleText.Text = Ui.Text("Homescreen.FindScreenListItem.Blitz.SubTitle").ToUpperInvariant();
        var picture = GameManager.Instance.LoadImageFromPersistantOrResource($"Images/Events/{blitzData.EventId}");
        // With no picture for the event, the image node is hidden instead of being shown without a
        // sprite.
        BackImage.Node.SetActive(picture is not null);
        BackImage.Sprite = picture;
        // Must run before the handler is added below, because it removes the button's listeners.
        ShowNavigate();
        bool open = BlitzManager.Instance.IsGameModeAvailable;
        NavigateButton.Text = Ui.Text(
                open ? "Homescreen.FindScreenListItem.ButtonGo" : "Homescreen.FindScreenListItem.ItemLockedButton"
            )
            .ToUpperInvariant();
        NavigateButton.SetEnable(open);
        NavigateButton.OnClick += _ => BlitzButtonClicked();
    }

    /// <summary>
    /// Looks for the wanted item among the supplies' possible rewards. If it is missing, the tile
    /// is hidden and the button is disabled without a handler, but the texts and the refresh timer
    /// are still shown.
    /// </summary>
    public void DisplaySupplies(ShopSuppliesInfo suppliesInfo)
    {
        KitPanel.SetActive(false);
        ScoreRow.SetActive(false);
        var reward = suppliesInfo.PotentialRewards.FirstOrDefault(offered =>
            offered.Consumable_Id == itemToBeFound?.Id
        );
        SupplieRewardListItem.Node.SetActive(reward is not null);
        if (reward is not null)
        {
            SupplieRewardListItem.SetReward(reward);
            findEntry = SupplieRewardListItem;
        }
        TitleText.Text = Ui.Text("Homescreen.FindScreenListItem.Supplies.Title").ToUpperInvariant();
        SubTitleText.Text = Ui.Text("Homescreen.FindScreenListItem.Supplies.SubTitle").ToUpperInvariant();
        SubTitleText.Node.SetActive(true);
        BackImage.Sprite = Sprite.Find("Images/Supplies");
        BackImage.Node.SetActive(true);
        ShowNavigate();
        NavigateButton.Text = Ui.Text("Homescreen.FindScreenListItem.ButtonGo").ToUpperInvariant();
        NavigateButton.SetEnable(reward is not null);
        // Also makes the timer label visible, so no separate call for that is needed here.
        UpdateSupplyTimer();
        if (reward is not null)
            NavigateButton.OnClick += _ => SupplyButtonClicked(reward);
        ShowHeld();
    }

    /// <summary>
    /// Shows progress in fragments, not a reward tile, so ShowHeld does not affect this card.
    /// </summary>
    public void DisplayKit(ShopKit shopKit)
    {
        var kit = shopKit.KitData;
        SupplieRewardListItem.Node.SetActive(false);
        TimerText.Node.SetActive(false);
        ScoreRow.SetActive(false);
        TitleText.Text = kit.DisplayName.ToUpperInvariant();
        SubTitleText.Node.SetActive(false);
        BackImage.Sprite = Sprite.Find($"Images/Kits/{kit.KitName}_Large");
        BackImage.Node.SetActive(true);
        KitFragmentImage.Sprite = GameManager.Instance.GetConsumableImage(
            Consumable.Require(kit.DefaultConsumableName)
        );
        var (_, rest) = kit.GetNumberOfKitsOwned(GameData.Current.MetaDataState);
        // With a rest of 30 and a fragment cost of 80 this reads "30/80".
        KitFragmentText.Text = string.Create(CultureInfo.InvariantCulture, $"{rest}/{kit.FragmentCost}");
        KitPanel.SetActive(true);
        ShowNavigate();
        NavigateButton.Text = Ui.Text("Homescreen.FindScreenListItem.ButtonGo").ToUpperInvariant();
        NavigateButton.SetEnable(true);
        NavigateButton.OnClick += _ => DisplayKitButtonClicked(shopKit);
    }

    /// <summary>
    /// If the energy does not suffice, the method ends before the stage options or the squad screen
    /// are touched.
    /// </summary>
    public void PlayButtonClicked(Mission mission)
    {
        if (!ShopScreen.Instance.CheckBalanceWithPrompt(MetaManager.Current.Energy, mission.MissionData.EnergyCost))
            return;
        // Creates and stores the options if there are none yet, so that the mission set here is
        // found by whatever reads StageOptions later.
        var options = GameManager.Instance.StageOptions ??= new UserStageOptions();
        options.SetMission(mission);
        // The squad screen registers and charges its own game mode, which must be this mission's campaign.
        CampaignSquadSelectorScreen.Instance?.CurrentGameMode = mission.Campaign;
        FindScreen.Instance.RaiseNavigationChange(ScreenName.CampaignSquadSelector);
    }

    public void SupplyButtonClicked(RewardDataItem reward)
    {
        // Finds the shop slot that now offers this reward. A slot matches by the same object or by
        // an equal id, and slots without a current reward are passed over.
        var row = Table<ShopSupplyData>.Rows.FirstOrDefault(slot =>
            slot.CurrentRewardData is { } current && (ReferenceEquals(current, reward) || current.Id == reward.Id)
        );
        // The offer may have changed since the card was filled; with no matching slot there is
        // nowhere to lead, and the click does nothing.
        if (row is null)
            return;
        FindScreen.Instance.RaiseNavigationChange(ScreenName.Shop);
        ShopScreen.Instance.SetShopNavigation(row.ShopType, ShopItemType.Supplies, row);
    }

    public void DisplayKitButtonClicked(ShopKit shopKit)
    {
        FindScreen.Instance.RaiseNavigationChange(ScreenName.Shop);
        ShopScreen.Instance.SetShopNavigation(shopKit.ShopType, ShopItemType.Orbs, shopKit);
    }

    public void BlitzButtonClicked() => FindScreen.Instance.RaiseNavigationChange(ScreenName.Blitz);

    /// <summary>
    /// Starts the countdown to the next supply refresh. NextRefreshTime is read only after
    /// RefreshSupplyDataState has been given the info object, and both use the same server time, so
    /// the remaining time agrees with the refresh.
    /// </summary>
    public void UpdateSupplyTimer()
    {
        TimerText.Node.SetActive(true);
        var state = GameData.Current.MetaDataState;
        var now = MorvexUtils.GetServerUTCDatetime();
        var info = new ShopSupplyTimeInfo(state, now);
        GameData.Current.OfferDataState.RefreshSupplyDataState(info, false);
        // Stopped first, or an older countdown would keep writing to the same label.
        UpdateTimer?.Stop();
        // No time is left to count down, so no routine is started. With a refresh at 12:00 and a
        // server time of 11:30, the countdown below runs for thirty minutes.
        if (info.NextRefreshTime <= now)
            return;
        UpdateTimer = StartRoutine(Countdown.Of(info.NextRefreshTime - now, TimerText, OnSupplyTimerCompleted));
    }

    /// <summary>
    /// Leaves the finished timer in view for a short delay, then hides it along with the subtitle.
    /// The delay is unscaled, so it does not depend on the game's time scale.
    /// </summary>
    public void OnSupplyTimerCompleted() =>
        Tweens
            .DelayedCall(
                1,
                () =>
                {
                    TimerText.Node.SetActive(false);
                    SubTitleText.Node.SetActive(false);
                },
                unscaled: true
            )
            .SetTarget(this);

    /// <summary>
    /// Keeps the countdown from writing to the label after the card is gone.
    /// </summary>
    protected override void OnDispose() => UpdateTimer?.Stop();

    /// <summary>
    /// The common look of a card whose only action is to go elsewhere. Callers add their click
    /// handler afterwards, since the old listeners are removed here.
    /// </summary>
    private void ShowNavigate()
    {
        LockedIcon.SetActive(false);
        PlayFooter.SetActive(false);
        RewardPanel.SetActive(false);
        NavigateFooter.SetActive(true);
        NavigateButton.RemoveAllListeners();
    }

    /// <summary>
    /// Stays on the find screen: it stores the mission in the stage options and opens the campaign
    /// screen's auto-win panel. Without a campaign screen instance no panel opens, though the
    /// mission is still stored.
    /// </summary>
    private void AutoWinButtonClicked(Mission mission)
    {
        var options = GameManager.Instance.StageOptions ??= new UserStageOptions();
        options.CurrentMission = mission;
        CampaignScreen.Instance?.AutoWinPanel.OpenPanel(mission.MissionData);
    }

    /// <summary>
    /// Counts what is held of the item against what is required, on the entry that shows it. With nothing required
    /// there is nothing to count towards, and the entry keeps the reward's own amount.
    /// </summary>
    public void ShowHeld()
    {
        if (quantityRequired > 0)
            findEntry?.SetFindItem(
                GameData.Current.MetaDataState.Consumables.GetConsumableAmount(itemToBeFound),
                quantityRequired
            );
    }
}
