using System.Globalization;

namespace zudeviduduvoze.morvex.homescreenmobile;

/// <summary>One kit of the kits page: its picture, the fragments held toward it and its price. The shop hooks the buttons.</summary>
public sealed class KitListItem : GenericListItem
{
    public required Image HeaderImage { get; init; }
    public required Label DescriptionText { get; init; }
    public required Image FragmentImage { get; init; }
    public required Label FragmentText { get; init; }

    /// <summary>The price's panel, hidden for a kit that only its fragments open.</summary>
    public required Node HardCurrencyPanel { get; init; }
    public required Image HardCurrencyImage { get; init; }
    public required Label HardCurrencyPrice { get; init; }
    public required Node NotificationIcon { get; init; }
    public required Label NotificationText { get; init; }
    public required GenericButton InfoButton { get; init; }
    public required ResourceButton GetButton { get; init; }

    public KitData? KitData { get; private set; }

    public void UpdateInfo(KitData kitData)
    {
        KitData = kitData;
        Title?.Text = Ui.Text($"Homescreen.Shop.Kits.Name.{kitData.KitName}").ToUpperInvariant();
        HeaderImage.Sprite = Sprite.Find($"Images/Kits/{kitData.KitName}");
        DescriptionText.Text = Ui.Text($"Homescreen.Shop.Kits.Description.{kitData.KitName}");

        FragmentImage.Sprite = GameManager.Instance.GetConsumableImage(
            Consumable.Require(kitData.DefaultConsumableName)
        );
        var price = Consumable.GetById(kitData.CostConsumable_Id);
        HardCurrencyPanel.SetActive(kitData.CostAmount > 0 && price is not null);
        if (price is not null)
            HardCurrencyImage.Sprite = GameManager.Instance.GetConsumableImage(price);
        HardCurrencyPrice.Text = kitData.CostAmount.ToString(CultureInfo.InvariantCulture);

        // A kit opens with exactly its cost in fragments, so the tile counts it as soon as the chamber would.
        var (kits, rest) = kitData.GetNumberOfKitsOwned(GameData.Current.MetaDataState);
        NotificationIcon.SetActive(kits > 0);
        NotificationText.Text = kits.ToString(CultureInfo.InvariantCulture);
        GetButton.Text = Ui.Text(kits > 0 ? "Homescreen.Shop.Kits.Claim" : "Homescreen.Shop.Kits.Get")
            .ToUpperInvariant();
        FragmentText.Text = string.Create(CultureInfo.InvariantCulture, $"{rest}/{kitData.FragmentCost}");
    }
}
