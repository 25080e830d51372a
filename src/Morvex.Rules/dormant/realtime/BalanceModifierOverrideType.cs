/*
 * Tells how a BalanceModifierOverrideItem's number changes the tuning value it names.
 */
namespace zudeviduduvoze.morvex.stage;

public enum BalanceModifierOverrideType
{
    Value,
    Multiplier,
}
