using System.Globalization;

namespace zudeviduduvoze.morvex.meta;

/// <summary>One inbox row: the subject as its title, the start of the message below, and the day it was sent.</summary>
public sealed class InboxListItem : GenericListItem
{
    public StateInboxMessage? StateInboxMessage { get; private set; }

    public required Label Message { get; init; }
    public required Label DateText { get; init; }

    /// <summary>Marks a message that carries rewards to claim.</summary>
    public required Node RewardMark { get; init; }

    /// <summary>Marks a message not opened yet.</summary>
    public required Node UnreadMark { get; init; }

    /// <summary>Marks a message opened already.</summary>
    public required Node ReadMark { get; init; }

    public void SetMessage(StateInboxMessage message)
    {
        StateInboxMessage = message;
        Title?.Text = RichText.Escape(SubjectOf(message));
        Message.Text = RichText.Escape(BodyOf(message));
        DateText.Text = message.Date.ToString("d", CultureInfo.CurrentCulture);
        RewardMark.SetActive(InboxMessageWindow.IsClaimable(message) && message.GetRewards() is { Count: > 0 });
        bool unread = message.State == StateInboxMessageState.Unread;
        UnreadMark.SetActive(unread);
        ReadMark.SetActive(!unread);
    }

    /// <summary>The subject in the player's language; a notice the game words none for gets its kind's.</summary>
    public static string SubjectOf(StateInboxMessage message) =>
        message.GetLocalizedSubject() is { Length: > 0 } subject
            ? subject
            : Ui.Text($"Homescreen.Inbox.{message.MessageType}.Subject");

    public static string BodyOf(StateInboxMessage message) =>
        message.GetLocalizedMessage() is { Length: > 0 } body
            ? body
            : Ui.Text($"Homescreen.Inbox.{message.MessageType}.Body");
}
