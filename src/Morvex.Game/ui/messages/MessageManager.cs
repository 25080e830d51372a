namespace zudeviduduvoze.commonscripts.messagemanager;

/// <summary>
/// Owns every popup, ticker and tooltip. A message goes from waiting to shown to leaving; what is shown next is decided
/// ten times a second of game time. The first manager created is kept across scenes.
/// </summary>
public sealed partial class MessageManager : Component
{
    private readonly OrderedDictionary<string, (MessageStyle Style, Func<Node> Build)> styles = [];
    private readonly List<MessageShowing> shown = [];
    private readonly List<MessageShowing> leaving = [];

    /// <summary>Raised when a popup has opened.</summary>
    public event Action<Message>? OnMessageOpen;

    /// <summary>Raised when a popup closes, with the text of the button that closed it, if one did.</summary>
    public event Action<Message, string?>? OnMessageClose;

    /// <summary>Raised when a popup's or a tooltip's panel is gone.</summary>
    public event Action<Message>? OnMessageDestroyed;

    public event Action<Message>? OnTooltipClose;

    public static MessageManager Instance => Singleton<MessageManager>.Required;

    /// <summary>The manager, or null in the moments around a restart when there is none.</summary>
    public static MessageManager? Existing => Singleton<MessageManager>.Value;

    public required IReadOnlyList<MessageLayer> AllLayers { get; init; }

    /// <summary>The messages that are shown now, oldest first.</summary>
    public IReadOnlyList<Message> CurrentMessages => shown.ConvertAll(showing => showing.Message);

    /// <summary>How many messages are shown now: <see cref="ShownAt"/> reads them without a copy, as a frame may.</summary>
    public int ShownCount => shown.Count;

    /// <summary>The shown message at that place, oldest first.</summary>
    public Message ShownAt(int index) => shown[index].Message;

    /// <summary>Adds a style, or replaces its namesake. The template builds a node with a <see cref="MessagePanel"/>.</summary>
    public void AddStyles(Func<Node> template)
    {
        var style = template().Require<MessagePanel>().MessageStyle;
        styles[style.StyleName] = (style, template);
    }

    /// <summary>Shows the message now, unless its style's group is full and it is not immediate.</summary>
    public void ShowMessage(Message message)
    {
        if (!TryResolve(message, out var template, out var layer))
            return;
        if (!message.ImmediateDispatch && GroupOf(template.Style).Count() >= template.Style.MaxPanel)
            return;

        waitingMessages.Remove(message);
        EndEarlierShowings(message);
        var panel = template.Build().Require<MessagePanel>();
        message.MessagePanel = panel;
        message.AppearTime = Time.UnscaledNow;
        message.Order = Enumerable
            .Range(0, shown.Count + 1)
            .Except(GroupOf(panel.MessageStyle).Select(other => other.Message.Order))
            .First();

        var showing = new MessageShowing(message, panel, layer, text => MessageButtonClicked(message, text));
        shown.Add(showing);
        Node.Add(showing.Root);
        showing.Open();
        if (showing.Style.Type == MessageType.Ticker)
            OpenTicker(showing);
        else if (showing.Style.Type == MessageType.Popup)
            OpenPopup(message);
        message.RaiseAppear();
    }

    /// <summary>Shows a shown message's texts and buttons as they are now. A tooltip is placed again as well.</summary>
    public void UpdateMessage(Message message) => ShowingOf(message)?.Fill();

    public void MessageButtonClicked(Message message, string buttonText)
    {
        message.RaiseButtonClicked(buttonText);
        if (message.AutoCloseOnButtonClick)
            CloseMessage(message, buttonText);
    }

    /// <summary>Closes a shown message; any other is left alone.</summary>
    public void CloseMessage(Message? message, string? buttonText = null)
    {
        if (ShowingOf(message) is not { } showing)
            return;

        var fade = BeginLeaving(showing);
        if (showing.Style.Type == MessageType.Ticker)
        {
            Finish(showing);
            return;
        }

        fade.OnComplete(() => Finish(showing));
        if (showing.Style.Type == MessageType.Tooltip)
            OnTooltipClose?.Invoke(showing.Message);
        else
            ClosePopup(showing.Message, buttonText);
    }

    /// <summary>Closes the newest shown message with that id.</summary>
    public void CloseMessage(string id) =>
        CloseMessage(shown.FindLast(showing => showing.Message.MessageId == id)?.Message);

    public void CloseCurrentMessages()
    {
        while (shown.Count > 0)
            CloseMessage(shown[0].Message);
    }

    protected override void OnCreate()
    {
        if (!Singleton<MessageManager>.Claim(this))
        {
            Node.Destroy();
            return;
        }

        Node.KeepAcrossScenes();
        StartRoutine(UpdateNextMessage());
    }

    private MessageShowing? ShowingOf(Message? message) => shown.Find(showing => showing.Message == message);

    private IEnumerable<MessageShowing> GroupOf(MessageStyle style) =>
        shown.Where(showing => showing.Style.GroupName == style.GroupName);

    private void OpenPopup(Message message)
    {
        SoundManager.Play("PopupOpen");
        OnMessageOpen?.Invoke(message);
        IsPaused = true;
        StopTicker();
    }

    private void ClosePopup(Message message, string? buttonText)
    {
        SoundManager.Play("PopupClose");
        IsPaused = false;
        ResumeTicker();
        OnMessageClose?.Invoke(message, buttonText);
    }

    // A message has one showing at a time, and content that is still fading out is given back before it is used again.
    private void EndEarlierShowings(Message message)
    {
        if (ShowingOf(message) is { } current)
            BeginLeaving(current);
        foreach (
            var old in leaving.FindAll(old =>
                old.Message == message
                || (message.MessageContent is { } content && old.Message.MessageContent == content)
            )
        )
            Finish(old);
    }

    private Tween BeginLeaving(MessageShowing showing)
    {
        shown.Remove(showing);
        leaving.Add(showing);
        return showing.Leave();
    }

    private void Finish(MessageShowing showing)
    {
        if (!leaving.Remove(showing))
            return;

        lastLeft[showing.Style.StyleName] = Time.UnscaledNow;
        showing.Destroy(shelf: Node);
        if (showing.Style.Type == MessageType.Ticker)
            OnTickerClose?.Invoke(showing.Panel, showing.Message);
        else
            OnMessageDestroyed?.Invoke(showing.Message);
    }
}
