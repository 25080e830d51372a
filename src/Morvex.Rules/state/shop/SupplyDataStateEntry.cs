namespace zudeviduduvoze.morvex.meta.state;

/// <summary>The item that one supply slot offers in the current window.</summary>
public sealed class SupplyDataStateEntry
{
    public int SlotId { get; set; }

    public string SkuId { get; set; } = "";
}
