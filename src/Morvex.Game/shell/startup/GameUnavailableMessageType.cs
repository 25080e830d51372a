namespace zudeviduduvoze.morvex;

/// <summary>Why the game is blocked. The back office's maintenance text may give any of these by name or number.</summary>
public enum GameUnavailableMessageType
{
    Undefined,
    MAINTENANCE,
    HOST_UNREACHABLE,
    BACKOFFICE_ERROR,
    VERSION_MISMATCH,
    INTERNET_ERROR,

    /// <summary>The back office refused a call, so the local records may no longer be true.</summary>
    DATA_MISMATCH,

    /// <summary>The account has been opened on another device.</summary>
    LOGIN_MISMATCH,

    /// <summary>The publisher's account belongs to another player.</summary>
    LINKED_NEW_ACCOUNT_EXIST,
}
