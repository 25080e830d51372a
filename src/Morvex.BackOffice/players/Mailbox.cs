namespace Morvex.BackOffice;

/// <summary>A player's inbox, which the back office writes and the game reads. Expired mail goes when it is touched.</summary>
public static class Mailbox
{
    /// <summary>How long a payout waits to be claimed.</summary>
    public static readonly TimeSpan Lifetime = TimeSpan.FromDays(7);

    /// <summary>A claim made from a window opened just before the mail expired still counts.</summary>
    private static readonly TimeSpan Grace = TimeSpan.FromMinutes(10);

    public static void Send(Office office, string accountId, StateInboxMessage message)
    {
        var inbox = Read(office, accountId);
        inbox.Add(message);
        Write(office, accountId, inbox);
    }

    /// <summary>Removes a message from the player's own inbox; null when it holds no such message, or it has expired.</summary>
    public static StateInboxMessage? Take(Office office, string accountId, string messageId)
    {
        var inbox = Read(office, accountId);
        var message = inbox.Find(held => held.MessageId == messageId);
        if (message is null || message.ExpireOn + Grace < office.Now)
            return null;

        inbox.Remove(message);
        Write(office, accountId, inbox);
        return message;
    }

    /// <summary>A reward notice worded by the game: it names the rank and, for an event, the event.</summary>
    public static StateInboxMessage Notice(
        StateInboxMessageType type,
        DateTime now,
        IReadOnlyDictionary<string, string> parameters
    ) =>
        new()
        {
            MessageId = Convert.ToHexStringLower(System.Security.Cryptography.RandomNumberGenerator.GetBytes(12)),
            MessageType = type,
            Date = now,
            ExpireOn = now + Lifetime,
            Params = new(parameters),
        };

    /// <summary>The rewards of a notice, as the game reads them back.</summary>
    public static string Rewards(IEnumerable<RewardDataItem> items) =>
        RecordJson.Write(items.Select(item => KeyValuePair.Create(item.Consumable.Name, item.Amount)).ToList());

    private static List<StateInboxMessage> Read(Office office, string accountId)
    {
        var inbox = office.Records.Read<List<StateInboxMessage>>(accountId, MetaStateSettings.DataKey_Inbox) ?? [];
        inbox.RemoveAll(message => message.ExpireOn + Grace < office.Now);
        return inbox;
    }

    private static void Write(Office office, string accountId, List<StateInboxMessage> inbox) =>
        office.Records.Write(accountId, MetaStateSettings.DataKey_Inbox, RecordJson.Write(inbox));
}
