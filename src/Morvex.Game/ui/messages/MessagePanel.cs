namespace zudeviduduvoze.commonscripts.messagemanager;

/// <summary>The root of a style's template: one showing of one message. Every element is optional.</summary>
public class MessagePanel : Component
{
    /// <summary>Raised when the panel has opened as a ticker.</summary>
    public event Action<MessagePanel, Message>? OnOpen;

    /// <summary>Raised when the message begins to leave.</summary>
    public event Action? OnDisappearStart;

    /// <summary>Raised when the message has left.</summary>
    public event Action? OnClose;

    internal event Action? CloseRequested;

    public required MessageStyle MessageStyle { get; init; }

    public Label? Title { get; init; }

    public Label? Description { get; init; }

    /// <summary>Its parent is the icon's place in the layout, and is hidden when the message has nothing to put there.</summary>
    public Image? Icon { get; init; }

    /// <summary>The parent of the message's content.</summary>
    public Node? InnerBack { get; init; }

    /// <summary>The parent of the message's buttons.</summary>
    public Node? ButtonRow { get; init; }

    public GenericButton? CloseButton { get; init; }

    /// <summary>The seconds of every fade and slide.</summary>
    public float TransitionTime { get; init; } = 0.25f;

    /// <summary>Whether a ticker leaves by itself. If not, it waits for <see cref="Close"/>.</summary>
    public bool AutoClose { get; set; } = true;

    /// <summary>Moves the point from which a ticker slides in.</summary>
    public Vector2 AddToStartPosition { get; init; }

    /// <summary>Sends a waiting ticker on its way.</summary>
    public void Close() => CloseRequested?.Invoke();

    /// <summary>Shows the message's texts.</summary>
    internal virtual void Fill(Message message)
    {
        Show(Title, message.Title = LookUp(message.Title));
        Show(Description, message.Description = LookUp(message.Description));

        void Show(Label? label, string? text)
        {
            label?.Text = text ?? "";
            label?.Node.SetActive(message.ShowInside && !string.IsNullOrEmpty(text));
        }
    }

    internal void RaiseOpen(Message message) => OnOpen?.Invoke(this, message);

    internal void RaiseDisappearStart() => OnDisappearStart?.Invoke();

    internal void RaiseClose() => OnClose?.Invoke();

    private static string? LookUp(string? text) =>
        text is ['%', .. var key, '%'] ? ResourceManager.GetValue(key).Replace("\\n", "\n") : text;
}
