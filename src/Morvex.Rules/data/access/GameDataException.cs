namespace zudeviduduvoze.morvex.data;

/// <summary>The game data is missing, damaged or contradicts itself. The message names the file or table.</summary>
public sealed class GameDataException(string message, Exception? cause = null) : Exception(message, cause);
