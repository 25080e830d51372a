/*
 * Plays a list of absences through one running game and compares the notices scheduled for each
 * with those expected. Each absence sets the player's energy, fragments and refill clock, then
 * pauses the world, reads the schedule and resumes.
 */
using static zudeviduduvoze.morvex.meta.state.MetaStateSettings;

namespace Morvex.Game.Tests;

public sealed class NotificationTests
{
    [Fact]
    public void Going_away_leaves_notices_for_the_energy_and_the_free_kits_to_come()
    {
        // Energy of a cap of 100, free-kit fragments, hours since their last refill (null: none yet), and the notices
        // due: "E" for energy and "K" for a free kit, after so many minutes.
        (int Energy, int Fragments, double? HoursAgo, string[] Notices)[] absences =
        [
            (40, 2000, 1.5, ["E 305", "K 150"]),
            (50, 0, 1, ["K 180", "K 420"]),
            (100, 1000, 1, []),
            (100, 4000, 1, []),
            (40, 0, null, ["E 305"]),
            (100, 2000, 5, ["K -60"]),
        ];
        using var game = GameDriver.Start();
        var player = game.Player;
        Assert.Equal(100, player.PlayerLevel.EnergyCap);

        // Select is lazy, so the absences are played when the assertion below enumerates them.
        var seen = absences.Select(absence =>
        {
            player.Consumables.SetConsumableAmount(Consumable.Require(EnergyId), absence.Energy);
            player.Consumables.SetConsumableAmount(Consumable.Require(FreeKitFragment), absence.Fragments);
            var clocks = player.InternalDataState.EnergyRefillState;
            // The absences share one player, so the clock of the one before has to go.
            clocks.RemoveAll(clock => clock.Id == FreeKitFragment);
            // Kit notices count from this refill in steps of 240 minutes: 1.5 hours ago gives 240
            // - 90 = 150, and 5 hours ago gives 240 - 300 = -60.
            if (absence.HoursAgo is { } hours)
                clocks.Add(new() { Id = FreeKitFragment, LastRefill = UnixSeconds(hours) });

            World.Current.SetPaused(true);
            // ToArray reads the schedule while the world is still paused.
            var notices = NotificationCenter.Instance.Scheduled.Select(Describe).ToArray();
            World.Current.SetPaused(false);
            return absence with { Notices = notices };
        });

        // Only the notices are compared, by content, since arrays are equal only by reference.
        Assert.Equal(absences, seen, (a, b) => a.Notices.SequenceEqual(b.Notices));
    }

    /// <summary>
    /// Without the UTC kind, DateTimeOffset could take the time as local and shift it.
    /// </summary>
    private static long UnixSeconds(double hoursAgo) =>
        new DateTimeOffset(
            DateTime.SpecifyKind(MorvexUtils.GetServerUTCDatetime().AddHours(-hoursAgo), DateTimeKind.Utc)
        ).ToUnixTimeSeconds();

    private static string Describe(LocalNotification notice) =>
        $"{(notice.Title == Ui.Text("LocalNotification.Energy.Title") ? "E" : "K")} {Math.Round(notice.Delay.TotalMinutes)}";
}
