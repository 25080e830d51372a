namespace zudeviduduvoze.commonscripts.playfab;

/// <summary>The back end's operations. Each is a JSON POST; all but the login need the session token as a bearer.</summary>
public static class BackEndRoutes
{
    /// <summary>The request header that names the title addressed.</summary>
    public const string TitleHeader = "X-Title";

    public const string Login = "api/login";
    public const string DisplayName = "api/display-name";
    public const string LinkPublisher = "api/link-publisher";
    public const string Execute = "api/execute";
    public const string TitleData = "api/title-data";
    public const string ReadOnlyData = "api/read-only-data";
    public const string OwnData = "api/own-data";
    public const string Segments = "api/segments";
    public const string DownloadAddress = "api/download-address";
    public const string Leaderboard = "api/leaderboard";

    /// <summary>Statistics that testing tools give the accounts they make; only a server started for tests has it.</summary>
    public const string Statistics = "api/statistics";

    /// <summary>The chat's live connection; the session token goes with it as "access_token".</summary>
    public const string Chat = "api/chat";

    /// <summary>
    /// What the chat sends: a line, with its channel, its sender's account id and name, its text, and its number, which
    /// grows with every line. A connection is first sent the lines kept from before it.
    /// </summary>
    public const string ChatLine = "Line";

    /// <summary>What the chat is sent: a text for a channel. It answers with a <see cref="ChatSendResult"/>.</summary>
    public const string ChatSend = "Send";
}
