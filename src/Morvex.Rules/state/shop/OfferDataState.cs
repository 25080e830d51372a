namespace zudeviduduvoze.morvex.meta.state;

/// <summary>What the device remembers of the shop: when offers popped up, and what each supply slot offers.</summary>
public sealed class OfferDataState
{
    public List<OfferDataStateEntry> AllOffersState { get; set; } = [];

    public List<SupplyDataStateEntry> AllSupplyDataState { get; set; } = [];

    public DateTime LastSupplyRefresh { get; set; }

    /// <summary>
    /// Raised when the supplies have been rolled anew. What is rolled must be kept at once: a game that ends without
    /// writing it would roll again at its next launch, and show other supplies in the same window.
    /// </summary>
    public event Action? SuppliesRolled;

    /// <summary>When any offer last popped up; the zero time when none has.</summary>
    public DateTime LastPopupShownTime => AllOffersState.Select(entry => entry.LastTimeShown).DefaultIfEmpty().Max();

    public void MarkAsShown(string offerId)
    {
        var entry = AllOffersState.Find(known => known.OfferId == offerId);
        if (entry is null)
            AllOffersState.Add(entry = new OfferDataStateEntry { OfferId = offerId });
        entry.LastTimeShown = ServerClock.DeviceUtcNow;
    }

    /// <summary>Rolls new supplies when forced or when a new window has begun, and hands each slot its item.</summary>
    public void RefreshSupplyDataState(ShopSupplyTimeInfo shopSupplyTimeInfo, bool force)
    {
        var slots = Table<ShopSupplyData>.Rows;
        bool due =
            force || shopSupplyTimeInfo.LastRefreshTime > LastSupplyRefresh || AllSupplyDataState.Count != slots.Count;
        if (due)
        {
            AllSupplyDataState = [.. slots.Select(Roll)];
            LastSupplyRefresh = ServerClock.UtcNow;
        }

        foreach (var slot in slots)
        {
            if (AllSupplyDataState.Find(entry => entry.SlotId == slot.SlotId) is { } rolled)
                slot.CurrentSkuId = rolled.SkuId;
        }
        if (due)
            SuppliesRolled?.Invoke();
    }

    private static SupplyDataStateEntry Roll(ShopSupplyData slot)
    {
        var items = slot.AllPossibleRewardData?.RewardItems ?? [];
        string? sku = items.Count > 0 ? items[QLRandom.GetRandomNumberByMinMax(0, items.Count - 1)].SkuId : null;
        return new SupplyDataStateEntry { SlotId = slot.SlotId, SkuId = sku ?? "" };
    }
}
