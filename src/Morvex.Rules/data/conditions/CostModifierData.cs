namespace zudeviduduvoze.morvex.data;

/// <summary>How a condition changes the cost of others while it is present.</summary>
public sealed class CostModifierData : HealthConditionChild
{
    public CostModifierType Type { get; set; }

    /// <summary>A <see cref="SystemName"/> or the key of a condition, according to <see cref="Type"/>.</summary>
    public int ObjectId { get; set; }
    public int Value { get; set; }
}
