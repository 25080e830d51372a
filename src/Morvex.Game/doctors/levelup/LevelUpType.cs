namespace zudeviduduvoze.morvex.doctors;

/// <summary>What the level-up panel celebrates.</summary>
public enum LevelUpType
{
    Undefined,
    Level,
    Tier,
    Rank,
    Unlock,
}
