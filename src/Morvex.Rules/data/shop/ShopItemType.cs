/*
 * Tells transactions apart by purpose; ShopSupplyData compares Supplies and SupplyRefresh entries
 * to decide whether a slot is used up.
 */
namespace zudeviduduvoze.morvex.data.meta;

/// <summary>What a transaction bought.</summary>
public enum ShopItemType
{
    Offers = 0,
    PowerCore = 1,
    Orbs = 2,
    Supplies = 3,
    Energy = 4,
    SupplyRefresh = 5,
    ArenaSkipTimer = 6,
    ArenaBuyAttempt = 7,
}
