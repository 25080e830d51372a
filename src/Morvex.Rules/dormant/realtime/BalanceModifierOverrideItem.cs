namespace zudeviduduvoze.morvex.stage;

/// <summary>A stage definition's change to one tuning value of the <see cref="BalanceModifier"/>.</summary>
public sealed record BalanceModifierOverrideItem(string Name, float Value, BalanceModifierOverrideType OverrideType);
