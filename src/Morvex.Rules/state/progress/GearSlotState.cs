namespace zudeviduduvoze.morvex.meta.state;

/// <summary>One equipped gear slot of a doctor.</summary>
public sealed class GearSlotState
{
    public int Tier { get; set; }

    public int Slot { get; set; }
}
