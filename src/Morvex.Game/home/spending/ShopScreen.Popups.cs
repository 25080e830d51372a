/*
 * Opens the shop's two spending popups and carries an energy purchase through to its result. Both
 * popups are built from a delegate, wrapped by Popup, hooked and filled, and only then queued. A
 * refill click goes through the balance check to ShopManager, whose callback ends in
 * OnPurchaseEnergy_Complete. The confirm popup buys nothing itself: it runs the caller's callback.
 */
using System.Globalization;

namespace zudeviduduvoze.morvex.homescreenmobile;

// The energy refill popup and the popup that asks before a price is paid.
public sealed partial class ShopScreen
{
    /// <summary>Offers a refill of energy; no cost means the present price of a campaign refill.</summary>
    public Message ShowEnergyRefillPopup(ConsumableCost? cost)
    {
        cost ??= VariableCostData.GetVariableCost(VariableCostDataType.CampaignEnergy, GameData.Current.MetaDataState);
        // This calls the delegate set by ShopScreenBuilder; the type of the same name is the
        // component looked up on the next line.
        var content = EnergyRefillPanel();
        var panel = content.Require<EnergyRefillPanel>();
        var message = Popup(content);
        // The first cost item alone is shown and checked, so the cost must hold at least one.
        var price = cost.ConsumableCostItems[0];

        panel.CloseButton.OnClick += _ => MessageManager.Instance.CloseMessage(message);
        panel.ResourceButton.OnClick += _ => OnPurchaseEnergyButtonClicked(message, cost, panel);
        panel.ResourceButton.ButtonText?.Node.SetActive(false);
        panel.ResourceButton.SetResource(
            GameManager.Instance.GetConsumableImage(price.Consumable),
            price.Ammount.ToString("N0", CultureInfo.CurrentCulture)
        );
        panel.DescriptionText.Text = Ui.Text(
            "Homescreen.Shop.EnergyRefill.Description",
            MetaStateSettings.EnergyPerRefill.ToString("N0", CultureInfo.CurrentCulture)
        );
        panel.EnergyOutOfPrimaryText.Node.SetActive(false);
        MessageManager.Instance.AddMessage(message);
        return message;
    }

    public void OnPurchaseEnergyButtonClicked(Message refillMessage, ConsumableCost cost, EnergyRefillPanel panel)
    {
        var price = cost.ConsumableCostItems[0];
        // A disabled button means a purchase is under way. It is tested first, so a second click
        // does not even bring up the balance prompt.
        if (!panel.ResourceButton.IsEnabled || !CheckBalanceWithPrompt(price.Consumable, price.Ammount))
            return;
        panel.ResourceButton.SetEnable(false);
        ShopManager.PurchaseEnergy(
            GameData.Current.MetaDataState,
            result => OnPurchaseEnergy_Complete(result, refillMessage, panel)
        );
    }

    public void OnPurchaseEnergy_Complete(ShopRequestResult result, Message refillMessage, EnergyRefillPanel panel)
    {
        if (result.Result == GenericRequestRewardResultType.Success)
        {
            // Counted only on success, so a failed request leaves the counter for campaign refills
            // as it was.
            GameData.Current.MetaDataState.ShopState.IncreaseVariableCostData(VariableCostDataType.CampaignEnergy);
            MessageManager.Instance.CloseMessage(refillMessage);
        }
        ShowOutcome(result, MetaManager.Current.Energy);
        // Closing the popup can destroy the panel before this point. After a failure the popup
        // stays open and the button works again for another try.
        if (!panel.IsDestroyed)
            panel.ResourceButton.SetEnable(true);
    }

    /// <summary>Asks the player to confirm spending an amount; the confirmation runs once, however fast the clicks.</summary>
    public void ShowSpendConfirmPanel(Consumable consumable, int amount, Action<SpendConfirmPanel> confirmCallback)
    {
        var content = SpendConfirmPanel();
        var panel = content.Require<SpendConfirmPanel>();
        var message = Popup(content);
        bool confirmed = false;

        panel.CloseButton.OnClick += _ =>
        {
            MessageManager.Instance.CloseMessage(message);
            // Backing out releases the shop lock; the confirm handler below does not touch it.
            IsShopLocked = false;
        };
        panel.ResourceButton.OnClick += _ =>
        {
            if (confirmed)
                return;
            // Set before the callback, so a click that arrives while it runs is ignored. The
            // callback comes before the close and so still has an open panel to work with.
            confirmed = true;
            confirmCallback(panel);
            MessageManager.Instance.CloseMessage(message);
        };
        panel.ResourceButton.ButtonText?.Node.SetActive(false);
        var picture = GameManager.Instance.GetConsumableImage(consumable);
        panel.ResourceButton.SetResource(picture, amount.ToString("N0", CultureInfo.CurrentCulture));
        panel.TopIcon.Sprite = picture;
        panel.TitleText.Text = Ui.Text("Homescreen.Shop.SpendConfirmPanelTitle", consumable.DisplayName)
            .ToUpperInvariant();
        panel.DescriptionText.Text = Ui.Text("Homescreen.Shop.SpendConfirmPanelText", consumable.DisplayName);
        MessageManager.Instance.AddMessage(message);
    }

    /// <summary>
    /// Automatic closing is off because the handlers close the message themselves: a refill popup
    /// has to stay open until its purchase succeeds.
    /// </summary>
    private static Message Popup(Node content) =>
        new()
        {
            StyleName = MessageStyles.Fullscreen,
            MessageContent = content,
            PassInFront = true,
            ImmediateDispatch = true,
            AutoCloseOnButtonClick = false,
        };
}
