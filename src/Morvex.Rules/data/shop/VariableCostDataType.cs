/*
 * Selects the group of VariableCostData rows that prices a repeated purchase.
 */
namespace zudeviduduvoze.morvex.data.meta;

public enum VariableCostDataType
{
    Undefined = 0,
    CampaignEnergy = 1,
    SuppliesRefresh = 2,
    BlitzRefresh = 3,
    ArenaSkipTimer = 4,
    ArenaBuyAttempt = 5,
}
