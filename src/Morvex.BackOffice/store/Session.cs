namespace Morvex.BackOffice;

/// <summary>One login.</summary>
/// <param name="DeviceHash">The device that the game last announced in it, if it has yet.</param>
public sealed record Session(string TokenHash, string AccountId, string? DeviceHash);
