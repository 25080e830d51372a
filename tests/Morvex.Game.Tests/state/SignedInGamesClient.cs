namespace Morvex.Game.Tests;

/// <summary>A platform's games client with an account signed in, whose server code is "code".</summary>
internal sealed class SignedInGamesClient : GamesClient
{
    public override GamesAccount Account =>
        new()
        {
            UserId = "1",
            DisplayName = "Ann",
            ServerAuthCode = "code",
        };
}
