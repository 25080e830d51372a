namespace zudeviduduvoze.morvex.platform;

/// <summary>The platform's games client. A desktop has no account to sign in to, so the sign-in fails.</summary>
public class GamesClient
{
    /// <summary>The account signed in, if any.</summary>
    public virtual GamesAccount? Account => null;

    /// <summary>Reports in the next frame whether an account is signed in.</summary>
    public void SignIn(Action<bool> onDone) => MainThread.Post(() => onDone(Account is not null));
}
