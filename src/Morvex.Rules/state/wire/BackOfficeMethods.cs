/*
 * Supplies the text that CloudScriptMethod.Method carries to say which operation a request asks
 * for, since one server-side function receives every request. Sender and receiver must hold the
 * same text, so a value changed on one side alone no longer matches on the other. Constants are
 * copied into the assemblies that use them, so a changed value reaches a caller only once that
 * caller is rebuilt.
 */
namespace zudeviduduvoze.commonscripts.playfab;

/// <summary>The method names that the game and the back office share.</summary>
public static class BackOfficeMethods
{
    public const string PlayerLogin = "PlayerLogin";
    public const string PlayerStatus = "PlayerStatus";
    public const string SetSetting = "SetSetting";
    public const string SaveSquad = "SaveSquad";

    /// <summary>
    /// The prefix and slash are part of the text sent, though the constant's own name leaves them
    /// out.
    /// </summary>
    public const string UnlockDoctor = "UpgradeManager/UnlockDoctor";
    public const string UpgradeDoctorLevel = "UpgradeManager/UpgradeDoctorLevel";
    public const string UpgradeRank = "UpgradeManager/UpgradeRank";
    public const string UpgradeAbility = "UpgradeManager/UpgradeAbility";
    public const string EquipGearSlot = "UpgradeManager/EquipGearSlot";
    public const string CraftItem = "UpgradeManager/CraftItem";
    public const string UpgradeGearTier = "UpgradeManager/UpgradeGearTier";

    public const string RegisterMissionRequest = "RewardManager/RegisterMissionRequest";
    public const string GetRewardForMission = "RewardManager/GetRewardForMission";
    public const string GetRewardForObjective = "RewardManager/GetRewardForObjective";
    public const string GetRewardForPlayerLevelUp = "RewardManager/GetRewardForPlayerLevelUp";
    public const string GetRewardForBlitzMilestone = "RewardManager/GetRewardForBlitzMilestone";

    public const string ConsumeOffer = "ShopManager/ConsumeOffer";
    public const string ConsumeSupply = "ShopManager/ConsumeSupply";
    public const string ConsumeKit = "ShopManager/ConsumeKit";
    public const string PurchaseEnergy = "ShopManager/PurchaseEnergy";
    public const string PurchaseSupplyRefresh = "ShopManager/PurchaseSupplyRefresh";
    /// <summary>
    /// The arena's two purchases carry the shop's prefix, while the arena's other methods below
    /// have none.
    /// </summary>
    public const string PurchaseArenaSkipTimer = "ShopManager/PurchaseArenaSkipTimer";
    public const string PurchaseArenaAttempt = "ShopManager/PurchaseArenaAttempt";

    /// <summary>
    /// From here on the names have no prefix, like the first four.
    /// </summary>
    public const string ClaimInboxReward = "ClaimInboxReward";
    public const string ArenaUnlock = "ArenaUnlock";
    public const string GetArenaOpponents = "GetArenaOpponents";
    public const string RegisterArenaMatch = "RegisterArenaMatch";
    public const string RegisterArenaWin = "RegisterArenaWin";
    public const string BlitzRegister = "BlitzRegister";
    public const string BlitzGetOpponents = "BlitzGetOpponents";
    public const string BlitzRegisterMatch = "BlitzRegisterMatch";
    public const string BlitzRegisterMatchResult = "BlitzRegisterMatchResult";
}
