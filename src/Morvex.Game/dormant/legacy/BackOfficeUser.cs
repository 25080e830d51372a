using System.Globalization;
using System.Text.Json;

namespace zudeviduduvoze.commonscripts.backoffice;

/// <summary>What the web back office knows of a player.</summary>
public sealed class ApiUserInfo
{
    public string? Name { get; set; }
    public string? Id { get; set; }
    public int Lvl { get; set; }
    public int Currency { get; set; }
    public string? Country { get; set; }
    public string? LastSeen { get; set; }
    public int Type { get; set; }
}

/// <summary>
/// The player's registration at the web back office, tried again every ten seconds until it succeeds, and a
/// keep-alive every ten seconds once it has.
/// </summary>
public static class BackOfficeUser
{
    private static string? bundleId;
    private static long userId;
    private static bool registered;
    private static bool isInit;
    private static UserInfo? lastRegisterUserInfo;

    public static event Action? OnRegisterUserCompleted;

    public static event Action<ApiUserInfo?>? OnGetUserInfoCompleted;

    public static bool Registered => registered;

    /// <summary>Whether an answer to a registration has come, whatever it said.</summary>
    public static bool RegistrationCompleted { get; private set; }

    public static long UserId => registered ? userId : -1;

    private static float Delay => ApiSettings.KEEP_ALIVE_DELAY / 1000f;

    public static void RegisterUser(UserInfo userInfo)
    {
        lastRegisterUserInfo = userInfo;
        if (!isInit)
            Tweens.DelayedCall(Delay, UpdateLastSeen, unscaled: true);
        (bundleId, userId) = (userInfo.BundleId, userInfo.UserId);
        ApiSettings.Post(
            ApiSettings.API_URL_REGISTER_USER,
            [
                new("bundleId", userInfo.BundleId ?? ""),
                new("userId", userInfo.UserId.ToString(CultureInfo.InvariantCulture)),
                new("version", userInfo.Version ?? ""),
                new("culture", userInfo.CultureCode ?? ""),
                new("nickName", userInfo.NickName ?? ""),
                new("playerLvl", userInfo.PlayerLvl.ToString(CultureInfo.InvariantCulture)),
            ],
            request =>
            {
                if (ApiSettings.Succeeded(request, out _))
                    registered = true;
                RegistrationCompleted = true;
                OnRegisterUserCompleted?.Invoke();
                if (!registered)
                    Tweens.DelayedCall(Delay, () => RegisterUser(lastRegisterUserInfo!), unscaled: true);
            }
        );
        isInit = true;
    }

    /// <summary>Tells the back office that the player is still here, every ten seconds once registered.</summary>
    public static void UpdateLastSeen()
    {
        if (!registered)
            return;
        ApiSettings.Post(
            ApiSettings.API_URL_KEEP_ALIVE,
            [new("userId", userId.ToString(CultureInfo.InvariantCulture))]
        );
        Tweens.DelayedCall(Delay, UpdateLastSeen, unscaled: true);
    }

    public static void GetUserInfo(long userId, string nickName) =>
        ApiSettings.Post(
            ApiSettings.API_URL_GET_USER_INFO,
            [
                new("bundleId", bundleId ?? ""),
                new("userId", userId.ToString(CultureInfo.InvariantCulture)),
                new("nickName", nickName),
            ],
            request => OnGetUserInfoCompleted?.Invoke(Read(request))
        );

    /// <summary>Forgets the registration, as a new process would.</summary>
    internal static void Reset() =>
        (bundleId, userId, registered, isInit, lastRegisterUserInfo, RegistrationCompleted) = (
            null,
            0,
            false,
            false,
            null,
            false
        );

    private static ApiUserInfo? Read(WebRequest request)
    {
        if (request.IsNetworkError || !Json.IsValidJson(request.Text))
            return null;
        try
        {
            return JsonSerializer.Deserialize<ApiUserInfo>(request.Text);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}

/// <summary>Sends a bug report to the web back office; nothing is done with its answer.</summary>
public static class BackOfficeBugTracker
{
    public static void TrackBug(UserInfo userInfo, string message, string stack, string appName) =>
        ApiSettings.Post(
            ApiSettings.API_URL_BUG_TRACKER,
            [
                new("bundleId", userInfo.BundleId ?? ""),
                new("message", message),
                new("stack", stack),
                new("userinfo", userInfo.ToString()),
                new("appName", appName),
            ]
        );
}
