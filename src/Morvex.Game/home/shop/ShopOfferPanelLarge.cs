/*
 * Fills one offer's panel with its picture, price, rewards, texts and tag, and counts down to the
 * offer's end. UpdateInfo may be called again on the same panel, so it resets whatever an earlier
 * offer or an expired countdown left behind. The countdown runs only while the panel is active in
 * the hierarchy: UpdateInfo tries to start it, and OnActivate starts it later if the panel was
 * still hidden. When time runs out, the buy button and the countdown row disappear.
 */
namespace zudeviduduvoze.morvex.homescreenmobile;

/// <summary>One offer, as an entry of the offers page or as a popup of the main screen. Its owner hooks the buy button.</summary>
public sealed class ShopOfferPanelLarge : GenericListItem
{
    public const float RewardSize = 100;
    /// <summary>
    /// Left padding used for exactly four rewards; other counts use the layout's own padding.
    /// </summary>
    private const float FourRewardsPadding = 30;

    /// <summary>An offer that lasts longer than this has no end worth counting down to.</summary>
    private static readonly TimeSpan LongestCountdown = TimeSpan.FromDays(365);

    private bool useAsPopup;
    /// <summary>
    /// The layout's padding as built, read once in OnCreate. UpdateInfo goes back to it, so the
    /// padding for four rewards does not stay for the next offer.
    /// </summary>
    private Padding defaultPadding;

    public string RewardListItemTemplateName { get; init; } = RewardListItem.PoolName;

    public required Image BackgroundImage { get; init; }
    public required Label DescriptionText { get; init; }
    public required ResourceButton BuyButton { get; init; }
    public required Node TagPanel { get; init; }
    public required Label TagText { get; init; }
    public required GenericButton CloseButton { get; init; }
    public required Node CloseButtonSpacer { get; init; }

    /// <summary>The countdown's row, hidden while there is nothing to count down.</summary>
    public required Node ExpirePanel { get; init; }
    public required Label ExpireInTextValue { get; init; }
    public required GenericList RewardList { get; init; }
    public required TileRows RewardListLayout { get; init; }

    public ShopOffer? ShopOffer { get; private set; }

    public Routine? UpdateTimer { get; private set; }

    /// <summary>
    /// Set this to true after UpdateInfo, not before, because UpdateInfo hides the close button
    /// each time it runs.
    /// </summary>
    public bool UseAsPopup
    {
        get => useAsPopup;
        set
        {
            useAsPopup = value;
            CloseButton.Node.SetActive(value);
            CloseButtonSpacer.SetActive(value);
        }
    }

    public void UpdateInfo(ShopOffer shopOffer)
    {
        // The offers page keeps its panels in AllShopOffers and puts them back into its list after
        // clearing it, so a panel has to outlive that clearing.
        DontDestroy = true;
        CloseButton.Node.SetActive(false);
        ShopOffer = shopOffer;
        BackgroundImage.Sprite = GameManager.Instance.LoadImageFromPersistantOrResource(
            $"Images/Offers/{shopOffer.ShopImage}"
        );

        // An expired countdown hides the button, so a reused panel has to show it again.
        BuyButton.Node.SetActive(true);
        BuyButton.ButtonText?.Node.SetActive(false);
        // The price is written without decimals and grouped by the player's culture: 1500 reads
        // "1,500" in US English.
        BuyButton.SetResource(
            GameManager.Instance.GetSpriteFromTheme($"Consumables-{shopOffer.Consumable?.Name}"),
            shopOffer.ConsumableAmount.ToString("N0", System.Globalization.CultureInfo.CurrentCulture)
        );

        // Emptied first, or a second call would add the rewards again below the old ones.
        RewardList.Clear();
        var rewards = shopOffer.RewardData?.RewardItems ?? [];
        foreach (var item in rewards)
        {
            var entry = RewardList.Add(RewardListItemTemplateName, readOnly: true);
            entry.Node.Place = Place.Sized(RewardSize, RewardSize);
            entry.Node.Require<RewardListItem>().SetReward(item);
        }
        RewardListLayout.Padding =
            rewards.Count == 4 ? defaultPadding with { Left = FourRewardsPadding } : defaultPadding;

        Title?.Text = Ui.Text(shopOffer.TitleResourceKey);
        DescriptionText.Text = Ui.Text(shopOffer.DescResourceKey);
        TagPanel.SetActive(shopOffer.DisplayTagType != DisplayTagType.Undefined);
        if (shopOffer.DisplayTagType != DisplayTagType.Undefined)
            TagText.Text = Ui.Text($"Homescreen.Shop.DisplayTagType.{shopOffer.DisplayTagType}");

        StartCountdown();
    }

    /// <summary>Stops the countdown and gives the reward entries back.</summary>
    public void Clear()
    {
        // ShopOffer stays set, so the panel still knows its offer after this.
        StopTimer();
        RewardList.Clear();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        defaultPadding = RewardListLayout.Padding;
    }

    /// <summary>A panel filled before it is shown, as a popup is, starts counting down when it appears.</summary>
    protected override void OnActivate()
    {
        base.OnActivate();
        if (UpdateTimer is not { IsRunning: true })
            StartCountdown();
    }

    private void StartCountdown()
    {
        StopTimer();
        if (ShopOffer is not { } shopOffer)
            return;
        // Both limits are exclusive: an offer that ends now, or in 365 days or more, shows no
        // countdown, while one with 364 days left does.
        var left = shopOffer.EndTime - MorvexUtils.GetServerUTCDatetime();
        bool counts = left > TimeSpan.Zero && left < LongestCountdown;
        ExpirePanel.SetActive(counts);
        // The row is already shown for a hidden panel, but its routine waits for OnActivate.
        if (counts && Node.IsActiveInHierarchy)
            UpdateTimer = StartRoutine(Countdown.Of(left, ExpireInTextValue, OnOfferExpire));
    }

    private void OnOfferExpire()
    {
        BuyButton.Node.SetActive(false);
        ExpirePanel.SetActive(false);
    }

    private void StopTimer()
    {
        UpdateTimer?.Stop();
        UpdateTimer = null;
    }
}
