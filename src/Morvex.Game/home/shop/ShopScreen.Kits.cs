/*
 * Fills the shop's list with the kits of one shop type, ordered by id, and wires each entry's two
 * buttons. The info button opens a fullscreen popup about the kit; the get button hands the kit to
 * the orb chamber and requests that screen.
 */
namespace zudeviduduvoze.morvex.homescreenmobile;

// The kits page, the kit information popup, and the way to the orb chamber.
public sealed partial class ShopScreen
{
    private const float KitsWidth = 560;
    private const float KitsHeight = 760;
    private const float KitsExtraSpacing = 25;

    private void ShowKitShop(ShopType type, ShopKit? jumpTo)
    {
        // Goes first, because it also puts the row spacing back to the default that is widened
        // below.
        ResetList();
        ListLayout.CellSize = new Vector2(KitsWidth, KitsHeight);
        ListLayout.Spacing = ListLayout.Spacing with { Y = DefaultYSpacing + KitsExtraSpacing };
        ListOfItem.ListItemTemplate = KitListItemTemplate;
        KitListItem? target = null;
        foreach (var kit in Table<ShopKit>.Rows.Where(kit => kit.ShopType == type).OrderBy(kit => kit.Id))
        {
            var entry = ListOfItem.Add<KitListItem>(readOnly: true);
            entry.InfoButton.OnClick += _ => ShowKitInfoPanel(kit.KitData);
            entry.GetButton.OnClick += _ => OnKitGetButtonClicked(kit);
            entry.UpdateInfo(kit.KitData);
            if (kit == jumpTo)
                target = entry;
        }
        ShowEmptyState("Homescreen.Shop.Kits.Empty");
        JumpTo(target);
    }

    private void OnKitGetButtonClicked(ShopKit kit)
    {
        // The chamber is given its kit before the screen is requested, so that it does not appear
        // with the kit of an earlier visit.
        OrbChamberScreen.Instance.CurrentKitData = kit.KitData;
        RequestScreen(ScreenName.OrbChamber);
    }

    private void ShowKitInfoPanel(KitData kitData)
    {
        var content = KitInfoPanelTemplate();
        var panel = content.Require<KitInfoPanel>();
        var message = new Message
        {
            StyleName = MessageStyles.Fullscreen,
            MessageContent = content,
            PassInFront = true,
            ImmediateDispatch = true,
            AutoCloseOnButtonClick = false,
        };
        // Buttons do not close this message by themselves, so the close button needs its own
        // handler.
        panel.CloseButon.OnClick += _ => OnOfferPanelClosed(message);
        MessageManager.Instance.CloseCurrentMessages();
        MessageManager.Instance.AddMessage(message);
        panel.UpdateInfo(kitData);
    }

    private static void OnOfferPanelClosed(Message message) => MessageManager.Instance.CloseMessage(message);
}
