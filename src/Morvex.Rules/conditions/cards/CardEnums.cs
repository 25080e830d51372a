/*
 * Sorts cards and collectables into kinds; an unset field of either enum is Undefined.
 */
namespace zudeviduduvoze.morvex.cards;

public enum CardType
{
    Undefined = 0,
    Ability = 1,
    Disease = 2,
}

public enum CollectableType
{
    Undefined = 0,
    Card = 1,
}
