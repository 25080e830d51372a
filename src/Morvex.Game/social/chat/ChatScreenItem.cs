namespace zudeviduduvoze.morvex.meta;

/// <summary>One line of the chat screen: the sender's name over the text, the player's own on the right.</summary>
public sealed class ChatScreenItem : GenericListItem
{
    public required Label Nickname { get; init; }
    public required Label Message { get; init; }
    public required Row HorizontalLayoutGroup { get; init; }

    /// <summary>The tint of the player's own bubble: the player's side, deep enough for white text.</summary>
    public static readonly Color OwnBubble = Color.Lerp(Look.GroundDeep, Look.Player, 0.22f).WithAlpha(0.85f);

    /// <summary>The bubble, tinted for the player's own lines.</summary>
    public required Image Bubble { get; init; }

    /// <summary>The number of the line shown, by which the rows keep the order that lines were said in.</summary>
    public long Number { get; private set; }

    public void UpdateInfo(ChatMessageEntry message)
    {
        Number = message.Number;
        Nickname.Text = RichText.Escape(message.UserID);
        Message.Text = RichText.Escape(message.Message);
        if (!message.IsUser)
            return;
        Nickname.Color = Color.Hex(ChatScreen.ChatUserColor);
        HorizontalLayoutGroup.Align = Align.TopRight;
        Bubble.Color = OwnBubble;
    }
}
