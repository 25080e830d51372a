namespace zudeviduduvoze.morvex.data.meta;

/// <summary>The consumables that the code knows by name.</summary>
public static class ConsumableNames
{
    public const string Gold = "Gold";
    public const string Gems = "Gems";
    public const string Xp = "XP";
    public const string PlayerXp = "PlayerXp";
    public const string Energy = "Energy";
    public const string ArenaTokens = "ArenaTokens";
    public const string ArenaCredits = "ArenaCredits";
    public const string BlitzCredits = "BlitzCredits";
    public const string BlitzCharge = "BlitzCharge";

    /// <summary>Stands for the featured doctor's shards in the rewards of a blitz event.</summary>
    public const string Shard = "Shard";

    public static string ShardOf(string doctorId) => $"{doctorId}-{Shard}";

    public static string FragmentOf(string kitName) => $"{kitName}-Fragment";

    public static string AttemptOf(string challengeId) => $"{challengeId}-Attempt";
}
