namespace zudeviduduvoze.commonscripts.gameservice;

/// <summary>The game service of the platform's games client. It signs in once in a run.</summary>
public sealed class GooglePlayGameService(GamesClient client) : GameServiceBase
{
    private bool isInit;

    public override bool IsSignedIn => client.Account is not null;

    public override string PlayerName => client.Account?.DisplayName ?? GetDefaultProfileName();

    public override string PlayerId => client.Account?.UserId ?? "";

    public override void Init()
    {
        if (isInit)
            return;
        isInit = true;
        client.SignIn(succeeded =>
            RaiseGameServiceEvent(
                new(succeeded ? GameServiceEventType.SignInSuccess : GameServiceEventType.SingInFailed)
            )
        );
    }

    /// <summary>The one-time code with which the back office can confirm the account.</summary>
    public string GetServerAuthCode() => client.Account?.ServerAuthCode ?? "";
}
