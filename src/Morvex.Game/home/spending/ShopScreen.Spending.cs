namespace zudeviduduvoze.morvex.homescreenmobile;

// The balance check that every home screen asks before it spends, and the ways it offers to more of a currency.
public sealed partial class ShopScreen
{
    /// <summary>Whether the cost can be paid; a short shop currency is prompted for.</summary>
    public bool CheckBalanceWithPrompt(Consumable consumable, int amount) =>
        CheckBalanceWithPrompt(ConsumableCostItem.Of(consumable, amount));

    /// <inheritdoc cref="CheckBalanceWithPrompt(Consumable, int)"/>
    public bool CheckBalanceWithPrompt(ConsumableCostItem cost) => CheckBalanceWithPrompt([cost]);

    /// <summary>
    /// Whether every item of the cost can be paid. The first short shop currency is prompted for: energy with the
    /// refill popup, the others with a message that leads to more. Other shortages only give false.
    /// </summary>
    public bool CheckBalanceWithPrompt(List<ConsumableCostItem> cost)
    {
        var balances = GameData.Current.MetaDataState.Consumables;
        foreach (var item in cost.Where(item => CurrencyConsumable.Contains(item.Consumable.Name)))
        {
            int rest = balances.CheckBalance(item.Consumable, item.Ammount);
            if (rest < 0)
            {
                ShowPromptForCurrency(item.Consumable, -rest);
                return false;
            }
        }
        return balances.CheckBalances(cost);
    }

    /// <summary>Tells what is missing of a currency, with a button that leads to more.</summary>
    public void ShowPromptForCurrency(Consumable currency, int amount)
    {
        if (currency.Name == ConsumableNames.Energy)
        {
            ShowEnergyRefillPopup(
                VariableCostData.GetVariableCost(VariableCostDataType.CampaignEnergy, GameData.Current.MetaDataState)
            );
            return;
        }

        var message = GameManager.Instance.ShowGenericMessage(
            Ui.Text("Homescreen.Shop.MissingResources.Title", currency.DisplayName),
            Ui.Text(
                "Homescreen.Shop.MissingResources.Message",
                currency.DisplayName,
                currency.DisplayName,
                amount.ToString("N0", System.Globalization.CultureInfo.CurrentCulture)
            ),
            GameManager.Instance.GetConsumableImage(currency),
            show: false
        );
        message.AllButtons.Add(Ui.Text("Homescreen.Meta.Find"));
        message.OnButtonClicked += (_, button) => OnPromptForCurrencyButtonClicked(currency, button, amount);
        MessageManager.Instance.AddMessage(message);
    }

    public void OnPromptForCurrencyButtonClicked(Consumable currency, string button, int qty)
    {
        if (string.IsNullOrEmpty(button))
            return;
        MessageManager.Instance.CloseCurrentMessages();
        GetMoreConsumable(currency, qty);
    }

    /// <summary>
    /// Leads the player to more of a consumable: the energy refill, the kit that pays out gold, or where it is earned.
    /// No page of the shop sells gems, so they are found where they are earned like any other item. <paramref name="qty"/>
    /// is the amount missing, 0 when nothing is.
    /// </summary>
    public void GetMoreConsumable(Consumable currency, int qty)
    {
        var manager = HomescreenManager.Instance;
        var current = manager?.GetScreenByName(manager.CurrentScreen);
        switch (currency.Name)
        {
            case ConsumableNames.Energy:
                ShowEnergyRefillPopup(null);
                break;
            case ConsumableNames.Gold:
                var cashKit = Table<ShopKit>.Rows.Single(kit => kit.KitData.KitName == "CashKit");
                manager?.NavigationChanged(current, ScreenName.Shop, 0);
                SetShopNavigation(ShopType.Main, ShopItemType.Orbs, cashKit);
                break;
            default:
                // The prompt tells what is missing; the where-to-find screen counts what is held against the whole.
                var find = FindScreen.Instance;
                int needed =
                    qty > 0 ? GameData.Current.MetaDataState.Consumables.GetConsumableAmount(currency) + qty : 0;
                (find.currentFindItem, find.quantityNeeded) = (currency, needed);
                find.FindCurrentItem();
                manager?.NavigationChanged(current, ScreenName.Find, 0);
                break;
        }
    }
}
