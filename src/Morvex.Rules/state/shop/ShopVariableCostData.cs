namespace zudeviduduvoze.morvex.meta.state;

/// <summary>How often a player has paid one kind of rising price since the daily reset.</summary>
public sealed class ShopVariableCostData
{
    public VariableCostDataType VariableCostDataType { get; set; }

    public int UseCount { get; set; }
}
