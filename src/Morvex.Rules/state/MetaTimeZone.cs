namespace zudeviduduvoze.morvex.meta.state;

/// <summary>The region whose midnight is a player's daily reset.</summary>
public enum MetaTimeZone
{
    UTC,
    NA,
    EU,
    ASIA,
}
