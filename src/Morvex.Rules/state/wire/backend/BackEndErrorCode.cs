namespace zudeviduduvoze.commonscripts.playfab;

public enum BackEndErrorCode
{
    /// <summary>No usable answer came at all.</summary>
    Unreachable = 1,
    InvalidRequest = 400,
    NotLoggedIn = 401,
    NotFound = 404,
    TooLarge = 413,

    /// <summary>The caller has asked too often of late.</summary>
    TooManyRequests = 429,
    ServerFailure = 500,

    /// <summary>The back office has more to do than it can answer in time; to the game, it cannot be reached.</summary>
    Busy = 503,

    /// <summary>The publisher's account is linked to another player.</summary>
    AccountAlreadyClaimed = 1012,

    /// <summary>Another account goes by that display name already.</summary>
    NameNotAvailable = 1058,
}
