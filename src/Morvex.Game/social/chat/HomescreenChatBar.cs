using System.Globalization;
using System.Text;

namespace zudeviduduvoze.morvex.meta;

/// <summary>The home frame's preview of the world chat: its two newest lines, and the way to the chat screen.</summary>
public sealed class HomescreenChatBar : Component
{
    public const int MaxMessageLenght = 50;
    private const int ShownLines = 2;

    public required Label ChatText { get; init; }
    public GenericButton? ChatButton { get; init; }
    public required CanvasGroup CanvasGroup { get; init; }

    /// <summary>Shown while nothing has been said.</summary>
    public required Node EmptyText { get; init; }

    private ChatManager? listened;

    /// <summary>Fades the bar in or out; a hidden bar takes no input.</summary>
    public void SetChat(bool visible, float speed)
    {
        CanvasGroup.KillTweens();
        if (speed > 0)
            CanvasGroup.TweenAlpha(visible ? 1 : 0, speed).SetUnscaled();
        else
            CanvasGroup.Alpha = visible ? 1 : 0;
        (CanvasGroup.Interactable, CanvasGroup.BlocksRaycasts) = (visible, visible);
    }

    public void OnChatButtonClicked(GenericButton button) { }

    /// <summary>Writes the two newest lines, oldest first, each cut short and shown exactly as it was sent.</summary>
    public void Instance_OnMessageReceived(IReadOnlyList<ChatMessageEntry>? messages)
    {
        var lines = new StringBuilder();
        var newest = ChatManager.Instance?.AllMessages.Take(ShownLines).Reverse() ?? [];
        foreach (var line in newest)
            lines.Append(
                CultureInfo.InvariantCulture,
                $"{string.Format(CultureInfo.InvariantCulture, line.IsUser ? ChatScreen.ChatFormatUser : ChatScreen.ChatFormat, RichText.Escape(line.UserID), RichText.Escape(StringUtils.Shorten(line.Message, MaxMessageLenght)))}"
            );
        // Each line ends in a break; the last one would only open an empty third line.
        string text = lines.ToString();
        ChatText.Text = text.EndsWith("<br>", StringComparison.Ordinal) ? text[..^"<br>".Length] : text;
        EmptyText.SetActive(lines.Length == 0);
    }

    protected override void OnCreate()
    {
        ChatText.Text = "";
        ChatButton?.OnClick += OnChatButtonClicked;
        if (ChatManager.Instance is { } chat)
        {
            (listened = chat).OnMessageReceived += Instance_OnMessageReceived;
            Instance_OnMessageReceived(null);
        }
        else
            EmptyText.SetActive(true);
    }

    protected override void OnDispose()
    {
        if (listened is not null)
            listened.OnMessageReceived -= Instance_OnMessageReceived;
        listened = null;
    }
}
