namespace Morvex.BackOffice;

/// <summary>What the back office publishes to all players alike.</summary>
internal sealed class TitleData(ContentStore content, string dataFolder)
{
    /// <summary>A <see cref="ServerInfo"/> that the operator may put in the data folder, to take effect at once.</summary>
    public const string ServerInfoFileName = "server-info.json";

    public string? Read(string key, DateTime now) =>
        key switch
        {
            MetaStateSettings.TitleDataKey_ServerInfo => ReadServerInfo().ToJson(),
            MetaStateSettings.TitleDataKey_EventManager => EventStates(now).ToJson(),
            MetaStateSettings.TitleDataKey_CdnManifest => content.Manifest.ToJson(),
            _ => null,
        };

    private static EventManagerState EventStates(DateTime now) =>
        new()
        {
            Events =
            [
                .. Table<EventData>.Rows.Select(row => new EventManagerStateItem
                {
                    EventId = row.EventId,
                    Started = now >= row.StartTime,
                    Completed = now >= row.EndTime,
                }),
            ],
        };

    private ServerInfo ReadServerInfo()
    {
        string path = Path.Combine(dataFolder, ServerInfoFileName);
        var info = File.Exists(path)
            ? RecordJson.Read<ServerInfo>(File.ReadAllText(path))
            : new ServerInfo { ServerStatus = ServerStatus.Online };
        info.AppVersion ??= MetaStateSettings.GetMajorVersion();
        return info;
    }
}
