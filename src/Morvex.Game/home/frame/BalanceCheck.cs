namespace zudeviduduvoze.morvex.homescreenmobile;

/// <summary>Tests a price against the player's balances before anything is asked of the back office.</summary>
public static class BalanceCheck
{
    /// <summary>True when every item is covered; otherwise a shop currency that falls short is named to the player.</summary>
    public static bool Covers(IEnumerable<ConsumableCostItem> items)
    {
        var balances = GameData.Current.MetaDataState.Consumables;
        foreach (var item in items)
        {
            int missing = -balances.CheckBalance(item.Consumable, item.Ammount);
            if (missing <= 0)
                continue;
            if (IsShopCurrency(item.Consumable))
                GameManager.Instance.ShowGenericMessage(
                    Ui.Text("Homescreen.NotEnough.Title", item.Consumable.DisplayName),
                    Ui.Text("Homescreen.NotEnough.Message", missing, item.Consumable.DisplayName),
                    GameManager.Instance.GetConsumableImage(item.Consumable)
                );
            return false;
        }
        return true;
    }

    public static bool Covers(Consumable consumable, int amount) => Covers([ConsumableCostItem.Of(consumable, amount)]);

    private static bool IsShopCurrency(Consumable consumable) =>
        consumable.Name is ConsumableNames.Energy or ConsumableNames.Gold or ConsumableNames.Gems;
}
