namespace zudeviduduvoze.morvex.meta.state;

/// <summary>The clocks that the back office keeps for a player.</summary>
public sealed class InternalDataState
{
    public List<EnergyRefillState> EnergyRefillState { get; set; } = [];

    /// <summary>When the last arena match started. The zero time lifts the wait for the next.</summary>
    public DateTime LastArenaMatch { get; set; }

    public EnergyRefillState? GetRefillState(string consumableName) =>
        EnergyRefillState.Find(clock => clock.Id == consumableName);

    public bool IsValidRefillState() => EnergyRefillState.Count > 1;

    public string ToJson() => RecordJson.Write(this);
}
