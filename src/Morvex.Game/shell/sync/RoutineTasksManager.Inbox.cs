namespace zudeviduduvoze.morvex;

public sealed partial class RoutineTasksManager
{
    /// <summary>Raised when the periodic read has brought a new message, for the main screen to light its badge.</summary>
    public event Action? OnInboxMessageArrived;

    /// <summary>
    /// Adds the messages that the local inbox does not hold yet, drops the expired ones and those with nothing left to
    /// offer, and saves. A message that is held already keeps its read state. Says whether a new one is there to be read.
    /// </summary>
    public bool SyncInboxMessages(IEnumerable<StateInboxMessage> fromServer)
    {
        var inbox = GameData.Current.InboxMessages;
        var held = inbox.Select(message => message.MessageId).ToHashSet();
        var added = fromServer.Where(message => held.Add(message.MessageId)).ToList();
        inbox.AddRange(added);
        inbox.RemoveAll(message => message.ExpireOn < ServerClock.DeviceUtcNow || IsSpent(message));
        GameData.Save();
        return added.Exists(inbox.Contains);
    }

    /// <summary>Drops the notices that a claim has just left with nothing to offer.</summary>
    public void DropSpentMessages() => SyncInboxMessages([]);

    public void AddMessageToInbox(StateInboxMessage message) => SyncInboxMessages([message]);

    /// <summary>Merges the inbox among the player's records. A missing or unreadable one is passed over.</summary>
    internal bool SyncInbox(DataResult records) =>
        RecordJson.TryRead(
            records.Data.GetValueOrDefault(MetaStateSettings.DataKey_Inbox),
            out List<StateInboxMessage?>? messages
        ) && SyncInboxMessages(messages.OfType<StateInboxMessage>());

    /// <summary>
    /// Whether a message points to a reward that has been claimed already: a blitz milestone's notice, whose reward the
    /// event's reward screen pays. The notice comes with the match's result, and the claim may have come first.
    /// </summary>
    private static bool IsSpent(StateInboxMessage message) =>
        message.ReachedMilestone is var (eventId, milestone)
        && GameData.Current is { HasMetaDataState: true } data
        && data.MetaDataState.BlitzDataState?.BlitzEventState.Find(state => state.EventId == eventId) is { } standing
        && standing.GetMilestonesClaimed().Contains(milestone);

    private void AskInbox() =>
        BackEndClient.Instance.ReadPlayerRecords(
            [MetaStateSettings.DataKey_MetaDataState, MetaStateSettings.DataKey_Inbox],
            OnSyncInboxCompleted,
            _ => OnSyncInboxCompleted(null)
        );

    private void OnSyncInboxCompleted(DataResult? result)
    {
        Log.Info("ROUTINE TASK MANAGER - INBOX RECEIVED");
        if (Running && result is not null && SyncInbox(result))
            OnInboxMessageArrived?.Invoke();
    }
}
