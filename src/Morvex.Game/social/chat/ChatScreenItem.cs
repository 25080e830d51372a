namespace zudeviduduvoze.morvex.meta;

/// <summary>One line of the chat screen: the sender's name over the text, the player's own on the right.</summary>
public sealed class ChatScreenItem : GenericListItem
{
    public required Label Nickname { get; init; }
    public required Label Message { get; init; }
    public required Row HorizontalLayoutGroup { get; init; }

    /// <summary>The bubble, tinted for the player's own lines.</summary>
    public required Image Bubble { get; init; }

    public void UpdateInfo(ChatMessageEntry message)
    {
        Nickname.Text = RichText.Escape(message.UserID);
        Message.Text = RichText.Escape(message.Message);
        if (!message.IsUser)
            return;
        Nickname.Color = Color.Hex(ChatScreen.ChatUserColor);
        HorizontalLayoutGroup.Align = Align.TopRight;
        Bubble.Color = Color.Hex(ChatScreen.ChatUserColor).WithAlpha(0.16f);
    }
}
