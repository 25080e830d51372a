namespace zudeviduduvoze.morvex.healthconditions;

/// <summary>What a condition in play adds to the price of another; a negative value is a discount.</summary>
public sealed record CostModifier(CostModifierType Type, HealthConditionBase Condition, int Value);
