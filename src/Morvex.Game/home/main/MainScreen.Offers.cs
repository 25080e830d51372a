namespace zudeviduduvoze.morvex.homescreenmobile;

public sealed partial class MainScreen
{
    /// <summary>How long the menu must be shown, and the pointer still, before an offer pops up over it.</summary>
    private const float OfferPopupDelay = 0.5f;

    /// <summary>The offer to pop up once the player is still, or null.</summary>
    private ShopOffer? dueOffer;

    /// <summary>When the menu appeared, or the pointer last moved, on the unscaled clock.</summary>
    private double stillSince;

    private Vector2 lastPointer;

    /// <summary>
    /// Pops the first offer that may pop up, once the menu has been shown half a second with the pointer still: never
    /// during a tutorial, and not within the cool-down of the last popup. Whatever else is on the screen by then, a
    /// level-up celebration or a message, goes first, and the offer waits for another visit; so it does when the
    /// player taps first. An offer that opened under a moving pointer would take the tap that it was heading for.
    /// </summary>
    public void ShowOffersPopup()
    {
        dueOffer = null;
        if (TutorialManager.Instance is { IsInTutorial: true })
            return;

        var offers = ShopOffer.GetActiveOffers(MorvexUtils.GetServerUTCDatetime());
        var now = ServerClock.DeviceUtcNow;
        var cooldown = TimeSpan.FromMinutes(MetaStateSettings.MainScreenOfferPopupCoolDownInMinutes);
        if (offers.MaxBy(offer => offer.LastTimeShown) is { } latest && now - latest.LastTimeShown < cooldown)
            return;

        dueOffer = offers.Where(offer => offer.IsAvailabeForMainScreenDisplay).MinBy(offer => offer.Priority);
        (stillSince, lastPointer) = (Time.UnscaledNow, Input.PointerPosition);
    }

    /// <summary>Opens an offer as a full-screen popup, where it can be bought.</summary>
    public void ShowOfferPanel(ShopOffer offer)
    {
        var shop = ShopScreen.Instance;
        var content = shop.OfferPanelLarge();
        content.SetActive(true);
        var panel = content.Require<ShopOfferPanelLarge>();
        panel.UpdateInfo(offer);
        panel.UseAsPopup = true;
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

    /// <summary>Pops the due offer once the player has been still long enough; a tap drops it for this visit.</summary>
    private void WatchForStillness()
    {
        if (dueOffer is not { } due)
            return;
        if (Input.WasPressed(Key.Mouse0) || Input.IsHeld(Key.Mouse0))
        {
            dueOffer = null;
            return;
        }
        if (Input.PointerPosition != lastPointer)
            (stillSince, lastPointer) = (Time.UnscaledNow, Input.PointerPosition);
        if (Time.UnscaledNow - stillSince < OfferPopupDelay)
            return;
        dueOffer = null;
        PopUp(due);
    }
}
