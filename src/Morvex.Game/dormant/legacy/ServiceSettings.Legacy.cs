namespace zudeviduduvoze.morvex.platform;

// The addresses of the older web back office and of the avatar fetch, which only the services beside this file read.
// Each is empty until set, with no initialiser, so that reading the settings runs nothing of this file.
public sealed partial class ServiceSettings
{
    /// <summary>The older web back office's address, HTTPS, ending with "/".</summary>
    public string LegacyBackOfficeAddress
    {
        get => field ?? "";
        init;
    }

    /// <summary>The players' web service that gives avatars, HTTPS, ending with "/".</summary>
    public string SteamWebApiAddress
    {
        get => field ?? "";
        init;
    }

    /// <summary>That service's key: 32 upper-case hexadecimal digits.</summary>
    public string SteamApiKey
    {
        get => field ?? "";
        init;
    }
}
