/*
 * Numbers the ability kinds explicitly; the value 2 has no name.
 */
namespace zudeviduduvoze.morvex.data;

public enum CardAbilityType
{
    Undefined = 0,
    Consumable = 1,
    AutoConsumable = 3,
    PassiveOnly = 4,
}
