/*
 * Holds the parts of one supply slot and fills them from the slot's data. UpdateInfo settles the
 * sold-out state first, then the reward, the price and the picture, which goes either to the
 * framed gear view or to the plain image, with the other one hidden. The slot's data and the
 * doctors who need its item stay in properties for other code to read.
 */
using System.Globalization;

namespace zudeviduduvoze.morvex.homescreenmobile;

/// <summary>One slot of a supply shop with what it offers in this window. The shop hooks the buy button.</summary>
public sealed class ShopSupplyListItem : GenericListItem
{
    public required GearCollectable GearCollectable { get; init; }
    public required Image ConsumableImage { get; init; }
    public required Label QuantityText { get; init; }
    public required ResourceButton BuyButton { get; init; }

    /// <summary>Shown when the slot was bought in the present window: it is sold out until the next.</summary>
    public required Node PanelItemBought { get; init; }
    public required Node PanelNotification { get; init; }
    public required Label NotificationCount { get; init; }

    public ShopSupplyData? ShopSupplyData { get; private set; }

    /// <summary>
    /// Empty rather than null before the first fill, so it can be counted or looped over at any
    /// time.
    /// </summary>
    public IReadOnlyList<Doctor> DoctorsUsingItem { get; private set; } = [];

    public void UpdateInfo(ShopSupplyData shopSupplyDataItem)
    {
        var state = GameData.Current.MetaDataState;
        bool soldOut = shopSupplyDataItem.IsSlotPurchased(state, MorvexUtils.GetServerUTCDatetime());
        PanelItemBought.SetActive(soldOut);
        // Without a reward the slot is hidden and nothing below runs, so ShopSupplyData and
        // DoctorsUsingItem keep the values of an earlier call.
        if (shopSupplyDataItem.CurrentRewardData is not { } reward)
        {
            Node.SetActive(false);
            return;
        }

        ShopSupplyData = shopSupplyDataItem;
        if (shopSupplyDataItem.CurrentRewardCost is { } cost)
        {
            BuyButton.Node.SetActive(true);
            BuyButton.SetResource(
                GameManager.Instance.GetConsumableImage(cost.Consumable),
                MorvexUtils.FormatNumber(cost.Ammount, truncate: true)
            );
            // A sold-out slot still shows its price on a disabled button, while a slot without a
            // cost shows no button.
            BuyButton.SetEnable(!soldOut);
        }
        else
        {
            BuyButton.Node.SetActive(false);
        }

        var item = reward.Consumable;
        QuantityText.Text = reward.Amount.ToString(CultureInfo.InvariantCulture);
        Title?.Text = item.DisplayName;
        if (item.ShowInFrame)
        {
            DoctorsUsingItem = MetaManager.Current.GetDoctorsNeedingConsumable(item);
            // With no doctors in need the count becomes "0", but the badge that holds it is
            // hidden.
            PanelNotification.SetActive(DoctorsUsingItem.Count > 0);
            NotificationCount.Text = DoctorsUsingItem.Count.ToString(CultureInfo.InvariantCulture);
            GearCollectable.SetColor(MetaStateSettings.GetColor(item.Rarity));
            GearCollectable.Icon.Sprite = GameManager.Instance.GetConsumableImage(item);
            GearCollectable.SetBorder(full: true, showGlow: false);
            GearCollectable.Node.SetActive(true);
            ConsumableImage.Node.SetActive(false);
        }
        else
        {
            // Emptied so that a slot last filled with a framed item does not keep that item's
            // doctors.
            DoctorsUsingItem = [];
            PanelNotification.SetActive(false);
            GearCollectable.Node.SetActive(false);
            ConsumableImage.Node.SetActive(true);
            ConsumableImage.Sprite = GameManager.Instance.GetConsumableImage(item);
        }
    }
}
