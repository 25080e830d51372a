/*
 * Prepares a blitz match, from the player's squad and an offered opponent to the registration and
 * the load screen. Init wires the buttons; Appear fills in standing and price, then shows the
 * opponents already held or starts a search, whose answer reaches SetOpponentSquad through
 * OnBlitzOpponentsReady. The offers, the index shown and the squad power that decides on a new
 * search are held in UserStageOptions. BattleButtonClicked hands the shown opponent to
 * BlitzManager, and OnRegisterMatchComplete either launches the match or gives Battle back.
 */
using System.Globalization;

namespace zudeviduduvoze.morvex.homescreenmobile;

/// <summary>
/// The player's blitz squad against the opponent that matchmaking offers, with both team powers and the points a win
/// would add. Battle registers the match and launches it; the first three opponents offered can be looked at in turn.
/// </summary>
public sealed class BlitzOpponentSelectScreen : ScreenBase
{
    /// <summary>No more opponents of one search are shown than this.</summary>
    public const int MostOpponentsShown = 3;

    public required ResourceButton BattleButton { get; init; }

    public required ResourceButton ChangeTeamButton { get; init; }

    public required ResourceButton NewOpponentTeamButton { get; init; }

    public required ResourceButton RewardsButton { get; init; }

    public required SquadSelector SquadSelector { get; init; }

    public required SquadSelector OpponentSquadSelector { get; init; }

    public required Label UserName { get; init; }

    public required Label UserPower { get; init; }

    public required Label OpponentName { get; init; }

    public required Label OpponentPower { get; init; }

    public required Label AddedScore { get; init; }

    public required Label CurrentTierTitle { get; init; }

    public required Label CurrentTier { get; init; }

    public required Label CurrentMultiplierTitle { get; init; }

    public required Label CurrentMultiplier { get; init; }

    public required IReadOnlyList<Image> OpponentCountImage { get; init; }

    public required Label MilestoneTitle { get; init; }

    public required Label CurrentMilestone { get; init; }

    public required Label MilestoneProgress { get; init; }

    public required QLProgressBar MilestoneProgressBar { get; init; }

    public required QLProgressBar TierProgressBar { get; init; }

    public required GameNotification GameNotification { get; init; }

    /// <summary>Shown while the opponents are being searched.</summary>
    public required Node SearchingState { get; init; }

    /// <summary>Shown in place of the opponent's squad when there is none to fight.</summary>
    public required Node NoOpponentState { get; init; }

    /// <summary>
    /// When the player has no standing for the event, Appear puts a blank one here for display
    /// only; it is not added to the player's data.
    /// </summary>
    public BlitzEventState? userData { get; private set; }

    /// <summary>
    /// Set by ShowPrice, checked against the balance on Battle and reported to analytics. The
    /// payment does not use it: BlitzManager works out the cost again once the match is registered.
    /// </summary>
    public ConsumableCost? currentCost { get; private set; }

    /// <summary>
    /// While true, Disappear does nothing and the next Appear only refreshes the count of claimable
    /// milestones.
    /// </summary>
    public bool isRewardWindowOpen { get; private set; }

    /// <summary>True from Battle until the back office answers: nothing may enable Battle meanwhile.</summary>
    private bool isRegistering;

    /// <summary>
    /// Kept from Appear for SetOpponentSquad, which works out the points anew for each opponent
    /// shown.
    /// </summary>
    private float multiplier = 1;

    /// <summary>The event for which the opponents in the launch options were searched.</summary>
    private BlitzData? searchedFor;

    private static MetaDataState Player => GameData.Current.MetaDataState;

    public override string Title =>
        Ui.Text(
            "Homescreen.BlitzOpponentSelect.Title",
            UserStageOptions.CurrentBlitzEvent?.DisplayName ?? Ui.Text("Homescreen.Blitz.Title")
        );

    public override void Init(UserStageOptions userStageOptions, StageMode stageMode, bool CreateChildrenScreenSwitcher)
    {
        base.Init(userStageOptions, stageMode, CreateChildrenScreenSwitcher);
        BattleButton.Text = Ui.Text("Homescreen.Meta.Battle").ToUpper(CultureInfo.CurrentCulture);
        // Disappear does not take these handlers off, so Init must run once per screen: after a
        // second run, one click for a new opponent would step two ahead.
        BattleButton.OnClick += BattleButtonClicked;
        RewardsButton.OnClick += RewardsButton_Clicked;
        ChangeTeamButton.OnClick += ChangeTeamClicked;
        NewOpponentTeamButton.OnClick += ChangeOpponentTeamClicked;
        SquadSelector.Init();
        OpponentSquadSelector.Init();
        CurrentMultiplierTitle.Text = Ui.Text("Homescreen.Meta.Multiplier").ToUpper(CultureInfo.CurrentCulture);
        CurrentTierTitle.Text = Ui.Text("Homescreen.BlitzOpponentSelect.Tier").ToUpper(CultureInfo.CurrentCulture);
        MilestoneTitle.Text = Ui.Text("Homescreen.Meta.Milestone").ToUpper(CultureInfo.CurrentCulture);
        OpponentSquadSelector.OnDoctorsLoaded += DoctorsLoaded;
    }

    public override void Appear(float speed)
    {
        // Disappear left the screen as it was under the rewards, so squads and opponents are still
        // in place and need no new search.
        if (isRewardWindowOpen)
        {
            // Back from the rewards: milestones may have been claimed meanwhile.
            isRewardWindowOpen = false;
            if (UserStageOptions.CurrentBlitzEvent is { } shown && userData is not null)
                GameNotification.SetNotification(shown.GetClaimableMilestoneCount(userData));
            return;
        }
        if (UserStageOptions.CurrentBlitzEvent is not { } blitz)
            return;
        base.Appear(speed);
        isRegistering = false;

        SquadSelector.Node.SetActive(true);
        SquadSelector.SetSquadSelectorMode(SquadSelectorMode.TwoTeam);
        // Must come before the power, the price and the search, which all read the squad from this
        // selector.
        SquadSelector.SetInfo(BlitzManager.Instance);
        SquadSelector.FixPlusSigns();
        // Escaped so that markup characters in a name are shown as typed.
        UserName.Text = RichText.Escape(PlayerDisplayName);
        UserPower.Text = Utils.FormatNumber(SquadSelector.CurrentSquadPower);

        // Starts from the empty state; a search or a shown opponent replaces it further down.
        ShowNoOpponent();

        userData = BlitzManager.Instance.GetEventUserData(blitz) ?? new BlitzEventState(blitz.EventId);
        GameNotification.SetNotification(blitz.GetClaimableMilestoneCount(userData));

        var result = BlitzResult.Of(blitz, userData, userData.CurrentScore);
        CurrentMilestone.Text = (result.Milestone?.Milestone ?? 0).ToString(CultureInfo.CurrentCulture);
        MilestoneProgress.Text = $"{result.Score}/{result.Threshold}";
        MilestoneProgressBar.SetValue(result.MilestoneProgress, 0, force: true);

        ShowPrice();
        // Stays off until an opponent is in place; EnableBattle turns it on.
        BattleButton.SetEnable(false, 0, true, false);

        multiplier = result.PointMultiplier;
        CurrentMultiplier.Text = $"{multiplier.ToString("0.00", CultureInfo.CurrentCulture)}x";
        CurrentTier.Text = result.Tier.Tier.ToString(CultureInfo.CurrentCulture);
        TierProgressBar.SetValue(result.StreakProgress, 0.2f);
        AddedScore.Text = "0";

        // Opponents found for another event, or by a search that failed, are not this event's: search again.
        if (UserStageOptions.BlitzOpponent is not { Count: > 0 } || searchedFor != blitz)
            UserStageOptions.CurrentSquadPower = 0;
        // A squad power of 0 is the signal for a new search, set just above or after a registered
        // match. With any other power, BlitzReloadSquadOpponent decides between searching again
        // and showing the held opponents at the index last used.
        if (UserStageOptions.CurrentSquadPower != 0 && UserStageOptions.BlitzReloadSquadOpponent)
        {
            Log.Info("BlitzReloadSquadOpponent");
            Search(blitz);
        }
        else if (UserStageOptions.CurrentSquadPower != 0)
        {
            Log.Info("we don t reload power is similar!");
            SetOpponentSquad(UserStageOptions.BlitzOpponent);
        }
        else
        {
            Log.Info("Current Squad power 0 loading blitz");
            // Noted so that a later visit can keep these opponents; while it is 0, the next visit
            // searches again.
            UserStageOptions.CurrentSquadPower = SquadSelector.CurrentSquadPower;
            Search(blitz);
            HideMarkers();
        }
    }

    public void OnBlitzOpponentsReady(List<BlitzOpponentInfo>? obj)
    {
        Log.Info("OnBlitzOpponentsReady");
        // Stored even if the player has left the screen, so that the next visit finds it; only the
        // drawing below needs the screen to be current. A null from a failed search makes Appear
        // search again.
        UserStageOptions.BlitzOpponent = obj;
        UserStageOptions.BlitzOpponentIndex = 0;
        if (HomescreenManager.Instance?.CurrentScreen is not ScreenName.BlitzOpponentSelect)
            return;
        SearchingState.SetActive(false);
        SetOpponentSquad(obj);
    }

    public void SetOpponentSquad(List<BlitzOpponentInfo>? obj)
    {
        // Every opponent offered may have been dropped: then there is none to show or fight.
        if (obj is not { Count: > 0 })
        {
            ShowNoOpponent();
            return;
        }
        // The index may come from a longer list: index 2 with two opponents left becomes 1.
        int index = Math.Clamp(UserStageOptions.BlitzOpponentIndex, 0, obj.Count - 1);
        UserStageOptions.BlitzOpponentIndex = index;
        if (obj.Count > 1)
        {
            // One marker for each opponent that can be looked at, full for the current one and
            // faint for the others: five offers light up three markers at most. For a single offer
            // they stay hidden, as ShowNoOpponent left them.
            for (var i = 0; i < OpponentCountImage.Count; i++)
            {
                var marker = OpponentCountImage[i];
                marker.Node.SetActive(i < Math.Min(obj.Count, MostOpponentsShown));
                marker.Color = ColorUtils.GetColorWithAlpha(marker.Color, i == index ? 1 : 0.3f);
            }
        }
        var opponent = obj[index];
        NoOpponentState.SetActive(false);
        OpponentSquadSelector.Clear();
        OpponentSquadSelector.Node.SetActive(true);
        OpponentSquadSelector.SetSquadSelectorMode(SquadSelectorMode.TwoTeam);
        // An opponent without a player record leaves the selector cleared.
        if (opponent.MetaDataState is { } record)
            OpponentSquadSelector.SetInfo(
                record,
                record.GetSquad(BlitzManager.Instance.BlitzMatchMakingSquad, 1),
                createStackInfo: true
            );
        // An empty profile name counts as missing, and the name from matchmaking takes its place.
        var name = opponent.MetaDataState?.ProfileName is { Length: > 0 } profile
            ? profile
            : opponent.BlitzMatchmakingResult.Name;
        OpponentName.Text = RichText.Escape(name);
        // Halves go to the even number: 1000.5 becomes 1000 and 1001.5 becomes 1002. The shown
        // power and the points use the same rounded value, so it must be read after SetInfo has
        // changed the squad.
        float power = MathF.Round(OpponentSquadSelector.CurrentSquadPower, MidpointRounding.ToEven);
        OpponentPower.Text = Utils.FormatNumber(power);
        // A forecast from the shown power and the multiplier; the score after the match is taken
        // from the back office's reply.
        AddedScore.Text = $"+{BlitzPoints.ForWin(power, multiplier).ToString(CultureInfo.CurrentCulture)}";
        NewOpponentTeamButton.SetEnable(obj.Count > 1, 0, true, false);
        EnableBattle();
    }

    /// <summary>The opponent's figures are in place.</summary>
    public void DoctorsLoaded()
    {
        if (UserStageOptions.BlitzOpponent is not { Count: > 0 } offered)
            return;
        NewOpponentTeamButton.SetEnable(offered.Count > 1, 0, true, false);
        EnableBattle();
    }

    public void ChangeOpponentTeamClicked(GenericButton button)
    {
        if (UserStageOptions.BlitzOpponent is not { Count: > 0 } offered)
            return;
        int next = UserStageOptions.BlitzOpponentIndex + 1;
        // Wraps round within the opponents that may be shown: with five offers the index runs 0,
        // 1, 2, 0, and with two it runs 0, 1, 0.
        UserStageOptions.BlitzOpponentIndex = next >= Math.Min(offered.Count, MostOpponentsShown) ? 0 : next;
        SetOpponentSquad(offered);
    }

    public void ChangeTeamClicked(GenericButton button) => RequestScreen(ScreenName.BlitzSquad);

    public void RewardsButton_Clicked(GenericButton button)
    {
        // Set before the overlay opens, because Disappear and Appear go by it.
        isRewardWindowOpen = true;
        BlitzRewardOverlay.Open(this, LeftUnderOverlay);
    }

    public void BattleButtonClicked(GenericButton button)
    {
        if (isRegistering || UserStageOptions.CurrentBlitzEvent is not { } blitz)
            return;
        if (UserStageOptions.BlitzOpponent is not { Count: > 0 } offered)
            return;
        if (!blitz.TakesMatches)
        {
            // The round ended while the screen was shown: the events show it as over.
            BattleButton.SetEnable(false, 0, true, false);
            RequestScreen(ScreenName.Blitz);
            return;
        }
        // A match without a cost item skips the check. A failed check ends the click before
        // anything is registered or locked.
        if (
            currentCost is { ConsumableCostItems: [var price, ..] }
            && !ShopScreen.Instance.CheckBalanceWithPrompt(price)
        )
            return;
        var opponent = offered[Math.Clamp(UserStageOptions.BlitzOpponentIndex, 0, offered.Count - 1)];
        // BlitzManager builds the enemy side of the mission from this opponent, so it must be the
        // one that is registered.
        BlitzManager.Instance.CurrentOpponent = opponent;
        UserStageOptions.GameMode = BlitzManager.Instance;
        // Set before the call: if the answer came at once, setting it afterwards would leave
        // Battle locked.
        isRegistering = true;
        BattleButton.SetEnable(false, 0, true, false);
        BlitzManager.Instance.RegisterMatch(blitz, opponent, OnRegisterMatchComplete);
    }

    public void OnRegisterMatchComplete(CloudScriptResponse obj)
    {
        // Cleared first, because EnableBattle refuses while it is set.
        isRegistering = false;
        if (obj.ResponseCode != ResponseCode.Success)
        {
            // Nothing was paid, as BlitzManager spends only on success, so the player may try the
            // same opponent again.
            EnableBattle();
            return;
        }
        var blitz = UserStageOptions.CurrentBlitzEvent;
        // Keeps the score from before the match, or 0 when there is no event or standing.
        UserStageOptions.CurrentBlitzScore =
            (blitz is null ? null : BlitzManager.Instance.GetEventUserData(blitz))?.CurrentScore ?? 0;
        // Makes the next Appear search anew instead of offering the same opponents again.
        UserStageOptions.CurrentSquadPower = 0;
        // A failure in analytics is only logged, since the match is already registered and paid
        // and must still launch.
        try
        {
            AnalyticsManager.Instance?.TrackMatch(GameModeType.Blitz, "", currentCost);
        }
        catch (Exception exception)
        {
            Log.Warning($"Match analytics failed: {exception.Message}");
        }
        RequestScreen(ScreenName.Load);
    }

    public override void Disappear(float speed, bool disableScreenOnFinish)
    {
        // The screen stays loaded beneath the rewards, ready for the short path in Appear.
        if (isRewardWindowOpen)
            return;
        SquadSelector.Clear();
        SquadSelector.Node.SetActive(false);
        OpponentSquadSelector.Clear();
        OpponentSquadSelector.Node.SetActive(false);
        base.Disappear(speed, disableScreenOnFinish);
    }

    /// <summary>
    /// The PlayFab name goes first, then the profile name, then an empty text.
    /// </summary>
    private static string PlayerDisplayName =>
        PlayFabManager.Instance.PlayerName is { Length: > 0 } name ? name : Player.ProfileName ?? "";

    private void Search(BlitzData blitz)
    {
        // Appear compares this with the current event to tell whether the held opponents belong to
        // it.
        searchedFor = blitz;
        NoOpponentState.SetActive(false);
        SearchingState.SetActive(true);
        // GetOpponents also writes up to five of these doctors into both of the player's blitz
        // squads, so a search changes the player's state.
        if (SquadSelector.CurrentSquadState is { } squad)
            BlitzManager.Instance.GetOpponents(blitz, squad, OnBlitzOpponentsReady);
    }

    /// <summary>
    /// Changes only what is shown; the offers and the index in UserStageOptions stay as they are.
    /// </summary>
    private void ShowNoOpponent()
    {
        SearchingState.SetActive(false);
        NoOpponentState.SetActive(true);
        OpponentName.Text = Ui.Text("Homescreen.BlitzOpponentSelect.NoOpponent");
        OpponentPower.Text = "-";
        AddedScore.Text = "0";
        HideMarkers();
        NewOpponentTeamButton.SetEnable(false, 0, true, false);
        BattleButton.SetEnable(false, 0, true, false);
        OpponentSquadSelector.Clear();
        OpponentSquadSelector.Node.SetActive(false);
    }

    private void HideMarkers()
    {
        foreach (var marker in OpponentCountImage)
            marker.Node.SetActive(false);
    }

    /// <summary>Battle comes on for a shown opponent, unless a registration is under way or the round takes no more matches.</summary>
    private void EnableBattle()
    {
        // This only turns Battle on. Turning it off is left to the callers' own steps, such as
        // ShowNoOpponent and the click on Battle.
        if (
            !isRegistering
            && UserStageOptions.BlitzOpponent is { Count: > 0 }
            && UserStageOptions.CurrentBlitzEvent is { TakesMatches: true }
        )
            BattleButton.SetEnable(true, 0, true, false);
    }

    private void ShowPrice()
    {
        // With no squad the list is empty, and ids without doctor data are dropped, so the cost
        // covers only doctors the player has.
        var doctors = (SquadSelector.CurrentSquadState?.Doctors ?? [])
            .Select(id => Player.GetDoctor(id)?.DoctorDataState)
            .OfType<DoctorDataState>();
        currentCost = Player.GetBlitzSquadCost(doctors);
        // The button shows the first cost item, and only above 0. With an amount of 0 the price is
        // hidden, though currentCost still holds the item.
        if (currentCost is { ConsumableCostItems: [{ Ammount: > 0 } first, ..] })
            BattleButton.SetResource(
                GameManager.Instance.GetConsumableImage(first.Consumable),
                first.Ammount.ToString(CultureInfo.CurrentCulture),
                true
            );
        else
            BattleButton.SetEnableResource(false);
    }

    /// <summary>The player went from the rewards elsewhere than back here: this screen hides, and is built anew next time.</summary>
    private void LeftUnderOverlay()
    {
        // Must be cleared before Disappear, which would otherwise return at once and leave the
        // squads on show.
        isRewardWindowOpen = false;
        Disappear(0, disableScreenOnFinish: true);
    }
}
