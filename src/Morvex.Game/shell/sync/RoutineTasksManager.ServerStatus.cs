using System.Globalization;
using static zudeviduduvoze.morvex.GameUnavailableMessageType;

namespace zudeviduduvoze.morvex;

public sealed partial class RoutineTasksManager
{
    /// <summary>The version with which the back office lets every build in.</summary>
    private const string AnyAppVersion = "0.80";

    private int lastServerInfoCacheVersion;

    /// <summary>Why this server turns the game away; null when it lets it play.</summary>
    public static GameUnavailableMessageType? RefusalOf(ServerInfo server)
    {
        if (server.ServerStatus == ServerStatus.Online)
            return server.AppVersion == MetaStateSettings.GetMajorVersion() || server.AppVersion == AnyAppVersion
                ? null
                : VERSION_MISMATCH;

        return ReasonNamedBy(server.MaintenanceMessage) ?? MAINTENANCE;
    }

    /// <summary>The one reason that the text names, by its name in exact case or by its number; null for any other text.</summary>
    private static GameUnavailableMessageType? ReasonNamedBy(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return null;
        if (Enum.GetNames<GameUnavailableMessageType>().Contains(text, StringComparer.Ordinal))
            return Enum.Parse<GameUnavailableMessageType>(text);
        return
            int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number)
            && Enum.IsDefined((GameUnavailableMessageType)number)
            ? (GameUnavailableMessageType)number
            : null;
    }

    /// <summary>Makes the game available, or blocks it, as the title data says.</summary>
    /// <param name="result">Null when the read failed.</param>
    public void ReadTitleData(DataResult? result, bool fromRoutineTask)
    {
        if (fromRoutineTask)
            Log.Info("ROUTINE TASK MANAGER - SERVER STATUS/EVENT MANAGER CHECK");

        var shell = GameManager.Instance;
        if (result?.Data.GetValueOrDefault(MetaStateSettings.TitleDataKey_ServerInfo) is not { } json)
        {
            shell.ShowUnavailableMessage(HOST_UNREACHABLE);
            return;
        }
        if (!RecordJson.TryRead(json, out ServerInfo? server))
        {
            shell.ShowUnavailableMessage(BACKOFFICE_ERROR);
            return;
        }
        if (server.CacheVersion < lastServerInfoCacheVersion)
        {
            // A running game can wait for the next read; a start-up has nothing else to go by.
            if (!fromRoutineTask)
                shell.ShowUnavailableMessage(HOST_UNREACHABLE);
            return;
        }

        lastServerInfoCacheVersion = server.CacheVersion;
        if (RefusalOf(server) is { } reason)
        {
            shell.ShowUnavailableMessage(reason);
            return;
        }

        shell.IsGameAvailable = true;
        if (fromRoutineTask)
            RefreshEvents(result.Data.GetValueOrDefault(MetaStateSettings.TitleDataKey_EventManager));
    }

    private static void RefreshEvents(string? json)
    {
        if (DataLayer.Instance.Connection is null || !RecordJson.TryRead(json, out EventManagerState? events))
            return;

        GameData.Current.EventManagerState = events;
        events.SyncState(EventData.GetAllEvents());
    }

    private void AskServerStatus()
    {
        BackEndClient.Instance.ReadTitleData(
            [MetaStateSettings.TitleDataKey_ServerInfo, MetaStateSettings.TitleDataKey_EventManager],
            OnReply,
            _ => OnReply(null)
        );

        void OnReply(DataResult? result)
        {
            if (Running)
                ReadTitleData(result, fromRoutineTask: true);
        }
    }
}
