using System.Globalization;

namespace zudeviduduvoze.commonscripts.playfab;

public sealed partial class PlayFabManager
{
    /// <summary>True once a login has succeeded and its callback has returned.</summary>
    public bool IsLogged { get; private set; }

    /// <summary>The id of the player's back-office account; empty before the first login.</summary>
    public string PlayFabId { get; private set; } = "";

    /// <summary>The name that the game service gave at the last login.</summary>
    /// <summary>How many digits of the profile id the longer default name carries: all of them.</summary>
    private const int LongNameDigits = 10;

    public string PlayerName { get; private set; } = "";

    /// <summary>Logs in with the game service's account if it is signed in, and as this device if not.</summary>
    public void Login(Action<LoginResult> loginSuccess, Action<BackEndError> loginFailure)
    {
        var identity = GameServiceManager.GameService is GooglePlayGameService { IsSignedIn: true } service
            ? new LoginRequest(LoginKind.GameService, service.GetServerAuthCode(), CreateAccount: true)
            : new LoginRequest(LoginKind.AndroidDevice, Device.UniqueId, CreateAccount: true);
        LoginByName(identity, loginSuccess, loginFailure);
    }

    /// <summary>Logs in to the account that is linked to the publisher's, and fails when there is none.</summary>
    public void LoginWithPell(
        string authTicket,
        long userId,
        Action<LoginResult> loginSuccess,
        Action<BackEndError> loginFailure
    ) =>
        LoginByName(
            new LoginRequest(LoginKind.Publisher, authTicket, false, userId.ToString(CultureInfo.InvariantCulture)),
            loginSuccess,
            loginFailure
        );

    public void LinkPelloranAccount(
        string authTicket,
        long userId,
        Action<Acknowledgement> callBack,
        Action<BackEndError> error
    ) => BackEnd.LinkPublisherAccount(authTicket, userId, callBack, error);

    public void HandleDefaultLoginMethod(Action<LoginResult> loginSuccess, Action<BackEndError> loginFailure) =>
        LoginByName(new(LoginKind.Custom, GameServiceManager.GameService.PlayerId, true), loginSuccess, loginFailure);

    public void HandleiOSDeviceIdLoginMethod(Action<LoginResult> loginSuccess, Action<BackEndError> loginFailure) =>
        LoginByName(new(LoginKind.IosDevice, Device.UniqueId, true), loginSuccess, loginFailure);

    /// <summary>Logs in to a new, nameless account for testing.</summary>
    public void CreateFakeAccount(Action<LoginResult> loginSuccess, Action<BackEndError> loginFailure) =>
        LoginAs(
            new(LoginKind.Custom, Utils.RandomLong(10).ToString(CultureInfo.InvariantCulture), true),
            loginSuccess,
            loginFailure
        );

    private void LoginByName(LoginRequest identity, Action<LoginResult> onSuccess, Action<BackEndError> onFailure) =>
        LoginAs(
            identity,
            result =>
            {
                ClaimName([
                    .. new[]
                    {
                        GameServiceManager.GameService.PlayerName,
                        GameServiceBase.GetDefaultProfileName(),
                        GameServiceBase.GetDefaultProfileName(digits: LongNameDigits),
                    }
                        .Where(name => name.Length > 0)
                        .Distinct(),
                ]);
                onSuccess(result);
            },
            onFailure
        );

    /// <summary>
    /// Names the account with the first of the names that no other player holds on this back office: a name once
    /// refused, the default name with a few digits of the profile, then with all of them.
    /// </summary>
    private void ClaimName(IReadOnlyList<string> names)
    {
        if (names.Count == 0)
            return;
        PlayerName = names[0];
        BackEnd.SetDisplayName(
            names[0],
            refusal =>
            {
                Log.Info($"DISPLAY NAME REFUSED - {refusal.Message}");
                if (refusal.Code == BackEndErrorCode.NameNotAvailable)
                    ClaimName([.. names.Skip(1)]);
            }
        );
    }

    private void LoginAs(LoginRequest identity, Action<LoginResult> onSuccess, Action<BackEndError> onFailure)
    {
        // After a restart, what the last run left queued must be in the records before they are read again.
        Flush();
        BackEnd.Login(
            identity,
            result =>
            {
                onSuccess(result);
                IsLogged = true;
                PlayFabId = result.AccountId;
            },
            onFailure
        );
    }
}
