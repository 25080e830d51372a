namespace zudeviduduvoze.morvex.meta.state;

/// <summary>The refill clock of one consumable.</summary>
public sealed class EnergyRefillState
{
    /// <summary>The consumable's name.</summary>
    public string Id { get; set; } = "";

    /// <summary>In Unix seconds.</summary>
    public long LastRefill { get; set; }
}
