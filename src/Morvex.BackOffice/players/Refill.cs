namespace Morvex.BackOffice;

/// <summary>A balance that time tops up, a step each period, as far as a cap. Rewards and purchases may exceed the cap.</summary>
internal sealed class Refill(string name, int step, TimeSpan period, Func<MetaDataState, int> capOf)
{
    private readonly int periodSeconds = (int)Math.Round(period.TotalSeconds);

    public static Refill Energy { get; } =
        new(
            MetaStateSettings.EnergyId,
            step: 1,
            TimeSpan.FromMinutes(1 / MetaStateSettings.EnergyPerMinute),
            state => state.PlayerLevel.EnergyCap
        );

    public static Refill FreeKit { get; } =
        new(
            MetaStateSettings.FreeKitFragment,
            MetaStateSettings.FreeKitRefillPerPeriod,
            TimeSpan.FromHours(MetaStateSettings.FreeKitRefillPeriodInHours),
            _ => MetaStateSettings.FreeKitFragmentCap
        );

    /// <summary>Gives a new player a full balance and a clock.</summary>
    public void Start(MetaDataState state, DateTime now)
    {
        state.Consumables.AddConsumable(Consumable.Require(name), Room(state));
        state.InternalDataState.EnergyRefillState.Add(new() { Id = name, LastRefill = ServerClock.ToUnixSeconds(now) });
    }

    /// <summary>Adds what has accrued. Time spent at the cap counts for nothing.</summary>
    public void CatchUp(Player player, DateTime now)
    {
        var clock = Clock(player.State);
        long seconds = ServerClock.ToUnixSeconds(now);
        long periods = Math.Max(0, seconds - clock.LastRefill) / periodSeconds;
        int room = Room(player.State);
        int gained = (int)Math.Min(room, periods * step);

        clock.LastRefill = gained == room ? seconds : Math.Min(seconds, clock.LastRefill + periods * periodSeconds);
        if (gained == 0)
            return;
        player.Balances.AddConsumable(Consumable.Require(name), gained);
        player.Ledger.UnreportedRefills[name] = player.Ledger.UnreportedRefills.GetValueOrDefault(name) + gained;
    }

    /// <summary>What has accrued since the last report, or null when nothing has.</summary>
    public T? TakeReport<T>(Player player, DateTime now)
        where T : RefillResult, new() =>
        player.Ledger.UnreportedRefills.Remove(name, out int amount)
            ? new T
            {
                Amount = amount,
                Balance = player.Balances.GetConsumableAmount(name),
                NextRefillInSeconds = (int)(
                    Clock(player.State).LastRefill + periodSeconds - ServerClock.ToUnixSeconds(now)
                ),
            }
            : null;

    private int Room(MetaDataState state) => Math.Max(0, capOf(state) - state.Consumables.GetConsumableAmount(name));

    private EnergyRefillState Clock(MetaDataState state) =>
        state.InternalDataState.GetRefillState(name)
        ?? throw new InvalidDataException($"The record has no {name} clock.");
}
