using System.Xml;

namespace zudeviduduvoze.commonscripts.backoffice;

using WebForm = IEnumerable<KeyValuePair<string, string>>;

/// <summary>
/// Where the older web back office is and what it is asked. It is off unless the services' settings name its address,
/// and only over HTTPS, or plain HTTP on this machine, since its forms carry the player's name and id.
/// </summary>
public static class ApiSettings
{
    /// <summary>Milliseconds between a registration that failed and the next, and between keep-alives.</summary>
    public const int KEEP_ALIVE_DELAY = 10000;

    public const string API_URL_REGISTER_USER = "RegisterUser.aspx";
    public const string API_URL_KEEP_ALIVE = "KeepAlive.aspx";
    public const string API_URL_GET_USER_INFO = "GetUserInfo.aspx";
    public const string API_URL_BUG_TRACKER = "BugTracker.aspx";
    public const string API_URL_MATCH_MAKING_REGISTER = "MatchMaking.aspx?messageType=1";
    public const string API_URL_MATCH_MAKING_CHECK = "MatchMaking.aspx?messageType=2";
    public const string API_URL_REMOVE_MATCH_MAKING = "MatchMaking.aspx?messageType=3";
    public const string API_URL_CREATE_ROOM = "MatchMaking.aspx?messageType=4";

    /// <summary>The base address, ending with "/", or none while the service is off.</summary>
    public static string? BASE_HTTP_PATH =>
        Uri.TryCreate(ServiceSettings.Current.LegacyBackOfficeAddress, UriKind.Absolute, out var address)
        && address is { Scheme: "https" } or { Scheme: "http", IsLoopback: true }
            ? address.AbsoluteUri.TrimEnd('/') + "/"
            : null;

    public static string? GetUrl(string path) => BASE_HTTP_PATH is { } root ? root + path : null;

    /// <summary>Posts a form to a path and hands the finished request on; while the service is off, nothing happens.</summary>
    internal static void Post(string path, WebForm form, Action<WebRequest>? answer = null)
    {
        if (GetUrl(path) is not { } url)
        {
            Log.Info($"The web back office is off, so {path} is not asked.");
            return;
        }
        WebRequestHandler.Instance.GetBodyFromHttp(url, form, request => answer?.Invoke(request));
    }

    /// <summary>
    /// Whether an answer says success: it came, has a body, and its XML holds "/response/result" with "true" in any
    /// case. Its "/response/message" is the payload. An answer that is not well-formed XML is a failure.
    /// </summary>
    internal static bool Succeeded(WebRequest request, out string message)
    {
        message = "";
        if (request.IsNetworkError || request.Bytes.Length == 0)
            return false;
        try
        {
            var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null };
            using var reader = XmlReader.Create(new MemoryStream(request.Bytes), settings);
            var document = new XmlDocument { XmlResolver = null };
            document.Load(reader);
            message = document.SelectSingleNode("/response/message")?.InnerText ?? "";
            return document.SelectSingleNode("/response/result")?.InnerText.ToLowerInvariant() == "true";
        }
        catch (XmlException error)
        {
            Log.Warning($"The web back office's answer cannot be read: {error.Message}");
            return false;
        }
    }
}
