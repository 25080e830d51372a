namespace zudeviduduvoze.commonscripts.gameservice;

/// <summary>Another player, as the game service knows them.</summary>
public sealed class GameServiceUserInfo
{
    public event Action? OnAvatarReady;

    public required string PlayerId { get; init; }

    public required string NickName { get; init; }

    public Status Status { get; set; }

    public Sprite? Avatar { get; private set; }

    /// <summary>Takes a picture that was just decoded, and ignores one that could not be.</summary>
    public void SetAvatarFromTexture2D(Picture? texture)
    {
        if (texture is not null)
            SetAvatarFromSprite(texture);
    }

    public void SetAvatarFromSprite(Sprite sprite)
    {
        Avatar = sprite;
        OnAvatarReady?.Invoke();
    }
}
