namespace zudeviduduvoze.morvex.homescreenmobile;

public sealed partial class MainScreen
{
    private const string OfferPopupDelayId = "MainOfferPopup";
    private const float OfferPopupDelay = 0.5f;

    /// <summary>
    /// Pops the first offer that may pop up, half a second after the menu appears: never during a tutorial, and not
    /// within the cool-down of the last popup. Whatever else is on the screen by then, a level-up celebration or a
    /// message, goes first, and the offer waits for another visit.
    /// </summary>
    public void ShowOffersPopup()
    {
        if (TutorialManager.Instance is { IsInTutorial: true })
            return;

        var offers = ShopOffer.GetActiveOffers(MorvexUtils.GetServerUTCDatetime());
        var now = ServerClock.DeviceUtcNow;
        var cooldown = TimeSpan.FromMinutes(MetaStateSettings.MainScreenOfferPopupCoolDownInMinutes);
        if (offers.MaxBy(offer => offer.LastTimeShown) is { } latest && now - latest.LastTimeShown < cooldown)
            return;

        if (offers.Where(offer => offer.IsAvailabeForMainScreenDisplay).MinBy(offer => offer.Priority) is not { } due)
            return;
        Tweens.Kill(OfferPopupDelayId);
        Tweens.DelayedCall(OfferPopupDelay, () => PopUp(due), unscaled: true).SetId(OfferPopupDelayId);
    }

    /// <summary>Opens an offer as a full-screen popup, where it can be bought.</summary>
    public void ShowOfferPanel(ShopOffer offer)
    {
        var shop = ShopScreen.Instance;
        var content = shop.OfferPanelLarge();
        content.SetActive(true);
        var panel = content.Require<ShopOfferPanelLarge>();
        var message = new Message
        {
            StyleName = MessageStyles.Fullscreen,
            MessageId = "MainScreenOffer",
            MessageContent = content,
            PassInFront = true,
            ImmediateDispatch = true,
            AutoCloseOnButtonClick = false,
            ShowClose = false,
        };
        // A purchase on its way keeps the popup open until it is answered.
        panel.CloseButton.OnClick += _ =>
        {
            if (!ShopScreen.Instance.IsShopLocked)
                MessageManager.Instance.CloseMessage(message);
        };
        panel.BuyButton.OnClick += _ => ShopScreen.Instance.OnOfferItemClicked(panel);
        MessageManager.Instance.CloseCurrentMessages();
        MessageManager.Instance.AddMessage(message);
        // Filled once it stands in the shown popup: the countdown is a routine, which an unplaced panel cannot run.
        panel.UpdateInfo(offer);
        panel.UseAsPopup = true;
    }

    private void PopUp(ShopOffer offer)
    {
        bool isBusy =
            MessageManager.Instance.CurrentMessages.Count > 0
            || GameData.Current.MetaDataState.MustShowPlayerLevelUpgrade() > 0;
        if (isBusy || !IsVisible)
            return;
        offer.MarkAsShown();
        ShowOfferPanel(offer);
    }
}
