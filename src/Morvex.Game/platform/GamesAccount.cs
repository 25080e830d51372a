namespace zudeviduduvoze.morvex.platform;

/// <summary>A player's account with the platform's games client.</summary>
public sealed class GamesAccount
{
    public required string UserId { get; init; }

    public required string DisplayName { get; init; }

    public required string ServerAuthCode { get; init; }
}
