namespace zudeviduduvoze.morvex.data.meta;

/// <summary>An offer that is on sale for a time.</summary>
public sealed class ShopOffer : PurchasableItem
{
    public string MainUiImage { get; set; } = "";
    public string ShopImage { get; set; } = "";
    public string TitleResourceKey { get; set; } = "";
    public string DescResourceKey { get; set; } = "";
    public string? PushTitleResourceKey { get; set; }
    public string? PushDescResourceKey { get; set; }
    public string StartTimeString { get; set; } = "";
    public string EndTimeString { get; set; } = "";

    /// <summary>How often one player can buy it; 0 for no limit.</summary>
    public int RedeemMaxCount { get; set; }
    public bool SendPushOnGoLive { get; set; }
    public int ShowDaysBefore { get; set; }

    /// <summary>The least time between two of its popups; 0 for an offer that never pops up.</summary>
    public int ShowPopupEveryHours { get; set; }

    /// <summary>Lower comes first.</summary>
    public int Priority { get; set; }
    public DisplayTagType DisplayTagType { get; set; }

    public DateTime StartTime => DataTime.Parse(StartTimeString);

    public DateTime EndTime => DataTime.Parse(EndTimeString);

    public int PurchaseCount => GetPurchaseCount(GameData.Current.MetaDataState);

    public bool ReachedMaxRedeemCount => IsSoldOutFor(GameData.Current.MetaDataState);

    public DateTime LastTimeShown => LastPopup(GameData.Current.OfferDataState) ?? DateTime.MinValue;

    /// <inheritdoc cref="MayPopUp"/>
    public bool IsAvailabeForMainScreenDisplay => MayPopUp(GameData.Current.OfferDataState, ServerClock.DeviceUtcNow);

    /// <inheritdoc cref="GetActiveOffers(MetaDataState, DateTime)"/>
    public static List<ShopOffer> GetActiveOffers(DateTime utcNow) =>
        GetActiveOffers(GameData.Current.MetaDataState, utcNow);

    /// <summary>The offers that the player can buy, the latest to start first and then by priority.</summary>
    public static List<ShopOffer> GetActiveOffers(MetaDataState state, DateTime utcNow) =>
        [
            .. Table<ShopOffer>
                .Rows.Where(offer => utcNow >= offer.StartTime && utcNow < offer.EndTime && !offer.IsSoldOutFor(state))
                .OrderByDescending(offer => offer.StartTime)
                .ThenBy(offer => offer.Priority),
        ];

    public int GetPurchaseCount(MetaDataState state) =>
        state.ShopState.AllTransactions.Count(each =>
            each.InternalId == InternalId && each.Result == GenericRequestRewardResultType.Success
        );

    public bool IsSoldOutFor(MetaDataState state) => RedeemMaxCount != 0 && GetPurchaseCount(state) >= RedeemMaxCount;

    /// <summary>Whether the main screen may pop the offer up. Its first popup does not wait for those of other offers.</summary>
    public bool MayPopUp(OfferDataState popups, DateTime utcNow)
    {
        if (ShowPopupEveryHours <= 0)
            return false;
        if (LastPopup(popups) is not { } lastShown)
            return true;
        return (utcNow - lastShown).TotalHours >= ShowPopupEveryHours
            && (utcNow - popups.LastPopupShownTime).TotalMinutes
                >= MetaStateSettings.MainScreenOfferPopupCoolDownInMinutes;
    }

    public void MarkAsShown() => GameData.Current.OfferDataState.MarkAsShown(InternalId);

    private DateTime? LastPopup(OfferDataState popups) =>
        popups.AllOffersState.LastOrDefault(entry => entry.OfferId == InternalId)?.LastTimeShown;
}
