/*
 * Lists the daily objectives, lets the player pick one, and claims its reward or leads to the
 * screen where it is done. Appear chooses which kind to list and then calls RefreshList, which
 * rebuilds the rows and selects the first through SetSelected. A click on the button goes by
 * CurrentObjective: a claim is sent to RewardManager, whose reply ends in another RefreshList, and
 * anything else goes to Go. A countdown to the reset runs beside this and refreshes the list a
 * second after it ends; Disappear stops the countdown.
 */
namespace zudeviduduvoze.morvex.homescreenmobile;

/// <summary>
/// The daily objectives on offer, claimable ones first. The button under the selected one's rewards claims it when
/// it is done, and otherwise leads to where it is done. A countdown shows the time to the next daily reset.
/// </summary>
public sealed class ObjectiveScreen : ScreenBase
{
    public const float RewardSize = 80;

    /// <summary>
    /// The reward items of the selected objective. ClearRewards and LoadRewardsInList have to be
    /// given this same list, so that the old items go before new ones come.
    /// </summary>
    private readonly List<RewardListItem> rewards = [];

    public static ObjectiveScreen? Instance { get; private set; }

    /// <summary>Which objectives are listed; it takes effect at the next refresh.</summary>
    public DailyObjectiveAvailabilityType DailyObjectiveAvailabilityType { get; set; }

    public required GenericList ContentList { get; init; }

    public required Node PanelReward { get; init; }

    public required Label RefreshInText { get; init; }

    public required GenericButton ClaimButton { get; init; }

    /// <summary>Said when there is nothing left to do today.</summary>
    public required Node EmptyState { get; init; }

    public Routine? UpdateTimer { get; private set; }

    public ObjectiveListItem? CurrentObjective { get; private set; }

    public override void Init(UserStageOptions userStageOptions, StageMode stageMode, bool CreateChildrenScreenSwitcher)
    {
        Instance = this;
        base.Init(userStageOptions, stageMode, CreateChildrenScreenSwitcher);
    }

    public override void Appear(float speed)
    {
        Instance = this;
        base.Appear(speed);
        // Set before RefreshList, which filters by it. Disappear puts it back to Default.
        DailyObjectiveAvailabilityType = GameData.Current.MetaDataState.IsTutorialCompleted
            ? DailyObjectiveAvailabilityType.Default
            : DailyObjectiveAvailabilityType.Tutorial;
        RefreshList();
        UpdateNextRefreshTimer();
    }

    public override void Disappear(float speed, bool disableScreenOnFinish)
    {
        base.Disappear(speed, disableScreenOnFinish);
        DailyObjectiveAvailabilityType = DailyObjectiveAvailabilityType.Default;
        UpdateTimer?.Stop();
        UpdateTimer = null;
    }

    public void RefreshList()
    {
        var type = DailyObjectiveAvailabilityType;
        // In Tutorial an ordinary objective is left out unless it can be claimed, so a finished
        // one stays within reach. With a type other than Default or Tutorial the list is empty,
        // claimable or not. Objectives that are equally claimable are ordered by Id, which keeps
        // their order steady between refreshes.
        var objectives = Table<DailyObjectiveData>
            .Rows.Where(objective => !objective.IsClaimed && objective.IsAvailable)
            .Where(objective =>
                type is DailyObjectiveAvailabilityType.Default or DailyObjectiveAvailabilityType.Tutorial
                && (objective.DailyObjectiveAvailabilityType == type || objective.CanBeClaimed)
            )
            .OrderByDescending(objective => objective.CanBeClaimed)
            .ThenBy(objective => objective.Id)
            .ToList();

        ContentList.Clear();
        var rows = new List<ObjectiveListItem>();
        foreach (var objective in objectives)
        {
            var row = ContentList.Add<ObjectiveListItem>();
            row.UpdateInfo(objective);
            // The lambda captures this pass's own row, so a click selects the row it was made on.
            row.Node.Require<GenericButton>().OnClick += _ => SetSelected(row);
            rows.Add(row);
        }
        bool any = rows.Count > 0;
        ClaimButton.Node.SetActive(any);
        // Also turns the button back on after OnClaimButtonClicked has disabled it.
        ClaimButton.SetEnable(any);
        EmptyState.SetActive(!any);
        if (any)
            SetSelected(rows[0]);
        else
        {
            CurrentObjective = null;
            RewardListItem.ClearRewards(rewards);
        }
    }

    public void SetSelected(ObjectiveListItem item)
    {
        CurrentObjective = item;
        // The frames are cleared first, since item is one of these rows and would otherwise lose
        // its own.
        foreach (var row in ContentList.Items)
            row.Node.Get<ObjectiveListItem>()?.SelectedFrame.Enabled = false;
        item.SelectedFrame.Enabled = true;

        RewardListItem.ClearRewards(rewards);
        RewardListItem.LoadRewardsInList(
            item.DailyObjectiveData?.Rewards?.RewardItems ?? [],
            PanelReward,
            rewards,
            RewardSize
        );
        ClaimButton.ButtonComponent.StandsFor = item.DailyObjectiveData;
        ClaimButton.Text = Ui.Text(
            item.DailyObjectiveData is { CanBeClaimed: true }
                ? "Homescreen.DailyObjectives.ClaimButton"
                : "Homescreen.DailyObjectives.GoButton"
        );
    }

    public void OnClaimButtonClicked(GenericButton button)
    {
        // Does nothing when no row is selected, as in an empty list.
        if (CurrentObjective is not { DailyObjectiveData: { } objective, ObjectiveStateItem: { } state })
            return;
        if (objective.CanBeClaimed)
        {
            // Blocks a second request for the same reward while the first is under way;
            // RefreshList enables the button again after the reply.
            ClaimButton.SetEnable(false);
            // The reply marks the objective asked for, whatever is selected by the time it comes.
            RewardManager.GetRewardForObjective(
                GameData.Current.MetaDataState,
                objective.ObjectiveType,
                result => OnClaimRequestCallBack(result, state)
            );
            return;
        }
        Go(objective.ObjectiveType);
    }

    public void OnClaimRequestCallBack(MissionRewardRequestResult result, ObjectiveStateItem claimed)
    {
        if (result.Result == GenericRequestRewardResultType.Success)
        {
            // Has to be set before RefreshList runs below, as a row hides itself on this flag.
            claimed.Claimed = true;
            GameData.Current.MetaDataState.ObjectiveState.RegisterObjective(
                DailyObjectiveType.CompleteAllObjectives,
                1
            );
            // A failure in analytics is logged and goes no further, so the refresh below still
            // runs and the button doesn't stay disabled.
            try
            {
                AnalyticsManager.Instance?.TrackRewardsClaim(RewardsClaimType.DailyObjective, 0, result.GetReward());
            }
            catch (Exception exception)
            {
                Log.Warning($"Objective analytics failed: {exception.Message}");
            }
        }
        else
            GameManager.Instance.ShowGenericMessage(
                Ui.Text("Homescreen.GenericErrorMessage.Title"),
                Ui.Text("Homescreen.GenericErrorMessage.Message"),
                null
            );
        RefreshList();
    }

    public void UpdateNextRefreshTimer()
    {
        // The old countdown is stopped first, so that two don't write to the same label. A reset
        // that is due now or already past starts none.
        UpdateTimer?.Stop();
        var remaining = GameData.Current.MetaDataState.NextDailyReset - MorvexUtils.GetServerUTCDatetime();
        if (remaining <= TimeSpan.Zero)
            return;
        UpdateTimer = StartRoutine(Countdown.Of(remaining, RefreshInText, OnTimerCompleted));
    }

    /// <summary>
    /// By the end of the extra second the server time has moved past the reset the countdown aimed
    /// at, and both are read again. The delay is unscaled, so a paused game doesn't hold it up.
    /// </summary>
    public void OnTimerCompleted() =>
        Tweens
            .DelayedCall(
                1,
                () =>
                {
                    UpdateNextRefreshTimer();
                    RefreshList();
                },
                unscaled: true
            )
            .SetTarget(this);

    protected override void OnCreate()
    {
        base.OnCreate();
        // Subscribed here and not in Appear, where a handler would be added at each showing and
        // one click would be handled several times.
        ClaimButton.OnClick += OnClaimButtonClicked;
    }

    /// <summary>
    /// Maps a type to the screen where it is done. A type with no case here leaves the player where
    /// they are.
    /// </summary>
    private void Go(DailyObjectiveType type)
    {
        switch (type)
        {
            case DailyObjectiveType.LifeCampaign
            or DailyObjectiveType.DeathCampaign
            or DailyObjectiveType.CampaignMissions
            or DailyObjectiveType.AutoWin
            or DailyObjectiveType.LifeCampaignTutorial:
                RequestScreen(ScreenName.CampaignList);
                break;
            case DailyObjectiveType.CompleteChallenges:
                RequestScreen(ScreenName.Challenge);
                break;
            case DailyObjectiveType.TrainCharacter or DailyObjectiveType.EquipGear:
                RequestScreen(ScreenName.Doctors);
                break;
            case DailyObjectiveType.SupplyPurchases:
                RequestScreen(ScreenName.Shop);
                ShopScreen.Instance.SetShopNavigation(ShopType.Main, ShopItemType.Supplies);
                break;
            case DailyObjectiveType.OpenKits:
                RequestScreen(ScreenName.Shop);
                ShopScreen.Instance.SetShopNavigation(ShopType.Main, ShopItemType.Orbs);
                break;
            case DailyObjectiveType.BlitzBattles:
                GoIfOpen(ScreenName.Blitz, BlitzManager.Instance.IsGameModeAvailable);
                break;
            case DailyObjectiveType.ArenaBattles:
                GoIfOpen(ScreenName.Arena, ArenaInfo.Instance.IsGameModeAvailable);
                break;
            case DailyObjectiveType.LifeCampaignTutorial2:
                var first = MetaManager.Current.GetCampaignById(0);
                // Both are set before the request, so that campaign 0 is already chosen when the
                // Campaign screen is asked for.
                UserStageOptions.CurrentCampaign = first;
                UserStageOptions.GameMode = first;
                RequestScreen(ScreenName.Campaign);
                break;
        }
    }

    /// <summary>
    /// For modes that may be closed: the caller reads the availability at the moment of the click,
    /// and a closed mode gives a message instead of a screen.
    /// </summary>
    private void GoIfOpen(ScreenName screen, bool isOpen)
    {
        if (isOpen)
        {
            RequestScreen(screen);
            return;
        }
        GameManager.Instance.ShowGenericMessage(
            Ui.Text("Homescreen.DailyObjectives.GoLocationNoavailable.Title"),
            Ui.Text("Homescreen.DailyObjectives.GoLocationNoavailable"),
            null
        );
    }
}
