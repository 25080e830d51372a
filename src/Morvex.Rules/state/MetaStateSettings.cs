/*
 * Gathers compile-time constants for the meta game, such as level gates, refill rates, caps, item
 * ids, data keys and formats, with two helpers for the version text and the daily reset. The class
 * keeps no state and reads no clock, so GetNextDailyReset depends on its arguments alone. Because
 * the values are const, other assemblies copy them in when they are built and need a rebuild after
 * a change.
 */
using System.Globalization;

namespace zudeviduduvoze.morvex.meta.state;

/// <summary>The fixed names, limits and periods of the meta game.</summary>
public static class MetaStateSettings
{
    /// <summary>
    /// GetMajorVersion prints one or two decimals, so 1.41 gives "1.41" and 1.5 gives "1.5", while
    /// a third decimal would be rounded away.
    /// </summary>
    public const float MAJOR_VERSION = 1.41f;
    public const string FinalTutorialStep = "HS5";

    /// <summary>The tutorial that ends with claiming the tutorial objectives, which outlast daily resets until then.</summary>
    public const string ObjectivesTutorialStep = "HS3";

    public const bool ShowTutorial = true;
    public const bool AllStageEnabled = false;
    public const bool ShowAnimationTest = false;

    public const int UnlockArenaAtLevel = 30;
    public const int UnlockBlitzAtLevel = 14;
    public const int UnlockChallengesAtLevel = 8;
    public const int UnlockEventsAtLevel = 6;

    /// <summary>Seconds without input before the screen may sleep.</summary>
    public const int ScreenTimeout = 120;
    public const int MetaMaximumPauseLenghtInSeconds = 600;
    public const int EnergyPerRefill = 120;
    /// <summary>
    /// One point takes five minutes, so 120 points take 600 minutes, or ten hours.
    /// </summary>
    public const float EnergyPerMinute = 0.2f;
    public const int MainScreenOfferPopupCoolDownInMinutes = 15;
    public const int BlitzDoctorCooldownInHours = 2;
    public const int ArenaTokensDelayInMinute = 15;
    public const int ArenaTokensCap = 5;
    public const int ArenaTokensBttleAmount = 1;
    public const int ArenaPlayerLimit = 500;
    public const int MaxArenaRankValidation = 50;
    public const int ArenaUnlockDelayCostAmount = 25;
    public const int ArenaUtcTimeRefreshHour = 19;
    public const int FreeKitRefillPeriodInHours = 4;
    public const int FreeKitRefillPerPeriod = 2000;
    /// <summary>
    /// Two periods of 2000 reach this cap, which makes eight hours at four hours each.
    /// </summary>
    public const int FreeKitFragmentCap = 4000;
    public const int ChallengeAttemptDailyCount = 3;
    public const int SupplyRefreshInSeconds = 28800;

    public const string XpId = "XP";
    public const string GoldId = "Gold";
    public const string HardCurrencyId = "Gems";
    public const string PlayerXpId = "PlayerXp";
    public const string EnergyId = "Energy";
    public const string FreeKitId = "FreeKit";
    public const string FreeKitFragment = "FreeKit-Fragment";
    public const string CashKitId = "CashKit";
    public const string GenericShardId = "Shard";
    /// <summary>
    /// A composite format string: string.Format puts an id in place of {0}, so the id X gives
    /// "X-Shard".
    /// </summary>
    public const string DoctorShard = "{0}-Shard";
    public const string ChallengeAttemptConsumableSuffix = "-Attempt";
    public const string ArenaTokens = "ArenaTokens";
    public const string ArenaCredits = "ArenaCredits";
    public const string ArenaUnlockDelayComsumableId = HardCurrencyId;
    public const string BlitzCharge = "BlitzCharge";
    public const string BlitzCredits = "BlitzCredits";

    /// <summary>
    /// ArenaSquad appends the squad type's name to this, giving "ArenaOffense" and "ArenaDefense",
    /// so a new value changes both ids.
    /// </summary>
    public const string ArenaSquadId = "Arena";
    public const string BlitzSquadId = "Blitz";
    public const string BlitzMatchMakingSquadId = "BlitzDefense";
    public const string GlobalBlitzStatistic = "Blitz_Power";
    public const string GlobalPowerStatistic = "GlobalPower";
    public const string ConsumableStats_Shop = "shop";
    public const string ChatWorldMainLobby = "WorldChat";

    public const string DataKey_MetaDataState = "MetaDataState";
    public const string DataKey_CampaignData = "CampaignData";
    public const string DataKey_CurrentArena = "CurrentArena";
    public const string DataKey_ArenaLastOpponents = "ArenaLastOpponents";
    public const string DataKey_Inbox = "Inbox";
    public const string TitleDataKey_EventManager = "EventManager";
    public const string TitleDataKey_CdnManifest = "CdnManifest";
    public const string TitleDataKey_ServerInfo = "ServerInfo";

    public const string NumberFormat = "N0";
    public const string DateTimeFormat = "yyyy-MM-dd HH:mm";
    public const string AssetManagerVersionString = ".$";
    public const string AssetManagerStartupFolder = "Startup/";
    public const string DatabaseName = "MorvexMobile.db";

    /// <summary>The version as it is shown, and as it is compared with the one the back office accepts.</summary>
    public static string GetMajorVersion() => MAJOR_VERSION.ToString("0.0#", CultureInfo.InvariantCulture);

    /// <summary>The first daily reset of a region after the given time.</summary>
    public static DateTime GetNextDailyReset(MetaTimeZone timeZone, DateTime currentServerUTCTime)
    {
        // EU falls into the default case with UTC and gets no shift.
        int shiftHours = timeZone switch
        {
            MetaTimeZone.NA => -6,
            MetaTimeZone.ASIA => 6,
            _ => 0,
        };
        var reset = currentServerUTCTime.Date.AddDays(1).AddHours(shiftHours);
        // For NA at 17:00 UTC, the coming midnight less six hours is 18:00 the same day, still
        // ahead, and is returned. From 18:00 on, that moment is no longer ahead, so a day is
        // added. The strict comparison keeps the result later than the given time even when both
        // are equal.
        return reset > currentServerUTCTime ? reset : reset.AddDays(1);
    }
}
