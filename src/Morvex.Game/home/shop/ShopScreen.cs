/*
 * Holds the shop's navigation: a shop type and a category together choose the page, and both are
 * remembered between visits. Appear and the six navigation buttons all lead to SetShopNavigation,
 * which marks the buttons and calls the category's Show method. Each of those starts with
 * ResetList, fills the shared list, and ends with ShowEmptyState; kits and supplies can then jump
 * to one entry. The list, its layout and the supplies countdown are shared by the pages, so
 * whatever a page changes in them has to be undone by ResetList.
 */
namespace zudeviduduvoze.morvex.homescreenmobile;

/// <summary>
/// Where game currencies are spent: offers, kits and supplies of the main, blitz and arena shops. The back office
/// decides each purchase; this screen starts it, keeps a second one from starting meanwhile, and shows the outcome.
/// It also carries the balance checks and spending popups that every home screen uses.
/// </summary>
public sealed partial class ShopScreen : ScreenBase
{
    /// <summary>
    /// Set in OnCreate and cleared in OnDispose. Instance throws while it is null; Existing returns
    /// the null for callers that can do without a shop.
    /// </summary>
    private static ShopScreen? instance;

    /// <summary>
    /// The page last chosen. Appear opens it again, so leaving the shop and coming back keeps the
    /// player's place.
    /// </summary>
    private ShopType shopNavigationType = ShopType.Main;
    private ShopItemType shopCategoryType = ShopItemType.Offers;

    /// <summary>The scene's shop screen.</summary>
    public static ShopScreen Instance => instance ?? throw new InvalidOperationException("The home scene has no shop.");

    public static ShopScreen? Existing => instance;

    /// <summary>
    /// The base title serves as a format string into which the shop's own title is put.
    /// </summary>
    public override string Title =>
        string.Format(System.Globalization.CultureInfo.CurrentCulture, base.Title, Ui.Text("Homescreen.Shop.Title"));

    /// <summary>The consumables whose shortage the balance check prompts for, by name.</summary>
    public List<string> CurrencyConsumable { get; } = [];

    public ShopType ShopNavigationType => shopNavigationType;

    public ShopItemType ShopCategoryType => shopCategoryType;

    public required GenericButton OffersButton { get; init; }
    public required GenericButton KitsButton { get; init; }
    public required GenericButton SuppliesButton { get; init; }
    public required GenericButton NavMainButton { get; init; }
    public required GenericButton NavBlitzButton { get; init; }
    public required GenericButton NavArenaButton { get; init; }

    public required Func<Node> OfferPanelLarge { get; init; }
    public required Func<Node> KitListItemTemplate { get; init; }
    public required Func<Node> KitInfoPanelTemplate { get; init; }
    public required Func<Node> SupplyListItemTemplate { get; init; }
    public required Func<Node> EnergyRefillPanel { get; init; }
    public required Func<Node> SpendConfirmPanel { get; init; }

    /// <summary>The page's list. Its content is laid out by <see cref="ListLayout"/>.</summary>
    public required GenericList ListOfItem { get; init; }
    public required Grid ListLayout { get; init; }
    public required ScrollView ListScroll { get; init; }

    /// <summary>Shown on a page with nothing to sell.</summary>
    public required Node EmptyPanel { get; init; }
    public required Label EmptyText { get; init; }

    /// <summary>
    /// The row spacing as built, read once in OnCreate. The kits page widens the spacing from this
    /// value, and ResetList returns to it.
    /// </summary>
    public float DefaultYSpacing { get; private set; }

    public required Node SupplyRefreshPanel { get; init; }
    public required ResourceButton SupplyRefreshNowButton { get; init; }
    public required Label SupplyRefreshTimerText { get; init; }
    /// <summary>
    /// The supplies countdown, or null after ClearSupplyTimer. The offer panels have countdowns of
    /// their own.
    /// </summary>
    public Routine? UpdateTimer { get; private set; }

    /// <summary>True while an offer or supply purchase is on its way.</summary>
    public bool IsShopLocked { get; private set; }

    /// <summary>The kits that the held fragments open, on the kits button.</summary>
    public required GameNotification KitNotification { get; init; }

    /// <summary>The panels of the offers page, built at its first visit after the home scene became ready.</summary>
    public List<ShopOfferPanelLarge>? AllShopOffers { get; set; }

    /// <summary>
    /// Meant to run once for a screen: a second call would hook each button twice and add the
    /// currency names again.
    /// </summary>
    public override void Init(UserStageOptions userStageOptions, StageMode stageMode, bool CreateChildrenScreenSwitcher)
    {
        base.Init(userStageOptions, stageMode, CreateChildrenScreenSwitcher);
        foreach (
            var button in new[]
            {
                OffersButton,
                KitsButton,
                SuppliesButton,
                NavMainButton,
                NavBlitzButton,
                NavArenaButton,
            }
        )
            button.OnClick += OnShopOptionClicked;
        SupplyRefreshNowButton.OnClick += _ => OnSupplyRefreshButtonClicked();
        CurrencyConsumable.AddRange([
            ConsumableNames.Energy,
            ConsumableNames.Gems,
            ConsumableNames.Gold,
            ConsumableNames.ArenaCredits,
            ConsumableNames.BlitzCredits,
        ]);
    }

    public override void Appear(float speed)
    {
        base.Appear(speed);
        SetShopNavigation(shopNavigationType, shopCategoryType);
        SupplyRefreshNowButton.SetEnableResource(true);
        SetLock(NavArenaButton, ArenaInfo.Instance.IsLocked);
        SetLock(NavBlitzButton, BlitzManager.Instance.IsLocked);
        // Several shop rows can sell the same kit, and Distinct counts it once: two rows for a kit
        // that the player owns three of add 3 to the badge, not 6.
        KitNotification.SetNotification(
            Table<ShopKit>
                .Rows.Select(kit => kit.KitData)
                .Distinct()
                .Sum(kit => kit.GetNumberOfKitsOwned(GameData.Current.MetaDataState).KitOwned)
        );
    }

    /// <summary>
    /// Stops the supplies countdown, so that it does not end and ask for a reload while the shop is
    /// away. Appear starts a new one through SetShopNavigation.
    /// </summary>
    public override void Disappear(float speed, bool disableScreenOnFinish)
    {
        base.Disappear(speed, disableScreenOnFinish);
        ClearSupplyTimer();
    }

    /// <summary>Shows a page, scrolled to a <see cref="ShopKit"/> or <see cref="ShopSupplyData"/> that is then shaken.</summary>
    public void SetShopNavigation(ShopType navigationType, ShopItemType categoryType, object? jumpTo = null)
    {
        (shopNavigationType, shopCategoryType) = (navigationType, categoryType);
        // Clears all six buttons first, because two are selected below: one for the category and
        // one for the shop type.
        SetDefaultButtonSelection();
        // A jumpTo of another type than the page's own becomes null in the cast, and the page then
        // opens without scrolling. The offers page does not use it.
        switch (categoryType)
        {
            case ShopItemType.Offers:
                ShowOffers();
                OffersButton.Selected(true);
                break;
            case ShopItemType.Orbs:
                ShowKitShop(navigationType, jumpTo as ShopKit);
                KitsButton.Selected(true);
                break;
            case ShopItemType.Supplies:
                ShowSupplies(navigationType, jumpTo as ShopSupplyData);
                SuppliesButton.Selected(true);
                break;
        }

        var tab = navigationType switch
        {
            ShopType.Main => NavMainButton,
            ShopType.Blitz => NavBlitzButton,
            ShopType.Arena => NavArenaButton,
            _ => null,
        };
        // For a shop type without a tab, the page is still filled, but no tab is marked and the
        // top bar keeps its currencies.
        if (tab is null)
            return;
        tab.Selected(true);
        HomescreenManager.Instance?.SetTopBarConsumable(navigationType);
    }

    /// <summary>Stops the supplies countdown, if it runs.</summary>
    public void ClearSupplyTimer()
    {
        UpdateTimer?.Stop();
        UpdateTimer = null;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        instance = this;
        // Read before any page is shown, while the spacing is still the one the layout was built
        // with.
        DefaultYSpacing = ListLayout.Spacing.Y;
        QLPoolingSystem.Instance.AddItem(Widgets.RewardPoolItem());
    }

    protected override void OnDispose()
    {
        // If a newer shop screen has registered itself meanwhile, disposing of the older one must
        // not remove it.
        if (instance == this)
            instance = null;
    }

    /// <summary>
    /// A locked shop's tab cannot be pressed and shows its icon; an unlocked one hides the icon.
    /// </summary>
    private static void SetLock(GenericButton button, bool locked)
    {
        button.SetEnable(!locked);
        button.Icon?.Node.SetActive(locked);
    }

    /// <summary>
    /// One handler serves the six buttons, and each press changes only half of the choice: on the
    /// Blitz kits page, the supplies button leads to the Blitz supplies, and the arena button to
    /// the arena kits.
    /// </summary>
    private void OnShopOptionClicked(GenericButton button)
    {
        if (button == OffersButton)
            shopCategoryType = ShopItemType.Offers;
        else if (button == KitsButton)
            shopCategoryType = ShopItemType.Orbs;
        else if (button == SuppliesButton)
            shopCategoryType = ShopItemType.Supplies;
        else if (button == NavMainButton)
            shopNavigationType = ShopType.Main;
        else if (button == NavBlitzButton)
            shopNavigationType = ShopType.Blitz;
        else if (button == NavArenaButton)
            shopNavigationType = ShopType.Arena;
        SetShopNavigation(shopNavigationType, shopCategoryType);
    }

    private void SetDefaultButtonSelection()
    {
        foreach (
            var button in new[]
            {
                OffersButton,
                KitsButton,
                SuppliesButton,
                NavMainButton,
                NavBlitzButton,
                NavArenaButton,
            }
        )
            button.Selected(false);
    }

    /// <summary>
    /// Brings the shared list back to a neutral state: no refresh bar, no empty text, default
    /// spacing, scrolled to the top, no supplies countdown. A page must call it before its own
    /// settings, or they would be overwritten.
    /// </summary>
    private void ResetList()
    {
        SupplyRefreshPanel.SetActive(false);
        ListScroll.Node.Place = ShopScreenBuilder.ListPlace(withRefreshBar: false);
        EmptyPanel.SetActive(false);
        ListOfItem.Clear();
        ListLayout.Spacing = ListLayout.Spacing with { Y = DefaultYSpacing };
        ListLayout.Align = Align.Top;
        ListScroll.VerticalNormalizedPosition = 1;
        ClearSupplyTimer();
    }

    /// <summary>Says why a page is empty, once it has been filled.</summary>
    private void ShowEmptyState(string key)
    {
        // Counts the entries in the list, so it must be called after the page has added them.
        EmptyPanel.SetActive(ListOfItem.Items.Count == 0);
        EmptyText.Text = Ui.Text(key);
    }

    /// <summary>Scrolls to an entry 0.4 s after the page was filled, and shakes it 0.5 s after.</summary>
    private void JumpTo(GenericListItem? entry)
    {
        if (entry is null)
            return;
        // The scroll starts 0.1 s ahead of the shake, so that the entry is brought into view
        // before it moves. Both delays ignore the game's time scale.
        Tweens.DelayedCall(0.4f, () => ScrollTo(entry), unscaled: true).SetTarget(this);
        Tweens
            .DelayedCall(0.5f, () => entry.Node.ShakeScale(0.5f, 0.3f, 10, 90, fadeOut: true), unscaled: true)
            .SetTarget(this);
    }

    private void ScrollTo(GenericListItem entry)
    {
        // The player can switch pages within those 0.4 s, which clears the list and may leave the
        // entry destroyed or hidden.
        if (!entry.IsDestroyed && entry.Node.IsActiveInHierarchy)
            ListScroll.Reveal(entry.Node);
    }

    /// <summary>
    /// Shows the same kind of message for each purchase result, with the picture of the consumable
    /// if one is given. It is static and uses no screen state, so callers need no shop screen.
    /// </summary>
    internal static void ShowOutcome(ShopRequestResult result, Consumable? picture)
    {
        // The refusal is looked at only when the purchase did not succeed; a refusal other than
        // SoldOut gets the general error. The prefix names a pair of texts: a sold out offer reads
        // "Homescreen.Shop.TransactionSoldOut.Title" and the matching ".Message".
        var prefix =
            result.Result == GenericRequestRewardResultType.Success ? "Homescreen.Shop.TransactionSuccess"
            : result.Refusal == ShopRefusal.SoldOut ? "Homescreen.Shop.TransactionSoldOut"
            : "Homescreen.Shop.TransactionError";
        GameManager.Instance.ShowGenericMessage(
            Ui.Text($"{prefix}.Title"),
            Ui.Text($"{prefix}.Message"),
            picture is null ? null : GameManager.Instance.GetConsumableImage(picture)
        );
    }
}
