namespace zudeviduduvoze.commonscripts.playfab;

/// <summary>
/// The back office that the game runs for itself could not start, for a cause on this machine such as a damaged store;
/// the message says which. Unlike a server that cannot be reached, trying again does not mend it.
/// </summary>
public sealed class BackOfficeStartException(string message) : IOException(message);
