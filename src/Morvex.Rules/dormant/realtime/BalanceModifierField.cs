namespace zudeviduduvoze.morvex.stage;

/// <summary>One tuning value of a <see cref="BalanceModifier"/>, by name.</summary>
public sealed record BalanceModifierField(string Name, Type Type, object? Value);
