/*
 * Fills the supplies page and keeps its refresh price and countdown up to date. ShowSupplies
 * brings the supply state up to date before it adds the slots; when the countdown ends, the page
 * is loaded again if it is still the one shown. Buying a slot holds the shop lock from the request
 * to its reply. The paid refresh goes from a confirmation through a balance check to a request,
 * and its success advances the price, forces new supplies and restarts the countdown.
 */
using System.Globalization;

namespace zudeviduduvoze.morvex.homescreenmobile;

// The supplies page: its slots, their purchase, the paid refresh and the countdown to the next free one.
public sealed partial class ShopScreen
{
    private void ShowSupplies(ShopType type, ShopSupplyData? jumpTo)
    {
        ResetList();
        ListLayout.CellSize = new Vector2(ShopTemplates.SupplyWidth, ShopTemplates.SupplyHeight);
        var price = VariableCostData.GetVariableCost(
            VariableCostDataType.SuppliesRefresh,
            GameData.Current.MetaDataState
        );
        // Runs after ResetList, which stops the old countdown, and before the rows are read, so
        // that the entries show the refreshed state.
        UpdateSupplyTimerAndCost(price.ConsumableCostItems[0].Ammount, force: false);
        SupplyRefreshPanel.SetActive(true);
        ListScroll.Node.Place = ShopScreenBuilder.ListPlace(withRefreshBar: true);
        ListOfItem.ListItemTemplate = SupplyListItemTemplate;
        ShopSupplyListItem? target = null;
        foreach (var row in Table<ShopSupplyData>.Rows.Where(row => row.ShopType == type).OrderBy(row => row.Id))
        {
            var entry = ListOfItem.Add<ShopSupplyListItem>(readOnly: true);
            entry.UpdateInfo(row);
            entry.BuyButton.OnClick += _ => OnSupplyItemClicked(entry);
            if (row == jumpTo)
                target = entry;
        }
        ShowEmptyState("Homescreen.Shop.Supplies.Empty");
        JumpTo(target);
    }

    /// <summary>
    /// Writes the price on the refresh button, refreshes the supply state, and starts the countdown
    /// to the next refresh. Force is passed as true only after a paid refresh.
    /// </summary>
    private void UpdateSupplyTimerAndCost(float cost, bool force)
    {
        var state = GameData.Current.MetaDataState;
        var now = MorvexUtils.GetServerUTCDatetime();
        var info = new ShopSupplyTimeInfo(state, now);
        SupplyRefreshNowButton.SetResource(
            GameManager.Instance.GetConsumableImage(Consumable.Require(ConsumableNames.Gems)),
            cost.ToString(CultureInfo.InvariantCulture)
        );
        GameData.Current.OfferDataState.RefreshSupplyDataState(info, force);

        var left = info.NextRefreshTime - now;
        // A refresh time that has been reached leaves nothing to count, so no routine is started.
        if (left <= TimeSpan.Zero)
            return;
        // A paid refresh restarts the countdown: the old one must not end later and reload the page.
        ClearSupplyTimer();
        UpdateTimer = StartRoutine(Countdown.Of(left, SupplyRefreshTimerText, OnSupplyTimerCompleted));
    }

    /// <summary>
    /// The reload comes one second after the countdown's end, in real time whatever the game's time
    /// scale.
    /// </summary>
    private void OnSupplyTimerCompleted() => Tweens.DelayedCall(1, ReloadSupplies, unscaled: true).SetTarget(this);

    private void ReloadSupplies()
    {
        // The player may have changed page or left the shop during that second.
        if (IsVisible && shopCategoryType == ShopItemType.Supplies)
            ShowSupplies(shopNavigationType, jumpTo: null);
    }

    private void OnSupplyItemClicked(ShopSupplyListItem entry)
    {
        if (IsShopLocked || entry.ShopSupplyData is not { CurrentRewardData: { } reward } row)
            return;

        // Disabled before the balance check, so a second press cannot start while this one is
        // handled. A row without a cost, or a balance too low, enables it again.
        entry.BuyButton.SetEnable(false);
        if (row.CurrentRewardCost is not { } cost || !CheckBalanceWithPrompt(cost))
        {
            entry.BuyButton.SetEnable(true);
            return;
        }

        // Locked before the request: a reply that came at once would otherwise find the lock not yet set, and keep it.
        IsShopLocked = true;
        ShopManager.ConsumeSupply(
            GameData.Current.MetaDataState,
            row.SlotId,
            reward.SkuId ?? "",
            row.InternalId,
            result => OnSupplyItem_PurchaseComplete(result, entry, reward.Consumable)
        );
    }

    private void OnSupplyItem_PurchaseComplete(ShopRequestResult result, ShopSupplyListItem entry, Consumable bought)
    {
        entry.BuyButton.SetEnable(true);
        // The lock is released on failure too, or no further purchase could start.
        IsShopLocked = false;
        ShowOutcome(result, bought);
        // The page may have been rebuilt while the request ran, so the entry is redrawn only if it
        // still exists.
        if (
            result.Result == GenericRequestRewardResultType.Success
            && entry.ShopSupplyData is { } row
            && !entry.IsDestroyed
        )
            entry.UpdateInfo(row);
    }

    private void OnSupplyRefreshButtonClicked()
    {
        var cost = VariableCostData.GetVariableCost(
            VariableCostDataType.SuppliesRefresh,
            GameData.Current.MetaDataState
        );
        var first = cost.ConsumableCostItems[0];
        ShowSpendConfirmPanel(first.Consumable, first.Ammount, panel => OnSupplyRefreshConfirmed(panel, cost));
    }

    private void OnSupplyRefreshConfirmed(SpendConfirmPanel panel, ConsumableCost cost)
    {
        // The whole cost is checked here, while the popup shows only its first item. When the
        // balance falls short, the popup's button stays enabled and no request is sent.
        if (!CheckBalanceWithPrompt(cost.ConsumableCostItems))
            return;
        panel.ResourceButton.SetEnable(false);
        ShopManager.PurchaseSupplyRefresh(GameData.Current.MetaDataState, OnSupplyRefresh_Complete);
    }

    private void OnSupplyRefresh_Complete(ShopRequestResult result)
    {
        if (result.Result != GenericRequestRewardResultType.Success)
        {
            ShowOutcome(result, null);
            return;
        }

        var state = GameData.Current.MetaDataState;
        // Counted before the next price is read, since that price is computed from this state.
        state.ShopState.IncreaseVariableCostData(VariableCostDataType.SuppliesRefresh);
        var next = VariableCostData.GetVariableCost(VariableCostDataType.SuppliesRefresh, state);
        UpdateSupplyTimerAndCost(next.ConsumableCostItems[0].Ammount, force: true);
        // UpdateSupplyTimerAndCost may have started a countdown even if the player has left the
        // page. ShowSupplies replaces it with its own; otherwise it is stopped here.
        if (IsVisible && shopCategoryType == ShopItemType.Supplies)
            ShowSupplies(shopNavigationType, jumpTo: null);
        else
            ClearSupplyTimer();
    }
}
