using System.Globalization;

namespace zudeviduduvoze.morvex.homescreenmobile;

/// <summary>
/// The arena's hub: the player's rank, the time to the daily payout and the attacking squad, with the ways on to a
/// battle, the defence squad, the payout table and the board.
/// </summary>
public sealed class ArenaScreen : ScreenBase
{
    private const float RankRefreshDelay = 2;

    public required Label PayoutTime { get; init; }

    public required Label MyRank { get; init; }

    public required ResourceButton StartButton { get; init; }

    public required ResourceButton SetDefenseButton { get; init; }

    public required ResourceButton RewardsButton { get; init; }

    public required ResourceButton RankingButton { get; init; }

    public required SquadSelector SquadSelector { get; init; }

    public required Node CongratsPanel { get; init; }

    public Routine? UpdatePayoutRoutine { get; private set; }

    public override string Title =>
        string.Format(CultureInfo.CurrentCulture, base.Title, Ui.Text("Homescreen.Arena.Title"));

    public override void Init(UserStageOptions userStageOptions, StageMode stageMode, bool CreateChildrenScreenSwitcher)
    {
        base.Init(userStageOptions, stageMode, true);
        StartButton.OnClick += LoadClicked;
        SetDefenseButton.OnClick += SetDefenseClicked;
        RewardsButton.OnClick += RewardsClicked;
        RankingButton.OnClick += RankingButtonClicked;
        SquadSelector.Init();
        StartButton.Text = Ui.Text("Homescreen.Meta.Go").ToUpper(CultureInfo.CurrentCulture);
        SetDefenseButton.Text = Ui.Text("Homescreen.ArenaDefenseSquad.Title").ToUpper(CultureInfo.CurrentCulture);
        RewardsButton.Text = Ui.Text("Homescreen.Meta.Rewards").ToUpper(CultureInfo.CurrentCulture);
    }

    public override void Appear(float speed)
    {
        Log.Info("appear");
        base.Appear(speed);
        StartButton.SetEnable(false, 0, true, false);
        // Below the arena's level the back office would refuse the unlock as a records mismatch, which blocks the game.
        if (!ArenaInfo.Instance.IsLocked)
            PlayFabManager.Instance.InvokeBackOffice(
                new CloudScriptMethod { Method = BackOfficeMethods.ArenaUnlock },
                OnUnlockArenaCallBack
            );
        SquadSelector.Node.SetActive(true);
        SquadSelector.SetSquadSelectorMode(SquadSelectorMode.Fullscreen);
        SquadSelector.SetInfo(ArenaInfo.Instance.OffenceSquad);
        SquadSelector.FixPlusSigns();
        OnArenaRankRefresh();
        UpdatePayoutRoutine?.Stop();
        UpdatePayoutRoutine = StartRoutine(
            Countdown.Of(ArenaInfo.Instance.NextRewardRefresh, PayoutTime, () => { }, seconds: true)
        );
    }

    public override void Disappear(float speed, bool disableScreenOnFinish)
    {
        Log.Info("DISAPPEAR");
        SquadSelector.Clear();
        SquadSelector.Node.SetActive(false);
        UpdatePayoutRoutine?.Stop();
        UpdatePayoutRoutine = null;
        base.Disappear(speed, disableScreenOnFinish);
    }

    public void LoadClicked(GenericButton button) => RequestScreen(ScreenName.ArenaOpponentSelect);

    public void SetDefenseClicked(GenericButton button) => RequestScreen(ScreenName.ArenaDefenseSquad);

    public void RewardsClicked(GenericButton button) => RequestScreen(ScreenName.ArenaReward);

    public void RankingButtonClicked(GenericButton button) => RequestScreen(ScreenName.ArenaRanking);

    /// <summary>The back office names the player's arena, joining it at the bottom on the first visit.</summary>
    public void OnUnlockArenaCallBack(CloudScriptResponse response, CloudScriptMethod request)
    {
        if (
            response.ResponseCode != ResponseCode.Success
            || response.Params.GetValueOrDefault(MetaStateSettings.DataKey_CurrentArena) is not { } arena
        )
            return;

        ArenaInfo.Instance.SetArena(arena, fromArenaScreen: false);
        Tweens
            .DelayedCall(
                RankRefreshDelay,
                () => ArenaInfo.Instance.RefreshArenaRank(OnArenaRankRefresh),
                unscaled: true
            )
            .SetTarget(this);
    }

    /// <summary>Shows the rank. The holder of the first place has no one to attack and is congratulated instead.</summary>
    public void OnArenaRankRefresh()
    {
        int rank = ArenaInfo.Instance.CurrentRank;
        MyRank.Text =
            rank == ArenaInfo.DEFAULT_RANK_VALUE
                ? Ui.Text("Homesreen.Meta.Unranked")
                : rank.ToString(CultureInfo.CurrentCulture);
        if (rank == 1)
        {
            CongratsPanel.SetActive(true);
            return;
        }
        StartButton.SetEnable(true, 0, true, false);
        CongratsPanel.SetActive(false);
    }
}
