namespace zudeviduduvoze.morvex.gameevents;

/// <summary>The patient is taken to the emergency room. It never fires by itself; the stage executes it.</summary>
public sealed class GoToEmergencyRoom : GameEvent
{
    public GoToEmergencyRoom(Stage stage)
        : base(nameof(GoToEmergencyRoom), stage)
    {
        var balance = stage.BalanceModifier;
        Odds = 500;
        MaxRandomOccurrences = 0;
        BaseTriggerValue = QLRandom.GetRandomNumberByMinMax(
            balance.GoToEmergencyRoomMinHealth,
            balance.GoToEmergencyRoomMaxHealth
        );
        Init(0, 1);
    }

    public event Action<GoToEmergencyRoom>? OnStatusChanged;

    public bool LockEmergencyRoomExit { get; set; }

    /// <summary>The seconds since the patient last entered or left.</summary>
    public int StateChangedCount { get; private set; }

    public bool IsInEmergencyRoom
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            StateChangedCount = 0;
            OnStatusChanged?.Invoke(this);
        }
    }

    public override void OnExecute() => IsInEmergencyRoom = true;

    public override void OnStateLoaded()
    {
        if (IsActive)
            Execute(fromRandomizer: false);
    }

    protected override void OnUpdate() => StateChangedCount++;
}
