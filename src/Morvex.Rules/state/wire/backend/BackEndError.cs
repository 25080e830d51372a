namespace zudeviduduvoze.commonscripts.playfab;

/// <summary>Why the back end gave no result.</summary>
public sealed record BackEndError(BackEndErrorCode Code, string Message);
