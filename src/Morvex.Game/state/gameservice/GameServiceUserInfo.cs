namespace zudeviduduvoze.commonscripts.gameservice;

/// <summary>Another player, as the game service knows them.</summary>
public sealed class GameServiceUserInfo
{
    public required string PlayerId { get; init; }

    public required string NickName { get; init; }

    public Status Status { get; set; }
}
