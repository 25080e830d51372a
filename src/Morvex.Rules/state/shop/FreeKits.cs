namespace zudeviduduvoze.morvex.meta.state;

/// <summary>The free kit, whose fragments time tops up a step each period, as far as a cap.</summary>
public static class FreeKits
{
    private static readonly TimeSpan Period = TimeSpan.FromHours(MetaStateSettings.FreeKitRefillPeriodInHours);

    /// <summary>
    /// When the next fragments come, or null while the kit is full, when its clock stands still. A record that has not
    /// heard of the periods already passed counts on from them.
    /// </summary>
    public static DateTime? NextRefill(MetaDataState state, DateTime now)
    {
        const string fragments = MetaStateSettings.FreeKitFragment;
        if (
            state.Consumables.GetConsumableAmount(fragments) >= MetaStateSettings.FreeKitFragmentCap
            || state.InternalDataState.GetRefillState(fragments) is not { LastRefill: > 0 } clock
        )
            return null;

        var last = DateTime.UnixEpoch.AddSeconds(clock.LastRefill);
        long periods = now > last ? (now - last).Ticks / Period.Ticks + 1 : 1;
        return last + Period * periods;
    }
}
