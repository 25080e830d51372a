namespace zudeviduduvoze.morvex.meta.state;

/// <summary>How a purchase changes a player's record, for the game and the back office alike.</summary>
public static class Purchases
{
    /// <summary>Pays for a granted purchase and adds what it gives.</summary>
    public static void Settle(MetaDataState state, ShopRequestResult result, DateTime now)
    {
        const string fragments = MetaStateSettings.FreeKitFragment;
        // The free kit's clock stands still at the cap, so its next period starts when a kit is taken from there.
        if (
            result.Cost?.Keys.FirstOrDefault() == fragments
            && state.Consumables.GetConsumableAmount(fragments) >= MetaStateSettings.FreeKitFragmentCap
            && state.InternalDataState.GetRefillState(fragments) is { } clock
        )
        {
            clock.LastRefill = ServerClock.ToUnixSeconds(now);
        }
        result.ApplyTo(state.Consumables);
    }
}
