namespace zudeviduduvoze.morvex.homescreenmobile;

public sealed partial class MainScreen
{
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
}
