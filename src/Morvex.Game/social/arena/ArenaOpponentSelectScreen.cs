/*
 * Searches for opponents on every appearance and every click of the refresh button, and fills a
 * fixed set of rows from the reply. A click on a row reaches OnOpponentClicked, which goes
 * straight to the attacking squad or first starts a purchase whose callback gets there through
 * Purchased. The choice rests on the token count and on what the row stored when its button was
 * last updated. A click disables the row buttons, and a loaded list enables them again.
 */
using System.Globalization;

namespace zudeviduduvoze.morvex.homescreenmobile;

/// <summary>
/// The opponents that the back office offers, one row each, with the player's rank and attacking power above them.
/// A row's button leads to the attacking squad, buying the end of the wait or another attempt first when needed.
/// </summary>
public sealed class ArenaOpponentSelectScreen : ScreenBase
{
    public required ResourceButton StartButton { get; init; }

    public required Label RankText { get; init; }

    public required Label PowerText { get; init; }

    public required List<ArenaOpponentListItem> ArenaOpponentListItemList { get; init; }

    /// <summary>Shown when a search has found no one to attack.</summary>
    public required Node NoOpponentPanel { get; init; }

    public override string Title =>
        string.Format(CultureInfo.CurrentCulture, base.Title, Ui.Text("Homescreen.ArenaOpponentSelect.Title"));

    public override void Init(UserStageOptions userStageOptions, StageMode stageMode, bool CreateChildrenScreenSwitcher)
    {
        base.Init(userStageOptions, stageMode, CreateChildrenScreenSwitcher);
        StartButton.OnClick += LoadClicked;
    }

    public override void Appear(float speed)
    {
        base.Appear(speed);
        RefreshOpponents();
        // Until a rank has been read, this shows the default of 9999999.
        RankText.Text = ArenaInfo.Instance.CurrentRank.ToString(CultureInfo.CurrentCulture);
        PowerText.Text = ArenaSquads.OffencePower();
    }

    public override void Disappear(float speed, bool disableScreenOnFinish)
    {
        // A countdown left running would call UpdateButton at its end, so each row's is stopped
        // before the screen goes.
        foreach (var row in ArenaOpponentListItemList)
            row.Clear();
        base.Disappear(speed, disableScreenOnFinish);
    }

    public void LoadClicked(GenericButton button) => RefreshOpponents();

    public void RefreshOpponents()
    {
        // Hidden before the search starts, so that no opponent of the old list can be clicked
        // while the reply is pending.
        foreach (var row in ArenaOpponentListItemList)
            row.Node.SetActive(false);
        NoOpponentPanel.SetActive(false);
        ArenaInfo.Instance.GetArenaOpponents(OnArenaOpponentsLoaded);
    }

    /// <summary>Fills the rows, the lowest-ranked opponents first; one without a doctor to field is left out.</summary>
    public void OnArenaOpponentsLoaded(List<ArenaOpponentInfo>? opponents)
    {
        // A null list means that the search gave no result; the rows stay hidden, as
        // RefreshOpponents left them.
        if (opponents is null)
        {
            NoOpponentPanel.SetActive(true);
            return;
        }

        // Position counts from 0 and a high one is a low rank: positions 4, 11 and 7 come out as
        // 11, 7, 4 and show as ranks 12, 8, 5. If more opponents remain than there are rows, the
        // best-ranked ones fall off the end.
        var shown = opponents
            .Where(opponent => ArenaSquads.Defenders(opponent).Count > 0)
            .OrderByDescending(opponent => opponent.ArenaMatchmakingResult.Position)
            .ToList();
        for (var i = 0; i < ArenaOpponentListItemList.Count; i++)
        {
            var row = ArenaOpponentListItemList[i];
            // The row is made active before UpdateOpponent, because it starts no countdown while
            // its node is inactive.
            row.Node.SetActive(i < shown.Count);
            if (i < shown.Count)
                row.UpdateOpponent(shown[i]);
        }
        foreach (var row in ArenaOpponentListItemList)
            row.Button.SetEnable(true, 0, true, false);
        // The filter can empty a list that arrived with opponents in it, so the filtered count
        // decides.
        NoOpponentPanel.SetActive(shown.Count == 0);
    }

    /// <summary>Battle, or buy what the battle needs first. Every button stays off until the list is filled again.</summary>
    public void OnOpponentClicked(ArenaOpponentListItem arenaOpponentListItem)
    {
        foreach (var row in ArenaOpponentListItemList)
            row.Button.SetEnable(false, 0, true, false);
        if (arenaOpponentListItem.CurrentArenaOpponentInfo is not { } opponent)
            return;

        var state = GameData.Current.MetaDataState;
        bool hasToken = state.Consumables.GetConsumableAmount(MetaStateSettings.ArenaTokens) > 0;
        // A row without tokens also has IsTimeAvailable true, so the token count must be tested as
        // well.
        if (hasToken && arenaOpponentListItem.IsTimeAvailable)
        {
            GoToSquadSelection(opponent);
            return;
        }
        if (arenaOpponentListItem.CurrentCostItem is not { } cost || !ShopScreen.Instance.CheckBalanceWithPrompt(cost))
            return;
        // With a token in hand only the wait is in the way; without one an attempt is bought, even
        // if the wait still runs.
        if (hasToken)
            ShopManager.PurchaseArenaSkipTimer(state, result => PurchaseArenaSkipTimer_Completed(result, opponent));
        else
            ShopManager.PurchaseArenaAttempt(state, result => PurchaseArenaAttempt_Completed(result, opponent));
    }

    public void GoToSquadSelection(ArenaOpponentInfo arenaOpponentInfo)
    {
        foreach (var row in ArenaOpponentListItemList)
            row.Node.SetActive(false);
        // Both places are read later: ArenaInfo builds the enemy side from its own copy, and the
        // attacking squad's screen takes the id to register from the stage options.
        ArenaInfo.Instance.CurrentOpponent = arenaOpponentInfo;
        UserStageOptions.ArenaOpponentInfo = arenaOpponentInfo;
        RequestScreen(ScreenName.ArenaOffenseSquad);
    }

    public void PurchaseArenaSkipTimer_Completed(ShopRequestResult? result, ArenaOpponentInfo arenaOpponentInfo) =>
        Purchased(result, arenaOpponentInfo, VariableCostDataType.ArenaSkipTimer);

    public void PurchaseArenaAttempt_Completed(ShopRequestResult? result, ArenaOpponentInfo arenaOpponentInfo) =>
        Purchased(result, arenaOpponentInfo, VariableCostDataType.ArenaBuyAttempt);

    protected override void OnCreate()
    {
        base.OnCreate();
        StartButton.Text = Ui.Text("Homescreen.ArenaOpponentSelect.Refresh");
        foreach (var row in ArenaOpponentListItemList)
            row.Button.OnClick += _ => OnOpponentClicked(row);
    }

    private void Purchased(ShopRequestResult? result, ArenaOpponentInfo opponent, VariableCostDataType priceType)
    {
        // A null result counts as a failure too; the new search brings the disabled buttons back
        // once its list has loaded.
        if (result?.Result != GenericRequestRewardResultType.Success)
        {
            RefreshOpponents();
            return;
        }
        var state = GameData.Current.MetaDataState;
        // The earliest date puts the end of the wait in the past. This runs for both purchases, so
        // a bought attempt clears the wait as well.
        state.InternalDataState.LastArenaMatch = DateTime.MinValue;
        state.ShopState.IncreaseVariableCostData(priceType);
        GoToSquadSelection(opponent);
    }
}
