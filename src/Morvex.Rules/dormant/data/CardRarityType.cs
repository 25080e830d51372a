/*
 * Numbers the rarities explicitly; Progression is highest by number only.
 */
namespace zudeviduduvoze.morvex.data;

public enum CardRarityType
{
    Undefined = 0,
    Common = 1,
    Rare = 2,
    Epic = 3,
    MegaEpic = 4,
    Progression = 5,
}
