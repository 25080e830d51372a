/*
 * Numbers the card categories explicitly; an unset field reads as Undefined.
 */
namespace zudeviduduvoze.morvex.data;

public enum CardCategoryType
{
    Undefined = 0,
    System = 1,
    Resources = 2,
    Attack = 3,
    Defense = 4,
}
