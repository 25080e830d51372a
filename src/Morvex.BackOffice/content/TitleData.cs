using System.Text.Json;

namespace Morvex.BackOffice;

/// <summary>What the back office publishes to all players alike.</summary>
internal sealed class TitleData(ContentStore content, string dataFolder)
{
    /// <summary>A <see cref="ServerInfo"/> that the operator may put in the data folder, to take effect at once.</summary>
    public const string ServerInfoFileName = "server-info.json";

    /// <summary>The last damaged server info that was reported, by its time and size, so that each is reported once.</summary>
    private (DateTime Written, long Length)? reported;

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

    /// <summary>
    /// A file that cannot be read counts as none, unless it still says that the server is not online: an operator who
    /// closed the server with a typing error means it to stay closed.
    /// </summary>
    private ServerInfo ReadServerInfo()
    {
        var file = new FileInfo(Path.Combine(dataFolder, ServerInfoFileName));
        ServerInfo info = new() { ServerStatus = ServerStatus.Online };
        byte[] json = [];
        try
        {
            if (file.Exists)
                info = RecordJson.Read<ServerInfo>(System.Text.Encoding.UTF8.GetString(json = File.ReadAllBytes(file.FullName)));
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            info = new ServerInfo { ServerStatus = StatusIn(json) ?? ServerStatus.Online };
            ReportOnce(file, $"{error.Message} It is served as {info.ServerStatus} until it is mended.");
        }
        info.AppVersion ??= MetaStateSettings.GetMajorVersion();
        return info;
    }

    /// <summary>The status that a damaged file names before its damage, if any.</summary>
    private static ServerStatus? StatusIn(byte[] json)
    {
        var reader = new Utf8JsonReader(json, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip });
        try
        {
            while (reader.Read())
            {
                if (
                    reader is not { TokenType: JsonTokenType.PropertyName, CurrentDepth: 1 }
                    || !string.Equals(reader.GetString(), nameof(ServerInfo.ServerStatus), StringComparison.OrdinalIgnoreCase)
                    || !reader.Read()
                )
                    continue;
                string? value = reader.TokenType switch
                {
                    JsonTokenType.String => reader.GetString(),
                    JsonTokenType.Number => $"{reader.GetInt64()}",
                    _ => null,
                };
                return Enum.TryParse(value, ignoreCase: true, out ServerStatus status) && Enum.IsDefined(status)
                    ? status
                    : null;
            }
        }
        catch (Exception error) when (error is JsonException or FormatException or InvalidOperationException)
        {
            // The damage comes before the status.
        }
        return null;
    }

    private void ReportOnce(FileInfo file, string problem)
    {
        var seen = (file.LastWriteTimeUtc, file.Exists ? file.Length : 0);
        if (reported == seen)
            return;
        reported = seen;
        Console.Error.WriteLine($"The server info {file.FullName} cannot be read. {problem}");
    }
}
