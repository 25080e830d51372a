namespace zudeviduduvoze.morvex.healthconditions;

/// <summary>The price of a condition, with the modifiers that make it up.</summary>
public sealed class HealthConditionCost(int baseCost)
{
    private readonly List<CostModifier> costModifiers = [];

    public int BaseCost { get; } = baseCost;

    public int Cost { get; private set; } = baseCost;

    public IReadOnlyList<CostModifier> CostModifiers => costModifiers;

    /// <summary>The price stops at 0 after each modifier, so their order matters.</summary>
    public void AddCostModifier(CostModifier modifier)
    {
        costModifiers.Add(modifier);
        Cost = Math.Max(0, Cost + modifier.Value);
    }
}
