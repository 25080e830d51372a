using System.Text.Json;

namespace zudeviduduvoze.commonscripts.web;

/// <summary>
/// Fetches a player's avatar from the players' web service. It is off unless the services' settings give its HTTPS
/// address and its key; the key travels in the address, so neither the address nor the key is ever logged.
/// </summary>
public static class SteamWebApi
{
    /// <summary>The request, after the service's address: the key, then the player id.</summary>
    public const string GetPlayerSummaries = "ISteamUser/GetPlayerSummaries/v0002/?key={0}&steamids={1}";

    private static readonly List<SteamWebApiCallbackQueue> pending = [];

    /// <summary>The requests still waiting for a picture, oldest first.</summary>
    public static IReadOnlyList<SteamWebApiCallbackQueue> Pending => pending;

    /// <summary>Fetches the avatar; the callback runs later, once, and only if a picture came.</summary>
    public static void GetSteamUserAvatar(string id, Action<Sprite> callback)
    {
        pending.Add(new(id, callback));
        if (Address(id) is not { } url)
        {
            Log.Info("The players' web service is off, so no avatar is fetched.");
            return;
        }
        WebRequestHandler.Instance.GetBodyFromHttp(url, null, request => Summaries(id, request));
    }

    /// <summary>Forgets the waiting requests, as a new process would.</summary>
    internal static void Reset() => pending.Clear();

    private static string? Address(string id)
    {
        var settings = ServiceSettings.Current;
        if (settings.SteamApiKey.Length == 0 || !IsSafe(settings.SteamWebApiAddress, out var root))
            return null;
        return root.AbsoluteUri.TrimEnd('/')
            + "/"
            + string.Format(
                System.Globalization.CultureInfo.InvariantCulture,
                GetPlayerSummaries,
                Uri.EscapeDataString(settings.SteamApiKey),
                Uri.EscapeDataString(id)
            );
    }

    private static void Summaries(string id, WebRequest request)
    {
        if (request.IsNetworkError || request.Bytes.Length == 0 || !Json.IsValidJson(request.Text))
            return;
        string? picture;
        try
        {
            using var summary = JsonDocument.Parse(request.Text);
            picture = summary
                .RootElement.GetProperty("response")
                .GetProperty("players")[0]
                .GetProperty("avatarmedium")
                .GetString();
        }
        catch (Exception error)
            when (error
                    is JsonException
                        or KeyNotFoundException
                        or InvalidOperationException
                        or IndexOutOfRangeException
            )
        {
            return;
        }
        if (!IsSafe(picture, out var address))
            return;
        WebRequestHandler.Instance.GetImageFromUrl(address.AbsoluteUri, sprite => Serve(id, sprite));
    }

    /// <summary>Every request for the player that is still waiting gets the picture, oldest first.</summary>
    private static void Serve(string id, Sprite? sprite)
    {
        if (sprite is null)
            return;
        var served = pending.Where(request => request.Id == id).ToList();
        pending.RemoveAll(served.Contains);
        foreach (var request in served)
            request.Action(sprite);
    }

    /// <summary>HTTPS, or plain HTTP to this machine.</summary>
    private static bool IsSafe(string? text, out Uri address) =>
        Uri.TryCreate(text, UriKind.Absolute, out address!)
        && address is { Scheme: "https" } or { Scheme: "http", IsLoopback: true };
}

/// <summary>A request for an avatar that waits for its picture.</summary>
public sealed record SteamWebApiCallbackQueue(string Id, Action<Sprite> Action);
