namespace zudeviduduvoze.morvex.homescreenmobile;

// The offers page, and the purchase of an offer from it or from the main screen's popup.
public sealed partial class ShopScreen
{
    private const float OffersWidth = 580;
    private const float OffersHeight = 720;

    /// <summary>Buys the offer of a panel, after the balance check and the player's confirmation.</summary>
    public void OnOfferItemClicked(ShopOfferPanelLarge panel)
    {
        if (IsShopLocked || panel.ShopOffer is not { Consumable: { } price } offer)
            return;

        IsShopLocked = true;
        if (!CheckBalanceWithPrompt(price, offer.ConsumableAmount))
        {
            IsShopLocked = false;
            return;
        }

        ShowSpendConfirmPanel(
            price,
            offer.ConsumableAmount,
            _ =>
            {
                panel.BuyButton.SetEnable(false);
                ShopManager.ConsumeOffer(
                    GameData.Current.MetaDataState,
                    offer.InternalId,
                    result => OnOfferItem_PurchaseComplete(result, panel)
                );
            }
        );
    }

    private void ShowOffers()
    {
        ResetList();
        ListLayout.CellSize = new Vector2(OffersWidth, OffersHeight);
        if (AllShopOffers is not null)
        {
            foreach (var panel in AllShopOffers)
            {
                ListOfItem.Add(panel.Node, readOnly: true);
                // A cached panel's countdown ended with its last showing.
                if (panel.ShopOffer is { } offer)
                    panel.UpdateInfo(offer);
            }
        }
        else
        {
            AllShopOffers = [];
            ListOfItem.ListItemTemplate = OfferPanelLarge;
            foreach (var offer in ShopOffer.GetActiveOffers(MorvexUtils.GetServerUTCDatetime()))
            {
                var panel = ListOfItem.Add<ShopOfferPanelLarge>(readOnly: true);
                panel.UpdateInfo(offer);
                panel.UseAsPopup = false;
                panel.BuyButton.OnClick += _ => OnOfferItemClicked(panel);
                AllShopOffers.Add(panel);
            }
        }
        ShowEmptyState("Homescreen.Shop.Offers.Empty");
    }

    private void OnOfferItem_PurchaseComplete(ShopRequestResult result, ShopOfferPanelLarge panel)
    {
        panel.BuyButton.SetEnable(true);
        IsShopLocked = false;
        if (panel.UseAsPopup)
            panel.CloseButton.ButtonClicked();
        ShowOutcome(result, Consumable.GetByName(ConsumableNames.Gems));
        SyncOffersAfterPurchase();
    }

    private void SyncOffersAfterPurchase()
    {
        var live = ShopOffer.GetActiveOffers(MorvexUtils.GetServerUTCDatetime());
        AllShopOffers?.RemoveAll(panel => panel.ShopOffer is not { } offer || !live.Contains(offer));
        // The menu's slot may show the offer just sold out, under the popup that sold it.
        MainScreen.Instance?.ShowOffersInCurvedUI();
        if (Node.IsActiveInHierarchy && shopCategoryType == ShopItemType.Offers)
            ShowOffers();
    }
}
