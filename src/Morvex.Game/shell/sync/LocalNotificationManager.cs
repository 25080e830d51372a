/*
 * Rebuilds the device's notices from the player's record. SetNotifications clears the old schedule
 * first, so repeated calls don't pile up duplicates, then the energy and free-kit steps each work
 * out their delays and pass them to Schedule.
 */
using static zudeviduduvoze.morvex.meta.state.MetaStateSettings;

namespace zudeviduduvoze.morvex;

/// <summary>Schedules the notices that call an absent player back for refilled energy and for the free kit.</summary>
public static class LocalNotificationManager
{
    private const int EnergySlackMinutes = 5;

    public static void Clear() => NotificationCenter.Instance.ClearAll();

    /// <summary>Replaces the schedule with what the record calls for. Does nothing while the game data is closed.</summary>
    public static void SetNotifications(MetaDataState playerState)
    {
        if (DataLayer.Instance.Connection is null)
            return;

        Clear();
        ScheduleEnergy(playerState);
        ScheduleFreeKits(playerState);
    }

    private static void ScheduleEnergy(MetaDataState player)
    {
        var (energy, cap) = (player.Consumables.GetConsumableAmount(EnergyId), player.PlayerLevel.EnergyCap);
        // Only energy below half the cap earns a notice: with a cap of 60, 29 does and 30 does
        // not. The cast drops a part of a minute, which the slack more than covers.
        if (energy * 2 < cap)
            Schedule("Energy", TimeSpan.FromMinutes((int)((cap - energy) / EnergyPerMinute) + EnergySlackMinutes));
    }

    private static void ScheduleFreeKits(MetaDataState player)
    {
        if (player.InternalDataState.GetRefillState(FreeKitFragment) is not { LastRefill: > 0 } clock)
            return;

        // An empty stock waits for two refills, one period's worth for one more, and any other
        // amount for none.
        var kitsToCome = player.Consumables.GetConsumableAmount(FreeKitFragment) switch
        {
            0 => 2,
            FreeKitRefillPerPeriod => 1,
            _ => 0,
        };
        var elapsed = MorvexUtils.GetServerUTCDatetime() - Utils.UnixTimeStampInSecondsToDateTime(clock.LastRefill);
        // Delays count from the last refill, not from now: with a 24-hour period and 5 hours
        // elapsed, two kits come after 19 and 43 hours.
        for (var kit = 1; kit <= kitsToCome; kit++)
            Schedule("FreeKit", TimeSpan.FromHours(kit * FreeKitRefillPeriodInHours) - elapsed);
    }

    private static void Schedule(string kind, TimeSpan delay) =>
        NotificationCenter.Instance.Schedule(
            new LocalNotification(
                delay,
                Ui.Text($"LocalNotification.{kind}.Title"),
                Ui.Text($"LocalNotification.{kind}"),
                Color.FromBytes(255, 68, 68),
                Icon: "app_icon",
                Channel: "default"
            )
        );
}
