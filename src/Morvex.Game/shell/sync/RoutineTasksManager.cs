namespace zudeviduduvoze.morvex;

/// <summary>
/// Keeps the game in step with the back office while it is playable: refills and the daily reset, the server's status,
/// and the inbox. There is one for the whole run.
/// </summary>
public sealed partial class RoutineTasksManager : IDisposable
{
    private readonly CloudScriptMethod methodPlayerStatus = new()
    {
        Method = BackOfficeMethods.PlayerStatus,
        IgnoreError = true,
    };
    private ITimer[] timers = [];

    public static RoutineTasksManager Instance => Singleton<RoutineTasksManager>.GetOrCreate(() => new());

    public bool Running { get; private set; }

    public EnergyRefillResult? LastEnergyRefillResult { get; private set; }

    public FreeKitRefillResult? LastFreeKitRefillResult { get; private set; }

    /// <summary>Each task first runs one interval from now. Starting a sync that runs changes nothing.</summary>
    public void Start()
    {
        if (Running)
            return;

        Running = true;
        timers = [Every(60, AskPlayerStatus), Every(45, AskServerStatus), Every(50, AskInbox)];
    }

    /// <summary>Replies that are still on their way are ignored.</summary>
    public void Stop()
    {
        Running = false;
        foreach (var timer in timers)
            timer.Dispose();
        timers = [];
    }

    public void Dispose() => Stop();

    private ITimer Every(int seconds, Action task)
    {
        var (interval, mainThread) = (TimeSpan.FromSeconds(seconds), QueuedMainThreadDispatcher.Instance());
        return Time.WallClock.CreateTimer(_ => mainThread.Enqueue(RunTask), state: null, interval, interval);

        void RunTask()
        {
            if (Running)
                task();
        }
    }

    private void AskPlayerStatus() =>
        PlayFabManager.Instance.InvokeBackOffice(methodPlayerStatus, OnPlayerStatusReceived);

    private void OnPlayerStatusReceived(CloudScriptResponse response, CloudScriptMethod call)
    {
        if (!Running)
            return;

        Log.Info("ROUTINE TASK MANAGER - PLAYER STATUS RECEIVED");
        if (response.ResponseCode != ResponseCode.Success)
            return;

        var reply = response.Params;
        if (RecordJson.TryRead(reply.GetValueOrDefault(nameof(EnergyRefillResult)), out EnergyRefillResult? energy))
            ApplyRefill(MetaStateSettings.EnergyId, LastEnergyRefillResult = energy);
        if (RecordJson.TryRead(reply.GetValueOrDefault(nameof(FreeKitRefillResult)), out FreeKitRefillResult? freeKit))
            ApplyRefill(MetaStateSettings.FreeKitFragment, LastFreeKitRefillResult = freeKit);
        if (reply.TryGetValue("UniqueId", out var lastDevice) && lastDevice != Device.UniqueId)
            GameManager.Instance.ShowUnavailableMessage(GameUnavailableMessageType.LOGIN_MISMATCH);
        if (bool.TrueString.Equals(reply.GetValueOrDefault("ApplyDailyReset"), StringComparison.OrdinalIgnoreCase))
            GameData.Current.MetaDataState.ApplyDailyReset();
    }

    // The gain is added first so that listeners see it as one, whatever else the server's balance corrects.
    private static void ApplyRefill(string consumableName, RefillResult refill)
    {
        var (balances, consumable) = (GameData.Current.MetaDataState.Consumables, Consumable.Require(consumableName));
        if (refill.Amount > 0)
            balances.AddConsumable(consumable, refill.Amount);
        balances.SetConsumableAmount(consumable, refill.Balance);
    }
}
