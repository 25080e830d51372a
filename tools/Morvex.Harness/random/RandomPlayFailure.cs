namespace Morvex.Harness;

/// <summary>What went wrong in a random run, with the moves that led up to it, so that it can be played again.</summary>
public sealed class RandomPlayFailure(string message, Exception? cause = null) : Exception(message, cause);
