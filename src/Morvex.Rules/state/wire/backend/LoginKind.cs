namespace zudeviduduvoze.commonscripts.playfab;

/// <summary>The kinds of identity that a player can log in with.</summary>
public enum LoginKind
{
    GameService,
    AndroidDevice,
    IosDevice,
    Custom,
    Publisher,
}
