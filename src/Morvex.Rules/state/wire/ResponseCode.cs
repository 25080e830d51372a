namespace zudeviduduvoze.commonscripts.playfab;

/// <summary>The outcome of a back-office call. The game treats everything but <see cref="Success"/> alike.</summary>
public enum ResponseCode
{
    ProtocolError,
    Error,
    Success,
    MismatchDetected,
}
